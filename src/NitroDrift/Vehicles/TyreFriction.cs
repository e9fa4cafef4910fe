namespace NitroDrift.Vehicles;

/// <summary>How much grip the tyres give and how it falls away once they slide.</summary>
public sealed record TyreFriction(float Front, float Rear, float Slide, float PeakSlipAngle)
{
    /// <summary>Planted: the rear grips a little more than the front, so the car understeers at the limit.</summary>
    public static readonly TyreFriction Racing = new(Front: 1.25f, Rear: 1.35f, Slide: 0.9f, PeakSlipAngle: 7f);

    /// <summary>Loose rear that slides early and keeps sliding; the front keeps enough bite to steer the slide.</summary>
    public static readonly TyreFriction Drift = new(Front: 1.15f, Rear: 0.78f, Slide: 0.85f, PeakSlipAngle: 9f);

    /// <summary>Tyres pull and brake harder than they corner.</summary>
    public const float LongitudinalGrip = 1.35f;
    /// <summary>How much of its grip a tyre loses per unit of load above its share of the car's weight.</summary>
    public const float LoadSensitivity = 0.18f;

    /// <summary>
    /// Share of the peak sideways grip at a slip angle (degrees): a rounded rise to the peak, then a
    /// fall to the sliding grip over as many degrees again.
    /// </summary>
    public float Curve(float slipDegrees)
    {
        float x = slipDegrees / PeakSlipAngle;
        if (x <= 1f) return x * (2f - x);
        return MathF.Max(Slide, 1f - (1f - Slide) * (x - 1f));
    }

    /// <summary>Grip factor for a tyre carrying <paramref name="load"/> where its even share would be <paramref name="nominal"/>.</summary>
    public static float LoadFactor(float load, float nominal) =>
        Math.Clamp(1f - LoadSensitivity * (load / MathF.Max(1f, nominal) - 1f), 0.6f, 1.15f);

    /// <summary>This friction part of the way towards <paramref name="other"/> (0 = this, 1 = other).</summary>
    public TyreFriction Towards(TyreFriction other, float share) => share <= 0f ? this : share >= 1f ? other : new(
        Front + (other.Front - Front) * share, Rear + (other.Rear - Rear) * share,
        Slide + (other.Slide - Slide) * share, PeakSlipAngle + (other.PeakSlipAngle - PeakSlipAngle) * share);
}
