/*
 * Runs small play scripts against a live engine whose canvas holds two panels with a button each,
 * and a score label. PlayScript.Parse refuses malformed text before a runner exists; text that
 * parses goes to a PlayScriptRunner, and Play steps the engine frame by frame until that runner
 * finishes. Results are then read from the runner's Failure, from the clicks list that the button
 * listeners fill, and from the key counters of a behaviour in the scene.
 */
using System.Numerics;
using NitroDrift.Engine.Tests.UI;

namespace NitroDrift.Engine.Tests.Scripting;

public class PlayScriptTests
{
    private readonly Canvas canvas;
    private readonly List<string> clicks = new();
    private readonly KeyCounter keys;

    /// <summary>Counts the frames a key reads as pressed, held and released, as a game behaviour would.</summary>
    private sealed class KeyCounter : Behaviour
    {
        /// <summary>
        /// Downs and Ups count edges while HeldFrames counts frames: a key held for half a second
        /// gives one down, one up and about 30 held frames.
        /// </summary>
        public int Downs, HeldFrames, Ups;
        protected override void OnFrame()
        {
            if (Engine.Input.GetKeyDown(Key.Enter)) Downs++;
            if (Engine.Input.GetKey(Key.Enter)) HeldFrames++;
            if (Engine.Input.GetKeyUp(Key.Enter)) Ups++;
        }
    }

    public PlayScriptTests()
    {
        GameEngine.Initialize();
        Log.ConsoleEnabled = false;
        canvas = UiBuild.Canvas();
        Panel("Dialog", 300);
        Panel("Other", 900);
        var label = UiBuild.Box(canvas, "Score", new Vector2(640, 600), new Vector2(200, 40)).SceneObject;
        // The text sits on a child, so expect-text Score has to look below the element it names.
        new SceneObject("Value", label.Transform).AddComponent<Text>().Value = "12 laps";
        keys = new SceneObject("keys").AddComponent<KeyCounter>();
        GameEngine.Step(1);   // one frame drawn, as the window shows it before the script starts
    }

    private void Panel(string name, float x)
    {
        var panel = UiBuild.Box(canvas, name, new Vector2(x, 360), new Vector2(400, 300));
        var ok = UiBuild.Button(panel, "OK", Vector2.Zero, new Vector2(120, 60));
        // Records the panel's name, not the button's: both buttons are called OK, which is also
        // what makes a bare "click OK" ambiguous.
        ok.OnClick.AddListener(() => clicks.Add(name));
    }

    /// <summary>
    /// Steps one frame at a time, up to maxFrames; at 60 frames a second, 2000 is about 33 seconds
    /// of script. A script still running then fails here instead of looping for ever. A runner
    /// stopped by a failing line counts as finished too, so callers check Failure themselves.
    /// </summary>
    private PlayScriptRunner Play(string text, int maxFrames = 2000)
    {
        var runner = PlayScriptRunner.Start(PlayScript.Parse("test.script", text), null);
        for (int i = 0; i < maxFrames && !runner.Finished; i++) GameEngine.Step(1);
        Assert.True(runner.Finished, "the script did not end");
        return runner;
    }

    [Theory]
    [InlineData("clik OK", 1, "unknown command 'clik'")]
    [InlineData("wait 1\n\n# a comment\nwait", 4, "takes 1 argument, not 0")]
    [InlineData("wait -1", 1, "'-1' is not a number of seconds")]
    [InlineData("wait soon", 1, "'soon' is not a number of seconds")]
    [InlineData("key Hyper", 1, "unknown key 'Hyper'")]
    [InlineData("hold Enter", 1, "takes 2 arguments, not 1")]
    [InlineData("click \"Play Button", 1, "a quote is not closed")]
    [InlineData("click Dialog OK", 1, "takes 1 argument, not 2")]
    [InlineData("wait-for OK", 1, "takes 2 arguments, not 1")]
    [InlineData("wait 1\nclick btn\"Play\"x", 2, "a quote in the middle of a word")]
    [InlineData("click \"Play\"x", 1, "characters after a closing quote")]
    [InlineData("expect-text Score \"12\"\"laps\"", 1, "a quote in the middle of a word")]
    [InlineData("expect-display colour blue", 1, "nothing called 'colour' to read")]
    public void AMalformedLineIsRefusedWithItsNumberBeforeAnythingRuns(string text, int line, string reason)
    {
        var e = Assert.Throws<PlayScriptException>(() => PlayScript.Parse("test.script", text));
        Assert.StartsWith($"test.script line {line}: {reason}", e.Message);
    }

