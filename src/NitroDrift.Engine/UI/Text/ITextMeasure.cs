namespace NitroDrift.Engine;

/// <summary>How wide a line of text is: the window's backend measures with the real fonts, headless runs estimate.</summary>
public interface ITextMeasure
{
    /// <summary>Width in reference units of one line (no line breaks) at a font size in reference units.</summary>
    float LineWidth(string line, int fontSize, bool bold);
}
