/*
 * Drives the race screens with a recording link in place of a race: the constructor builds them
 * from a fresh profile, and the link lists by name and in order what the screens ask for. A test
 * acts through the simulated pointer and keys or calls the HUD directly, steps the engine, then
 * reads input flags, scene objects or that list. The frames matter, since switched controls, key
 * presses and the map's arrow are checked only after a step. The expected lists are compared
 * whole, so an extra, missing or reordered call fails as well.
 */
using System.Numerics;
using NitroDrift.Engine;
using NitroDrift.Race;
using NitroDrift.Race.Driving;
using NitroDrift.Tests.Progression;
using NitroDrift.UI.Race;
using NitroDrift.Vehicles;

namespace NitroDrift.Tests.UI.Race;

/// <summary>The race HUD built as a race scene builds it, driven through the real pointer and keys.</summary>
public sealed class RaceHudTests
{
    private readonly RecordingLink link = new();
    private readonly RaceScreensLayout.Screens s;
    private readonly SimulatedInput sim;

    public RaceHudTests()
    {
        Profile.FreshStore();
        Profile.Start();
        sim = (SimulatedInput)Engine.Input.Backend;
        s = RaceScreensLayout.Build(link, Profile.ForRace());
        s.Hud.InitInGameScene();
        s.Hud.ShowControls();
        s.Hud.ShowInfo();
        GameEngine.Step(1);
        // Cleared after the first frame, so calls made while the screens are set up do not appear
        // in a test's expected list.
        link.Calls.Clear();
    }

    [Theory]
    [InlineData(0, "btnBrakeG", "btnFullG", "btnSteerLeft")]
    [InlineData(1, "btnBrakeA1", "btnFullA1", "SteeringWheel")]
    [InlineData(1, "btnBrakeA1", "btnFullA1", "btnBrakeA2")]   // one set of controls: the left-thumb pair stays hidden
    [InlineData(2, "btnBrakeW", "btnFullW", "btnSteerRight")]
    public void EachControlTypeShowsItsOwnBrakeAndNitroButtonsThatActOnPress(int type, string brake, string nitro, string hidden)
    {
        s.Input.SwitchController(type);
        GameEngine.Step(1);
        // A null from Find is how these tests read a control that is not shown; the step above
        // gives the switch of layouts a frame to take effect.
        Assert.Null(SceneObject.Find(hidden));

        UiTestDriver.PressOn(brake);
        Assert.True(s.Input.BrakeHeld);
        UiTestDriver.Release();
        Assert.False(s.Input.BrakeHeld);

        UiTestDriver.PressOn(nitro);
        // The list holds the nitro call alone, so the brake press and release before it must not
        // have reached the link.
        Assert.Equal(new[] { "nitro False False" }, link.Calls);   // on press, before any release
        UiTestDriver.Release();
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(-145f)]
    [InlineData(200f)]
    public void TheWheelTurnsAboutItsCentreAndStaysOnScreenAtEveryAngle(float angle)
    {
        s.Input.SwitchController(2);
        GameEngine.Step(1);
        var rect = RectTransform.Of(SceneObject.Find("SteeringWheel")!);
        // The centre is read before the wheel turns, so the later distance shows whether turning
        // about a wrong pivot shifted it.
        var centre = rect.CanvasCenter;
        var wheel = rect.SceneObject.GetComponent<SteeringWheel>()!;
        wheel.IsHeld = true;   // held still at this angle
        wheel.Angle = angle;
        GameEngine.Step(1);
        // The picture turns opposite to the wheel's angle, and the wrap accepts a full turn of
        // difference: at angle 200 a rotation of -200 or of 160 both pass, since 160 + 200 = 360
        // wraps to 0.
        Assert.Equal(0f, EulerMath.Wrap180(rect.RotationZ + angle), 1);
        Assert.True(Vector2.Distance(centre, rect.CanvasCenter) < 0.5f, $"the centre moved from {centre} to {rect.CanvasCenter}");
        // the wheel is round: with its centre in place, all of it is on screen
        float radius = rect.Size.X * 0.5f;
        // One range covers both edges: the left edge is at least 0, and a left edge of at most
        // 1280 - 2 * radius keeps the right edge, centre + radius, within 1280.
        Assert.InRange(centre.X - radius, 0f, 1280f - 2 * radius);
        Assert.InRange(centre.Y - radius, 0f, 720f - 2 * radius);
    }