    [Theory]
    [InlineData("")]
    [InlineData("\n  \n# only a comment\n")]
    public void AScriptWithNoCommandsIsRefused(string text)
    {
        var e = Assert.Throws<PlayScriptException>(() => PlayScript.Parse("test.script", text));
        // No single line is to blame here, so the message carries the script's name without a line
        // number.
        Assert.Equal("test.script: the script has no commands (only blank lines and comments)", e.Message);
    }

    [Fact]
    public void APathClicksTheOneElementItNames()
    {
        // The last two lines differ only in their quotes: for expect-text, the unquoted words
        // after the element's name are taken together as the expected text.
        var runner = Play("click Dialog/OK\nclick \"Other/OK\"\nexpect-visible Score\nexpect-text Score \"12 laps\"\nexpect-text Score 12 laps");
        Assert.Null(runner.Failure);
        Assert.Equal(new[] { "Dialog", "Other" }, clicks);
    }

    [Theory]
    [InlineData("wait 0.1\nclick OK", "line 2: click OK: 'OK' is ambiguous: 2 visible elements have that name; give a path such as 'Dialog/OK'")]
    [InlineData("click Dialog/Cancel", "line 1: click Dialog/Cancel: no visible element 'Dialog/Cancel'; visible controls: 'OK'")]
    [InlineData("expect-text Score 11 laps", "line 1: expect-text Score 11 laps: 'Score' says '12 laps'")]
    [InlineData("expect-scene Garage|Demo", "line 1: expect-scene Garage|Demo: the scene is 'Untitled'")]
    [InlineData("wait-for Results 0.5", "line 1: wait-for Results 0.5: 'Results' did not become visible within 0.5 s")]
    public void AFailedLineStopsTheScriptNamingIt(string text, string failure)
    {
        var runner = Play(text + "\nlog never reached");
        Assert.Equal("test.script " + failure, runner.Failure);
        // An ambiguous or unknown name has to fail before any button is pressed, rather than press
        // the first match.
        Assert.Empty(clicks);
        Assert.True(GameEngine.QuitRequested);
    }

    [Fact]
    public void HiddenElementsAreNotVisibleAndNotAmbiguous()
    {
        // With this panel inactive only one visible OK is left, so the bare name that is ambiguous
        // in the test above now works.
        SceneObject.Find("Other")!.SetActive(false);
        GameEngine.Step(1);
        var runner = Play("click OK");
        Assert.Null(runner.Failure);
        Assert.Equal(new[] { "Dialog" }, clicks);
    }

    [Fact]
    public void KeysArriveThroughTheInputPathAsADeviceWouldSendThem()
    {
        var runner = Play("key Enter\nhold Enter 0.5\nwait 0.1");
        Assert.Null(runner.Failure);
        // One edge of each sort from key and one from hold: a held key must not read as newly
        // pressed on each frame.
        Assert.Equal((2, 2), (keys.Downs, keys.Ups));
        Assert.InRange(keys.HeldFrames, 31, 33);   // one frame for the tap, half a second at 60 frames a second
    }

    [Fact]
    public void TapsShorterThanAFrameCountOnceLikeARealQuickTap()
    {
        var runner = Play("tap Dialog/OK\ntap-key Enter\ntap Other/OK\nwait 0.1");
        Assert.Null(runner.Failure);
        Assert.Equal(new[] { "Dialog", "Other" }, clicks);
        // The tap has to give one held frame as well as both edges; a press and release that
        // cancelled out before the frame would leave all three at 0.
        Assert.Equal((1, 1, 1), (keys.Downs, keys.Ups, keys.HeldFrames));
    }

    [Fact]
    public void WaitsCountUnscaledSecondsSoAPausedGameStillRunsItsScript()
    {
        // Scaled time stands still from here on, so a wait measured in it would never end and Play
        // would give up at its frame limit.
        Time.TimeScale = 0f;
        int before = Time.FrameCount;
        var runner = Play("wait 1");
        Assert.Null(runner.Failure);
        // 60 frames make up the second, and up to two more are accepted.
        Assert.InRange(Time.FrameCount - before, 60, 62);
    }
}
