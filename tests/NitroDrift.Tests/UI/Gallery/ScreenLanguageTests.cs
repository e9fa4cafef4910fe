using System.Text.RegularExpressions;
using NitroDrift.Content.Texts;
using NitroDrift.Engine;
using NitroDrift.Shell;
using NitroDrift.Shell.Gallery;
using NitroDrift.Tests.Progression;
using NitroDrift.UI.Framework;

namespace NitroDrift.Tests.UI.Gallery;

/// <summary>
/// Every word on every gallery screen comes from the table of texts: in Chinese no English word is
/// left that the table's Chinese does not hold itself (a product name, a unit) or a key cap prints, and in
/// English no Chinese character shows. A text written straight into a screen fails here, named with
/// the screen and the element, before a player meets it half translated.
/// </summary>
public sealed class ScreenLanguageTests
{
    private static readonly Regex LatinWord = new("[A-Za-z]+");
    private static readonly Regex Han = new(@"\p{IsCJKUnifiedIdeographs}");

    public static TheoryData<string> Entries => new(ScreenGallery.All.Select(e => e.Name));

    /// <summary>
    /// The Latin words the Chinese game keeps on purpose: those of the table's Chinese, and the
    /// letters printed on key caps and pad buttons, as the game names them in Chinese.
    /// </summary>
    private static HashSet<string> KeptInChinese()
    {
        TextLanguage.Current = Language.Chinese;
        return GameTexts.All().Select(t => t.Chinese)
            .Concat(Enum.GetValues<Key>().Select(k => ControlNames.Of(k)))
            .Concat(Enum.GetValues<GamepadButton>().Select(b => ControlNames.Of(b)))
            .SelectMany(words => LatinWord.Matches(words).Select(m => m.Value)).ToHashSet(StringComparer.Ordinal);
    }

    /// <summary>The Chinese the English game shows: the language list names Chinese in its own words.</summary>
    private static readonly HashSet<string> KeptInEnglish = GameTexts.LanguageNames
        .SelectMany(t => Han.Matches(t.English).Select(m => m.Value)).ToHashSet(StringComparer.Ordinal);

    [Theory]
    [MemberData(nameof(Entries))]
    public void EveryWordOnTheScreenIsInThePlayersLanguage(string name)
    {
        var faults = new List<string>();
        try
        {
            var kept = KeptInChinese();
            foreach (var (text, element) in Shown(name, Language.Chinese))
                foreach (var word in LatinWord.Matches(text).Select(m => m.Value).Where(w => !kept.Contains(w)))
                    faults.Add($"中文 {element}: \"{word}\" in \"{text}\"");
            foreach (var (text, element) in Shown(name, Language.English))
                foreach (var han in Han.Matches(text).Select(m => m.Value).Where(h => !KeptInEnglish.Contains(h)))
                    faults.Add($"English {element}: \"{han}\" in \"{text}\"");
        }
        finally { TextLanguage.Current = Language.English; }
        Assert.True(faults.Count == 0, $"{name} shows words that are not from the table of texts:\n" + string.Join("\n", faults.Distinct()));
    }

    /// <summary>Every text the entry shows once settled, with the element that shows it; the fixture's save folder is data, not words.</summary>
    private static List<(string Text, string Element)> Shown(string name, Language language)
    {
        var entry = ScreenGallery.All.Single(e => e.Name == name);
        Profile.FreshStore();
        GameScenes.RegisterAll();
        GameContextObject.Create(isTest: true);
        TextLanguage.Current = language;   // after the context, which sets the saved language
        SceneManager.Register("Gallery " + name, 200, entry.Build);
        SceneManager.LoadSceneNow("Gallery " + name);
        GameEngine.Step(ScreenGallery.SettleFrames);
        var shown = new List<(string, string)>();
        foreach (var item in UiTree.Collect())
            if (item.Graphic is Text t && !string.IsNullOrWhiteSpace(t.Value) && item.Alpha * t.Color.A >= 0.1f)
                shown.Add((t.Value.Replace(MenuGallery.SaveFolder, ""), t.SceneObject.Name));
        if (ImmediateGui.Current is HeadlessImmediateGui overlay)
            shown.AddRange(overlay.Labels.Select(l => (l, "overlay")));
        return shown;
    }
}
