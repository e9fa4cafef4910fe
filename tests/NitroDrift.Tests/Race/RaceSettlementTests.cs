using NitroDrift.Engine;
using NitroDrift.Progression;
using NitroDrift.Tests.Progression;
using NitroDrift.Tests.UI.Tutorial;

namespace NitroDrift.Tests.Race;

/// <summary>What a race gives the career is on disk the moment it ends, before any result shows.</summary>
public sealed class RaceSettlementTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("nitrodrift-settle-").FullName;

    public void Dispose()
    {
        PlatformPrefs.InitializeInMemory();
        Directory.Delete(dir, recursive: true);
    }

    /// <summary>The save as a process killed right now would leave it.</summary>
    private void ReopenAsAfterAKill() => PlatformPrefs.Initialize(dir);

    [Fact]
    public void ARacesStarsCoinsBestTimeAndCountIsSavedAtTheFinish()
    {
        var h = RaceHarness.Start(0, beforeRace: () => PlatformPrefs.Initialize(dir));
        h.Release();
        h.SlowOpponents();
        var result = h.Finish();
        int coins = Profile.Player.Coins;
        Assert.Equal(1, h.Hud.Finishes);
        Assert.Empty(h.Hud.Results);   // the sheet is still two seconds away

        ReopenAsAfterAKill();
        Assert.Equal(coins, PlatformPrefs.GetInt(Player.CoinsKey));
        Assert.Equal(3, PlatformPrefs.GetInt(Map.StarKey + 0));
        Assert.Equal((result.Minute, result.Second), (PlatformPrefs.GetInt(Map.BestMinuteKey + 0), PlatformPrefs.GetInt(Map.BestSecondKey + 0)));
        Assert.Equal(1, PlatformPrefs.GetInt(Player.PlaynumKey));
        Assert.Equal("false", PlatformPrefs.GetString(Map.LockedKey + 1, "true"));   // the unlock check's map with them
    }

    [Fact]
    public void TheTutorialIsSavedAsFinishedWithItsCoinsAtItsEnd()
    {
        var h = TutorialHarness.Start(beforeRace: () => PlatformPrefs.Initialize(dir));
        h.Gc.GameOver();
        int coins = Profile.Player.Coins;

        ReopenAsAfterAKill();
        Assert.Equal("true", PlatformPrefs.GetString(Player.GuideKey, "false"));
        Assert.Equal(coins, PlatformPrefs.GetInt(Player.CoinsKey));
        Assert.Equal(0, PlatformPrefs.GetInt(Player.PlaynumKey));   // the tutorial is not a race driven
    }
}
