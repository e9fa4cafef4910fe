/*
 * Builds two dialogs as hidden trees: a backdrop, a solid panel in the middle, and the controls,
 * which are stored in the returned view's fields. Both start from MenuWidgets.Screen, whose host
 * stays inactive, so the caller has to wake the view afterwards. No click handlers are attached
 * here; PopularizeView registers its own in OnWake.
 */
using NitroDrift.Content.Texts;
using System.Numerics;
using NitroDrift.Content.UI;
using NitroDrift.Engine;
using NitroDrift.UI.Framework;
using NitroDrift.UI.Menu;

namespace NitroDrift.UI.Promotion;

/// <summary>The quit / more-games panel and the promotion panel, both small dialogs over whatever is shown.</summary>
public static class PromotionLayout
{
    public static ShareView BuildShare(Transform canvas)
    {
        var (view, root) = MenuWidgets.Screen<ShareView>(canvas, "ShareView", "ShareRoot");
        UiKit.Backdrop(root);
        var panel = MenuWidgets.Dialog(root, "SharePanel", UiPlace.Center(new Vector2(620, 420))).Transform;
        view.txtTitle = UiKit.Label(panel, "txtTitle", UiPlace.Top(new Vector2(500, 56), new Vector2(0, -16)), ShareView.QuitTitle, UiPalette.Heading, bold: true);
        view.txtQuestion = UiKit.Label(panel, "txtQuestion", UiPlace.Top(new Vector2(540, 34), new Vector2(0, -74)), GameTexts.LeaveQuestion,
            UiPalette.Body, color: UiPalette.TextMuted);
        view.btnClose = MenuWidgets.IconButton(panel, "btnClose", UiPlace.TopRight(new Vector2(52, 52), new Vector2(-16, -16)), MenuIcons.Close);
        UiKit.Label(panel, "txtTry", UiPlace.Top(new Vector2(540, 30), new Vector2(0, -124)), GameTexts.TryOtherGames, UiPalette.Small, color: UiPalette.TextMuted);
        // The tiles are 250 wide and centred 135 either side of the middle, so they cover -260 to
        // -10 and 10 to 260 in a panel reaching 310 each way. Art and name advance together, +0
        // and +1, to keep picture and title paired.
        view.btnGame1 = GameTile(panel, "btnGame1", -135, PromoArt.GameButtonArt, MenuTexts.GameButtonNames[0]);
        view.btnGame2 = GameTile(panel, "btnGame2", 135, PromoArt.GameButtonArt + 1, MenuTexts.GameButtonNames[1]);
        view.btnNo = UiControls.Button(panel, "btnNo", UiPlace.Bottom(new Vector2(220, 60), new Vector2(-125, 24)), GameTexts.No, ButtonStyle.Secondary);
        view.btnYes = UiControls.Button(panel, "btnYes", UiPlace.Bottom(new Vector2(220, 60), new Vector2(125, 24)), GameTexts.Yes, ButtonStyle.Refusal);
        return view;
    }

    /// <summary>
    /// The button's own caption stays empty because icon and title are separate children: the icon
    /// takes x 10 to 80 and the title 88 to 248 of the 250 width. Wrapping lets a long title break
    /// instead of running on.
    /// </summary>
    private static Button GameTile(Transform panel, string name, float x, int art, string title)
    {
        var b = UiControls.Button(panel, name, UiPlace.Center(new Vector2(250, 90), new Vector2(x, 6)), "");
        UiKit.Picture(b.Transform, "Icon", UiPlace.Left(new Vector2(70, 70), new Vector2(10, 0)), PromoArt.Icon(art));
        var t = UiKit.Label(b.Transform, "Name", UiPlace.Left(new Vector2(160, 60), new Vector2(88, 0)), title, UiPalette.Body, bold: true, TextAnchor.MiddleLeft);
        t.Wrap = true;
        return b;
    }

    public static PopularizeView BuildPopularize(Transform canvas)
    {
        var (view, root) = MenuWidgets.Screen<PopularizeView>(canvas, "PopularizeView", "PopularizeRoot");
        UiKit.Backdrop(root);
        var panel = MenuWidgets.Dialog(root, "PromoPanel", UiPlace.Center(new Vector2(600, 500))).Transform;
        UiKit.Label(panel, "txtHot", UiPlace.Top(new Vector2(400, 40), new Vector2(0, -16)), GameTexts.HotGame, UiPalette.Title, bold: true, color: UiPalette.Accent);
        view.btnClose = MenuWidgets.IconButton(panel, "btnClose", UiPlace.TopRight(new Vector2(52, 52), new Vector2(-16, -16)), MenuIcons.Close);
        // Picture, icon and name start blank; PopularizeView.ShowPanel fills them when it picks a
        // game.
        view.TGXc = UiKit.Picture(panel, "TGXc", UiPlace.Top(new Vector2(240, 240), new Vector2(0, -66)), null);
        view.TGIcon = UiKit.Picture(panel, "TGIcon", UiPlace.BottomLeft(new Vector2(80, 80), new Vector2(40, 100)), null);
        view.txtTgName = UiKit.Label(panel, "txtTgName", UiPlace.BottomLeft(new Vector2(400, 80), new Vector2(140, 100)), "", UiPalette.Title, bold: true,
            TextAnchor.MiddleLeft);
        view.btnGame3 = UiControls.Button(panel, "btnGame3", UiPlace.Bottom(new Vector2(280, 64), new Vector2(0, 24)), GameTexts.GetIt, ButtonStyle.Accent);
        // Icons and pictures come from the same range, so one Index selects both, and
        // PromotedGames has to keep the same order. ToArray fetches them now rather than when the
        // dialog opens. An empty icons array would keep ShowPanel from opening it.
        view.icons = Enumerable.Range(0, PromoArt.PromotedCount).Select(i => (Sprite?)PromoArt.Icon(i)).ToArray();
        view.xcs = Enumerable.Range(0, PromoArt.PromotedCount).Select(i => (Sprite?)PromoArt.Picture(i)).ToArray();
        view.PromotedNames = MenuTexts.PromotedGames;
        return view;
    }
}
