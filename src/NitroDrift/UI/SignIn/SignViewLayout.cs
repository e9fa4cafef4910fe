/*
 * Builds the sign-in panel and returns its Sign component with buttons and marks filled in. One
 * tile is made for each entry of SignRewardTable.Steps, and each tile gets both a claim button and
 * a claimed mark, hidden at first, so that Sign can show whichever applies. The root stays
 * inactive during the whole build and is switched on as the last step.
 */
using NitroDrift.Content.Texts;
using System.Numerics;
using NitroDrift.Content.UI;
using NitroDrift.Engine;
using NitroDrift.Progression;
using NitroDrift.Progression.Tables;
using NitroDrift.UI.Framework;
using NitroDrift.UI.Menu;

namespace NitroDrift.UI.SignIn;

/// <summary>
/// The daily sign-in panel: seven day tiles with their rewards; a claimed day carries a check,
/// the day that can be claimed now carries its CLAIM button.
/// </summary>
public static class SignViewLayout
{
    public static Sign Build(Transform canvas)
    {
        var panelRoot = UiKit.Fill(canvas, "imgSign");
        // Switched off before Sign is attached, so the component is not active while its button
        // and mark arrays are still unset.
        panelRoot.SceneObject.SetActive(false);
        var sign = panelRoot.SceneObject.AddComponent<Sign>();
        UiKit.Backdrop(panelRoot.Transform);
        var panel = MenuWidgets.Dialog(panelRoot.Transform, "SignPanel", UiPlace.Center(new Vector2(1100, 430)));
        var p = panel.Transform;
        UiKit.Label(p, "txtTitle", UiPlace.Top(new Vector2(800, 56), new Vector2(0, -16)), GameTexts.DailyRewards, UiPalette.Heading, bold: true);
        UiKit.Label(p, "txtHint", UiPlace.Top(new Vector2(900, 30), new Vector2(0, -70)), GameTexts.SignRule,
            UiPalette.Small, color: UiPalette.TextMuted);
        sign.btnClose = MenuWidgets.IconButton(p, "btnClose", UiPlace.TopRight(new Vector2(52, 52), new Vector2(-16, -16)), MenuIcons.Close);

        var steps = SignRewardTable.Steps;
        var buttons = new Button[steps.Length];
        var marks = new Image[steps.Length];
        for (int i = 0; i < steps.Length; i++)
        {
            // Tiles are 140 wide and 152 apart. The seventh starts at 24 + 6 * 152 = 936 and ends
            // at 1076, leaving the same 24 margin on the right of the 1100-wide panel; an eighth
            // would run past the edge.
            var tile = UiKit.Box(p, "Day" + (i + 1), UiPlace.BottomLeft(new Vector2(140, 270), new Vector2(24 + i * 152, 24)), UiPalette.Secondary,
                UiPalette.ButtonRadius);
            tile.RaycastTarget = false;
            var t = tile.Transform;
            // Days are shown from 1, while the arrays and the button and mark names count from 0.
            UiKit.Label(t, "txtDay", UiPlace.Top(new Vector2(130, 34), new Vector2(0, -8)), GameTexts.SignDay.Format(i + 1), UiPalette.Body, bold: true);
            var gem = UiKit.Node(t, "Diamonds", UiPlace.Top(new Vector2(120, 40), new Vector2(0, -56)));
            MenuWidgets.Price(gem.Transform, "txtDiamonds", UiPlace.Center(new Vector2(90, 36)), GameIcons.Diamond, steps[i].Diamonds.ToString(), UiPalette.Diamond);
            // A day without coins gets no coin row, and its space stays empty.
            if (steps[i].Coins > 0)
            {
                var coins = UiKit.Node(t, "Coins", UiPlace.Top(new Vector2(130, 40), new Vector2(0, -104)));
                MenuWidgets.Price(coins.Transform, "txtCoins", UiPlace.Center(new Vector2(120, 32)), GameIcons.Coin, steps[i].Coins.ToString(), UiPalette.Coin);
            }
            buttons[i] = UiControls.Button(t, "btnSign" + i, UiPlace.Bottom(new Vector2(120, 52), new Vector2(0, 14)), GameTexts.Claim, ButtonStyle.Accent, UiPalette.Body);
            var mark = UiKit.Box(t, "imgGeted" + i, UiPlace.Center(Vector2.Zero), Color.FromHex("#0B0F16C0"), UiPalette.ButtonRadius);
            // The mark is created with zero size, then stretched to cover the whole tile and dim
            // it behind the check.
            mark.RectTransform.Stretch(0, 0, 0, 0);
            mark.RaycastTarget = false;
            UiKit.Picture(mark.Transform, "Check", UiPlace.Center(new Vector2(90, 90)), MenuWidgets.Icon(MenuIcons.Check), UiPalette.Success);
            marks[i] = mark;
            buttons[i].SceneObject.SetActive(false);
            mark.SceneObject.SetActive(false);
        }
        // The back action runs the same handler as the close button, which also takes the first
        // focus, as the claim buttons are still hidden.
        var scope = FocusScope.Of(panelRoot.SceneObject);
        scope.Back = sign.OnBtnCloseClick;
        scope.DefaultFocus = sign.btnClose;
        // Both arrays share the index of the reward step: entry 0 is day 1 in each.
        sign.btnSigns = buttons;
        sign.Geteds = marks;
        panelRoot.SceneObject.SetActive(true);
        return sign;
    }
}
