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
        Assert.Equal(16, plane.Vertices.Length);
        Assert.Equal(new Vector3(-5, 0, -3), plane.BoundsMin);
        Assert.Equal(new Vector3(5, 0, 3), plane.BoundsMax);
        Assert.Equal(Color.Red, plane.Colors![plane.Vertices.ToList().FindIndex(v => v.X > 0)]);
    }
}
