using System.Numerics;
using NitroDrift.Content.Meshes;
using NitroDrift.Content.Tracks.Definition;
using NitroDrift.Content.Tracks.Geometry;
using NitroDrift.Engine;

namespace NitroDrift.Content.Tracks.Building;

/// <summary>
/// The ground around the circuit: flat just below the road next to the barriers, rising into the
/// environment's hills further out, falling into the sea on a coast. Faceted and cut into tiles.
/// </summary>
public sealed class TerrainBuilder
{
    public const float Cell = 20f;
    public const float Margin = 380f;
    private const int TileCells = 20;
    private const float BelowRoad = 0.8f;

    private readonly TrackPath path;
    private readonly TrackLook look;
    private readonly int seed;
    private readonly Vector3[] coarse;       // centre-line heights every 20 m for the smooth far field
    private readonly Vector2 centre;

    public TerrainBuilder(TrackPath path, TrackLook look, int seed)
    {
        this.path = path;
        this.look = look;
        this.seed = seed;
        int n = Math.Max(8, (int)(path.Length / 20f));
        coarse = Enumerable.Range(0, n).Select(i => path.CentreAt(i * path.Length / n)).ToArray();
        centre = new Vector2(coarse.Average(p => p.X), coarse.Average(p => p.Z));
    }

    /// <summary>The ground height at a point (also used to stand scenery on the ground).</summary>
    public float HeightAt(float x, float z)
    {
        var p = new Vector3(x, 0, z);
        float s = path.Nearest(p, out float lateral, out float dist);
        float wallOuter = RoadProfile.WallOffset(path.HalfWidth) + RoadProfile.WallThickness;
        var f = path.FrameAt(s);
        float roadHere = f.At(Math.Clamp(lateral, -wallOuter, wallOuter)).Y - path.JumpHeightAt(s);
        float near = roadHere - BelowRoad;

        float far = SmoothRoadHeight(x, z) - 1.5f
                    + look.HillAmplitude * (0.5f + 0.5f * ValueNoise.Fractal(x / look.HillScale, z / look.HillScale, seed));
        float w = SmoothStep(wallOuter + 3f, wallOuter + 90f, dist);
        float h = near + (far - near) * w;
        if (look.WaterLevel is float water)
        {
            // Seaward of the coast line the land drops to the sea floor, but never right at the barrier.
            float c = Vector2.Dot(new Vector2(x, z) - centre, Vector2.Normalize(look.SeaDirection)) - look.CoastOffset;
            float sea = SmoothStep(0f, 160f, c) * SmoothStep(wallOuter + 3f, wallOuter + 45f, dist);
            h += (water - 10f - h) * sea;
        }
        return h;
    }

    public (Vector2 Min, Vector2 Max) Bounds()
    {
        float minX = float.MaxValue, minZ = float.MaxValue, maxX = float.MinValue, maxZ = float.MinValue;
        foreach (var p in coarse) { minX = MathF.Min(minX, p.X); maxX = MathF.Max(maxX, p.X); minZ = MathF.Min(minZ, p.Z); maxZ = MathF.Max(maxZ, p.Z); }
        return (new Vector2(minX - Margin, minZ - Margin), new Vector2(maxX + Margin, maxZ + Margin));
    }

    public List<MeshBuilder> Build()
    {
        var (min, max) = Bounds();
        int nx = (int)MathF.Ceiling((max.X - min.X) / Cell), nz = (int)MathF.Ceiling((max.Y - min.Y) / Cell);
        var heights = new float[nx + 1, nz + 1];
        for (int i = 0; i <= nx; i++)
            for (int k = 0; k <= nz; k++)
                heights[i, k] = HeightAt(min.X + i * Cell, min.Y + k * Cell);

        var tiles = new List<MeshBuilder>();
        for (int ti = 0; ti < nx; ti += TileCells)
            for (int tk = 0; tk < nz; tk += TileCells)
            {
                var tile = new MeshBuilder();
                for (int i = ti; i < Math.Min(ti + TileCells, nx); i++)
                    for (int k = tk; k < Math.Min(tk + TileCells, nz); k++)
                    {
                        Vector3 V(int a, int b) => new(min.X + a * Cell, heights[a, b], min.Y + b * Cell);
                        var p00 = V(i, k); var p10 = V(i + 1, k); var p01 = V(i, k + 1); var p11 = V(i + 1, k + 1);
                        // Alternate the diagonal so the facets do not line up in stripes.
                        if (((i + k) & 1) == 0)
                        {
                            Tri(tile, p00, p01, p11);
                            Tri(tile, p00, p11, p10);
                        }
                        else
                        {
                            Tri(tile, p00, p01, p10);
                            Tri(tile, p10, p01, p11);
                        }
                    }
                if (!tile.IsEmpty) tiles.Add(tile);
            }
        return tiles;
    }

    private void Tri(MeshBuilder b, Vector3 a, Vector3 c, Vector3 d)
    {
        var mid = (a + c + d) / 3f;
        b.AddTriangle(a, c, d, ColourAt(mid, Vector3.Normalize(Vector3.Cross(c - a, d - a))));
    }

    private Color ColourAt(Vector3 p, Vector3 normal)
    {
        float n = 0.5f + 0.5f * ValueNoise.Fractal(p.X / 70f, p.Z / 70f, seed + 7, 2);
        path.Nearest(p, out _, out float dist);
        float nearW = 1f - SmoothStep(20f, 80f, dist);
        var c = Color.Lerp(look.GroundFar, look.GroundNear, MathF.Max(nearW, n * 0.45f));
        float rise = p.Y - (SmoothRoadHeight(p.X, p.Z) - 1.5f);
        float high = MathF.Max(SmoothStep(look.HillAmplitude * 0.45f, look.HillAmplitude * 0.9f, rise), SmoothStep(0.75f, 0.55f, normal.Y));
        c = Color.Lerp(c, look.GroundHigh, high);
        if (look.WaterLevel is float water && p.Y < water + 1.8f) c = Color.Lerp(c, look.Shoulder, 0.85f);
        float shade = 0.94f + 0.08f * ValueNoise.Hash((int)(p.X * 0.37f), (int)(p.Z * 0.41f), seed);
        return c * shade;
    }

    private float SmoothRoadHeight(float x, float z)
    {
        float sum = 0, wsum = 0;
        foreach (var q in coarse)
        {
            float d2 = (q.X - x) * (q.X - x) + (q.Z - z) * (q.Z - z) + 400f;
            float w = 1f / (d2 * d2);
            sum += q.Y * w;
            wsum += w;
        }
        return sum / wsum;
    }

    private static float SmoothStep(float a, float b, float x)
    {
        float t = Math.Clamp((x - a) / (b - a), 0, 1);
        return t * t * (3 - 2 * t);
    }
}
