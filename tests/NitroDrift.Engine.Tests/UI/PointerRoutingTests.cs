/*
 * Checks which object receives pointer input and in what order the events arrive. Each test places
 * buttons or images on a fresh canvas, acts through UiTestDriver, and compares the names its
 * listeners recorded with an expected sequence. The cases cover listener order, bubbling from a
 * child to its button, overlapping targets, cancelled presses, and objects that are disabled or
 * hidden midway. Positions are canvas units from the bottom-left corner.
 */
using System.Numerics;

namespace NitroDrift.Engine.Tests.UI;

public class PointerRoutingTests
{
    private readonly Canvas canvas;
    private readonly List<string> calls = new();

    public PointerRoutingTests()
    {
        GameEngine.Initialize();
        Log.ConsoleEnabled = false;
        canvas = UiBuild.Canvas();
    }

    [Fact]
    public void ClickRunsListenersInOrderAndTwiceWhenAddedTwice()
    {
        var b = UiBuild.Button(canvas, "Play", new Vector2(640, 360));
        // Kept in a variable because RemoveListener needs the same delegate; a second identical
        // lambda would be a different one.
        Action first = () => calls.Add("first");
        b.OnClick.AddListener(first);
        b.OnClick.AddListener(() => calls.Add("second"));
        b.OnClick.AddListener(first);

        UiTestDriver.Click("Play");
        Assert.Equal(new[] { "first", "second", "first" }, calls);

        calls.Clear();
        // Removes one registration, the latest: "first, second, first" becomes "first, second".
        b.OnClick.RemoveListener(first);
        UiTestDriver.Click("Play");
        Assert.Equal(new[] { "first", "second" }, calls);
    }

    [Fact]
    public void AClickOnALabelReachesTheButtonUnderIt()
    {
        var b = UiBuild.Button(canvas, "Buy", new Vector2(300, 300));
        b.OnClick.AddListener(() => calls.Add("buy"));
        var label = UiBuild.Box(b, "Icon", Vector2.Zero, new Vector2(40, 40));   // an image child, which does catch the pointer
        // Box anchors to the parent's bottom-left corner, so the icon is placed again at the
        // button's centre, the point the test probes.
        label.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(40, 40), Vector2.Zero);

