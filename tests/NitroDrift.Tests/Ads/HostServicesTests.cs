/*
 * Exercises the static HostServices entry points against a fake host page that records its calls
 * as strings. With test mode off, a service call shows up in world.Host.Calls, while with test
 * mode on it leaves only log text. State reports also carry a continuation, which waits for a host
 * message outside test mode and runs inside the call in test mode. The remaining tests cover star
 * achievements, the length limit of the debug log and the check on addresses opened from the game.
 */
using NitroDrift.Ads;
using NitroDrift.Engine;

namespace NitroDrift.Tests.Ads;

public sealed class HostServicesTests
{
    /// <summary>
    /// Pairs each report method with the state it must set and its exact log line. BackMenu is the
    /// odd one, since it logs as ExitMenu.
    /// </summary>
    public static TheoryData<Action<Action?>, GameStateOrvo, string> StateEvents => new()
    {
        { HostServices.LoadGame, GameStateOrvo.GAMEPLAY, "Host state event LoadGame: GAMEPLAY" },
        { HostServices.GamePause, GameStateOrvo.PAUSE, "Host state event GamePause: PAUSE" },
        { HostServices.GameOver, GameStateOrvo.GAMEOVER, "Host state event GameOver: GAMEOVER" },
        { HostServices.BackMenu, GameStateOrvo.MENU, "Host state event ExitMenu: MENU" },
        { HostServices.ExitGame, GameStateOrvo.EXIT, "Host state event ExitGame: EXIT" },
        { HostServices.MoreGame, GameStateOrvo.MORE, "Host state event MoreGame: MORE" },
    };

    [Theory]
    [MemberData(nameof(StateEvents))]
    public void EachStateEventSetsTheStateLogsAndRunsItsContinuationOnceAfterTheInterstitial(
        Action<Action?> report, GameStateOrvo state, string line)
    {
        using var world = new AdsWorld(testMode: false);
        // Starting from NONE means the state asserted below must come from the report itself.
        HostServices.SetGameState(GameStateOrvo.NONE);
        int runs = 0;
        report(() => runs++);
        Assert.Equal(state, GameOrvo.State);
        Assert.True(world.Log.Contains(line));
        Assert.Equal(new[] { "showInterstitialAd" }, world.Host.Calls);
        // The continuation is held until this host message arrives; only then does runs go from 0
        // to 1.
        AndroidRecMsg.ReceiveFromAndroid("AdmobFullOpened");
        Assert.Equal(1, runs);

        // In test mode a null continuation is accepted, and a real one has run by the time report
        // returns, taking runs from 1 to 2.
        HostServices.SetTestMode(true);
        report(null);
        report(() => runs++);
        Assert.Equal(2, runs);
    }

    [Fact]
    public void InTestModeTheServicesOnlyLog()
    {
        using var world = new AdsWorld(testMode: true);
        HostServices.submitScore("board", 12);
        HostServices.OpenPrivateURL();
        HostServices.RateGame();
        HostServices.OpenDownload("com.quarlin.promo1");
        HostServices.unlockAchievement("a");
        Assert.True(world.Log.Contains("score 12 for leaderboard 'board' not submitted"));
        Assert.Contains("OpenPrivateURL", LogsOrvo.logstr);
        Assert.Empty(world.Host.Calls);
        Assert.True(AdsFromResume.ResumeAdAllowed);
    }

    [Fact]
    public void OnTheHostPageServicesSwitchOffTheNextResumeAdAndReachTheHost()
    {
        using var world = new AdsWorld(testMode: false);
        var services = new (Action Call, string Expected)[]
        {
            (HostServices.RateGame, "RateGame(com.quarlin.game)"),
            (HostServices.ShareOther, "ShareOther(com.quarlin.game)"),
            (() => HostServices.OpenDownload("com.quarlin.promo3"), "OpenDownload(com.quarlin.promo3)"),
            (HostServices.ShowLeaderboardsRequested, "ShowLeaderboards(ndstarsleaderboard)"),
            (HostServices.ShowAchievementsRequested, "ShowAchievements"),
        };
        foreach (var (call, expected) in services)
        {
            // Re-armed on every pass, otherwise the first service's false would still be there and
            // hide a later one that fails to switch it off.
            AdsManager.SetResumeAd(true);
            call();
            Assert.False(AdsFromResume.ResumeAdAllowed);
            Assert.Equal(expected, world.Host.Calls[^1]);
        }
        HostServices.submitScore("ndstarsleaderboard", 40);
        Assert.Equal("SubmitScore(ndstarsleaderboard:40)", world.Host.Calls[^1]);
    }

    /// <summary>
    /// The result lists every threshold reached so far, not just the newest: 30 stars pass 6, 11
    /// and 21 but not 31, and 5 stars pass none.
    /// </summary>
    [Theory]
    [InlineData(5, new string[0])]
    [InlineData(6, new[] { "ndachievestars0006" })]
    [InlineData(30, new[] { "ndachievestars0006", "ndachievestars0011", "ndachievestars0021" })]
    [InlineData(435, new[] { "ndachievestars0006", "ndachievestars0011", "ndachievestars0021", "ndachievestars0031", "ndachievestars0051" })]
    public void StarTotalsReachTheirAchievements(int stars, string[] expected) =>
        Assert.Equal(expected, new AdsSettings().AchievementsReached(stars));

    [Fact]
    public void TheDebugLogKeepsOnlyItsNewestText()
    {
        using var world = new AdsWorld(testMode: true);
        // The text logged here comes to 20,890 characters with a line end of two characters per
        // line, and the last line must survive whole.
        for (int i = 0; i < 2000; i++) LogsOrvo.Log("line " + i);
        Assert.True(LogsOrvo.logstr.Length <= LogsOrvo.MaxChars);
        Assert.EndsWith("line 1999\r\n", LogsOrvo.logstr);
    }

    [Fact]
    public void HostPagesOpenOnlyWebAddresses()
    {
        using var world = new AdsWorld(testMode: false);
        foreach (var bad in new[] { "httpevil:x", "file:///etc/passwd", "javascript:alert(1)", "/relative", "", "http://" })
            Assert.False(HostPages.Open(bad));
        Assert.True(HostPages.Open("https://example.org/a b"));
        Assert.Equal(new[] { "OpenURL(https://example.org/a%20b)" }, world.Host.Calls);
    }
}
