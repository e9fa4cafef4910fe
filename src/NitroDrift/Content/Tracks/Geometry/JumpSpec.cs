namespace NitroDrift.Content.Tracks.Geometry;

/// <summary>
/// A table-top jump built into the road: a ramp up, a flat top, a ramp down. It is symmetric so
/// the layouts driven against the track launch the cars just the same.
/// </summary>
public sealed record JumpSpec(float Distance, float Height = 1.5f, float RampLength = 8.5f, float TopLength = 6f)
{
    public float Length => RampLength * 2 + TopLength;

    /// <summary>Height added to the road at <paramref name="along"/> metres past the jump's start.</summary>
    public float HeightAt(float along)
    {
        if (along <= 0 || along >= Length) return 0f;
        if (along < RampLength) return Height * along / RampLength;
        if (along <= RampLength + TopLength) return Height;
        return Height * (Length - along) / RampLength;
    }

    /// <summary>Distances (from the jump's start) where the profile bends; the road is cut there.</summary>
    public IEnumerable<float> Breaks()
    {
        yield return 0f;
        yield return RampLength;
        yield return RampLength + TopLength;
        yield return Length;
    }
}
