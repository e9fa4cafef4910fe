/*
 * Exercises the car controller through its public settings and the physics: what waking sets up,
 * switching between handling modes, a ramp jump, collisions, sounds and the display mode. Tests
 * about waking spawn the car from a Template, so its tag and settings are in place before the
 * controller wakes; the others take a finished car from TestTrack.Car. xUnit builds a new instance
 * for each case, so the constructor's Fresh initialises the engine before each one. Driving tests
 * lay the ground first, let the car settle, then set inputs, which hold until changed, and step
 * the engine.
 */
using System.Numerics;
using NitroDrift.Engine;
using NitroDrift.Vehicles;
using Xunit.Abstractions;
using static NitroDrift.Tests.Vehicles.TestTrack;

namespace NitroDrift.Tests.Vehicles;

/// <summary>What the race reads and sets on a car, jumps, crashes and the garage's display mode.</summary>
public class VehicleControllerTests
{
    private readonly ITestOutputHelper output;

    public VehicleControllerTests(ITestOutputHelper output)
    {
        this.output = output;
        Fresh();
    }

    /// <summary>A car tree with the optional parts, woken when it is placed in the scene.</summary>
    private static VehicleController BuiltCar(string tag)
    {
        // The whole tree is described in the builder, so the controller finds its tag, StartMode
        // and child parts when Spawn wakes it. No wheels are added here.
        var template = new Template("car", () =>
        {
            var root = new SceneObject("car") { Tag = tag };
            root.AddComponent<Rigidbody>();
            root.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 1f, 4.2f);
            foreach (var part in new[] { "Flame1", "Flame2", "Light", "carHead" })
                new SceneObject(part, root.Transform);
            root.AddComponent<VehicleController>().StartMode = HandlingMode.Drift;
            return root;
        });
        return template.Spawn(new Vector3(0, 0.6f, 0), Quaternion.Identity).GetComponent<VehicleController>()!;
    }

    /// <summary>
    /// Only the Player row keeps the flame and light parts; AI and Untagged cars lose them, and
    /// only the AI tag sets the flag. An untagged car therefore shows that the two outcomes are
    /// decided separately.
    /// </summary>
    [Theory]
    [InlineData("Player", false, true)]
    [InlineData("AI", true, false)]
    [InlineData("Untagged", false, false)]
    public void WakingSetsTheAIFlagByTagAndSortsOutFlamesAndLights(string tag, bool ai, bool keepsFlames)
    {
        var car = BuiltCar(tag);
        GameEngine.Step(1, Step);

        Assert.Equal(ai, car.IsAIControlled);
        Assert.Equal("carHead", car.CarHead!.SceneObject.Name);
        Assert.Equal(keepsFlames, car.Transform.Find("Flame1") != null);
        Assert.Equal(keepsFlames, car.Transform.Find("Light") != null);
        // A player's flames must exist but start switched off, while on other cars the reference
        // itself has to be null.
        if (keepsFlames) Assert.False(car.Flame1!.ActiveSelf || car.Flame2!.ActiveSelf);
        else Assert.Null(car.Flame1);
        // BuiltCar creates no wheel objects, so these four have to come from the controller
        // itself.
        Assert.NotNull(car.RearLeftWheel);
        Assert.Equal(4, car.Wheels.Count);
    }

    /// <summary>
    /// BuiltCar asks for Drift in both rows, so ending up in Racing under build index 0 proves that
    /// StartMode was not applied there. The scene has to be loaded before the car is spawned,
    /// because the choice is made on waking.
    /// </summary>
    [Theory]
    [InlineData(0, HandlingMode.Racing)]   // the garage leaves the template's mode alone
    [InlineData(1, HandlingMode.Drift)]
    public void StartModeIsAppliedOnWakeExceptInTheGarageScene(int buildIndex, HandlingMode expected)
    {
        SceneManager.Register("Stage" + buildIndex, buildIndex, () => { });
        SceneManager.LoadSceneNow("Stage" + buildIndex);
        var car = BuiltCar("AI");
        Assert.Equal(expected, car.Mode);
        Assert.Equal(expected == HandlingMode.Drift ? 60f : 25f, car.HighSpeedSteerAngle);
    }

    /// <summary>
    /// Folds the handling settings into one string so that a single comparison covers them all and
    /// a failure prints both states. A setting that ApplyMode starts to change must be added here,
    /// or the round trip will not notice it.
    /// </summary>
    private static string HandlingState(VehicleController c) =>
        $"{c.Mode} {c.Friction} torque {c.EngineTorque} roll {c.AntiRollFront}/{c.AntiRollRear} counter {c.CounterSteering} " +
        $"abs {c.ABS} tcs {c.TCS} esp {c.ESP} helpers {c.SteeringHelper}/{c.TractionHelper} {c.SteerHelperStrength}/{c.TractionHelperStrength} " +
        $"lock {c.HighSpeedSteerAngle} at {c.HighSpeedSteerAngleAtSpeed} rear drive {c.RearDriveShare}";

    [Fact]
    public void DriftAndRacingUndoEachOtherCompletely()
    {
        var car = Car(new Vector3(0, 0.6f, 0));
        car.EngineTorque = 3500f;
        car.MaxSpeed = 150f;
        // Taken after the torque and top speed are changed, so the round trip has to bring back
        // this car's own values and not the class defaults.
        string racing = HandlingState(car);
        car.ApplyMode(HandlingMode.Drift);
        Assert.False(car.ABS || car.TCS || car.ESP);
        Assert.True(car.CounterSteering && car.SteeringHelper && car.TractionHelper);
        Assert.Equal(3500f, car.EngineTorque);   // the drift's torque floor is applied while drifting, never written over the car's own
        car.ApplyMode(HandlingMode.Racing);
        Assert.Equal(racing, HandlingState(car));
    }

    [Fact]
    public void RacingModeTakesTheRaceTorqueAndClampsTheAssists()
    {
        var car = Car(new Vector3(0, 0.6f, 0));
        // With RacingTorque set, returning to Racing replaces the engine torque; the round-trip
        // test leaves it unset and gets its own 3500 back.
        car.RacingTorque = 13000f;
        car.SteerHelperStrength = 0.1f;
        car.ApplyMode(HandlingMode.Drift);
        car.ApplyMode(HandlingMode.Racing);
        Assert.Equal(13000f, car.EngineTorque);
        Assert.True(car.ABS && car.TCS && car.ESP && !car.CounterSteering);
        // The strength of 0.1 set above lies under the racing minimum and is raised to 0.25.
        Assert.Equal(0.25f, car.SteerHelperStrength);
        Assert.True(car.AntiRollFront >= 10000f && car.AntiRollRear >= 10000f);
    }

    [Fact]
    public void SwitchedOffCarStandsOnItsWheelsAndThrottleDoesNothing()
    {
        Flat(400f, 8);
        var car = Car(new Vector3(0, 0.6f, 0));
        // Throttle stays at 1 through both halves, so Enabled is the only difference between
        // standing still and pulling away. The wheels must carry the body even while the
        // controller is off.
        car.Enabled = false;
        car.Throttle = 1f;
        Run(2f);
        Assert.Equal(4, car.GroundedWheelCount);
        Assert.True(car.Speed < 0.5f);
        Assert.InRange(car.Transform.Position.Y, 0.3f, 0.8f);

        car.Enabled = true;
        Run(2f);
        Assert.True(car.Speed > 20f);
    }

    [Fact]
    public void JumpsOffARampWithAllFourWheelsAndLandsUpright()
    {
        Flat();
        // The kicker runs from z = 3700 to 3692 and rises 1.5 m, a slope of about 10.6 degrees.
        // Starting at 3760 gives the car 60 m to its foot.
        Ramp(startZ: 3700f, length: 8f, height: 1.5f);
        var car = Car(new Vector3(0, 0.6f, 3760f), 1);
        car.MaxSpeed = 200f;
        car.EngineTorque = 6000f;
        Run(0.4f);
        car.Throttle = 1f;
        // Stops 8 m before the foot of the ramp, so launchSpeed is the approach speed and not the
        // speed at the lip.
        TimeUntil(() => car.Transform.Position.Z < 3708f, 30f);
        float launchSpeed = car.Speed;

        float airborne = 0f, longestAir = 0f;
        for (int i = 0; i < 5 * 50; i++)
        {
            GameEngine.Step(1, Step);
            // Any wheel touching the ground resets the count, so a short hop after landing cannot
            // add to the main jump.
            airborne = car.GroundedWheelCount == 0 ? airborne + Step : 0f;
            longestAir = MathF.Max(longestAir, airborne);
        }
        output.WriteLine($"launched at {launchSpeed:0} km/h, airborne {longestAir:0.00} s");
        Assert.InRange(launchSpeed, 60f, 110f);
        Assert.True(longestAir > 0.4f, $"airborne only {longestAir:0.00} s");
        Assert.Equal(4, car.GroundedWheelCount);
        Assert.True(Upright(car));
        Assert.True(Vector3.Dot(car.Transform.Forward, -Vector3.UnitZ) > 0.99f, "landed turned");
    }

    [Theory]
    [InlineData(0f)]     // head on
    [InlineData(90f)]    // into the side
    public void CollidingCarsSeparateStayUprightAndReportTheHit(float crossingAngle)
    {
        Flat(2000f, 40);
        var a = Car(new Vector3(0, 0.6f, 35f), 1, name: "a");
        // Built at the origin first because its starting point depends on its own Forward, known
        // only once the yaw is set. At 0 degrees b starts at z = -45 facing a; at 90 degrees it
        // starts at x = -43 heading for +X. In the crossing case a's nose has 37.9 m to go and b's
        // 40.9 m.
        var b = Car(Vector3.Zero, 1, yawDegrees: 180f + crossingAngle, name: "b");
        // b reaches the crossing point (0, -5) a little after a's nose does.
        b.Transform.Position = new Vector3(0, 0.6f, -5f) - b.Transform.Forward * (crossingAngle == 0f ? 40f : 43f);
        var hits = new List<Collision>();
        a.CollisionStep += (_, c) => hits.Add(c);
        Run(0.4f);
        a.Throttle = b.Throttle = 1f;
        a.MaxSpeed = b.MaxSpeed = 70f;

        float backUpAt = -1f;
        for (int i = 0; i < 8 * 50; i++)
        {
            GameEngine.Step(1, Step);
            Assert.True(Upright(a) && Upright(b), $"a car rolled over at step {i}: a {a.Transform.Position} {a.Transform.Up} b {b.Transform.Position} {b.Transform.Up}");
            // Schedules the reversal 75 steps, or 1.5 s, after the first reported contact, so the
            // cars push against each other for a while first. Until then backUpAt is -1, which no
            // step index matches.
            if (hits.Count > 0 && backUpAt < 0f) backUpAt = i + 75;
            if (i == (int)backUpAt) a.Throttle = b.Throttle = -1f;   // both drivers back away
        }
        // The list holds whatever a collided with, so the hit is picked by its other object. First
        // throws when the cars never met, which fails the test.
        var hit = hits.First(h => h.Other == b.SceneObject);
        output.WriteLine($"hit at {hit.RelativeSpeed:0.0} m/s");
        Assert.True(a.IsHardHit(hit));
        Assert.True(Vector3.Distance(a.Transform.Position, b.Transform.Position) > 6f, "the cars stayed locked together");
    }

    [Fact]
    public void EngineSoundRunsWhileDrivenWithPitchFollowingTheRevsAndFallsSilentOnDisplay()
    {
        // Two silent clips under the names the car uses, registered before the car is built so
        // that both sounds can be created.
        foreach (var name in new[] { "CarEngine", "CarCrash" })
            Resources.Register(name, new AudioClip(name, new float[4410]));
        Flat(2000f, 40);
        var car = Car(new Vector3(0, 0.6f, 500f));
        Run(0.2f);
        Assert.True(car.EngineSound!.IsPlaying);
        float idle = car.EngineSound.Pitch;
        car.Throttle = 1f;
        // Gear 0 is part of the condition because an upshift would drop the revs, and the pitch
        // with them, before the comparison.
        TimeUntil(() => car.Gear == 0 && car.Speed > 30f, 10f);
        Assert.True(car.EngineSound.Pitch > idle + 0.3f, $"pitch {idle:0.00} -> {car.EngineSound.Pitch:0.00}");

        car.PlayCrashSound(0.5f);
        Assert.True(car.CrashSound!.IsPlaying);
        Assert.Equal(0.5f, car.CrashSound.Volume);

        car.Body.IsKinematic = true;   // as the garage shows a car
        GameEngine.Step(1, Step);
        Assert.False(car.EngineSound.IsPlaying);
    }

    [Fact]
    public void DisplayModeChosenBeforeTheCarWakesHolds()
    {
        // DisplayMode is set inside the builder, before the controller wakes, so waking must not
        // overwrite it. There is no ground in this scene: a body left to gravity would drop well
        // below y = 3 within the second.
        var template = new Template("shown", () =>
        {
            var root = new SceneObject("shown");
            root.AddComponent<Rigidbody>();
            root.AddComponent<BoxCollider>();
            root.AddComponent<VehicleController>().DisplayMode = true;
            return root;
        });
        var car = template.Spawn(new Vector3(0, 3f, 0), Quaternion.Identity).GetComponent<VehicleController>()!;
        Run(1f);
        Assert.True(car.DisplayMode && car.Body.IsKinematic);
        Assert.Equal(3f, car.Transform.Position.Y, 3);   // a display model does not fall
    }

    [Fact]
    public void DisplayModeFollowsTheTurntableWithWheelsAtRest()
    {
        var stand = new SceneObject("CarPos");
        var car = Car(new Vector3(0, 0.6f, 0));
        car.DisplayMode = true;
        // With keepWorld false the car takes its pose from the stand, and the zero local position
        // below puts it exactly on the turning axis.
        car.Transform.SetParent(stand.Transform, keepWorld: false);
        car.Transform.LocalPosition = Vector3.Zero;
        var wheel = car.Transform.Find("WheelFL")!;
        for (int i = 0; i < 100; i++)
        {
            // Two degrees per step, ending at 198 degrees. Since the car sits on the axis, its
            // position must stay at zero and the turning must not read as speed.
            stand.Transform.LocalEulerAngles = new Vector3(0, i * 2f, 0);
            GameEngine.Step(1, Step);
        }
        Assert.Equal(Vector3.Zero, car.Transform.Position);
        Assert.Equal(0f, car.Speed, 1);
        Assert.Equal(car.Setup.DefaultWheelPosition(0).Y, wheel.LocalPosition.Y, 3);
        // The physics body has to turn with the transform; if it stayed behind, its world centre
        // of mass would drift from the transformed local one.
        Assert.True(Vector3.Distance(car.Body.WorldCenterOfMass, car.Transform.TransformPoint(car.Body.CenterOfMass)) < 0.01f);
    }
}
