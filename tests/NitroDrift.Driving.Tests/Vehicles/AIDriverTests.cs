/*
 * Drives AIDriver cars over flat ground and checks that they follow waypoints, respect a speed
 * limit, get past obstacles and set themselves up on their first frame. Opponent places a car on
 * one waypoint facing the next and enables its driver after one step, since the driver switches
 * itself off on its first frame. The tests then advance the engine in fixed steps, in a loop of
 * their own or through the Run and TimeUntil helpers, and judge the car by its speed, position and
 * next waypoint.
 */
using System.Numerics;
using NitroDrift.Engine;
using NitroDrift.Vehicles;
using Xunit.Abstractions;
using static NitroDrift.Tests.Vehicles.TestTrack;

namespace NitroDrift.Tests.Vehicles;

public class AIDriverTests
{
    private readonly ITestOutputHelper output;

    public AIDriverTests(ITestOutputHelper output)
    {
        this.output = output;
        Fresh();
    }

    /// <summary>An opponent on the loop's start, released the way the race releases it.</summary>
    private static AIDriver Opponent(IReadOnlyList<Vector3> loop, WaypointPath path, int carClass, float torque, float carTop,
        float aiMaxSpeed, bool limit, int startIndex = 0)
    {
        var start = loop[startIndex];
        var toward = loop[(startIndex + 1) % loop.Count] - start;
        // Yaw 0 faces -Z. A next point at (0, 0, -40) from the start gives 0 degrees, one at (60,
        // 0, 0) gives -90, which turns the nose to +X.
        float yaw = MathF.Atan2(-toward.X, -toward.Z) * 180f / MathF.PI;
        var car = Car(start + new Vector3(0, 0.6f, 0), carClass, yaw, tag: "AI");
        car.EngineTorque = torque;
        car.MaxSpeed = carTop;
        var ai = car.SceneObject.AddComponent<AIDriver>();
        ai.Path = path;
        // The car already stands on startIndex, so it aims at the one after; the modulo sends the
        // last waypoint back to 0.
        ai.NextWaypoint = (startIndex + 1) % loop.Count;
        ai.CruiseSpeed = aiMaxSpeed;
        ai.LimitSpeed = limit;
        GameEngine.Step(1, Step);   // its first frame switches it off until the start
        // Has to come after the step: set earlier, it would be undone by the driver's first frame.
        ai.Enabled = true;
        return ai;
    }

    [Theory]
    [InlineData(0, 5000f, 150f, 130f, true)]      // Amateur opponents
    [InlineData(3, 18000f, 250f, 160f, true)]     // Classic opponents
    [InlineData(3, 18000f, 250f, 250f, false)]    // no speed limit at all
    public void FollowsAClosedLoopForThreeLapsWithoutStoppingOrLeavingTheRoad(int carClass, float torque, float carTop, float aiMax, bool limit)
    {
        Flat(2000f, 40);
        var loop = Loop();
        var path = WaypointPath.Create("AIPath", loop);
        var ai = Opponent(loop, path, carClass, torque, carTop, aiMax, limit);
        var car = ai.Vehicle!;

        int laps = 0, last = ai.NextWaypoint;
        float stopped = 0f, longestStop = 0f, worstOffset = 0f, fastest = 0f;
        // The step cap ends the run for a car that is stuck, which then fails on the lap count.
        for (int i = 0; i < 240 * 50 && laps < 3; i++)
        {
            GameEngine.Step(1, Step);
            // The index only drops when it wraps from the last waypoint to the first, so each drop
            // is one lap.
            if (ai.NextWaypoint < last) laps++;
            last = ai.NextWaypoint;
            // Back to zero as soon as the car reaches 5 km/h, so longestStop is the longest
            // unbroken halt and includes pulling away at the start.
            stopped = car.Speed < 5f ? stopped + Step : 0f;
            longestStop = MathF.Max(longestStop, stopped);
            worstOffset = MathF.Max(worstOffset, DistanceToLoop(loop, car.Transform.Position));
            fastest = MathF.Max(fastest, car.Speed);
            Assert.True(Upright(car), $"rolled over at step {i}");
        }
        output.WriteLine($"laps {laps} at {Time.TimeSinceStart:0.0} s, longest stop {longestStop:0.0} s, worst offset {worstOffset:0.0} m, fastest {fastest:0} km/h");

        Assert.Equal(3, laps);
        Assert.True(longestStop < 3f, $"stood still {longestStop:0.0} s");
        Assert.True(worstOffset < 6f, $"left the road by {worstOffset:0.0} m");
        if (limit) Assert.True(fastest < aiMax + 4f, $"ran {fastest:0} km/h over a limit of {aiMax}");
    }

