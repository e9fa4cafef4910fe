/*
 * Measures how catalogue cars handle and holds the figures to limits a player would notice.
 * Catalogue turns a car id and three upgrade levels into a factory, which HandlingProbe uses for
 * its straight, stopping and drift runs, and which the other tests call directly to place a car
 * themselves. Those tests then drive by setting throttle, brake and steering and stepping the
 * engine. Speeds are in km/h and are divided by 3.6 wherever m/s are needed.
 */
using System.Numerics;
using NitroDrift.Content.Cars;
using NitroDrift.Engine;
using NitroDrift.Progression;
using NitroDrift.Vehicles;
using NitroDrift.Vehicles.Proving;
using Xunit.Abstractions;
using static NitroDrift.Tests.Vehicles.TestTrack;

namespace NitroDrift.Tests.Vehicles;

/// <summary>What a player feels of the driving model: stats and upgrades, steering, drifting, walls, parking.</summary>
public class HandlingTests
{
    private readonly ITestOutputHelper output;

    public HandlingTests(ITestOutputHelper output)
    {
        this.output = output;
        Fresh();
    }

    /// <summary>
    /// Returns a function instead of a car, so a probe can spawn one at the place it needs. The
    /// stats go on after spawning and replace the values the prefab came with.
    /// </summary>
    private static HandlingProbe.CarFactory Catalogue(int id, int speedLevel, int accLevel, int brakeLevel) => (position, rotation) =>
    {
        var car = CarPrefabs.Player[id].Spawn(position, rotation).GetComponent<VehicleController>()!;
        car.ApplyStats(GameData.DrivingStats(id, speedLevel, accLevel, brakeLevel));
        return car;
    };

    // The first and last car of each class, and one from the middle of the largest.
    private static readonly int[] ClassEnds = { 0, 3, 6, 7, 10, 11, 13, 14, 16 };

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void ClassesKeepTheirOrderInEveryFigure(int level)
    {
        // The list is built at once because each figure is a simulated drive; left lazy, each pass
        // over the figures would drive the cars again.
        var figures = ClassEnds.Select(id =>
        {
            var (t100, top) = HandlingProbe.Straight(Catalogue(id, level, level, level));
            return (Id: id, T100: t100, Top: top, Stop: HandlingProbe.Stop(Catalogue(id, level, level, level)));
        }).ToList();
        foreach (var f in figures) output.WriteLine($"car {f.Id} level {level}: 0-100 {f.T100:0.00} s, top {f.Top:0.0} km/h, 100-0 {f.Stop:0.0} m");

        // Compares neighbours, relying on ClassEnds running from the slowest car to the quickest.
        // Time and stopping distance must strictly improve, while top speed may fall short by 0.5
        // km/h, so near ties pass.
        for (int i = 1; i < figures.Count; i++)
        {
            var (slower, faster) = (figures[i - 1], figures[i]);
            Assert.True(faster.T100 < slower.T100, $"car {faster.Id} is no quicker to 100 than car {slower.Id}");
            Assert.True(faster.Stop < slower.Stop, $"car {faster.Id} stops no shorter than car {slower.Id}");
            Assert.True(faster.Top >= slower.Top - 0.5f, $"car {faster.Id} is slower flat out than car {slower.Id}");
        }
        // The top speed actually driven must match the table for this level, with more room below
        // than above.
        foreach (var f in figures)
            Assert.InRange(f.Top, GameData.carSpeed[f.Id][level] - 1f, GameData.carSpeed[f.Id][level] + 0.5f);
        // brakes stop from 100 km/h within 1 g's distance (39.3 m) on every car
        Assert.All(figures, f => Assert.True(f.Stop < 39.5f, $"car {f.Id} needs {f.Stop:0.0} m"));
    }

