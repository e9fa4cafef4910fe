/*
 * Exercises a long scrolling list as a whole: culling, snapping, keyboard focus, stick scrolling
 * and pointer routing. The constructor builds a masked window holding a ScrollRect, whose content
 * is a vertical group of buttons sized by a fitter, and steps one frame so the layout exists
 * before a test starts. Content hangs from the window's top edge, so a growing AnchoredPosition.Y
 * means the list has moved up and later cards show. Tests drive it through simulated input or the
 * ScrollRect, then read the content position or the items drawn in the last frame.
 */
using System.Numerics;

namespace NitroDrift.Engine.Tests.UI;

/// <summary>A list of 145 cards in a masked window, laid out by a group and sized by a fitter.</summary>
public class LongListTests
{
    private const int Cards = 145;
    private const float CardHeight = 100, Gap = 10;
    private readonly ScrollRect scroll;
    private readonly RectTransform content, view;
    private readonly List<string> clicks = new();

    public LongListTests()
    {
        GameEngine.Initialize();
        Log.ConsoleEnabled = false;
        var canvas = UiBuild.Canvas();
        var window = UiBuild.Box(canvas, "Window", new Vector2(640, 360), new Vector2(400, 320));
        window.SceneObject.AddComponent<RectMask>();
        window.SceneObject.AddComponent<FocusScope>();
        view = window.RectTransform;
        scroll = window.SceneObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        content = RectTransform.Of(new SceneObject("Content", window.Transform));
        // Anchored along the window's top edge with the pivot at the top: the width follows the
        // window, and the fitter's extra height grows downwards without moving Card0.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, 10);
        content.AnchoredPosition = Vector2.Zero;
        var column = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = Gap;
        column.ChildStretchCross = true;
        content.SceneObject.AddComponent<ContentSizeFitter>();
        scroll.Content = content;
        for (int i = 0; i < Cards; i++)
        {
            var card = UiBuild.Button(content, "Card" + i, Vector2.Zero, new Vector2(380, CardHeight));
            // A for loop has one variable shared by all its closures; without this copy every
            // listener would report the final value of i.
            int n = i;
            card.OnClick.AddListener(() => clicks.Add("Card" + n));
            UiBuild.Box(card, "Badge" + i, new Vector2(-150, 0), new Vector2(40, 40));
        }
        GameEngine.Step(1);
    }

    /// <summary>
    /// Reads what the last frame collected, so step a frame after scrolling before calling it. The
    /// name filter leaves out the badges and the window's own image.
    /// </summary>
    private List<string> DrawnCards() =>
        UiTree.FrameItems.Select(i => i.Graphic.SceneObject.Name).Where(n => n.StartsWith("Card")).ToList();

    [Fact]
    public void OnlyCardsInTheWindowAreWalkedDrawnOrHit()
    {
        // 320 tall window, cards every 110: cards 0..2 show (the third cut by the mask).
        Assert.Equal(new[] { "Card0", "Card1", "Card2" }, DrawnCards());
        // The last card has no gap after it: 145 * 110 - 10 = 15940.
        Assert.Equal(Cards * (CardHeight + Gap) - Gap, content.Size.Y, 1);

        scroll.SnapTo(100, animate: false);
        GameEngine.Step(1);
        var shown = DrawnCards();
        Assert.Contains("Card100", shown);
        Assert.DoesNotContain("Card0", shown);
        // Four is the most that can show: touching five would take three whole cards and four
        // gaps, 340 units, in a window of 320.
        Assert.True(shown.Count <= 4, string.Join(",", shown));
        Assert.DoesNotContain(UiTree.FrameItems, i => i.Graphic.SceneObject.Name == "Badge0");

        UiTestDriver.Click("Card100");
        Assert.Equal(new[] { "Card100" }, clicks);
        // Below the window the pointer finds nothing of the list, though the content reaches there.
        Assert.Null(UiTree.Raycast(new Vector2(640, 150)));
    }

    [Fact]
    public void AFlickSettlesOnACardAndTheWheelStepsOneCard()
    {
        scroll.SnapToItems = true;
        // Index i settles at y = i * 110 + 50, half a card further than its top edge.
        scroll.SnapAlignment = 0f;   // the settled card's centre on the window's top edge
        var settled = new List<int>();
        scroll.OnSnapped.AddListener(settled.Add);

        UiTestDriver.Drag(new Vector2(640, 250), new Vector2(640, 480), steps: 4);   // a quick upward flick
        GameEngine.Step(120);
        Assert.Single(settled);
        // The drag covers 230 units, and the nearest resting place to that is card 2 at 270.
        // Reaching card 3 or later therefore needs the speed left after release.
        Assert.True(settled[0] >= 3, $"a flick should carry past the drag itself, settled on {settled[0]}");
        float y = content.AnchoredPosition.Y;
        Assert.Equal(settled[0] * (CardHeight + Gap) + CardHeight / 2, y, 1);

        var sim = (SimulatedInput)Engine.Input.Backend;
        UiTestDriver.MoveTo(new Vector2(640, 360));
        // The wheel value stays set until changed, so it is cleared after one frame; otherwise
        // each of the next 60 frames would scroll again.
        sim.ScrollWheel = -1;
        GameEngine.Step(1);
        sim.ScrollWheel = 0;
        GameEngine.Step(60);
        Assert.Equal(settled[0] + 1, scroll.SnappedIndex);
    }

    [Fact]
    public void FocusMovesDownTheListAndScrollsEachCardIntoTheWindow()
    {
        // Six taps must end on Card6, so the test counts on focus starting at Card0. Card6 spans
        // 660..760 from the top of the content, which means the list has to scroll at least 440 to
        // show it whole.
        for (int i = 0; i < 6; i++) UiTestDriver.Tap(Key.Down);

        Assert.Equal("Card6", UiNavigation.Focused?.SceneObject.Name);
        var card = Rect.Bounds(RectTransform.Of(SceneObject.Find("Card6")!).CanvasQuad);
        var window = Rect.Bounds(view.CanvasQuad);
        Assert.True(card.Y >= window.Y - 0.5f && card.Max.Y <= window.Max.Y + 0.5f);
        Assert.Contains("Card6", DrawnCards());
    }

    [Fact]
    public void TheRightStickScrollsTheFocusedScreensList()
    {
        var sim = (SimulatedInput)Engine.Input.Backend;
        sim.SetAxis(GamepadAxis.RightY, 1f);   // down
        GameEngine.Step(30);
        sim.SetAxis(GamepadAxis.RightY, 0f);

        // Half the speed per second, since 30 frames are taken as half a second. The tolerance is
        // a whole unit because movement adds up frame by frame.
        Assert.Equal(scroll.StickSpeed * 0.5f, content.AnchoredPosition.Y, 0);
    }

    [Fact]
    public void AnUnchangedFrameRoutesThePointerWithoutWalkingTheTreeAgain()
    {
        // Lets anything pending settle first, so the count starts from an unchanged tree.
        GameEngine.Step(1);
        int before = UiTree.Walks;
        GameEngine.Step(10);
        Assert.Equal(10, UiTree.Walks - before);

        UiTestDriver.MoveTo(new Vector2(640, 400));   // the driver moves the pointer between frames: nothing in the tree changed
        // The pointer move may add only one walk to the ten made by the frames.
        Assert.Equal(11, UiTree.Walks - before);
    }
}
