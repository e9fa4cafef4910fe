using System.Numerics;
using System.Text;
using Rl = Raylib_cs.Raylib;
using RFont = Raylib_cs.Font;

namespace NitroDrift.Engine.Raylib;

/// <summary>Splits a line into runs of one script and measures and draws them with the right font.</summary>
internal static class TextRuns
{
    public static IEnumerable<(FontScript Script, string Text)> Split(string line)
    {
        var sb = new StringBuilder();
        FontScript? current = null;
        foreach (var rune in line.EnumerateRunes())
        {
            // Spaces stay with the run they are in, so a Chinese phrase with a space draws in one piece.
            var script = rune.Value == ' ' && current.HasValue ? current.Value : FontScripts.Of(rune.Value);
            if (current.HasValue && script != current.Value)
            {
                yield return (current.Value, sb.ToString());
                sb.Clear();
            }
            current = script;
            sb.Append(rune.ToString());
        }
        if (current.HasValue) yield return (current.Value, sb.ToString());
    }

    public static float Measure(string line, bool bold, int loadSize, float drawSize)
    {
        float w = 0;
        foreach (var (script, text) in Split(line))
        {
            RFont font = FontCache.Get(script, bold, loadSize, text);
            w += Rl.MeasureTextEx(font, text, drawSize, Spacing(font, drawSize)).X;
        }
        return w;
    }

    /// <summary>Draws a line with its top-left at <paramref name="offset"/> in a frame turned by <paramref name="rotation"/> about <paramref name="anchor"/>.</summary>
    public static void Draw(string line, bool bold, int loadSize, float drawSize, Vector2 anchor, Vector2 offset, float rotation, Raylib_cs.Color color)
    {
        foreach (var (script, text) in Split(line))
        {
            RFont font = FontCache.Get(script, bold, loadSize, text);
            float spacing = Spacing(font, drawSize);
            Rl.DrawTextPro(font, text, anchor, -offset, rotation, drawSize, spacing, color);
            offset.X += Rl.MeasureTextEx(font, text, drawSize, spacing).X;
        }
    }

    // raylib's built-in bitmap font needs a little space between letters; real fonts need none.
    private static float Spacing(RFont font, float size) => font.Texture.Id == Rl.GetFontDefault().Texture.Id ? size / 10f : 0f;
}
