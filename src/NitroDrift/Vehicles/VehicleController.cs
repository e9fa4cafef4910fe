using System.Numerics;
using NitroDrift.Engine;

namespace NitroDrift.Vehicles;

// How a car object is built (the car models follow this):
// - The root object carries a Rigidbody, a BoxCollider (the chassis) and this controller. Set
//   Setup (VehicleSetup.ForClass, or your own dimensions) and StartMode before the car wakes.
//   The root's origin is the chassis box centre; forward is -Z.
// - Wheel visuals are children named "WheelFL", "WheelFR", "WheelRL", "WheelRR" (any depth).
//   Where one sits when the car stands still is where that wheel is: the controller moves it up
//   and down with the suspension, spins it about the car's X axis and steers the front pair about
//   the car's Y axis, on top of its modelled rotation. A missing wheel is placed from Setup.
// - Optional children: "carHead" (front point the race measures from; made at the nose when
//   absent), "Flame1", "Flame2" (exhaust flames: hidden on the "Player" car, destroyed on others
//   together with "Light").
// - Tag "AI" marks an opponent (IsAIControlled on wake), "Player" the player's car.
// - Sound sources may be assigned; otherwise they are made with the clips "CarEngine",
//   "CarNitro", "CarCrash" and "CarSkid" from the resources, when registered.

/// <summary>
/// Drives a car on four ray-cast wheels from throttle, steering, brake and handbrake inputs. The
/// car table's values map straight in: top speed (km/h), engine torque and brake torque. Switched
/// off, the car stands on its brakes; its body kinematic, it is a display model (the garage).
/// </summary>
public sealed class VehicleController : Behaviour
{
    public static readonly string[] WheelNames = { "WheelFL", "WheelFR", "WheelRL", "WheelRR" };

    private readonly VehicleDynamics dynamics;
    private readonly WallDeflection wallDeflection = new();
    private readonly List<VehicleWheel> wheels = new();
    private float throttle, steer, brake, handbrake;
    private bool displayBeforeWake;

    public VehicleController() => dynamics = new VehicleDynamics(this);

    public VehicleSetup Setup { get; set; } = new();
    /// <summary>The mode the car takes when it wakes (not in the garage scene, build index 0).</summary>
    public HandlingMode StartMode { get; set; } = HandlingMode.Racing;
    public HandlingMode Mode { get; internal set; } = HandlingMode.Racing;

    // ---- inputs ----
    /// <summary>0..1 forwards; below 0 selects reverse once the car has stopped.</summary>
    public float Throttle { get => throttle; set => throttle = Math.Clamp(value, -1f, 1f); }
    /// <summary>-1 full left .. 1 full right.</summary>
    public float Steer { get => steer; set => steer = Math.Clamp(value, -1f, 1f); }
    public float Brake { get => brake; set => brake = Math.Clamp(value, 0f, 1f); }
    public float Handbrake { get => handbrake; set => handbrake = Math.Clamp(value, 0f, 1f); }
    /// <summary>1 in a forward gear, -1 in reverse.</summary>
    public int Direction { get; internal set; } = 1;

    // ---- engine and brakes ----
    /// <summary>Top speed in km/h: the engine stops pulling there.</summary>
    public float MaxSpeed { get; set; } = 160f;
    public float EngineTorque { get; set; } = 4000f;
    /// <summary>
    /// Engine torque the Racing mode gives this car (a race sets the map's AI torque on its
    /// opponents); null keeps the car's own torque. Setting it in Racing mode applies it at once.
    /// </summary>
    public float? RacingTorque
    {
        get => racingTorque;
        set
        {
            racingTorque = value;
            if (value is float torque && Mode == HandlingMode.Racing) EngineTorque = torque;
        }
    }
    private float? racingTorque;
    public float BrakeTorque { get; set; } = 5000f;
    public float MaxEngineRPM { get; set; } = 7000f;
    public float MinEngineRPM { get; set; } = 1000f;
    public float EngineRPM => dynamics.Rpm;
    /// <summary>0-based forward gear, -1 in reverse.</summary>
    public int Gear => dynamics.Gear;

