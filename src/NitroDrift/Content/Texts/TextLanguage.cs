using NitroDrift.Engine;

namespace NitroDrift.Content.Texts;

/// <summary>
/// The language screens are built in. The settings set it at start-up and when the player picks
/// another; the menu is then built again, so every text on it follows at once.
/// </summary>
public static class TextLanguage
{
    public static Language Current { get => current.Value; set => current.Value = value; }
    private static readonly WorldLocal<Language> current = new(() => Language.English);

    /// <summary>A saved number back to a language; anything unknown is English.</summary>
    public static Language FromNumber(int number) => Enum.IsDefined(typeof(Language), number) ? (Language)number : Language.English;
}
