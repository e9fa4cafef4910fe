using NitroDrift.Ads;
using NitroDrift.Engine;
using NitroDrift.Progression;
using NitroDrift.Race;
using NitroDrift.Shell;
using NitroDrift.Content.Scenes;

namespace NitroDrift.Tests.Progression;

public sealed class RewardTests : IDisposable
{
    private const string RaceScene = "Reward test race";
    private readonly MemoryLogSink log = new();
    private readonly List<string> screens = new();
    /// <summary>
    /// The delegates are kept in fields because unsubscribing needs the same instances that were
    /// added; a new lambda in Dispose would remove nothing.
    /// </summary>
    private readonly Action onWallet;
    private readonly Action<int> onRaceNos;
    private readonly Action onRaceStart;

    public RewardTests()
    {
        Profile.FreshStore();
        Log.AddSink(log);
        GameScenes.RegisterAll();
        SceneManager.Register(RaceScene, 90, () => { });
        SceneManager.LoadSceneNow(SceneNames.Garage);
        onWallet = () => screens.Add("wallet");
        onRaceNos = n => screens.Add("hud X" + n);
        onRaceStart = () => screens.Add("race");
        ScreenHooks.WalletChanged += onWallet;
        ScreenHooks.RaceNosChanged += onRaceNos;
        ScreenHooks.RaceByVideoRequested += onRaceStart;
    }

    public void Dispose()
    {
        ScreenHooks.WalletChanged -= onWallet;
        ScreenHooks.RaceNosChanged -= onRaceNos;
        ScreenHooks.RaceByVideoRequested -= onRaceStart;
        Log.RemoveSink(log);
    }

    [Theory]
    [InlineData(true, AdGetType.Coins, 3000, 0, "You got 3000 coins", "wallet")]
    [InlineData(true, AdGetType.Nos, 0, 3, "You got 3 nitro charges", "wallet")]
    [InlineData(true, AdGetType.NosAndLoad, 0, 3, "You got 3 nitro charges", "race")]
    [InlineData(false, AdGetType.Coins, 3000, 0, "You got 3000 coins", "")]
    [InlineData(false, AdGetType.Nos, 0, 3, "You got 3 nitro charges", "hud X6")]
    [InlineData(false, AdGetType.NosAndLoad, 0, 0, null, "")]
    public void TheGrantDependsOnTheKindAndTheScene(bool inGarage, AdGetType kind, int coins, int nos, string? message, string screen)
    {
        if (!inGarage) SceneManager.LoadSceneNow(RaceScene);
        GameMgr.gt = kind;

        GameInterface.Current!.Reward("AdmobReward");

        Assert.Equal((1000 + coins, 3 + nos), (Profile.Player.Coins, Profile.Player.Nos));
        Assert.Equal(message != null, log.Contains("You got "));
        if (message != null) Assert.True(log.Contains(message));
        Assert.Equal(screen, string.Join(",", screens));
    }

    [Theory]
    [InlineData("")]
    [InlineData("ChartboostAdsReward")]
    public void TwoRewardsInARowGrantTwiceWhateverTheirText(string text)
    {
        GameMgr.gt = AdGetType.Coins;
        GameInterface.Current!.Reward(text);
        GameInterface.Current!.Reward(text);
        Assert.Equal(7000, Profile.Player.Coins);
        Assert.Equal(2, log.Messages.Count(m => m.Contains("You got 3000 coins")));
    }
}
