/*
 * Checks the order of behaviour hooks over a life: wake, enable, first frame, physics, frame,
 * after frame, disable, destroy. It also covers objects made or destroyed in the middle of a frame
 * and waits under a changed time scale. Tests step the engine with explicit frame lengths, where
 * 0.02 s gives one physics step, 0.04 s two and 0.01 s none, and compare Recorder's shared list.
 */
using System.Collections;
using NitroDrift.Engine;

namespace NitroDrift.Engine.Tests.Core;

public class LifecycleTests
{
    public LifecycleTests()
    {
        // One test ends with TimeScale at 0, so the others rely on this to start with a running
        // clock.
        GameEngine.Initialize();
        Log.ConsoleEnabled = false;
        Recorder.Calls.Clear();
    }

    [Fact]
    public void HooksRunInEngineOrderAndFirstFrameComesBeforeTheFirstFrameCall()
    {
        var o = new SceneObject("a");
        var r = o.AddComponent<Recorder>();
        r.Id = "a";
        Assert.Equal(new[] { ":wake", ":enable" }, Recorder.Calls);   // woken before the caller could set Id
        Recorder.Calls.Clear();

        GameEngine.Step(1, 0.02f);
        Assert.Equal(new[] { "a:first", "a:physics", "a:frame", "a:after" }, Recorder.Calls);

        Recorder.Calls.Clear();
        SceneObject.Destroy(o);
        // Destroy only marks the object. It still gets its hooks in the next frame, then disable
        // and destroy at the end of it.
        Assert.False(o.IsDestroyed);
        GameEngine.Step(1, 0.02f);
        Assert.True(o.IsDestroyed);
        Assert.Equal(new[] { "a:physics", "a:frame", "a:after", "a:disable", "a:destroy" }, Recorder.Calls);
    }

    [Fact]
    public void DisabledBehaviourOnHiddenObjectStillWakesButGetsNoCalls()
    {
        var root = new SceneObject("root");
        // Hidden before the component is added, so waking is put off until the object is shown and
        // the Id is already in the record.
        root.SetActive(false);
        var r = root.AddComponent<Recorder>();
        r.Id = "r";
        Assert.Empty(Recorder.Calls);
        root.SetActive(true);
        Assert.Equal(new[] { "r:wake", "r:enable" }, Recorder.Calls);
        r.Enabled = false;
        // Cleared after disabling, since that records a call itself.
        Recorder.Calls.Clear();
        GameEngine.Step(3, 0.02f);
        Assert.Empty(Recorder.Calls);
    }

    private sealed class Waiter : Behaviour
    {
        /// <summary>
        /// One counter per kind of wait, raised when that wait is over.
        /// </summary>
        public int Scaled, Real, Frames;
        public IEnumerator ScaledWait() { yield return new WaitForSeconds(0.5f); Scaled++; }
        public IEnumerator RealWait() { yield return new WaitForRealSeconds(0.5f); Real++; }
        public IEnumerator ZeroWait() { yield return new WaitForSeconds(0); Frames++; }
    }

    [Fact]
    public void ScaledWaitsStopAtTimeScaleZeroWhileRealTimeWaitsGoOn()
    {
        var w = new SceneObject("w").AddComponent<Waiter>();
        w.StartRoutine(w.ScaledWait());
        w.StartRoutine(w.RealWait());
        w.StartRoutine(w.ZeroWait());
        Assert.Equal(0, w.Frames);   // a zero wait still yields
        Time.TimeScale = 0;
        // One real second passes, enough for the half-second real wait, while scaled time stands
        // still. The zero wait needs just a frame, so it ends as well.
        GameEngine.Step(60, 1f / 60f);
        Assert.Equal((0, 1, 1), (w.Scaled, w.Real, w.Frames));
        Time.TimeScale = 1;
        GameEngine.Step(60, 1f / 60f);
        Assert.Equal(1, w.Scaled);
    }

    /// <summary>
    /// Makes one recorded object from the hook that When names; Done keeps later calls from making
    /// more.
    /// </summary>
    private sealed class Spawner : Behaviour
    {
        public string When = "frame";
        public bool Done;
        private void Make()
        {
            if (Done) return;
            Done = true;
            var r = new SceneObject("made").AddComponent<Recorder>();
            r.Id = "made";
            // Written after AddComponent returns, so the new object's wake and enable, still
            // without an id, come before it and are filtered out by the test.
            Recorder.Calls.Add("made:created");
        }
        protected override void OnPhysicsStep() { if (When == "physics") Make(); }
        protected override void OnFrame() { if (When == "frame") Make(); }
        protected override void OnAfterFrame() { if (When == "after") Make(); }
    }

