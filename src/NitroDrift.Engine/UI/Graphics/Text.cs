using System.Numerics;

namespace NitroDrift.Engine;

/// <summary>
/// A line or block of text laid out in its rectangle. Texts let the pointer through by
/// default so a label never steals a click from the control under it.
/// </summary>
public sealed class Text : Graphic
{
    private int fontSize = 24;

    public Text() { RaycastTarget = false; }

    public string Value { get; set; } = "";
    /// <summary>Height in reference units; never below 1.</summary>
    public int FontSize { get => fontSize; set => fontSize = Math.Max(1, value); }
    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;
    public bool Bold { get; set; }
    /// <summary>Breaks long lines at spaces to fit the width.</summary>
    public bool Wrap { get; set; }
    /// <summary>Shrinks the font (down to <see cref="MinFontSize"/>) until the text fits its rectangle.</summary>
    public bool BestFit { get; set; }
    /// <summary>The smallest size best fit goes down to.</summary>
    public int MinFontSize { get; set; } = 10;
    /// <summary>Cuts whatever falls outside the rectangle.</summary>
    public bool Clip { get; set; }
    public float LineSpacing { get; set; } = 1f;

    public bool Shadow { get; set; }
    public Color ShadowColor { get; set; } = new(0, 0, 0, 0.6f);
    /// <summary>Shadow offset in reference units (x right, y down).</summary>
    public Vector2 ShadowOffset { get; set; } = new(2, 2);

    /// <summary>The last best-fit answer and what it was computed from (see <see cref="TextMeasure.DrawnFontSize"/>).</summary>
    internal ((string, int, int, bool, bool, float, Vector2, ITextMeasure, float) Key, int Size)? FitCache;

    public override string ToString() => $"Text '{Value}' on {SceneObject?.Name}";
}
