namespace NitroDrift.Vehicles;

/// <summary>
/// Engine and gearbox: turns the engine torque value, the throttle and the road speed into RPM,
/// a gear and a driving force at the tyres. Each gear spans a share of the top speed, so top gear
/// tops out at the maximum speed near the RPM limit whatever the car.
/// </summary>
internal sealed class Drivetrain
{
    /// <summary>Share of the maximum speed each forward gear reaches at the RPM limit.</summary>
    private static readonly float[] GearSpan = { 0.3f, 0.47f, 0.64f, 0.82f, 1.0f };
    /// <summary>Newtons of top-gear force per unit of the engine torque value.</summary>
    internal const float ForcePerTorque = 0.6f;
    private const float ReverseTopSpeed = 30f / 3.6f;

    public int Gear { get; private set; }
    public float Rpm { get; private set; }
    public int GearCount => GearSpan.Length;

    public void Reset(float minRpm)
    {
        Gear = 0;
        Rpm = minRpm;
    }

    /// <summary>
    /// The force along the car's forward axis (negative in reverse) for one step. Throttle is 0..1,
    /// <paramref name="forwardSpeed"/> m/s along the car's forward axis.
    /// </summary>
    public float Step(float forwardSpeed, float throttle, int direction, float maxSpeedKmh, float torque,
        float minRpm, float maxRpm, float wheelSpin, float dt)
    {
        float top = MathF.Max(1f, maxSpeedKmh / 3.6f);
        throttle = Math.Clamp(throttle, 0f, 1f);
        if (direction < 0)
        {
            Gear = -1;
            float r = Math.Clamp(-forwardSpeed / ReverseTopSpeed, 0f, 1f);
            Rpm = Approach(Rpm, minRpm + (maxRpm - minRpm) * MathF.Max(r, throttle * 0.3f), dt);
            float limit = Math.Clamp((ReverseTopSpeed + forwardSpeed) / 1.5f, 0f, 1f);
            return -torque * ForcePerTorque * 2f * throttle * limit;
        }

        if (Gear < 0) Gear = 0;
        float speed = MathF.Max(0f, forwardSpeed);
        while (Gear < GearSpan.Length - 1 && speed > 0.96f * top * GearSpan[Gear]) Gear++;
        while (Gear > 0 && speed < 0.8f * top * GearSpan[Gear - 1]) Gear--;

        float fraction = Math.Clamp(speed / (top * GearSpan[Gear]), 0f, 1f);
        // A spinning tyre lets the engine rev past what the road speed says.
        float target = minRpm + (maxRpm - minRpm) * MathF.Min(1f, fraction + wheelSpin * 0.35f + throttle * 0.05f);
        Rpm = Approach(Rpm, target, dt);

        float limiter = Math.Clamp((top - speed) / 0.25f, 0f, 1f);
        float ratio = GearSpan[^1] / GearSpan[Gear];
        return torque * ForcePerTorque * Curve(fraction) * ratio * throttle * limiter;
    }

    /// <summary>Torque over the rev range: strongest around 70 %, never below about 70 %.</summary>
    private static float Curve(float fraction)
    {
        float d = (fraction - 0.7f) / 0.7f;
        return 0.72f + 0.28f * MathF.Max(0f, 1f - d * d);
    }

    private static float Approach(float rpm, float target, float dt) =>
        rpm + (target - rpm) * Math.Clamp(dt * 10f, 0f, 1f);
}
