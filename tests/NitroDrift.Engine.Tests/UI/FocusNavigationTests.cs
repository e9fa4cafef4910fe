/*
 * Checks how keys, gamepad and pointer move the focus between controls, press them and go back.
 * The constructor makes a canvas with one FocusScope; a test fills it with buttons, steps the
 * engine so that a control gets the focus, then sends input and reads UiNavigation.Focused. Layer
 * puts a further scope on top, and Button notes its clicks by name in a shared list. KeyWatcher
 * plays the part of the game and shows which presses the UI left to it. Focus follows changes to
 * the scene as frames run, so a step or a driver call comes before the check.
 */
using System.Numerics;

namespace NitroDrift.Engine.Tests.UI;

public class FocusNavigationTests
{
    private readonly Canvas canvas;
    private readonly FocusScope screen;
    private readonly List<string> clicks = new();

    public FocusNavigationTests()
    {
        GameEngine.Initialize();
        Log.ConsoleEnabled = false;
        canvas = UiBuild.Canvas();
        screen = Layer("Screen");
    }

    /// <summary>
    /// Adds a scope that fills the canvas. Later layers come later among the canvas's children, and
    /// the tests count on them lying above the earlier ones.
    /// </summary>
    private FocusScope Layer(string name)
    {
        var o = new SceneObject(name, canvas.Transform);
        RectTransform.Of(o).Stretch();
        return o.AddComponent<FocusScope>();
    }

    /// <summary>
    /// Adds a button whose clicks are noted by name, so a test can check both which control was
    /// pressed and how often.
    /// </summary>
    private Button Button(Component parent, string name, float x, float y)
    {
        var b = UiBuild.Button(parent, name, new Vector2(x, y), new Vector2(160, 60));
        b.OnClick.AddListener(() => clicks.Add(name));
        return b;
    }

    /// <summary>Cells "r0c0".."r2c2", row 0 at the top.</summary>
    private void Grid()
    {
        // Columns are 200 apart and rows 120 apart, with y growing upwards: r1c2 is at x 440 + 2 *
        // 200 = 840 and y 560 - 120 = 440.
        for (int r = 0; r < 3; r++)
            for (int c = 0; c < 3; c++)
                Button(screen, $"r{r}c{c}", 440 + c * 200, 560 - r * 120);
    }

    /// <summary>
    /// Null when nothing has the focus.
    /// </summary>
    private static string? FocusedName => UiNavigation.Focused?.SceneObject.Name;

    [Theory]
    [InlineData("", "r0c0")]                              // a screen opens on its top-left control
    [InlineData("Right Right", "r0c2")]
    [InlineData("Right Right Right", "r0c2")]             // no wrap past the edge
    [InlineData("Down Right", "r1c1")]
    [InlineData("S D D W A", "r0c1")]                     // WASD
    [InlineData("DpadDown DpadDown DpadRight", "r2c1")]   // d-pad
    [InlineData("Down Down Down Up", "r1c0")]
    public void MovesInAThreeByThreeGridGoToTheNeighbourThatWay(string moves, string expected)
    {
        Grid();
        // The first step gives the focus to r0c0 before any move is sent, which is all the empty
        // case checks.
        GameEngine.Step(1);
        foreach (var m in moves.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // A word is tried as a key first and as a gamepad button if no key has that name.
            // "Down Down Down Up" goes to r1, r2, stays on r2 at the edge, and comes back to r1.
            if (Enum.TryParse<Key>(m, out var key)) UiTestDriver.Tap(key);
            else UiTestDriver.Tap(Enum.Parse<GamepadButton>(m));
        }
        Assert.Equal(expected, FocusedName);
    }

    [Fact]
    public void ARowSkipsADisabledButtonAndFocusLeavesAControlThatBecomesDisabled()
    {
        Button(screen, "A", 300, 360);
        var b = Button(screen, "B", 500, 360);
        var c = Button(screen, "C", 700, 360);
        b.Interactable = false;
        GameEngine.Step(1);

        UiTestDriver.Tap(Key.Right);
        Assert.Equal("C", FocusedName);

        // B is still disabled, so A is the only control left that can take the focus.
        c.Interactable = false;   // say a buy button after the purchase
        GameEngine.Step(1);
        Assert.Equal("A", FocusedName);
        Assert.False(c.IsFocused);
    }

