/*
 * Checks horizontal scrolling by drag, wheel and inertia, and that a drag which begins on an entry
 * does not count as a click. The constructor places content 1000 wide in a masked viewport 400
 * wide, with vertical scrolling off. Each test moves the simulated pointer or wheel and reads the
 * content's offset.
 */
using System.Numerics;

namespace NitroDrift.Engine.Tests.UI;

public class ScrollRectTests
{
    private readonly ScrollRect scroll;
    private readonly RectTransform content;
    private readonly Button entry;
    private int clicks;

    public ScrollRectTests()
    {
        GameEngine.Initialize();
        Log.ConsoleEnabled = false;
        var canvas = UiBuild.Canvas();
        var view = UiBuild.Box(canvas, "View", new Vector2(640, 360), new Vector2(400, 200));
        view.SceneObject.AddComponent<RectMask>();
        scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Vertical = false;
        content = RectTransform.Of(new SceneObject("Content", view.Transform));
        // Anchor and pivot are both at the left middle, so x is 0 with the left edges aligned and
        // 400 - 1000 = -600 with the right edges aligned. Those are the two ends of the range.
        content.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(1000, 200), Vector2.Zero);
        scroll.Content = content;
        entry = UiBuild.Button(content, "Entry", new Vector2(100, 100), new Vector2(150, 150));
        entry.OnClick.AddListener(() => clicks++);
    }

    [Fact]
    public void DraggingMovesTheContentAndStopsAtItsEnds()
    {
        // Without inertia the content stops where the pointer does, so the offset equals the drag
        // distance.
        scroll.Inertia = false;
        UiTestDriver.Drag(new Vector2(700, 360), new Vector2(500, 360));
        Assert.Equal(-200, content.AnchoredPosition.X, 1);
        Assert.Equal(0, content.AnchoredPosition.Y, 3);

        // Asks for 1200 more to the left, to -1400, and must stop at -600. The next drag asks for
        // 750 back, to 150, and must stop at 0.
        UiTestDriver.Drag(new Vector2(800, 360), new Vector2(-400, 360));
        Assert.Equal(-600, content.AnchoredPosition.X, 1);   // the right edge meets the viewport's
        UiTestDriver.Drag(new Vector2(450, 360), new Vector2(1200, 360));
        Assert.Equal(0, content.AnchoredPosition.X, 1);
    }

    [Fact]
    public void TheWheelScrollsAHorizontalListSidewaysWithinItsEnds()
    {
        var sim = (SimulatedInput)NitroDrift.Engine.Input.Backend;
        UiTestDriver.MoveTo(new Vector2(800, 360));
        sim.ScrollWheel = -1;   // towards the user: further along the list
        GameEngine.Step(1);
        Assert.Equal(-60, content.AnchoredPosition.X, 1);

        // Three notches of 60 would carry the content from -60 to 120, so the result of 0 shows
        // the limit at work.
        sim.ScrollWheel = 3;
        GameEngine.Step(1);
        sim.ScrollWheel = 0;
        Assert.Equal(0, content.AnchoredPosition.X, 1);
    }

    [Fact]
    public void ReleasedWhileMovingItGlidesOn()
    {
        UiTestDriver.MoveTo(new Vector2(800, 360));
        UiTestDriver.Press();
        // Moves in small steps to build up a speed; the glide after release has to add more than
        // 20 units.
        for (int i = 1; i <= 5; i++) UiTestDriver.MoveTo(new Vector2(800 - 20 * i, 360));
        UiTestDriver.Release();
        float released = content.AnchoredPosition.X;
        GameEngine.Step(30);
        Assert.True(content.AnchoredPosition.X < released - 20);
        Assert.True(content.AnchoredPosition.X >= -600);
    }

    [Fact]
    public void ADragStartedOnAnEntryDoesNotClickItButATapDoes()
    {
        var on = RectTransform.Of(entry.SceneObject).CanvasCenter;
        // The entry moves along with the pointer, so the pointer does not leave it. The click has
        // to be dropped because a drag took place.
        UiTestDriver.Drag(on, on - new Vector2(60, 0));
        Assert.Equal(0, clicks);
        Assert.False(entry.IsPressed);

        // Passes the object instead of the old point, as the drag has moved the entry.
        UiTestDriver.Click(entry.SceneObject);
        Assert.Equal(1, clicks);
    }
}
