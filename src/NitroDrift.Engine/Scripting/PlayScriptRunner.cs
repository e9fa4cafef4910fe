using System.Collections;

namespace NitroDrift.Engine;

/// <summary>
/// Plays a <see cref="PlayScript"/> frame by frame at the start of each engine frame, before the
/// devices are read: it holds keys and moves and presses the pointer through a
/// <see cref="ScriptedInput"/> installed as the input backend. Waits count unscaled seconds, so
/// a paused game still runs its script. A failed step stops the script with its line number;
/// when the script ends (or fails) the game is asked to quit.
/// </summary>
public sealed class PlayScriptRunner
{
    private readonly PlayScript script;
    private readonly ScriptedInput input;
    private readonly IScriptScreenshots? screenshots;
    private readonly IEnumerator steps;

    public bool Finished { get; private set; }
    /// <summary>Why the script stopped early, naming the line; null while it runs or once it passed.</summary>
    public string? Failure { get; private set; }
    public int StepsRun { get; private set; }

    private PlayScriptRunner(PlayScript script, IScriptScreenshots? screenshots)
    {
        this.script = script;
        this.screenshots = screenshots;
        input = new ScriptedInput(Input.Backend);
        steps = Run();
    }

    /// <summary>Starts the script on the running engine (after <see cref="GameEngine.Initialize"/> and the backend's input).</summary>
    public static PlayScriptRunner Start(PlayScript script, IScriptScreenshots? screenshots)
    {
        var runner = new PlayScriptRunner(script, screenshots);
        Input.Backend = runner.input;
        GameEngine.BeforeInput += runner.Advance;
        return runner;
    }

    private void Advance()
    {
        if (Finished) return;
        bool more;
        try { more = steps.MoveNext(); }
        catch (PlayScriptException e) { Failure = e.Message; more = false; }
        if (more) return;
        Finished = true;
        input.ReleaseAll();
        GameEngine.BeforeInput -= Advance;
        GameEngine.Quit();
    }

    private IEnumerator Run()
    {
        foreach (var step in script.Steps)
        {
            var body = StepFrames(step);
            while (body.MoveNext()) yield return null;
            StepsRun++;
        }
    }

    /// <summary>The frames one step takes; each yield is one frame of the game.</summary>
    private IEnumerator StepFrames(ScriptStep step)
    {
        var a = step.Args;
        switch (step.Verb)
        {
            case "click":
            {
                var element = One(step, a[0]);
                input.MovePointer(UiElements.CenterPixels(element));
                yield return null;              // the pointer arrives: hover
                input.SetPointerDown(true);
                yield return null;              // press
                input.SetPointerDown(false);
                yield return null;              // release: the click
                break;
            }
            case "tap":
            {
                var element = One(step, a[0]);
                input.MovePointer(UiElements.CenterPixels(element));
                yield return null;              // the pointer arrives: hover
                input.TapPointer();             // press and release before the next frame, as a touchpad tap
                yield return null;
                yield return null;              // the release the game plays a frame later: the click
                break;
            }
            case "tap-key":
            {
                var (key, button) = PlayScript.KeyOf(a[0]);
                if (key is { } k) input.Tap(k);
                if (button is { } b) input.Tap(b);
                yield return null;
                yield return null;
                break;
            }
            case "key":
                Hold(a[0], true);
                yield return null;
                Hold(a[0], false);
                yield return null;
                if (a.Count > 1) foreach (var frame in Wait(PlayScript.SecondsOf(a[1]))) yield return frame;
                break;
            case "hold":
                Hold(a[0], true);
                yield return null;
                foreach (var frame in Wait(PlayScript.SecondsOf(a[1]))) yield return frame;
                Hold(a[0], false);
                yield return null;
                break;
            case "wait":
                foreach (var frame in Wait(PlayScript.SecondsOf(a[0]))) yield return frame;
                break;
            case "wait-for":
            {
                float limit = PlayScript.SecondsOf(a[1]), waited = 0f;
                while (UiElements.FindVisible(a[0]).Count == 0)
                {
                    if (waited > limit) throw Failed(step, $"'{a[0]}' did not become visible within {a[1]} s");
                    yield return null;
                    waited += Time.UnscaledDeltaTime;
                }
                break;
            }
            case "shot":
                if (screenshots == null)
                {
                    Log.Warning($"{script.Name} line {step.Line}: {a[0]} not saved: a headless run draws nothing");
                    break;
                }
                var folder = Path.GetDirectoryName(Path.GetFullPath(a[0]));
                if (folder != null) Directory.CreateDirectory(folder);
                screenshots.CaptureNextFrame(a[0]);
                yield return null;              // the frame is drawn
                yield return null;              // and its file written
                if (screenshots.LastCaptureSucceeded != true) throw Failed(step, $"no picture was saved to {a[0]}");
                break;
            case "expect-scene":
            {
                var names = a[0].Split('|', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
                if (!names.Contains(SceneManager.ActiveSceneName))
                    throw Failed(step, $"the scene is '{SceneManager.ActiveSceneName}'");
                break;
            }
            case "expect-visible":
                One(step, a[0]);
                break;
            case "expect-text":
            {
                var text = UiElements.TextOf(One(step, a[0]));
                if (text != a[1]) throw Failed(step, text == null ? $"'{a[0]}' has no text" : $"'{a[0]}' says '{text}'");
                break;
            }
            case "expect-display":
            {
                var reading = DisplayReadings.Read(a[0]);
                if (!string.Equals(reading, a[1], StringComparison.OrdinalIgnoreCase)) throw Failed(step, $"the {a[0]} is '{reading}'");
                break;
            }
            case "log":
                Log.Info(a[0]);
                break;
        }
    }

    /// <summary>The one visible element the name stands for; none or several stop the script.</summary>
    private SceneObject One(ScriptStep step, string name)
    {
        var found = UiElements.FindVisible(name);
        if (found.Count == 1) return found[0];
        if (found.Count == 0) throw Failed(step, $"no visible element '{name}'{VisibleControls()}");
        throw Failed(step, $"'{name}' is ambiguous: {found.Count} visible elements have that name; give a path such as " +
            $"'{ParentName(found[0])}/{name}'");
    }

    /// <summary>The controls on screen, so the one who wrote the line sees what could be meant.</summary>
    private static string VisibleControls()
    {
        var names = UiTree.FrameItems.Select(i => i.Graphic.SceneObject.GetComponentInParent<Selectable>())
            .Where(c => c != null).Select(c => c!.SceneObject.Name).Distinct().Take(12).ToList();
        return names.Count == 0 ? "" : "; visible controls: " + string.Join(", ", names.Select(n => $"'{n}'"));
    }

    private static string ParentName(SceneObject o) => o.Transform.Parent?.SceneObject.Name ?? "Parent";

    private void Hold(string name, bool down)
    {
        var (key, button) = PlayScript.KeyOf(name);
        if (key is { } k) input.SetKey(k, down);
        if (button is { } b) input.SetButton(b, down);
    }

    /// <summary>Frames until this many unscaled seconds have passed.</summary>
    private static IEnumerable<object?> Wait(float seconds)
    {
        float waited = 0f;
        while (waited + 1e-4f < seconds)
        {
            yield return null;
            waited += Time.UnscaledDeltaTime;
        }
    }

    private PlayScriptException Failed(ScriptStep step, string why) =>
        new($"{script.Name} line {step.Line}: {step.Text}: {why}");
}