    [Fact]
    public void ASheetOfTheSameScreenClosingGivesTheFocusBackToTheControlThatOpenedIt()
    {
        // a pause screen: the menu face and the settings face share one scope, one shown at a time
        var menu = UiBuild.Box(screen, "Menu", new Vector2(640, 360), new Vector2(600, 500)).SceneObject;
        // Both faces lie in the same place under one scope, so only their active state tells which
        // controls can be reached.
        var sheet = UiBuild.Box(screen, "Sheet", new Vector2(640, 360), new Vector2(600, 500)).SceneObject;
        Button(menu.GetComponent<Image>()!, "Resume", 640, 300);
        Button(menu.GetComponent<Image>()!, "Settings", 640, 200);
        Button(menu.GetComponent<Image>()!, "MoreGames", 640, 100);
        Button(sheet.GetComponent<Image>()!, "Done", 640, 60);
        sheet.SetActive(false);
        GameEngine.Step(1);
        // Moves off the first button, so that the return to Settings later can't be mistaken for
        // the scope's usual starting choice.
        UiTestDriver.Tap(Key.Down);
        Assert.Equal("Settings", FocusedName);

        menu.SetActive(false);
        sheet.SetActive(true);
        GameEngine.Step(1);
        Assert.Equal("Done", FocusedName);
        // The scope stayed open while its faces were swapped, so it can go back to the control
        // that had the focus before the sheet was shown.
        sheet.SetActive(false);
        menu.SetActive(true);
        GameEngine.Step(1);
        Assert.Equal("Settings", FocusedName);
        // Shows that the restored focus also takes presses, and that swapping the faces clicked
        // nothing by itself.
        UiTestDriver.Tap(Key.Enter);
        Assert.Equal(new[] { "Settings" }, clicks);

        // Closing the scope itself is different from swapping faces inside it: the remembered
        // control is dropped, and the screen starts again on its top button.
        screen.SceneObject.SetActive(false);   // the screen closes, and opens again later
        GameEngine.Step(1);
        screen.SceneObject.SetActive(true);
        GameEngine.Step(1);
        Assert.Equal("Resume", FocusedName);
    }

