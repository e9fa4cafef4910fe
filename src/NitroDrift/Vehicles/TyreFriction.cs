namespace NitroDrift.Vehicles;

/// <summary>How much grip the tyres give and how it falls away once they slide.</summary>
public sealed record TyreFriction(float Front, float Rear, float Slide, float PeakSlipAngle)
{
    /// <summary>Planted: the rear grips a little more than the front, so the car understeers at the limit.</summary>
    public static readonly TyreFriction Racing = new(Front: 1.25f, Rear: 1.35f, Slide: 0.95f, PeakSlipAngle: 7f);

    /// <summary>Loose rear that slides early and keeps sliding; the front keeps enough bite to steer the slide.</summary>
    public static readonly TyreFriction Drift = new(Front: 1.15f, Rear: 0.78f, Slide: 0.85f, PeakSlipAngle: 9f);
}