    // ---- steering and handling ----
    /// <summary>Full-lock angle at a standstill (degrees).</summary>
    public float SteerAngle { get; set; } = 38f;
    /// <summary>Full-lock angle from <see cref="HighSpeedSteerAngleAtSpeed"/> upwards.</summary>
    public float HighSpeedSteerAngle { get; set; } = 25f;
    public float HighSpeedSteerAngleAtSpeed { get; set; } = 120f;
    public bool CounterSteering { get; set; }
    public bool ABS { get; set; } = true;
    public bool TCS { get; set; } = true;
    public bool ESP { get; set; } = true;
    public bool SteeringHelper { get; set; } = true;
    public bool TractionHelper { get; set; } = true;
    public float SteerHelperStrength { get; set; } = 0.5f;
    public float TractionHelperStrength { get; set; } = 0.5f;
    public float AntiRollFront { get; set; } = 10000f;
    public float AntiRollRear { get; set; } = 10000f;
    public TyreFriction Friction { get; set; } = TyreFriction.Racing;
    /// <summary>Share of the engine force sent to the rear wheels.</summary>
    public float RearDriveShare { get; set; } = 0.6f;

    // ---- what the car reports ----
    public Rigidbody Body { get; private set; } = null!;
    /// <summary>Current speed in km/h; the springs' settling at a standstill reads as 0.</summary>
    public float Speed
    {
        get
        {
            float kmh = Body == null ? 0f : Body.Velocity.Length() * 3.6f;
            return kmh < StandstillKmh ? 0f : kmh;
        }
    }

    private const float StandstillKmh = 0.4f;
    /// <summary>Speed along the car's nose (m/s, negative when rolling backwards).</summary>
    public float ForwardSpeed => Body == null ? 0f : Vector3.Dot(Body.Velocity, Transform.Forward);
    /// <summary>Angle between heading and travel (degrees, positive when sliding to the right).</summary>
    public float SlipAngle => dynamics.SlipAngle;
    public float DriftAngleThreshold { get; set; } = 10f;
    /// <summary>Sliding past the drift angle on the ground while moving.</summary>
    public bool IsDrifting { get; private set; }
    /// <summary>Driven by the AI rather than the player (decides who collects nitro).</summary>
    public bool IsAIControlled { get; set; }
    public IReadOnlyList<VehicleWheel> Wheels => wheels;
    /// <summary>The same wheels for the per-step code: a list walks without allocating an enumerator.</summary>
    internal List<VehicleWheel> WheelList => wheels;
    public VehicleWheel? RearLeftWheel => GetWheel("WheelRL");
    public int GroundedWheelCount => dynamics.GroundedWheels;
    /// <summary>
    /// How hard full brakes slow the car on level ground (m/s^2), whatever it weighs: 1 g at a brake
    /// value of 4300, a little more for each step above, as far as the tyres hold.
    /// </summary>
    public float BrakingDeceleration => 9.81f * MathF.Pow(MathF.Max(0f, BrakeTorque) / 4300f, 0.6f) * BrakeUpgrade;
    /// <summary>Full lock at the current speed (degrees): the angle at which the front tyres reach their grip.</summary>
    public float FullLockAngle => dynamics.LockAngle;

    /// <summary>The steer input (-1..1) that turns the front wheels by <paramref name="degrees"/> at the current speed.</summary>
    public float SteerForWheelAngle(float degrees) =>
        SteeringModel.Input(degrees / MathF.Max(1f, SteeringModel.Lock(this, Speed)));
    internal float WheelbaseLength { get; private set; } = 2.6f;
    internal Func<Collider, bool>? RayFilter => null;

    // ---- parts the race uses ----
    public Transform? CarHead { get; private set; }
    public SceneObject? Flame1 { get; private set; }
    public SceneObject? Flame2 { get; private set; }
    public AudioSource? NitroSound { get; set; }
    public AudioSource? EngineSound { get; set; }
    public AudioSource? CrashSound { get; set; }
    /// <summary>Tyre squeal, louder the harder the tyres slide.</summary>
    public AudioSource? SkidSound { get; set; }
    /// <summary>Closing speed (m/s) from which a hit counts as a crash.</summary>
    public float MinCollisionForce { get; set; } = 6f;
    /// <summary>The collision step: the game hooks its crash handling in here.</summary>
    public event Action<VehicleController, Collision>? CollisionStep;

    /// <summary>Display model: a kinematic body that follows its transform, wheels at rest, engine silent.</summary>
    public bool DisplayMode
    {
        get => Body != null ? Body.IsKinematic : displayBeforeWake;
        set
        {
            displayBeforeWake = value;
            if (Body != null) Body.IsKinematic = value;
            if (value) { EngineSound?.Stop(); SkidSound?.Stop(); }
        }
    }

    public VehicleWheel? GetWheel(string name)
    {
        foreach (var w in wheels) if (w.Name == name) return w;
        return null;
    }

    public void ApplyMode(HandlingMode mode) => HandlingPresets.Apply(this, mode);

