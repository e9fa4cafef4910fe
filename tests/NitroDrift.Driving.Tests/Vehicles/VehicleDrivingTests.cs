/*
 * Measures how the car's figures turn into driving on flat ground: acceleration, top speed,
 * stopping, cornering in both handling modes, nitro and the handbrake. Most tests start from
 * StatCar, which initialises the engine, lays the ground and returns a settled car; Corner does
 * the same for a car already thrown into a bend. Inputs are set once and hold while TimeUntil or
 * Run steps the engine. Since both helpers start the engine afresh, only the car from the latest
 * call can still be driven.
 */
using System.Numerics;
using NitroDrift.Engine;
using NitroDrift.Vehicles;
using Xunit.Abstractions;
using static NitroDrift.Tests.Vehicles.TestTrack;

namespace NitroDrift.Tests.Vehicles;

/// <summary>The car table's values on a flat track: acceleration, top speed, brakes, handling.</summary>
public class VehicleDrivingTests
{
    private readonly ITestOutputHelper output;

    public VehicleDrivingTests(ITestOutputHelper output)
    {
        this.output = output;
        Fresh();
    }

    /// <summary>
    /// Initialises the engine on each call, so one test can measure several cars from the same
    /// spot. The ground reaches 4000 m either way and the car heads for -Z from z = 3900, leaving
    /// about 7900 m of straight. The half second lets it settle on its wheels before the inputs
    /// start.
    /// </summary>
    private static VehicleController StatCar(int carClass, float top, float torque, float brake)
    {
        Fresh();
        Flat();
        var car = Car(new Vector3(0, 0.6f, 3900f), carClass);
        car.MaxSpeed = top;
        car.EngineTorque = torque;
        car.BrakeTorque = brake;
        Run(0.5f);
        return car;
    }

    private static float ZeroToHundred(int carClass, float top, float torque)
    {
        var car = StatCar(carClass, top, torque, 5000f);
        car.Throttle = 1f;
        return TimeUntil(() => car.Speed >= 100f, 30f);
    }

    /// <summary>
    /// Top speed and torque are fixed so that runs differ only in class and brake. The distance is
    /// taken from the point where the brake goes on, just past 100 km/h, to near standstill.
    /// </summary>
    private static float StoppingDistance(int carClass, float brake)
    {
        var car = StatCar(carClass, 180f, 5000f, brake);
        car.Throttle = 1f;
        TimeUntil(() => car.Speed >= 100f, 30f);
        car.Throttle = 0f;
        car.Brake = 1f;
        var from = car.Transform.Position;
        TimeUntil(() => car.Speed < 0.5f, 20f);
        return Vector3.Distance(from, car.Transform.Position);
    }

    private static float TopSpeedAfter(float top)
    {
        var car = StatCar(1, top, 4900f, 5000f);
        car.Throttle = 1f;
        Run(40f);
        return car.Speed;
    }

    // Cars 0, 7, 11 and 16 at level 0: class, top speed, acceleration (engine torque), brake.
    [Theory]
    [InlineData(0, 0, 140f, 3500f, 4300f)]
    [InlineData(7, 1, 165f, 4900f, 5000f)]
    [InlineData(11, 2, 185f, 6500f, 5400f)]
    [InlineData(16, 3, 210f, 8100f, 5900f)]
    public void EachClassAcceleratesReachesTopSpeedAndBrakes(int carId, int carClass, float top, float torque, float brake)
    {
        var car = StatCar(carClass, top, torque, brake);
        car.Throttle = 1f;
        float t100 = TimeUntil(() => car.Speed >= 100f, 30f);
        // Timing starts again at 100 km/h, so this is the further time needed. For a top speed of
        // 140 the mark is 135.8 km/h.
        float tTop = TimeUntil(() => car.Speed >= top * 0.97f, 40f);
        Run(5f);
        float settled = car.Speed;
        output.WriteLine($"car {carId}: 0-100 km/h {t100:0.00} s, 97 % of {top} km/h after a further {tTop:0.0} s, held {settled:0.0} km/h");

        // TimeUntil gives -1 when the speed is never reached, so the lower bounds here and on the
        // next line reject that too.
        Assert.InRange(t100, 2f, 12f);
        Assert.InRange(tTop, 0f, 30f);
        Assert.InRange(settled, top - 3f, top + 1f);                  // the engine stops pulling at top speed
        Assert.True(Upright(car));
        Assert.InRange(MathF.Abs(car.Transform.Position.X), 0f, 0.5f);   // held its line with no steering

        car.Throttle = 0f;
        car.Brake = 1f;
        Assert.InRange(TimeUntil(() => car.Speed < 0.5f, 15f), 1f, 12f);
    }

