using System.Collections;
using NitroDrift.Engine;

namespace NitroDrift.Engine.Tests.Core;

public class LifecycleTests
{
    public LifecycleTests()
    {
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
        Assert.False(o.IsDestroyed);
        GameEngine.Step(1, 0.02f);
        Assert.True(o.IsDestroyed);
        Assert.Equal(new[] { "a:physics", "a:frame", "a:after", "a:disable", "a:destroy" }, Recorder.Calls);
    }

    [Fact]
    public void DisabledBehaviourOnHiddenObjectStillWakesButGetsNoCalls()
    {
        var root = new SceneObject("root");
        root.SetActive(false);
        var r = root.AddComponent<Recorder>();
        r.Id = "r";
        Assert.Empty(Recorder.Calls);
        root.SetActive(true);
        Assert.Equal(new[] { "r:wake", "r:enable" }, Recorder.Calls);
        r.Enabled = false;
        Recorder.Calls.Clear();
        GameEngine.Step(3, 0.02f);
        Assert.Empty(Recorder.Calls);
    }

    private sealed class Waiter : Behaviour
    {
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
        GameEngine.Step(60, 1f / 60f);
        Assert.Equal((0, 1, 1), (w.Scaled, w.Real, w.Frames));
        Time.TimeScale = 1;
        GameEngine.Step(60, 1f / 60f);
        Assert.Equal(1, w.Scaled);
    }
}
