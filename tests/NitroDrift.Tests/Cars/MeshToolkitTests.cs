/*
 * Tests the mesh toolkit on small shapes whose right answer is known by hand. The solids are built
 * through Built and then passed to MeshChecks, which looks at normals, winding, holes and, where a
 * volume is given, the enclosed volume. The Polygon2 tests cover the 2D side: triangulating,
 * insetting and measuring outlines. Those expect the corners in counter-clockwise order, so they
 * normalise the points first and then treat positive area as the right way round.
 */
using System.Numerics;
using NitroDrift.Content.Meshes;
using NitroDrift.Engine;

namespace NitroDrift.Tests.Cars;

public class MeshToolkitTests
{
    private static Mesh Built(string name, Action<MeshBuilder> add, Matrix4x4? transform = null)
    {
        var b = new MeshBuilder();
        // The transform has to be set before the shape is added, because the builder applies it to
        // what is added afterwards.
        if (transform.HasValue) b.Transform = transform.Value;
        add(b);
        return b.ToMesh(name);
    }

    public static IEnumerable<object[]> Solids()
    {
        var c = new Vector3(0.3f, -0.2f, 1.5f);
        // The box holds 2 * 1 * 4 = 8, and the wedge below is half of it, 4. NaN means that no
        // volume is compared, only that it is positive. The off-centre position does not matter,
        // as the volume of a closed mesh is the same wherever it lies.
        yield return new object[] { "box", (Action<MeshBuilder>)(b => Shapes.Box(b, c, new Vector3(2, 1, 4), Color.White)), 8f };
        yield return new object[] { "bevelled box", (Action<MeshBuilder>)(b => Shapes.Box(b, c, new Vector3(2, 1, 4), Color.White, 0.1f)), float.NaN };
        yield return new object[] { "wedge", (Action<MeshBuilder>)(b => Shapes.Wedge(b, c, new Vector3(2, 1, 4), Color.White)), 4f };
        yield return new object[] { "cylinder x", (Action<MeshBuilder>)(b => Shapes.CylinderX(b, c, 0.5f, 0.3f, 16, Color.White, 0.03f)), float.NaN };
        yield return new object[] { "cylinder y", (Action<MeshBuilder>)(b => Shapes.CylinderY(b, c, 3f, 0.2f, 24, Color.White)), float.NaN };
        yield return new object[] { "cylinder z", (Action<MeshBuilder>)(b => Shapes.CylinderZ(b, c, 0.05f, 0.24f, 8, Color.White)), float.NaN };
        yield return new object[] { "cone", (Action<MeshBuilder>)(b => Shapes.Cone(b, c, new Vector3(0, 0, 1), 0.1f, 8, Color.White, Color.Red)), float.NaN };
        // a concave outline with a notch, tapered and bevelled: the car body case
        var notched = new[] { new Vector2(-2, 0), new Vector2(-1, 0), new Vector2(-0.8f, 0.5f), new Vector2(-0.2f, 0.5f), new Vector2(0, 0), new Vector2(2, 0), new Vector2(2, 1), new Vector2(-2, 1.2f) };
        yield return new object[] { "notched extrusion", (Action<MeshBuilder>)(b => ProfileExtrusion.Solid(notched, 0.9f, new Surface(b, Color.White), 0.05f, 0.1f).Build()), float.NaN };
    }

    [Theory]
    [MemberData(nameof(Solids))]
    public void SolidsAreClosedWithOutwardFaces(string name, Action<MeshBuilder> add, float volume)
    {
        var mesh = Built(name, add);
        MeshChecks.AssertWellFormed(mesh);
        MeshChecks.AssertClosedOutward(mesh, volume);
    }

    [Fact]
    public void AMirroringTransformStillGivesOutwardFaces()
    {
        // A scale of -1 on one axis reverses the winding of every triangle. Unless the builder
        // makes up for that, the normals disagree with the winding or the volume comes out
        // negative.
        var mesh = Built("mirrored box", b => Shapes.Box(b, Vector3.Zero, new Vector3(1, 2, 3), Color.White, 0.05f), Matrix4x4.CreateScale(-1, 1, 1));
        MeshChecks.AssertWellFormed(mesh);
        MeshChecks.AssertClosedOutward(mesh);
    }

    [Fact]
    public void FacingHintFlipsAWrongWinding()
    {
        var b = new MeshBuilder();
        b.AddTriangleFacing(Vector3.Zero, new Vector3(0, 0, 1), new Vector3(1, 0, 0), Vector3.UnitY, Color.White);
        var n = b.ToMesh("t").Normals[0];
        Assert.True(n.Y > 0.999f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TriangulationCoversAConcaveOutlineExactly(bool clockwise)
    {
        // a side view with two wheel-arch notches
        var pts = new List<Vector2> { new(-2, 0.2f), new(-1.6f, 0.2f), new(-1.5f, 0.6f), new(-1.1f, 0.6f), new(-1, 0.2f),
            new(1, 0.2f), new(1.1f, 0.6f), new(1.5f, 0.6f), new(1.6f, 0.2f), new(2, 0.2f), new(2, 0.9f), new(0.5f, 1.0f), new(-2, 1.0f) };
        // The reversed list describes the same outline, so after CounterClockwise both runs must
        // meet the same expectations.
        if (clockwise) pts.Reverse();
        var ccw = Polygon2.CounterClockwise(pts);
        var tris = Polygon2.Triangulate(ccw);
        // A simple polygon of n corners splits into n - 2 triangles: the 13 points here give 11.
        Assert.Equal(ccw.Length - 2, tris.Count);
        float sum = tris.Sum(t => Polygon2.SignedArea(new[] { ccw[t.A], ccw[t.B], ccw[t.C] }));
        Assert.Equal(Polygon2.SignedArea(ccw), sum, 4);
        // An equal sum could still hide a flipped triangle that cancels an overlap, so each
        // triangle must have positive area as well.
        Assert.All(tris, t => Assert.True(Polygon2.SignedArea(new[] { ccw[t.A], ccw[t.B], ccw[t.C] }) > 0));
    }

    [Fact]
    public void InsetMovesEveryEdgeInwardsByTheDistance()
    {
        var square = Polygon2.CounterClockwise(new[] { new Vector2(0, 0), new Vector2(2, 0), new Vector2(2, 2), new Vector2(0, 2) });
        var inset = Polygon2.Inset(square, 0.25f);
        // Each side of the 2 by 2 square loses 0.25 at both ends, leaving 1.5, and 1.5 * 1.5 =
        // 2.25.
        Assert.Equal(2.25f, Polygon2.SignedArea(inset), 4);
        Assert.All(inset, p => Assert.InRange(p.X, 0.249f, 1.751f));
    }

    [Fact]
    public void SpansFindTheOutlineAtAHeightAndAPosition()
    {
        var wedge = new[] { new Vector2(-2, 0), new Vector2(2, 0), new Vector2(2, 0.5f), new Vector2(-2, 1.5f) };
        // The top edge falls from 1.5 at x = -2 to 0.5 at x = 2, so it is at 1 when x = 0. For the
        // same reason the span at height 1 runs from the tail at -2 to 0, and x = 3 is past the
        // outline and gives null.
        var v = Polygon2.VerticalSpan(wedge, 0)!.Value;
        Assert.Equal((0f, 1f), (v.Min, v.Max));
        var h = Polygon2.HorizontalSpan(wedge, 1f)!.Value;
        Assert.Equal((-2f, 0f), (h.Min, h.Max));
        Assert.Null(Polygon2.VerticalSpan(wedge, 3f));
    }
}