    /// <summary>
    /// Hands the car its catalogue stats: top speed, engine and brake values. Each upgrade step
    /// above the stock value counts several times over, so one level is a change a player feels;
    /// a car's stock figures, and so the order of the classes, stay what the values say.
    /// </summary>
    public void ApplyStats(CarStats stats)
    {
        MaxSpeed = stats.TopSpeed;
        EngineTorque = stats.Acceleration;
        BrakeTorque = stats.Brake;
        AccelerationUpgrade = UpgradeFactor(stats.Acceleration, stats.StockAcceleration, AccelerationStepGain);
        BrakeUpgrade = UpgradeFactor(stats.Brake, stats.StockBrake, BrakeStepGain);
    }

    /// <summary>How many times over an acceleration or brake step above stock counts.</summary>
    public const float AccelerationStepGain = 2.5f, BrakeStepGain = 2f;

    private static float UpgradeFactor(float value, float stock, float gain) =>
        stock > 0f ? MathF.Max(0.5f, 1f + gain * (value - stock) / stock) : 1f;

    /// <summary>Extra pull from acceleration upgrades (1 for a stock car); nitro's extra torque gets it too.</summary>
    public float AccelerationUpgrade { get; private set; } = 1f;
    /// <summary>Extra braking from brake upgrades (1 for a stock car).</summary>
    public float BrakeUpgrade { get; private set; } = 1f;

    public bool IsHardHit(Collision c) => c.RelativeSpeed >= MinCollisionForce;

    /// <summary>Plays the crash sound unless it is still playing.</summary>
    public void PlayCrashSound(float volume)
    {
        if (CrashSound == null || CrashSound.IsPlaying) return;
        CrashSound.Volume = volume;
        CrashSound.Play();
    }

    // ---- life cycle ----

    /// <summary>Every car that has woken and is not destroyed, in waking order: the traffic the AI looks at.</summary>
    internal static IReadOnlyList<VehicleController> AwakeCars => awakeCars.Value;
    private static readonly WorldLocal<List<VehicleController>> awakeCars = new(() => new());


    protected override void OnDestroyed() => awakeCars.Value.Remove(this);

    protected override void OnWake()
    {
        awakeCars.Value.Add(this);
        Body = GetComponent<Rigidbody>() ?? SceneObject.AddComponent<Rigidbody>();
        if (displayBeforeWake) Body.IsKinematic = true;
        ApplySetup();
        IsAIControlled = Tag == "AI";
        FindParts();
        MakeSounds();
        if (SceneManager.ActiveSceneBuildIndex != 0) ApplyMode(StartMode);
        var chassis = SceneObject.GetOrAddComponent<VehicleChassis>();
        chassis.Controller = this;
    }

    protected override void OnDisabled()
    {
        EngineSound?.Stop();
        SkidSound?.Stop();
    }

    protected override void OnCollision(Collision collision)
    {
        if (!Body.IsKinematic) wallDeflection.Hit(this, collision);
        CollisionStep?.Invoke(this, collision);
    }

    /// <summary>Re-reads <see cref="Setup"/> into the body and the wheels (after the car model changes it).</summary>
    public void ApplySetup()
    {
        if (Body == null) return;
        Body.Mass = Setup.Mass;
        Body.CenterOfMass = new Vector3(0, Setup.CenterOfMassHeight, 0);
        // swept against barriers and other cars so nothing is crossed in one step at top speed;
        // roads and terrain opt out of the sweep (TrackColliders), which is most of its cost
        Body.ContinuousCollision = true;
        Body.Interpolate = true;
        Body.AngularDrag = 0.3f;
        Body.Friction = 0.1f;    // contacts take the larger friction of the two: bodywork slides along walls and other cars
        Body.StaticContactFriction = 0.1f;   // and over a grippy road when it bottoms out, instead of braking the car
        BuildWheels();
        dynamics.Reset();
        wallDeflection.Reset();
    }

    private void BuildWheels()
    {
        wheels.Clear();
        for (int i = 0; i < WheelNames.Length; i++)
        {
            var visual = Transform.FindDeep(WheelNames[i]);
            var rest = visual != null ? LocalOf(visual) : Setup.DefaultWheelPosition(i);
            var wheel = new VehicleWheel(WheelNames[i], i < 2, i % 2 == 0, rest, visual);
            wheel.VisualRootRotation = visual == null ? Quaternion.Identity
                : Quaternion.Normalize(Quaternion.Inverse(Transform.Rotation) * visual.Rotation);
            wheels.Add(wheel);
        }
        WheelbaseLength = MathF.Max(0.5f, (wheels[2].RestPosition.Z + wheels[3].RestPosition.Z - wheels[0].RestPosition.Z - wheels[1].RestPosition.Z) / 2f);
    }

