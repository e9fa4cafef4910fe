namespace NitroDrift.Engine;

/// <summary>
/// A measure without fonts for headless runs and tests: per-character advances close to DejaVu
/// Sans (within about ten per cent on English texts), Chinese characters square. Deterministic,
/// so tests of wrapping and layout give the same answer on every machine.
/// </summary>
public sealed class HeadlessTextMeasure : ITextMeasure
{
    public float LineWidth(string line, int fontSize, bool bold)
    {
        float em = 0;
        foreach (var rune in line.EnumerateRunes()) em += Advance(rune.Value);
        // at the size the text is drawn at, as the window's measure does
        return em * TextMeasure.DrawnSize(fontSize) * (bold ? 1.08f : 1f);
    }

    /// <summary>Advance in ems.</summary>
    public static float Advance(int c)
    {
        if (FontScripts.Of(c) == FontScript.Chinese) return 1f;
        if (c == ' ') return 0.32f;
        if ("il.,:;'!|".Contains((char)c)) return 0.3f;
        if ("mwMW".Contains((char)c)) return 0.86f;
        if (c is >= 'A' and <= 'Z') return 0.68f;
        if (c is >= '0' and <= '9') return 0.64f;
        return 0.56f;
    }
}
