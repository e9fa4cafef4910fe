using NitroDrift.Engine;
using NitroDrift.Progression;
using NitroDrift.Tests.Support;
using Written = NitroDrift.TestChild.ChildScenarios.Written;

namespace NitroDrift.Tests.Progression;

public sealed class SaveSurvivesKillTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("nitrodrift-kill-").FullName;

    public void Dispose()
    {
        PlatformPrefs.InitializeInMemory();
        Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public void ACommitSurvivesAProcessKilledRightAfterIt()
    {
        ChildProcess.RunThenKill("write-and-commit", dir);

        PlatformPrefs.Initialize(dir);
        Assert.Equal(Written.Coins, TypedPrefs.GetInt("STR_COINS", 1000));
        Assert.Equal(PrefKind.Float, PlatformPrefs.KindOf("STR_MUSIC_VOLUME"));
        Assert.Equal(Written.Volume, TypedPrefs.GetFloat("STR_MUSIC_VOLUME", 0));
        Assert.True(TypedPrefs.GetBool("STR_GUIDE_ED", false));
        Assert.Equal(Written.Paint, TypedPrefs.GetColor("STR_COLOR3", Color.White));
        Assert.Equal(Written.Text, PlatformPrefs.GetString("NOTE", ""));
        // written after the commit and never committed: the kill really came before any exit save
        Assert.False(PlatformPrefs.HasKey(Written.UncommittedKey));
    }
}
