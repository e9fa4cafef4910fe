/*
 * Runs races headless through RaceHarness, from scene start and countdown to the result, and
 * checks what they leave in the controller, the HUD and the saved map and player. The map id picks
 * the kind of race: 0 classic, 1 one against one, 2 elimination, 3 against a time limit. A test
 * settles the outcome by capping the opponents or the player, then calls Finish, which steps until
 * a result exists. Settings the race must find on loading go in through beforeRace.
 */
using NitroDrift.Content.Tracks.Scene;
using NitroDrift.Engine;
using NitroDrift.Progression;
using NitroDrift.Race;
using NitroDrift.Shell;
using NitroDrift.Tests.Progression;

namespace NitroDrift.Tests.Race;

public sealed class RaceFlowTests
{
    [Fact]
    public void SceneStartPlacesTheFieldOnTheMapsLayoutAndTheCountdownReleasesItAfterSixSeconds()
    {
        // The volume is set before the race scene loads, so the music check below shows that the
        // race picked it up.
        var h = RaceHarness.Start(0, beforeRace: () => Profile.Settings.MusicVolume = 0.3f);
        var gc = h.Gc;

        Assert.IsType<GC_Classics>(gc);
        Assert.Equal(7, gc.Cars.Count);
        // The player is the last entry of the list at the start, behind the six opponents.
        Assert.Same(gc.Player, gc.Cars[^1]);
        Assert.Equal(1, Profile.Player.PlayNum);
        Assert.Equal(BackPanel.Cars, GameMgr.bp);
        // the race music plays at the player's music volume, one of the four race tracks
        var music = GameContext.Current!.Services.Sound!.musicAudioCSource!;
        Assert.Matches("^Sounds/BGM[1-4]$|^BGM[1-4]$", music.Clip!.Name);
        Assert.Equal(0.3f, music.Volume, 3);
        // only the raced layout is left, and no figure shows on the first frame
        Assert.Single(SceneObject.FindObjectsOfType<Level>(includeInactive: true));
        var play = SceneObject.FindObjectOfType<GamePlay>()!;
        var fonts = play.Layout!.fonts;
        Assert.All(fonts, f => Assert.False(f.ActiveSelf));
        h.Step();
        Assert.True(fonts[0].ActiveSelf);
        // Until the release the picture comes from the layout's own camera; the chase camera takes
        // over only afterwards.
        Assert.Same(play.Layout.camera!.GetComponent<Camera>(), Camera.Main);

        Assert.True(h.RunUntil(() => gc.IsStarted, 7f));
        // the countdown's end lets the cars go at the next physics step, whose clock tick is the race's first
        Assert.InRange(h.Elapsed, 6f + 2 * RaceHarness.Frame - 1e-3f, 6f + 3 * RaceHarness.Frame + 1e-3f);
        // The race is one step past its release, so its clock reads a single frame, 0.02 s.
        Assert.Equal(gc.ReleaseStep + 1, gc.CurrentStep);
        Assert.Equal(RaceHarness.Frame, gc.RaceSeconds, 5);
        Assert.Equal(BackPanel.Gift, GameMgr.bp);
        Assert.Equal(1, GameContext.Current!.Services.Race.RacesReleased);
        h.Step();
        // after the fly-over the chase camera is the one drawn
        Assert.Same(gc.ChaseCamera!.CameraComponent, Camera.Main);
        Assert.True(gc.RaceSeconds > 0f);
        Assert.Contains("ShowInfo", h.Hud.Calls);
    }

    [Fact]
    public void AClassicWinEndsOnceWithStarsCoinsAndTheBestTimeOnTheMapThatWasRaced()
    {
        var h = RaceHarness.Start(0);
        h.Release();
        h.SlowOpponents();
        // Read before the finish, since the reward is paid when the race ends and not when the
        // results are shown.
        int coinsBefore = Profile.Player.Coins;
        var result = h.Finish();

        Assert.Equal(1, result.Rank);
        Assert.Equal(3, result.Stars);
        Assert.Equal(3, h.Map.StarNum);
        Assert.True(h.Map.HasBestTime);
        Assert.Equal((result.Minute, result.Second), (h.Map.BestMinute, h.Map.BestSecond));
        Assert.Equal(coinsBefore + result.AllCoins, Profile.Player.Coins);
        // the unlock check moved the selection on; the raced map keeps the result
        Assert.Equal(1, Profile.Maps.Current.Id);
        Assert.False(Profile.Maps.Current.HasBestTime);
        Assert.Equal(1, h.Hud.Finishes);
        // Finish and results are two separate calls to the HUD: the first has come, the second
        // follows within the 2.2 s run below.
        Assert.Empty(h.Hud.Results);

        // the player's car drives on by itself; nothing ends the race a second time
        h.Gc.GameOver();
        h.Run(2.2f);
        Assert.True(h.Gc.PlayerCar!.IsAIControlled);
        Assert.Equal(1, h.Hud.Finishes);
        // The results must get the very object the race ended with, and only once.
        Assert.Same(result, Assert.Single(h.Hud.Results));
        Assert.Equal(coinsBefore + result.AllCoins, Profile.Player.Coins);
    }

