/*
 * Hashes the integer lattice corners around a point and blends them into smooth noise. Fractal
 * sums several calls to Single at rising frequency, and Single asks Hash for its four corners.
 * Nothing is stored between calls, so equal coordinates and seed give equal noise.
 */
namespace NitroDrift.Content.Tracks.Geometry;

/// <summary>Smooth deterministic 2D noise in -1..1 (value noise with a few octaves).</summary>
public static class ValueNoise
{
    public static float Fractal(float x, float z, int seed, int octaves = 3)
    {
        float sum = 0, amp = 1, norm = 0, freq = 1;
        for (int o = 0; o < octaves; o++)
        {
            sum += amp * Single(x * freq, z * freq, seed + o * 101);
            norm += amp;
            amp *= 0.5f;
            freq *= 2.03f;
        }
        // Dividing by the summed amplitudes (1 + 0.5 + 0.25 = 1.75 for three octaves) keeps the
        // sum in Single's range. Pass at least one octave: zero gives 0/0, which is NaN.
        return sum / norm;
    }

    public static float Single(float x, float z, int seed)
    {
        // Floor, unlike a bare cast, keeps negative coordinates continuous: -0.3 lies in cell -1
        // at tx 0.7.
        int xi = (int)MathF.Floor(x), zi = (int)MathF.Floor(z);
        float tx = x - xi, tz = z - zi;
        tx = tx * tx * (3 - 2 * tx);
        tz = tz * tz * (3 - 2 * tz);
        float a = Hash(xi, zi, seed), b = Hash(xi + 1, zi, seed);
        float c = Hash(xi, zi + 1, seed), d = Hash(xi + 1, zi + 1, seed);
        return (a + (b - a) * tx) + ((c + (d - c) * tx) - (a + (b - a) * tx)) * tz;
    }

    /// <summary>A repeatable value in -1..1 for a lattice point.</summary>
    public static float Hash(int x, int z, int seed)
    {
        unchecked
        {
            uint h = (uint)(x * 374761393 + z * 668265263 + seed * 1442695041);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / (float)0x7FFFFF - 1f;
        }
    }
}
