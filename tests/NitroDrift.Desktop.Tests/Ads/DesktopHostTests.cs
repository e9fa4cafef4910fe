/*
 * Checks the desktop host's rewarded video, native ads, quit dialog, channel answers and command
 * line. Apart from the command line test, each builds its own GameWithHost, where hostAds chooses
 * between the host's overlays and an instant reward. Requests go in through AdsManager,
 * ClientIdeSystem or HostServices, GameEngine.Step moves the frames on, and the results are read
 * from the runner's overlay, the coins and the time scale. A game starts with 1000 coins and a
 * video pays 3000, so 4000 means paid once.
 */
using NitroDrift.Ads;
using NitroDrift.Desktop.Host;
using NitroDrift.Engine;
using NitroDrift.Progression;
using NitroDrift.Race;

namespace NitroDrift.Desktop.Tests.Ads;

public sealed class DesktopHostTests
{
    /// <summary>
    /// Asks for a video whose reward is coins. Each answer is added to the list, so a test can tell
    /// one answer from none or from two.
    /// </summary>
    private static void FreeCoins(List<bool> results) =>
        AdsManager.PlayRewardedVideo(() => GameMgr.gt = AdGetType.Coins, results.Add);

    /// <summary>
    /// Null when no overlay is open, and also when the open one is something other than a video.
    /// </summary>
    private static RewardedVideoOverlay? Video(GameWithHost game) => game.Host.Runner.Overlay as RewardedVideoOverlay;

