using System.Numerics;
using NitroDrift.Content.UI;
using NitroDrift.Engine;
using NitroDrift.UI.Framework;
using NitroDrift.UI.Menu;

namespace NitroDrift.UI.Settings;

/// <summary>The settings window over the garage: one row per option, a label on the left and its control on the right.</summary>
public static class SetViewLayout
{
    private const float RowHeight = 62f;

    public static SetView Build(Transform canvas)
    {
        var (view, root) = MenuWidgets.Screen<SetView>(canvas, "SetView", "SetRoot");
        UiKit.Backdrop(root);
        var panel = MenuWidgets.Dialog(root, "imgSet", UiPlace.Center(new Vector2(640, 694)));
        view.imgSet = panel.SceneObject;
        var p = panel.Transform;
        UiKit.Label(p, "txtTitle", UiPlace.Top(new Vector2(560, 56), new Vector2(0, -16)), "SETTINGS", UiPalette.Heading, bold: true);
        view.btnClose = MenuWidgets.IconButton(p, "btnClose", UiPlace.TopRight(new Vector2(52, 52), new Vector2(-16, -16)), MenuIcons.Close);

        (view.btnSound, view.txtSound, view.imgSound) = ToggleRow(p, 0, "Sound", "btnSound", "txtSound", "imgSound");
        (view.btnBlur, view.txtBlur, view.imgBlur) = ToggleRow(p, 1, "Nitro blur", "btnBlur", "txtBlur", "imgBlur");
        (view.btnGhost, view.txtGhost, view.imgGhost) = ToggleRow(p, 2, "Ghost of best run", "btnGhost", "txtGhost", "imgGhost");
        Label(p, 3, "Camera");
        view.dropCamera = UiControls.Dropdown(p, "dropCamera", Control(3, new Vector2(280, 50)), SettingTexts.CameraViews);
        Label(p, 4, "Steering");
        view.dropControl = UiControls.Dropdown(p, "dropControl", Control(4, new Vector2(280, 50)), SettingTexts.ControlTypes);
        Label(p, 5, "Music");
        view.musicSlider = UiControls.Slider(p, "musicSlider", Control(5, new Vector2(280, 18)), 1f);
        Label(p, 6, "Effects");
        view.soundSlider = UiControls.Slider(p, "soundSlider", Control(6, new Vector2(280, 18)), 1f);
        Label(p, 7, "Tutorial");
        view.btnTutorial = UiControls.Button(p, "btnTutorial", Control(7, new Vector2(280, 50)), "Play the tutorial", ButtonStyle.Secondary, UiPalette.Body);
        Label(p, 8, "Controls");
        view.btnControls = UiControls.Button(p, "btnControls", Control(8, new Vector2(280, 50)), "Keys and buttons", ButtonStyle.Secondary, UiPalette.Body);
        // built after the settings window, so it opens over it
        view.controlsView = ControlsViewLayout.Build(canvas);
        return view;
    }

    private static float RowY(int row) => -96 - row * RowHeight;

    private static void Label(Transform p, int row, string text) =>
        UiKit.Label(p, "Label" + row, UiPlace.TopLeft(new Vector2(240, 50), new Vector2(40, RowY(row))), text, UiPalette.Body, bold: true,
            TextAnchor.MiddleLeft);

    private static UiPlace Control(int row, Vector2 size) =>
        UiPlace.TopRight(size, new Vector2(-40, RowY(row) - (50 - size.Y) * 0.5f));

    /// <summary>A toggle row: the button shows "On"/"Off" and a green lamp that is lit while the option is on.</summary>
    private static (Button, Text, SceneObject) ToggleRow(Transform p, int row, string label, string button, string text, string lamp)
    {
        Label(p, row, label);
        var b = UiControls.Button(p, button, Control(row, new Vector2(160, 50)), "", ButtonStyle.Secondary, UiPalette.Body);
        var t = UiKit.Label(b.Transform, text, UiPlace.Right(new Vector2(100, 50), new Vector2(-10, 0)), "On", UiPalette.Body, bold: true);
        var light = UiKit.Box(b.Transform, lamp, UiPlace.Left(new Vector2(22, 22), new Vector2(18, 0)), UiPalette.Success, 11);
        light.RaycastTarget = false;
        UiKit.Box(b.Transform, lamp + "Off", UiPlace.Left(new Vector2(22, 22), new Vector2(18, 0)), UiPalette.Track, 11).RaycastTarget = false;
        light.Transform.SetAsLastSibling();
        return (b, t, light.SceneObject);
    }
}
