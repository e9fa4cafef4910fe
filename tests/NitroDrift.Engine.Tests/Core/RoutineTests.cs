/*
 * Checks coroutines run by behaviours: starting and stopping them, nesting, the kinds of wait, and
 * what ends them. A Runner made fresh for each test writes to its own log from its routines and
 * its after-frame hook. Tests start a routine, step a known number of frames and read the log,
 * often filtering out the "after" mark.
 */
using System.Collections;
using NitroDrift.Engine;

namespace NitroDrift.Engine.Tests.Core;

public class RoutineTests
{
    private sealed class Runner : Behaviour
    {
        public readonly List<string> Log = new();

        public IEnumerator Ticks(string id)
        {
            // Logs before it yields, so entry 0 is written inside StartRoutine and one more
            // follows per frame.
            for (int i = 0; ; i++) { Log.Add(id + i); yield return null; }
        }

        /// <summary>
        /// Started by its method name, passed as a string.
        /// </summary>
        public IEnumerator Named()
        {
            for (int i = 0; ; i++) { Log.Add("named" + i); yield return null; }
        }

        public IEnumerator Outer()
        {
            Log.Add("outer-start");
            // Yields the enumerator itself, without StartRoutine, so the inner routine runs as
            // part of this one.
            yield return Inner();
            Log.Add("outer-end");
        }

        private IEnumerator Inner()
        {
            Log.Add("inner-1");
            yield return null;
            Log.Add("inner-2");
        }

        public IEnumerator AtEndOfFrame()
        {
            yield return WaitForEndOfFrame.Instance;
            // Notes whether the after-frame hook had already run at the moment of resuming.
            Log.Add("end-of-frame " + SceneObject.FindObjectOfType<Runner>()!.Log.Contains("after"));
        }

        /// <summary>
        /// Logs just once until the log is cleared, so long runs do not fill it with marks.
        /// </summary>
        protected override void OnAfterFrame() { if (!Log.Contains("after")) Log.Add("after"); }
    }

    private readonly Runner runner;

    public RoutineTests()
    {
        GameEngine.Initialize();
        Log.ConsoleEnabled = false;
        runner = new SceneObject("Runner").AddComponent<Runner>();
    }

    [Fact]
    public void StopByHandleOrByNameEndsOnlyThatRoutine()
    {
        var a = runner.StartRoutine(runner.Ticks("a"));
        // The second argument gives the routine a name of its own; it must outlive the stops by
        // handle and by name.
        runner.StartRoutine(runner.Ticks("b"), "b");
        runner.StartRoutine("Named");
        GameEngine.Step(1);

        runner.StopRoutine(a);
        runner.StopRoutine("Named");
        GameEngine.Step(2);

        Assert.False(a.IsRunning);
        // Starting writes the 0 entries and the first frame the 1 entries; after the stops only b
        // goes on, with b2 and b3.
        Assert.Equal(new[] { "a0", "b0", "named0", "a1", "b1", "named1", "b2", "b3" }, runner.Log.Where(l => l != "after"));
    }

    [Fact]
    public void AnUnknownMethodNameIsLoggedAndGivesAStoppedHandle()
    {
        var log = new MemoryLogSink();
        Engine.Log.AddSink(log);
        try
        {
            // The caller gets a handle rather than null or an exception, so IsRunning can be asked
            // at once.
            var r = runner.StartRoutine("NoSuchMethod");
            Assert.False(r.IsRunning);
            Assert.True(log.Contains("NoSuchMethod"));
        }
        finally { Engine.Log.RemoveSink(log); }
    }

    [Theory]
    [InlineData("deactivate-self")]
    [InlineData("deactivate-parent")]
    [InlineData("destroy")]
    [InlineData("destroy-parent")]
    public void RoutinesStopWhenTheirOwnerIsDeactivatedOrDestroyed(string how)
    {
        var parent = new SceneObject("Parent");
        var r = new SceneObject("Child", parent.Transform).AddComponent<Runner>();
        var handle = r.StartRoutine(r.Ticks("t"));
        GameEngine.Step(1);

        switch (how)
        {
            case "deactivate-self": r.SceneObject.SetActive(false); break;
            case "deactivate-parent": parent.SetActive(false); break;
            case "destroy": SceneObject.Destroy(r.SceneObject); break;
            case "destroy-parent": SceneObject.Destroy(parent); break;
        }
        // More frames than needed, so a routine that was still running would show extra ticks.
        GameEngine.Step(3);
        // Start and the first frame give t0 and t1. A deactivation stops there at 2, a destroy
        // lets t2 through and gives 3.
        int ticks = r.Log.Count(l => l.StartsWith('t'));
        Assert.False(handle.IsRunning);
        // a deferred destroy still lets the routine run in the frame of the call
        Assert.Equal(how.StartsWith("destroy") ? 3 : 2, ticks);

        if (how.StartsWith("deactivate"))
        {
            // Shows both levels, as either one may have been hidden by the case.
            parent.SetActive(true);
            r.SceneObject.SetActive(true);
            GameEngine.Step(2);
            Assert.Equal(2, r.Log.Count(l => l.StartsWith('t')));   // showing again does not resume it
        }
    }

