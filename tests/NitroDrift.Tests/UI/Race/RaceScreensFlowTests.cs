/*
 * Plays whole race scenes headlessly, with the real race, screens and input system working
 * together. The constructor opens the garage on a fresh profile; StartRace then picks the map and
 * driver, loads the race scene and steps until the countdown ends. From there the tests hold
 * simulated keys for a number of 0.02 s frames and check the car, the clock, the views or the
 * profile. Settings a race should start with have to be written before StartRace, and race objects
 * fetched again after it, because it loads a new scene.
 */
using NitroDrift.Content.Scenes;
using NitroDrift.Engine;
using NitroDrift.Progression;
using NitroDrift.Race;
using NitroDrift.Race.Driving;
using NitroDrift.Shell;
using NitroDrift.Tests.Progression;
using NitroDrift.UI.Race;

using NitroDrift.Tests.Support;

namespace NitroDrift.Tests.UI.Race;

/// <summary>A real race scene with its own screens, driven by keys as a player drives it.</summary>
public sealed class RaceScreensFlowTests
{
    private const float Frame = 0.02f;
    private readonly SimulatedInput sim;

    public RaceScreensFlowTests()
    {
        Profile.FreshStore();
        sim = (SimulatedInput)Engine.Input.Backend;
        GameScenes.RegisterAll();
        // The garage goes first because StartRace reaches for GameContext.Current before it loads
        // a scene of its own.
        SceneManager.LoadSceneNow(SceneNames.Garage);
        GameEngine.Step(1);
    }

    /// <summary>
    /// Map and autopilot are set before the scene loads, so the race starts with them. The wait
    /// allows 400 frames of 0.02 s, which is 8 s, and the race returned has already been released.
    /// </summary>
    private GameControll StartRace(bool autopilot, int map = 0)
    {
        Profile.Maps.Current = Profile.Maps.All[map];
        GameContext.Current!.Services.Race.Autopilot = autopilot;
        SceneManager.LoadSceneNow(Profile.Maps.Current.SceneId.ToString());
        GameEngine.Step(1, Frame);
        var gc = GameContext.Current!.Services.Race.CurrentRace!;
        Assert.True(GameEngine.StepUntil(() => gc.IsStarted, 400, Frame), "the countdown did not release the race");
        return gc;
    }

    /// <summary>
    /// Rounds instead of truncating, so a quotient a hair under a whole number does not lose a
    /// frame: 0.3 s gives 15 frames and Run(Frame) gives one.
    /// </summary>
    private static void Run(float seconds) => GameEngine.Step((int)MathF.Round(seconds / Frame), Frame);

    /// <summary>
    /// The extra frame after the release lets the game see the key up, so two Holds of the same key
    /// count as two presses.
    /// </summary>
    private void Hold(Key key, float seconds)
    {
        sim.SetKey(key, true);
        Run(seconds);
        sim.SetKey(key, false);
        GameEngine.Step(1, Frame);
    }

    [Fact]
    public void HeldKeysSteerDriftBoostAndBrakeThePlayersCar()
    {
        var gc = StartRace(autopilot: false);
        var car = gc.PlayerCar!;
        // The keys must act on the very car the race calls the player's, or the checks below would
        // watch the wrong one.
        Assert.Same(car, Assert.IsType<InputSystem>(gc.Screens.Input).Car);
        Run(3f);
        Assert.True(car.Speed > 40f, $"the throttle is automatic, yet the car drives {car.Speed:0} km/h");

        var before = car.Transform.Forward;
        sim.SetKey(Key.Left, true);
        Run(0.6f);
        Assert.True(car.Steer < -0.3f, $"Left steers left, steer {car.Steer:0.00}");
        sim.SetKey(Key.Left, false);
        Run(0.4f);
        // The angle between the old and new headings comes from their dot product. Rounding can
        // push that slightly past 1, where Acos gives NaN, hence the clamp.
        float turned = MathF.Acos(Math.Clamp(System.Numerics.Vector3.Dot(before, car.Transform.Forward), -1f, 1f)) * 180f / MathF.PI;
        Assert.True(turned > 3f, $"the car turned {turned:0.0} degrees");

        // Braking while steered at speed drifts instead, until the brake is let go.
        sim.SetKey(Key.A, true);
        // The steering gets 0.3 s to build up before the brake goes down; the brake then has a
        // single frame to switch the mode to Drift.
        Run(0.3f);
        sim.SetKey(Key.S, true);
        Run(Frame);
        Assert.Equal(NitroDrift.Vehicles.HandlingMode.Drift, car.Mode);
        sim.SetKey(Key.S, false);
        sim.SetKey(Key.A, false);
        Run(Frame);
        Assert.Equal(NitroDrift.Vehicles.HandlingMode.Racing, car.Mode);
        Run(1f);

        // Read before the boost, so the check below sees exactly one charge spent on a press held
        // for several frames.
        int nos = Profile.Player.Nos;
        Hold(Key.LeftShift, 0.1f);
        Assert.True(gc.Nitro.IsBurning, "Shift boosts");
        Assert.Equal(nos - 1, Profile.Player.Nos);

        float fast = car.Speed;
        Hold(Key.Space, 1.5f);
        Assert.True(car.Speed < fast, $"Space brakes: {fast:0} -> {car.Speed:0} km/h");
    }

