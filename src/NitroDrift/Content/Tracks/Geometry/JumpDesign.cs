namespace NitroDrift.Content.Tracks.Geometry;

/// <summary>
/// A crest jump built into the road: a long even climb to a sharp summit and the same descent on
/// the far side. A car fast enough leaves the road at the summit and lands on the descent, which
/// falls at the angle it flies at, so landings are soft; the same holds driving the other way.
/// The feet of the slopes ease in over <see cref="Blend"/> metres, so even a car at full speed is
/// never pressed into the road where the climb begins.
/// </summary>
public sealed record JumpDesign(float Distance, float HalfLength = 95f, float Slope = 0.115f, float Blend = 30f)
{
    public float Length => HalfLength * 2;

    /// <summary>Height of the summit above the road around it.</summary>
    public float Height => Slope * (HalfLength - Blend / 2);

    /// <summary>Height added to the road at <paramref name="along"/> metres past the jump's start.</summary>
    public float HeightAt(float along)
    {
        if (along <= 0 || along >= Length) return 0f;
        float a = along <= HalfLength ? along : Length - along;
        return a < Blend ? Slope * a * a / (2 * Blend) : Slope * (a - Blend / 2);
    }

    /// <summary>Distances (from the jump's start) where the road is cut: often in the curved feet, and at the summit.</summary>
    public IEnumerable<float> Breaks()
    {
        for (float a = 0; a < Blend; a += 2f)
        {
            yield return a;
            yield return Length - a;
        }
        yield return Blend;
        yield return Length - Blend;
        yield return HalfLength;
    }
}
