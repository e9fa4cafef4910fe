using System.Numerics;
using NitroDrift.Engine.Raylib.Rendering;

namespace NitroDrift.Engine.Tests.Rendering;

/// <summary>Which part of a still view's held picture a new one draws again, and where a mesh lands on screen.</summary>
public class RedrawRegionTests
{
    private const int Size = 100;
    // the eye at the origin looking down -z, a right angle of view: z = -2 maps x, y in [-2, 2] onto the picture
    private static readonly Matrix4x4 ViewProjection =
        Matrix4x4.CreateLookAt(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY) * Matrix4x4.CreatePerspectiveFieldOfView(MathF.PI / 2, 1, 0.1f, 100);

    /// <summary>A flat square two units wide, facing the eye.</summary>
    private static readonly Mesh Square = SquareMesh();

    private static Mesh SquareMesh()
    {
        var m = new Mesh { Vertices = new[] { new Vector3(-1, -1, 0), new Vector3(1, -1, 0), new Vector3(1, 1, 0), new Vector3(-1, 1, 0) }, Indices = new[] { 0, 1, 2, 0, 2, 3 } };
        m.RecalculateBounds();
        return m;
    }

    private static Matrix4x4 At(float x, float y, float z = -2) => Matrix4x4.CreateTranslation(x, y, z);

    [Theory]
    // centred: x, y in [-0.5, 0.5] of the picture's half-width, pixels 25 to 75 and one of slack each side
    [InlineData(0f, 0f, 24, 24, 76, 76)]
    // up is up: GL's frame has its origin at the bottom left
    [InlineData(0f, 1f, 24, 49, 76, 100)]
    // half off the left edge: clipped to the picture
    [InlineData(-2f, 0f, 0, 24, 26, 76)]
    public void AMeshCoversThePixelsItsVerticesProjectInto(float x, float y, int x0, int y0, int x1, int y1) =>
        Assert.Equal(new PixelRect(x0, y0, x1, y1), ScreenBounds.Of(Square, At(x, y), ViewProjection, Size, Size));

    [Fact]
    public void AMeshReachingBehindTheEyeMayCoverAnything() =>
        Assert.Equal(PixelRect.Whole(Size, Size), ScreenBounds.Of(Square, Matrix4x4.CreateRotationY(MathF.PI / 2) * At(0, 0, -0.5f), ViewProjection, Size, Size));

    [Fact]
    public void OnlyWhatMovedAppearedOrWentAwayIsDrawnAgain()
    {
        var region = new RedrawRegion();
        object still = new(), moving = new(), leaving = new(), arriving = new();
        Picture(region, (still, 1, At(-1, -1)), (moving, 2, At(1, 1)), (leaving, 3, At(1, -1)));
        Assert.Null(region.Finish());   // nothing held yet
        region.Drawn();

        Picture(region, (still, 1, At(-1, -1)), (moving, 2, At(1, 1)), (leaving, 3, At(1, -1)));
        Assert.Equal(PixelRect.Empty, region.Finish());
        region.Drawn();

        // the moving square one unit left (an eighth of the picture) and the leaving one gone
        Picture(region, (still, 1, At(-1, -1)), (moving, 4, At(0.5f, 1)));
        var moved = ScreenBounds.Of(Square, At(1, 1), ViewProjection, Size, Size).Union(ScreenBounds.Of(Square, At(0.5f, 1), ViewProjection, Size, Size));
        Assert.Equal(moved.Union(ScreenBounds.Of(Square, At(1, -1), ViewProjection, Size, Size)), region.Finish());
        region.Drawn();

        Picture(region, (still, 1, At(-1, -1)), (moving, 4, At(0.5f, 1)), (arriving, 5, At(-1, 1)));
        Assert.Equal(ScreenBounds.Of(Square, At(-1, 1), ViewProjection, Size, Size), region.Finish());
    }

    [Fact]
    public void AnythingElseDrawsTheWholePicture()
    {
        var region = new RedrawRegion();
        object car = new();
        void Held() { Picture(region, (car, 1, At(0, 0))); region.Finish(); region.Drawn(); }

        Held();
        region.Begin(view: 2, ViewProjection, Size, Size);   // the camera moved
        region.Add(car, 1, Square, At(0, 0));
        Assert.Null(region.Finish());

        Held();
        region.Forget();   // the held picture was lost
        Picture(region, (car, 1, At(0, 0)));
        Assert.Null(region.Finish());

        Held();
        region.Begin(view: 1, ViewProjection, Size, Size);   // a thing whose ground shadow falls outside its mesh changed
        region.Add(car, 2, Square, At(0, 0), reachesBeyondMesh: true);
        Assert.Null(region.Finish());
    }

    [Fact]
    public void AThingFirstSeenInAWholePictureIsFoundWhereItWas()
    {
        var region = new RedrawRegion();
        object car = new(), culled = new();
        Picture(region, (car, 1, At(0, 0)));
        region.Add(culled, 9, null, At(0, 0));
        Assert.Null(region.Finish());
        region.Drawn();

        // it moved off the picture: the pixels it left are drawn again; a culled thing changing covers nothing
        Picture(region, (car, 2, At(9, 0)));
        region.Add(culled, 10, null, At(5, 0));
        Assert.Equal(ScreenBounds.Of(Square, At(0, 0), ViewProjection, Size, Size), region.Finish());
    }

    [Theory]
    [InlineData(10, 20, 30, 40, 2, 100, 8, 18, 32, 42)]
    [InlineData(0, 0, 30, 40, 5, 32, 0, 0, 32, 32)]
    public void ARectangleGrowsWithinItsTarget(int x0, int y0, int x1, int y1, int by, int size, int gx0, int gy0, int gx1, int gy1) =>
        Assert.Equal(new PixelRect(gx0, gy0, gx1, gy1), new PixelRect(x0, y0, x1, y1).Grown(by, size, size));

    [Fact]
    public void AScaledRectangleCoversEveryPixelItTouches() =>
        Assert.Equal(new PixelRect(25, 52, 85, 110), new PixelRect(10, 21, 34, 44).Scaled(2.5f));

    private static void Picture(RedrawRegion region, params (object Thing, int Digest, Matrix4x4 World)[] things)
    {
        region.Begin(view: 1, ViewProjection, Size, Size);
        foreach (var (thing, digest, world) in things) region.Add(thing, digest, Square, world);
    }
}
