using NitroDrift.Engine;

namespace NitroDrift.UI.Framework;

/// <summary>
/// A text that names controls (see <see cref="ControlNames"/>) and follows them: a rebound key or
/// the player switching between keyboard and gamepad shows in the same frame. Plates sized to
/// the text (<see cref="FitWidth"/>) grow and shrink with it.
/// </summary>
public sealed class BindingLabel : Behaviour
{
    /// <summary>What the text says now; asked every frame, so keep it cheap.</summary>
    public Func<string>? Compose { get; set; }
    /// <summary>Rectangles whose width follows the text's length (the key plate and the text itself).</summary>
    public List<RectTransform> FitWidth { get; } = new();

    private Text? text;

    /// <summary>Puts a label on <paramref name="text"/> and shows its first value at once.</summary>
    public static BindingLabel On(Text text, Func<string> compose)
    {
        var label = text.SceneObject.GetComponent<BindingLabel>() ?? text.SceneObject.AddComponent<BindingLabel>();
        label.text = text;
        label.Compose = compose;
        label.Refresh();
        return label;
    }

    protected override void OnEnabled() => Refresh();

    protected override void OnFrame() => Refresh();

    public void Refresh()
    {
        text ??= GetComponent<Text>();
        if (text == null || Compose?.Invoke() is not { } value || value == text.Value) return;
        text.Value = value;
        float width = PlateWidth(value);
        foreach (var rect in FitWidth) rect.SizeDelta = rect.SizeDelta with { X = width };
    }

    /// <summary>A key plate wide enough for its name at the HUD's small bold size (a Chinese character is about two Latin letters wide).</summary>
    public static float PlateWidth(string name) => MathF.Max(40, name.Sum(c => c >= '\u2E80' ? 20 : 11) + 18);
}
