namespace NitroDrift.Engine;

/// <summary>
/// Named scenes with build indices. A scene is built by an iterator that creates its objects
/// and yields its progress (0..1) whenever it has done a slice of work, so a background load can
/// spread the building over several frames.
/// </summary>
public static class SceneManager
{
    private sealed record Entry(string Name, int BuildIndex, Func<IEnumerable<float>> Build);

    private static readonly Dictionary<string, Entry> ByName = new();
    // the registry is code, the same in every world; what is loading belongs to the world
    private static readonly WorldLocal<string?> PendingLoad = new(() => null);
    private static readonly WorldLocal<List<SceneLoadOperation>> Loading = new(() => new());
    private static readonly WorldLocal<Action<Scene>?> Loaded = new(() => null);
    private static List<SceneLoadOperation> Background => Loading.Value;

    public static event Action<Scene>? SceneLoaded
    {
        add => Loaded.Value += value;
        remove => Loaded.Value -= value;
    }

    public static Scene ActiveScene => World.Current.ActiveScene;
    public static string ActiveSceneName => ActiveScene.Name;
    public static int ActiveSceneBuildIndex => ActiveScene.BuildIndex;
    public static IEnumerable<string> SceneNames => ByName.Values.OrderBy(e => e.BuildIndex).Select(e => e.Name);

    public static void Register(string name, int buildIndex, Func<IEnumerable<float>> build) =>
        ByName[name] = new Entry(name, buildIndex, build);

    public static void Register(string name, int buildIndex, Action build) =>
        Register(name, buildIndex, () => Once(build));

    private static IEnumerable<float> Once(Action build) { build(); yield return 1f; }

    public static bool Exists(string name) => ByName.ContainsKey(name);

    public static string? NameOf(int buildIndex) =>
        ByName.Values.FirstOrDefault(e => e.BuildIndex == buildIndex)?.Name;

    /// <summary>Loads the scene at the end of this frame.</summary>
    public static void LoadScene(string name)
    {
        if (!ByName.ContainsKey(name)) { Log.Error($"Scene '{name}' is not registered"); return; }
        PendingLoad.Value = name;
    }

    public static void LoadScene(int buildIndex)
    {
        var name = NameOf(buildIndex);
        if (name == null) { Log.Error($"No scene has build index {buildIndex}"); return; }
        LoadScene(name);
    }

    /// <summary>Builds the scene over the next frames; it replaces the active one when allowed.</summary>
    public static SceneLoadOperation LoadSceneAsync(string name)
    {
        var op = new SceneLoadOperation(name);
        if (!ByName.TryGetValue(name, out var entry))
        {
            Log.Error($"Scene '{name}' is not registered");
            op.IsDone = true;
            return op;
        }
        op.Target = new Scene(entry.Name, entry.BuildIndex, live: false);
        op.Builder = entry.Build().GetEnumerator();
        Background.Add(op);
        return op;
    }

    /// <summary>Makes a scene active right away (the program's first scene, tests).</summary>
    public static void LoadSceneNow(string name)
    {
        if (!ByName.TryGetValue(name, out var entry)) { Log.Error($"Scene '{name}' is not registered"); return; }
        var world = World.Current;
        // the old scene goes first, so the builder finds only what survives the load
        world.DestroyScene(world.ActiveScene);
        world.FlushDestroys();
        var scene = new Scene(entry.Name, entry.BuildIndex, live: false);
        world.PushCreationScene(scene);
        try { foreach (var _ in entry.Build()) { } }
        catch (Exception e) { Log.Exception(e, $"Building scene {name}"); }
        finally { world.PopCreationScene(); }
        Activate(scene);
    }

    internal static void ClearRegistry() => ByName.Clear();

    /// <summary>Runs one slice of each background build; called once per frame before drawing.</summary>
    internal static void StepBackgroundBuilds()
    {
        var world = World.Current;
        foreach (var op in Background.ToArray())
        {
            if (op.BuildFinished) continue;
            world.PushCreationScene(op.Target!);
            try
            {
                if (op.Builder!.MoveNext()) op.Progress = Math.Clamp(op.Builder.Current, 0f, 1f) * 0.9f;
                else { op.BuildFinished = true; op.Progress = 0.9f; }
            }
            catch (Exception e)
            {
                Log.Exception(e, $"Building scene {op.SceneName}");
                op.BuildFinished = true;
                op.Progress = 0.9f;
            }
            finally { world.PopCreationScene(); }
        }
    }

    /// <summary>Scene switches happen at the very end of a frame, after the destroys.</summary>
    internal static void ApplyPendingSwitch()
    {
        foreach (var op in Background.ToArray())
        {
            if (!op.BuildFinished || !op.AllowSceneActivation) continue;
            Background.Remove(op);
            Activate(op.Target!);
            op.Progress = 1f;
            op.IsDone = true;
            op.RaiseCompleted();
        }
        if (PendingLoad.Value is string name)
        {
            PendingLoad.Value = null;
            LoadSceneNow(name);
        }
    }

    private static void Activate(Scene scene)
    {
        var world = World.Current;
        world.DestroyScene(world.ActiveScene);
        world.FlushDestroys();
        world.ActiveScene = scene;
        scene.GoLive();
        Loaded.Value?.Invoke(scene);
        // the build and the old scene leave much garbage: collected here, between two frames, it does
        // not fall as a pause on the new scene's first frames (a 13 ms one fell on a race's first)
        if (!GameEngine.Headless) GC.Collect();
    }
}
