using System.Numerics;
using NitroDrift.Content.Tracks.Geometry;
using NitroDrift.Engine;

namespace NitroDrift.Content.Tracks.MiniMap;

/// <summary>
/// Draws a circuit seen from above as a light road outline with a dark rim on a transparent
/// square, and says which world point is its centre and how many map units a metre is.
/// </summary>
public static class MiniMapPainter
{
    public const int Size = 256;
    private const float Padding = 18f;
    private const float RoadPixels = 3.2f;
    private const float RimPixels = 2.2f;
    private static readonly Color Road = new(0.96f, 0.97f, 1f, 0.95f);
    private static readonly Color Rim = new(0.05f, 0.07f, 0.1f, 0.8f);

    /// <summary>World point at the picture's centre, and metres per pixel across it.</summary>
    public static (Vector3 Centre, float MetresPerPixel) Frame(TrackPath path)
    {
        float minX = float.MaxValue, minZ = float.MaxValue, maxX = float.MinValue, maxZ = float.MinValue;
        for (float s = 0; s < path.Length; s += 5f)
        {
            var p = path.CentreAt(s);
            minX = MathF.Min(minX, p.X); maxX = MathF.Max(maxX, p.X);
            minZ = MathF.Min(minZ, p.Z); maxZ = MathF.Max(maxZ, p.Z);
        }
        var centre = new Vector3((minX + maxX) / 2, 0, (minZ + maxZ) / 2);
        float extent = MathF.Max(maxX - minX, maxZ - minZ);
        return (centre, extent / (Size - 2 * Padding));
    }

    public static Texture2D Paint(TrackPath path, string name) => Paint(path, name, everyPixel: false);

    /// <summary>With <paramref name="everyPixel"/> the road is looked for from every pixel, even those far from it.</summary>
    internal static Texture2D Paint(TrackPath path, string name, bool everyPixel)
    {
        var (centre, mpp) = Frame(path);
        var tex = new Texture2D(Size, Size) { Name = name };
        var near = everyPixel ? null : PixelsNearRoad(path, centre, mpp);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                if (near != null && !near[y * Size + x]) continue;
                // Screen x is world x, screen y (downwards) is world z.
                var world = new Vector3(centre.X + (x + 0.5f - Size / 2f) * mpp, 0, centre.Z + (y + 0.5f - Size / 2f) * mpp);
                path.Nearest(world, out _, out float metres);
                float d = metres / mpp;
                float road = Coverage(d, RoadPixels);
                float rim = Coverage(d, RoadPixels + RimPixels);
                if (rim <= 0) continue;
                var c = Color.Lerp(Rim, Road, road);
                tex.SetPixel(x, y, c.WithAlpha(MathF.Max(Rim.A * rim, Road.A * road)));
            }
        tex.Apply();
        return tex;
    }

    /// <summary>
    /// The pixels that can show road or rim: those within reach of a centre-line sample. A point on
    /// the line is never more than half a gap from a sample, so every other pixel is further from the
    /// road than the rim's edge and stays clear; the nearest-point search runs only for these.
    /// </summary>
    private static bool[] PixelsNearRoad(TrackPath path, Vector3 centre, float mpp)
    {
        var near = new bool[Size * Size];
        int count = path.SampleCount;
        float gap = 0f;
        for (int i = 0; i < count; i++) gap = MathF.Max(gap, Vector2.Distance(path.GroundSample(i), path.GroundSample((i + 1) % count)));
        float reach = (RoadPixels + RimPixels + 0.5f) + gap / mpp + 1f;   // in pixels, a pixel of slack for rounding
        for (int i = 0; i < count; i++)
        {
            var p = path.GroundSample(i);
            float px = (p.X - centre.X) / mpp + Size / 2f - 0.5f, py = (p.Y - centre.Z) / mpp + Size / 2f - 0.5f;
            int x0 = Math.Max(0, (int)MathF.Floor(px - reach)), x1 = Math.Min(Size - 1, (int)MathF.Ceiling(px + reach));
            int y0 = Math.Max(0, (int)MathF.Floor(py - reach)), y1 = Math.Min(Size - 1, (int)MathF.Ceiling(py + reach));
            for (int y = y0; y <= y1; y++)
                for (int x = x0; x <= x1; x++) near[y * Size + x] = true;
        }
        return near;
    }

    /// <summary>1 inside the radius, 0 outside, a one-pixel soft edge between.</summary>
    private static float Coverage(float distance, float radius) => Math.Clamp(radius + 0.5f - distance, 0f, 1f);
}