    [Fact]
    public void APlayerEliminatedAtTwentySecondsRecordsNoTimeAndNoStars()
    {
        var h = RaceHarness.Start(2);
        h.Release();
        h.SlowPlayer();
        // The limit of 30 s lies between the first elimination at 20 s and the second at 40 s, so
        // the player has to go in the first one, as seventh of seven.
        var result = h.Finish(30f);

        Assert.IsType<GC_WeedOut>(h.Gc);
        Assert.Equal(0, result.Minute);
        Assert.Equal(20, result.Second);
        Assert.Equal(7, result.Rank);
        Assert.Equal(0, result.Stars);
        Assert.False(h.Map.HasBestTime);
        Assert.Equal(0, h.Map.StarNum);
    }

    [Fact]
    public void AnEliminationRaceRemovesTheLastCarEveryTwentySecondsAndTheSurvivorWins()
    {
        var h = RaceHarness.Start(2);
        h.Release();
        h.SlowOpponents(25f);
        // About 0.48 s is left until the elimination, and the countdown shows it rounded up as 1.
        h.Run(19.5f);
        Assert.Equal("1", h.Hud.Text(HudText.NextEliminationTime));
        Assert.Equal(7, h.Gc.Cars.Count);
        h.Run(1f);
        Assert.Equal(6, h.Gc.Cars.Count);
        Assert.Equal("/6", h.Hud.Text(HudText.CarsNum));
        // Half a second after the elimination the figure still reads 0, though over 19 s remain. A
        // second later, with about 18.5 s left, it reads 19.
        Assert.Equal("0", h.Hud.Text(HudText.NextEliminationTime));
        h.Run(1f);
        Assert.Equal("19", h.Hud.Text(HudText.NextEliminationTime));

        var result = h.Finish();
        Assert.Equal(1, result.Rank);
        Assert.Equal(3, h.Map.StarNum);
        Assert.True(h.Map.HasBestTime);
    }

    [Fact]
    public void ATimeLimitRaceIsGradedByItsThresholds()
    {
        var h = RaceHarness.Start(3);
        var gc = Assert.IsType<GC_LimitTime>(h.Gc);
        Assert.Single(gc.Cars);
        float pass = gc.PassTime;
        // Three stars need a time 20 s below the pass time, and the HUD shows that threshold from
        // the first frame.
        Assert.Equal(RaceFormat.RaceTime(pass - 20f), h.Hud.Text(HudText.ThreeStar));
        Assert.True(h.Hud.Visible[HudText.OneStar]);

        // No Release is needed: Finish steps through the countdown too, and the autopilot drives
        // the car.
        var result = h.Finish();
        // The finishing time depends on the driving, so the expected stars are worked out from the
        // time reached. A null grade counts as no stars.
        int expected = GC_LimitTime.TimeStars(pass, result.Minute, result.Second, result.Fraction) ?? 0;
        Assert.Equal(expected, result.Stars);
        Assert.Equal(expected, h.Map.StarNum);
    }

    [Theory]
    [InlineData(true, 3, 3)]
    [InlineData(false, 0, 2)]
    public void OneAgainstOneWonGivesThreeStarsAndLostKeepsTheMapsStars(bool win, int stars, int mapStars)
    {
        // The map starts with 2 stars, so a loss that wrote its 0 would show, and so would a win
        // that failed to raise them to 3.
        var h = RaceHarness.Start(1, beforeRace: () => Profile.Maps.All[1].StarNum = 2);
        h.Release();
        if (win) h.SlowOpponents(); else h.SlowPlayer();
        var result = h.Finish();

        Assert.Equal(2, h.Gc.FieldSize);
        Assert.Equal(win ? 1 : 2, result.Rank);
        Assert.Equal(stars, result.Stars);
        Assert.Equal(mapStars, h.Map.StarNum);
    }
}
