/*
 * Checks the outline polygons computed for UI images: partial fills, rounded corners and the
 * clamping of the fill amount. The geometry tests outline a 100 by 40 rectangle, whose full area
 * is 4000, and compare the polygon's area and extent with values worked out by hand.
 */
using System.Numerics;

namespace NitroDrift.Engine.Tests.UI;

public class ImageGeometryTests
{
    public ImageGeometryTests() => GameEngine.Initialize();

    /// <summary>
    /// The 0.125 case sweeps 45 degrees from the left about the centre (50, 20) and meets the top
    /// edge at (30, 40). The trapezoid between has parallel sides of 50 and 30 and a height of 20,
    /// so its area is 800.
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
        // An empty fill can give no points at all, and Min and Max throw on an empty sequence.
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
        // Rounding cuts (4 - π)r² from the four corners together, about 85.8 for a radius of 10.
        // The tolerance is there because straight segments only approximate the arcs.
        Assert.Equal(4000 - (4 - MathF.PI) * 100, ImageGeometry.Area(rounded), 2f);

        var pill = ImageGeometry.RoundedRect(new Vector2(100, 40), 500, 32);   // radius 20 at most: a pill
        Assert.Equal(4000 - (4 - MathF.PI) * 400, ImageGeometry.Area(pill), 4f);
        Assert.All(pill, p => Assert.InRange(p.Y, -0.001f, 40.001f));
    }

    [Fact]
    public void FillAmountIsClampedAndSimpleImagesIgnoreIt()
    {
        var img = new SceneObject("i").AddComponent<Image>();
        img.FillAmount = 1.7f;
        Assert.Equal(1f, img.FillAmount);
        // NaN has no place in the range from 0 to 1, and it is stored as 0.
        img.FillAmount = float.NaN;
        Assert.Equal(0f, img.FillAmount);
        Assert.Equal(1f, img.VisibleFraction);   // not a filled image
    }
}
