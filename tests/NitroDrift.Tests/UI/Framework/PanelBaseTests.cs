/*
 * Checks what PanelBase gives a screen: button registration with fixed arguments, showing and
 * hiding its UIRoot, and handling of focus and the back key. Small nested screens and watcher
 * components record what reaches them, and UiTestDriver supplies the clicks and key taps.
 * BuildView assigns the buttons while the screen's holder is inactive, because the registrations
 * in OnWake read those fields when the holder is switched on.
 */
using System.Numerics;
using NitroDrift.Engine;
using NitroDrift.UI.Framework;

namespace NitroDrift.Tests.UI.Framework;

public sealed class PanelBaseTests
{
    /// <summary>A screen as the game writes them: base wake first, then its buttons.</summary>
    private sealed class TestView : PanelBase<TestView>
    {
        public readonly List<string> Calls = new();
        public Button? btnPlay, btnUp, btnNext, btnSwatch, btnNitro, btnName, btnObj;
        public SceneObject? target;

        /// <summary>
        /// Registers one button per kind of handler, so the button fields and target must be set
        /// before the screen wakes. Each call records a distinct text in Calls.
        /// </summary>
        protected override void OnWake()
        {
            base.OnWake();
            RegisterBtn(btnPlay, OnBtnPlayClick);
            RegisterBtn(btnUp, n => Calls.Add($"num {n}"), 3);
            RegisterBtn(btnNext, b => Calls.Add($"bool {b}"), true);
            // The parameter type is written out to select the overload that passes the button
            // itself; btnName below uses string to receive the name instead.
            RegisterBtn(btnSwatch, (Button b) => Calls.Add($"button {b.Name}"));
            RegisterBtn(btnNitro, (a, b) => Calls.Add($"two {a} {b}"), true, false);
            RegisterBtn(btnName, (string n) => Calls.Add($"name {n}"));
            RegisterBtn(btnObj, go => Calls.Add($"obj {go.Name}"), target!);
        }

        private void OnBtnPlayClick() => Calls.Add("play");
    }

    /// <summary>A dialog whose back closes it.</summary>
    private sealed class DialogView : PanelBase<DialogView>
    {
        public int Backs;
        /// <summary>
        /// Counts as well as hides, so a test can tell that back arrived exactly once.
        /// </summary>
        protected override void OnBack() { Backs++; Hide(); }
    }

    /// <summary>An overlay of the race that leaves the keys to the car.</summary>
    private sealed class HudView : PanelBase<HudView>
    {
        /// <summary>
        /// With false, this screen neither takes the focus nor consumes Escape, even while it is
        /// shown.
        /// </summary>
        protected override bool TakesNavigationKeys => false;
    }

    private sealed class EscWatcher : Behaviour
    {
        public int Presses;
        /// <summary>
        /// Stands for game code reading the keyboard: it counts only presses that no screen has
        /// consumed.
        /// </summary>
        protected override void OnFrame() { if (Input.GetKeyDown(Key.Escape)) Presses++; }
    }

    /// <summary>
    /// Counts real changes of the active state, which reveals a needless switch off and on that
    /// ActiveSelf alone would hide.
    /// </summary>
    private sealed class EnableCounter : Behaviour
    {
        public int Enables, Disables;
        protected override void OnEnabled() => Enables++;
        protected override void OnDisabled() => Disables++;
    }

    private readonly Canvas canvas;

    public PanelBaseTests()
    {
        GameEngine.Initialize();
        Log.ConsoleEnabled = false;
        canvas = new SceneObject("Canvas").AddComponent<Canvas>();
    }

    /// <summary>
    /// Parents the button to the canvas, not to a screen's UIRoot, so it can be clicked while that
    /// root is hidden. Different x values keep the buttons from overlapping.
    /// </summary>
    private Button MakeButton(string name, float x)
    {
        var o = new SceneObject(name, canvas.Transform);
        RectTransform.Of(o).Place(Vector2.Zero, new Vector2(0.5f, 0.5f), new Vector2(100, 60), new Vector2(x, 100));
        o.AddComponent<Image>();
        return o.AddComponent<Button>();
    }