        Assert.Equal("Icon", UiTestDriver.TopObjectAt("Buy")!.Name);
        UiTestDriver.Click("Icon");
        // The icon has no click handler of its own, so the click has to travel up to the parent
        // button.
        Assert.Equal(new[] { "buy" }, calls);
    }

    /// <summary>
    /// B is created after A at the same point, so B wins unless the setup puts it underneath or
    /// stops it from catching the pointer.
    /// </summary>
    public static TheoryData<string, string> Covers => new()
    {
        // how the second button is set up -> which button a click at the shared point reaches
        { "later sibling", "B" },
        { "earlier sibling", "A" },
        { "higher canvas", "B" },
        { "lower canvas", "A" },
        { "hidden", "A" },
        { "graphic off", "A" },
        { "no raycast", "A" },
        { "group blocks nothing", "A" },
    };

    [Theory, MemberData(nameof(Covers))]
    public void TheTopMostLiveTargetTakesTheClick(string setup, string expected)
    {
        var at = new Vector2(500, 400);
        var a = UiBuild.Button(canvas, "A", at);
        // Only the two canvas cases give B another parent. There the sort order decides, whatever
        // the order of creation.
        Component parentOfB = setup switch
        {
            "higher canvas" => UiBuild.Canvas("Top", sortOrder: 5),
            "lower canvas" => UiBuild.Canvas("Bottom", sortOrder: -5),
            _ => canvas,
        };
        var b = UiBuild.Button(parentOfB, "B", at);
        switch (setup)
        {
            case "earlier sibling": b.Transform.SetAsFirstSibling(); break;
            case "hidden": b.SceneObject.SetActive(false); break;
            // The Button component stays enabled here. Losing its image leaves it nothing for the
            // pointer to hit, so the click falls through to A.
            case "graphic off": b.GetComponent<Image>()!.Enabled = false; break;
            case "no raycast": b.GetComponent<Image>()!.RaycastTarget = false; break;
            case "group blocks nothing": b.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false; break;
        }
        a.OnClick.AddListener(() => calls.Add("A"));
        b.OnClick.AddListener(() => calls.Add("B"));

        UiTestDriver.ClickAt(at);

        Assert.Equal(new[] { expected }, calls);
        // IsClickable must agree with the real click: A counts as clickable only when B does not
        // cover it.
        Assert.Equal(expected == "A", UiTestDriver.IsClickable("A"));
    }

    [Fact]
    public void NoClickWhenReleasedElsewhereOrNotInteractable()
    {
        var a = UiBuild.Button(canvas, "A", new Vector2(200, 200));
        var b = UiBuild.Button(canvas, "B", new Vector2(800, 200));
        a.OnClick.AddListener(() => calls.Add("A"));
        b.OnClick.AddListener(() => calls.Add("B"));

        // A click needs press and release on the same button. Letting go over B must fire neither
        // A nor B, yet still end A's pressed state.
        UiTestDriver.PressOn("A");
        Assert.True(a.IsPressed);
        UiTestDriver.MoveTo(UiTestDriver.CenterOf("B"));
        UiTestDriver.Release();
        Assert.Empty(calls);
        Assert.False(a.IsPressed);

        Assert.True(UiTestDriver.IsClickable("B"));
        b.Interactable = false;
        Assert.False(UiTestDriver.IsClickable("B"));
        UiTestDriver.Click("B");
        var group = a.SceneObject.AddComponent<CanvasGroup>();
        // A's own Interactable flag is untouched; the group alone has to block the click.
        group.Interactable = false;
        UiTestDriver.Click("A");
        Assert.Empty(calls);
    }

    [Fact]
    public void PointerEventsArriveInOrderWithPositions()
    {
        var wheel = UiBuild.Box(canvas, "Wheel", new Vector2(200, 200), new Vector2(200, 200));
        var trigger = wheel.SceneObject.AddComponent<EventTrigger>();
        var log = new List<string>();
        // A foreach variable is new in each round, so each listener logs its own event type.
        foreach (var type in Enum.GetValues<EventTriggerType>())
            trigger.Add(type, e => log.Add(type.ToString()));
        Vector2 lastDrag = default;
        trigger.Add(EventTriggerType.Drag, e => lastDrag = e.Position);

        // The image spans 100..300 on both axes, so the drag ends inside it. That is why a
        // PointerClick is expected even after dragging.
        UiTestDriver.Drag(new Vector2(200, 200), new Vector2(260, 200), steps: 3);
        UiTestDriver.MoveTo(new Vector2(900, 600));

        Assert.Equal(new[] { "PointerEnter", "PointerDown", "Select", "UpdateSelected", "BeginDrag", "Drag" }, log.Take(6).ToArray());
        Assert.Equal(new Vector2(260, 200), lastDrag);
        // UpdateSelected and Drag can repeat from frame to frame, so they are dropped before
        // comparing. Skipping four then passes over PointerEnter, PointerDown, Select and
        // BeginDrag.
        var tail = log.Where(s => s != "UpdateSelected" && s != "Drag").Skip(4).ToArray();
        Assert.Equal(new[] { "PointerUp", "PointerClick", "EndDrag", "PointerExit" }, tail);
    }

    [Fact]
    public void PressingEmptySpaceDeselectsAndHiddenObjectsGetNothing()
    {
        var b = UiBuild.Button(canvas, "B", new Vector2(300, 300));
        var trigger = b.SceneObject.AddComponent<EventTrigger>();
        var log = new List<string>();
        trigger.Add(EventTriggerType.Deselect, _ => log.Add("deselect"));
        trigger.Add(EventTriggerType.PointerUp, _ => log.Add("up"));

        UiTestDriver.Click("B");
        Assert.Equal(b.SceneObject, UiEventSystem.Selected);
        // Nothing lies at this point, so the press only clears the selection. The log gains
        // "deselect" but no second "up", because B was not the object pressed.
        UiTestDriver.ClickAt(new Vector2(1000, 650));
        Assert.Null(UiEventSystem.Selected);
        Assert.Equal(new[] { "up", "deselect" }, log);

        log.Clear();
        UiTestDriver.PressOn("B");
        b.SceneObject.SetActive(false);   // the screen closes under a held press
        UiTestDriver.Release();
        Assert.Empty(log);
        // Although the hidden button hears no release, its pressed state must not remain for the
        // next time it is shown.
        Assert.False(b.IsPressed);
    }
}