    [Fact]
    public void AVideoWatchedToTheEndCreditsTheCoinsOnceAndGivesTheGameItsTimeBack()
    {
        using var game = new GameWithHost(hostAds: true);
        var results = new List<bool>();
        FreeCoins(results);
        var video = Video(game);
        Assert.NotNull(video);
        // The game's time stands still, yet stepping the engine must still carry the video to its
        // end.
        Assert.Equal(0f, Time.TimeScale);

        GameEngine.Step(30);
        // After 30 frames the video is still running, so nothing has been answered or paid yet.
        Assert.Empty(results);
        Assert.Equal(1000, game.Coins);
        Assert.True(GameWithHost.RunUntil(() => game.Coins != 1000, 5));
        // Frames beyond the end give a second payment the chance to show up; it would make 7000
        // coins.
        GameEngine.Step(120);

        Assert.Equal(new[] { true }, results);
        Assert.Equal(4000, game.Coins);
        Assert.Null(game.Host.Runner.Overlay);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void TheGaragesFreeCoinsButtonPlaysTheVideoAndCreditsTheCoinsOnce()
    {
        using var game = new GameWithHost(hostAds: true);
        // Without a gap the garage's native ad appears at once, so the test can count on having to
        // close it.
        game.Host.NativeGapSeconds = 0;
        NitroDrift.Race.GameMgr.bp = NitroDrift.Race.BackPanel.Normal;
        GameEngine.Step(2);
        UiTestDriver.Click("btnPlay");
        GameEngine.Step(30);
        // the garage asked for its native ad on the way in: the player closes it first
        var canvas = SceneObject.FindObjectOfType<ADCanvasInfo>()!;
        Assert.True(canvas.Model.Visible);
        ClickOverlay(canvas.Areas().Last(a => a.Name == "close").Area.Centre);
        Assert.False(canvas.Model.Visible);
        UiTestDriver.Click("btnGetFree");
        Assert.IsType<RewardedVideoOverlay>(game.Host.Runner.Overlay);
        Assert.True(GameWithHost.RunUntil(() => game.Host.Runner.Overlay == null, 5));
        GameEngine.Step(60);
        Assert.Equal(4000, game.Coins);
        Assert.True(game.Log.Contains("You got 3000 coins"));
    }

    /// <summary>
    /// Each row is a label, used as the failure message, and one input that closes the video.
    /// </summary>
    public static TheoryData<string, Action> EarlyCloses => new()
    {
        { "the close button", () => UiTestDriver.Click(RewardedVideoOverlay.CloseButtonName) },
        { "Esc", () => UiTestDriver.Tap(Key.Escape) },
        { "gamepad B", () => UiTestDriver.Tap(GamepadButton.East) },
        // the close button holds the focus, so Enter presses it
        { "Enter", () => UiTestDriver.Tap(Key.Enter) },
    };

    [Theory]
    [MemberData(nameof(EarlyCloses))]
    public void ClosingTheVideoEarlyAnswersFailureAndGrantsNothing(string how, Action close)
    {
        using var game = new GameWithHost(hostAds: true);
        var results = new List<bool>();
        FreeCoins(results);
        // Ten frames are well short of the end, as the full video is still unfinished after 30.
        GameEngine.Step(10);
        close();
        // Runs on long enough for a late reward to appear, so the single false proves that closing
        // was the final answer.
        GameEngine.Step(180);

        Assert.True(results.SequenceEqual(new[] { false }), how);
        Assert.Equal(1000, game.Coins);
        Assert.True(game.Log.Contains("video not watched: closed before the end"));
        Assert.Equal(1f, Time.TimeScale);
        Assert.Null(SceneObject.Find("HostRewardedVideo"));
    }

    [Fact]
    public void TheVideoCoversTheGameSoNothingUnderItCanBePressed()
    {
        using var game = new GameWithHost(hostAds: true);
        NitroDrift.Race.GameMgr.bp = NitroDrift.Race.BackPanel.Normal;
        GameEngine.Step(2);
        FreeCoins(new List<bool>());
        GameEngine.Step(2);
        // The button is still in the scene but covered; the last check shows that it can be
        // pressed again once the video is closed.
        Assert.False(UiTestDriver.IsClickable("btnPlay"));
        Assert.True(UiTestDriver.IsClickable(RewardedVideoOverlay.CloseButtonName));
        // the ads of the overlay (house-ad buttons, native ads) wait under it
        Assert.True(ImmediateGui.Held);

        UiTestDriver.Click(RewardedVideoOverlay.CloseButtonName);
        GameEngine.Step(2);
        Assert.False(ImmediateGui.Held);
        Assert.True(UiTestDriver.IsClickable("btnPlay"));
    }

    [Fact]
    public void WithoutHostAdsTheVideoIsTestModesInstantReward()
    {
        using var game = new GameWithHost(hostAds: false);
        var results = new List<bool>();
        FreeCoins(results);
        // No frame is stepped after the request, so the answer and the coins must arrive within
        // the call itself.
        Assert.Equal(new[] { true }, results);
        Assert.Equal(4000, game.Coins);
        Assert.Null(game.Host.Runner.Overlay);
    }

    [Theory]
    [InlineData(0, NativePresentation.BigImage, 1)]
    [InlineData(1, NativePresentation.Video, 1)]
    [InlineData(2, NativePresentation.SmallImage, 1)]
    [InlineData(3, NativePresentation.ThreeImages, 4)]
    [InlineData(4, NativePresentation.None, 0)]
    public void EachSampleCreativeReachesTheCanvasWithItsPictures(int sample, NativePresentation shown, int pictures)
    {
        using var game = new GameWithHost(hostAds: true);
        var canvas = SceneObject.FindObjectOfType<ADCanvasInfo>()!;
        canvas.showNativeAD(game.Host.SampleAd(sample, icon: false));
        // Pictures arrive some frames after the ad is shown. The last sample expects none, so its
        // wait can end at once and the visibility check shows that the canvas took the ad.
        Assert.True(GameWithHost.RunUntil(() => CountPictures(canvas) == pictures, 5));
        Assert.True(canvas.Model.Visible);
        Assert.Equal(shown, canvas.Model.Presentation);
    }

    [Fact]
    public void NativeAdsWaitTheirGapFromTheStartAndBetweenShowings()
    {
        using var game = new GameWithHost(hostAds: true);
        var canvas = SceneObject.FindObjectOfType<ADCanvasInfo>()!;
        // The default gap counts from the start of the game, so a request this early shows
        // nothing.
        ClientIdeSystem.Native(ClientIde.PlacementCommon);
        GameEngine.Step(3);
        Assert.False(canvas.Model.Visible);

        game.Host.NativeGapSeconds = 0.5f;
        // These frames have to outlast the half-second gap, or the next request would be turned
        // down like the first.
        GameEngine.Step(40);
        ClientIdeSystem.Native(ClientIde.PlacementCommon);
        Assert.True(GameWithHost.RunUntil(() => canvas.Model.Picture(NativeAdSlot.Big) != null, 5));
        Assert.Equal("Speed Rivals", canvas.Model.Title);

        canvas.Close(report: true);
        // The gap now counts from the showing just made, and the few frames below cannot reach 60
        // seconds.
        game.Host.NativeGapSeconds = 60;
        ClientIdeSystem.Native(ClientIde.PlacementCommon);
        GameEngine.Step(3);
        Assert.False(canvas.Model.Visible);
    }

    [Fact]
    public void TheChannelAllowsMoreGamesAndPagesOpenOnlyForWebAddressesAndAppIds()
    {
        using var game = new GameWithHost(hostAds: true);
        var got = new List<ChannelObj>();
        ClientIdeSystem.Control(ClientIde.ChannelInfo, got.Add);
        // The channel answer comes through the callback, and Single below requires that it comes
        // just once.
        GameEngine.Step(2);
        Assert.Equal((Channel.other, Platform.Pc, true, false), (got.Single().initChannel, got.Single().platform, got.Single().moreGames, got.Single().ysclBtn));

        ClientIdeSystem.Control(ClientIde.MoreExciting);
        // Opens no page, because no privacy policy address is set; the log line checked at the end
        // tells so.
        ClientIdeSystem.Control(ClientIde.Yscl);
        HostServices.OpenDownload("com.quarlin.promo1");
        // Neither this text nor the next has the form of an app id, so no page may open. The two
        // pages expected below come from MoreExciting and the promo1 download.
        HostServices.OpenDownload("x; rm -rf ~");
        HostServices.OpenDownload("../../evil");
        Assert.Equal(new[]
        {
            "https://play.google.com/store/apps/developer?id=Quarlin",
            "https://play.google.com/store/apps/details?id=com.quarlin.promo1",
        }, game.Opened.Select(u => u.AbsoluteUri));
        Assert.True(game.Log.Contains("No privacy policy address is set"));
    }

    /// <summary>
    /// The flag says whether the game should quit. Keeping on is the focused answer, so Enter alone
    /// stays, while Right first moves the focus to Quit.
    /// </summary>
    public static TheoryData<string, Action, bool> QuitAnswers => new()
    {
        { "Keep playing", () => UiTestDriver.Click("btnKeepPlaying"), false },
        { "Esc", () => UiTestDriver.Tap(Key.Escape), false },
        // the safe answer holds the focus
        { "Enter", () => UiTestDriver.Tap(Key.Enter), false },
        { "Quit", () => UiTestDriver.Click("btnQuitGame"), true },
        { "right, then A", () => { UiTestDriver.Tap(Key.Right); UiTestDriver.Tap(GamepadButton.South); }, true },
    };

    [Theory]
    [MemberData(nameof(QuitAnswers))]
    public void TheQuitDialogLeavesOnlyWhenAsked(string how, Action answer, bool quits)
    {
        using var game = new GameWithHost(hostAds: true);
        ClientIdeSystem.Control(ClientIde.Quit);
        GameEngine.Step(1);
        Assert.IsType<QuitDialog>(game.Host.Runner.Overlay);
        answer();
        GameEngine.Step(2);

        // Compared with the expected flag, so the rows that keep playing also prove that no quit
        // was requested.
        Assert.True(quits == GameEngine.QuitRequested, how);
        Assert.Null(game.Host.Runner.Overlay);
        Assert.Null(SceneObject.Find("HostQuitDialog"));
    }

    /// <summary>Overlays the host was asked for over a scene, and what closing them answers the game.</summary>
    public static TheoryData<string, Action<List<bool>>, string> Overlays => new()
    {
        { "video", FreeCoins, "HostRewardedVideo" },
        { "quit question", _ => ClientIdeSystem.Control(ClientIde.Quit), "HostQuitDialog" },
    };

    /// <summary>
    /// A scene change must act as a cancel: the video answers false and the quit question lets the
    /// game go on.
    /// </summary>
    [Theory]
    [MemberData(nameof(Overlays))]
    public void ASceneChangeClosesTheHostsOverlayAsItsBackWould(string what, Action<List<bool>> open, string canvas)
    {
        using var game = new GameWithHost(hostAds: true);
        var results = new List<bool>();
        open(results);
        GameEngine.Step(2);
        Assert.NotNull(game.Host.Runner.Overlay);

        // Loads another scene while the overlay is open; the frames after it let the host notice
        // and clean up.
        SceneManager.LoadSceneNow(NitroDrift.Content.Scenes.SceneNames.Garage);
        GameEngine.Step(3);

        Assert.True(game.Host.Runner.Overlay == null, what);
        Assert.Null(SceneObject.Find(canvas));
        // an unwatched video pays nothing and gives the time back; the quit question keeps the game
        Assert.Equal(what == "video" ? new[] { false } : Array.Empty<bool>(), results);
        // No coins were added, time runs again and no quit was requested, for either overlay.
        Assert.Equal((1000, 1f, false), (game.Coins, Time.TimeScale, GameEngine.QuitRequested));
    }

    [Theory]
    [InlineData(new[] { "--host-ads", "--ad-service", "http://127.0.0.1:5000" }, null)]
    [InlineData(new[] { "--ad-service", "httpevil://x" }, "--ad-service httpevil://x: must be an http or https URL")]
    [InlineData(new[] { "--ad-service", "file:///etc/passwd" }, "--ad-service file:///etc/passwd: must be an http or https URL")]
    [InlineData(new[] { "--ad-service" }, "'--ad-service'")]
    public void TheCommandLineTakesHostAdsAndAWebServiceAddress(string[] args, string? error)
    {
        // "httpevil" begins with "http", so the whole scheme has to be compared, not just its
        // first letters. The row without a value must give an error that names the option.
        var options = DesktopOptions.Parse(args, out var message);
        if (error == null) Assert.Null(message);
        else Assert.Contains(error, message);
        if (error == null) Assert.Equal((true, "http://127.0.0.1:5000"), (options!.HostAds, options.AdService));
    }

    private static void ClickOverlay(System.Numerics.Vector2 at)
    {
        // The click point is set for exactly one frame and then cleared; left in place, it would
        // press again in later frames.
        var gui = (HeadlessImmediateGui)ImmediateGui.Current;
        gui.ClickAt = at;
        GameEngine.Step(1);
        gui.ClickAt = null;
    }

    /// <summary>
    /// Goes through all slots of the enum, so a picture in an unexpected slot changes the count and
    /// fails the test.
    /// </summary>
    private static int CountPictures(NativeAdCanvas canvas) =>
        Enum.GetValues<NativeAdSlot>().Count(s => canvas.Model.Picture(s) != null);
}
