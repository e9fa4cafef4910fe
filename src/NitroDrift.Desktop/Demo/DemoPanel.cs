using System.Numerics;
using NitroDrift.Content.Audio;
using NitroDrift.Engine;
using NitroDrift.UI.Framework;

namespace NitroDrift.Desktop.Demo;

/// <summary>The UI half of the demonstration: a panel with a button, a slider and a drop-down, and the toast.</summary>
public static class DemoPanel
{
    private static readonly Vector2 PanelCenter = new(250, 390);
    private static readonly Vector2 PanelSize = new(400, 520);
    private const float ControlWidth = 330;

    public static void Build(DemoSpinner spinner, Material paint, Camera camera)
    {
        var canvas = new SceneObject("Demo Canvas").AddComponent<Canvas>();
        var panel = Box(canvas.Transform, "Panel", PanelCenter, PanelSize, UiTheme.Panel);
        panel.CornerRadius = UiTheme.CornerRadius;
        panel.OutlineColor = UiTheme.PanelEdge;
        panel.OutlineWidth = 1.5f;
        var p = panel.Transform;
        float top = PanelSize.Y / 2;

        Label(p, "Title", "NitroDrift", 36, true, new Vector2(0, top - 50));
        Label(p, "Subtitle", "Renderer and UI check", 20, false, new Vector2(0, top - 88)).Color = new Color(1, 1, 1, 0.7f);

        var sound = panel.SceneObject.AddComponent<AudioSource>();
        var click = InterfaceSounds.Click();
        var play = PushButton(p, "Play Button", "Play sound", UiTheme.Accent, new Vector2(0, top - 155));
        play.OnClick.AddListener(() =>
        {
            sound.PlayOneShot(click);
            MessageWindow.Toast("Click! You should hear a sound.");
        });

        Label(p, "Speed Label", "Turntable speed", 20, false, new Vector2(0, top - 220));
        var slider = BuildSlider(p, new Vector2(0, top - 255));
        slider.MinValue = 0;
        slider.MaxValue = 90;
        slider.Value = spinner.Speed;
        slider.OnValueChanged.AddListener(v => spinner.Speed = v);

        Label(p, "Paint Label", "Paint", 20, false, new Vector2(0, top - 305));
        var paints = BuildDropdown(p, new Vector2(0, top - 345));
        paints.AddOptions(DemoPalette.Paints.Select(x => x.Name));
        paints.OnValueChanged.AddListener(i =>
        {
            paint.Color = DemoPalette.Paints[i].Color;
            MessageWindow.Toast("Paint: " + DemoPalette.Paints[i].Name);
        });

        var blurButton = PushButton(p, "Blur Button", "Nitro blur", DemoPalette.Nitro, new Vector2(0, top - 430));
        blurButton.OnClick.AddListener(() =>
        {
            var blur = camera.GetComponent<RadialBlur>()!;
            blur.Enabled = !blur.Enabled;
            MessageWindow.Toast(blur.Enabled ? "Radial blur on" : "Radial blur off");
        });

        BuildToast(canvas.Transform);
    }

    private static void BuildToast(Transform canvas)
    {
        var toast = Box(canvas, "Toast", new Vector2(640, 110), new Vector2(520, 64), UiTheme.Panel);
        toast.CornerRadius = 32;
        toast.OutlineColor = UiTheme.PanelEdge;
        toast.OutlineWidth = 1.5f;
        toast.RaycastTarget = false;
        var text = Label(toast.Transform, "Toast Text", "", 24, true, Vector2.Zero);
        var window = toast.SceneObject.AddComponent<MessageWindow>();
        window.txt = text;
        window.Init();
    }

    private static Button PushButton(Transform parent, string name, string caption, Color color, Vector2 at)
    {
        var image = Box(parent, name, at, new Vector2(ControlWidth, 60), color);
        image.CornerRadius = UiTheme.CornerRadius;
        var button = image.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        Label(image.Transform, "Caption", caption, 24, true, Vector2.Zero).Color = Color.FromHex("#141A24");
        return button;
    }

    private static Slider BuildSlider(Transform parent, Vector2 at)
    {
        var track = Box(parent, "Speed Slider", at, new Vector2(ControlWidth, 14), DemoPalette.SliderTrack);
        track.CornerRadius = 7;
        var slider = track.SceneObject.AddComponent<Slider>();
        var fill = new SceneObject("Fill", track.Transform).AddComponent<Image>();
        fill.Color = DemoPalette.Nitro;
        fill.CornerRadius = 7;
        fill.RaycastTarget = false;
        fill.Rect.Stretch();
        var handleArea = RectTransform.Of(new SceneObject("Handle Area", track.Transform));
        handleArea.Stretch();
        var handle = new SceneObject("Handle", handleArea.Transform).AddComponent<Image>();
        handle.Color = Color.White;
        handle.CornerRadius = 14;
        handle.RaycastTarget = false;
        handle.Rect.SizeDelta = new Vector2(28, 28);
        slider.FillRect = fill.Rect;
        slider.HandleRect = handle.Rect;
        slider.TargetGraphic = handle;
        return slider;
    }

    private static Dropdown BuildDropdown(Transform parent, Vector2 at)
    {
        var box = Box(parent, "Paint Dropdown", at, new Vector2(ControlWidth, 48), DemoPalette.SliderTrack);
        box.CornerRadius = UiTheme.CornerRadius * 0.6f;
        box.OutlineColor = UiTheme.PanelEdge;
        box.OutlineWidth = 1;
        var dropdown = box.SceneObject.AddComponent<Dropdown>();
        dropdown.TargetGraphic = box;
        var caption = Label(box.Transform, "Caption", "", 22, false, Vector2.Zero);
        dropdown.CaptionText = caption;
        Label(box.Transform, "Arrow", "v", 22, true, new Vector2(ControlWidth / 2 - 24, 0));
        return dropdown;
    }

    private static Image Box(Transform parent, string name, Vector2 center, Vector2 size, Color color)
    {
        var o = new SceneObject(name, parent);
        // canvas children sit on the canvas's bottom-left corner; panel children around the panel's centre
        var anchor = parent.SceneObject.GetComponent<Canvas>() != null ? Vector2.Zero : new Vector2(0.5f, 0.5f);
        RectTransform.Of(o).Place(anchor, new Vector2(0.5f, 0.5f), size, center);
        var image = o.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    private static Text Label(Transform parent, string name, string value, int size, bool bold, Vector2 at)
    {
        var o = new SceneObject(name, parent);
        RectTransform.Of(o).Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(ControlWidth, size * 1.6f), at);
        var text = o.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Bold = bold;
        text.Color = UiTheme.TextColor;
        return text;
    }
}
