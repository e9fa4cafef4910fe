/*
 * Drives sliders, dropdowns, toggles, buttons and a mask with simulated pointer input and checks
 * their values, events and draw items. The constructor initialises the engine and makes a canvas,
 * and the tests place controls on it through UiBuild. UiTestDriver then clicks by object name or
 * at a canvas position. UiTree.Collect returns the items to be drawn, so alpha, shade and size can
 * be checked without looking at pixels.
 */
using System.Numerics;

namespace NitroDrift.Engine.Tests.UI;

public class ControlTests
{
    private readonly Canvas canvas;

    public ControlTests()
    {
        GameEngine.Initialize();
        Log.ConsoleEnabled = false;
        canvas = UiBuild.Canvas();
    }

    [Theory]
    [InlineData(0.25f, 0.25f, true)]
    [InlineData(-3f, 0f, true)]
    [InlineData(7f, 1f, true)]
    [InlineData(0.5f, 0.5f, false)]   // same value: no event
    public void SliderClampsAndReportsChanges(float set, float expected, bool fires)
    {
        var s = UiBuild.Box(canvas, "S", new Vector2(640, 360), new Vector2(400, 40)).SceneObject.AddComponent<Slider>();
        // From 0.5, setting -3 gives 0 and setting 7 gives 1. The event carries the clamped value,
        // not the one that was asked for.
        s.SetValueWithoutNotify(0.5f);
        var seen = new List<float>();
        s.OnValueChanged.AddListener(seen.Add);

        s.Value = set;

        Assert.Equal(expected, s.Value);
        Assert.Equal(fires ? new[] { expected } : Array.Empty<float>(), seen);
    }

    [Fact]
    public void SliderFollowsPressAndDragAndMovesItsFill()
    {
        var track = UiBuild.Box(canvas, "Track", new Vector2(640, 360), new Vector2(400, 40));
        var s = track.SceneObject.AddComponent<Slider>();
        var fill = RectTransform.Of(new SceneObject("Fill", track.Transform));
        fill.Stretch();
        s.FillRect = fill;

        // The track is 400 wide and centred on 640, so it runs from 440 to 840, and (540 - 440) /
        // 400 is 0.25. The slider shows this by moving the fill's right anchor.
        UiTestDriver.ClickAt(new Vector2(540, 360));   // a quarter along the track
        Assert.Equal(0.25f, s.Value, 3);
        Assert.Equal(0.25f, fill.AnchorMax.X, 3);

        // The drag ends far beyond the track's right end at 840, so the value stops at 1.
        UiTestDriver.Drag(new Vector2(540, 360), new Vector2(2000, 360));
        Assert.Equal(1f, s.Value);
    }

    [Fact]
    public void DropdownOpensPicksAndItsEventCanBeReplaced()
    {
        var d = UiBuild.Box(canvas, "Drop", new Vector2(640, 500), new Vector2(300, 50)).SceneObject.AddComponent<Dropdown>();
        var caption = new SceneObject("Caption", d.Transform).AddComponent<Text>();
        d.CaptionText = caption;
        d.AddOptions(new[] { "Tilt", "Arrows", "Wheel" });
        var old = new List<int>();
        d.OnValueChanged.AddListener(old.Add);
        var seen = new List<int>();
        // Swaps the whole event after the dropdown is set up. The pick must be raised on the event
        // in place at that moment, so the first listener hears nothing.
        d.OnValueChanged = new UiEvent<int>();
        d.OnValueChanged.AddListener(seen.Add);

        UiTestDriver.Click("Drop");
        Assert.True(d.IsExpanded);
        UiTestDriver.Click("Item 2: Wheel");

        Assert.False(d.IsExpanded);
        Assert.Equal(2, d.Value);
        Assert.Equal("Wheel", caption.Value);
        Assert.Equal(new[] { 2 }, seen);
        Assert.Empty(old);

        UiTestDriver.Click("Drop");
        UiTestDriver.ClickAt(new Vector2(50, 50));   // outside the list closes it without a choice
        Assert.False(d.IsExpanded);
        d.Value = 9;
        Assert.Equal(new[] { 2 }, seen);   // clamped to the last option, which it already was
    }

    [Fact]
    public void ToggleFlipsOnClickAndShowsItsCheckmark()
    {
        var t = UiBuild.Box(canvas, "T", new Vector2(100, 100), new Vector2(50, 50)).SceneObject.AddComponent<Toggle>();
        var mark = new SceneObject("Mark", t.Transform).AddComponent<Image>();
        t.Checkmark = mark;
        var seen = new List<bool>();
        t.OnValueChanged.AddListener(seen.Add);

        // Two clicks turn the toggle on and off again, so the checkmark must end up hidden.
        UiTestDriver.Click("T");
        UiTestDriver.Click("T");

        Assert.Equal(new[] { true, false }, seen);
        Assert.False(mark.Enabled);
    }

    [Fact]
    public void DrawListDimsDisabledControlsAndShrinksPressedOnes()
    {
        var b = UiBuild.Button(canvas, "B", new Vector2(640, 360));
        var label = new SceneObject("Label", b.Transform).AddComponent<Text>();
        var fade = b.SceneObject.AddComponent<CanvasGroup>();
        fade.Alpha = 0.5f;

        b.Interactable = false;
        var items = UiTree.Collect();
        // The group's alpha and the disabled alpha multiply, for the button's image and its label
        // alike. With DimsWhenDisabled off, only the group's 0.5 is left.
        Assert.All(items, i => Assert.Equal(0.5f * UiTheme.Current.DisabledAlpha, i.Alpha, 4));   // the label dims with its button
        b.DimsWhenDisabled = false;   // a control with a locked look of its own stays solid
        Assert.All(UiTree.Collect(), i => Assert.Equal(0.5f, i.Alpha, 4));
        b.DimsWhenDisabled = true;

        b.Interactable = true;
        UiTestDriver.PressOn("B");
        // Picks the button's own image, since the label below it is a Text and not an Image.
        var pressed = UiTree.Collect().Single(i => i.Graphic is Image);
        Assert.True(pressed.Shade < 0);
        // The button is 200 wide. Pressing scales only the quad that is drawn; if the hit quad
        // shrank too, a press near the edge could lose its control.
        Assert.Equal(200 * UiTheme.Current.PressScale, Rect.Bounds(pressed.DrawQuad).Width, 2);
        Assert.Equal(200, Rect.Bounds(pressed.Quad).Width, 2);   // hit area stays whole while pressed
        UiTestDriver.Release();
        Assert.True(UiTree.Collect().Single(i => i.Graphic is Image).Shade > 0);   // still hovered
    }

    [Fact]
    public void MaskCutsTheListToItsRectangle()
    {
        var view = UiBuild.Box(canvas, "View", new Vector2(640, 360), new Vector2(200, 100));
        view.SceneObject.AddComponent<RectMask>();
        // The view spans x 540 to 740. The entry's centre is 200 from the view's left edge, at
        // 740, so it spans 690 to 790. A click at 760 is therefore cut off by the mask and one at
        // 720 gets through.
        var entry = UiBuild.Button(view, "Entry", new Vector2(200, 50), new Vector2(100, 100));   // half outside the view
        int clicks = 0;
        entry.OnClick.AddListener(() => clicks++);

        UiTestDriver.ClickAt(new Vector2(760, 360));   // inside the entry, outside the view
        Assert.Equal(0, clicks);
        UiTestDriver.ClickAt(new Vector2(720, 360));
        Assert.Equal(1, clicks);
    }
}
