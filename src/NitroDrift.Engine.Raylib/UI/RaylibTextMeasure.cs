using NitroDrift.Engine;

namespace NitroDrift.Engine.Raylib;

/// <summary>Measures with the fonts the text is drawn with, at the pixel size it is drawn at, so layout and drawing agree.</summary>
internal sealed class RaylibTextMeasure : ITextMeasure
{
    public float LineWidth(string line, int fontSize, bool bold)
    {
        if (line.Length == 0) return 0f;
        float factor = UiScale.Factor;
        float pixels = UiScale.TextPixels(fontSize);
        int loadSize = Math.Max(6, (int)MathF.Round(pixels));
        return TextRuns.Measure(line, bold, loadSize, pixels) / factor;
    }
}
