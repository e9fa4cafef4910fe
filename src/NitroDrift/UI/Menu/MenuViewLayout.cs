/*
 * Builds the title screen's object tree under a canvas and stores its controls in the MenuView it
 * returns. MenuWidgets.Screen supplies an inactive host with a hidden root, so the fields can be
 * filled before the view wakes. The buttons kept in those fields get their click handlers later,
 * in MenuView.OnWake, whereas the two store-channel buttons are wired here to the ADEvent
 * component. The caller has to bind the view and then wake its host.
 */
using NitroDrift.Content.Texts;
using System.Numerics;
using NitroDrift.Content.UI;
using NitroDrift.Engine;
using NitroDrift.UI.Framework;

namespace NitroDrift.UI.Menu;

/// <summary>The title screen: the game's name over the dimmed garage, Play with its pulsing line, links along the bottom.</summary>
public static class MenuViewLayout
{
    public static MenuView Build(Transform canvas, MessageWindow toast, Progression.Sign sign)
    {
        var (view, root) = MenuWidgets.Screen<MenuView>(canvas, "MenuView", "MenuRoot");
        // The toast and the sign-in must be set before the host wakes, because OnWake calls Init
        // on both and skips a null.
        view.ToastWindow = toast;
        view.SignIn = sign;

        view.bg = UiKit.Fill(root, "bg").SceneObject.AddComponent<Image>();
        view.bg.Color = Color.FromHex("#05070BA0");

        var logo = UiKit.Node(root, "Logo", UiPlace.Top(new Vector2(900, 200), new Vector2(0, -90))).Transform;
        var title = UiKit.Label(logo, "txtTitle", UiPlace.Top(new Vector2(900, 120)), GameTexts.GameTitle, 96, bold: true, color: UiPalette.Text);
        title.Shadow = true;
        title.ShadowOffset = new Vector2(4, 5);
        // The logo stacks downward from its top edge: title 0 to 120, stripe 124 to 130, subtitle
        // 140 to 180, within a height of 200.
        UiKit.Box(logo, "Stripe", UiPlace.Top(new Vector2(520, 6), new Vector2(0, -124)), UiPalette.Accent, 3).RaycastTarget = false;
        UiKit.Label(logo, "txtSubtitle", UiPlace.Top(new Vector2(900, 40), new Vector2(0, -140)),
            GameTexts.Subtitle, UiPalette.Title, color: UiPalette.TextMuted);

        view.btnPlay = MenuWidgets.IconTextButton(root, "btnPlay", UiPlace.Center(new Vector2(320, 84), new Vector2(0, -70)),
            MenuIcons.Play, GameTexts.Play, ButtonStyle.Accent, UiPalette.Heading);
        // Starts at the size TextAni resets to; the box is 50 high, which leaves room for the
        // pulse up to TapTextLarge (30).
        view.txtTapToPlay = UiKit.Label(root, "txtTapToPlay", UiPlace.Center(new Vector2(800, 50), new Vector2(0, -150)),
            GameTexts.PlayPrompt, MenuView.TapTextSmall, bold: true, color: UiPalette.Text);

        view.btnQuit = MenuWidgets.IconButton(root, "btnQuit", UiPlace.TopRight(new Vector2(MenuWidgets.TopBarHeight, MenuWidgets.TopBarHeight),
            new Vector2(-MenuWidgets.Margin, -12)), MenuIcons.Close);
        // Sits left of the quit button: margin 20 + button 56 + gap 12 puts its right edge 88 in
        // from the screen's.
        view.btnMore = UiControls.Button(root, "btnMore", UiPlace.TopRight(new Vector2(200, MenuWidgets.TopBarHeight),
            new Vector2(-MenuWidgets.Margin - MenuWidgets.TopBarHeight - 12, -12)), GameTexts.MoreGames, ButtonStyle.Secondary, UiPalette.Body);
        view.btnOpenWeb = UiControls.Button(root, "btnOpenWeb", UiPlace.BottomLeft(new Vector2(200, 48), new Vector2(MenuWidgets.Margin, MenuWidgets.Margin)),
            GameTexts.Privacy, ButtonStyle.Ghost, UiPalette.Body);

        // the buttons a store channel may allow: shown only when the host's channel answer says so
        var channel = UiKit.Node(root, "ADEvent", UiPlace.BottomLeft(new Vector2(560, 48), new Vector2(MenuWidgets.Margin + 212, MenuWidgets.Margin))).Transform;
        var ad = channel.SceneObject.AddComponent<Ads.ADEvent>();
        var policy = UiControls.Button(channel, "YsclBtn", UiPlace.Left(new Vector2(170, 48)), GameTexts.PrivacyPolicy, ButtonStyle.Ghost, UiPalette.Small);
        policy.OnClick.AddListener(ad.yinsi);
        var more = UiControls.Button(channel, "MoreGame", UiPlace.Left(new Vector2(120, 48), new Vector2(180, 0)), GameTexts.AllGames, ButtonStyle.Ghost, UiPalette.Small);
        more.OnClick.AddListener(ad.More);
        var mail = UiKit.Node(channel, "Email", UiPlace.Left(new Vector2(250, 48), new Vector2(310, 0)));
        UiKit.Label(mail.Transform, "txtEmail", UiPlace.Center(new Vector2(250, 48)), "", UiPalette.Small, alignment: TextAnchor.MiddleLeft,
            color: UiPalette.TextMuted);
        // Only the three children are switched off; the node that carries ADEvent keeps its own
        // active state.
        foreach (var o in new[] { policy.SceneObject, more.SceneObject, mail.SceneObject }) o.SetActive(false);

        var games = UiKit.Node(root, "SiblingGames", UiPlace.BottomRight(new Vector2(470, 48), new Vector2(-MenuWidgets.Margin, MenuWidgets.Margin))).Transform;
        // Name 0 belongs to button 1: OnWake registers these two with the numbers 1 and 2, which
        // OnBtnGameClick uses to find the page, so captions and numbers must change together.
        view.btnGame1 = UiControls.Button(games, "btnGame1", UiPlace.Left(new Vector2(225, 48)), MenuTexts.GameButtonNames[0], ButtonStyle.Secondary, UiPalette.Body);
        view.btnGame2 = UiControls.Button(games, "btnGame2", UiPlace.Right(new Vector2(225, 48)), MenuTexts.GameButtonNames[1], ButtonStyle.Secondary, UiPalette.Body);
        return view;
    }
}
