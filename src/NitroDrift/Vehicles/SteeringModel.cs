namespace NitroDrift.Vehicles;

/// <summary>
/// How far the front wheels turn for a steer input. At speed full lock is the angle at which the
/// front tyres reach their peak grip on the turn they make, so no part of the input range only
/// scrubs speed; the input curve is gentle around the centre and firm towards full lock, so small
/// corrections stay small at any speed.
/// </summary>
internal static class SteeringModel
{
    // angle share = input * (Linear + (1 - Linear) * |input|)
    private const float Linear = 0.45f;
    // The rear tyres slip too on a turn, so the front needs only part of its peak slip beyond the turn's own angle.
    private const float PeakSlipShare = 0.3f;
    // Below the first speed (km/h) the lock is the whole standstill angle, from the second on the grip angle.
    private const float FullLockBelow = 15f, GripLockFrom = 55f;

    /// <summary>Full-lock angle (degrees) at <paramref name="speedKmh"/>.</summary>
    public static float Lock(VehicleController car, float speedKmh)
    {
        float atSpeed = car.HighSpeedSteerAngleAtSpeed;
        if (car.Mode == HandlingMode.Drift) atSpeed = Math.Clamp(atSpeed, 100f, MathF.Max(100f, car.MaxSpeed));
        float blend = Math.Clamp(speedKmh / MathF.Max(1f, atSpeed), 0f, 1f);
        float lockAngle = car.SteerAngle + (car.HighSpeedSteerAngle - car.SteerAngle) * blend;
        // A sliding car needs the whole lock to catch the slide.
        if (car.Mode == HandlingMode.Drift) return lockAngle;
        float v = speedKmh / 3.6f;
        if (v < 1f) return lockAngle;
        float grip = car.Friction.Front * car.Setup.Grip * 9.81f * (1f + car.Setup.Downforce * v * v / MathF.Max(1f, car.Setup.Mass * 9.81f));
        float turn = MathF.Atan(car.WheelbaseLength * grip / (v * v)) * 180f / MathF.PI;
        float gripLock = MathF.Min(lockAngle, turn + car.Friction.PeakSlipAngle * PeakSlipShare);
        // In traffic and in tight spots at low speed the whole lock stays at hand.
        float gripShare = Math.Clamp((speedKmh - FullLockBelow) / (GripLockFrom - FullLockBelow), 0f, 1f);
        return lockAngle + (gripLock - lockAngle) * gripShare;
    }

    /// <summary>Share of full lock for a steer input (-1..1).</summary>
    public static float Curve(float input)
    {
        input = Math.Clamp(input, -1f, 1f);
        return input * (Linear + (1f - Linear) * MathF.Abs(input));
    }

    /// <summary>The steer input that gives a share of full lock (-1..1): the inverse of <see cref="Curve"/>.</summary>
    public static float Input(float share)
    {
        share = Math.Clamp(share, -1f, 1f);
        float a = 1f - Linear, s = MathF.Abs(share);
        float x = (-Linear + MathF.Sqrt(Linear * Linear + 4f * a * s)) / (2f * a);
        return MathF.CopySign(x, share);
    }
}
