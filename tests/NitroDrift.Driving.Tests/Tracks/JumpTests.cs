/*
 * Drives a car over the first jump of each race circuit, in both directions and at several top
 * speeds, and measures its speed at the take-off edge and its longest time with no wheel on the
 * ground. The theory loads the scene, spawns the car 70 m before that edge, gives it its speed
 * directly and then steps the engine in a loop. SteerAlong sets the steering before each step, and
 * the loop ends once the car is 60 m past the jump. The checks on speed, air time and landing
 * surface then use what the loop recorded.
 */
using System.Numerics;
using NitroDrift.Content.Cars;
using NitroDrift.Content.Scenes;
using NitroDrift.Content.Tracks.Building;
using NitroDrift.Content.Tracks.Geometry;
using NitroDrift.Engine;
using NitroDrift.Vehicles;
using Xunit.Abstractions;
using static NitroDrift.Tests.Vehicles.TestTrack;

namespace NitroDrift.Tests.Tracks;

/// <summary>The player's first car driven straight over each circuit's jump, both ways round.</summary>
public class JumpTests
{
    private readonly ITestOutputHelper output;

    public JumpTests(ITestOutputHelper output) => this.output = output;

    [Theory]
    [InlineData("0", 1, 85f)]
    [InlineData("0", -1, 130f)]
    [InlineData("0", -1, 145f)]
    [InlineData("1", 1, 130f)]
    [InlineData("1", 1, 145f)]
    [InlineData("1", -1, 85f)]
    [InlineData("2", 1, 85f)]
    [InlineData("2", -1, 130f)]
    [InlineData("2", -1, 145f)]
    [InlineData("3", 1, 130f)]
    [InlineData("3", 1, 145f)]
    [InlineData("3", -1, 85f)]
    public void JumpLaunchesACarForAboutASecondAndLandsItOnTheRoad(string scene, int direction, float speed)
    {
        Fresh();
        RaceSceneCatalog.RegisterAll();
        SceneManager.LoadSceneNow(scene);
        var path = RaceSceneCatalog.Find(scene)!.BuildPath();
        var jump = path.Jumps[0];
        // A reverse run meets the far end of the jump first. With a jump at 200 m that is 40 m
        // long, forward takes off at 200 and starts at 130, while reverse takes off at 240 and
        // starts at 310.
        float takeOff = direction > 0 ? jump.Distance : jump.Distance + jump.Length;
        float startAt = takeOff - direction * 70f;
        var f = path.FrameAt(startAt);
        // The player's first car, as the garage hands it out.
        var car = CarPrefabs.Player[0].Spawn(f.At(0, 0.7f), direction > 0 ? f.Rotation : f.ReverseRotation).GetComponent<VehicleController>()!;
        car.MaxSpeed = speed;
        car.EngineTorque = 9000f;
        Run(0.3f);
        // Arriving at speed: the run-up before some jumps is a bend.
        car.Body.Velocity = car.Transform.Forward * (speed / 3.6f);
        car.Throttle = 1f;

        float airborne = 0, longest = 0, minSpeedAtRamp = float.MaxValue;
        bool passed = false;
        // The cap of 1500 steps turns a stuck car into a failure of the passed check below instead
        // of an endless loop.
        for (int i = 0; i < 30 * 50 && !passed; i++)
        {
            float s = path.Nearest(car.Transform.Position, out _, out _);
            car.Steer = SteerAlong(path, car, s, direction);
            GameEngine.Step(1, Step);
            // Progress past the edge is positive in either direction: going in reverse from an
            // edge at 240, a car at 230 gives (-10) * (-1) = 10.
            float beyond = (s - takeOff) * direction;
            if (MathF.Abs(beyond) < 3) minSpeedAtRamp = MathF.Min(minSpeedAtRamp, car.Speed);
            // Any wheel contact resets the count, so longest is one unbroken flight and not the
            // sum of several hops.
            if (car.GroundedWheelCount == 0) { airborne += Step; longest = MathF.Max(longest, airborne); }
            else airborne = 0;
            passed = beyond > jump.Length + 60f;
            Assert.True(Upright(car) || car.GroundedWheelCount == 0, $"car tipped over {beyond:0} m past the jump");
        }
        output.WriteLine($"scene {scene} dir {direction}: {minSpeedAtRamp:0} km/h at the ramp, {longest:0.00} s in the air");
        Assert.True(passed, "the car never got 60 m past the jump");
        Assert.True(minSpeedAtRamp > 78f, $"only {minSpeedAtRamp:0} km/h at the ramp");
        if (speed < 100f) Assert.InRange(longest, 0.8f, 1.6f);
        else Assert.InRange(longest, 1.1f, 2.6f);
        Assert.True(Upright(car));
        // The ray starts 1 m above the car's position, so the car's own body is left out or it
        // could be the first hit.
        Assert.True(Physics.Raycast(car.Transform.Position + Vector3.UnitY, -Vector3.UnitY, 4f, out var hit, car.Body));
        Assert.Equal(TrackSceneBuilder.RoadTag, hit.SceneObject.Tag);
    }

    /// <summary>Aims at the centre line 20 m ahead: enough to hold a straight.</summary>
    private static float SteerAlong(TrackPath path, VehicleController car, float s, int direction)
    {
        var target = path.CentreAt(s + direction * 20f);
        var local = car.Transform.InverseTransformPoint(target);
        // Local forward is -Z, so the angle is 0 dead ahead and grows towards +X. A target 2 m to
        // that side and 20 m ahead gives about 0.1 rad and a steer of 0.2; full lock comes at 0.5
        // rad.
        float angle = MathF.Atan2(local.X, -local.Z);
        return Math.Clamp(angle * 2f, -1f, 1f);
    }
}
