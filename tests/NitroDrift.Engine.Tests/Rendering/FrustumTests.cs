using System.Numerics;
using NitroDrift.Engine.Raylib.Rendering;

namespace NitroDrift.Engine.Tests.Rendering;

public class FrustumTests
{
    // a camera at the origin looking down -Z (the engine's forward), 60 degrees, 16:9, 0.3..100
    private static readonly Frustum View = Frustum.FromViewProjection(
        Matrix4x4.CreateLookAt(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY) *
        Matrix4x4.CreatePerspectiveFieldOfView(MathF.PI / 3, 16f / 9f, 0.3f, 100f));

    [Theory]
    [InlineData(0, 0, -10, 1, true)]      // straight ahead
    [InlineData(0, 0, 10, 1, false)]      // behind
    [InlineData(0, 0, -150, 1, false)]    // past the far plane
    [InlineData(0, 0, -100.5, 1, true)]   // straddles the far plane
    [InlineData(40, 0, -10, 1, false)]    // far to the right
    [InlineData(0, -30, -10, 1, false)]   // far below
    [InlineData(12, 0, -10, 5, true)]     // centre outside, corner inside
    [InlineData(0, 0, 0.1, 0.05, false)]  // just behind the eye
    public void KeepsBoxesThatTouchTheView(float x, float y, float z, float half, bool visible)
    {
        Assert.Equal(visible, View.Intersects(new Vector3(x, y, z), new Vector3(half)));
    }

    [Fact]
    public void WorldBoundsFollowRotationScaleAndTranslation()
    {
        var world = Matrix4x4.CreateScale(2) * Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateTranslation(10, 0, 0);
        var (center, extents) = Frustum.WorldBounds(new Vector3(-1, 0, -3), new Vector3(1, 2, 3), world);

        Assert.True(Vector3.Distance(new Vector3(10, 2, 0), center) < 1e-4f);
        // the long Z side now runs along X, doubled
        Assert.True(Vector3.Distance(new Vector3(6, 2, 2), extents) < 1e-4f);
    }

    [Theory]
    [InlineData(0, 0, 0, 0)]         // inside
    [InlineData(2, 0, 0, 0)]         // on a face
    [InlineData(7, 0, 0, 5)]         // off a face: only that axis counts
    [InlineData(5, 6, 0, 5)]         // off an edge: 3-4-5
    [InlineData(-7, 0, 0, 5)]        // the far side the same
    public void DistanceToBoxIsToItsNearestPoint(float x, float y, float z, float expected)
    {
        // a 4 x 4 x 8 box at the origin
        float d = Frustum.DistanceToBox(new Vector3(x, y, z), Vector3.Zero, new Vector3(2, 2, 4));
        Assert.Equal(expected, d, 4);
    }
}
