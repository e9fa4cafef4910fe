namespace NitroDrift.Content.Audio;

/// <summary>
/// White noise from a fixed seed. Sounds are content: they must come out the same every run and
/// must not consume the game's seeded random draws when they are made lazily mid-race.
/// </summary>
public struct NoiseGenerator
{
    private uint state;

    public NoiseGenerator(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>A value in [-1, 1).</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (2f / 16777216f) - 1f;
    }

    /// <summary>An integer in [0, count).</summary>
    public int NextInt(int count) => (int)((Next() + 1f) * 0.5f * count) % count;
}
