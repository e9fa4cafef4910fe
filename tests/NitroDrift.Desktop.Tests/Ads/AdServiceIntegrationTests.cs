/*
 * Starts the game against a local ad service and checks what becomes of its cached ads, downloaded
 * pictures and frame times. Each test picks a service mode, builds a GameWithHost with the
 * service's address, steps frames until the work has settled and then looks at the ad list, the
 * cache file or the log. The service is shared by the whole class, so the constructor puts its
 * mode and configuration back before each test; its delay and recorded requests carry over.
 */
using System.Diagnostics;
using NitroDrift.Ads;
using NitroDrift.AdService;
using NitroDrift.Engine;

namespace NitroDrift.Desktop.Tests.Ads;

/// <summary>House ads against the development ad service, through the game's own start-up.</summary>
public sealed class AdServiceIntegrationTests : IClassFixture<AdServiceFixture>
{
    private readonly AdServiceHost server;

    public AdServiceIntegrationTests(AdServiceFixture fixture)
    {
        server = fixture.Server;
        server.Mode = ServiceMode.Good;
        server.ConfigXml = server.SampleConfig();
    }

    /// <summary>
    /// Id 2 is older than the service's 12. "Old" has no counterpart there and must survive a
    /// merge, while "Cached Rivals" shares its package with the service's "Rivals" and must give
    /// way to it.
    /// </summary>
    private const string OldCache =
        "<game><id>2</id><ads><ad><name>Old</name><package>https://old.example/</package><filename>old.png</filename></ad>" +
        "<ad><name>Cached Rivals</name><package>https://play.google.com/store/apps/details?id=com.quarlin.rivals</package></ad></ads></game>";

    private static void WriteOldCache(string dir) => File.WriteAllText(Path.Combine(dir, AdsWL.CacheFile), OldCache);

    // pictures written to disk are loaded again (off the main thread) on the next overlay pass
    private static bool Settled(GameWithHost game) => game.Orvo.adsWL is { Pending: 0, bUpdateImageToBtn: false } && AdsInbox.IsEmpty;

    [Fact]
    public void AGoodAnswerReplacesTheCacheFetchesThePicturesAndReplacesASamePackageAdAtTheEnd()
    {
        using var game = new GameWithHost(hostAds: false, server.BaseUrl, WriteOldCache);
        // Settled looks only at outstanding work, so ret is checked as well to know that the good
        // answer was taken in.
        Assert.True(GameWithHost.RunUntil(() => Settled(game) && game.Orvo.adsWL.ret == 0));
        GameEngine.Step(2);

        var wl = game.Orvo.adsWL;
        Assert.Equal(server.ConfigXml, File.ReadAllText(Path.Combine(game.DataDir, AdsWL.CacheFile)));
        Assert.Equal(12, wl.gameWLManager.id);
        // "Cached Rivals" is gone and "Rivals" comes with the new ads after "Old". The picture
        // checks below index into this order: 1 is Rivals, 4 is Full.
        Assert.Equal(new[] { "Old", "Rivals", "Drift", "Garage", "Full" }, wl.gameWLManager.gameWLS.Select(g => g.name));
        foreach (var name in new[] { "rivals.png", "drift.png", "garage.png", "full.png" })
            Assert.True(File.Exists(Path.Combine(game.DataDir, AdsWL.PictureFolder, name)), name);
        // the pictures were loaded again after the download: the overlay draws them
        Assert.Equal(96, wl.gameWLManager.gameWLS[1].texture?.Width);
        Assert.Equal(640, wl.gameWLManager.gameWLS[4].texture?.Width);
        // The queue is shared with the other tests, so the newest body is the one this game sent.
        var request = System.Text.Json.JsonDocument.Parse(server.RequestBodies.Last()).RootElement;
        // The request carries the id of the cached configuration, 2, not the 12 that came back.
        Assert.Equal("2", request.GetProperty("AdsWLVersion").GetString());
    }

    [Theory]
    [InlineData(ServiceMode.NothingNew)]
    [InlineData(ServiceMode.Error)]
    [InlineData(ServiceMode.Garbage)]
    public void AnAnswerThatIsNotANewConfigurationKeepsTheCache(ServiceMode mode)
    {
        // The three modes fail at different points: a well-formed refusal, an HTTP error and a
        // body that does not parse. The outcome must be the same for each.
        server.Mode = mode;
        using var game = new GameWithHost(hostAds: false, server.BaseUrl, WriteOldCache);
        Assert.True(GameWithHost.RunUntil(() => Settled(game) && server.RequestBodies.Count > 0));
        GameEngine.Step(2);
        Assert.Equal(OldCache, File.ReadAllText(Path.Combine(game.DataDir, AdsWL.CacheFile)));
        Assert.Equal(new[] { "Old", "Cached Rivals" }, game.Orvo.adsWL.gameWLManager.gameWLS.Select(g => g.name));
    }

