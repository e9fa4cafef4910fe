using NitroDrift.Engine;
using NitroDrift.Replay;

namespace NitroDrift.Tests.Replay;

/// <summary>A game killed while writing a replay leaves the writer's temporary file; the next start in that folder removes it.</summary>
public sealed class ReplayLeftoverTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("nd-replays-").FullName;

    public ReplayLeftoverTests() => GameEngine.Initialize(headless: true);

    public void Dispose()
    {
        PlatformPrefs.InitializeInMemory();
        GameEngine.Shutdown();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void TheStartRemovesOnlyTheWritersLeftoversOfReplaysInTheFolderItHolds()
    {
        var store = new ReplayStore(folder);
        Directory.CreateDirectory(store.Folder!);
        string In(string name) => Path.Combine(store.Folder!, name);
        string[] leftovers = { In("map-12-last.ndr.4242-0badf00d.tmp"), In("practice-2-1-best.ndr.77-12345678.tmp") };
        string[] kept =
        {
            In("map-12-last.ndr"), In("notes.txt.4242-12345678.tmp"), In("My Race.ndr.4242-12345678.tmp"),
            In("map-3-best.ndr.tmp"), In("map-3-best.ndr") + $".{Environment.ProcessId}-12345678.tmp",   // a write of this run
        };
        foreach (var f in leftovers.Concat(kept)) File.WriteAllText(f, "x");

        // not the folder this game holds: nothing is touched
        store.RemoveLeftovers();
        Assert.All(leftovers.Concat(kept), f => Assert.True(File.Exists(f), f));

        PlatformPrefs.Initialize(folder);
        store.RemoveLeftovers();
        Assert.All(leftovers, f => Assert.False(File.Exists(f), f));
        Assert.All(kept, f => Assert.True(File.Exists(f), f));
    }
}
