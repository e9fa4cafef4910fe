/*
 * Starts an autopiloted race with a full-screen house ad queued and page switching turned on, then
 * checks that the reported state is gameplay and the ad stays shut through the countdown and 120
 * further frames.
 */
using NitroDrift.Ads;
using NitroDrift.Engine;

namespace NitroDrift.Desktop.Tests.Ads;

/// <summary>The game state the host and the house ads see follows a real race from the countdown on.</summary>
public sealed class RaceStateReportTests
{
    [Fact]
    public void NoFullScreenHouseAdOpensDuringTheCountdownOrTheRace()
    {
        using var game = new GameWithHost(hostAds: false);
        var orvo = game.Orvo;
        orvo.bSwitchPage = false;
        orvo.adsWL.gameWLManager.Add(new GameWL { adtype = GameWL.FullScreen, name = "Full", package = "p", showinterval = 1, texture = new Texture2D(64, 64) });

        Assert.Null(RaceRun.Start(mapId: 0, carId: null, autopilot: true));
        orvo.bSwitchPage = true;
        GameEngine.Step(1, RaceRun.HeadlessFrame);
        Assert.Equal(GameStateOrvo.GAMEPLAY, GameOrvo.State);
        // The wait ends on either outcome: an ad that opens during the countdown stops it at once,
        // so the next two asserts tell a race that never started from an ad that broke in.
        bool released = GameEngine.StepUntil(() => NitroDrift.Shell.GameContext.Current!.Services.Race.CurrentRace?.IsStarted == true || orvo.bShowFullAds, 1000, RaceRun.HeadlessFrame);
        Assert.True(released);
        Assert.False(orvo.bShowFullAds);
        GameEngine.Step(120, RaceRun.HeadlessFrame);
        Assert.Equal(GameStateOrvo.GAMEPLAY, GameOrvo.State);
        Assert.False(orvo.bShowFullAds);
    }
}