    [Fact]
    public void SpeedLimitEasesTheThrottleTowardsTheDriversMaximum()
    {
        Flat();
        // 200 points 40 m apart run from z = 3900 to z = -4060. Even at 250 km/h, 25 s covers only
        // about 1740 m, so the car cannot run out of line.
        var line = Enumerable.Range(0, 200).Select(i => new Vector3(0, 0, 3900f - i * 40f)).ToList();
        var path = WaypointPath.Create("Straight", line);
        var ai = Opponent(line, path, 3, 18000f, 250f, 135f, limit: true);
        Run(25f);
        Assert.InRange(ai.Vehicle!.Speed, 128f, 138f);
        Assert.InRange(ai.Vehicle.Throttle, 0.01f, 0.9f);   // easing, not flooring it and braking
    }

    // Far off, the car hits the wall at speed and is sent along it; nose to it, it has to back out.
    [Theory]
    [InlineData(-12f, false)]
    [InlineData(-2.75f, true)]
    public void GetsPastAWallThatBlocksTheWay(float wallZ, bool mustReverse)
    {
        Flat(2000f, 40);
        var wall = new SceneObject("Wall") { Tag = "Wall" };
        wall.Transform.Position = new Vector3(0, 1f, wallZ);
        // The box is 1 m thick, so its near face lies 0.5 m before wallZ: at z = -2.25 for the
        // close case.
        wall.AddComponent<BoxCollider>().Size = new Vector3(10f, 2f, 1f);
        var line = new List<Vector3> { new(0, 0, 0), new(0, 0, -40f), new(0, 0, -80f), new(60, 0, -80f), new(60, 0, 0) };
        var path = WaypointPath.Create("Blocked", line);
        var ai = Opponent(line, path, 1, 6000f, 160f, 100f, limit: true);

        bool reversed = false;
        // Reversing is noted on each check because it may be over by the time the car is past. A
        // next waypoint of 2 means the point at z = -40, beyond the wall, was reached.
        float reached = TimeUntil(() => { reversed |= ai.IsReversing; return ai.NextWaypoint >= 2; }, 40f);
        output.WriteLine($"past the wall after {reached:0.0} s");
        if (mustReverse) Assert.True(reversed);
        Assert.InRange(reached, 1f, 40f);
    }

    [Fact]
    public void SteersRoundASlowerCarAhead()
    {
        Flat();
        var line = Enumerable.Range(0, 200).Select(i => new Vector3(0, 0, 3900f - i * 40f)).ToList();
        var path = WaypointPath.Create("Straight", line);
        var ai = Opponent(line, path, 2, 8000f, 200f, 150f, limit: true);
        // Starts 80 m ahead and 0.3 m off the line, in the way of a driver allowed three times its
        // top speed.
        var slow = Car(new Vector3(0.3f, 0.6f, 3820f), 0, name: "slow");
        slow.Throttle = 0.35f;
        slow.MaxSpeed = 50f;
        int hits = 0;
        // Other contacts, such as with the ground, are filtered out by comparing the object.
        ai.Vehicle!.CollisionStep += (_, c) => { if (c.Other == slow.SceneObject) hits++; };

        Run(20f);
        Assert.Equal(0, hits);
        // Travel is towards -Z, so a Z smaller by 20 means 20 m in front.
        Assert.True(ai.Transform.Position.Z < slow.Transform.Position.Z - 20f, "the AI car did not get past");
    }

    [Theory]
    [InlineData("AI", true)]
    [InlineData("Player", false)]
    public void FirstFrameSetsTheAIFlagByTagAndSwitchesTheDriverOff(string tag, bool expected)
    {
        var car = Car(new Vector3(0, 0.6f, 0), tag: tag);
        // Preset to the opposite value, so the test passes only if the first frame really writes
        // the flag.
        car.IsAIControlled = !expected;
        var ai = car.SceneObject.AddComponent<AIDriver>();
        GameEngine.Step(1, Step);
        Assert.Equal(expected, car.IsAIControlled);
        Assert.False(ai.Enabled);
    }
}
