/*
 * Checks the display choices: each is saved as an index, applied to static engine settings and
 * read back by a new DisplayPrefs. Two static switches limit that: AppliesToWindow decides whether
 * window settings are touched at all, and SmoothingFixed protects a smoothing mode set elsewhere.
 * Dispose puts the screen and text scale back, since those statics outlive the test.
 */
using NitroDrift.Content.Texts;
using NitroDrift.Engine;
using NitroDrift.Progression;

namespace NitroDrift.Tests.Progression;

public sealed class DisplayPrefsTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("nitrodrift-display-").FullName;

    public DisplayPrefsTests()
    {
        Profile.FreshStore();
        PlatformPrefs.Initialize(dir);
    }

    public void Dispose()
    {
        Screen.Mode = WindowMode.Windowed;
        Screen.Resolution = null;
        Screen.FrameCap = 60;
        Screen.Smoothing = AntialiasMode.Fxaa;
        UiScale.TextScale = 1f;
        PlatformPrefs.InitializeInMemory();
        Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public void AChoiceTakesEffectAtOnceAndIsReadBackAfterARestart()
    {
        DisplayPrefs.AppliesToWindow = true;
        var prefs = new DisplayPrefs();
        prefs.Set(DisplayPrefs.WindowMode, (int)WindowMode.FullScreen);
        // Choices are positions in a list, not values: resolution 3 is 1920 by 1080, and frame cap
        // 3 is 0, meaning uncapped.
        prefs.Set(DisplayPrefs.Resolution, 3);
        prefs.Set(DisplayPrefs.FrameCap, 3);
        prefs.Set(DisplayPrefs.Smoothing, 0);
        prefs.Set(DisplayPrefs.Detail, 2);
        prefs.Set(DisplayPrefs.TextSize, 1);
        prefs.Set(DisplayPrefs.Language, 1);
        Assert.Equal((WindowMode.FullScreen, (1920, 1080), 0, AntialiasMode.Off, "medium", DisplayPrefs.LargeTextScale, Language.Chinese),
            (Screen.Mode, Screen.Resolution!.Value, Screen.FrameCap, Screen.Smoothing, GameEngine.Quality.Choice, UiScale.TextScale, TextLanguage.Current));

        PlatformPrefs.Initialize(dir);   // the next start reads the save file
        var again = new DisplayPrefs();
        // Compares every choice by its index, so one that was applied but not saved would fail
        // here.
        Assert.All(DisplayPrefs.All, c => Assert.Equal(prefs[c], again[c]));
        TextLanguage.Current = Language.English;
    }

    [Theory]
    [InlineData(-3, 0)]
    [InlineData(99, 2)]
    public void ASavedChoiceOutOfRangeReadsAsTheNearestOne(int saved, int read)
    {
        // Written directly to the store, past Set, to imitate a bad save; the window mode has
        // positions 0 to 2, so 99 reads as 2 and -3 as 0.
        PlatformPrefs.SetInt(DisplayPrefs.WindowMode.Key, saved);
        Assert.Equal(read, new DisplayPrefs()[DisplayPrefs.WindowMode]);
    }

    [Fact]
    public void OutsideAPlayersRunTheWindowKeepsWhatItWasGivenAndTheCommandLineWins()
    {
        // Index 0 stands for a cap of 30 and for smoothing off, both different from what the
        // window is given below.
        PlatformPrefs.SetInt(DisplayPrefs.FrameCap.Key, 0);
        PlatformPrefs.SetInt(DisplayPrefs.Smoothing.Key, 0);
        Screen.FrameCap = 0;
        DisplayPrefs.AppliesToWindow = false;
        new DisplayPrefs().Apply();
        Assert.Equal(0, Screen.FrameCap);   // a benchmark's uncapped window stays uncapped

        DisplayPrefs.AppliesToWindow = true;
        DisplayPrefs.SmoothingFixed = true;   // --antialias
        Screen.Smoothing = AntialiasMode.Msaa;
        new DisplayPrefs().Apply();
        // The saved cap of 30 now applies, but the saved smoothing does not replace Msaa because
        // it is fixed.
        Assert.Equal((30, AntialiasMode.Msaa), (Screen.FrameCap, Screen.Smoothing));
    }
}
