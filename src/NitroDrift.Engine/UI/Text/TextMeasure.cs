using System.Numerics;

namespace NitroDrift.Engine;

/// <summary>
/// Text sizes in reference units, for layout and drawing alike: lines after wrapping, the size
/// a text needs, and the font size a best-fit text is drawn at. The backend installs the real
/// font measure when the window opens; headless runs use <see cref="HeadlessTextMeasure"/>.
/// </summary>
public static class TextMeasure
{
    /// <summary>Distance between baselines as a multiple of the font size (before the text's own line spacing).</summary>
    public const float LineHeight = 1.15f;

    public static ITextMeasure Current { get; set; } = new HeadlessTextMeasure();

    /// <summary>The lines a text breaks into at a width (no breaking when it does not wrap or the width is not positive).</summary>
    public static List<string> Lines(string text, int fontSize, bool bold, bool wrap, float width)
    {
        var measure = Current;
        return TextLayout.Lines(text, wrap, width, s => measure.LineWidth(s, fontSize, bold));
    }

    /// <summary>Width of the widest line and height of all lines.</summary>
    public static Vector2 Size(string text, int fontSize, bool bold, bool wrap, float width, float lineSpacing = 1f)
    {
        if (string.IsNullOrEmpty(text)) return Vector2.Zero;
        var measure = Current;
        var lines = TextLayout.Lines(text, wrap, width, s => measure.LineWidth(s, fontSize, bold));
        float w = 0;
        foreach (var line in lines) w = MathF.Max(w, measure.LineWidth(line, fontSize, bold));
        return new Vector2(w, BlockHeight(lines.Count, DrawnSize(fontSize), lineSpacing));
    }

    /// <summary>
    /// The size, in reference units, a font size comes out at in this window: with the player's text
    /// size and never under the smallest readable pixel size (<see cref="UiScale.TextPixels"/>).
    /// </summary>
    public static float DrawnSize(float fontSize) => UiScale.TextPixels(fontSize) / UiScale.Factor;

    /// <summary>Height of a block of lines: full line steps between them, the last one only as tall as the font.</summary>
    public static float BlockHeight(int lines, float fontSize, float lineSpacing = 1f)
    {
        if (lines <= 0) return 0f;
        float step = fontSize * LineHeight * lineSpacing;
        return lines * step - (step - fontSize);
    }

    /// <summary>The size a text asks for: unwrapped, or wrapped at <paramref name="width"/> when it wraps.</summary>
    public static Vector2 PreferredSize(Text text, float width = 0f) =>
        Size(text.Value, text.FontSize, text.Bold, text.Wrap && width > 0, width, text.LineSpacing);

    /// <summary>
    /// The font size a text is drawn at: its own, or for a best-fit text the largest size down to
    /// its minimum at which its lines fit its rectangle.
    /// </summary>
    public static int DrawnFontSize(Text text)
    {
        if (!text.BestFit || string.IsNullOrEmpty(text.Value)) return text.FontSize;
        var box = text.RectTransform.Rect.Size;
        var key = (text.Value, text.FontSize, text.MinFontSize, text.Bold, text.Wrap, text.LineSpacing, box, Current, UiScale.TextPixels(text.FontSize));
        if (text.FitCache is { } cached && cached.Key.Equals(key)) return cached.Size;
        int size = text.FontSize, min = Math.Min(text.MinFontSize, text.FontSize);
        while (size > min && !Fits(text, size, box)) size--;
        text.FitCache = (key, size);
        return size;
    }

    private static bool Fits(Text text, int size, Vector2 box)
    {
        var s = Size(text.Value, size, text.Bold, text.Wrap, box.X, text.LineSpacing);
        return s.X <= box.X + 0.01f && s.Y <= box.Y + 0.01f;
    }
}
