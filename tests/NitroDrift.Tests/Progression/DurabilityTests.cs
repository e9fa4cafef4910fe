/*
 * Checks which changes survive on disk when the game stops. One test kills a child process right
 * after a purchase, one closes the game normally after a volume change, and the theory rereads the
 * save straight after each purchase. All of them share one temporary folder per test, and
 * StartGame run again on it plays the part of the next launch.
 */
using NitroDrift.Engine;
using NitroDrift.Progression;
using NitroDrift.Shell;
using NitroDrift.TestChild;
using NitroDrift.Tests.Support;
using NitroDrift.Content.Scenes;

namespace NitroDrift.Tests.Progression;

public sealed class DurabilityTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("nitrodrift-durable-").FullName;

    public DurabilityTests() => Profile.FreshStore();

    public void Dispose()
    {
        PlatformPrefs.InitializeInMemory();
        Directory.Delete(dir, recursive: true);
    }

    private void StartGame()
    {
        GameEngine.Initialize();
        // Must come before the garage loads, so that the profile is read from this test's folder.
        PlatformPrefs.Initialize(dir);
        GameScenes.RegisterAll();
        SceneManager.LoadSceneNow(SceneNames.Garage);
    }

    [Fact]
    public void ABoughtCarIsStillOwnedAfterTheProcessIsKilledAtOnce()
    {
        // The purchase happens in another process, so nothing it held in memory can reach the
        // checks below.
        ChildProcess.RunThenKill("buy-car", dir);

        StartGame();
        Assert.False(Profile.Cars.All[ChildScenarios.BoughtCar].Locked);
        Assert.Equal(ChildScenarios.BoughtCar, Profile.Cars.Current!.Id);
        // the unlock commits the whole store, so the payment made just before it is kept too
        Assert.Equal(ChildScenarios.CoinsAfterPurchase, Profile.Player.Coins);
    }

    [Fact]
    public void AVolumeChangeIsKeptAfterANormalClose()
    {
        StartGame();
        Profile.Settings.MusicVolume = 0.3f;
        Profile.Settings.SoundVolume = 0.6f;
        // The volumes are checked only after this orderly shutdown; the test makes no claim about
        // a kill before it.
        GameEngine.Shutdown();

        StartGame();
        Assert.Equal((0.3f, 0.6f), (Profile.Settings.MusicVolume, Profile.Settings.SoundVolume));
        // The folder began empty and the game was started twice on it, so the first count was kept
        // as well.
        Assert.Equal(2, Profile.Player.StartNum);
    }

    /// <summary>
    /// Each row has a label for the failure message, the change to make and the key it must write.
    /// </summary>
    public static TheoryData<string, Action, string> CommittedAtOnce => new()
    {
        { "remove ads", () => Profile.Player.RemoveAds = true, "STR_REMOVE_ADS" },
        { "car bought", () => Profile.Cars.All[2].Locked = false, "C.active2" },
        { "ads flag", () => NitroDrift.Ads.AdsManager.SetRemoveAds(true), "bRemoveAdsStrSDK" },
    };

    [Theory]
    [MemberData(nameof(CommittedAtOnce))]
    public void PurchasesAreOnDiskTheMomentTheyAreMade(string what, Action change, string key)
    {
        StartGame();
        GameEngine.Step(1);
        string before = PlatformPrefs.GetString(key, "");
        change();
        string after = PlatformPrefs.GetString(key, "");
        // Guards the disk check: if the change wrote nothing, comparing old with old would pass
        // without proving anything.
        Assert.NotEqual(before, after);

        // what a process killed right now would find on its next start
        PlatformPrefs.Initialize(dir);
        Assert.True(PlatformPrefs.GetString(key, "") == after, what);
    }
}
