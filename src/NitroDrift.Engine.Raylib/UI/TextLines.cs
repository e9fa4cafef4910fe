namespace NitroDrift.Engine.Raylib;

/// <summary>
/// One text's lines, split into runs with their fonts and widths, kept from frame to frame
/// while the text, its size, its wrap width and the loaded fonts stay the same.
/// </summary>
internal sealed class TextLines
{
    public readonly record struct Line(List<TextRuns.Run> Runs, float Width);

    private (string Text, int LoadSize, float DrawSize, bool Bold, bool Wrap, float Width, int Fonts) key;
    private List<Line> lines = new();

    public List<Line> Get(string text, int loadSize, float drawSize, bool bold, bool wrap, float width)
    {
        var wanted = (text, loadSize, drawSize, bold, wrap, wrap ? width : 0f, FontCache.Generation);
        if (wanted == key && lines.Count > 0) return lines;
        // Building may load fonts for new characters, which replaces fonts held by earlier runs: build until nothing reloads.
        for (int attempt = 0; attempt < 3; attempt++)
        {
            int before = FontCache.Generation;
            lines = Build(text, loadSize, drawSize, bold, wrap, width);
            if (FontCache.Generation == before) break;
        }
        key = (text, loadSize, drawSize, bold, wrap, wrap ? width : 0f, FontCache.Generation);
        return lines;
    }

    private static List<Line> Build(string text, int loadSize, float drawSize, bool bold, bool wrap, float width)
    {
        var result = new List<Line>();
        foreach (var line in TextLayout.Lines(text, wrap, width, s => TextRuns.Measure(s, bold, loadSize, drawSize)))
        {
            var runs = TextRuns.Prepare(line, bold, loadSize, drawSize);
            result.Add(new Line(runs, TextRuns.Width(runs)));
        }
        return result;
    }
}
