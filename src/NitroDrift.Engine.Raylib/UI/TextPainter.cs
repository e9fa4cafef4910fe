using System.Numerics;
using NitroDrift.Engine;

namespace NitroDrift.Engine.Raylib;

/// <summary>Lays text out in a box on screen (possibly turned and scaled) and draws it, shadow first.</summary>
internal static class TextPainter
{
    public readonly record struct Style(int FontSize, bool Bold, TextAnchor Alignment, bool Wrap, float LineSpacing,
        Engine.Color Color, Engine.Color? Shadow, Vector2 ShadowOffset);

    /// <summary>
    /// Draws into the box whose top-left corner is at <paramref name="topLeft"/> (pixels), turned by
    /// <paramref name="rotation"/> degrees, <paramref name="box"/> pixels large; <paramref name="scale"/>
    /// is pixels per reference unit including the element's own scale.
    /// </summary>
    public static void Draw(string text, in Style style, Vector2 topLeft, float rotation, Vector2 box, float scale, TextLines? cache = null)
    {
        if (string.IsNullOrEmpty(text) || scale <= 0) return;
        // the player's text size applies to the laid-out size; an element's own scale (a pop-in
        // tween) still shrinks it
        float textPixels = UiScale.TextPixels(style.FontSize);
        float drawSize = textPixels * scale / UiScale.Factor;
        if (drawSize < 2f) return;
        int loadSize = Math.Max(6, (int)MathF.Round(textPixels));
        var lines = (cache ?? new TextLines()).Get(text, loadSize, drawSize, style.Bold, style.Wrap, box.X);
        float lineHeight = drawSize * TextMeasure.LineHeight * style.LineSpacing;
        float total = lines.Count * lineHeight - (lineHeight - drawSize);
        int col = (int)style.Alignment % 3, row = (int)style.Alignment / 3;
        float y = row switch { 0 => 0f, 1 => (box.Y - total) * 0.5f, _ => box.Y - total };

        foreach (var (runs, w) in lines)
        {
            float x = col switch { 0 => 0f, 1 => (box.X - w) * 0.5f, _ => box.X - w };
            var at = new Vector2(x, y);
            if (style.Shadow is { A: > 0 } shadow)
                TextRuns.Draw(runs, drawSize, topLeft, at + style.ShadowOffset * scale, rotation, RaylibColors.From(shadow));
            TextRuns.Draw(runs, drawSize, topLeft, at, rotation, RaylibColors.From(style.Color));
            y += lineHeight;
        }
    }
}
