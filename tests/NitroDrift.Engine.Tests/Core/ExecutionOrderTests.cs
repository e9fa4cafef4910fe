/*
 * Checks that the ExecutionOrder attribute decides who runs first in each pass of a frame, with
 * the order of enabling as the tie-breaker. Behaviours of different orders write "id:pass" to one
 * static list; the tests enable them in a chosen sequence, step the engine and compare the list
 * pass by pass.
 */
using NitroDrift.Engine;

namespace NitroDrift.Engine.Tests.Core;

public class ExecutionOrderTests
{
    /// <summary>
    /// Static and shared by all behaviours here, so the constructor empties it before each test.
    /// </summary>
    private static readonly List<string> Calls = new();

    private class Step : Behaviour
    {
        public string Id = "";
        protected override void OnFirstFrame() => Calls.Add(Id + ":first");
        protected override void OnPhysicsStep() => Calls.Add(Id + ":physics");
        protected override void OnFrame() => Calls.Add(Id + ":frame");
        protected override void OnAfterFrame() => Calls.Add(Id + ":after");
    }

    [ExecutionOrder(-100)] private sealed class Input : Step { }
    [ExecutionOrder(50)] private class Late : Step { }
    private sealed class LateChild : Late { }   // inherits its base's order

    public ExecutionOrderTests()
    {
        GameEngine.Initialize();
        Log.ConsoleEnabled = false;
        Calls.Clear();
    }

    private static void Enable<T>(SceneObject o, string id) where T : Step, new()
    {
        // The Id arrives after waking, which is fine as Step records no wake or enable.
        var b = o.AddComponent<T>();
        b.Id = id;
    }

    /// <summary>
    /// In the last row "child" inherits 50 from Late and ties with "late", so it stays ahead
    /// because it was enabled first. "plain2" has no case of its own and falls to the default, a
    /// plain Step.
    /// </summary>
    [Theory]
    // enabled in this order (comma-separated kinds), expected order of one pass
    [InlineData("plain,input", "input,plain")]
    [InlineData("late,plain,input", "input,plain,late")]
    [InlineData("plain,plain2,input", "input,plain,plain2")]
    [InlineData("child,input,late", "input,child,late")]
    public void EveryPassRunsLowerOrdersFirstAndKeepsEnableOrderWithinOne(string enabled, string expected)
    {
        var o = new SceneObject("car");
        foreach (var id in enabled.Split(','))
        {
            switch (id)
            {
                case "input": Enable<Input>(o, id); break;
                case "late": Enable<Late>(o, id); break;
                case "child": Enable<LateChild>(o, id); break;
                default: Enable<Step>(o, id); break;
            }
        }
        var order = expected.Split(',');

        // One frame of 0.02 s holds exactly one physics step, so each id appears once per pass.
        GameEngine.Step(1, 0.02f);

        foreach (var pass in new[] { "first", "physics", "frame", "after" })
            Assert.Equal(order, Calls.Where(c => c.EndsWith(":" + pass)).Select(c => c[..c.IndexOf(':')]));
    }

    [Fact]
    public void ReEnablingAnEarlyBehaviourPutsItBackAtItsPlace()
    {
        var a = new SceneObject("a");
        Enable<Step>(a, "plain");
        var inputObject = new SceneObject("b");
        // Enabled after "plain", so enable order alone would put it second.
        Enable<Input>(inputObject, "input");
        GameEngine.Step(1, 0.02f);

        inputObject.SetActive(false);
        // A whole frame runs without the object, so its return is a real re-entry into the passes.
        GameEngine.Step(1, 0.02f);
        inputObject.SetActive(true);
        // Leaves only the calls of the last frame to compare.
        Calls.Clear();
        GameEngine.Step(1, 0.02f);

        Assert.Equal(new[] { "input:physics", "plain:physics" }, Calls.Where(c => c.EndsWith(":physics")));
    }
}
