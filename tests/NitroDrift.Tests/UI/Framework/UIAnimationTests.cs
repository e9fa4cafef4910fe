/*
 * Checks the tweens of UIAnimation for position, scale, colour, font size and counting text, and
 * the curve-driven tip pop. The constructor places the animation component on a canvas and a panel
 * at Home; tests start a tween, step the engine frame by frame and read the element afterwards.
 * The tweens advance with scaled time and stop when the animation's own object is hidden, so time
 * scale and active state decide whether they progress.
 */
using System.Numerics;
using NitroDrift.Engine;
using NitroDrift.UI.Framework;

namespace NitroDrift.Tests.UI.Framework;

public sealed class UIAnimationTests
{
    /// <summary>
    /// Lies off the line between From and To, so any position written by a tween differs from it.
    /// </summary>
    private static readonly Vector3 Home = new(5, 5, 0);
    private static readonly Vector3 From = Vector3.Zero;
    private static readonly Vector3 To = new(100, 0, 0);

    private readonly UIAnimation anim;
    private readonly RectTransform panel;

    public UIAnimationTests()
    {
        GameEngine.Initialize();
        Log.ConsoleEnabled = false;
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        anim = canvas.SceneObject.AddComponent<UIAnimation>();
        panel = RectTransform.Of(new SceneObject("Panel", canvas.Transform));
        panel.Transform.LocalPosition = Home;
    }

    /// <summary>The frame (counted from 1 after the start) in which the element first leaves home.</summary>
    [Theory]
    [InlineData(0f, 1f / 60f, 2)]
    [InlineData(0.125f, 0.0625f, 3)]
    public void ATweenFirstMovesOneFrameAfterItsWaitHasEnded(float waitTime, float dt, int firstMovingFrame)
    {
        // With no wait the first move comes in frame 2. A wait of 0.125 s at 0.0625 s a frame
        // lasts two frames, so the move comes in frame 3; both numbers are exact in binary, so
        // rounding cannot shift the frame.
        anim.TransfromPosition(panel, From, To, 0.5f, waitTime);
        Assert.Equal(Home, panel.Transform.LocalPosition);   // never in the frame it starts

        int frame = 0;
        // The limit of 100 frames ends the loop if the tween never moves.
        while (panel.Transform.LocalPosition == Home && frame < 100) { GameEngine.Step(1, dt); frame++; }

        Assert.Equal(firstMovingFrame, frame);
        // The first write already includes one frame of progress: 0.0625 / 0.5 = 0.125, which
        // gives x = 12.5 in the second case.
        Assert.Equal(Vector3.Lerp(From, To, dt / 0.5f), panel.Transform.LocalPosition);   // about at from
    }

