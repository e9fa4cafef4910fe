using System.Numerics;
using System.Text;
using Rl = Raylib_cs.Raylib;
using RFont = Raylib_cs.Font;

namespace NitroDrift.Engine.Raylib;

/// <summary>Splits a line into runs of one script, each with its font and width, and draws them side by side.</summary>
internal static class TextRuns
{
    public readonly record struct Run(RFont Font, string Text, float Width, float Spacing);

    public static List<Run> Prepare(string line, bool bold, int loadSize, float drawSize)
    {
        var runs = new List<Run>();
        foreach (var (script, text) in Split(line))
        {
            RFont font = FontCache.Get(script, bold, loadSize, text);
            float spacing = Spacing(font, drawSize);
            runs.Add(new Run(font, text, Rl.MeasureTextEx(font, text, drawSize, spacing).X, spacing));
        }
        return runs;
    }

    public static float Width(List<Run> runs)
    {
        float w = 0;
        foreach (var r in runs) w += r.Width;
        return w;
    }

    public static float Measure(string line, bool bold, int loadSize, float drawSize) => Width(Prepare(line, bold, loadSize, drawSize));

    /// <summary>Draws the runs with their top-left at <paramref name="offset"/> in a frame turned by <paramref name="rotation"/> about <paramref name="anchor"/>.</summary>
    public static void Draw(List<Run> runs, float drawSize, Vector2 anchor, Vector2 offset, float rotation, Raylib_cs.Color color)
    {
        foreach (var r in runs)
        {
            Rl.DrawTextPro(r.Font, r.Text, anchor, -offset, rotation, drawSize, r.Spacing, color);
            offset.X += r.Width;
        }
    }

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

    // raylib's built-in bitmap font needs a little space between letters; real fonts need none.
    private static float Spacing(RFont font, float size) => font.Texture.Id == Rl.GetFontDefault().Texture.Id ? size / 10f : 0f;
}
