/*
 * Builds the key and gamepad binding table and returns its ControlsView. Rows come from
 * ControlActions.Listed and columns from GameTexts.ControlsColumns; each crossing becomes a button
 * recorded as a Cell, through which the view later finds the binding to show or change. The view
 * is woken last, because its OnWake attaches a listener to each recorded cell and focuses the
 * first.
 */
using System.Numerics;
using NitroDrift.Content.Controls;
using NitroDrift.Content.Texts;
using NitroDrift.Content.UI;
using NitroDrift.Engine;
using NitroDrift.UI.Framework;
using NitroDrift.UI.Menu;

namespace NitroDrift.UI.Settings;

/// <summary>The controls page: a table of actions (rows) by two key and two gamepad slots (columns), a status line and reset.</summary>
public static class ControlsViewLayout
{
    private const float RowHeight = 34f, TableTop = -112f, LabelWidth = 260f;
    private const float CellWidth = 150f, CellGap = 8f;

    public static ControlsView Build(Transform canvas)
    {
        var (view, root) = MenuWidgets.Screen<ControlsView>(canvas, "ControlsView", "ControlsRoot");
        UiKit.Backdrop(root);
        var panel = MenuWidgets.Dialog(root, "imgControls", UiPlace.Center(new Vector2(960, 680)));
        var p = panel.Transform;
        UiKit.Label(p, "txtTitle", UiPlace.Top(new Vector2(560, 56), new Vector2(0, -14)), GameTexts.ControlsTitle, UiPalette.Heading, bold: true);
        view.btnClose = MenuWidgets.IconButton(p, "btnClose", UiPlace.TopRight(new Vector2(52, 52), new Vector2(-16, -16)), MenuIcons.Close);

        for (int c = 0; c < GameTexts.ControlsColumns.Length; c++)
            UiKit.Label(p, "Column" + c, UiPlace.TopLeft(new Vector2(CellWidth, 28), new Vector2(CellX(c), TableTop + 34)), GameTexts.ControlsColumns[c],
                UiPalette.Small, bold: true, color: UiPalette.TextMuted);

        for (int row = 0; row < ControlActions.Listed.Length; row++)
        {
            var (action, label) = ControlActions.Listed[row];
            float y = TableTop - row * RowHeight;
            UiKit.Label(p, "Label" + action, UiPlace.TopLeft(new Vector2(LabelWidth, RowHeight - 4), new Vector2(40, y)), label,
                UiPalette.Small, bold: true, TextAnchor.MiddleLeft);
            for (int c = 0; c < GameTexts.ControlsColumns.Length; c++)
            {
                // Key columns come first, then gamepad columns, each group counting its slots from
                // zero. With two slots, column 1 is key slot 1 and column 3 is gamepad slot 1, so
                // the headings must keep that order.
                bool pad = c >= ActionBinding.Slots;
                int slot = c % ActionBinding.Slots;
                var name = $"{action}{(pad ? "Pad" : "Key")}{slot + 1}";
                var button = UiControls.Button(p, name, UiPlace.TopLeft(new Vector2(CellWidth, RowHeight - 4), new Vector2(CellX(c), y)),
                    "", ButtonStyle.Secondary);
                // Left empty here; the view's Refresh writes the bound name when the page opens.
                var text = UiKit.Caption(button.Transform, "", UiPalette.Small);
                view.Cells.Add(new ControlsView.Cell(action, pad, slot, button, text));
            }
        }

        // The status line follows the last row, but reset is fixed to the panel's bottom, its top
        // 606 below the panel's top. Fourteen rows end at 584; a fifteenth would end at 618 and
        // overlap it.
        float bottom = TableTop - ControlActions.Listed.Length * RowHeight;
        view.txtStatus = UiKit.Label(p, "txtStatus", UiPlace.TopLeft(new Vector2(620, 40), new Vector2(40, bottom - 10)), "",
            UiPalette.Small, bold: false, TextAnchor.MiddleLeft);
        view.btnReset = UiControls.Button(p, "btnReset", UiPlace.BottomRight(new Vector2(240, 50), new Vector2(-40, 24)),
            GameTexts.ResetControls, ButtonStyle.Secondary, UiPalette.Body);
        MenuWidgets.Wake(view);
        return view;
    }

    /// <summary>
    /// Columns start at 300 and step by 158, so the fourth spans 774 to 924 in the 960-wide panel.
    /// </summary>
    private static float CellX(int column) => 40 + LabelWidth + column * (CellWidth + CellGap);
}
