/*
 * Checks the game's text table. One theory runs per key from GameTexts.All() and compares the
 * English and Chinese of that entry, while the facts cover unique keys, car names and how a text
 * turns into a string. TextLanguage.Current is shared static state, so the test that switches it
 * to Chinese restores English in a finally block.
 */
using System.Text.RegularExpressions;
using NitroDrift.Content.Texts;

namespace NitroDrift.Tests.Content;

public sealed class GameTextsTests
{
    private static readonly Regex Han = new(@"\p{IsCJKUnifiedIdeographs}");
    /// <summary>
    /// Matches a placeholder with a single digit, such as {0}; {10} or {0:N0} would go unnoticed.
    /// </summary>
    private static readonly Regex Slot = new(@"\{\d\}");

    public static TheoryData<string> Keys => new(GameTexts.All().Select(t => t.Key));

    /// <summary>
    /// Single throws when two entries share a key, so a duplicate breaks the theory as well as
    /// KeysAreUnique.
    /// </summary>
    private static GameText ByKey(string key) => GameTexts.All().Single(t => t.Key == key);

    [Theory]
    [MemberData(nameof(Keys))]
    public void EveryTextHasBothLanguagesEnglishWithoutHanAndTheSameSlots(string key)
    {
        var text = ByKey(key);
        Assert.False(string.IsNullOrWhiteSpace(text.English), $"{key} has no English");
        Assert.False(string.IsNullOrWhiteSpace(text.Chinese), $"{key} has no Chinese");
        // the language list names each language in its own words; every other English text is English
        if (!key.StartsWith("settings.language.", StringComparison.Ordinal)) Assert.DoesNotMatch(Han, text.English);
        // Both lists are sorted, so a translation may reorder its slots, but a slot used twice in
        // one language must appear twice in the other.
        Assert.Equal(Slot.Matches(text.English).Select(m => m.Value).Order(), Slot.Matches(text.Chinese).Select(m => m.Value).Order());
    }

    [Fact]
    public void KeysAreUnique()
    {
        var repeated = GameTexts.All().GroupBy(t => t.Key).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        Assert.Empty(repeated);
    }

    [Fact]
    public void ATextTakesTheCurrentLanguageWhereverAStringIsWanted()
    {
        try
        {
            TextLanguage.Current = Language.Chinese;
            string toast = GameTexts.NotEnoughDiamonds;
            Assert.Equal("钻石不足", toast);
            Assert.Equal("按 SPACE 刹车或倒车", GameTexts.TutorialBrake.Format("SPACE"));
        }
        finally { TextLanguage.Current = Language.English; }
        // Runs after the finally block, so it also shows that the text follows the switch back to
        // English.
        Assert.Equal("Press SPACE to brake or reverse", GameTexts.TutorialBrake.Format("SPACE"));
    }

    /// <summary>The garage names a car by its id from the table: one name per car of the catalogue, the model's own in English.</summary>
    [Fact]
    public void EveryCarOfTheCatalogueHasItsNameInTheTable()
    {
        var models = NitroDrift.Content.Cars.CarModels.All;
        Assert.Equal(models.Select(m => m.Name), GameTexts.CarNames.Select(t => t.English));
        // The count is the first id past the last car; such an id gets a numbered name instead of
        // an exception.
        Assert.Equal("Car 18", GameTexts.CarName(models.Count));
    }

    [Theory]
    [InlineData(0, Language.English)]
    [InlineData(1, Language.Chinese)]
    [InlineData(7, Language.English)]
    [InlineData(-1, Language.English)]
    public void ASavedLanguageNumberOutOfRangeIsEnglish(int saved, Language expected) =>
        Assert.Equal(expected, TextLanguage.FromNumber(saved));
}
