using System.Numerics;

namespace NitroDrift.Engine;

/// <summary>
/// Coarser copies of a mesh for drawing far away: vertices are snapped together in cubes of a
/// given size and the triangles that shrink to nothing are dropped. Vertices facing clearly
/// different ways stay apart, so flat-shaded faces keep their own shading and edges stay sharp;
/// vertices of different colours stay apart too, so a thin stripe that drops out does not tint
/// the faces beside it. Every face meeting in a cube shares that cube's one position, so no
/// cracks open.
/// </summary>
public static class MeshSimplifier
{
    // normals are sorted into this many steps per axis before vertices may merge
    private const float NormalSteps = 2f;
    // colours too (per channel), so a thin stripe that drops out does not tint the faces beside it
    private const float ColorSteps = 16f;

    public static Mesh Cluster(Mesh source, float cell)
    {
        if (cell <= 0) throw new ArgumentOutOfRangeException(nameof(cell), "the cube size must be positive");
        var verts = source.Vertices;
        bool hasNormals = source.Normals.Length == verts.Length;
        bool hasColors = source.Colors != null && source.Colors.Length == verts.Length;
        bool hasUv = source.UV != null && source.UV.Length == verts.Length;
        source.RecalculateBounds();
        var origin = source.BoundsMin;
        // keeps every cube number within the 21 bits its key holds
        var extent = source.BoundsMax - source.BoundsMin;
        cell = MathF.Max(cell, MathF.Max(extent.X, MathF.Max(extent.Y, extent.Z)) / (1 << 20));

        // cubes are numbered along each axis and packed into one key
        var cellOf = new long[verts.Length];
        var cellIndex = new Dictionary<long, int>();
        var cellSums = new List<Vector3>();
        var cellCounts = new List<int>();
        for (int i = 0; i < verts.Length; i++)
        {
            var c = (verts[i] - origin) / cell;
            long key = ((long)MathF.Floor(c.X) << 42) | ((long)MathF.Floor(c.Y) << 21) | (long)MathF.Floor(c.Z);
            cellOf[i] = key;
            if (!cellIndex.TryGetValue(key, out int ci))
            {
                cellIndex[key] = ci = cellSums.Count;
                cellSums.Add(Vector3.Zero);
                cellCounts.Add(0);
            }
            cellSums[ci] += verts[i];
            cellCounts[ci]++;
        }

        var clusterOf = new int[verts.Length];
        var clusters = new Dictionary<(long, long), int>();
        var normals = new List<Vector3>();
        var colors = new List<Vector4>();
        var uvs = new List<Vector2>();
        var counts = new List<int>();
        var cells = new List<int>();
        for (int i = 0; i < verts.Length; i++)
        {
            var n = hasNormals ? source.Normals[i] : Vector3.UnitY;
            long facing = Facing(n.X) | Facing(n.Y) << 3 | Facing(n.Z) << 6;
            var key = (cellOf[i], facing | (hasColors ? (long)Shade(source.Colors![i]) << 9 : 0));
            if (!clusters.TryGetValue(key, out int k))
            {
                clusters[key] = k = normals.Count;
                normals.Add(Vector3.Zero); colors.Add(Vector4.Zero); uvs.Add(Vector2.Zero); counts.Add(0); cells.Add(cellIndex[cellOf[i]]);
            }
            clusterOf[i] = k;
            normals[k] += n;
            if (hasColors) { var col = source.Colors![i]; colors[k] += new Vector4(col.R, col.G, col.B, col.A); }
            if (hasUv) uvs[k] += source.UV![i];
            counts[k]++;
        }

        var indices = new List<int>(source.Indices.Length / 2);
        var ix = source.Indices;
        for (int t = 0; t + 2 < ix.Length; t += 3)
        {
            int a = ix[t], b = ix[t + 1], c = ix[t + 2];
            // a triangle with two corners in one cube has shrunk to a line or a point
            if (cellOf[a] == cellOf[b] || cellOf[b] == cellOf[c] || cellOf[a] == cellOf[c]) continue;
            indices.Add(clusterOf[a]); indices.Add(clusterOf[b]); indices.Add(clusterOf[c]);
        }

        var mesh = new Mesh
        {
            Name = source.Name + " far",
            Vertices = cells.Select(c => cellSums[c] / cellCounts[c]).ToArray(),
            Normals = normals.Select(n => n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY).ToArray(),
            Colors = hasColors ? colors.Select((c, k) => c / counts[k]).Select(c => new Color(c.X, c.Y, c.Z, c.W)).ToArray() : null,
            UV = hasUv ? uvs.Select((u, k) => u / counts[k]).ToArray() : null,
            Indices = indices.ToArray(),
        };
        mesh.MarkChanged();
        return mesh;
    }

    private static long Facing(float component) => (long)MathF.Round(component * NormalSteps) + 2;

    private static int Shade(Color c) =>
        Step(c.R) | Step(c.G) << 6 | Step(c.B) << 12 | Step(c.A) << 18;

    private static int Step(float channel) => Math.Clamp((int)(channel * ColorSteps), 0, 63);
}
