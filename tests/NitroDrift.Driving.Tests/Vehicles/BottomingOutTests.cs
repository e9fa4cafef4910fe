using System.Numerics;
using NitroDrift.Content.Cars;
using NitroDrift.Engine;
using NitroDrift.Vehicles;
using Xunit.Abstractions;
using static NitroDrift.Tests.Vehicles.TestTrack;

namespace NitroDrift.Tests.Vehicles;

/// <summary>
/// The lowest car of each class driven into what makes the bodywork touch the road: the foot of a
/// steep kicker, the hard landing after it, and a kerb-high step. It must slide on, not stop.
/// </summary>
public class BottomingOutTests
{
    private readonly ITestOutputHelper output;

    public BottomingOutTests(ITestOutputHelper output)
    {
        this.output = output;
        Fresh();
    }

    // ids 0, 7, 12, 16: classes 0..3, each with about the least clearance of its class
    public static TheoryData<int, float> KickerRuns => new()
    {
        { 0, 85f }, { 0, 150f }, { 7, 85f }, { 7, 150f }, { 12, 85f }, { 12, 150f }, { 16, 85f }, { 16, 150f },
    };

    [Theory, MemberData(nameof(KickerRuns))]
    public void FliesOffASteepKickerAndLandsUprightKeepingItsSpeed(int id, float kmh)
    {
        Flat(4000f, 80);
        Ramp(startZ: 0f, length: 5.7f, height: 1.0f);   // 10 degrees with a sharp foot
        var car = Launch(id, new Vector3(0, 0, 45f), kmh);
        float before = FlatSpeed(car);

        bool airborne = false;
        float? landedAt = null;
        float peak = 0f, slowest = before, onRamp = before;
        for (int i = 0; i < 400 && landedAt == null; i++)
        {
            GameEngine.Step(1, Step);
            peak = MathF.Max(peak, car.Transform.Position.Y);
            if (car.Transform.Position.Z > -6f) onRamp = MathF.Min(onRamp, FlatSpeed(car)); else slowest = MathF.Min(slowest, FlatSpeed(car));
            if (car.GroundedWheelCount == 0 && car.Transform.Position.Z < -2f) airborne = true;
            if (airborne && car.GroundedWheelCount == 4) landedAt = car.Transform.Position.Z;
        }
        Run(1f);
        float after = FlatSpeed(car);
        output.WriteLine($"car {id} at {kmh} km/h: {before:0} -> {after:0} km/h, landed at z {landedAt:0}, peak {peak:0.0} m, slowest {slowest:0} km/h, on ramp {onRamp:0}");
        Assert.True(airborne, "never left the ground with all four wheels");
        Assert.True(landedAt != null, "never landed on four wheels");
        Assert.True(Upright(car), "did not land upright");
        Assert.True(onRamp > before * 0.85f && slowest > before * 0.85f, "the bodywork caught the ramp foot or the landing");
        Assert.True(after > before * 0.85f, $"lost {(1f - after / before) * 100f:0} % of its speed");
    }

    public static TheoryData<int, float> StepRuns => new()
    {
        { 0, 0.08f }, { 0, 0.12f }, { 7, 0.12f }, { 12, 0.12f }, { 16, 0.08f }, { 16, 0.12f },
    };

    [Theory, MemberData(nameof(StepRuns))]
    public void DrivesUpAndDownAKerbHighStep(int id, float height)
    {
        Flat(4000f, 80);
        Slab(startZ: 0f, length: 20f, height);
        var car = Launch(id, new Vector3(0, 0, 30f), 100f);
        float before = FlatSpeed(car);
        TimeUntil(() => car.Transform.Position.Z < -40f, 4f);
        float after = FlatSpeed(car);
        output.WriteLine($"car {id} over a {height * 100f:0} cm step: {before:0} -> {after:0} km/h");
        Assert.True(car.Transform.Position.Z < -40f, "stuck at the step");
        Assert.True(Upright(car));
        Assert.True(after > before * 0.85f, $"lost {(1f - after / before) * 100f:0} % of its speed");
    }

    /// <summary>A car of the lineup settled on its wheels, then rolling towards -Z at the given speed.</summary>
    private static VehicleController Launch(int id, Vector3 at, float kmh)
    {
        var car = CarPrefabs.Player[id].Spawn(at + new Vector3(0, 0.6f, 0), Quaternion.Identity).GetComponent<VehicleController>()!;
        car.ApplyMode(HandlingMode.Racing);
        Run(1f);
        car.MaxSpeed = kmh;   // holds the pace without gaining on the way in
        car.Throttle = 1f;
        car.Body!.Velocity = new Vector3(0, 0, -kmh / 3.6f);
        Run(0.2f);
        return car;
    }

    private static float FlatSpeed(VehicleController car)
    {
        var v = car.Body!.Velocity;
        return new Vector2(v.X, v.Z).Length() * 3.6f;
    }

    /// <summary>A raised plate with a square edge at both ends, <paramref name="height"/> above the ground.</summary>
    private static void Slab(float startZ, float length, float height, float width = 8f)
    {
        float w = width / 2f, end = startZ - length;
        var verts = new[]
        {
            new Vector3(-w, 0, startZ), new(w, 0, startZ), new(-w, height, startZ), new(w, height, startZ),
            new(-w, height, end), new(w, height, end), new(-w, 0, end), new(w, 0, end),
        };
        // front face, top, back face
        var idx = new[] { 0, 1, 2, 1, 3, 2, 2, 3, 4, 3, 5, 4, 4, 5, 6, 5, 7, 6 };
        new SceneObject("Slab").AddComponent<MeshCollider>().Mesh = new Mesh { Vertices = verts, Indices = idx };
    }
}
