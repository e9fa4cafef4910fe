using NitroDrift.Engine;
using NitroDrift.Shell;
using NitroDrift.Tests.Progression;
using NitroDrift.Shell.Gallery;

namespace NitroDrift.Tests.UI.Gallery;

/// <summary>Every gallery screen builds and settles headless without a logged error, so the picture sheet keeps working as screens change.</summary>
public sealed class ScreenGalleryTests
{
    /// <summary>
    /// Passes names, so a failing screen is reported by name. Single then also fails on a
    /// duplicate.
    /// </summary>
    public static TheoryData<string> Entries => new(ScreenGallery.All.Select(e => e.Name));

    [Theory]
    [MemberData(nameof(Entries))]
    public void TheScreenBuildsAndShowsWithoutErrors(string name)
    {
        Profile.FreshStore();
        GameScenes.RegisterAll();
        GameContextObject.Create(isTest: true);
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            var entry = ScreenGallery.All.Single(e => e.Name == name);
            SceneManager.Register("Gallery " + name, 200, entry.Build);
            SceneManager.LoadSceneNow("Gallery " + name);
            GameEngine.Step(100);
        }
        finally { Log.RemoveSink(log); }

        Assert.Empty(log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message));
        // A screen that draws nothing logs no error either, so this catches it.
        Assert.NotEmpty(UiTree.FrameItems);
    }

    /// <summary>
    /// After its tweens settle, at every gallery size: no text over another or on a control it is
    /// not part of, nothing off the screen or under another panel, no text under 12 px. Headless
    /// texts are measured with the fixed estimate; the window's gallery checks the real fonts.
    /// </summary>
    [Theory]
    [MemberData(nameof(Entries))]
    public void TheScreenIsLaidOutCleanlyAtEverySize(string name)
    {
        var entry = ScreenGallery.All.Single(e => e.Name == name);
        var faults = new List<string>();
        try
        {
            foreach (var (width, height) in ScreenGallery.Sizes)
            {
                (Screen.Width, Screen.Height) = (width, height);
                Profile.FreshStore();
                GameScenes.RegisterAll();
                GameContextObject.Create(isTest: true);
                SceneManager.Register("Gallery " + name, 200, entry.Build);
                SceneManager.LoadSceneNow("Gallery " + name);
                GameEngine.Step(ScreenGallery.SettleFrames);
                faults.AddRange(GalleryLayout.Faults(entry));
            }
        }
        finally { (Screen.Width, Screen.Height) = (1280, 720); }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
