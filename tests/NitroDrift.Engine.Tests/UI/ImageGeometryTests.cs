/*
 * Checks the polygons ImageGeometry builds for filled and rounded images, and the limits Image
 * puts on its fill amount. The fill tests set up an Image and pass it to Outline, while the corner
 * test calls RoundedRect directly. Results are compared by area and extent with figures worked out
 * for a 100 by 40 rectangle, whose full area is 4000. xUnit creates a new instance per case, so
 * the constructor initializes the engine before any SceneObject is made.
 */
using System.Numerics;

namespace NitroDrift.Engine.Tests.UI;

public class ImageGeometryTests
{
    public ImageGeometryTests() => GameEngine.Initialize();

    /// <summary>
    /// Radial fills turn by true angle about the centre (50, 20). At 0.125 from the left the edge
    /// meets the top at (30, 40), so the shape is the 50 by 20 quarter less a triangle of 200,
    /// which gives 800.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0.3f, 1200f, 0f, 30f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 0.3f, 1200f, 70f, 100f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 0.5f, 2000f, 0f, 100f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0f, 0f, 0f, 0f)]
    [InlineData(FillMethod.Radial360, FillOrigin.RadialTop, 0.25f, 1000f, 50f, 100f)]    // clockwise from the top: the top-right quarter
    [InlineData(FillMethod.Radial360, FillOrigin.RadialLeft, 0.125f, 800f, 0f, 50f)]   // 45 degrees up from the left: the top-left corner is passed
    [InlineData(FillMethod.Radial360, FillOrigin.RadialBottom, 1f, 4000f, 0f, 100f)]
    public void FillShowsThePartFromItsOrigin(FillMethod method, FillOrigin origin, float amount, float area, float minX, float maxX)
    {
        var img = new SceneObject("i").AddComponent<Image>();
        img.Type = ImageType.Filled;
        img.FillMethod = method;
        img.FillOrigin = origin;
        img.FillAmount = amount;

        var poly = ImageGeometry.Outline(img, new Vector2(100, 40), cornerSegments: 4);

        Assert.Equal(area, ImageGeometry.Area(poly), 1);
        // A zero fill may give no points, and Min and Max throw on an empty sequence.
        if (poly.Count > 0)
        {
            Assert.Equal(minX, poly.Min(p => p.X), 2);
            Assert.Equal(maxX, poly.Max(p => p.X), 2);
        }
    }

    [Fact]
    public void RoundedCornersCutTheirAreaAndTheRadiusIsCappedAtHalfTheSide()
    {
        var rounded = ImageGeometry.RoundedRect(new Vector2(100, 40), 10, 32);
        // Rounding with radius r removes (4 - π)r² in total: about 86 for r = 10, leaving 3914.
        // The tolerance allows for arcs made of straight segments.
        Assert.Equal(4000 - (4 - MathF.PI) * 100, ImageGeometry.Area(rounded), 2f);

        var pill = ImageGeometry.RoundedRect(new Vector2(100, 40), 500, 32);   // radius 20 at most: a pill
        Assert.Equal(4000 - (4 - MathF.PI) * 400, ImageGeometry.Area(pill), 4f);
        Assert.All(pill, p => Assert.InRange(p.Y, -0.001f, 40.001f));
    }

    [Theory]
    [InlineData(FillOrigin.Left, 0.5f, 0f, 50f)]
    [InlineData(FillOrigin.Right, 0.5f, 50f, 100f)]
    [InlineData(FillOrigin.Left, 0.1f, 0f, 10f)]    // shorter than its height: a small round blob, never a sliver
    public void AFilledRoundedBarEndsRoundWhereverItStops(FillOrigin origin, float amount, float minX, float maxX)
    {
        var img = new SceneObject("bar").AddComponent<Image>();
        img.Type = ImageType.Filled;
        img.FillMethod = FillMethod.Horizontal;
        img.FillOrigin = origin;
        img.FillAmount = amount;
        img.CornerRadius = 20f;

        var poly = ImageGeometry.Outline(img, new Vector2(100, 40), cornerSegments: 16);
        // The radius shrinks with the visible length: a fill of 0.1 is 10 long, so its radius is 5
        // and its area about 379.
        float length = maxX - minX, radius = MathF.Min(20f, length / 2f);
        Assert.Equal(minX, poly.Min(p => p.X), 2);
        Assert.Equal(maxX, poly.Max(p => p.X), 2);
        // both ends rounded: the area of a pill of that length, not of a bar cut square at one end
        float pill = length * 40f - (4 - MathF.PI) * radius * radius;
        Assert.Equal(pill, ImageGeometry.Area(poly), 0.02f * pill);
    }

    [Fact]
    public void FillAmountIsClampedAndSimpleImagesIgnoreIt()
    {
        var img = new SceneObject("i").AddComponent<Image>();
        img.FillAmount = 1.7f;
        Assert.Equal(1f, img.FillAmount);
        img.FillAmount = float.NaN;
        Assert.Equal(0f, img.FillAmount);
        // FillAmount is 0 by now, yet the whole image counts as visible because Type was never set
        // to Filled.
        Assert.Equal(1f, img.VisibleFraction);   // not a filled image
    }
}