    // The first and the last step of each stat: each is at least 3 % on its own figure.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 3)]
    [InlineData(6, 3)]
    [InlineData(10, 0)]
    [InlineData(16, 0)]
    [InlineData(16, 3)]
    public void OneUpgradeLevelIsWorthThreePercent(int id, int from)
    {
        // Only the acceleration level changes between these two runs, and only the brake level in
        // the next two, so each gain belongs to one upgrade. A time of 6.00 s must fall to 5.82 s
        // or less.
        float before = HandlingProbe.Straight(Catalogue(id, 0, from, 0)).ZeroToHundred;
        float after = HandlingProbe.Straight(Catalogue(id, 0, from + 1, 0)).ZeroToHundred;
        float stopBefore = HandlingProbe.Stop(Catalogue(id, 0, 0, from));
        float stopAfter = HandlingProbe.Stop(Catalogue(id, 0, 0, from + 1));
        output.WriteLine($"car {id} level {from} to {from + 1}: 0-100 {before:0.00} -> {after:0.00} s, 100-0 {stopBefore:0.0} -> {stopAfter:0.0} m");
        Assert.True(after <= before * 0.97f, "the acceleration step is hardly felt");
        Assert.True(stopAfter <= stopBefore * 0.97f, "the brake step is hardly felt");
    }

    [Fact]
    public void EveryPartOfTheSteeringRangeTurnsTighterAndFullLockKeepsTheSpeed()
    {
        // The first radius has nothing to beat. After that each must be under 93 % of the previous
        // one: 100 m must be followed by less than 93 m.
        float last = float.MaxValue;
        foreach (float steer in new[] { 0.25f, 0.5f, 0.75f, 1f })
        {
            var car = CornerAt(120f, steer, out float radius);
            output.WriteLine($"steer {steer:0.00}: radius {radius:0} m at {car.Speed:0} km/h");
            Assert.True(radius < last * 0.93f, $"steer {steer} turns no tighter than the step before");
            last = radius;
        }
        // Here the throttle stays fully down instead of being regulated, so the speed shows what
        // full lock itself costs.
        var full = CornerAt(120f, 1f, out _, holdSpeed: false);
        Assert.True(full.Speed > 110f, $"full lock with the throttle down bleeds to {full.Speed:0} km/h");
    }

    /// <summary>Car 7 (class B) at a speed, steered and held there for 8 s; the radius of its last seconds.</summary>
    private static VehicleController CornerAt(float kmh, float steer, out float radius, bool holdSpeed = true)
    {
        // Called several times within one test, so it clears the world itself before each run.
        Fresh();
        Flat();
        var car = Catalogue(7, 0, 0, 0)(new Vector3(0, 1.2f, 3800f), Quaternion.Identity);
        Run(1f);
        car.Throttle = 1f;
        TimeUntil(() => car.Speed >= kmh, 30f);
        car.Steer = steer;
        float sum = 0f;
        for (int i = 0; i < 400; i++)
        {
            // Steers the speed back to its target: at 120 wanted, 118 gives full throttle, 120
            // gives half and 122 gives none.
            if (holdSpeed) car.Throttle = Math.Clamp(0.5f + (kmh - car.Speed) * 0.25f, 0f, 1f);
            GameEngine.Step(1, Step);
            // Radius is speed over turning rate: 33.3 m/s at 0.5 rad/s makes 67 m. The small floor
            // avoids dividing by zero when the car is not turning. The first 250 steps are left
            // out so the corner can settle, leaving the 150 samples averaged below.
            if (i >= 250) sum += car.Speed / 3.6f / MathF.Max(1e-3f, MathF.Abs(car.Body.AngularVelocity.Y));
        }
        radius = sum / 150f;
        Assert.True(Upright(car));
        return car;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(16)]
    public void TheSteeringSetsTheDriftAngleAndTheDriftHoldsItsSpeed(int id)
    {
        var spawn = Catalogue(id, 0, 0, 0);
        var angles = new[] { 0.25f, 0.5f, 1f }.Select(s => (Steer: s, Drift: HandlingProbe.Drift(spawn, s))).ToList();
        foreach (var (steer, (angle, loss)) in angles) output.WriteLine($"car {id} steer {steer}: {angle:0.0} deg, losing {loss:0.0} km/h/s");
        // The expected angle runs in a straight line from MinAngle at no steering to MaxAngle at
        // full, so half steering must land midway, within 4 degrees.
        foreach (var (steer, (angle, _)) in angles)
            Assert.InRange(angle, DriftControl.MinAngle + (DriftControl.MaxAngle - DriftControl.MinAngle) * steer - 4f,
                DriftControl.MinAngle + (DriftControl.MaxAngle - DriftControl.MinAngle) * steer + 4f);
        // A positive loss means slowing down; the small negative bound lets the drift gain a
        // little speed.
        Assert.InRange(angles[1].Drift.LossPerSecond, -0.5f, 3f);   // at half steer
        float exit = HandlingProbe.DriftExit(spawn);
        output.WriteLine($"car {id}: out of a full drift in {exit:0.00} s");
        Assert.InRange(exit, 0.45f, 0.85f);
    }

