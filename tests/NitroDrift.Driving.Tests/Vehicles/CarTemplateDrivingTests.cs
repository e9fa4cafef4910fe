/*
 * Spawns car prefabs on a flat track and drives them through standing, accelerating, cornering and
 * braking. One test runs each listed car with the values its prefab carries; the other overrides
 * the stats of four cars and compares their times. Both let the car drop and settle before
 * touching the pedals, because anything measured earlier would include the fall. Cars start at a
 * large positive Z and drive towards -Z, which leaves a long run ahead.
 */
using System.Numerics;
using NitroDrift.Content.Cars;
using NitroDrift.Engine;
using NitroDrift.Vehicles;
using Xunit.Abstractions;
using static NitroDrift.Tests.Vehicles.TestTrack;

namespace NitroDrift.Tests.Vehicles;

/// <summary>Every car model as the game builds it, on the flat test track.</summary>
public class CarTemplateDrivingTests
{
    private readonly ITestOutputHelper output;

    public CarTemplateDrivingTests(ITestOutputHelper output)
    {
        this.output = output;
        Fresh();
    }

    public static TheoryData<int> PlayerCars => new() { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16 };

    [Theory, MemberData(nameof(PlayerCars))]
    public void StandsOnItsWheelsDrivesStraightAndCorners(int id)
    {
        Flat(4000f, 80);
        var root = CarPrefabs.Player[id].Spawn(new Vector3(0, 1.2f, 1900f), Quaternion.Identity);
        var car = root.GetComponent<VehicleController>()!;
        car.ApplyMode(HandlingMode.Racing);
        Run(1.5f);
        // The car is dropped from 1.2 m, and after 1.5 s it must rest on all its wheels. The
        // height read here is compared again after the drive.
        Assert.Equal(4, car.GroundedWheelCount);
        Assert.True(car.Speed < 0.5f, "creeps while parked");
        float restHeight = car.Transform.Position.Y;

        car.Throttle = 1f;
        // A car that never gets to 100 km/h fails as well, since the time-out result lies outside
        // the range below.
        float t100 = TimeUntil(() => car.Speed >= 100f, 20f);
        Assert.InRange(t100, 1.5f, 15f);
        // It started at x = 0 heading straight down -Z with no steering, so any X is sideways
        // drift.
        Assert.True(MathF.Abs(car.Transform.Position.X) < 0.5f, "pulls to one side");
        car.Steer = 0.7f;
        Run(3f);
        // One wheel may lift in the corner, but not two.
        Assert.True(Upright(car) && car.GroundedWheelCount >= 3, "lifted or rolled in a full corner");
        car.Steer = 0f;
        car.Throttle = 0f;
        car.Brake = 1f;
        Assert.InRange(TimeUntil(() => car.Speed < 0.5f, 15f), 0.5f, 15f);
        Run(1f);
        Assert.InRange(car.Transform.Position.Y, restHeight - 0.05f, restHeight + 0.05f);   // settles where it stood
        output.WriteLine($"car {id} ({root.Name}): 0-100 km/h {t100:0.00} s with its own values");
    }

    // Level-0 stats of cars 0, 7, 11 and 16: top speed, acceleration (engine torque), brake.
    [Fact]
    public void TableStatsOnTheRealModelsOrderTheClasses()
    {
        // Ordered from the weakest class to the strongest; the final comparison relies on this
        // order.
        var stats = new (int Id, float Top, float Torque, float Brake)[]
        {
            (0, 140f, 3500f, 4300f), (7, 165f, 4900f, 5000f), (11, 185f, 6500f, 5400f), (16, 210f, 8100f, 5900f),
        };
        var times = new List<float>();
        foreach (var (id, top, torque, brake) in stats)
        {
            // The constructor prepares only one world per test, so each car in the loop gets its
            // own reset and track.
            Fresh();
            Flat(4000f, 80);
            var car = CarPrefabs.Player[id].Spawn(new Vector3(0, 1.2f, 1900f), Quaternion.Identity).GetComponent<VehicleController>()!;
            car.MaxSpeed = top;
            car.EngineTorque = torque;
            car.BrakeTorque = brake;
            Run(1f);
            car.Throttle = 1f;
            float t100 = TimeUntil(() => car.Speed >= 100f, 20f);
            // Timed from the moment 100 km/h was reached, not from standstill. The goal is 97 % of
            // top speed, 135.8 km/h for the first car, because the last few km/h come slowly.
            float tTop = TimeUntil(() => car.Speed >= top * 0.97f, 40f);
            car.Throttle = 0f;
            car.Brake = 1f;
            var from = car.Transform.Position;
            float speedAtBrake = car.Speed;
            TimeUntil(() => car.Speed < 0.5f, 20f);
            output.WriteLine($"car {id} {car.Name}: 0-100 km/h {t100:0.00} s, 97 % of {top} km/h {tTop:0.0} s later, " +
                             $"stops from {speedAtBrake:0} km/h in {Vector3.Distance(from, car.Transform.Position):0} m");
            times.Add(t100);
            Assert.InRange(tTop, 0f, 30f);
        }
        // Sorting from longest to shortest must leave the list unchanged, so no car may take
        // longer to 100 km/h than the one before it; a tie passes.
        Assert.Equal(times.OrderByDescending(t => t), times);
    }
}
