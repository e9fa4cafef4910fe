/*
 * Sets scenes, saved values, random seed and time scale through the static engine API, then enters
 * a second EngineWorld and changes the same things there. Disposing the Enter scope brings the
 * first world back, and its values are compared with those set before.
 */
using NitroDrift.Engine;

namespace NitroDrift.Engine.Tests.Core;

public class EngineWorldTests
{
    [Fact]
    public void AWorldEnteredRunsOnItsOwnAndLeavesTheOneBeforeAsItWas()
    {
        GameEngine.Initialize(clearScenes: true);
        Recorder.Calls.Clear();
        SceneManager.Register("Menu", 0, () => new SceneObject("menu").AddComponent<Recorder>().Id = "first");
        SceneManager.LoadSceneNow("Menu");
        PlatformPrefs.InitializeInMemory();
        PlatformPrefs.SetInt("coins", 5);
        GameRandom.Seed(1);
        Time.TimeScale = 0.5f;
        GameEngine.Step(3);

        var other = new EngineWorld();
        using (other.Enter())
        {
            Assert.Equal((0, 1f, "Untitled", false), (Time.FrameCount, Time.TimeScale, SceneManager.ActiveSceneName, PlatformPrefs.HasKey("coins")));
            SceneManager.LoadSceneNow("Menu");
            // The scene factory names every recorder "first", and both worlds write to the one
            // static Recorder.Calls, so this one needs its own name to be told apart.
            SceneObject.Find("menu")!.GetComponent<Recorder>()!.Id = "other";
            GameRandom.Seed(2);
            PlatformPrefs.SetInt("coins", 9);
            var keys = new SimulatedInput();
            keys.SetKey(Key.Space, true);
            Engine.Input.Backend = keys;
            Recorder.Calls.Clear();
            GameEngine.Step(2);
            Assert.True(Engine.Input.GetKey(Key.Space));
        }

        Assert.DoesNotContain("first:frame", Recorder.Calls);
        Assert.Contains("other:frame", Recorder.Calls);
        // Frame count 3 comes from Step(3) alone: the two frames stepped inside the other world
        // are not added.
        Assert.Equal((3, 0.5f, 5, 1, false), (Time.FrameCount, Time.TimeScale, PlatformPrefs.GetInt("coins"), GameRandom.CurrentSeed, Engine.Input.GetKey(Key.Space)));
        Recorder.Calls.Clear();
        GameEngine.Step(1);
        // Physics calls are filtered out, so the result does not depend on how many fixed steps
        // fall into this frame.
        Assert.Equal(new[] { "first:frame", "first:after" }, Recorder.Calls.Where(c => !c.EndsWith(":physics")));
    }
}
