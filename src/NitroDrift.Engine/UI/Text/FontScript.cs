namespace NitroDrift.Engine;

/// <summary>Which font family a character needs.</summary>
public enum FontScript { Latin, Chinese }

public static class FontScripts
{
    /// <summary>CJK ideographs, punctuation, kana and full-width forms go to the Chinese font.</summary>
    public static FontScript Of(int codepoint) =>
        codepoint is >= 0x2E80 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF or >= 0xFE30 and <= 0xFE4F or >= 0xFF00 and <= 0xFFEF
            ? FontScript.Chinese : FontScript.Latin;
}
