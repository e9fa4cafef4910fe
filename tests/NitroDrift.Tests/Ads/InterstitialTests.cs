/*
 * Covers interstitial requests and the promise that the caller's continuation runs even when no ad
 * appears. ShowFullAds either runs it at once, in test mode or with ads removed, or asks the host
 * and waits for a message or a two second time-out, whichever comes first. The later tests cover
 * the interstitial shown on return to the app, which depends on the time away, a one-time switch
 * and whether an ad caused the absence. Much of the state is static in AdRequests and
 * AdsFromResume, so each test begins with a new AdsWorld.
 */
using NitroDrift.Ads;
using NitroDrift.Engine;

namespace NitroDrift.Tests.Ads;

public sealed class InterstitialTests
{
    [Fact]
    public void InTestModeTheContinuationRunsBeforeShowFullAdsReturns()
    {
        using var world = new AdsWorld(testMode: true);
        int runs = 0;
        AdsManager.ShowFullAds(() => runs++, true);
        HostServices.LoadGame(() => runs++);
        Assert.Equal(2, runs);
        Assert.Empty(world.Host.Calls);
    }

    [Fact]
    public void WithAdsRemovedTheContinuationRunsAtOnceAndNothingWaits()
    {
        using var world = new AdsWorld(testMode: false);
        NitroDrift.Ads.AdRequests.AdsRemoved = true;
        int runs = 0;
        AdsManager.ShowFullAds(() => runs++);
        Assert.Equal(1, runs);
        Assert.False(NitroDrift.Ads.AdRequests.InterstitialPending);
        Assert.DoesNotContain("showInterstitialAd", world.Host.Calls);
    }

    [Theory]
    [InlineData("AdmobFullOpened")]
    [InlineData("NotAdmobFull")]
    public void TheHostsAnswerRunsTheContinuationOnceAndTheTimeOutThenDoesNothing(string answer)
    {
        using var world = new AdsWorld(testMode: false);
        int runs = 0;
        AdsManager.ShowFullAds(() => runs++);
        Assert.Equal(new[] { "showInterstitialAd" }, world.Host.Calls);
        Assert.Equal(0, runs);

        AndroidRecMsg.ReceiveFromAndroid(answer);
        // The answer is sent twice and 180 frames, or three seconds, go by. Neither the repeat nor
        // the expired time-out may run the continuation again.
        AndroidRecMsg.ReceiveFromAndroid(answer);
        GameEngine.Step(180);

        Assert.Equal(1, runs);
        Assert.False(NitroDrift.Ads.AdRequests.InterstitialPending);
    }

    [Fact]
    public void AHostThatNeverAnswersDelaysTheContinuationTwoRealSecondsEvenWhilePaused()
    {
        using var world = new AdsWorld(testMode: false);
        // A time scale of zero stops scaled time, so the wait can end only if it is measured in
        // real time.
        Time.TimeScale = 0;
        int runs = 0;
        AdsManager.ShowFullAds(() => runs++);
        float asked = Time.RealtimeSinceStartup;

        Assert.True(GameEngine.StepUntil(() => runs > 0, 200));
        float waited = Time.RealtimeSinceStartup - asked;
        // The wait is checked once a frame, so it may overrun by up to two frames, about 0.033
        // seconds.
        Assert.InRange(waited, 2.0f, 2.0f + 2f / 60f);
        GameEngine.Step(200);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void AnOpenedReportWithNothingPendingIsIgnoredButNotFullAlwaysClearsThePendingMark()
    {
        using var world = new AdsWorld(testMode: false);
        // Nothing is asserted for these three messages; they must simply pass without an
        // exception, null included.
        AndroidRecMsg.ReceiveFromAndroid("AdmobFullOpened");
        AndroidRecMsg.ReceiveFromAndroid(null);
        AndroidRecMsg.ReceiveFromAndroid("AdAdmobLoaded");

        NitroDrift.Ads.AdRequests.InterstitialPending = true;
        AndroidRecMsg.ReceiveFromAndroid("NotAdmobFull");
        Assert.False(NitroDrift.Ads.AdRequests.InterstitialPending);
    }

    [Fact]
    public void ASecondRequestReplacesTheFirstContinuation()
    {
        using var world = new AdsWorld(testMode: false);
        var ran = new List<string>();
        AdsManager.ShowFullAds(() => ran.Add("first"));
        AdsManager.ShowFullAds(() => ran.Add("second"));
        // 200 frames outlast the time-out, which runs the second continuation and drops the first
        // for good.
        GameEngine.Step(200);
        Assert.Equal(new[] { "second" }, ran);
    }

    /// <summary>
    /// Half a second is 30 frames and too short; three seconds is 180 frames and enough, unless the
    /// switch was turned off beforehand.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false, false)]
    [InlineData(3.0f, false, true)]
    [InlineData(3.0f, true, false)]
    public void ComingBackToTheAppShowsAnInterstitialOnlyAfterTwoSecondsAndWhenArmed(float awaySeconds, bool suppressed, bool shown)
    {
        using var world = new AdsWorld(testMode: false);
        var ads = NitroDrift.Ads.AdRequests.Current!;
        GameEngine.Step(1);
        // Setting the last resume ad to this moment makes the time since it equal to the time
        // away, so awaySeconds alone decides.
        AdsFromResume.LastResumeAdAt = Time.RealtimeSinceStartup;
        if (suppressed) AdsManager.SetResumeAd(false);

        ads.OnApplicationPause(true);
        GameEngine.Step((int)(awaySeconds * 60));
        ads.OnApplicationPause(false);

        Assert.Equal(shown, world.Host.Calls.Contains("showInterstitialAd"));
        // whatever happened, the next return is armed again
        Assert.True(AdsFromResume.ResumeAdAllowed);
    }

    [Fact]
    public void ReturningFromAnAdNeverShowsAnother()
    {
        using var world = new AdsWorld(testMode: false);
        var ads = NitroDrift.Ads.AdRequests.Current!;
        // Five seconds pass both before and during the absence, well over the two second limit, so
        // only the reward ad request can explain why nothing shows.
        GameEngine.Step(300);
        AdsManager.ShowRewardAds();
        ads.OnApplicationPause(true);
        GameEngine.Step(300);
        ads.OnApplicationPause(false);
        Assert.DoesNotContain("showInterstitialAd", world.Host.Calls);
        Assert.False(NitroDrift.Ads.AdRequests.AdRequested);
    }
}
