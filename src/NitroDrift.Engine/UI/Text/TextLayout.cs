namespace NitroDrift.Engine;

/// <summary>
/// Breaks text into lines that fit a width (at spaces, or between Chinese characters). The same
/// code serves the window and headless runs; only the measure of a line differs.
/// </summary>
public static class TextLayout
{
    public static List<string> Lines(string text, bool wrap, float maxWidth, Func<string, float> measure)
    {
        var lines = new List<string>();
        foreach (var raw in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (!wrap || maxWidth <= 0 || measure(raw) <= maxWidth) { lines.Add(raw); continue; }
            string current = "";
            foreach (var token in Tokens(raw))
            {
                string candidate = current + token;
                if (current.Length > 0 && measure(candidate.TrimEnd()) > maxWidth)
                {
                    lines.Add(current.TrimEnd());
                    current = token.TrimStart();
                }
                else current = candidate;
            }
            lines.Add(current.TrimEnd());
        }
        return lines;
    }

    /// <summary>Words with their trailing space; each Chinese character on its own.</summary>
    private static IEnumerable<string> Tokens(string line)
    {
        var sb = new System.Text.StringBuilder();
        foreach (var rune in line.EnumerateRunes())
        {
            bool cjk = FontScripts.Of(rune.Value) == FontScript.Chinese;
            if (cjk && sb.Length > 0) { yield return sb.ToString(); sb.Clear(); }
            sb.Append(rune.ToString());
            if (cjk || rune.Value == ' ') { yield return sb.ToString(); sb.Clear(); }
        }
        if (sb.Length > 0) yield return sb.ToString();
    }
}
