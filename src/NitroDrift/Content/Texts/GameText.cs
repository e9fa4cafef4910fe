namespace NitroDrift.Content.Texts;

/// <summary>
/// One text a player reads, in every language of the game. It turns into the current language's
/// words wherever a string is wanted; a text with "{0}" takes what fills it (a key's name).
/// </summary>
public sealed record GameText(string Key, string English, string Chinese)
{
    public string In(Language language) => language == Language.Chinese ? Chinese : English;

    public override string ToString() => In(TextLanguage.Current);

    public string Format(params object[] values) => string.Format(System.Globalization.CultureInfo.InvariantCulture, ToString(), values);

    public static implicit operator string(GameText text) => text.ToString();
}
