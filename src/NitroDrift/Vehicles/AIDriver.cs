using System.Numerics;
using NitroDrift.Engine;

namespace NitroDrift.Vehicles;

/// <summary>
/// Drives a car along a <see cref="WaypointPath"/>: steers towards <see cref="NextWaypoint"/>,
/// slows for the corners ahead, keeps to <see cref="CruiseSpeed"/> when <see cref="LimitSpeed"/> is
/// set, steers round a slower car in front, and backs out when it gets stuck.
/// </summary>
[ExecutionOrder(VehicleHookOrder.Driver)]
public class AIDriver : Behaviour
{
    /// <summary>The line this car follows.</summary>
    public WaypointPath? Path { get; set; }
    /// <summary>Index of the path waypoint the car steers to.</summary>
    public int NextWaypoint { get; set; }
    /// <summary>Cruising speed (km/h) the throttle eases towards when <see cref="LimitSpeed"/> is set.</summary>
    public float CruiseSpeed { get; set; } = 160f;
    public bool LimitSpeed { get; set; }
    /// <summary>A waypoint counts as reached this close (m, measured flat).</summary>
    public float PassRadius { get; set; } = 9f;
    /// <summary>Sideways grip the corner planning counts on (m/s^2).</summary>
    public float CornerGrip { get; set; } = 7.5f;
    /// <summary>Share of the car's full braking the corner planning counts on.</summary>
    public float BrakeMargin { get; set; } = 0.75f;
    /// <summary>
    /// The hardest braking (m/s^2) the planning counts on: braking later than this into a corner
    /// leaves too little grip for turning in, whatever the brakes could do on a straight.
    /// </summary>
    public float BrakeLimit { get; set; } = 6.4f;
    /// <summary>
    /// The way round the path a race fixes (+1 increasing indices, -1 decreasing); 0 lets the
    /// driver keep to the way it faces.
    /// </summary>
    public int RaceDirection { get; set; }

    private const float StuckSeconds = 1.5f, ReverseSeconds = 1.4f, FlippedSeconds = 2f;
    private VehicleController? car;
    private readonly CornerPlanner planner = new();
    private readonly TrafficScan traffic = new();
    private int pathDirection;
    private float stuckTimer, reverseTimer, flippedTimer, reverseSteer;

    public VehicleController? Vehicle => car;
    /// <summary>Speed (km/h) the driver is aiming for this step.</summary>
    public float TargetSpeed { get; private set; }
    public bool IsReversing => reverseTimer > 0f;

    /// <summary>Every trigger the car enters, also while the driver is switched off (nitro pick-ups).</summary>
    public event Action<AIDriver, Collider>? TriggerEntered;

    protected override void OnTriggerEntered(Collider other) => TriggerEntered?.Invoke(this, other);

    protected override void OnWake() => car = GetComponent<VehicleController>();

    protected override void OnFirstFrame()
    {
        // Opponents drive for the AI; the player's car only when the race hands it over.
        if (car != null) car.IsAIControlled = Tag != "Player";
        Enabled = false;
    }

    protected override void OnDisabled()
    {
        stuckTimer = reverseTimer = flippedTimer = 0f;
        if (car == null) return;
        car.Steer = 0f;
        car.Brake = 0f;
        car.Handbrake = 0f;
    }

    protected override void OnPhysicsStep()
    {
        if (car == null || Path == null || Path.Count == 0 || car.DisplayMode) return;
        float dt = Time.DeltaTime;
        if (pathDirection == 0) pathDirection = GuessDirection();
        AdvanceWhenReached();
        if (RecoverIfFlipped(dt)) return;
        if (reverseTimer > 0f) { Reverse(dt); return; }

        float speed = car.Speed;
        var aim = AimPoint(speed / 3.6f);
        aim += traffic.Avoidance(car, speed, dt);
        float steer = SteerTowards(aim);

        float cap = LimitSpeed ? MathF.Min(CruiseSpeed, car.MaxSpeed) : car.MaxSpeed;
        TargetSpeed = MathF.Min(cap, planner.SafeSpeed(Path, car.Transform.Position, NextWaypoint, pathDirection,
            speed / 3.6f, CornerGrip, MathF.Min(car.BrakingDeceleration, BrakeLimit) * BrakeMargin) * 3.6f);
        TargetSpeed = MathF.Min(TargetSpeed, traffic.FollowSpeed);

        float throttle, brake = 0f;
        float gap = TargetSpeed - speed;
        if (gap >= 0f) throttle = Math.Clamp(gap / 10f, 0f, 1f);
        else
        {
            throttle = 0f;
            if (gap < -2f) brake = Math.Clamp(-gap / 8f, 0.3f, 1f);
        }
        if (MathF.Abs(steer) > 0.85f && speed > 60f) throttle *= 0.6f;

        car.Steer = steer;
        car.Throttle = throttle;
        car.Brake = brake;
        car.Handbrake = 0f;
        WatchForStuck(dt, throttle);
    }