    /// <summary>
    /// The "|" marks the end of the first Step. An object made in the frame or after-frame hook
    /// gets its first calls behind the mark, while one made in physics gets them ahead of it.
    /// </summary>
    [Theory]
    [InlineData("frame", new[] { "made:created", "|", "made:first", "made:physics", "made:frame", "made:after" })]
    [InlineData("after", new[] { "made:created", "|", "made:first", "made:physics", "made:frame", "made:after" })]
    [InlineData("physics", new[] { "made:created", "made:first", "made:physics", "made:frame", "made:after", "|" })]
    public void AnObjectMadeDuringAFrameStartsBeforeItsFirstCallAndMissesTheRestOfThatStep(string when, string[] expected)
    {
        // two physics steps per frame, so an object made in the first one joins the second
        var s = new SceneObject("spawner").AddComponent<Spawner>();
        s.When = when;
        GameEngine.Step(1, 0.04f);
        Recorder.Calls.Add("|");
        // The physics case has already shown its whole sequence, and another frame would add calls
        // behind the mark.
        if (when != "physics") GameEngine.Step(1, 0.02f);

        var calls = Recorder.Calls.Where(c => !c.StartsWith(':')).ToList();   // wake and enable came before the id
        Assert.Equal(expected, calls);
    }

    [Fact]
    public void ADeferredDestroyTakesTheWholeTreeAtTheEndOfTheFrame()
    {
        var parent = new SceneObject("parent");
        parent.AddComponent<Recorder>().Id = "p";
        var child = new SceneObject("child", parent.Transform);
        child.AddComponent<Recorder>().Id = "c";
        var unwoken = new SceneObject("hidden", parent.Transform);
        // Hidden before its recorder is added, so that recorder never wakes.
        unwoken.SetActive(false);
        unwoken.AddComponent<Recorder>().Id = "h";
        GameEngine.Step(1, 0.02f);
        Recorder.Calls.Clear();

        SceneObject.Destroy(parent);
        SceneObject.Destroy(parent);   // twice is the same as once
        // Still found, because the destroy waits for the end of the next frame.
        Assert.NotNull(SceneObject.Find("child"));
        GameEngine.Step(1, 0.01f);

        Assert.True(child.IsDestroyed && unwoken.IsDestroyed);
        Assert.Null(SceneObject.Find("child"));
        // Disabling goes from parent to child, destroying from child to parent, so a child can
        // still reach its parent in its destroy hook.
        Assert.Equal(new[] { "p:frame", "c:frame", "p:after", "c:after", "p:disable", "c:disable", "c:destroy", "p:destroy" },
                     Recorder.Calls);   // never-woken behaviours get no destroy call
    }

    [Fact]
    public void DestroyingAComponentRemovesOnlyItAtTheEndOfTheFrame()
    {
        var o = new SceneObject("o");
        var r = o.AddComponent<Recorder>();
        r.Id = "r";
        Recorder.Calls.Clear();

        // Given a component, Destroy takes only that one; it still gets its first frame before it
        // goes.
        SceneObject.Destroy(r);
        GameEngine.Step(1, 0.01f);

        Assert.True(r.IsDestroyed);
        Assert.False(o.IsDestroyed);
        Assert.Null(o.GetComponent<Recorder>());
        Assert.Equal(new[] { "r:first", "r:frame", "r:after", "r:disable", "r:destroy" }, Recorder.Calls);
    }

    [Fact]
    public void TimeScaleZeroStopsPhysicsStepsButNotFrames()
    {
        new SceneObject("r").AddComponent<Recorder>();
        Time.TimeScale = 0f;
        // The recorder has no Id, so its entries start with the colon. Ten frames must leave ten
        // ":frame" entries and no physics.
        GameEngine.Step(10, 0.02f);
        Assert.DoesNotContain(":physics", Recorder.Calls);
        Assert.Equal(10, Recorder.Calls.Count(c => c == ":frame"));
        Assert.Equal(0f, Time.DeltaTime);
        Assert.Equal(0.02f, Time.UnscaledDeltaTime);
    }
}
