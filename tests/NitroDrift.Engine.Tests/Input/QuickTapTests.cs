using System.Numerics;
using NitroDrift.Engine.Raylib;

namespace NitroDrift.Engine.Tests.Input;

using Input = NitroDrift.Engine.Input;

/// <summary>A press and release that both land between two frames still count, once.</summary>
public class QuickTapTests
{
    private readonly SimulatedInput sim;

    public QuickTapTests()
    {
        GameEngine.Initialize();
        Log.ConsoleEnabled = false;
        sim = (SimulatedInput)Input.Backend;
    }

    private string Frame(Key key)
    {
        GameEngine.Step();
        return (Input.GetKeyDown(key) ? "D" : "") + (Input.GetKey(key) ? "h" : "-") + (Input.GetKeyUp(key) ? "U" : "");
    }

    [Theory]
    // what happens before the frames -> what each frame shows: D pressed, then h held or - up, U released
    [InlineData("tap", "Dh -U - - -")]
    [InlineData("tap tap", "Dh -U Dh -U -")]                 // two taps in one frame play one after the other
    [InlineData("hold tap", "-U Dh h h h")]                 // a re-press while held: let go, then down again
    [InlineData("", "- - - - -")]
    public void ATapShorterThanAFrameShowsAsOneFramePress(string before, string frames)
    {
        foreach (var what in before.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (what == "hold") { sim.SetKey(Key.Space, true); GameEngine.Step(); }
            else sim.Tap(Key.Space);
        }
        Assert.Equal(frames, string.Join(' ', Enumerable.Range(0, 5).Select(_ => Frame(Key.Space))));
    }

    [Fact]
    public void ATouchpadTapClicksAButtonOnceAndAQuickArrowMovesTheFocusOnce()
    {
        var canvas = UI.UiBuild.Canvas();
        var screenObject = new SceneObject("Screen", canvas.Transform);
        RectTransform.Of(screenObject).Stretch();
        var screen = screenObject.AddComponent<FocusScope>();
        int clicks = 0;
        UI.UiBuild.Button(screen, "Play", new Vector2(640, 400), new Vector2(160, 60)).OnClick.AddListener(() => clicks++);
        UI.UiBuild.Button(screen, "Quit", new Vector2(640, 250), new Vector2(160, 60));
        UiTestDriver.MoveTo(new Vector2(640, 400));

        sim.TapPointer();
        GameEngine.Step(4);
        Assert.Equal(1, clicks);

        Assert.Equal("Play", UiNavigation.Focused?.SceneObject.Name);
        sim.Tap(Key.Down);
        GameEngine.Step(4);
        Assert.Equal("Quit", UiNavigation.Focused?.SceneObject.Name);
    }

    public static TheoryData<string, string> RawClicks => new()
    {
        // raw events read each frame ("p" press, "r" release, "." none; "+" the state shows a press) -> clicks lost per frame
        { "pr . .", "0 1 0" },           // press and release between two polls: lost, found a frame later
        { "p+ . r .", "0 0 0 0" },       // a slower click the state showed
        { "p . + r", "0 0 0 0" },        // ... even when the state shows it a frame after the raw press
        { "prpr . .", "0 2 0" },         // a double tap inside one frame
        { "p . . .", "0 0 0 0" },        // held and never shown: it went to another window
        { "r pr .", "0 0 1" },           // a release whose press came before we listened is ignored
        { "pr+ .", "0 0" },              // the state caught it after all
    };

    [Theory]
    [MemberData(nameof(RawClicks))]
    public void RawButtonEventsThePolledStateNeverShowedAreLostClicks(string frames, string lost)
    {
        var matcher = new LostClickMatcher();
        var found = frames.Split(' ').Select(f =>
        {
            var raw = f.Where(c => c is 'p' or 'r').Select(c => c == 'p').ToList();
            return matcher.Update(raw, f.Contains('+')).ToString();
        });
        Assert.Equal(lost, string.Join(' ', found));
    }
}
