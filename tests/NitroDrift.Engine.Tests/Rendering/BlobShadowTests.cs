/*
 * Checks where a blob shadow lands and how strong it is, by calling FindGround with the centre and
 * half-size of some bounds and a body to ignore, and checks the generated blob texture by its
 * pixels. Tests that need a surface build it from box colliders and step the engine once before
 * asking, while the one without ground covers the fallback.
 */
using System.Numerics;
using NitroDrift.Engine.Raylib.Rendering;

namespace NitroDrift.Engine.Tests.Rendering;

public class BlobShadowTests
{
    public BlobShadowTests()
    {
        GameEngine.Initialize();
        Log.ConsoleEnabled = false;
    }

    private static void Ground(float height)
    {
        var ground = new SceneObject("Ground");
        // The collider is 1 m thick, so centring it half a metre lower puts its top face exactly
        // at the given height.
        ground.Transform.Position = new Vector3(0, height - 0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(40, 1, 40);
        GameEngine.Step(1, 0.02f);
    }

    [Theory]
    [InlineData(0f, 1f)]       // resting on the road: full strength
    [InlineData(2f, 0.5f)]     // two metres up a jump: half
    [InlineData(6f, 0f)]       // too high: gone
    public void BlobSitsOnTheGroundAndFadesWithHeight(float bottomAboveGround, float strength)
    {
        Ground(1f);
        // Adds the half-height of 0.5 to get the centre: 2 m above ground at height 1 gives a
        // centre at 3.5 and a bottom at 3.
        var center = new Vector3(3, 1f + bottomAboveGround + 0.5f, 2);

        var found = BlobShadowDrawer.FindGround(center, new Vector3(1, 0.5f, 2), null);

        Assert.Equal(1f, found.Point.Y, 3);
        Assert.Equal(Vector3.UnitY, found.Normal);
        Assert.Equal(strength, found.Strength, 3);
    }

    [Fact]
    public void WithoutGroundTheBlobGoesUnderTheBounds()
    {
        var found = BlobShadowDrawer.FindGround(new Vector3(0, 2, 0), new Vector3(1, 0.5f, 1), null);
        // The fallback point is the bottom of the bounds, 2 - 0.5 = 1.5, at full strength.
        Assert.Equal(new Vector3(0, 1.5f, 0), found.Point);
        Assert.Equal(1f, found.Strength);
    }

    [Fact]
    public void TheCarsOwnBodyDoesNotCatchTheRay()
    {
        Ground(0f);
        var car = new SceneObject("Car");
        car.Transform.Position = new Vector3(0, 1, 0);
        var body = car.AddComponent<Rigidbody>();
        // A kinematic body is not pulled down by gravity, so the car is still at height 1 after
        // the step.
        body.IsKinematic = true;
        car.AddComponent<BoxCollider>().Size = new Vector3(2, 1, 4);
        GameEngine.Step(1, 0.02f);

        var found = BlobShadowDrawer.FindGround(new Vector3(0, 1, 0), new Vector3(1, 0.5f, 2), body);

        // The car's collider spans heights 0.5 to 1.5 around the centre, so a point at 0 shows
        // that the ray passed it and reached the ground.
        Assert.Equal(0f, found.Point.Y, 3);
    }

    [Fact]
    public void BlobTextureIsOpaqueInTheMiddleAndClearAtTheRim()
    {
        var t = BlobShadowDrawer.BlobTexture(32);
        Assert.Equal(1f, t.GetPixel(16, 16).A, 2);
        Assert.Equal(0f, t.GetPixel(0, 0).A);
        Assert.Equal(0f, t.GetPixel(16, 0).A, 1);
    }
}