    [Fact]
    public void DisablingTheBehaviourDoesNotStopItsRoutines()
    {
        runner.StartRoutine(runner.Ticks("t"));
        runner.Enabled = false;
        GameEngine.Step(2);
        // One tick at the start plus one for each of two frames, though the behaviour was disabled
        // throughout.
        Assert.Equal(3, runner.Log.Count(l => l.StartsWith('t')));
    }

    [Fact]
    public void ANestedRoutineRunsAtOnceAndItsCallerGoesOnWhenItEnds()
    {
        runner.StartRoutine(runner.Outer());
        // No frame has run yet: outer and inner both advance to the first plain yield inside
        // StartRoutine.
        Assert.Equal(new[] { "outer-start", "inner-1" }, runner.Log);
        GameEngine.Step(1);
        // The inner routine's end and the outer one's last line fall in the same frame, so
        // returning from a nested routine costs no extra frame.
        Assert.Equal(new[] { "outer-start", "inner-1", "inner-2", "outer-end" }, runner.Log.Where(l => l != "after"));
    }

    [Fact]
    public void WaitingOnAnotherRoutineResumesOnlyOnceItHasEnded()
    {
        var inner = runner.StartRoutine(runner.Outer());
        // Yields the handle of a routine already running, not a new enumerator.
        IEnumerator Waiter() { yield return inner; runner.Log.Add("waited"); }
        runner.StartRoutine(Waiter());
        Assert.DoesNotContain("waited", runner.Log);
        GameEngine.Step(2);
        // IndexOf gives -1 for a missing entry, so this also fails if the waiter never resumed.
        Assert.True(runner.Log.IndexOf("waited") > runner.Log.IndexOf("outer-end"));
    }

    [Fact]
    public void EndOfFrameResumesAfterTheAfterFrameHooksOfTheSameFrame()
    {
        GameEngine.Step(1);
        // Lets the hook log "after" again in the coming frame, the one under test.
        runner.Log.Clear();
        runner.StartRoutine(runner.AtEndOfFrame());
        GameEngine.Step(1);
        Assert.Equal(new[] { "after", "end-of-frame True" }, runner.Log);
    }

    [Fact]
    public void WaitUntilResumesOnTheFirstFrameTheConditionHolds()
    {
        bool open = false;
        IEnumerator Gate() { yield return new WaitUntil(() => open); runner.Log.Add("through@" + Time.FrameCount); }
        runner.StartRoutine(Gate());
        // The condition is false for frames 1 to 3 and opens before frame 4, hence "through@4".
        GameEngine.Step(3);
        open = true;
        GameEngine.Step(1);
        Assert.Contains("through@4", runner.Log);
    }

    [Fact]
    public void AWaitResumesOnTheFirstFrameItsTimeHasPassed()
    {
        IEnumerator Timed() { yield return new WaitForSeconds(0.25f); runner.Log.Add("done@" + Time.FrameCount); }
        runner.StartRoutine(Timed());
        // 0.0625 is exact in binary, so four frames add up to precisely 0.25 and the wait ends on
        // frame 4 with no rounding drift.
        GameEngine.Step(10, 0.0625f);
        Assert.Contains("done@4", runner.Log);
    }

    [Fact]
    public void AStalledFrameCountsInFullForRealTimeWaitsButIsCappedForScaledOnes()
    {
        IEnumerator Real() { yield return new WaitForRealSeconds(1.5f); runner.Log.Add("real@" + Time.FrameCount); }
        IEnumerator Scaled() { yield return new WaitForSeconds(1.5f); runner.Log.Add("scaled@" + Time.FrameCount); }
        runner.StartRoutine(Real());
        runner.StartRoutine(Scaled());
        // Real time takes the full 2 s, past the 1.5 s wait. Scaled time is capped for the frame
        // and stays below 0.2 s even after the second frame, so that wait goes on.
        GameEngine.RunFrame(2f);   // a two-second hitch, e.g. a scene build
        GameEngine.RunFrame(0.02f);
        Assert.Contains(runner.Log, l => l.StartsWith("real@"));
        Assert.DoesNotContain(runner.Log, l => l.StartsWith("scaled"));
        Assert.True(Time.RealtimeSinceStartup >= 2f);
        Assert.True(Time.TimeSinceStart < 0.2f);
    }
}