    [Fact]
    public void HigherStatsAreMeasurablyBetter()
    {
        // About 8 % more torque must cut the time by more than 4 %; the brake pair below sets the
        // same demand for the distance.
        float slow = ZeroToHundred(1, 180f, 4900f), quick = ZeroToHundred(1, 180f, 5300f);
        Assert.True(quick < slow * 0.96f, $"0-100 {slow:0.00} s -> {quick:0.00} s");

        float weak = StoppingDistance(1, 5000f), strong = StoppingDistance(1, 5400f);
        Assert.True(strong < weak * 0.96f, $"stop {weak:0.0} m -> {strong:0.0} m");

        float low = TopSpeedAfter(165f), high = TopSpeedAfter(185f);
        // The limits differ by 20 km/h and at least 15 of them must show in the speed held after
        // 40 s.
        Assert.True(high > low + 15f, $"top {low:0} -> {high:0} km/h");
    }

    // The race keeps the throttle at 1 while the player brakes above 30 km/h: the brakes must still win.
    [Theory]
    [InlineData(0, 140f, 8500f, 4300f)]
    [InlineData(3, 250f, 18000f, 4300f)]   // the map's AI torque after a brake release, weakest brakes
    public void BrakingWithTheThrottleStillHeldSlowsTheCarAsHardAsBrakingAlone(int carClass, float top, float torque, float brake)
    {
        // Each call builds its own car and brings it to 100 km/h the same way, so the throttle
        // during braking is the only difference between the two times.
        float SecondsFrom100To30(float throttleWhileBraking)
        {
            var car = StatCar(carClass, top, torque, brake);
            car.Throttle = 1f;
            TimeUntil(() => car.Speed >= 100f, 30f);
            car.Throttle = throttleWhileBraking;
            car.Brake = 1f;
            return TimeUntil(() => car.Speed < 30f, 20f);
        }
        float alone = SecondsFrom100To30(0f), held = SecondsFrom100To30(1f);
        output.WriteLine($"100-30 km/h braking: {alone:0.00} s, with the throttle held {held:0.00} s");
        // Holding the throttle may cost at most a tenth: 2.0 s alone allows 2.2 s. The floor of
        // 0.5 s also catches the -1 of a car that never slowed down.
        Assert.InRange(held, 0.5f, alone * 1.1f);
    }

