using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace NitroDrift.Engine;

/// <summary>
/// A static triangle mesh (roads, walls, terrain). It collides with moving bodies but never moves
/// with one: on an object under a rigid body it still stays where it was registered.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Mesh? mesh;

    /// <summary>The triangles to collide with; when unset, the mesh of this object's renderer.</summary>
    public Mesh? Mesh { get => mesh; set { mesh = value; Rebuild(); } }

    internal Mesh? EffectiveMesh => mesh ?? GetComponent<MeshRenderer>()?.Mesh;

    internal override IEnumerable<RigidBodyShape> BuildShapes(Vector3 offset, Quaternion rotation, Vector3 scale)
    {
        var m = EffectiveMesh;
        if (m == null || m.Indices.Length < 3) return Array.Empty<RigidBodyShape>();
        var verts = m.Vertices;
        var tris = new List<JTriangle>(m.Indices.Length / 3);
        for (int i = 0; i + 2 < m.Indices.Length; i += 3)
        {
            var a = Map(verts[m.Indices[i]]);
            var b = Map(verts[m.Indices[i + 1]]);
            var c = Map(verts[m.Indices[i + 2]]);
            // Degenerate triangles have no normal and upset the narrow phase.
            if (Vector3.Cross(b - a, c - a).LengthSquared() < 1e-12f) continue;
            tris.Add(new JTriangle(a.ToJ(), b.ToJ(), c.ToJ()));
        }
        if (tris.Count == 0) return Array.Empty<RigidBodyShape>();
        return TriangleShape.CreateAllShapes(new TriangleMesh(tris));

        Vector3 Map(Vector3 v) => offset + Vector3.Transform(v * scale, rotation);
    }
}