    [Fact]
    public void TheArrowButtonsHoldTheirSteeringWhilePressed()
    {
        s.Input.SwitchController(1);
        GameEngine.Step(1);
        UiTestDriver.PressOn("btnSteerLeft");
        Assert.True(s.Input.LeftHeld);
        UiTestDriver.Release();
        UiTestDriver.PressOn("btnSteerRight");
        // Checks the left flag again, so a press that outlived its release cannot pass as right
        // steering.
        Assert.True(s.Input.RightHeld && !s.Input.LeftHeld);
        UiTestDriver.Release();
        Assert.False(s.Input.RightHeld);
    }

    [Fact]
    public void TheInfoPanelsNitroButtonMayOpenTheGetNitroSheetTheLayoutsNever()
    {
        UiTestDriver.Click("btnUseFull");
        // The layouts' nitro buttons and the boost keys record False for both flags; this button
        // differs only in passing True for both.
        Assert.Equal(new[] { "nitro True True" }, link.Calls);
    }

    [Theory]
    [InlineData(Key.LeftShift, "nitro False False")]
    [InlineData(Key.N, "nitro False False")]
    [InlineData(Key.C, "camera|ad 108")]
    public void KeysBoostAndChangeTheCameraOnlyWhileTheHudIsUp(Key key, string expected)
    {
        Tap(key);
        // The bar separates calls in order: "camera|ad 108" expects the camera change first and
        // then the ad, while a text without a bar is a single call.
        Assert.Equal(expected.Split('|'), link.Calls);

        s.Hud.HideControls();
        // Hiding may itself reach the link, so the list is cleared after HideControls; what is
        // left to record can only come from the second tap.
        link.Calls.Clear();
        Tap(key);
        Assert.Empty(link.Calls);
    }

