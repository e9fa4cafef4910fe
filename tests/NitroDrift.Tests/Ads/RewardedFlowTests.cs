/*
 * Follows a rewarded video from the request to the payout. PlayRewardedVideo asks the host for the
 * video, callMsg or callFail on the receiver settles the waiting callback, and a separate reward
 * message through AndroidRecMsg then changes the wallet. GameMgr.gt, a static set by the request's
 * first callback, decides what is paid. In test mode the same request finishes at once without a
 * host.
 */
using NitroDrift.Ads;
using NitroDrift.Engine;
using NitroDrift.Shell;
using NitroDrift.Race;
using NitroDrift.Progression;

namespace NitroDrift.Tests.Ads;

public sealed class RewardedFlowTests
{
    /// <summary>
    /// Each outcome is added to results, so an empty list means that no answer has come yet. The
    /// coin reward is worth 3000, which takes the starting 1000 to 4000.
    /// </summary>
    private static void FreeCoins(List<bool> results) =>
        AdsManager.PlayRewardedVideo(() => GameMgr.gt = AdGetType.Coins, results.Add);

    [Fact]
    public void InTestModeTheVideoCountsAsWatchedAndTheCoinsArriveAtOnce()
    {
        using var world = new AdsWorld(testMode: true);
        var results = new List<bool>();
        FreeCoins(results);
        Assert.Equal(new[] { true }, results);
        Assert.Equal(4000, world.Coins);
        Assert.Empty(world.Host.Calls);
    }

    [Fact]
    public void WithAHostTheVideoIsPlayedThenTheRewardIsAskedForAndGrantedOnce()
    {
        using var world = new AdsWorld(testMode: false);
        var results = new List<bool>();
        FreeCoins(results);
        Assert.Equal(new[] { "ADShowVideo(buy)" }, world.Host.Calls);
        Assert.Equal(1000, world.Coins);

        // The success text only settles the callback and makes the game ask for the reward. The
        // coins wait for the reward message below.
        world.Receiver.callMsg("watched");
        Assert.Equal(new[] { true }, results);
        Assert.Equal(new[] { "ADShowVideo(buy)", "showRewardedVideoAd" }, world.Host.Calls);
        Assert.Equal(1000, world.Coins);

        AndroidRecMsg.ReceiveFromAndroid("Reward");
        Assert.Equal(4000, world.Coins);
    }

    [Theory]
    [InlineData("Reward")]
    [InlineData("AdmobReward")]
    [InlineData("VideoNetworkReward")]
    public void ADuplicatedOrUnaskedRewardMessageGrantsNothingAndIsLogged(string message)
    {
        using var world = new AdsWorld(testMode: false);
        AndroidRecMsg.ReceiveFromAndroid(message);
        Assert.Equal(1000, world.Coins);

        FreeCoins(new List<bool>());
        world.Receiver.callMsg("ok");
        AndroidRecMsg.ReceiveFromAndroid(message);
        // The first video is already paid, so a reward message under another name must not pay it
        // again: the wallet stays at 1000 + 3000 = 4000.
        AndroidRecMsg.ReceiveFromAndroid("ChartboostAdsReward");
        Assert.Equal(4000, world.Coins);
        Assert.True(world.Log.Contains("with no rewarded video waiting"));

        // a second video watched pays again
        FreeCoins(new List<bool>());
        world.Receiver.callMsg("ok");
        AndroidRecMsg.ReceiveFromAndroid(message);
        Assert.Equal(7000, world.Coins);
    }

    [Fact]
    public void AVideoClosedEarlyGrantsNothingAndALateFailureFindsNoCallback()
    {
        using var world = new AdsWorld(testMode: false);
        var results = new List<bool>();
        FreeCoins(results);
        // The first failure uses up the callback. The success after it therefore asks for no
        // reward, and the second failure is only logged.
        world.Receiver.callFail("closed");
        world.Receiver.callMsg("watched");
        world.Receiver.callFail("late");
        Assert.Equal(new[] { false }, results);
        Assert.Equal(1000, world.Coins);
        Assert.DoesNotContain("showRewardedVideoAd", world.Host.Calls);
        Assert.True(world.Log.Contains("video not watched: late"));
    }

    [Fact]
    public void AnEmptySuccessTextIsNoAnswerAndAHostThatNeverAnswersGrantsNothing()
    {
        using var world = new AdsWorld(testMode: false);
        var results = new List<bool>();
        FreeCoins(results);
        world.Receiver.callMsg("");
        // Within these 600 steps nothing times out: the callback is still held in
        // ClientIdeMessage.Action and no result has been reported.
        GameEngine.Step(600);
        Assert.Empty(results);
        Assert.NotNull(ClientIdeMessage.Action);
        Assert.Equal(1000, world.Coins);
    }

    [Fact]
    public void ASecondRequestBeforeTheAnswerReplacesTheCallback()
    {
        using var world = new AdsWorld(testMode: false);
        var first = new List<bool>();
        var second = new List<bool>();
        AdsManager.PlayRewardedVideo(() => GameMgr.gt = AdGetType.Coins, first.Add);
        AdsManager.PlayRewardedVideo(() => GameMgr.gt = AdGetType.Nos, second.Add);
        // Only one callback is held, so this single answer reaches the second request alone and
        // the first never hears a result. The payout follows the second request's kind, and the
        // coins stay at 1000.
        world.Receiver.callMsg("ok");
        AndroidRecMsg.ReceiveFromAndroid("Reward");
        Assert.Empty(first);
        Assert.Equal(new[] { true }, second);
        Assert.Equal((1000, 6), (world.Coins, NitroDrift.Tests.Progression.Profile.Player.Nos));
    }
}
