/*
 * Checks how anchors, pivot, size and offset become a rectangle on the canvas, and how that
 * rectangle follows parent transforms, window resizing, reparenting and direct position writes.
 * Tests set a RectTransform's inputs and read back CanvasQuad or AnchoredPosition. Expected
 * numbers assume a 1280 by 720 canvas with its origin at the bottom left. Screen size is static
 * state, so the constructor sets it and Dispose restores it.
 */
using System.Numerics;

namespace NitroDrift.Engine.Tests.UI;

public class RectTransformTests : IDisposable
{
    public RectTransformTests()
    {
        GameEngine.Initialize();
        Log.ConsoleEnabled = false;
        Screen.Width = 1280;
        Screen.Height = 720;
    }

    /// <summary>
    /// One test widens the window; without this reset later tests would see a canvas of another
    /// size.
    /// </summary>
    public void Dispose() { Screen.Width = 1280; Screen.Height = 720; }

    /// <summary>
    /// Size is the anchor span plus sizeDelta, and the pivot sits at the anchor plus the offset.
    /// With anchors 0..1 and sizeDelta (-40, -20) the size is 1240 by 700, inset 20 and 10 on each
    /// side. With both anchors on the top edge, a height of 60 and the pivot at the top, the strip
    /// covers y 660..720.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Layouts => new()
    {
        // anchorMin, anchorMax, pivot, sizeDelta, anchoredPosition -> canvas rectangle
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(100, 50), Vector2.Zero, new Rect(590, 335, 100, 50) },
        { Vector2.Zero, Vector2.Zero, Vector2.Zero, new(100, 50), new(10, 20), new Rect(10, 20, 100, 50) },
        { Vector2.One, Vector2.One, Vector2.One, new(100, 50), new(-10, -20), new Rect(1170, 650, 100, 50) },
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), new(-40, -20), Vector2.Zero, new Rect(20, 10, 1240, 700) },
        { new(0, 1), new(1, 1), new(0.5f, 1), new(0, 60), Vector2.Zero, new Rect(0, 660, 1280, 60) },
    };

    [Theory, MemberData(nameof(Layouts))]
    public void AnchorsPivotSizeAndOffsetPlaceTheRectangle(Vector2 aMin, Vector2 aMax, Vector2 pivot, Vector2 size, Vector2 pos, Rect expected)
    {
        var canvas = UiBuild.Canvas();
        var r = RectTransform.Of(new SceneObject("e", canvas.Transform));
        r.AnchorMin = aMin; r.AnchorMax = aMax; r.Pivot = pivot; r.SizeDelta = size; r.AnchoredPosition = pos;

        AssertRect(expected, Rect.Bounds(r.CanvasQuad));
    }

    [Fact]
    public void ParentScaleAndRotationCarryToChildren()
    {
        var canvas = UiBuild.Canvas();
        var panel = UiBuild.Box(canvas, "panel", new Vector2(640, 360), new Vector2(400, 200)).RectTransform;
        // Scaling about its centre makes the panel cover 540..740 by 310..410. The child shrinks
        // with it to 50 by 50 and stays in the corner, so its lower left is (690, 360).
        panel.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        var child = UiBuild.Box(panel, "child", Vector2.Zero, new Vector2(100, 100)).RectTransform;
        child.Place(Vector2.One, Vector2.One, new Vector2(100, 100), Vector2.Zero);   // top-right corner of the panel

        AssertRect(new Rect(690, 360, 50, 50), Rect.Bounds(child.CanvasQuad));

        panel.RotationZ = 90;   // counter-clockwise: the panel's top-right corner swings to the top-left
        var q = child.CanvasQuad;
        // Before turning, the corner is (100, 50) from the panel's centre at (640, 360). A quarter
        // turn counter-clockwise maps (x, y) to (-y, x), giving (-50, 100). The named corner turns
        // with the object, so TopRight is now at the upper left.
        Assert.Equal(640 - 50, q.TopRight.X, 2);
        Assert.Equal(360 + 100, q.TopRight.Y, 2);
    }

    [Fact]
    public void AnchoredPositionSurvivesAWindowResizeAndLocalWritesAreKept()
    {
        var canvas = UiBuild.Canvas();
        var corner = RectTransform.Of(new SceneObject("corner", canvas.Transform));
        corner.Place(Vector2.One, Vector2.One, new Vector2(100, 50), new Vector2(-10, -10));
        Assert.Equal(1270, Rect.Bounds(corner.CanvasQuad).Max.X, 2);

        // The height stays at 720, so the canvas scale does not change and only the right edge
        // moves, by 640 units.
        Screen.Width = 1920; Screen.Height = 720;   // wider window: the canvas grows to 1920 units
        Assert.Equal(1910, Rect.Bounds(corner.CanvasQuad).Max.X, 2);
        // The offset is the stored value and the position follows from it; a resize must not write
        // back into it.
        Assert.Equal(new Vector2(-10, -10), corner.AnchoredPosition);

        corner.Transform.LocalPosition += new Vector3(0, -30, 0);   // a tween moving the transform directly
        // A direct write to the local position must come back as a changed offset: -10 - 30 = -40.
        // Otherwise the next layout would undo it.
        Assert.Equal(new Vector2(-10, -40), corner.AnchoredPosition);
    }

    [Fact]
    public void ReparentingKeepsTheAnchoredPosition()
    {
        var canvas = UiBuild.Canvas();
        var small = UiBuild.Box(canvas, "small", new Vector2(100, 100), new Vector2(100, 100)).RectTransform;
        var item = RectTransform.Of(new SceneObject("item", canvas.Transform));
        item.Place(Vector2.Zero, Vector2.Zero, new Vector2(10, 10), new Vector2(5, 5));

        // keepWorld is passed, yet the offset from the anchor is what has to survive. The item
        // therefore moves to the new parent's corner at (50, 50) and lands at (55, 55).
        item.Transform.SetParent(small.Transform, keepWorld: true);

        Assert.Equal(new Vector2(5, 5), item.AnchoredPosition);
        AssertRect(new Rect(55, 55, 10, 10), Rect.Bounds(item.CanvasQuad));
    }

    [Fact]
    public void WorldPositionIsTheOffsetFromTheCanvasCentreSoMovingByWorldXScrolls()
    {
        var canvas = UiBuild.Canvas();
        var list = UiBuild.Box(canvas, "list", new Vector2(300, 200), new Vector2(600, 100)).RectTransform;
        var entry = UiBuild.Box(list, "entry", new Vector2(500, 50), new Vector2(100, 100)).RectTransform;
        // The list's left edge is at canvas x 0, so the entry's centre is at 500 and its world x
        // is 500 - 640 = -140.
        Assert.Equal(entry.CanvasCenter.X - 640, entry.Transform.Position.X, 2);

        float before = entry.CanvasCenter.X;
        // Moving the list by minus the entry's world x, here +140, brings the entry to the canvas
        // centre.
        list.Transform.Position += new Vector3(-entry.Transform.Position.X, 0, 0);   // the canvas centre is world x 0
        Assert.Equal(640, entry.CanvasCenter.X, 2);
        Assert.NotEqual(before, entry.CanvasCenter.X);
    }

    /// <summary>
    /// Compares each value to two decimals, since the corners come from float transforms and may
    /// not be exact.
    /// </summary>
    private static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2);
        Assert.Equal(expected.Height, actual.Height, 2);
    }
}
