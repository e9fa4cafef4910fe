/*
 * Exercises the making of coarse mesh copies and their choice by distance. MeshSimplifier.Cluster
 * snaps a mesh to cubes of a given size, and the tests compare area, normals, colours and bounds
 * with the near mesh. FarDetail.For builds a list of such copies for given distances, hands back
 * the same list while the mesh is unchanged, and a MeshRenderer then picks from it in MeshAt.
 */
using System.Numerics;

namespace NitroDrift.Engine.Tests.Rendering;

/// <summary>Far copies drop triangles but keep the shape, the shading and the colours of the near mesh.</summary>
public class FarDetailTests
{
    private static readonly Color Paint = new(0.8f, 0.1f, 0.1f), Stripe = new(1f, 1f, 1f);

    public FarDetailTests() => GameEngine.Initialize();

    /// <summary>A 4 m square of 0.1 m cells with a 0.1 m white stripe across its middle.</summary>
    private static Mesh StripedFloor() =>
        MeshPrimitives.Plane(4f, 4f, 40, p => MathF.Abs(p.X) < 0.05f ? Stripe : Paint);

    private static float Area(Mesh m)
    {
        float sum = 0;
        for (int i = 0; i < m.Indices.Length; i += 3)
        {
            var a = m.Vertices[m.Indices[i]];
            // Half the length of the cross product of two edges is the triangle's area, whichever
            // way the triangle faces.
            sum += Vector3.Cross(m.Vertices[m.Indices[i + 1]] - a, m.Vertices[m.Indices[i + 2]] - a).Length() * 0.5f;
        }
        return sum;
    }

    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void AFlatFloorKeepsItsAreaAndFacingWithFewerTriangles(float cell)
    {
        var near = StripedFloor();
        var far = MeshSimplifier.Cluster(near, cell);

        // The near floor has 40 x 40 cells of two triangles, 3200 in all, so at most 800 may
        // remain.
        Assert.InRange(far.TriangleCount, 1, near.TriangleCount / 4);
        // snapping can pull the outer edge in by up to a cube, no more
        float side = 4f - 2f * cell;
        // With 0.5 m cubes the side may shrink from 4 to 3, so any area from 9 to 16 passes; the
        // extra 0.01 allows for rounding.
        Assert.InRange(Area(far), side * side, 16.01f);
        Assert.All(far.Vertices, v => Assert.Equal(0f, v.Y, 3));
        Assert.All(far.Normals, n => Assert.True(n.Y > 0.999f, $"normal {n} no longer faces up"));
        Assert.All(far.Indices, i => Assert.InRange(i, 0, far.Vertices.Length - 1));
    }

    [Fact]
    public void ColoursAreNeverMixedWhereAThinStripeDropsOut()
    {
        var far = MeshSimplifier.Cluster(StripedFloor(), 0.5f);
        // Paint and Stripe differ by 0.2 + 0.9 + 0.9 = 2 in this sum, so an even blend would be 1
        // away from both and fail clearly.
        static bool Same(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) < 1e-3f;
        Assert.All(far.Colors!, c => Assert.True(Same(c, Paint) || Same(c, Stripe), $"colour {c} is a blend"));
    }

    [Fact]
    public void ABoxBiggerThanTheCubesKeepsItsSharpEdges()
    {
        var box = MeshPrimitives.Box(new Vector3(2, 1, 3));
        var far = MeshSimplifier.Cluster(box, 0.2f);

        // The shortest side, 1 m, spans several 0.2 m cubes, so no corners fall together and no
        // triangle may be lost.
        Assert.Equal(box.TriangleCount, far.TriangleCount);
        // A unit normal whose largest component is nearly 1 lies along an axis, as the normals of
        // an unrotated box must.
        Assert.All(far.Normals, n => Assert.True(MathF.Max(MathF.Abs(n.X), MathF.Max(MathF.Abs(n.Y), MathF.Abs(n.Z))) > 0.999f, $"normal {n} was smoothed across an edge"));
        far.RecalculateBounds();
        // The limit of 0.35 is just over the diagonal of a 0.2 m cube, about 0.346.
        Assert.True(Vector3.Distance(box.BoundsMax - box.BoundsMin, far.BoundsMax - far.BoundsMin) < 0.35f, "the box changed size");
    }

    [Fact]
    public void SomethingSmallerThanOneCubeShrinksToNothing() =>
        Assert.Equal(0, MeshSimplifier.Cluster(MeshPrimitives.Sphere(0.1f), 1f).TriangleCount);

    [Fact]
    public void LevelsSwitchByDistanceAndOnlyWhereTheySave()
    {
        var floor = StripedFloor();
        var levels = FarDetail.For(floor, 100f, 101f, 400f);
        // 101 m would snap to nearly the same cubes as 100 m and is left out
        Assert.Equal(new[] { 100f, 400f }, levels.Select(l => l.From));
        Assert.True(levels[1].Mesh.TriangleCount < levels[0].Mesh.TriangleCount);
        // Asking again with the same mesh and distances must return the very same list, not an
        // equal one.
        Assert.Same(levels, FarDetail.For(floor, 100f, 101f, 400f));

        var renderer = new SceneObject("Floor").AddComponent<MeshRenderer>();
        renderer.Mesh = floor;
        renderer.FarLevels = levels;
        // A level starts at its own distance: 99 still gives the near mesh, 100 the first copy,
        // and the last copy has no upper limit.
        Assert.Same(floor, renderer.MeshAt(99f));
        Assert.Same(levels[0].Mesh, renderer.MeshAt(100f));
        Assert.Same(levels[0].Mesh, renderer.MeshAt(399f));
        Assert.Same(levels[1].Mesh, renderer.MeshAt(5000f));
    }

    [Fact]
    public void AChangedMeshGetsNewFarLevels()
    {
        var floor = StripedFloor();
        var before = FarDetail.For(floor, 200f);
        // Doubling moves the floor's edge from x = 2 to x = 4, so a bound above 3.5 can only come
        // from the new vertices.
        floor.Vertices = floor.Vertices.Select(v => v * 2f).ToArray();
        floor.MarkChanged();
        var after = FarDetail.For(floor, 200f);
        Assert.NotSame(before, after);
        after[0].Mesh.RecalculateBounds();
        Assert.True(after[0].Mesh.BoundsMax.X > 3.5f, "the far copy was not rebuilt from the changed mesh");
    }
}
