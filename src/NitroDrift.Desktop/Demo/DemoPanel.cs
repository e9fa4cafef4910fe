/*
 * Builds the demo's control panel and connects it to the 3D scene. Build stacks the rows in a
 * column and gives the controls listeners that hold on to the spinner, paint and camera it was
 * passed, so later input changes those objects directly. The listeners report through the static
 * MessageWindow.Toast, and BuildToast creates that window at the end of Build, before a user can
 * press anything.
 */
using System.Globalization;
using System.Numerics;
using NitroDrift.Content.Audio;
using NitroDrift.Content.UI;
using NitroDrift.Engine;
using NitroDrift.UI.Framework;

namespace NitroDrift.Desktop.Demo;

/// <summary>The UI half of the demonstration: a panel with a button, a slider and a drop-down, and the toast.</summary>
public static class DemoPanel
{
    /// <summary>
    /// The width is the panel's 400 less its side padding of 35 + 35; change them together.
    /// </summary>
    private static readonly Vector2 ControlSize = new(330, 56);

    public static void Build(DemoSpinner spinner, Material paint, Camera camera)
    {
        var canvas = UiKit.Canvas("Demo Canvas");
        var panel = UiKit.Panel(canvas.Transform, "Panel", UiPlace.Left(new Vector2(400, 540), new Vector2(40, 20))).Transform;
        var scope = panel.SceneObject.AddComponent<FocusScope>();   // the arrows, Enter and the gamepad work the panel
        var column = panel.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = new Padding(35, 35, 28, 32);
        // The eight rows add up to 320, the seven gaps to 98 and the vertical padding to 60, so
        // the fitter makes the panel 478 tall in place of the 540 passed above.
        column.Spacing = 14;
        column.ChildAlignment = TextAnchor.UpperCenter;
        panel.SceneObject.AddComponent<ContentSizeFitter>();   // as tall as its rows

        UiKit.Label(panel, "Title", Row(50), "NitroDrift", UiPalette.Heading, bold: true);
        UiKit.Label(panel, "Subtitle", Row(30), "Renderer and UI check", UiPalette.Body, color: UiPalette.TextMuted);

        var sound = panel.SceneObject.AddComponent<AudioSource>();
        var click = InterfaceSounds.Click();
        var play = UiControls.Button(panel, "Play Button", Row(ControlSize.Y), "Play sound", ButtonStyle.Accent);
        play.OnClick.AddListener(() =>
        {
            sound.PlayOneShot(click);
            MessageWindow.Toast("Click! You should hear a sound.");
        });

        scope.DefaultFocus = play;

        var speedLabel = UiKit.Label(panel, "Speed Label", Row(30), SpeedText(spinner.Speed), UiPalette.Body);
        var slider = UiControls.Slider(panel, "Speed Slider", Row(18));
        slider.MinValue = 0;
        slider.MaxValue = 90;
        // Set after the range, so the value is judged against 0 to 90, and without notifying,
        // because the spinner and the label already hold this speed.
        slider.SetValueWithoutNotify(spinner.Speed);
        // The spinner gets the exact value while the label rounds it: 44.6 turns at 44.6 and reads
        // 45. Zero stops the car, and 90 is a full turn in four seconds.
        slider.OnValueChanged.AddListener(v =>
        {
            spinner.Speed = v;
            speedLabel.Value = SpeedText(v);
        });

        UiKit.Label(panel, "Paint Label", Row(30), "Paint", UiPalette.Body);
        var paints = UiControls.Dropdown(panel, "Paint Dropdown", Row(50), DemoPalette.Paints.Select(p => p.Name));
        // The options are made from Paints in order, so the chosen index is also the index into
        // that table. Reordering the options alone would apply the wrong colour.
        paints.OnValueChanged.AddListener(i =>
        {
            paint.Color = DemoPalette.Paints[i].Color;
            MessageWindow.Toast("Paint: " + DemoPalette.Paints[i].Name);
        });

        var blurButton = UiControls.Button(panel, "Blur Button", Row(ControlSize.Y), "Nitro blur");
        blurButton.OnClick.AddListener(() =>
        {
            // Looked up at each press and expected on the camera: without the component the next
            // line throws. DemoWorld.BuildCamera adds it disabled, so the first press turns it on.
            var blur = camera.GetComponent<RadialBlur>()!;
            blur.Enabled = !blur.Enabled;
            MessageWindow.Toast(blur.Enabled ? "Radial blur on" : "Radial blur off");
        });

        BuildToast(canvas.Transform);
    }

    /// <summary>A full-width row of the panel; the panel's column stacks them.</summary>
    private static UiPlace Row(float height) => UiPlace.Top(new Vector2(ControlSize.X, height));

    private static void BuildToast(Transform canvas)
    {
        var toast = UiKit.Panel(canvas, "Toast", UiPlace.Bottom(new Vector2(520, 64), new Vector2(0, 80)));
        // Keeps the toast from catching pointer input meant for what lies beneath it.
        toast.RaycastTarget = false;
        var text = UiKit.Caption(toast.Transform, "", UiPalette.Body, name: "Toast Text");
        var window = toast.SceneObject.AddComponent<MessageWindow>();
        // Assigned before Init, so the label is in place when Init runs.
        window.txt = text;
        window.Init();
    }

    private static string SpeedText(float degreesPerSecond) =>
        string.Create(CultureInfo.InvariantCulture, $"Turntable speed: {degreesPerSecond:0} degrees a second");
}
