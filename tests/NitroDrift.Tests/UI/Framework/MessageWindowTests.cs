/*
 * Checks the life of the message popup: hidden at scale zero after Init, popping in on
 * ShowMessage, holding, then shrinking until it hides itself. The constructor builds the window
 * with its text child, calls Init and steps one frame, so each test starts from a hidden window.
 * Tests advance time in fixed frames and measure how long the window stays active.
 */
using System.Numerics;
using NitroDrift.Engine;
using NitroDrift.UI.Framework;

namespace NitroDrift.Tests.UI.Framework;

public sealed class MessageWindowTests
{
    /// <summary>
    /// Frame time in seconds for each step; frame counts times this value give the elapsed time.
    /// </summary>
    private const float Dt = 1f / 60f;
    private readonly MessageWindow window;
    private readonly Text line;

    public MessageWindowTests()
    {
        GameEngine.Initialize();
        Log.ConsoleEnabled = false;
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var box = new SceneObject("MessageWindow", canvas.Transform);
        line = new SceneObject("Text", box.Transform).AddComponent<Text>();
        window = box.AddComponent<MessageWindow>();
        window.Init();
        GameEngine.Step(1, Dt);
    }

    private float Scale => window.Transform.LocalScale.X;

    /// <summary>Steps until the window hides; the seconds that took.</summary>
    private float SecondsUntilHidden()
    {
        int frames = 0;
        // The limit of 600 frames, 10 s, turns a window that never hides into a failed range check
        // instead of an endless loop.
        while (window.SceneObject.ActiveSelf && frames < 600) { GameEngine.Step(1, Dt); frames++; }
        return frames * Dt;
    }

    [Fact]
    public void InitHidesTheWindowAtScaleZero()
    {
        Assert.Same(window, MessageWindow.Instance);
        Assert.False(window.SceneObject.ActiveSelf);
        Assert.Equal(Vector3.Zero, window.Transform.LocalScale);
    }

    [Fact]
    public void AMessagePopsInHoldsAndShrinksAwayInAboutOnePointTwoSeconds()
    {
        window.ShowMessage("Not enough coins");
        Assert.Equal("Not enough coins", line.Value);
        Assert.True(window.SceneObject.ActiveSelf);
        // A third of a second, by which time the pop-in must have reached full size.
        GameEngine.Step(20, Dt);
        Assert.Equal(1f, Scale, 3);

        // The helper counts only from its own call, so the 20 frames already stepped are added.
        float hidden = 20 * Dt + SecondsUntilHidden();
        Assert.InRange(hidden, 1.15f, 1.3f);
        Assert.Equal(0f, Scale, 2);
    }

    [Fact]
    public void ASecondMessageReplacesTheFirstAtOnceAndRestartsTheClock()
    {
        window.ShowMessage("first");
        GameEngine.Step(6, Dt);   // 0.1 s
        float before = Scale;
        window.ShowMessage("Upgrade done");
        Assert.Equal("Upgrade done", line.Value);

        float last = before;
        for (int i = 0; i < 30; i++)   // through pop-in and into the hold: never shrinks
        {
            GameEngine.Step(1, Dt);
            // The tiny margin allows for float rounding; a restart of the pop-in from zero would
            // fail here.
            Assert.True(Scale >= last - 1e-6f);
            last = Scale;
        }
        float hidden = 30 * Dt + SecondsUntilHidden();
        // Measured from the second message. Had the first clock kept running, the window would
        // hide about 0.1 s sooner, near 1.1 s and below the range.
        Assert.InRange(hidden, 1.15f, 1.3f);
    }

    [Fact]
    public void WhilePausedAMessagePopsInButHoldsUntilTimeRunsAgain()
    {
        Time.TimeScale = 0f;
        window.ShowMessage("Paused");
        GameEngine.Step(30, Dt);
        Assert.Equal(1f, Scale, 3);
        // Five more seconds of real time, far beyond the normal life of a message, must not end
        // the hold.
        GameEngine.Step(300, Dt);
        Assert.True(window.SceneObject.ActiveSelf);

        Time.TimeScale = 1f;
        // The pop-in is already over, so only the hold and the shrinking remain, which takes less
        // than the full 1.2 s.
        Assert.InRange(SecondsUntilHidden(), 0.6f, 1f);
    }

    [Fact]
    public void ToastWithoutAWindowOnlyLogs()
    {
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            // Removes the window built by the constructor, so Toast has nothing to show the text
            // on and must not throw.
            SceneObject.DestroyImmediate(window.SceneObject);
            MessageWindow.Toast("You got 3000 coins");
            Assert.True(log.Contains("You got 3000 coins"));
        }
        finally { Log.RemoveSink(log); }
    }
}