    /// <summary>
    /// Steers at 80 km/h under full throttle and watches 150 steps, or 3 s, keeping the largest
    /// slip to either side. The car is returned still steering and accelerating, so a caller can
    /// drive it on.
    /// </summary>
    private (float maxSlip, bool drifted, VehicleController car) Corner(HandlingMode mode, float steer)
    {
        Fresh();
        Flat(2000f, 40);
        var car = Car(new Vector3(0, 0.6f, 500f), 1);
        car.MaxSpeed = 180f;
        car.EngineTorque = 5000f;
        car.ApplyMode(mode);
        Run(0.4f);
        car.Throttle = 1f;
        TimeUntil(() => car.Speed >= 80f, 20f);
        car.Steer = steer;
        float maxSlip = 0f;
        bool drifted = false;
        for (int i = 0; i < 150; i++)
        {
            GameEngine.Step(1, Step);
            maxSlip = MathF.Max(maxSlip, MathF.Abs(car.SlipAngle));
            drifted |= car.IsDrifting;
            Assert.True(Upright(car), $"{mode} rolled over");
        }
        return (maxSlip, drifted, car);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void DriftSlidesClearlyMoreThanRacingAndOnlyDriftReportsIt(float steer)
    {
        var racing = Corner(HandlingMode.Racing, steer);
        // Drift has to be the second run: Corner initialises the engine again, and this car is
        // driven further below.
        var drift = Corner(HandlingMode.Drift, steer);
        output.WriteLine($"steer {steer}: slip racing {racing.maxSlip:0.0}, drift {drift.maxSlip:0.0}");

        // Both limits are needed. A racing slip of 4 degrees asks for only 10, so the 15 decides;
        // a racing slip of 8 asks for 20.
        Assert.True(drift.maxSlip > racing.maxSlip * 2.5f && drift.maxSlip > 15f);
        Assert.InRange(drift.maxSlip, 15f, 50f);           // a drift, not a spin
        Assert.False(racing.drifted);
        Assert.True(drift.drifted);

        drift.car.Steer = 0f;
        Run(3f);
        Assert.InRange(MathF.Abs(drift.car.SlipAngle), 0f, 3f);   // straightens out when the steering is let go
    }

    [Fact]
    public void ANitroBoostLiftsTopSpeedAndRevsAndEndingItBringsThemBack()
    {
        var car = StatCar(1, 165f, 4900f, 5000f);
        car.Throttle = 1f;
        Run(25f);
        Assert.InRange(car.Speed, 160f, 166f);
        float cruisingRpm = car.EngineRPM;

        // The boost is added to the car's values and later subtracted by the same amounts, so the
        // limit goes from 165 to 185 km/h and back. Each speed range sits around the limit in
        // force at that time.
        car.MaxSpeed += 20f;
        car.EngineTorque += 3000f;
        car.MaxEngineRPM += 1000f;
        Run(12f);
        Assert.InRange(car.Speed, 180f, 186f);
        Assert.True(car.EngineRPM > cruisingRpm + 500f);

        car.MaxSpeed -= 20f;
        car.EngineTorque -= 3000f;
        car.MaxEngineRPM -= 1000f;
        Run(12f);
        Assert.InRange(car.Speed, 150f, 168f);
    }

    // Racing: at speed full lock is where the front tyres reach their grip, well inside the
    // high-speed angle; drifting keeps the whole high-speed angle to catch the slide.
    [Theory]
    [InlineData(HandlingMode.Racing, 2f, 15f)]
    [InlineData(HandlingMode.Drift, 60f, 60f)]
    public void FullLockMovesFromTheLowSpeedAngleTowardsTheGripAngle(HandlingMode mode, float least, float most)
    {
        var car = StatCar(2, 200f, 6500f, 5400f);
        car.ApplyMode(mode);
        car.CounterSteering = false;   // the bare steering geometry
        car.Steer = 1f;
        // Without throttle the car is still at rest here, so this checks the low-speed lock. The
        // comparison rounds to whole degrees, while the rear wheel must stay at exactly 0.
        Run(0.5f);
        Assert.Equal(car.SteerAngle, car.Wheels[0].SteerAngle, 0);
        Assert.Equal(0f, car.Wheels[2].SteerAngle);

        car.Steer = 0f;
        car.Throttle = 1f;
        // Goes 5 km/h past the speed where the high-speed angle applies, so the reduced lock is
        // fully in force when the wheel is turned.
        TimeUntil(() => car.Speed >= car.HighSpeedSteerAngleAtSpeed + 5f, 30f);
        car.Throttle = 0f;
        car.Steer = 1f;
        // 15 steps give the steering 0.3 s to swing over while the car has lost little speed.
        GameEngine.Step(15, Step);
        Assert.InRange(car.Wheels[1].SteerAngle, least - 0.5f, most + 0.5f);
        Assert.Equal(car.FullLockAngle, car.Wheels[1].SteerAngle, 0);
    }

    [Fact]
    public void HandbrakeLocksTheRearWheelsAndStopsTheCarStraight()
    {
        var car = StatCar(1, 180f, 5000f, 5000f);
        car.Throttle = 1f;
        TimeUntil(() => car.Speed >= 80f, 20f);
        car.Throttle = 0f;
        car.Handbrake = 1f;
        // A tenth of a second is enough for the rear wheels to lock; the front ones must still be
        // rolling, since they keep the car straight.
        GameEngine.Step(5, Step);
        Assert.True(car.RearLeftWheel!.IsSliding, "the rear wheels roll on under the handbrake");
        Assert.False(car.Wheels[0].IsSliding);
        Assert.InRange(TimeUntil(() => car.Speed < 0.5f, 15f), 1f, 8f);
        Assert.True(Upright(car));
        // 0.98 allows the nose to end about 11 degrees off its starting direction.
        Assert.True(Vector3.Dot(car.Transform.Forward, -Vector3.UnitZ) > 0.98f, "spun under the handbrake");
    }

    [Theory]
    [InlineData(HandlingMode.Racing)]
    [InlineData(HandlingMode.Drift)]
    public void FullThrottleWithoutSteeringNeverSpinsOrFlips(HandlingMode mode)
    {
        // The strongest torque used in these tests, with no steering to correct the car. Slip is
        // checked on each of the 1000 steps, so a slide that recovers before the end fails as
        // well.
        var car = StatCar(3, 250f, 18000f, 6300f);
        car.ApplyMode(mode);
        car.Throttle = 1f;
        for (int i = 0; i < 20 * 50; i++)
        {
            GameEngine.Step(1, Step);
            Assert.True(MathF.Abs(car.SlipAngle) < 3f, $"slip {car.SlipAngle} at {car.Speed} km/h");
        }
        Assert.True(Upright(car));
        // 0.999 leaves less than 3 degrees of turn after 20 s.
        Assert.True(Vector3.Dot(car.Transform.Forward, -Vector3.UnitZ) > 0.999f);
    }
}
