/*
 * Builds the settings window's object tree in code and hands back a SetView whose fields point at
 * the finished controls. Build makes the screen and its dialog, then fills each column through its
 * own Rows instance, which keeps a running row number, so the order of the calls is the order on
 * screen. Display options go into the view's DisplayRows rather than into fields of their own.
 * Values, listeners and clicks are left to SetView, whose OnWake wires whichever controls it finds
 * in these fields.
 */
using System.Numerics;
using NitroDrift.Content.Texts;
using NitroDrift.Content.UI;
using NitroDrift.Engine;
using NitroDrift.Progression;
using NitroDrift.UI.Framework;
using NitroDrift.UI.Menu;

namespace NitroDrift.UI.Settings;

/// <summary>
/// The settings window over the garage: the game's options in the left column and the display's
/// in the right, one row per option, a label on the left and its control on the right.
/// </summary>
public static class SetViewLayout
{
    /// <summary>
    /// Y offsets run downward from the panel's top edge: row 0 sits at -104 and row 9 at -104 - 9 *
    /// 52 = -572. With a 46-high control that row ends at -618, inside the 660-high panel; an
    /// eleventh row would end at -670 and leave it.
    /// </summary>
    private const float RowHeight = 52f, ColumnWidth = 600f, FirstRow = -104f;
    private static readonly Vector2 ControlSize = new(280, 46);

    public static SetView Build(Transform canvas)
    {
        var (view, root) = MenuWidgets.Screen<SetView>(canvas, "SetView", "SetRoot");
        UiKit.Backdrop(root);
        var panel = MenuWidgets.Dialog(root, "imgSet", UiPlace.Center(new Vector2(2 * ColumnWidth, 660)));
        view.imgSet = panel.SceneObject;
        var p = panel.Transform;
        UiKit.Label(p, "txtTitle", UiPlace.Top(new Vector2(560, 56), new Vector2(0, -12)), GameTexts.SettingsTitle, UiPalette.Heading, bold: true);
        view.btnClose = MenuWidgets.IconButton(p, "btnClose", UiPlace.TopRight(new Vector2(52, 52), new Vector2(-16, -16)), MenuIcons.Close);
        Heading(p, 0, GameTexts.GameColumn);
        Heading(p, 1, GameTexts.DisplayColumn);

        // Ten rows go in here, which is as many as the panel's height takes.
        var game = new Rows(p, 0);
        (view.btnSound, view.txtSound, view.imgSound) = game.Toggle(GameTexts.Sound, "btnSound", "txtSound", "imgSound");
        (view.btnBlur, view.txtBlur, view.imgBlur) = game.Toggle(GameTexts.NitroBlur, "btnBlur", "txtBlur", "imgBlur");
        (view.btnGhost, view.txtGhost, view.imgGhost) = game.Toggle(GameTexts.Ghost, "btnGhost", "txtGhost", "imgGhost");
        view.dropCamera = game.Dropdown(GameTexts.Camera, "dropCamera", SettingTexts.CameraViews);
        view.dropControl = game.Dropdown(GameTexts.Steering, "dropControl", SettingTexts.ControlTypes);
        view.musicSlider = game.Slider(GameTexts.Music, "musicSlider");
        view.soundSlider = game.Slider(GameTexts.Effects, "soundSlider");
        // Language stands in the game column but is registered with Display, so a choice reaches
        // SetView through Display.Chosen like the other display options.
        view.Display.Add(DisplayPrefs.Language, game.Dropdown(GameTexts.LanguageLabel, "dropLanguage", SettingTexts.Languages));
        view.btnTutorial = game.Button(GameTexts.Tutorial, "btnTutorial", GameTexts.PlayTutorial);
        view.btnControls = game.Button(GameTexts.Controls, "btnControls", GameTexts.KeysAndButtons);

        // A fresh Rows starts again at row 0, so both columns line up at the top.
        var shown = new Rows(p, 1);
        foreach (var (choice, label, name) in DisplayRows.Rows)
            view.Display.Add(choice, shown.Dropdown(label, name, DisplayRows.Options(choice)));

        // built after the settings window, so it opens over it
        view.Controls = ControlsViewLayout.Build(canvas);
        return view;
    }

    /// <summary>
    /// The heading covers -64 to -94, which leaves 10 units above the first row.
    /// </summary>
    private static void Heading(Transform p, int column, string text) =>
        UiKit.Label(p, "txtColumn" + column, UiPlace.TopLeft(new Vector2(ColumnWidth - 80, 30), new Vector2(column * ColumnWidth + 40, -64)), text,
            UiPalette.Small, bold: true, TextAnchor.MiddleLeft, UiPalette.Accent);

    /// <summary>The rows of one column, placed one under another.</summary>
    private sealed class Rows(Transform panel, int column)
    {
        private int row;

        private float Y => FirstRow - row * RowHeight;

        /// <summary>
        /// Draws the label, works out the control's place and only then advances the row, so it
        /// must be called exactly once per row. In column 0 the label spans x 40 to 260 and the
        /// control starts at 280; column 1 adds 600 to both. The left edge comes from ControlSize,
        /// so a narrower control lines up on the left, and a lower one is centred: an 18-high
        /// slider drops by (46 - 18) / 2 = 14.
        /// </summary>
        private UiPlace Next(Vector2 size, string label)
        {
            UiKit.Label(panel, "Label" + column + "_" + row, UiPlace.TopLeft(new Vector2(ColumnWidth - ControlSize.X - 100, ControlSize.Y),
                new Vector2(column * ColumnWidth + 40, Y)), label, UiPalette.Body, bold: true, TextAnchor.MiddleLeft);
            var place = UiPlace.TopLeft(size, new Vector2((column + 1) * ColumnWidth - 40 - ControlSize.X, Y - (ControlSize.Y - size.Y) * 0.5f));
            row++;
            return place;
        }

        public Dropdown Dropdown(string label, string name, IEnumerable<string> options) =>
            UiControls.Dropdown(panel, name, Next(ControlSize, label), options);

        public Slider Slider(string label, string name) => UiControls.Slider(panel, name, Next(new Vector2(ControlSize.X, 18), label), 1f);

        public Button Button(string label, string name, string caption) =>
            UiControls.Button(panel, name, Next(ControlSize, label), caption, ButtonStyle.Secondary, UiPalette.Body);

        /// <summary>A toggle row: the button shows "On"/"Off" and a green lamp that is lit while the option is on.</summary>
        public (Button, Text, SceneObject) Toggle(string label, string button, string text, string lamp)
        {
            var b = UiControls.Button(panel, button, Next(new Vector2(160, ControlSize.Y), label), "", ButtonStyle.Secondary, UiPalette.Body);
            var t = UiKit.Label(b.Transform, text, UiPlace.Right(new Vector2(100, 50), new Vector2(-10, 0)), GameTexts.On, UiPalette.Body, bold: true);
            var light = UiKit.Box(b.Transform, lamp, UiPlace.Left(new Vector2(22, 22), new Vector2(18, 0)), UiPalette.Success, 11);
            light.RaycastTarget = false;
            // The dark lamp lies at the same spot as the lit one and stays visible; SetView only
            // switches the lit one, and hiding that uncovers this.
            UiKit.Box(b.Transform, lamp + "Off", UiPlace.Left(new Vector2(22, 22), new Vector2(18, 0)), UiPalette.Track, 11).RaycastTarget = false;
            // The dark lamp was added later and would cover the lit one, so the lit one is moved
            // to the end.
            light.Transform.SetAsLastSibling();
            return (b, t, light.SceneObject);
        }
    }
}
