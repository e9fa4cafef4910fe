/*
 * Sends an AI car round the first AI line of each scene and steps the engine until its target has
 * changed once per waypoint, or the step cap is reached. The loop only gathers the worst values
 * for standstill, offset and speed; they are judged after it, so the summary is written even for a
 * run that fails. Scenes are registered in the constructor, after Fresh, because the test loads
 * them by name.
 */
using System.Numerics;
using NitroDrift.Content.Scenes;
using NitroDrift.Engine;
using NitroDrift.Race;
using NitroDrift.Vehicles;
using Xunit.Abstractions;
using static NitroDrift.Tests.Vehicles.TestTrack;
using NitroDrift.Content.Tracks.Scene;

namespace NitroDrift.Tests.Vehicles;

/// <summary>AI cars on the real circuits: hills, jumps, barriers and the corners of each scene.</summary>
public class RaceTrackDrivingTests
{
    private readonly ITestOutputHelper output;

    public RaceTrackDrivingTests(ITestOutputHelper output)
    {
        this.output = output;
        Fresh();
        RaceSceneCatalog.RegisterAll();
    }

    /// <summary>
    /// Scene name, engine torque and the driver's cruise speed in km/h; the other car settings are
    /// the same for each scene.
    /// </summary>
    public static TheoryData<string, float, float> Cases => new()
    {
        { "0", 5000f, 130f }, { "1", 18000f, 160f }, { "2", 10000f, 140f }, { "3", 18000f, 160f }, { "Guide", 5000f, 130f },
    };

    [Theory, MemberData(nameof(Cases))]
    public void AICarLapsTheCircuitOnTheRoad(string scene, float torque, float aiMax)
    {
        SceneManager.LoadSceneNow(scene);
        var track = Assert.Single(SceneObject.FindObjectsOfType<RaceTrack>());
        var path = track.aiways[0];
        var points = path.Waypoints.Select(w => w.Position).ToList();
        var toward = points[1] - points[0];
        var car = Car(points[0] + Vector3.UnitY * 0.5f, 3, MathF.Atan2(-toward.X, -toward.Z) * 180f / MathF.PI, tag: "AI");
        car.EngineTorque = torque;
        // Above each cruise speed in Cases, so the driver's own limit is what holds the car back.
        car.MaxSpeed = 200f;
        var ai = car.SceneObject.AddComponent<AIDriver>();
        ai.Path = path;
        ai.NextWaypoint = 1;
        ai.CruiseSpeed = aiMax;
        ai.LimitSpeed = true;
        GameEngine.Step(1, Step);
        // Enabled only after that first step, in which the driver switches itself off.
        ai.Enabled = true;

        int passed = 0, last = ai.NextWaypoint;
        float stopped = 0f, longestStop = 0f, worstOffset = 0f, fastest = 0f;
        float halfWidth = RaceSceneCatalog.Find(scene)!.RoadWidth / 2f;
        for (int i = 0; i < 150 * 50 && passed < points.Count; i++)
        {
            GameEngine.Step(1, Step);
            // Counts changes of target. Starting at 1 and moving on one at a time, points.Count
            // changes bring the target back to 1, a full lap.
            if (ai.NextWaypoint != last) passed++;
            last = ai.NextWaypoint;
            stopped = car.Speed < 5f ? stopped + Step : 0f;
            longestStop = MathF.Max(longestStop, stopped);
            worstOffset = MathF.Max(worstOffset, DistanceToLoop(points, car.Transform.Position));
            fastest = MathF.Max(fastest, car.Speed);
        }
        output.WriteLine($"scene {scene}: {passed}/{points.Count} waypoints in {Time.TimeSinceStart:0} s, longest stop {longestStop:0.0} s, worst offset {worstOffset:0.0} m of {halfWidth:0.0}, fastest {fastest:0} km/h");

        Assert.Equal(points.Count, passed);
        Assert.True(longestStop < 3f);
        // The offset is measured from the AI line the car follows.
        Assert.True(worstOffset < halfWidth, $"left the road by {worstOffset:0.0} m");
        Assert.True(Upright(car));
    }
}