    private void AdvanceWhenReached()
    {
        var pos = car!.Transform.Position;
        var target = Path![NextWaypoint].Position;
        var flat = new Vector2(target.X - pos.X, target.Z - pos.Z);
        var local = car.Transform.InverseTransformDirection(target - pos);
        bool reached = flat.Length() < PassRadius;
        // Also passed when it slipped by just out of reach.
        bool passed = local.Z > 0f && flat.Length() < PassRadius * 2.5f;
        if (!reached && !passed) return;
        int before = NextWaypoint;
        if (RaceDirection != 0) NextWaypoint = Path.Wrap(NextWaypoint + RaceDirection);
        if (NextWaypoint == before) NextWaypoint = Path.Wrap(NextWaypoint + pathDirection);
        else pathDirection = Path.Wrap(before + 1) == NextWaypoint ? 1 : -1;
    }

    /// <summary>Which way round the path the car is facing: +1 along increasing indices, -1 against.</summary>
    private int GuessDirection()
    {
        var path = Path!;
        if (path.Count < 3) return 1;
        var here = path.GetPosition(NextWaypoint);
        var ahead = path.GetPosition(NextWaypoint + 1) - here;
        var behind = path.GetPosition(NextWaypoint - 1) - here;
        var forward = car!.Transform.Forward;
        return Vector3.Dot(forward, ahead) >= Vector3.Dot(forward, behind) ? 1 : -1;
    }

    /// <summary>The waypoint, drawn on towards the one after it as it comes near.</summary>
    private Vector3 AimPoint(float speed)
    {
        var path = Path!;
        var pos = car!.Transform.Position;
        var target = path.GetPosition(NextWaypoint);
        var after = path.GetPosition(NextWaypoint + pathDirection);
        float lookAhead = Math.Clamp(speed * 0.7f, 7f, 28f);
        float distance = Vector3.Distance(pos, target);
        if (distance >= lookAhead) return target;
        return Vector3.Lerp(target, after, Math.Clamp(1f - distance / lookAhead, 0f, 0.8f));
    }

    private float SteerTowards(Vector3 aim)
    {
        var local = car!.Transform.InverseTransformDirection(aim - car.Transform.Position);
        float angle = MathF.Atan2(local.X, -local.Z) * 180f / MathF.PI;   // positive: aim is to the right
        return car.SteerForWheelAngle(angle * 1.6f);
    }

    private void WatchForStuck(float dt, float throttle)
    {
        if (throttle > 0.3f && car!.Speed < 4f) stuckTimer += dt;
        else stuckTimer = 0f;
        if (stuckTimer < StuckSeconds) return;
        stuckTimer = 0f;
        reverseTimer = ReverseSeconds;
        // Back out with the wheels turned away from where it was trying to go.
        reverseSteer = -MathF.Sign(car!.Steer == 0f ? 1f : car.Steer);
    }

    private void Reverse(float dt)
    {
        reverseTimer -= dt;
        car!.Throttle = -1f;
        car.Brake = 0f;
        car.Steer = reverseSteer;
        if (reverseTimer <= 0f)
        {
            reverseTimer = 0f;
            car.Throttle = 1f;
        }
    }

    /// <summary>A car on its side or roof for a while is set back on its wheels where it lies.</summary>
    private bool RecoverIfFlipped(float dt)
    {
        var t = car!.Transform;
        if (Vector3.Dot(t.Up, Vector3.UnitY) > 0.5f || car.Speed > 10f) { flippedTimer = 0f; return false; }
        flippedTimer += dt;
        if (flippedTimer < FlippedSeconds) return false;
        flippedTimer = 0f;
        var heading = Path!.GetPosition(NextWaypoint) - t.Position;
        heading.Y = 0f;
        var rotation = heading.LengthSquared() > 1e-4f ? EulerMath.LookRotation(heading, Vector3.UnitY) : Quaternion.Identity;
        car.Body.Velocity = Vector3.Zero;
        car.Body.AngularVelocity = Vector3.Zero;
        car.Body.Teleport(t.Position + Vector3.UnitY * 1.2f, rotation);
        return true;
    }
}
