using System.Numerics;
using NitroDrift.Engine;

namespace NitroDrift.Content.Meshes;

/// <summary>
/// Collects flat-shaded, coloured triangles into one engine mesh. Every face gets its own
/// vertices so low-poly edges stay crisp. Faces can be given an outward hint: the winding is
/// then flipped when needed, so callers never have to reason about vertex order.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Color> colors = new();
    private readonly List<int> indices = new();

    private Matrix4x4 transform = Matrix4x4.Identity;
    private bool mirrored;

    /// <summary>Applied to everything added from now on (row-vector convention); a mirroring transform keeps faces outward.</summary>
    public Matrix4x4 Transform
    {
        get => transform;
        set { transform = value; mirrored = value.GetDeterminant() < 0; }
    }

    public int VertexCount => positions.Count;
    public int TriangleCount => indices.Count / 3;
    public bool IsEmpty => indices.Count == 0;

    /// <summary>A triangle as given: counter-clockwise seen from its front.</summary>
    public void AddTriangle(Vector3 a, Vector3 b, Vector3 c, Color color) => AddTriangle(a, b, c, color, color, color);

    public void AddTriangle(Vector3 a, Vector3 b, Vector3 c, Color ca, Color cb, Color cc)
    {
        a = Vector3.Transform(a, Transform);
        b = Vector3.Transform(b, Transform);
        c = Vector3.Transform(c, Transform);
        if (mirrored) { (b, c) = (c, b); (cb, cc) = (cc, cb); }
        var n = Vector3.Cross(b - a, c - a);
        if (n.LengthSquared() < 1e-14f) return;   // degenerate: nothing to see, and no usable normal
        n = Vector3.Normalize(n);
        int i = positions.Count;
        positions.Add(a); positions.Add(b); positions.Add(c);
        normals.Add(n); normals.Add(n); normals.Add(n);
        colors.Add(ca); colors.Add(cb); colors.Add(cc);
        indices.Add(i); indices.Add(i + 1); indices.Add(i + 2);
    }

    /// <summary>A triangle whose front faces along <paramref name="outward"/> (in the builder's input frame).</summary>
    public void AddTriangleFacing(Vector3 a, Vector3 b, Vector3 c, Vector3 outward, Color color)
    {
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), outward) < 0) (b, c) = (c, b);
        AddTriangle(a, b, c, color);
    }

    public void AddTriangleFacing(Vector3 a, Vector3 b, Vector3 c, Vector3 outward, Color ca, Color cb, Color cc)
    {
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), outward) < 0) { (b, c) = (c, b); (cb, cc) = (cc, cb); }
        AddTriangle(a, b, c, ca, cb, cc);
    }

    /// <summary>A quad a-b-c-d (in order around its edge), split along a-c.</summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color)
    {
        AddTriangle(a, b, c, color);
        AddTriangle(a, c, d, color);
    }

    public void AddQuadFacing(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 outward, Color color)
    {
        AddTriangleFacing(a, b, c, outward, color);
        AddTriangleFacing(a, c, d, outward, color);
    }

    /// <summary>Copies another builder's triangles in, through this builder's transform.</summary>
    public void Append(MeshBuilder other)
    {
        for (int i = 0; i < other.indices.Count; i += 3)
        {
            int a = other.indices[i], b = other.indices[i + 1], c = other.indices[i + 2];
            AddTriangle(other.positions[a], other.positions[b], other.positions[c], other.colors[a], other.colors[b], other.colors[c]);
        }
    }

    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh
        {
            Name = name,
            Vertices = positions.ToArray(),
            Normals = normals.ToArray(),
            Colors = colors.ToArray(),
            Indices = indices.ToArray(),
        };
        mesh.MarkChanged();
        return mesh;
    }
}
