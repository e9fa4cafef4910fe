using System.Numerics;
using NitroDrift.Engine;
using NitroDrift.Vehicles;

namespace NitroDrift.Tests.Vehicles;

/// <summary>Cars never sweep their motion, so the fastest hits a race can produce must still be caught.</summary>
public sealed class FastHitTests
{
    public FastHitTests() => TestTrack.Fresh();

    [Theory]
    [InlineData(90f, 250f)]   // straight at it, faster than any car in the game
    [InlineData(35f, 250f)]   // a glancing hit at top speed
    [InlineData(90f, 400f)]
    public void ACarAtTopSpeedStaysOnItsSideOfABarrier(float angleDegrees, float kmh)
    {
        TestTrack.Flat();
        var wall = new SceneObject("Wall");
        wall.Transform.Position = new Vector3(0, 1f, -30.3f);
        wall.AddComponent<MeshCollider>().Mesh = MeshPrimitives.Box(new Vector3(400f, 2f, 0.6f));

        float yaw = (90f - angleDegrees) * MathF.PI / 180f;
        var car = TestTrack.Car(new Vector3(0, 0.6f, 0), yawDegrees: 90f - angleDegrees);
        var forward = Vector3.Transform(-Vector3.UnitZ, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw));
        car.Body!.Velocity = forward * (kmh / 3.6f);
        float nearest = 0f;
        for (int i = 0; i < 150; i++)
        {
            GameEngine.Step(1, TestTrack.Step);
            nearest = MathF.Min(nearest, car.Transform.Position.Z);
        }

        Assert.True(nearest < -26f, $"the car never reached the barrier (z {nearest:0.0})");
        Assert.True(nearest > -30f && car.Transform.Position.Z > -30f, $"the car went through the barrier to z = {nearest:0.0}");
    }
}
