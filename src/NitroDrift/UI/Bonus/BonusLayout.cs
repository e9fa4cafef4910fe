using NitroDrift.Content.Texts;
using System.Numerics;
using NitroDrift.Content.UI;
using NitroDrift.Engine;
using NitroDrift.Progression;
using NitroDrift.UI.Framework;
using NitroDrift.UI.Menu;

namespace NitroDrift.UI.Bonus;

/// <summary>
/// The bonus draw panel: a window onto the strip of seven prize tiles, the marker over its
/// middle, and the draw and back buttons. The window is narrower than the strip, so a tile that
/// wraps from the left end to the right end does so out of sight.
/// </summary>
public static class BonusLayout
{
    public const float TileWidth = 130f;
    private static readonly Vector2 TileSize = new(TileWidth, 150);

    /// <summary>Builds the panel (hidden) under <paramref name="parent"/>; returns the panel image and the draw on it.</summary>
    public static (Image Panel, Bonus Draw) Build(Transform parent)
    {
        // the draw covers the garage: a dimmed screen, the panel on it
        var panel = UiKit.Backdrop(parent, "imgBonus");
        var host = UiKit.Fill(panel.Transform, "Bonus").SceneObject;
        host.SetActive(false);
        var bonus = host.AddComponent<Bonus>();
        var p = MenuWidgets.Dialog(panel.Transform, "BonusPanel", UiPlace.Center(new Vector2(900, 470), new Vector2(0, -10))).Transform;

        UiKit.Label(p, "txtTitle", UiPlace.Top(new Vector2(700, 56), new Vector2(0, -16)), GameTexts.BonusDraw, UiPalette.Heading, bold: true);
        UiKit.Label(p, "txtRule", UiPlace.Top(new Vector2(800, 30), new Vector2(0, -72)), GameTexts.BonusRule,
            UiPalette.Small, color: UiPalette.TextMuted);

        var window = UiKit.Box(p, "StripWindow", UiPlace.Center(new Vector2(700, 170), new Vector2(0, 10)), UiPalette.Track, UiPalette.ButtonRadius);
        window.RaycastTarget = false;
        window.SceneObject.AddComponent<RectMask>();
        var strip = UiKit.Node(window.Transform, "Strip", UiPlace.Center(new Vector2(TileWidth, TileSize.Y)));
        var tiles = new Image[BonusDrawPrize.Awards.Length];
        for (int i = 0; i < tiles.Length; i++)
        {
            var (coins, diamonds) = BonusDrawPrize.Awards[i];
            var tile = UiKit.Box(strip.Transform, "Tile" + i, UiPlace.Center(TileSize, new Vector2(-390 + i * TileWidth, 0)), Color.Clear);
            tile.RaycastTarget = false;
            var plate = UiKit.Box(tile.Transform, "Plate", UiPlace.Center(TileSize - new Vector2(14, 14)), UiPalette.Secondary, UiPalette.ButtonRadius);
            plate.RaycastTarget = false;
            plate.OutlineColor = diamonds > 0 ? UiPalette.Diamond : UiPalette.Coin;
            plate.OutlineWidth = 2;
            UiKit.Picture(plate.Transform, "Icon", UiPlace.Top(new Vector2(64, 64), new Vector2(0, -14)),
                MenuWidgets.Icon(diamonds > 0 ? GameIcons.Diamond : GameIcons.Coin));
            UiKit.Label(plate.Transform, "Amount", UiPlace.Bottom(new Vector2(110, 36), new Vector2(0, 14)),
                (diamonds > 0 ? diamonds : coins).ToString(), UiPalette.Title, bold: true, color: diamonds > 0 ? UiPalette.Diamond : UiPalette.Coin);
            tiles[i] = tile;
        }
        bonus.imgBonus = tiles;

        // the marker is a child of the draw's root: hiding the marker's parent closes the draw
        var marker = UiKit.Box(panel.Transform, "check", UiPlace.Center(TileSize + new Vector2(8, 8), new Vector2(0, 0)), Color.Clear, UiPalette.ButtonRadius + 4);
        marker.OutlineColor = UiPalette.Accent;
        marker.OutlineWidth = 4;
        marker.RaycastTarget = false;
        UiKit.Label(marker.Transform, "Pointer", UiPlace.Top(new Vector2(40, 30), new Vector2(0, 26)), "\u25BC", UiPalette.Title, color: UiPalette.Accent);
        bonus.check = marker;

        bonus.btnStart = MenuWidgets.IconTextButton(p, "btnStart", UiPlace.Bottom(new Vector2(280, 68), new Vector2(70, 26)), GameIcons.Coin,
            GameTexts.DrawFor.Format(BonusDrawPrize.Price), ButtonStyle.Accent);
        bonus.btnBack = UiControls.Button(p, "btnBack", UiPlace.Bottom(new Vector2(180, 68), new Vector2(-200, 26)), GameTexts.Close, ButtonStyle.Secondary);

        // its own scope, so keys stay on the draw; back goes through the garage, which refuses mid-draw
        FocusScope.Of(panel.SceneObject).DefaultFocus = bonus.btnStart;
        host.SetActive(true);
        panel.SceneObject.SetActive(false);
        return (panel, bonus);
    }

    /// <summary>The dialog that tells of a prize paid at start (hidden), over every screen of <paramref name="canvas"/>.</summary>
    public static PrizePaidNotice BuildPaidNotice(Transform canvas)
    {
        var watcher = UiKit.Fill(canvas, "PrizePaidNotice");
        var dialog = UiKit.Backdrop(watcher.Transform, "PrizePaid");
        var p = MenuWidgets.Dialog(dialog.Transform, "PrizePaidPanel", UiPlace.Center(new Vector2(640, 300))).Transform;
        UiKit.Label(p, "txtTitle", UiPlace.Top(new Vector2(560, 56), new Vector2(0, -16)), GameTexts.BonusDraw, UiPalette.Heading, bold: true);
        var text = UiKit.Label(p, "txtPaid", UiPlace.Top(new Vector2(560, 60), new Vector2(0, -74)), GameTexts.BonusPrizePaid, UiPalette.Body);
        text.Wrap = true;
        // the prize on a line of its own, where the eye lands
        var prize = UiKit.Label(p, "txtPrize", UiPlace.Top(new Vector2(560, 52), new Vector2(0, -138)), "", UiPalette.Heading, bold: true, color: UiPalette.Coin);
        var ok = UiControls.Button(p, "btnOk", UiPlace.Bottom(new Vector2(220, 64), new Vector2(0, 26)), GameTexts.Ok, ButtonStyle.Accent);
        var notice = watcher.SceneObject.AddComponent<PrizePaidNotice>();
        notice.dialog = dialog.SceneObject;
        notice.txtPaid = text;
        notice.txtPrize = prize;
        notice.btnOk = ok;
        var scope = FocusScope.Of(dialog.SceneObject);
        scope.DefaultFocus = ok;
        scope.Back = notice.Close;
        dialog.SceneObject.SetActive(false);
        return notice;
    }
}
