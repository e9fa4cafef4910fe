/*
 * Plays the tutorial through TutorialHarness, which loads its scene and runs to the point where
 * the player chooses a control type. A lesson opens by freezing time, and the engine keeps
 * stepping frames meanwhile, so the tests press keys during the freeze and read Frozen to see
 * whether the lesson ended. Lessons are reached in order by driving, by moving the car into a
 * trigger zone or by filling the nitro tank, and skipping an earlier step leaves the next one in a
 * different state.
 */
using NitroDrift.Engine;
using NitroDrift.Race;
using NitroDrift.Race.Driving;
using NitroDrift.Tests.Progression;
using NitroDrift.UI.Tutorial;

namespace NitroDrift.Tests.UI.Tutorial;

public sealed class TutorialFlowTests : IDisposable
{
    /// <summary>
    /// The simulated keys and the time scale are static and outlive a test. A test that fails
    /// inside a lesson would otherwise leave time frozen or a key held for the next one.
    /// </summary>
    public void Dispose()
    {
        TutorialHarness.Keys.ReleaseAll();
        Time.TimeScale = 1f;
    }

    [Fact]
    public void TheArrowLessonsFreezeTheRaceUntilTheirControlIsUsedAndOnlyThatControlWorks()
    {
        var h = TutorialHarness.Start();
        Assert.True(h.Frozen, "the control choice waits with the race frozen");
        UiTestDriver.Click("btnA");
        Assert.False(h.Frozen);

        Assert.True(h.RunUntil(() => h.Frozen, 3f), "the steering lesson did not open");
        // Hint is an empty string while the text is hidden, so this checks that the hint is on
        // screen as well as what it says.
        Assert.StartsWith(GuideTexts.Arrows(), h.Hint);
        // a control the lesson does not teach does nothing: the race stays frozen
        h.Hold(Key.Space, 5);
        Assert.True(h.Frozen);
        h.Hold(Key.Left, 5);
        Assert.False(h.Frozen, "pressing the arrow key should finish the steering lesson");

        // Places the car just above the zone with no speed and waits up to 2 s for the zone to
        // fire.
        h.DriveInto<TriggerBrake>();
        Assert.True(h.Frozen);
        Assert.StartsWith(GuideTexts.Brake(), h.Hint);
        Assert.Null(h.Hud.ControlFor(DriverControl.Boost));
        h.Hold(Key.Space, 3);
        Assert.False(h.Frozen, "the brake press should finish the brake lesson");
        Assert.Null(h.Hud.ControlFor(DriverControl.Brake));   // brakes wait for the drift lesson

        h.FillTank();
        Assert.True(h.Frozen);
        Assert.StartsWith(GuideTexts.Nitro(), h.Hint);
        UiTestDriver.Tap(Key.LeftShift);
        Assert.False(h.Frozen);
        // The first tap only thaws the race; the lesson must freeze it again within 2 s to ask for
        // the second, which brings the nitro level to 2.
        Assert.True(h.RunUntil(() => h.Frozen, 2f), "the second nitro tap was not asked for");
        Assert.StartsWith(GuideTexts.NitroAgain(), h.Hint);
        UiTestDriver.Tap(Key.LeftShift);
        Assert.False(h.Frozen);
        Assert.Equal(2, h.Gc.NitroLevel);

        h.DriveInto<TriggerDrift>();
        Assert.True(h.Frozen);
        Assert.StartsWith(GuideTexts.DriftArrows(), h.Hint);
        // The steering key stays down while the brake is pressed, because the drift lesson needs
        // both together; it is let go only after the brake.
        TutorialHarness.Keys.SetKey(Key.Left, true);
        h.Step(3);
        h.Hold(Key.Space, 3);
        TutorialHarness.Keys.SetKey(Key.Left, false);
        Assert.False(h.Frozen);
        Assert.False(h.Guide.UIRoot!.ActiveSelf, "the overlay should close after the last lesson");

        // the last lesson is over: the race runs normally to its end
        h.Step(50);
        Assert.False(h.Frozen);
        // Ends the race directly instead of driving to the finish; the tutorial still awards three
        // stars and is marked as done.
        h.Gc.GameOver();
        Assert.Equal(3, h.Gc.Result!.Stars);
        Assert.True(Profile.Player.GuideEd);
    }