    [Fact]
    public void ScreenGoesToItsDefaultControlAndAStickHeldRepeatsAfterAPause()
    {
        for (int i = 0; i < 6; i++) Button(screen, "Item" + i, 640, 650 - i * 100);
        // Child 1 is Item1. Without a default the focus would start on the topmost button, Item0.
        screen.DefaultFocus = screen.SceneObject.Transform.Children[1].SceneObject.GetComponent<Button>();
        var input = (SimulatedInput)Engine.Input.Backend;
        GameEngine.Step(1);
        Assert.Equal("Item1", FocusedName);

        input.SetAxis(GamepadAxis.LeftY, 0.9f);   // held down
        GameEngine.Step(1);
        Assert.Equal("Item2", FocusedName);
        // Counts 60 steps to a second and stops two short of the delay, so the held stick has made
        // only its first move.
        GameEngine.Step((int)(NavigationInput.RepeatDelay * 60) - 2);
        Assert.Equal("Item2", FocusedName);
        // Covers the rest of the delay and two intervals: three more moves, from Item2 to Item5,
        // with a few steps to spare.
        GameEngine.Step((int)(NavigationInput.RepeatInterval * 60) * 2 + 4);
        Assert.Equal("Item5", FocusedName);   // repeated, then held at the end of the list
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void EnterOrSpacePressesTheFocusedControlAndTheGameDoesNotSeeThePress(Key key)
    {
        Button(screen, "Play", 640, 400);
        // Watches the same key as the UI. Its count must stay at 0, because otherwise one press
        // would work the menu and the game at once.
        var game = new SceneObject("Game").AddComponent<KeyWatcher>();
        game.Key = key;
        GameEngine.Step(1);

        UiTestDriver.Tap(key);

        Assert.Equal(new[] { "Play" }, clicks);
        Assert.Equal(0, game.Presses);
    }

    [Fact]
    public void GamepadAPressesAndToggleAndSliderAnswerKeys()
    {
        // Sound lies above Volume, so it gets the focus first and the gamepad press reaches the
        // toggle.
        var toggle = UiBuild.Box(screen, "Sound", new Vector2(640, 500), new Vector2(300, 50)).SceneObject.AddComponent<Toggle>();
        var slider = UiBuild.Box(screen, "Volume", new Vector2(640, 300), new Vector2(300, 30)).SceneObject.AddComponent<Slider>();
        slider.SetValueWithoutNotify(0.5f);
        GameEngine.Step(1);

        UiTestDriver.Tap(GamepadButton.South);
        Assert.True(toggle.IsOn);

        UiTestDriver.Tap(Key.Down);
        // A counts as left here. Two steps up and one down from 0.5 leave one step of 0.05, so the
        // slider ends at 0.55.
        UiTestDriver.Tap(Key.Right);
        UiTestDriver.Tap(Key.Right);
        UiTestDriver.Tap(Key.A);
        Assert.Equal("Volume", FocusedName);   // left and right moved the value, not the focus
        Assert.Equal(0.55f, slider.Value, 3);
    }

    [Fact]
    public void WithNoScopeOpenTheKeysStayWithTheGame()
    {
        screen.SceneObject.SetActive(false);   // a race with only the HUD, say
        var game = new SceneObject("Game").AddComponent<KeyWatcher>();
        game.Key = Key.Space;
        GameEngine.Step(1);

        UiTestDriver.Tap(Key.Space);
        // The watcher counts only Space, so this tap does not change its count; it sends a back
        // key while there is no scope to take it.
        UiTestDriver.Tap(Key.Escape);

        Assert.Null(UiNavigation.Current);
        Assert.Equal(1, game.Presses);
    }

    [Fact]
    public void BackRunsTheTopScreensHandlerOnlyAndFocusReturnsBelow()
    {
        var log = new List<string>();
        Button(screen, "Garage", 300, 360);
        Button(screen, "Shop", 700, 360);
        screen.Back = () => log.Add("screen");
        GameEngine.Step(1);
        // Puts the focus on Shop, so that returning there after the dialog shows it was
        // remembered, as Garage would be the starting choice.
        UiTestDriver.Tap(Key.Right);

        var dialog = Layer("Dialog");
        Button(dialog, "Yes", 640, 200);
        // The handler hides its own layer, which makes the screen below the top scope again and
        // brings back its focus.
        dialog.Back = () => { log.Add("dialog"); dialog.SceneObject.SetActive(false); };
        GameEngine.Step(1);
        Assert.Equal("Yes", FocusedName);

        UiTestDriver.Tap(Key.Escape);
        Assert.Equal(new[] { "dialog" }, log);
        Assert.Equal("Shop", FocusedName);

        // Backspace and the east button mean back just as Escape does. With the dialog hidden,
        // both now run the screen's handler.
        UiTestDriver.Tap(Key.Backspace);
        UiTestDriver.Tap(GamepadButton.East);
        Assert.Equal(new[] { "dialog", "screen", "screen" }, log);
    }

    [Fact]
    public void BackWithoutAHandlerIsLeftToTheGame()
    {
        // The scope is open and has a control in focus, but its Back is not set, so Escape has to
        // reach the watcher.
        Button(screen, "Play", 640, 400);
        var game = new SceneObject("Game").AddComponent<KeyWatcher>();
        game.Key = Key.Escape;
        GameEngine.Step(1);

        UiTestDriver.Tap(Key.Escape);

        Assert.Equal(1, game.Presses);
    }

    [Fact]
    public void HoverMovesTheFocusAndTheFocusedGraphicIsDrawnWithTheRing()
    {
        Button(screen, "Left", 300, 360);
        var right = Button(screen, "Right", 900, 360);
        Button(Layer("Other"), "Covered", 640, 100);   // a scope above: the pointer cannot focus into the one below
        GameEngine.Step(1);
        Assert.Equal("Covered", FocusedName);

        UiTestDriver.MoveTo(RectTransform.Of(right.SceneObject).CanvasCenter);
        Assert.Equal("Covered", FocusedName);

        // Child 0 is the screen made by the constructor and child 1 is the covering layer. Hiding
        // that layer opens the screen to the pointer again.
        canvas.Transform.Children[1].SceneObject.SetActive(false);
        // Left spans x 220 to 380 and Right 820 to 980, so the pointer is over neither. The focus
        // falls to Left as the screen's starting choice, not through hovering.
        UiTestDriver.MoveTo(new Vector2(640, 700));
        Assert.Equal("Left", FocusedName);
        UiTestDriver.MoveTo(RectTransform.Of(right.SceneObject).CanvasCenter);
        Assert.Equal("Right", FocusedName);
        var ringed = UiTree.Collect().Where(i => i.Focused).Select(i => i.Graphic.SceneObject.Name);
        // The whole list is compared, so the ring must also have left the button that had the
        // focus before.
        Assert.Equal(new[] { "Right" }, ringed);
        Assert.Equal(SelectableState.Highlighted, right.State);
    }

    [Fact]
    public void KeysOpenADropdownScrollItsLongListAndPickAnEntry()
    {
        var drop = UiBuild.Box(screen, "Car", new Vector2(640, 650), new Vector2(300, 50)).SceneObject.AddComponent<Dropdown>();
        drop.AddOptions(Enumerable.Range(0, 17).Select(i => "Car " + i));
        var picked = new List<int>();
        drop.OnValueChanged.AddListener(picked.Add);
        GameEngine.Step(1);

        UiTestDriver.Tap(Key.Enter);
        Assert.True(drop.IsExpanded);
        Assert.Equal("Item 0: Car 0", FocusedName);
        // Nine moves down from entry 0 reach entry 9, which is expected to need scrolling.
        for (int i = 0; i < 9; i++) UiTestDriver.Tap(Key.Down);
        Assert.Equal("Item 9: Car 9", FocusedName);

        // The focused entry was scrolled into the list's window, and entries far outside it are not drawn.
        var list = SceneObject.Find("Dropdown List")!;
        var window = Rect.Bounds(RectTransform.Of(list).CanvasQuad);
        var item = Rect.Bounds(RectTransform.Of(SceneObject.Find("Item 9: Car 9")!).CanvasQuad);
        // Half a unit of slack at both ends absorbs rounding in the scroll position.
        Assert.True(item.Y >= window.Y - 0.5f && item.Max.Y <= window.Max.Y + 0.5f, $"{item} outside {window}");

        UiTestDriver.Tap(Key.Space);
        Assert.Equal(new[] { 9 }, picked);
        Assert.False(drop.IsExpanded);
        // The list's entries are gone after the pick, and this step lets the focus return to the
        // dropdown itself.
        GameEngine.Step(1);
        Assert.Equal("Car", FocusedName);

        UiTestDriver.Tap(Key.Enter);
        Assert.Equal("Item 9: Car 9", FocusedName);   // reopens on the chosen entry
        // Escape closes the list without choosing, so the picked list still holds just the one
        // entry.
        UiTestDriver.Tap(Key.Escape);
        Assert.False(drop.IsExpanded);
        Assert.Equal(new[] { 9 }, picked);
    }

    /// <summary>
    /// Counts the presses of one key that still reach ordinary game code. It reads Engine.Input
    /// each frame as a game object would, so a press the UI has used up does not show here.
    /// </summary>
    private sealed class KeyWatcher : Behaviour
    {
        public Key Key;
        public int Presses;
        protected override void OnFrame() { if (Engine.Input.GetKeyDown(Key)) Presses++; }
    }
}