    [Fact]
    public void NoNetworkKeepsTheCache()
    {
        // a port nothing listens on
        var probe = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        // Port 0 makes the system hand out a free port; stopping the listener releases it, so the
        // game's connection finds nobody there.
        probe.Start();
        int port = ((System.Net.IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        using var game = new GameWithHost(hostAds: false, $"http://127.0.0.1:{port}", WriteOldCache);
        Assert.True(GameWithHost.RunUntil(() => Settled(game)));
        Assert.True(game.Log.Contains("Ad service request failed"));
        Assert.Equal(OldCache, File.ReadAllText(Path.Combine(game.DataDir, AdsWL.CacheFile)));
        Assert.Equal(2, game.Orvo.adsWL.gameWLManager.id);
    }

    [Fact]
    public void ASlowServiceNeverDelaysAFrame()
    {
        server.Mode = ServiceMode.Slow;
        server.Delay = TimeSpan.FromSeconds(1.5);
        using var game = new GameWithHost(hostAds: false, server.BaseUrl);
        double longest = 0;
        var clock = Stopwatch.StartNew();
        // Ends when the good answer sets ret to 0, or after 10 seconds so that a lost answer fails
        // the test instead of hanging it.
        while (game.Orvo.adsWL.ret != 0 && clock.Elapsed.TotalSeconds < 10)
        {
            var frame = Stopwatch.StartNew();
            GameEngine.Step(1);
            // Only the step is timed; the sleep below paces the loop and does not count as frame
            // time.
            longest = Math.Max(longest, frame.Elapsed.TotalMilliseconds);
            Thread.Sleep(5);
        }
        Assert.Equal(0, game.Orvo.adsWL.ret);
        // The clock starts after the game is built, when the request may already be under way,
        // hence 1.4 s against a delay of 1.5 s.
        Assert.True(clock.Elapsed.TotalSeconds >= 1.4, "the answer came back before the delay");
        Assert.True(longest < 100, $"a frame took {longest:0} ms while the request ran");
    }

    [Fact]
    public void AHostilePictureIsRefusedFromItsHeaderWithoutCostingAFrame()
    {
        server.Mode = ServiceMode.Hostile;
        using var game = new GameWithHost(hostAds: false, server.BaseUrl);
        double longest = 0;
        var clock = Stopwatch.StartNew();
        // Waits for the log line too, as the refusal is part of what is tested. The 60 seconds
        // also have to cover the service building the huge picture on its first use.
        while (!(Settled(game) && game.Orvo.adsWL.ret == 0 && game.Log.Contains("16000x16000")) && clock.Elapsed.TotalSeconds < 60)
        {
            var frame = Stopwatch.StartNew();
            GameEngine.Step(1);
            longest = Math.Max(longest, frame.Elapsed.TotalMilliseconds);
            Thread.Sleep(2);
        }
        var ads = game.Orvo.adsWL.gameWLManager.gameWLS;
        // One refused picture must not cost the other ads theirs; the full-screen ad stays in the
        // list, only without a texture.
        Assert.Equal(96, ads.Single(a => a.name == "Rivals").texture?.Width);
        Assert.Null(ads.Single(a => a.name == "Full").texture);
        Assert.False(File.Exists(Path.Combine(game.DataDir, AdsWL.PictureFolder, AdServiceHost.HostilePicture)));
        // Exactly one line: the picture is not refused over and over while the frames run.
        Assert.Single(game.Log.Lines, l => l.Message.Contains("16000x16000 is larger than allowed"));
        // 50 ms on a quiet machine; the shared test machine gets room
        Assert.True(longest < 100, $"a frame took {longest:0} ms while the picture arrived");
    }

    [Fact]
    public void TheButtonRowFollowsTheGameStateAndTheFullScreenAdWaitsOutTheRace()
    {
        using var game = new GameWithHost(hostAds: false, server.BaseUrl);
        // Set before the answer arrives, so the full-screen ad is already held back when it
        // becomes available.
        HostServices.SetGameState(GameStateOrvo.GAMEPLAY);
        Assert.True(GameWithHost.RunUntil(() => Settled(game) && game.Orvo.adsWL.ret == 0));
        var gui = (HeadlessImmediateGui)ImmediateGui.Current;
        GameEngine.Step(120);
        // "Garage" is not shown in a race, and the full-screen ad waits
        Assert.Equal(2, gui.PictureButtons);
        Assert.False(game.Orvo.bShowFullAds);

        // The end of the race releases the waiting ad, and a single frame is enough for it to
        // show.
        HostServices.GameOver(null);
        GameEngine.Step(1);
        Assert.True(game.Orvo.bShowFullAds);
        Assert.Equal("Full", game.Orvo.showing!.name);
    }
}