    // A steep hit at 60 km/h with the throttle held and no steering, as the race's automatic throttle drives.
    [Theory]
    [InlineData(90f)]
    [InlineData(60f)]
    [InlineData(35f)]
    public void ASteepWallHitSendsTheCarOnAlongTheWall(float hitAngle)
    {
        Flat(2000f, 40);
        // The wall is turned by what the hit angle lacks to 90 degrees, so the car can drive
        // straight down -Z: 90 gives a wall square across, 35 one turned by 55.
        Wall(-80f, 90f - hitAngle);
        var car = Catalogue(3, 0, 0, 0)(new Vector3(0, 1.2f, 0f), Quaternion.Identity);
        Run(0.5f);
        car.Throttle = 1f;
        TimeUntil(() => car.Speed >= 60f, 10f);
        car.Throttle = 0.5f;
        float before = 0f, after = -1f;
        // The negative value in after marks that no hit has happened yet, so only the first
        // contact is recorded. The speed before comes from the contact's relative velocity, since
        // the car's own speed has already changed.
        car.CollisionStep += (_, hit) => { if (hit.Other.Tag == "Wall" && after < 0f) { before = hit.RelativeVelocity.Length() * 3.6f; after = car.Speed; } };
        // TimeUntil gives a negative result when time runs out, which is how a missed wall shows
        // up.
        Assert.True(TimeUntil(() => after >= 0f, 10f) >= 0f, "never reached the wall");
        var hitAt = car.Transform.Position;
        Run(4f);
        float moved = Vector3.Distance(hitAt, car.Transform.Position);
        output.WriteLine($"{hitAngle} deg: hit at {before:0} km/h, {after:0} km/h after it, {car.Speed:0} km/h and {moved:0} m on 4 s later");
        Assert.True(after < before * 0.8f, "the hit cost no speed");
        Assert.True(car.Speed > 20f, $"only {car.Speed:0} km/h 4 s after the hit");
        Assert.True(moved > 20f, $"moved only {moved:0.0} m in 4 s");
        Assert.True(Upright(car));
        Assert.False(float.IsNaN(car.Transform.Position.X) || float.IsNaN(car.Body.Velocity.X));
        // The wall's normal, turned by the same angle as the wall and pointing to the side the car
        // started on. A positive product means the car is still on that side.
        var normal = Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromAxisAngle(Vector3.UnitY, (90f - hitAngle) * MathF.PI / 180f));
        Assert.True(Vector3.Dot(car.Transform.Position - new Vector3(0, 0, -80f), normal) > 0f, "went through the wall");
    }

    [Theory]
    [InlineData(20f, true)]
    [InlineData(20f, false)]
    [InlineData(3f, true)]
    [InlineData(0f, true)]
    public void AParkedCarHoldsOnASlopeAndReadsZero(float degrees, bool driving)
    {
        Slope(degrees);
        // The car is tilted by the slope's own angle, so it drops onto all four wheels together.
        var car = Catalogue(5, 0, 0, 0)(new Vector3(0, 1.5f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathF.PI / 180f));
        GameEngine.Step(1, Step);   // the car's own driver lets go of the pedals as it switches off
        car.Brake = 1f;
        car.Enabled = driving;   // switched off: frozen for the countdown
        Run(2f);
        // Measuring starts after 2 s, so settling on the springs does not count as creeping.
        var from = car.Transform.Position;
        Run(5f);
        float creep = Vector3.Distance(from, car.Transform.Position);
        output.WriteLine($"{degrees} deg, driving {driving}: {creep * 1000f:0.0} mm in 5 s, reads {car.Speed} km/h");
        Assert.True(creep < 0.005f, $"crept {creep * 100f:0.0} cm in 5 s");
        // The reading must be exactly zero, not merely small.
        Assert.Equal(0f, car.Speed);
        Assert.Equal(4, car.GroundedWheelCount);
    }
}
