/*
 * Checks the winding, normals, colours and bounds of the generated meshes. Triangles are walked
 * three indices at a time, and the cross product of two edges gives the side each one faces.
 * Solids must face away from their centre and planes must face up. Merge is checked by joining two
 * copies of one box, where the second is turned, moved and tinted differently.
 */
using System.Numerics;

namespace NitroDrift.Engine.Tests.Rendering;

/// <summary>Back-face culling drops any triangle that is not counter-clockwise seen from outside.</summary>
public class MeshPrimitivesTests
{
    public static TheoryData<string, Mesh> Solids => new()
    {
        { "box", MeshPrimitives.Box(new Vector3(2, 1, 4)) },
        { "cylinder", MeshPrimitives.Cylinder(0.4f, 0.3f, 12) },
        { "sphere", MeshPrimitives.Sphere(1.5f, 8, 10) },
    };

    [Theory]
    [MemberData(nameof(Solids))]
    public void SolidsFaceOutwardWithMatchingNormals(string name, Mesh mesh)
    {
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            var a = mesh.Vertices[mesh.Indices[i]];
            var b = mesh.Vertices[mesh.Indices[i + 1]];
            var c = mesh.Vertices[mesh.Indices[i + 2]];
            var face = Vector3.Cross(b - a, c - a);
            if (face.LengthSquared() < 1e-10f) continue;   // the sphere's poles have degenerate slivers
            var centroid = (a + b + c) / 3f;
            // The solids are convex and centred on the origin, so the direction from the origin to
            // the triangle's centroid points outward and a positive dot product means the face
            // does too.
            Assert.True(Vector3.Dot(face, centroid) > 0, $"{name} triangle {i / 3} faces inward");
            Assert.True(Vector3.Dot(face, mesh.Normals[mesh.Indices[i]]) > 0, $"{name} triangle {i / 3} disagrees with its normal");
        }
        Assert.True(mesh.Version > 0, "bounds are computed");
    }

    [Fact]
    public void PlaneFacesUpAndCarriesItsColours()
    {
        var plane = MeshPrimitives.Plane(10, 6, 3, p => p.X > 0 ? Color.Red : Color.Blue);
        for (int i = 0; i < plane.Indices.Length; i += 3)
        {
            var a = plane.Vertices[plane.Indices[i]];
            var face = Vector3.Cross(plane.Vertices[plane.Indices[i + 1]] - a, plane.Vertices[plane.Indices[i + 2]] - a);
            Assert.True(face.Y > 0);
        }
        // Three cells a side need four rows of four vertices, 16 in all.
        Assert.Equal(16, plane.Vertices.Length);
        Assert.Equal(new Vector3(-5, 0, -3), plane.BoundsMin);
        Assert.Equal(new Vector3(5, 0, 3), plane.BoundsMax);
        // Vertex columns lie at x = -5, -1.67, 1.67 and 5, so none sits on the colour border at 0.
        Assert.Equal(Color.Red, plane.Colors![plane.Vertices.ToList().FindIndex(v => v.X > 0)]);
    }

    [Fact]
    public void MergeMovesTintsAndReindexesEachPart()
    {
        var box = MeshPrimitives.Box(Vector3.One);
        // Row-vector order: the half turn about Z comes first and the move second, so the copy
        // turns in place and its far corner ends at x = 10.5.
        var turned = Matrix4x4.CreateRotationZ(MathF.PI) * Matrix4x4.CreateTranslation(10, 0, 0);
        var merged = MeshPrimitives.Merge("Pair", new[] { (box, Matrix4x4.Identity, Color.Red), (box, turned, Color.Blue) });

        // Each box has 24 vertices, four for each face, and 36 indices.
        Assert.Equal(48, merged.Vertices.Length);
        Assert.Equal(72, merged.Indices.Length);
        Assert.True(Vector3.Distance(new Vector3(10.5f, 0.5f, 0.5f), merged.BoundsMax) < 1e-5f);
        // Vertices 24 to 47 belong to the second box, so number 30 must carry its tint.
        Assert.Equal(Color.Blue, merged.Colors![30]);
        // The second box's indices start at 36 and must be shifted by 24, or they would point back
        // at the first box.
        Assert.All(merged.Indices[36..], i => Assert.InRange(i, 24, 47));
        // the turned copy still faces outward: its first face's normal turned with it
        Assert.True(Vector3.Distance(-Vector3.UnitX, merged.Normals[24]) < 1e-5f);
    }
}
