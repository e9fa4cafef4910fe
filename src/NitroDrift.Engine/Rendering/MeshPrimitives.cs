/*
 * Builds box, plane, cylinder and sphere meshes in code, and joins several meshes into one. Each
 * builder fills parallel lists in which entry i of positions, normals and texture coordinates
 * belongs to the same vertex, and adds three indices per triangle. Where one place needs two
 * normals or two texture coordinates, it gets two vertices. Every path ends in Finish, which
 * copies the lists into a new Mesh and measures its bounds; nothing is kept between calls, so
 * callers never share a result.
 */
using System.Numerics;

namespace NitroDrift.Engine;

/// <summary>Simple solids built in code, centred on the origin, wound counter-clockwise seen from outside.</summary>
public static class MeshPrimitives
{
    /// <summary>A box with flat faces (four vertices per face so edges stay sharp).</summary>
    public static Mesh Box(Vector3 size, Color? color = null)
    {
        var h = size * 0.5f;
        var verts = new List<Vector3>(24);
        var normals = new List<Vector3>(24);
        var uv = new List<Vector2>(24);
        var indices = new List<int>(36);
        void Face(Vector3 n, Vector3 u, Vector3 v)
        {
            // u x v = n, so the corners below run counter-clockwise seen from outside
            int b = verts.Count;
            // Multiplying by the half size goes axis by axis, so each unit vector picks out its
            // own extent. For size (2, 4, 6) the +X face has centre (1, 0, 0), du (0, 0, -3) and
            // dv (0, 2, 0), which puts its first corner at (1, -2, 3).
            var c = n * h;
            var du = u * h;
            var dv = v * h;
            verts.Add(c - du - dv); verts.Add(c + du - dv); verts.Add(c + du + dv); verts.Add(c - du + dv);
            for (int i = 0; i < 4; i++) normals.Add(n);
            uv.Add(new(0, 1)); uv.Add(new(1, 1)); uv.Add(new(1, 0)); uv.Add(new(0, 0));
            indices.AddRange(new[] { b, b + 1, b + 2, b, b + 2, b + 3 });
        }
        Face(Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY);
        Face(-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        Face(Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ);
        Face(-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        Face(Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        Face(-Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY);
        return Finish("Box", verts, normals, uv, indices, color);
    }

    /// <summary>A flat grid on the XZ plane facing up, <paramref name="cells"/> squares along each side.</summary>
    public static Mesh Plane(float width, float depth, int cells = 1, Func<Vector3, Color>? colorAt = null)
    {
        // Zero or a negative count becomes one square, which also keeps the divisions by cells
        // below from dividing by zero.
        cells = Math.Max(1, cells);
        var verts = new List<Vector3>();
        var uv = new List<Vector2>();
        for (int z = 0; z <= cells; z++)
            for (int x = 0; x <= cells; x++)
            {
                float fx = x / (float)cells, fz = z / (float)cells;
                verts.Add(new Vector3((fx - 0.5f) * width, 0, (fz - 0.5f) * depth));
                uv.Add(new Vector2(fx, fz));
            }
        var indices = new List<int>();
        // Each row holds one more vertex than it has squares. With 2 cells a row is 3 long, so the
        // square at x = 1, z = 1 has corners 4, 5, 7 and 8 of the 9 vertices.
        int row = cells + 1;
        for (int z = 0; z < cells; z++)
            for (int x = 0; x < cells; x++)
            {
                int a = z * row + x, b = a + 1, c = a + row, d = c + 1;
                // +Z is towards the viewer from above, so a -> c -> b runs counter-clockwise seen from +Y
                indices.AddRange(new[] { a, c, b, b, c, d });
            }
        var normals = Enumerable.Repeat(Vector3.UnitY, verts.Count).ToList();
        var mesh = Finish("Plane", verts, normals, uv, indices, null);
        // colorAt receives final positions in the mesh's own space, one call per vertex. Setting
        // colours after Finish is enough because MarkChanged measures only positions and the mesh
        // has not left this method yet.
        if (colorAt != null) mesh.Colors = mesh.Vertices.Select(colorAt).ToArray();
        return mesh;
    }

    /// <summary>An upright cylinder (axis Y) with capped ends.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 16, Color? color = null)
    {
        segments = Math.Max(3, segments);
        var verts = new List<Vector3>();
        var normals = new List<Vector3>();
        var uv = new List<Vector2>();
        var indices = new List<int>();
        float hy = height * 0.5f;
        // Runs one step past the last segment: the closing pair repeats the first pair's place but
        // carries U = 1. Sharing the first pair would squeeze the whole texture backwards into the
        // last segment.
        for (int i = 0; i <= segments; i++)
        {
            float a = i / (float)segments * MathF.Tau;
            var n = new Vector3(MathF.Cos(a), 0, -MathF.Sin(a));
            verts.Add(n * radius + new Vector3(0, -hy, 0)); normals.Add(n); uv.Add(new(i / (float)segments, 1));
            verts.Add(n * radius + new Vector3(0, hy, 0)); normals.Add(n); uv.Add(new(i / (float)segments, 0));
        }
        for (int i = 0; i < segments; i++)
        {
            int b = i * 2;
            // Even indices are the bottom rim and odd ones the top. The negated sine makes the
            // next pair lie to the right seen from outside, so bottom, next bottom, top runs
            // counter-clockwise.
            indices.AddRange(new[] { b, b + 2, b + 1, b + 1, b + 2, b + 3 });
        }
        // The caps get their own rim vertices because their normals point along Y while the side's
        // point outwards. The default 16 segments give 34 side vertices and 18 per cap, 70 in all.
        foreach (float side in new[] { 1f, -1f })
        {
            int center = verts.Count;
            var n = new Vector3(0, side, 0);
            verts.Add(new Vector3(0, hy * side, 0)); normals.Add(n); uv.Add(new(0.5f, 0.5f));
            for (int i = 0; i <= segments; i++)
            {
                float a = i / (float)segments * MathF.Tau;
                verts.Add(new Vector3(MathF.Cos(a) * radius, hy * side, -MathF.Sin(a) * radius)); normals.Add(n);
                uv.Add(new(0.5f + MathF.Cos(a) * 0.5f, 0.5f + MathF.Sin(a) * 0.5f));
            }
            for (int i = 0; i < segments; i++)
            {
                int p = center + 1 + i, q = p + 1;
                // The rim runs counter-clockwise seen from above, hence clockwise seen from below,
                // so the bottom cap swaps its last two corners.
                if (side > 0) indices.AddRange(new[] { center, p, q });
                else indices.AddRange(new[] { center, q, p });
            }
        }
        return Finish("Cylinder", verts, normals, uv, indices, color);
    }

    /// <summary>A sphere of latitude rings and longitude slices with smooth normals.</summary>
    public static Mesh Sphere(float radius, int rings = 12, int slices = 20, Color? color = null)
    {
        rings = Math.Max(2, rings);
        slices = Math.Max(3, slices);
        var verts = new List<Vector3>();
        var normals = new List<Vector3>();
        var uv = new List<Vector2>();
        for (int r = 0; r <= rings; r++)
        {
            // Runs from 0 at the +Y pole to pi at the -Y pole. Each pole is a full row of vertices
            // at practically one point, so that every slice keeps its own U there.
            float polar = r / (float)rings * MathF.PI;
            for (int s = 0; s <= slices; s++)
            {
                float az = s / (float)slices * MathF.Tau;
                var n = new Vector3(MathF.Sin(polar) * MathF.Cos(az), MathF.Cos(polar), -MathF.Sin(polar) * MathF.Sin(az));
                verts.Add(n * radius); normals.Add(n); uv.Add(new(s / (float)slices, r / (float)rings));
            }
        }
        var indices = new List<int>();
        int row = slices + 1;
        for (int r = 0; r < rings; r++)
            for (int s = 0; s < slices; s++)
            {
                int a = r * row + s, b = a + 1, c = a + row, d = c + 1;
                // In the first and last ring one triangle of each pair collapses at the pole; the
                // other one closes the surface.
                indices.AddRange(new[] { a, c, b, b, c, d });
            }
        return Finish("Sphere", verts, normals, uv, indices, color);
    }

    /// <summary>One mesh from several, each moved by its (row-vector) matrix and tinted into the vertex colours.</summary>
    public static Mesh Merge(string name, IEnumerable<(Mesh Mesh, Matrix4x4 Transform, Color Tint)> parts)
    {
        var verts = new List<Vector3>();
        var normals = new List<Vector3>();
        var uv = new List<Vector2>();
        var colors = new List<Color>();
        var indices = new List<int>();
        foreach (var (mesh, transform, tint) in parts)
        {
            // Indices in each part count from zero, so they are shifted by the vertices already
            // merged: after a 24-vertex box, the next part's index 0 becomes 24. Their order is
            // kept, so a matrix must not mirror if the winding is to hold.
            int offset = verts.Count;
            for (int i = 0; i < mesh.Vertices.Length; i++)
            {
                verts.Add(Vector3.Transform(mesh.Vertices[i], transform));
                // TransformNormal leaves out the translation; scaling can still change the length,
                // hence the normalising next. Missing or near-zero normals become straight up, and
                // missing texture coordinates zero, so the lists stay equally long.
                var n = i < mesh.Normals.Length ? Vector3.TransformNormal(mesh.Normals[i], transform) : Vector3.UnitY;
                normals.Add(n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY);
                uv.Add(mesh.UV != null && i < mesh.UV.Length ? mesh.UV[i] : Vector2.Zero);
                colors.Add(mesh.Colors != null && i < mesh.Colors.Length ? mesh.Colors[i] * tint : tint);
            }
            foreach (int index in mesh.Indices) indices.Add(index + offset);
        }
        var merged = Finish(name, verts, normals, uv, indices, null);
        merged.Colors = colors.ToArray();
        return merged;
    }

    private static Mesh Finish(string name, List<Vector3> verts, List<Vector3> normals, List<Vector2> uv, List<int> indices, Color? color)
    {
        var mesh = new Mesh
        {
            Name = name, Vertices = verts.ToArray(), Normals = normals.ToArray(), UV = uv.ToArray(), Indices = indices.ToArray(),
        };
        if (color is { } c) mesh.Colors = Enumerable.Repeat(c, verts.Count).ToArray();
        // Must follow the vertex assignment, since it computes the bounds from them.
        mesh.MarkChanged();
        return mesh;
    }
}