    private Vector3 LocalOf(Transform t) =>
        Vector3.Transform(t.Position - Transform.Position, Quaternion.Inverse(Transform.Rotation));

    private void FindParts()
    {
        CarHead = Transform.FindDeep("carHead");
        if (CarHead == null)
        {
            var head = new SceneObject("carHead", Transform);
            head.Transform.LocalPosition = new Vector3(0, 0, -WheelbaseLength / 2f - 0.9f);
            CarHead = head.Transform;
        }
        Flame1 = Transform.FindDeep("Flame1")?.SceneObject;
        Flame2 = Transform.FindDeep("Flame2")?.SceneObject;
        if (Tag == "Player")
        {
            Flame1?.SetActive(false);
            Flame2?.SetActive(false);
            return;
        }
        SceneObject.Destroy(Flame1);
        SceneObject.Destroy(Flame2);
        SceneObject.Destroy(Transform.FindDeep("Light")?.SceneObject);
        Flame1 = Flame2 = null;
    }

    private void MakeSounds()
    {
        EngineSound ??= MakeSource("CarEngine", loop: true);
        NitroSound ??= MakeSource("CarNitro", loop: true);
        CrashSound ??= MakeSource("CarCrash", loop: false);
        SkidSound ??= MakeSource("CarSkid", loop: true);
    }

    private AudioSource MakeSource(string clip, bool loop)
    {
        var source = SceneObject.AddComponent<AudioSource>();
        source.Clip = Resources.Load<AudioClip>(clip);
        source.Loop = loop;
        return source;
    }

    internal Vector3 MountPoint(VehicleWheel w) =>
        w.RestPosition + new Vector3(0, Setup.SuspensionTravel * (1f - Setup.StaticCompression), 0);

    /// <summary>One fixed step of the wheels (called by <see cref="VehicleChassis"/>).</summary>
    internal void StepChassis(float dt)
    {
        if (Body == null || wheels.Count == 0) return;
        if (Body.IsKinematic)
        {
            IsDrifting = false;
            foreach (var w in wheels) { w.IsGrounded = false; w.Compression = Setup.SuspensionTravel * Setup.StaticCompression; w.SteerAngle = 0f; }
            UpdateVisuals();
            EngineSound?.Stop();
            SkidSound?.Stop();
            return;
        }
        dynamics.Step(dt, IsActiveAndEnabled);
        wallDeflection.Step(this, dt);
        IsDrifting = dynamics.GroundedWheels >= 2 && Speed > 20f && MathF.Abs(SlipAngle) > DriftAngleThreshold;
        UpdateVisuals();
        UpdateEngineSound();
        UpdateSkid();
    }

    /// <summary>The engine runs while the car is driven; its pitch follows the revs.</summary>
    private void UpdateEngineSound()
    {
        if (EngineSound?.Clip == null) return;
        if (!IsActiveAndEnabled) { EngineSound.Stop(); return; }
        if (!EngineSound.IsPlaying) EngineSound.Play();
        EngineSound.Pitch = 0.6f + 1.4f * Math.Clamp((EngineRPM - MinEngineRPM) / MathF.Max(1f, MaxEngineRPM - MinEngineRPM), 0f, 1f);
    }

    private void UpdateSkid()
    {
        if (SkidSound?.Clip == null) return;
        float slide = 0f;
        foreach (var w in wheels)
            if (w.IsGrounded && w.IsSliding) slide = MathF.Max(slide, MathF.Abs(w.SideSlip));
        bool squeal = IsActiveAndEnabled && Speed > 15f && slide > 1.5f;
        if (squeal && !SkidSound.IsPlaying) SkidSound.Play();
        else if (!squeal && SkidSound.IsPlaying) SkidSound.Stop();
        if (squeal) SkidSound.Volume = Math.Clamp(slide / 8f, 0.2f, 1f);
    }

    private void UpdateVisuals()
    {
        float travel = Setup.SuspensionTravel;
        foreach (var w in wheels)
        {
            if (w.Visual == null) continue;
            var local = MountPoint(w) - new Vector3(0, travel - w.Compression, 0);
            var steerRot = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -w.SteerAngle * MathF.PI / 180f);
            var spinRot = Quaternion.CreateFromAxisAngle(Vector3.UnitX, w.SpinAngle);
            w.Visual.Position = Transform.TransformPoint(local);
            w.Visual.Rotation = Transform.Rotation * steerRot * spinRot * w.VisualRootRotation;
        }
    }
}
