/*
 * Exercises replacing one scene with another: at once, at the end of a frame, by build index, and
 * in background slices. The constructor registers small scenes whose builders add a Recorder,
 * which writes "id:event" entries to the static Recorder.Calls list. Tests load a scene, step
 * whole frames and compare that list, so its order is the evidence for what ran when. Calls is
 * cleared just before the stretch under test, so that set-up events stay out of the comparison.
 */
using NitroDrift.Engine;

namespace NitroDrift.Engine.Tests.Core;

public class SceneLoadTests
{
    public SceneLoadTests()
    {
        GameEngine.Initialize(clearScenes: true);
        Log.ConsoleEnabled = false;
        // xUnit makes a new instance for each test, but this list is static and would still hold
        // the previous test's entries.
        Recorder.Calls.Clear();
        SceneManager.Register("Menu", 0, () => Make("menu"));
        SceneManager.Register("Race", 1, () => Make("race"));
        SceneManager.Register("Slow", 2, SlowBuild);
    }

    /// <summary>
    /// Id is set only after AddComponent has returned, yet the tests expect "race:wake" with its
    /// id. Objects built during a load must therefore wake after their builder has finished.
    /// </summary>
    private static void Make(string id) => new SceneObject(id).AddComponent<Recorder>().Id = id;

    private static int slowSlices;
    /// <summary>
    /// Yields 0.25, 0.5, 0.75 and 1 as build progress, one object per slice. The "slow" object is
    /// made only when the iterator is resumed once more after yielding 1.
    /// </summary>
    private static IEnumerable<float> SlowBuild()
    {
        for (slowSlices = 1; slowSlices <= 4; slowSlices++)
        {
            new SceneObject("slow" + slowSlices);
            yield return slowSlices / 4f;
        }
        Make("slow");
    }

    [Fact]
    public void ALoadHappensAtTheEndOfTheFrameKeepingOnlySurvivors()
    {
        SceneManager.LoadSceneNow("Menu");
        var keeper = new SceneObject("context");
        keeper.AddComponent<Recorder>().Id = "keep";
        keeper.KeepAcrossScenes();
        var menu = SceneObject.Find("menu")!;
        GameEngine.Step(1);
        Recorder.Calls.Clear();

        // Only queues the load. The name stays "Menu" until the step below reaches the end of its
        // frame.
        SceneManager.LoadScene("Race");
        Assert.Equal("Menu", SceneManager.ActiveSceneName);
        GameEngine.Step(1);

        Assert.Equal(("Race", 1), (SceneManager.ActiveSceneName, SceneManager.ActiveSceneBuildIndex));
        Assert.True(menu.IsDestroyed);
        Assert.False(keeper.IsDestroyed);
        // the old scene ran its whole frame, then went; the new one woke at the very end
        Assert.Equal(new[] { "menu:frame", "keep:frame", "menu:after", "keep:after", "menu:disable", "menu:destroy",
                             "race:wake", "race:enable" }, WithoutPhysics());

        // The new scene's first full frame: its "first" event comes before the frame events, and
        // the older survivor still runs ahead of the new object.
        Recorder.Calls.Clear();
        GameEngine.Step(1);
        Assert.Equal(new[] { "race:first", "keep:frame", "race:frame", "keep:after", "race:after" }, WithoutPhysics());
        Assert.NotNull(SceneObject.Find("context"));
    }

    [Fact]
    public void TheOldSceneIsGoneBeforeTheNewOneIsBuilt()
    {
        SceneManager.Register("Probe", 3, () =>
        {
            // Runs inside the builder, so the entry shows what was findable at that moment,
            // between the teardown and the wake entries.
            Recorder.Calls.Add(SceneObject.Find("menu") == null ? "build:alone" : "build:sees-old");
            Make("probe");
        });
        SceneManager.LoadSceneNow("Menu");
        GameEngine.Step(1);
        Recorder.Calls.Clear();

        SceneManager.LoadScene("Probe");
        GameEngine.Step(1);

        Assert.Equal(new[] { "menu:disable", "menu:destroy", "build:alone", "probe:wake", "probe:enable" },
                     Recorder.Calls.Where(c => !c.EndsWith(":frame") && !c.EndsWith(":after") && !c.EndsWith(":physics")));
    }

    [Fact]
    public void LoadingByBuildIndexAndUnknownScenesAreHandled()
    {
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            SceneManager.LoadSceneNow("Menu");
            // Neither the unknown name nor the unregistered index 9 may throw or unload Menu. Both
            // must leave a trace in the log.
            SceneManager.LoadScene("Nowhere");
            SceneManager.LoadScene(9);
            GameEngine.Step(1);
            Assert.Equal("Menu", SceneManager.ActiveSceneName);
            Assert.True(log.Contains("Nowhere") && log.Contains("9"));

            SceneManager.LoadScene(1);
            GameEngine.Step(1);
            Assert.Equal("Race", SceneManager.ActiveSceneName);
        }
        finally { Log.RemoveSink(log); }
    }

    [Fact]
    public void AHeldBackgroundLoadStopsAtNinetyPercentUntilActivationIsAllowed()
    {
        SceneManager.LoadSceneNow("Menu");
        var op = SceneManager.LoadSceneAsync("Slow");
        op.AllowSceneActivation = false;

        var progress = new List<float>();
        // One slice runs per frame and its progress is scaled by 0.9: the first yield of 0.25
        // reads 0.225, and the fourth, 1, reads 0.9. The remaining frames show that the load holds
        // there.
        for (int i = 0; i < 10; i++) { GameEngine.Step(1); progress.Add(op.Progress); }

        Assert.Equal(new[] { 0.225f, 0.45f, 0.675f, 0.9f, 0.9f }, progress.Take(5), new Close());
        Assert.All(progress.Skip(4), p => Assert.Equal(0.9f, p));
        Assert.False(op.IsDone);
        Assert.Equal("Menu", SceneManager.ActiveSceneName);
        Assert.Null(SceneObject.Find("slow1"));          // built but not yet live

        bool completed = false;
        op.Completed += _ => completed = true;
        op.AllowSceneActivation = true;
        // A single frame is enough once activation is allowed, because the building was finished
        // while the load was held.
        GameEngine.Step(1);

        Assert.True(op.IsDone && completed);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("Slow", SceneManager.ActiveSceneName);
        Assert.NotNull(SceneObject.Find("slow4"));
        Assert.Null(SceneObject.Find("menu"));
    }

    [Fact]
    public void ARoutineCanWaitForABackgroundLoad()
    {
        SceneManager.LoadSceneNow("Menu");
        var survivor = new SceneObject("loader");
        // The host has to outlive Menu, or its routine would go with the old scene before it could
        // resume.
        survivor.KeepAcrossScenes();
        var host = survivor.AddComponent<Recorder>();
        string? seen = null;
        System.Collections.IEnumerator Load()
        {
            yield return SceneManager.LoadSceneAsync("Slow");
            seen = SceneManager.ActiveSceneName;
        }
        host.StartRoutine(Load());
        // The limit of 20 makes a routine that is never resumed fail the test instead of hanging
        // it.
        Assert.True(GameEngine.StepUntil(() => seen != null, 20));
        Assert.Equal("Slow", seen);
    }

    /// <summary>
    /// Lazy: the list is read when an assertion enumerates the result, so compare before clearing
    /// Calls again.
    /// </summary>
    private static IEnumerable<string> WithoutPhysics() => Recorder.Calls.Where(c => !c.EndsWith(":physics"));

    private sealed class Close : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-5f;
        /// <summary>
        /// Values that are equal within the tolerance must not differ in hash, and a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode(float v) => 0;
    }
}
