namespace NitroDrift.Engine;

/// <summary>The random source of the current world; seed it for repeatable runs.</summary>
public static class GameRandom
{
    private static Random random => EngineWorld.Current.Random;

    public static int CurrentSeed => EngineWorld.Current.Seed;

    public static void Seed(int seed)
    {
        var world = EngineWorld.Current;
        world.Seed = seed;
        world.Random = new Random(seed);
    }

    /// <summary>An integer in [minInclusive, maxExclusive); returns min when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive);

    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float max) => min + (float)random.NextDouble() * (max - min);

    /// <summary>A float in [0, 1).</summary>
    public static float Value => (float)random.NextDouble();

    public static bool Chance(float probability) => random.NextDouble() < probability;

    /// <summary>A generator of its own derived from the game seed, for content that must not shift other draws.</summary>
    public static Random Fork(int salt) => new(unchecked(CurrentSeed * 31 + salt));
}