    [Fact]
    public void EscPausesTheRaceEscResumesItAndTheWindowLosingFocusPausesToo()
    {
        StartRace(autopilot: false);
        Hold(Key.Escape, Frame);
        Assert.True(InScene.The<PauseView>().IsShown);
        Assert.Equal(0f, Time.TimeScale);
        float raceClock = GameContext.Current!.Services.Race.CurrentRace!.RaceSeconds;
        // Fifty frames still run here with the time scale at 0, and the race clock must not move
        // at all.
        Run(1f);
        Assert.Equal(raceClock, GameContext.Current!.Services.Race.CurrentRace.RaceSeconds);

        Hold(Key.Escape, Frame);
        Assert.False(InScene.The<PauseView>().IsShown);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(InScene.The<GameView>().UIRoot!.ActiveSelf);

        // Done only after the race has resumed, so the pause sheet seen next comes from the lost
        // focus and not from the first Esc.
        sim.WindowFocused = false;
        Run(0.1f);
        Assert.True(InScene.The<PauseView>().IsShown);
    }

    [Fact]
    public void AnAutopilotRaceEndsOnTheResultsSheetWhoseGarageButtonGoesBackToTheMenu()
    {
        var gc = StartRace(autopilot: true);
        // The limit is 15000 frames, five minutes of race at 50 frames a second; the wait ends as
        // soon as a sheet is shown.
        Assert.True(GameEngine.StepUntil(() => InScene.The<OverView>().Shown != null, 60 * 50 * 5, Frame), "no results sheet");
        // The coins are compared 100 frames after the sheet opened, not on its first frame.
        Run(2f);
        Assert.Equal(gc.Result!.AllCoins.ToString(), InScene.The<OverView>().txtCoins!.Value);
        UiTestDriver.Click("btnNext");
        GameEngine.Step(3, Frame);
        Assert.Equal(SceneNames.Garage, SceneManager.ActiveSceneName);
    }

    [Fact]
    public void CCyclesTheThreeViewsEvenTappedInsideAFrameAndTheNextRaceStartsInTheLastOne()
    {
        var gc = StartRace(autopilot: false);
        var camera = gc.ChaseCamera!;
        Assert.Equal(NitroDrift.Vehicles.CarCamera.ChaseView, camera.CameraMode);
        Hold(Key.C, Frame);
        Assert.Equal(NitroDrift.Vehicles.CarCamera.BonnetView, camera.CameraMode);
        // No frame ever sees this key held, so the press itself has to be remembered until the
        // next frame; code that only looked at the key's current state would stay on the bonnet
        // view.
        sim.Tap(Key.C);   // down and up between two frames
        Run(3 * Frame);
        Assert.Equal(NitroDrift.Vehicles.CarCamera.FarChaseView, camera.CameraMode);
        Assert.Equal(NitroDrift.Vehicles.CarCamera.FarChaseView, Profile.Settings.CameraType);

        // A second race builds a new camera, which must take its view from the saved setting; on
        // the fresh profile the first race began in ChaseView.
        gc = StartRace(autopilot: false);
        Assert.Equal(NitroDrift.Vehicles.CarCamera.FarChaseView, gc.ChaseCamera!.CameraMode);
    }

