namespace NitroDrift.Content.Tracks.Geometry;

/// <summary>
/// A table-top jump built into the road: a ramp up, a flat top, a ramp down. It is symmetric so
/// the layouts driven against the track launch the cars just the same. Each ramp eases in from
/// the road over <see cref="Blend"/> metres so a fast car's nose does not dig into the foot of it;
/// the lip is sharp, which is what throws the car.
/// </summary>
public sealed record JumpSpec(float Distance, float Height = 1.4f, float RampLength = 12f, float TopLength = 5f, float Blend = 7f)
{
    public float Length => RampLength * 2 + TopLength;

    /// <summary>Steepness of the straight part of a ramp (rise per metre).</summary>
    public float Slope => Height / (RampLength - Blend / 2);

    /// <summary>Height added to the road at <paramref name="along"/> metres past the jump's start.</summary>
    public float HeightAt(float along)
    {
        if (along <= 0 || along >= Length) return 0f;
        if (along > RampLength && along < RampLength + TopLength) return Height;
        float a = along <= RampLength ? along : Length - along;
        return a < Blend ? Slope * a * a / (2 * Blend) : Slope * (a - Blend / 2);
    }

    /// <summary>Distances (from the jump's start) where the profile bends; the road is cut there.</summary>
    public IEnumerable<float> Breaks()
    {
        for (float a = 0; a < Blend; a += 0.75f)
        {
            yield return a;
            yield return Length - a;
        }
        yield return Blend;
        yield return Length - Blend;
        yield return RampLength;
        yield return RampLength + TopLength;
    }
}
