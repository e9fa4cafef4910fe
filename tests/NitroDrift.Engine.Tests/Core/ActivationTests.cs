/*
 * Checks when behaviours wake, enable and disable as objects, their parents and whole scenes are
 * shown or hidden. Trees are built either inside a registered scene builder or directly, then
 * switched with SetActive, Enabled or SetParent. Recorder writes the hooks to a shared static
 * list, which the tests compare with the expected order and clear between phases.
 */
using NitroDrift.Engine;

namespace NitroDrift.Engine.Tests.Core;

/// <summary>Wake and enable/disable as objects, parents and scenes change state.</summary>
public class ActivationTests
{
    public ActivationTests()
    {
        // Tests here register a scene under the same name "S", so scenes from an earlier test are
        // cleared too.
        GameEngine.Initialize(clearScenes: true);
        Log.ConsoleEnabled = false;
        Recorder.Calls.Clear();
    }

    private sealed class LooksAround : Behaviour
    {
        /// <summary>
        /// Static because the test has no reference to the instance the scene builder makes;
        /// cleared before each use.
        /// </summary>
        public static readonly List<string> Seen = new();
        protected override void OnWake()
        {
            Seen.Add("child:" + (GetComponentInChildren<Recorder>() != null));
            Seen.Add("find:" + (SceneObject.Find("LaterRoot") != null));
        }
    }

    [Fact]
    public void AWakingObjectSeesItsActiveChildrenAndTheRestOfItsScene()
    {
        LooksAround.Seen.Clear();
        SceneManager.Register("S", 0, () =>
        {
            var panel = new SceneObject("Panel");
            panel.AddComponent<LooksAround>();
            new SceneObject("Content", panel.Transform).AddComponent<Recorder>();
            // Created after the component that looks for it, so the lookup succeeds only if waking
            // waits until the builder has finished.
            new SceneObject("LaterRoot");
        });
        SceneManager.LoadSceneNow("S");
        Assert.Equal(new[] { "child:True", "find:True" }, LooksAround.Seen);

        // the same holds when a hidden tree is shown
        LooksAround.Seen.Clear();
        var hidden = new SceneObject("Hidden");
        // Hidden before the component is added; on an active object OnWake would run inside
        // AddComponent, before the child exists.
        hidden.SetActive(false);
        hidden.AddComponent<LooksAround>();
        new SceneObject("Content", hidden.Transform).AddComponent<Recorder>();
        hidden.SetActive(true);
        Assert.Equal("child:True", LooksAround.Seen[0]);
    }

    [Fact]
    public void ADisabledBehaviourUnderAnInactiveParentWakesOnlyWhenTheParentIsShown()
    {
        Recorder? late = null;
        SceneManager.Register("S", 0, () =>
        {
            var screen = new SceneObject("Screen");
            // Waking waits for the end of the builder, so this Id is set in time and the list
            // shows "screen:wake", not ":wake".
            screen.AddComponent<Recorder>().Id = "screen";
            var sheet = new SceneObject("Sheet", screen.Transform);
            sheet.SetActive(false);
            late = new SceneObject("Content", sheet.Transform).AddComponent<Recorder>();
            late.Id = "content";
            late.Enabled = false;
        });
        SceneManager.LoadSceneNow("S");
        Assert.Equal(new[] { "screen:wake", "screen:enable" }, Recorder.Calls);

        Recorder.Calls.Clear();
        // Sheet is inactive, so it is reached through the transform of its active parent.
        SceneObject.Find("Screen")!.Transform.Find("Sheet")!.SceneObject.SetActive(true);
        Assert.Equal(new[] { "content:wake" }, Recorder.Calls);   // woken, but not enabled

        Recorder.Calls.Clear();
        late!.Enabled = true;
        // A frame of 0.01 s is too short for a physics step, which is why no "content:physics" is
        // expected.
        GameEngine.Step(1, 0.01f);
        Assert.Equal(new[] { "content:enable", "content:first", "content:frame", "content:after" },
                     Recorder.Calls.Where(c => c.StartsWith("content")));
    }

    [Fact]
    public void ParentActivationEnablesAndDisablesOnlyBehavioursThatAreEnabledThemselves()
    {
        var parent = new SceneObject("Parent");
        var on = new SceneObject("On", parent.Transform).AddComponent<Recorder>();
        on.Id = "on";
        var off = new SceneObject("Off", parent.Transform).AddComponent<Recorder>();
        off.Id = "off";
        // Disabling on an active object records a call of its own, which the later Clear drops.
        off.Enabled = false;
        var hidden = new SceneObject("Hidden", parent.Transform);
        hidden.AddComponent<Recorder>().Id = "hidden";
        hidden.SetActive(false);
        Recorder.Calls.Clear();

        // Only "on" was running: "off" is disabled itself and "hidden" sits on an object that was
        // already inactive.
        parent.SetActive(false);
        Assert.Equal(new[] { "on:disable" }, Recorder.Calls);
        parent.SetActive(false);   // no change, no calls
        parent.SetActive(true);
        Assert.Equal(new[] { "on:disable", "on:enable" }, Recorder.Calls);
        // Showing the parent leaves the child's own inactive state as it was.
        Assert.False(hidden.ActiveInHierarchy);

        Recorder.Calls.Clear();
        var elsewhere = new SceneObject("Elsewhere");
        elsewhere.SetActive(false);
        on.Transform.SetParent(elsewhere.Transform);   // moving under a hidden parent counts too
        Assert.Equal(new[] { "on:disable" }, Recorder.Calls);
    }
}