    [Fact]
    public void AReboundBrakeKeyIsNamedInTheLessonWorksItAndTheHintSwitchesToThePadWithinAFrame()
    {
        var h = TutorialHarness.Start();
        // Rebinds after the scene has loaded, so the lesson has to read the current table. Only
        // slot 0 changes, hence "K or S".
        Profile.Settings.Controls.Table.SetKey(NitroDrift.Content.Controls.ControlActions.Brake, 0, Key.K);
        UiTestDriver.Click("btnA");
        Assert.True(h.RunUntil(() => h.Frozen, 3f));
        h.Hold(Key.Left, 5);

        h.DriveInto<TriggerBrake>();
        Assert.Contains("K or S", h.Hint);
        TutorialHarness.Keys.SetButton(GamepadButton.North, true);   // the player picks up the pad: one frame
        h.Step(1);
        Assert.Contains("A or LB", h.Hint);
        TutorialHarness.Keys.SetButton(GamepadButton.North, false);
        h.Step(1);
        // The pad was the last device used, yet the keyboard key must still finish the lesson.
        h.Hold(Key.K, 3);
        Assert.False(h.Frozen, "the rebound key should finish the brake lesson");
    }

    [Fact]
    public void TheTutorialsMiniMapShowsItsOwnTrackWithThePlayersArrowOnIt()
    {
        var h = TutorialHarness.Start();
        // Looks under the HUD's own root first and then in the whole scene, where there must be
        // exactly one map.
        var map = h.Hud.SceneObject.Transform.Root.SceneObject.GetComponentsInChildren<MiniMap>().FirstOrDefault()
            ?? SceneObject.FindObjectsOfType<MiniMap>().Single();
        UiTestDriver.Click("btnA");
        Assert.True(h.RunUntil(() => h.Frozen, 3f));
        h.Hold(Key.Left, 5);
        h.DriveInto<TriggerBrake>();   // half way round the track
        var half = RectTransform.Of(map.SceneObject).Size * 0.5f;
        // The marker is picked by its scene object, so a rival's arrow cannot be measured by
        // mistake.
        var arrow = map.Markers.Single(m => m.SceneObject == h.Gc.PlayerCar!.SceneObject).Arrow!.RectTransform.LocalPosition2D;
        Assert.InRange(MathF.Abs(arrow.X), 0f, half.X - 9f);   // inside the picture on its own, not held on the edge
        Assert.InRange(MathF.Abs(arrow.Y), 0f, half.Y - 9f);
        Assert.NotEqual(1f, map.Scale);
        Assert.Equal(NitroDrift.Content.Tracks.MiniMap.MiniMapPictures.PicturePrefix + "Guide", map.Picture!.Sprite!.Name);
    }

    /// <summary>
    /// At 0.02 s a frame the first tilt lasts 0.24 s and the second 0.40 s. Each is under half a
    /// second and only their sum, 0.64 s, is enough, so a lesson that restarted its count for each
    /// tilt would stay frozen.
    /// </summary>
    [Fact]
    public void TheTiltLessonAddsUpHalfASecondOfSteeringOverSeparateTilts()
    {
        var h = TutorialHarness.Start();
        UiTestDriver.Click("btnG");
        Assert.True(h.RunUntil(() => h.Frozen, 3f));
        Assert.StartsWith(GuideTexts.Tilt(), h.Hint);

        h.Hold(Key.Left, 12);      // about a quarter of a second
        Assert.True(h.Frozen, "a short tilt must not finish the lesson");
        h.Hold(Key.Right, 20);     // the two add up
        Assert.False(h.Frozen);
    }

    [Fact]
    public void TheTutorialsStarsLeaveTheSelectedCareerMapUntouched()
    {
        var h = TutorialHarness.Start(selectedMap: 4);
        var map = Profile.Maps.All[4];
        // The tutorial ends right after the countdown with career map 4 still selected. Its three
        // stars must show in the result only: no stars or best time on map 4, and map 5 still
        // locked.
        h.Gc.GameOver();
        var result = h.Gc.Result!;

        Assert.Equal(3, result.Stars);
        Assert.True(Profile.Player.GuideEd, "the tutorial counts as done even when it ends early");
        Assert.Equal(0, map.StarNum);
        Assert.False(map.HasBestTime);
        Assert.True(Profile.Maps.All[5].Locked, "no unlock check may run for a map that was not raced");
    }

    // The training track's three pick-ups (large, small, small) must overflow any tank: car 0
    // holds 8, car 15 holds 23, more than the 20 the pick-ups give at a race's rate.
    [Theory]
    [InlineData(0)]
    [InlineData(15)]
    public void TheTracksPickUpsOpenTheNitroLessonWhateverTheTank(int carId)
    {
        var h = TutorialHarness.Start(carId: carId);
        // Stops adding once the lesson is open, so a tank that fills early skips the remaining
        // pick-ups; one still not full after the third fails the check.
        foreach (int pickup in new[] { GameControll.LargePickup, GameControll.SmallPickup, GameControll.SmallPickup })
            if (!h.Gc.NitroLessonOpened) h.Gc.AddNitro(pickup);
        Assert.True(h.Gc.NitroLessonOpened);
    }
}
