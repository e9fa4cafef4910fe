using NitroDrift.Engine;
using NitroDrift.Shell;
using NitroDrift.Tests.Progression;
using NitroDrift.Shell.Gallery;

namespace NitroDrift.Tests.UI.Gallery;

/// <summary>Every gallery screen builds and settles headless without a logged error, so the picture sheet keeps working as screens change.</summary>
public sealed class ScreenGalleryTests
{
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
        Assert.NotEmpty(UiTree.FrameItems);
    }
}