    /// <summary>
    /// The two taps show the toggle from both sides. Each spans a frame with the key down and a
    /// frame with it up, so a pause that acted on both would record its calls twice and fail the
    /// comparison.
    /// </summary>
    [Fact]
    public void EscPausesBehindTheInterstitialAndEscAgainResumesOnce()
    {
        Tap(Key.Escape);
        Assert.Equal(new[] { "ad 101", "interstitial", "banner on", "freeze" }, link.Calls);
        Assert.True(s.Pause.IsShown);
        Assert.False(s.Hud.UIRoot!.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);

        // Without this clear the resume list would still start with the four pause calls.
        link.Calls.Clear();
        Tap(Key.Escape);
        Assert.False(s.Pause.IsShown);
        Assert.True(s.Hud.UIRoot!.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(new[] { "ad 108", "banner off", "run" }, link.Calls);
    }

    [Theory]
    [InlineData(HudText.Nos, "txtNos", "X3")]
    [InlineData(HudText.CurrentSpeed, "txtCurrentSpeed", "087")]
    [InlineData(HudText.CarsNum, "txtCarsNum", "/7")]
    [InlineData(HudText.Rank, "txtRank", "2")]
    [InlineData(HudText.Lap, "txtLap", "3")]
    [InlineData(HudText.LapNum, "txtLapNum", "/3")]
    [InlineData(HudText.Time, "txtRaceTime", "1:05.37")]
    [InlineData(HudText.BestTime, "txtRaceBest", "2:10.07")]
    public void EveryRaceFigureLandsInItsOwnText(HudText field, string name, string text)
    {
        s.Hud.SetText(field, text);
        var t = SceneObject.Find(name)!.GetComponent<Text>()!;
        Assert.Equal(text, t.Value);
        // The size is taken with the normal text in place and compared after one digit more, for
        // example "087" and then "0878".
        var box = t.RectTransform.Size;
        s.Hud.SetText(field, text + "8");
        Assert.Equal(box, t.RectTransform.Size);   // a fixed box: more digits do not move the figure's frame
    }

    [Theory]
    [InlineData(HudText.NextEliminationTime, "txtNexteltminationTime")]
    [InlineData(HudText.FlyTime, "txtFlyTime")]
    [InlineData(HudText.SafeTime, "txtSafeTime")]
    [InlineData(HudText.FullTime, "txtFullTime")]
    [InlineData(HudText.ThreeStar, "txtThreeStar")]
    [InlineData(HudText.OneStar, "txtOneStar")]
    public void KindAndBonusFiguresAreHiddenUntilTheRaceShowsThem(HudText field, string name)
    {
        Assert.Null(SceneObject.Find(name));
        // Showing comes before setting and finding, because Find is expected to return null for
        // the text while it is hidden.
        s.Hud.SetTextVisible(field, true);
        s.Hud.SetText(field, "12");
        Assert.Equal("12", SceneObject.Find(name)!.GetComponent<Text>()!.Value);
        s.Hud.SetTextVisible(field, false);
        Assert.Null(SceneObject.Find(name));
    }

    [Fact]
    public void TheWrongWaySignBlinksUntilHiddenAndTheGaugeFollowsTheTank()
    {
        s.Hud.ShowNiXing();
        // The set keeps distinct states, so a count of 2 means the sign was seen both on and off
        // within the 60 frames, whatever the blink's rhythm.
        var seen = new HashSet<bool>();
        for (int i = 0; i < 60; i++) { GameEngine.Step(1); seen.Add(s.Info.imgNixing!.SceneObject.ActiveSelf); }
        Assert.Equal(2, seen.Count);
        s.Hud.HideNiXing();
        // A blink left running would have thirty frames to show the sign again before the state is
        // read.
        GameEngine.Step(30);
        Assert.False(s.Info.imgNixing!.SceneObject.ActiveSelf);

        // A fill above a full tank is held at 1, so 1.7 reads as 1, while 0.25 passes through
        // unchanged.
        s.Hud.SetFuelFill(1.7f);
        Assert.Equal(1f, s.Info.imgFuel!.FillAmount);
        s.Hud.SetFuelFill(0.25f);
        Assert.Equal(0.25f, s.Info.imgFuel!.FillAmount);
    }

    [Fact]
    public void ACarAtTheTracksCentreSitsAtTheMiniMapPicturesCentre()
    {
        var map = SceneObject.FindObjectOfType<MiniMap>()!;
        // Centre and car share X and Z and differ only in height, so the arrow's offset is zero at
        // any map scale and the positions can be compared exactly. It also shows that height does
        // not move the arrow.
        map.Centre = new SceneObject("Centre") { Transform = { Position = new Vector3(40, 0, -25) } }.Transform;
        var car = new SceneObject("car") { Tag = MapMarker.PlayerTag, Transform = { Position = new Vector3(40, 1, -25) } };
        var marker = car.AddComponent<MapMarker>();
        marker.Map = map;
        GameEngine.Step(2, 0.02f);
        Assert.Equal(map.Picture!.RectTransform.CanvasCenter, marker.Arrow!.RectTransform.CanvasCenter);
    }

    /// <summary>
    /// One frame sees the key down and the next sees it up, so a following tap of the same key
    /// counts as a new press.
    /// </summary>
    private static void Tap(Key key)
    {
        var sim = (SimulatedInput)Engine.Input.Backend;
        sim.SetKey(key, true);
        GameEngine.Step(1);
        sim.SetKey(key, false);
        GameEngine.Step(1);
    }
}
