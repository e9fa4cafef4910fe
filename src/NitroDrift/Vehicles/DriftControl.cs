using System.Numerics;
using NitroDrift.Engine;

namespace NitroDrift.Vehicles;

/// <summary>
/// The drift a player steers: in drift mode the steer input sets the drift angle, the body's
/// rotation is led towards it, and drift thrust along the path makes up most of what the sliding
/// tyres scrub off. Back in racing mode the slide is eased out rather than snapped straight.
/// </summary>
internal sealed class DriftControl
{
    public const float MinAngle = 15f, MaxAngle = 45f;
    /// <summary>How long the way out of a drift takes (s).</summary>
    public const float ExitSeconds = 0.55f;
    /// <summary>Share of the sliding tyres' drag that drift thrust gives back while the throttle is held.</summary>
    private const float ThrustShare = 0.85f;
    private const float AngleGain = 3.5f, ExitAngleGain = 8f;   // 1/s: how fast the angle closes on its target
    private const float YawFollow = 12f;        // 1/s: how firmly the body's rotation follows

    private HandlingMode lastMode = HandlingMode.Racing;
    private float exitLeft, exitFrom;

    /// <summary>0 in a drift or once the exit is over, rising to 1 through the exit.</summary>
    public float ExitShare => exitLeft > 0f ? 1f - exitLeft / ExitSeconds : 1f;
    public bool Exiting => exitLeft > 0f;

    public void Reset()
    {
        lastMode = HandlingMode.Racing;
        exitLeft = 0f;
    }

    /// <summary>The drift angle (degrees, signed like the slip angle) a steer input asks for.</summary>
    public static float TargetAngle(float steer)
    {
        float s = MathF.Abs(steer);
        if (s < 1e-3f) return 0f;
        float angle = (MinAngle + (MaxAngle - MinAngle) * s) * MathF.Min(1f, s / 0.1f);
        // steering right turns the nose right of the path: the slip is to the left, negative
        return -MathF.Sign(steer) * angle;
    }

    /// <summary>Notes a change of mode; leaving a drift starts the exit from the slip it had.</summary>
    public void Track(HandlingMode mode, float slipAngle)
    {
        if (lastMode == HandlingMode.Drift && mode == HandlingMode.Racing && MathF.Abs(slipAngle) > 3f)
        {
            exitLeft = ExitSeconds;
            exitFrom = slipAngle;
        }
        if (mode == HandlingMode.Drift) exitLeft = 0f;
        lastMode = mode;
    }

    /// <summary>
    /// Leads the body's rotation towards the wanted angle (on the ground only). <paramref name="pathTurnRate"/>
    /// is how fast the direction of travel turns (rad/s about world up).
    /// </summary>
    public void Steer(VehicleController car, float slipAngle, float pathTurnRate, float dt)
    {
        float target, gain = AngleGain;
        if (car.Mode == HandlingMode.Drift) target = TargetAngle(car.Steer);
        else if (exitLeft > 0f)
        {
            gain = ExitAngleGain;
            exitLeft = MathF.Max(0f, exitLeft - dt);
            float t = ExitShare;
            target = exitFrom * (1f - t * t * (3f - 2f * t));
        }
        else return;
        var up = car.Transform.Up;
        float yawRate = Vector3.Dot(car.Body.AngularVelocity, up);
        float wanted = pathTurnRate + gain * (target - slipAngle) * MathF.PI / 180f;
        float change = (wanted - yawRate) * MathF.Min(1f, YawFollow * dt);
        car.Body.AddTorque(up * change, ForceMode.VelocityChange);
    }

    /// <summary>
    /// Drift thrust (N, along the travel) for the tyre force <paramref name="tyreForce"/> the car's
    /// wheels give this step: most of its drag against the travel comes back while the throttle is held.
    /// </summary>
    public static float Thrust(VehicleController car, Vector3 tyreForce, Vector3 velocity, float throttle)
    {
        float speed = velocity.Length();
        if (car.Mode != HandlingMode.Drift || speed < 5f || throttle <= 0f || speed * 3.6f >= car.MaxSpeed) return 0f;
        float drag = -Vector3.Dot(tyreForce, velocity / speed);
        return drag > 0f ? drag * ThrustShare * MathF.Min(1f, throttle) : 0f;
    }
}
