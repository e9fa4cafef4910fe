/*
 * Derives a whole circuit from one formula, Center, which maps a lap fraction to a point. Tangent
 * and Side take the driving direction and the level right-hand direction from it, and Road and
 * Walls sweep a cross-section along those. RoadChunks and WallChunks cut the lap into equal
 * pieces, each built as its own mesh when the caller enumerates it. Build turns the collected
 * lists into a mesh with normals. There is no mutable shared state, so each enumeration creates
 * new meshes.
 */
using System.Numerics;
using NitroDrift.Engine;

namespace NitroDrift.Desktop.Commands.RenderBench;

/// <summary>A closed, gently rolling circuit: its centre line and its road and wall meshes in chunks.</summary>
public static class BenchTrack
{
    public const int RoadSegments = 500;
    public const int RoadAcross = 4;
    public const int WallSegments = 500;
    public const int RoadTriangles = RoadSegments * RoadAcross * 2;
    /// <summary>
    /// Must match what Walls emits: 500 segments, two sides, two triangles each for face and top,
    /// 4000 in all.
    /// </summary>
    public const int WallTriangles = WallSegments * 2 * 4;   // inner face and top on both sides
    /// <summary>
    /// Has to divide both segment counts evenly, because the chunk length is an integer division
    /// (500 / 10 = 50) and a remainder would leave a gap in the lap.
    /// </summary>
    public const int Chunks = 10;
    public const float HalfWidth = 7f;
    public const float WallHeight = 1.1f;
    public const float WallThickness = 0.6f;

    private static readonly Color Asphalt = Color.FromHex("#3B3F46");
    private static readonly Color Kerb = Color.FromHex("#D8D8D0");
    private static readonly Color Wall = Color.FromHex("#C23B32");
    private static readonly Color WallTop = Color.FromHex("#EDEDE6");

    /// <summary>The centre line at 0..1 along the lap.</summary>
    public static Vector3 Center(float t)
    {
        float a = t * MathF.Tau;
        // Each term repeats after a full turn, so the loop closes and a t slightly outside 0..1
        // still works, which Tangent relies on at the start line. At t = 0.25 the point is about
        // (0, 3.05, 88); the height stays between 0.05 and 6.05.
        return new Vector3(180f * MathF.Cos(a), 0.05f + 3f * (1f + MathF.Sin(2 * a)), 110f * MathF.Sin(a) + 22f * MathF.Sin(3 * a));
    }

    public static Vector3 Tangent(float t) => Vector3.Normalize(Center(t + 0.0005f) - Center(t - 0.0005f));

    /// <summary>Right of the driving direction, level.</summary>
    public static Vector3 Side(float t) => Vector3.Normalize(Vector3.Cross(Tangent(t), Vector3.UnitY));

    public static IEnumerable<Mesh> RoadChunks()
    {
        int per = RoadSegments / Chunks;
        for (int c = 0; c < Chunks; c++) yield return Road(c * per, per);
    }

    public static IEnumerable<Mesh> WallChunks()
    {
        int per = WallSegments / Chunks;
        for (int c = 0; c < Chunks; c++) yield return Walls(c * per, per);
    }

    private static Mesh Road(int first, int count)
    {
        const int across = RoadAcross;
        var verts = new List<Vector3>();
        var colors = new List<Color>();
        // The bound is inclusive, so 50 segments get 51 rows of vertices. The last row repeats the
        // first row of the next chunk, which keeps the seam closed; in the last chunk it reaches t
        // = 1 and joins the start.
        for (int i = first; i <= first + count; i++)
        {
            float t = i / (float)RoadSegments;
            var c = Center(t);
            var s = Side(t);
            for (int k = 0; k <= across; k++)
            {
                // Spreads five vertices evenly from left to right: -7, -3.5, 0, 3.5 and 7.
                verts.Add(c + s * (-HalfWidth + 2 * HalfWidth * k / across));
                // The outermost vertices change colour every two rows: rows 0 and 1 are light, 2
                // and 3 red, 4 and 5 light again.
                colors.Add(k == 0 || k == across ? (i / 2 % 2 == 0 ? Kerb : Wall) : Asphalt);
            }
        }
        var indices = new List<int>();
        for (int i = 0; i < count; i++)
            for (int k = 0; k < across; k++)
            {
                // Indices count from this chunk's own first row, not from the lap's. The first
                // quad uses 0 and 1, and 5 and 6 from the row ahead.
                int l0 = i * (across + 1) + k, r0 = l0 + 1, l1 = l0 + across + 1, r1 = l1 + 1;
                // left-to-right then forward runs counter-clockwise seen from above
                indices.AddRange(new[] { l0, r0, r1, l0, r1, l1 });
            }
        return Build("Road", verts, colors, indices);
    }

    private static Mesh Walls(int first, int count)
    {
        var verts = new List<Vector3>();
        var colors = new List<Color>();
        var indices = new List<int>();
        foreach (float side in new[] { 1f, -1f })
        {
            // The second side is appended to the same lists, so its indices must start after the
            // first side's vertices, at 153 for a 50-segment chunk.
            int start = verts.Count;
            for (int i = first; i <= first + count; i++)
            {
                float t = i / (float)WallSegments;
                var c = Center(t);
                var s = Side(t) * side;
                var inner = c + s * HalfWidth;
                var outer = inner + s * WallThickness;
                var up = Vector3.UnitY * WallHeight;
                // Three vertices per row: inner foot, inner top, outer top. The index step of 3
                // below depends on this order.
                verts.Add(inner); verts.Add(inner + up); verts.Add(outer + up);
                colors.Add(Wall); colors.Add(Wall); colors.Add(WallTop);
            }
            for (int i = 0; i < count; i++)
            {
                int b0 = start + i * 3, t0 = b0 + 1, o0 = b0 + 2, b1 = b0 + 3, t1 = b1 + 1, o1 = b1 + 2;
                // Side is negated for the left wall, which mirrors the shape and would flip its
                // triangles, so that branch reverses their order to keep them facing the road and
                // the sky.
                if (side > 0)
                {
                    indices.AddRange(new[] { b0, t0, b1, t0, t1, b1 });   // inner face looks back at the road
                    indices.AddRange(new[] { t0, o0, o1, t0, o1, t1 });   // top looks up
                }
                else
                {
                    indices.AddRange(new[] { b0, b1, t0, t0, b1, t1 });
                    indices.AddRange(new[] { t0, o1, o0, t0, t1, o1 });
                }
            }
        }
        return Build("Walls", verts, colors, indices);
    }

    private static Mesh Build(string name, List<Vector3> verts, List<Color> colors, List<int> indices)
    {
        var mesh = new Mesh { Name = name, Vertices = verts.ToArray(), Colors = colors.ToArray(), Indices = indices.ToArray() };
        // Has to follow the filling of the arrays, since normals are worked out from vertices and
        // indices.
        mesh.RecalculateNormals();
        mesh.MarkChanged();
        return mesh;
    }
}
