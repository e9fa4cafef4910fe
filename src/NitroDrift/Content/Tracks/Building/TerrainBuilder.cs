using System.Numerics;
using NitroDrift.Content.Meshes;
using NitroDrift.Content.Tracks.Definition;
using NitroDrift.Content.Tracks.Geometry;
using NitroDrift.Engine;

namespace NitroDrift.Content.Tracks.Building;

/// <summary>
/// The ground around the circuit: flat just below the road next to the barriers, rising into the
/// environment's hills further out, falling into the sea on a coast. Smooth-shaded and cut into tiles.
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
    private float[,]? grid;                  // the heights Build sampled, for contours
    private Vector2 gridMin;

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
            float c = SeaDistance(x, z);
            float sea = SmoothStep(0f, 160f, c) * SmoothStep(wallOuter + 3f, wallOuter + 45f, dist);
            h += (water - 10f - h) * sea;
        }
        return h;
    }

    /// <summary>How far a point lies beyond the coast line, out towards the sea (negative inland).</summary>
    private float SeaDistance(float x, float z) =>
        Vector2.Dot(new Vector2(x, z) - centre, Vector2.Normalize(look.SeaDirection)) - look.CoastOffset;

    public (Vector2 Min, Vector2 Max) Bounds()
    {
        float minX = float.MaxValue, minZ = float.MaxValue, maxX = float.MinValue, maxZ = float.MinValue;
        foreach (var p in coarse) { minX = MathF.Min(minX, p.X); maxX = MathF.Max(maxX, p.X); minZ = MathF.Min(minZ, p.Z); maxZ = MathF.Max(maxZ, p.Z); }
        return (new Vector2(minX - Margin, minZ - Margin), new Vector2(maxX + Margin, maxZ + Margin));
    }

    /// <summary>
    /// Samples the ground's heights on the 20 m grid (the slow part of the ground), yielding
    /// whenever <paramref name="budget"/> is spent; <see cref="Build"/> samples them itself when
    /// this has not run to the end.
    /// </summary>
    public IEnumerable<bool> SampleHeights(FrameBudget? budget)
    {
        if (grid != null) yield break;
        var (min, max) = Bounds();
        int nx = (int)MathF.Ceiling((max.X - min.X) / Cell), nz = (int)MathF.Ceiling((max.Y - min.Y) / Cell);
        var heights = new float[nx + 1, nz + 1];
        for (int i = 0; i <= nx; i++)
        {
            for (int k = 0; k <= nz; k++)
                heights[i, k] = HeightAt(min.X + i * Cell, min.Y + k * Cell);
            if (budget?.Spent() == true) yield return true;
        }
        (grid, gridMin) = (heights, min);
    }

    /// <summary>
    /// The ground in tiles of shared vertices with smooth normals and colours per vertex, so hills
    /// shade as rolling slopes instead of big facets; tiles keep their own edge vertices for culling.
    /// </summary>
    public List<Mesh> Build()
    {
        foreach (var _ in SampleHeights(null)) { }
        var heights = grid!;
        var min = gridMin;
        int nx = heights.GetLength(0) - 1, nz = heights.GetLength(1) - 1;
        Vector3 Normal(int i, int k)
        {
            float hl = heights[Math.Max(i - 1, 0), k], hr = heights[Math.Min(i + 1, nx), k];
            float hd = heights[i, Math.Max(k - 1, 0)], hu = heights[i, Math.Min(k + 1, nz)];
            return Vector3.Normalize(new Vector3(hl - hr, 2f * Cell, hd - hu));
        }

        var tiles = new List<Mesh>();
        for (int ti = 0; ti < nx; ti += TileCells)
            for (int tk = 0; tk < nz; tk += TileCells)
            {
                int ci = Math.Min(TileCells, nx - ti), ck = Math.Min(TileCells, nz - tk);
                int row = ck + 1;
                var verts = new Vector3[(ci + 1) * row];
                var normals = new Vector3[verts.Length];
                var colors = new Color[verts.Length];
                for (int a = 0; a <= ci; a++)
                    for (int b = 0; b <= ck; b++)
                    {
                        int i = ti + a, k = tk + b, v = a * row + b;
                        verts[v] = new Vector3(min.X + i * Cell, heights[i, k], min.Y + k * Cell);
                        normals[v] = Normal(i, k);
                        colors[v] = ColourAt(verts[v], normals[v]);
                    }
                var indices = new List<int>(ci * ck * 6);
                for (int a = 0; a < ci; a++)
                    for (int b = 0; b < ck; b++)
                    {
                        int v00 = a * row + b, v01 = v00 + 1, v10 = v00 + row, v11 = v10 + 1;
                        // split each cell along the diagonal that follows the ground best
                        bool main = MathF.Abs(verts[v00].Y - verts[v11].Y) <= MathF.Abs(verts[v01].Y - verts[v10].Y);
                        if (main) indices.AddRange(new[] { v00, v01, v11, v00, v11, v10 });
                        else indices.AddRange(new[] { v00, v01, v10, v10, v01, v11 });
                    }
                var mesh = new Mesh { Name = $"Ground tile {ti / TileCells}-{tk / TileCells}", Vertices = verts, Normals = normals, Colors = colors, Indices = indices.ToArray() };
                mesh.MarkChanged();
                tiles.Add(mesh);
            }
        return tiles;
    }

    /// <summary>
    /// Where the built ground crosses a height, as short segments (one per grid cell it crosses):
    /// a coast line at sea level. Empty before <see cref="Build"/>.
    /// </summary>
    public IEnumerable<(Vector2 A, Vector2 B)> Contour(float level)
    {
        if (grid == null) yield break;
        int nx = grid.GetLength(0) - 1, nz = grid.GetLength(1) - 1;
        var hits = new List<Vector2>(4);
        for (int i = 0; i < nx; i++)
            for (int k = 0; k < nz; k++)
            {
                hits.Clear();
                Cross(i, k, i + 1, k, level, hits);
                Cross(i + 1, k, i + 1, k + 1, level, hits);
                Cross(i + 1, k + 1, i, k + 1, level, hits);
                Cross(i, k + 1, i, k, level, hits);
                if (hits.Count >= 2) yield return (hits[0], hits[1]);
                if (hits.Count == 4) yield return (hits[2], hits[3]);
            }
    }

    private void Cross(int i0, int k0, int i1, int k1, float level, List<Vector2> hits)
    {
        float h0 = grid![i0, k0] - level, h1 = grid[i1, k1] - level;
        if ((h0 < 0) == (h1 < 0)) return;
        float t = h0 / (h0 - h1);
        var a = gridMin + new Vector2(i0, k0) * Cell;
        var b = gridMin + new Vector2(i1, k1) * Cell;
        hits.Add(Vector2.Lerp(a, b, t));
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
        // a beach wide enough to read from the fly-over, fading into the grass above it; only on
        // the seaward side, so low ground inland stays green
        if (look.WaterLevel is float water)
        {
            float seaward = SmoothStep(-60f, -10f, SeaDistance(p.X, p.Z));
            c = Color.Lerp(c, look.Beach, seaward * (1f - SmoothStep(water + look.BeachHeight * 0.5f, water + look.BeachHeight, p.Y)));
        }
        // patches of lighter and darker ground a few cells across, not a checker of single facets
        float shade = 0.94f + 0.1f * (0.5f + 0.5f * ValueNoise.Fractal(p.X / 45f, p.Z / 45f, seed + 11, 2));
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
