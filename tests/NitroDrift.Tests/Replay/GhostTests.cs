/*
 * Checks a recorded run as a curve through pose samples, then the ghost car that follows such a
 * run during a live race. The first test builds a run from four hand-made poses; the second
 * records a real race, starts the same map again on the save in use and compares the ghost with
 * the run. Positions on a run are asked for in physics steps, not seconds.
 */
using System.Numerics;
using NitroDrift.Engine;
using NitroDrift.Race;
using NitroDrift.Replay;

namespace NitroDrift.Tests.Replay;

public class GhostTests
{
    private static GhostPose Pose(float x, float z) => new(new Vector3(x, 0f, z), Quaternion.Identity);

    [Fact]
    public void TheRunPassesThroughItsSamplesOnARoundCurveAndHoldsAtItsEnds()
    {
        // Four samples 5 steps apart span 3 * 5 = 15 steps.
        var run = new GhostRun(new[] { Pose(0, 0), Pose(0, -10), Pose(10, -20), Pose(20, -20) }, interval: 5);

        Assert.Equal(15f, run.Duration);
        for (int i = 0; i < 4; i++) Assert.Equal(new[] { 0f, 0f, 10f, 20f }[i], run.At(5 * i).Position.X, 4);
        // between two samples the curve bends with the corner instead of cutting it
        var between = run.At(7.5f).Position;
        // The straight line between the two middle samples has X = 5 at its midpoint; bending
        // towards the outside of the corner lowers X.
        Assert.InRange(between.X, 3.5f, 5f);
        // Steps before the first sample or after the last are held at the end poses, not
        // extrapolated.
        Assert.Equal(run.At(0), run.At(-4f));
        Assert.Equal(run.At(15), run.At(40f));
    }

    [Fact]
    public void TheGhostDrivesTheBestRunInStepWithTheRaceTouchesNothingAndHasItsOwnArrow()
    {
        var best = ReplayRaces.Record(3);
        ReplayRaces.Start(3, fresh: false);
        GameEngine.Step(1, ReplayRaces.Step);
        var race = ReplayRaces.Race;
        var miniMap = SceneObject.FindObjectOfType<MiniMap>(includeInactive: true);
        var ghost = GhostCar.Spawn(race, best, miniMap)!;
        var run = GhostRun.Of(best)!;

        Assert.Null(ghost.SceneObject.GetComponentInChildren<Rigidbody>());
        Assert.Null(ghost.SceneObject.GetComponentInChildren<Collider>());
        Assert.DoesNotContain(race.Ranking.Cars, c => c.SceneObject == ghost.SceneObject);
        // waits on the grid, then (headless: one step a frame) is where the run's car was after as many steps
        Assert.True(GameEngine.StepUntil(() => race.CurrentStep > race.ReleaseStep + 300 && race.IsStarted, 1000, ReplayRaces.Step));
        // The run's step 0 falls on the step after the release, so at ReleaseStep + 301 the ghost
        // must stand at step 300.
        float steps = race.CurrentStep - (race.ReleaseStep + 1);
        Assert.True(Vector3.Distance(run.At(steps).Position, ghost.Transform.Position) < 0.01f);
        // Shows that the ghost has left the grid, so the match above is not between two standing
        // cars.
        Assert.True(Vector3.Distance(run.At(0).Position, ghost.Transform.Position) > 50f);

        var arrow = ghost.SceneObject.GetComponent<MapMarker>()!.Arrow!;
        Assert.Equal(MapMarker.GhostColor, arrow.Color);
        var shown = arrow.RectTransform.LocalPosition2D;
        GameEngine.Step(25, ReplayRaces.Step);
        Assert.NotEqual(shown, arrow.RectTransform.LocalPosition2D);
    }
}