    /// <summary>Builds the screen on an inactive holder, wires it as a scene would, then lets it wake.</summary>
    private TestView BuildView(bool rootShown = false)
    {
        var holder = new SceneObject("TestView");
        // Keeps AddComponent from waking the view before its fields are filled; the activation at
        // the end triggers OnWake.
        holder.SetActive(false);
        var view = holder.AddComponent<TestView>();
        view.UIRoot = new SceneObject("Root", canvas.Transform);
        view.UIRoot.SetActive(rootShown);
        view.btnPlay = MakeButton("btnPlay", 60);
        view.btnUp = MakeButton("btnUp", 180);
        view.btnNext = MakeButton("btnNext", 300);
        view.btnSwatch = MakeButton("btnSwatch", 420);
        view.btnNitro = MakeButton("btnNitro", 540);
        view.btnName = MakeButton("btnName", 660);
        view.btnObj = MakeButton("btnObj", 780);
        view.target = view.UIRoot;
        holder.SetActive(true);
        return view;
    }

    [Theory]
    [InlineData("btnPlay", "play")]
    [InlineData("btnUp", "num 3")]
    [InlineData("btnNext", "bool True")]
    [InlineData("btnSwatch", "button btnSwatch")]
    [InlineData("btnNitro", "two True False")]
    [InlineData("btnName", "name btnName")]
    [InlineData("btnObj", "obj Root")]
    public void EachRegisterKindPassesItsFixedArguments(string button, string expected)
    {
        var view = BuildView();
        UiTestDriver.Click(button);
        Assert.Equal(new[] { expected }, view.Calls);
    }

    [Fact]
    public void RegisteringTwiceCallsTwiceInOrderAndNamesAreReadAtClickTime()
    {
        var view = BuildView();
        // Adds to the handler registered in OnWake instead of replacing it.
        view.RegisterBtn(view.btnPlay, () => view.Calls.Add("again"));
        view.RegisterBtn(view.btnName, (string n) => view.Calls.Add($"later {n}"));
        // Renamed after both registrations, yet both handlers must report the new name; the driver
        // also has to look the button up by it.
        view.btnName!.SceneObject.Name = "renamed";

        UiTestDriver.Click("btnPlay");
        UiTestDriver.Click("renamed");

        Assert.Equal(new[] { "play", "again", "name renamed", "later renamed" }, view.Calls);
    }

    [Fact]
    public void ShowOnAShownScreenAndHideOnAHiddenOneChangeNothing()
    {
        var view = BuildView(rootShown: true);
        // Added to an active object, so the counter has its one enable before Show is called.
        var counter = view.UIRoot!.AddComponent<EnableCounter>();

        view.Show();
        Assert.True(view.UIRoot.ActiveSelf);
        Assert.Equal((1, 0), (counter.Enables, counter.Disables));

        view.Hide();
        view.Hide();
        Assert.False(view.UIRoot.ActiveSelf);
        // The second Hide adds no further disable.
        Assert.Equal((1, 1), (counter.Enables, counter.Disables));
    }

    [Fact]
    public void MissingButtonsAndHandlersRegisterNothing()
    {
        var view = BuildView();
        view.RegisterBtn(null, () => view.Calls.Add("never"));
        // The cast picks one overload, since a bare null would fit several.
        view.RegisterBtn(view.btnPlay, (RegisterNull?)null);
        UiTestDriver.Click("btnPlay");
        // Only the handler from OnWake answers; the null registration neither removed it nor added
        // a failing call.
        Assert.Equal(new[] { "play" }, view.Calls);
    }

    [Fact]
    public void AShownScreenTakesTheFocusAndBackWhileAnOptedOutOneLeavesThemToTheGame()
    {
        var hud = new SceneObject("HudView").AddComponent<HudView>();
        hud.UIRoot = new SceneObject("HudRoot", canvas.Transform);
        var dialog = new SceneObject("DialogView").AddComponent<DialogView>();
        dialog.UIRoot = new SceneObject("DialogRoot", canvas.Transform);
        var yes = MakeButton("btnYes", 640);
        yes.Transform.SetParent(dialog.UIRoot.Transform, false);
        var game = new SceneObject("Race").AddComponent<EscWatcher>();
        GameEngine.Step(1);
        // The HUD is shown too, but the focus goes to the button of the dialog, the screen that
        // takes navigation keys.
        Assert.Same(yes, UiNavigation.Focused);

        UiTestDriver.Tap(Key.Escape);   // closes the dialog, not seen by the race
        UiTestDriver.Tap(Key.Escape);   // only the HUD is left: the race gets it

        // Two taps were sent: one ended at the dialog and one at the race, so neither was handled
        // twice.
        Assert.Equal(1, dialog.Backs);
        Assert.False(dialog.UIRoot.ActiveSelf);
        Assert.Equal(1, game.Presses);
    }
}