    [Fact]
    public void AQuickClickOnTheHudsPauseButtonPausesOnce()
    {
        StartRace(autopilot: false);
        // The pointer is placed first, then pressed and released with no frame between. Handling
        // the click twice could pause and resume at once, which the frozen time scale below would
        // reveal.
        UiTestDriver.MoveTo(UiTestDriver.CenterOf("btnPause"));
        sim.TapPointer();
        Run(5 * Frame);
        Assert.True(InScene.The<PauseView>().IsShown);
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void AReboundKeySteersTheCarAndItsPlateNamesItOrThePadsButtonWhileThePadIsInHand()
    {
        Profile.Settings.ControlType = 1;   // arrows: the steer buttons carry key plates
        // Only slot 0 of the action is replaced, so A stays as the second key and the plate reads
        // "J A".
        Profile.Settings.Controls.Table.SetKey(NitroDrift.Content.Controls.ControlActions.SteerLeft, 0, Key.J);
        var gc = StartRace(autopilot: false);
        Run(2f);
        Assert.Equal("J A", PlateOf("btnSteerLeft"));
        sim.SetKey(Key.J, true);
        Run(0.3f);
        Assert.True(gc.PlayerCar!.Steer < -0.5f, $"J steers left: steer {gc.PlayerCar.Steer:0.00}");
        sim.SetKey(Key.J, false);

        sim.SetButton(GamepadButton.North, true);   // any pad button: the hints name the pad's controls at once
        Run(Frame);
        Assert.Equal("D-PAD \u2190", PlateOf("btnSteerLeft"));
        Assert.Equal("START", PlateOf("btnPause"));
        sim.SetButton(GamepadButton.North, false);
        // A keyboard press hands the hints back, so the pause plate changes from START to ESC
        // within one frame.
        sim.SetKey(Key.Q, true);
        Run(Frame);
        Assert.Equal("ESC", PlateOf("btnPause"));
    }

    /// <summary>The key plate's text of a HUD control (the "Key" in the control's twin of the text layer).</summary>
    private static string PlateOf(string control)
    {
        // Matches active texts named "Key" whose parent is the control's name plus "Texts", as in
        // "btnPauseTexts". Single fails when there is no plate as well as when there are two.
        var keys = SceneObject.FindObjectsOfType<Text>().Where(t => t.SceneObject.Name == "Key" && t.SceneObject.ActiveInHierarchy
            && t.Transform.Parent?.SceneObject.Name == control + "Texts").ToList();
        return Assert.Single(keys).Value;
    }

    [Fact]
    public void OverAWholeRaceTheHudsPositionIsThePlayersRankAndTheRanksArePlacesOneToN()
    {
        // the first classic race against six rivals, the player's car driving itself
        int map = Profile.Maps.All.ToList().FindIndex(m => m.Kind == GameMode.Classics && m.Opponents >= 6);
        // FindIndex gives -1 when no map fits, which is not a valid index for StartRace, so the
        // test depends on such a map existing.
        var gc = StartRace(autopilot: true, map);
        var hud = SceneObject.FindObjectsOfType<GameInfoView>().Single();
        int frames = 0, overtakes = 0, shown = gc.Player!.Rank;
        while (gc.Result == null && frames < 60 * 50 * 6)
        {
            GameEngine.Step(1, Frame);
            frames++;
            // The frame that produces the result is left out of the rank and HUD checks.
            if (gc.Result != null) break;
            // Sorted ranks must read 1, 2, 3 and so on without a gap: 3, 1, 2 passes, while a
            // shared place such as 1, 1, 3 fails.
            var ranks = gc.Cars.Select(c => c.Rank).OrderBy(r => r).ToArray();
            Assert.True(ranks.SequenceEqual(Enumerable.Range(1, ranks.Length)), $"frame {frames}: places {string.Join(",", ranks)}");
            Assert.Equal(gc.Player!.Rank.ToString(), hud.txtRank!.Value);
            // Counts a change of place in either direction, measured from the rank held when the
            // countdown ended.
            if (gc.Player.Rank != shown) { overtakes++; shown = gc.Player.Rank; }
        }
        Assert.NotNull(gc.Result);
        Assert.True(overtakes > 0, "the race never changed the player's place: the check saw nothing");
    }
}
