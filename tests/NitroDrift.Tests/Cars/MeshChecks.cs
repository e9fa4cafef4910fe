using System.Numerics;
using NitroDrift.Engine;

namespace NitroDrift.Tests.Cars;

/// <summary>Geometry checks shared by the mesh tests.</summary>
internal static class MeshChecks
{
    /// <summary>Indices in range, unit normals that agree with each triangle's winding, finite positions.</summary>
    public static void AssertWellFormed(Mesh mesh)
    {
        Assert.True(mesh.TriangleCount > 0, $"{mesh.Name} is empty");
        Assert.Equal(mesh.Vertices.Length, mesh.Normals.Length);
        Assert.Equal(0, mesh.Indices.Length % 3);
        foreach (int i in mesh.Indices) Assert.InRange(i, 0, mesh.Vertices.Length - 1);
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            var (a, b, c) = Corners(mesh, t);
            Assert.True(float.IsFinite(a.X + a.Y + a.Z + b.X + b.Y + b.Z + c.X + c.Y + c.Z), $"{mesh.Name}: non-finite vertex");
            var face = Vector3.Cross(b - a, c - a);
            Assert.True(face.Length() > 0, $"{mesh.Name}: degenerate triangle {t / 3}");
            var n = mesh.Normals[mesh.Indices[t]];
            Assert.InRange(n.Length(), 0.999f, 1.001f);
            Assert.True(Vector3.Dot(Vector3.Normalize(face), n) > 0.999f, $"{mesh.Name}: normal of triangle {t / 3} disagrees with its winding");
        }
    }

    /// <summary>
    /// A closed solid whose faces all point outwards: every edge is met once in each direction
    /// (consistent winding, no holes) and the enclosed volume is positive (outward, not inward).
    /// </summary>
    public static void AssertClosedOutward(Mesh mesh, float expectedVolume = float.NaN)
    {
        var edges = new Dictionary<(Key, Key), int>();
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            var (a, b, c) = Corners(mesh, t);
            foreach (var (p, q) in new[] { (a, b), (b, c), (c, a) })
            {
                var k = (Key.Of(p), Key.Of(q));
                edges[k] = edges.GetValueOrDefault(k) + 1;
            }
        }
        foreach (var ((p, q), count) in edges)
        {
            Assert.True(count == 1, $"{mesh.Name}: edge {p}->{q} used {count} times in one direction");
            Assert.True(edges.ContainsKey((q, p)), $"{mesh.Name}: edge {p}->{q} has no opposite (hole or flipped face)");
        }
        float volume = SignedVolume(mesh);
        Assert.True(volume > 0, $"{mesh.Name}: faces point inwards (volume {volume})");
        if (!float.IsNaN(expectedVolume)) Assert.InRange(volume, expectedVolume * 0.99f, expectedVolume * 1.01f);
    }

    public static float SignedVolume(Mesh mesh)
    {
        float v = 0;
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            var (a, b, c) = Corners(mesh, t);
            v += Vector3.Dot(a, Vector3.Cross(b, c)) / 6f;
        }
        return v;
    }

    private static (Vector3, Vector3, Vector3) Corners(Mesh m, int t) =>
        (m.Vertices[m.Indices[t]], m.Vertices[m.Indices[t + 1]], m.Vertices[m.Indices[t + 2]]);

    /// <summary>Positions welded on a 0.1 mm grid: faces keep their own vertices, edges are compared by place.</summary>
    private readonly record struct Key(int X, int Y, int Z)
    {
        public static Key Of(Vector3 v) => new((int)MathF.Round(v.X * 1e4f), (int)MathF.Round(v.Y * 1e4f), (int)MathF.Round(v.Z * 1e4f));
    }
}