    [Theory]
    [InlineData(0.03f)]   // 7 frames overshoot 0.2 s
    [InlineData(0.05f)]   // 4 frames hit it exactly
    public void APositionTweenLandsExactlyOnItsTargetAndHidesWhenAsked(float dt)
    {
        // Starts hidden, to show that a tween with the hide argument first switches its element
        // on.
        panel.SceneObject.SetActive(false);
        var r = anim.TransfromPosition(panel, From, To, 0.2f, 0f, hide: true);

        GameEngine.Step(2, dt);
        Assert.True(panel.SceneObject.ActiveSelf);   // shown by its first step
        // Twelve frames in all, at least 0.36 s, so the 0.2 s tween has ended at either frame
        // time.
        GameEngine.Step(10, dt);

        Assert.False(r.IsRunning);
        // Exact equality: an overshooting last frame must still write the target itself.
        Assert.Equal(To, panel.Transform.LocalPosition);
        Assert.False(panel.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void ATweenWithNoDurationNeverMovesButStillHides(float time)
    {
        // Zero and negative durations skip the movement, so the panel does not even jump to To,
        // but the hiding at the end still runs.
        anim.TransfromPosition(panel, From, To, time, 0f, hide: true);
        GameEngine.Step(5);
        Assert.Equal(Home, panel.Transform.LocalPosition);
        Assert.False(panel.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ThePlainPositionTweenLeavesAHiddenElementHidden()
    {
        panel.SceneObject.SetActive(false);
        // Without the hide argument the tween moves the element but leaves its active state alone.
        anim.TransfromPosition(panel, From, To, 0.1f, 0f);
        GameEngine.Step(20);
        Assert.Equal(To, panel.Transform.LocalPosition);
        Assert.False(panel.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ScaleColourAndFontSizeTweensEndOnTheirTargets()
    {
        var img = panel.SceneObject.AddComponent<Image>();
        var label = new SceneObject("Label", panel.Transform).AddComponent<Text>();
        label.SceneObject.SetActive(false);
        panel.SceneObject.SetActive(false);

        anim.TransfromScale(panel, Vector3.Zero, new Vector3(2, 2, 1), 0.25f, 0f);
        anim.TransfromColor(img, Color.Clear, Color.Red, 0.25f, 0f);
        // The fractional target shows how the size is converted: 20.9 ends as 20, not rounded up
        // to 21.
        anim.TransFontSize(label, 10, 20.9f, 0.25f, 0f);
        GameEngine.Step(30);

        Assert.Equal(new Vector3(2, 2, 1), panel.Transform.LocalScale);
        Assert.Equal(Color.Red, img.Color);
        Assert.Equal(20, label.FontSize);                  // the integer part
        Assert.True(panel.SceneObject.ActiveSelf);         // scale and colour show their element
        Assert.False(label.SceneObject.ActiveSelf);        // font size does not
    }

    [Fact]
    public void ACountUpShowsRisingWholeNumbersAndEndsOnTheTarget()
    {
        var label = panel.SceneObject.AddComponent<Text>();
        anim.TransFontNum(label, 0, 500, 1f, 0f);
        var shown = new List<int>();
        for (int i = 0; i < 80; i++)
        {
            GameEngine.Step(1);
            // The label is empty until the first number is written, and parsing an empty text
            // would throw.
            if (label.Value != "") shown.Add(int.Parse(label.Value));
        }
        Assert.Equal(500, shown[^1]);
        Assert.True(shown.Count > 30);
        // Equal to its sorted copy, so the count never goes backwards; repeated numbers are
        // allowed.
        Assert.Equal(shown.OrderBy(v => v), shown);
        Assert.True(shown[0] < 20);
    }

    [Theory]
    [InlineData(500f, 0f)]
    [InlineData(7f, 7f)]
    public void ACountThatDoesNotRiseWritesNothing(float from, float to)
    {
        // Covers a falling count and one with equal ends; in both the text already there must
        // survive.
        var label = panel.SceneObject.AddComponent<Text>();
        label.Value = "keep";
        anim.TransFontNum(label, from, to, 1f, 0f);
        GameEngine.Step(80);
        Assert.Equal("keep", label.Value);
    }

    [Fact]
    public void AtTimeScaleZeroTweensWaitForTimeToRunAgain()
    {
        Time.TimeScale = 0f;
        anim.TransfromPosition(panel, From, To, 0.2f, 0f);
        GameEngine.Step(60);
        // The first write happens even in stopped time, with zero progress, so the panel has left
        // Home for From.
        Assert.Equal(From, panel.Transform.LocalPosition);   // placed on its start, no further
        Time.TimeScale = 1f;
        GameEngine.Step(30);
        Assert.Equal(To, panel.Transform.LocalPosition);
    }

    [Fact]
    public void TweensStopWhenTheAnimationObjectIsHidden()
    {
        anim.TransfromPosition(panel, From, To, 1f, 0f);
        GameEngine.Step(10);
        var reached = panel.Transform.LocalPosition;
        // Hides the object that runs the tween, not the panel being moved; the panel must stay
        // where it was.
        anim.SceneObject.SetActive(false);
        GameEngine.Step(10);
        Assert.Equal(reached, panel.Transform.LocalPosition);
    }

    [Fact]
    public void ATipPopFollowsTheCurveFlatInZIgnoresRepeatsAndHidesAtTheEnd()
    {
        anim.PopCurve = AnimationCurve.Linear(0, 0, 1, 2);
        anim.TipSeconds = 0.5f;
        var tip = RectTransform.Of(new SceneObject("Tip", anim.Transform));

        GameEngine.Step(1, 0.05f);   // the pop starts its timer at one frame time
        anim.TipViewAni(tip);
        Assert.True(anim.Showing);
        GameEngine.Step(1, 0.05f);
        // The timer stands at 0.05 + 0.05 = 0.1 s, a fifth of 0.5 s; the curve from 0 to 2 gives
        // 0.4 there. Z is 0, not 0.4.
        Assert.Equal(new Vector3(0.4f, 0.4f, 0f), tip.Transform.LocalScale, new Vector3Near());

        anim.TipViewAni(tip);        // ignored: one pop at a time
        // Brings the timer to 0.4 s, still short of the end.
        GameEngine.Step(6, 0.05f);
        Assert.True(anim.Showing);
        // Reaches 0.5 s and ends the pop. Had the repeated call restarted the timer at 0.05 s, it
        // would stand at only 0.45 s and the tip would still show.
        GameEngine.Step(2, 0.05f);
        Assert.False(anim.Showing);
        Assert.False(tip.SceneObject.ActiveSelf);
    }

    private sealed class Vector3Near : IEqualityComparer<Vector3>
    {
        /// <summary>
        /// Allows for rounding in the summed frame times and the curve value.
        /// </summary>
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;
        public int GetHashCode(Vector3 v) => 0;
    }
}
