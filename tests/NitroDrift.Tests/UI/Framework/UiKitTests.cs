/*
 * Checks the game's UI building helpers by making controls on one panel and clicking them through
 * UiTestDriver. The constructor starts the engine and builds an 800 by 600 panel in the middle of
 * a canvas, which the tests use as parent. The cases cover what lets a click through, where a
 * slider puts its value and handle, which part of a toggle row reacts, and whether the engine's
 * own dropdown list uses the game's colours.
 */
using System.Numerics;
using NitroDrift.Content.UI;
using NitroDrift.Engine;
using NitroDrift.UI.Framework;

namespace NitroDrift.Tests.UI.Framework;

public sealed class UiKitTests
{
    private readonly Transform root;

    public UiKitTests()
    {
        GameEngine.Initialize();
        Log.ConsoleEnabled = false;
        root = UiKit.Panel(UiKit.Canvas("Canvas").Transform, "Panel", UiPlace.Center(new Vector2(800, 600))).Transform;
    }

    [Fact]
    public void ButtonCaptionsLetTheClickThroughAndTextsKeepTheMinimumSize()
    {
        var b = UiControls.Button(root, "btnPlay", UiPlace.Bottom(new Vector2(240, 70), new Vector2(0, 30)), "PLAY", ButtonStyle.Accent);
        int clicks = 0;
        b.OnClick.AddListener(() => clicks++);
        // Size 9 is below the smallest allowed size, so the label must come out at
        // UiPalette.MinFontSize.
        var tiny = UiKit.Label(root, "tiny", UiPlace.Top(new Vector2(100, 20)), "x", size: 9);

        UiTestDriver.Click("btnPlay");

        Assert.Equal(1, clicks);
        Assert.Equal("PLAY", b.GetComponentInChildren<Text>()!.Value);
        Assert.Equal(UiPalette.MinFontSize, tiny.FontSize);
    }

    [Fact]
    public void CountersNeverCatchThePointer()
    {
        var buy = UiControls.Button(root, "btnBuy", UiPlace.Center(new Vector2(300, 80)), "BUY");
        int clicks = 0;
        buy.OnClick.AddListener(() => clicks++);
        // The counter (200 by 48) lies wholly inside the button (300 by 80) and was added after
        // it, so a click on it reaches the button only if neither its icon nor its text stops the
        // pointer.
        var coins = UiKit.Counter(root, "coins", UiPlace.Center(new Vector2(200, 48)), GameIcons.MakeCoin(), "3000", UiPalette.Coin);

        UiTestDriver.Click("coins");   // lying over the button

        Assert.Equal("3000", coins.Value);
        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData(0.0f)]
    [InlineData(0.75f)]
    [InlineData(1.0f)]
    public void SliderPutsTheValueUnderThePointerAndTheHandleOnTheValue(float at)
    {
        var s = UiControls.Slider(root, "musicSlider", UiPlace.Center(new Vector2(400, 24)), 0.5f);
        var track = RectTransform.Of(s.SceneObject);
        var q = track.CanvasQuad;
        float h = 24;   // the handle travels between the centres of the rounded ends
        // The handle's centre travels 400 - 24 = 376 units, starting 12 from the left end. A value
        // of 0.75 therefore lies at 12 + 282 = 294 units, and the ends at 12 and 388.
        var point = new Vector2(q.BottomLeft.X + h / 2 + at * (400 - h), q.Center.Y);

        UiTestDriver.ClickAt(point);

        Assert.Equal(at, s.Value, 2);
        Assert.Equal(point.X, s.HandleRect!.CanvasCenter.X, 1);
    }

    [Fact]
    public void DropdownShowsItsChoiceAndToggleRowsFlipWhereverClicked()
    {
        var d = UiControls.Dropdown(root, "dropControl", UiPlace.Center(new Vector2(300, 50)), new[] { "Tilt", "Arrows", "Wheel" }, 2);
        Assert.Equal("Wheel", d.CaptionText!.Value);

        var t = UiControls.Toggle(root, "btnSound", UiPlace.Top(new Vector2(300, 44), new Vector2(0, -20)), "Sound");
        var label = t.Transform.Find("Label")!;
        // Clicks the label and not the box, to show that the whole row acts as the switch.
        UiTestDriver.Click(label.SceneObject);
        Assert.True(t.IsOn);
        Assert.True(t.Checkmark!.Enabled);
    }

    [Fact]
    public void TheGamesThemeIsWhatTheEnginesOwnControlsDrawWith()
    {
        // Runs before the dropdown is made and opened, so the list is built with the game's setup
        // in place.
        NitroDrift.Shell.GameScenes.RegisterAll();
        var drop = UiControls.Dropdown(root, "ddControls", UiPlace.Center(new Vector2(300, 50)), new[] { "Tilt", "Arrows" });

        UiTestDriver.Click("ddControls");

        // The list and its items are created when the dropdown opens, so they can only be found by
        // name after the click.
        var list = SceneObject.Find("Dropdown List")!.GetComponent<Image>()!;
        var chosen = SceneObject.Find("Item 0: Tilt")!.GetComponent<Image>()!;
        Assert.Equal(Color.FromHex("#FF8A00"), UiPalette.Accent);
        Assert.Equal(UiPalette.Accent, chosen.Color);
        // The list must be opaque whatever alpha the panel colour has, or the screen behind would
        // show through its items.
        Assert.Equal(UiPalette.Panel.WithAlpha(1f), list.Color);
        Assert.Equal(UiPalette.PanelEdge, list.OutlineColor);
        Assert.True(drop.IsExpanded);
    }
}
