/*
 * Keeps the scenes and drives the life of the objects in them, from waking through per-step calls
 * to destruction. RefreshBehaviour is the gate: it puts a behaviour into the hook lists or takes
 * it out, and queues its first-frame call. RunStarts must run before a new behaviour gets any hook
 * call, because the Run methods skip those not yet started. QueueDestroy only marks and collects;
 * FlushDestroys does the work, ending in the same gate so that disabling comes before the
 * destroyed call. Searches and visits cover the active and persistent scenes, not Limbo.
 */
namespace NitroDrift.Engine;

/// <summary>
/// Everything that exists: the scenes, the behaviours that receive per-step calls, the
/// routines and the queued destroys: the scene objects of the current <see cref="EngineWorld"/>.
/// </summary>
internal sealed class World
{
    public static World Current => EngineWorld.Current.Objects;

    /// <summary>
    /// Assigning this only swaps the reference: the former scene keeps its roots until DestroyScene
    /// is called on it.
    /// </summary>
    public Scene ActiveScene { get; set; }
    public Scene PersistentScene { get; } = new("KeepAcrossScenes", -1, live: true);
    /// <summary>Where templates build their trees before they are placed.</summary>
    public Scene Limbo { get; } = new("Limbo", -2, live: false);
    public RoutineScheduler Routines { get; } = new();
    public ActiveSet<MeshRenderer> MeshRenderers { get; } = new();
    public ActiveSet<Camera> Cameras { get; } = new();
    public ActiveSet<DirectionalLight> Lights { get; } = new();
    public List<Canvas> Canvases { get; } = new();
    public List<FocusScope> FocusScopes { get; } = new();

    private readonly Stack<Scene> creationScenes = new();
    /// <summary>
    /// The top of the stack wins, so nested spawns work: a template spawned inside another's build
    /// pops its own Limbo entry, finds the outer one still on top, and its tree stays in Limbo
    /// until the outer tree is placed.
    /// </summary>
    public Scene CreationScene => creationScenes.Count > 0 ? creationScenes.Peek() : ActiveScene;

    private readonly BehaviourList frameList = new();
    private readonly BehaviourList physicsList = new();
    private readonly BehaviourList afterList = new();
    private readonly BehaviourList guiList = new();
    private readonly List<Behaviour> pendingStart = new();
    private readonly List<SceneObject> destroyQueue = new();
    private readonly List<Component> componentDestroyQueue = new();

    public World()
    {
        ActiveScene = new Scene("Untitled", -1, live: true);
    }

    /// <summary>
    /// Pair each push with a pop in a finally block, as Template.Spawn does; a leftover entry would
    /// send later objects to the wrong scene.
    /// </summary>
    public void PushCreationScene(Scene s) => creationScenes.Push(s);
    public void PopCreationScene() => creationScenes.Pop();

    /// <summary>
    /// Activation is refreshed last, so the tree already belongs to the new scene when its hooks
    /// run.
    /// </summary>
    public void MoveRootTo(SceneObject root, Scene scene)
    {
        root.Scene?.RemoveRoot(root);
        scene.AddRoot(root);
        root.SetSceneRecursive(scene);
        root.RefreshActivation();
    }

    // ---- life cycle ----

    public void WakeComponent(Component c)
    {
        if (c.DestroyQueued && c.IsDestroyed) return;
        if (!c.Awoken) c.InvokeWake();
        c.OnEffectiveActiveChanged(true);
    }

    /// <summary>Re-evaluates whether a behaviour should be receiving calls, firing enable/disable.</summary>
    public void RefreshBehaviour(Behaviour b)
    {
        // The destroy methods set IsDestroyed and then call this, which makes the result false and
        // so fires the disable call.
        bool should = b.Enabled && b.Awoken && !b.IsDestroyed && b.SceneObject.ActiveInHierarchy;
        if (should == b.EffectivelyEnabled) return;
        // Set before the hooks run, so a nested refresh with the same outcome returns early
        // instead of firing them twice.
        b.EffectivelyEnabled = should;
        if (should)
        {
            Add(b);
            // StartQueued keeps a behaviour that is switched off and on again before the next pass
            // from being queued twice.
            if (!b.Started && !b.StartQueued) { b.StartQueued = true; pendingStart.Add(b); }
            b.CallEnabled();
        }
        else
        {
            Remove(b);
            b.CallDisabled();
        }
    }

    private void Add(Behaviour b)
    {
        if (b.Hooks.Frame) frameList.Add(b);
        if (b.Hooks.PhysicsStep) physicsList.Add(b);
        if (b.Hooks.AfterFrame) afterList.Add(b);
        if (b.Hooks.ImmediateGui) guiList.Add(b);
    }

    private void Remove(Behaviour b)
    {
        frameList.Remove(b); physicsList.Remove(b); afterList.Remove(b); guiList.Remove(b);
    }

    /// <summary>First-frame calls for every behaviour enabled since the last pass.</summary>
    public void RunStarts()
    {
        if (pendingStart.Count == 0) return;
        // Orders 5, 0, 5 enabled as A, B, C run as B, A, C. Working on a copy means that a
        // behaviour enabled by one of these calls waits for the next pass.
        var batch = pendingStart.OrderBy(b => b.Hooks.Order).ToArray();   // stable: same order keeps enable order
        pendingStart.Clear();
        foreach (var b in batch)
        {
            b.StartQueued = false;
            if (b.Started) continue;
            if (!b.EffectivelyEnabled) continue;   // queued again when it is next enabled
            b.Started = true;
            b.CallFirstFrame();
        }
    }

    /// <summary>
    /// Both flags are tested right before the call, so a behaviour disabled by an earlier one in
    /// the same pass is skipped.
    /// </summary>
    public void RunFrameHooks() { foreach (var b in frameList.Snapshot()) if (b.EffectivelyEnabled && b.Started) b.CallFrame(); }
    public void RunPhysicsHooks() { foreach (var b in physicsList.Snapshot()) if (b.EffectivelyEnabled && b.Started) b.CallPhysicsStep(); }
    public void RunAfterFrameHooks() { foreach (var b in afterList.Snapshot()) if (b.EffectivelyEnabled && b.Started) b.CallAfterFrame(); }
    public void RunImmediateGui() { foreach (var b in guiList.Snapshot()) if (b.EffectivelyEnabled && b.Started) b.CallImmediateGui(); }

    /// <summary>
    /// Counts only behaviours with a Frame hook, not those that have just the other hooks.
    /// </summary>
    public int ActiveBehaviourCount => frameList.Count;

    // ---- destroying ----

    public void QueueDestroy(SceneObject o)
    {
        if (o.IsDestroyed || o.DestroyQueued) return;
        o.DestroyQueued = true;
        destroyQueue.Add(o);
    }

    public void QueueDestroy(Component c)
    {
        // A transform cannot go alone, so destroying it destroys its whole object.
        if (c is Transform) { QueueDestroy(c.SceneObject); return; }
        if (c.IsDestroyed || c.DestroyQueued) return;
        c.DestroyQueued = true;
        componentDestroyQueue.Add(c);
    }

    public void FlushDestroys()
    {
        // Destroyed hooks may queue more work, so rounds repeat until both queues are empty.
        // Within a round, single components go before objects.
        while (destroyQueue.Count > 0 || componentDestroyQueue.Count > 0)
        {
            var comps = componentDestroyQueue.ToArray();
            componentDestroyQueue.Clear();
            foreach (var c in comps) DestroyComponentNow(c);
            var objs = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var o in objs) DestroyNow(o);
        }
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        c.IsDestroyed = true;
        if (c is Behaviour b)
        {
            RefreshBehaviour(b);
            Routines.StopAll(b);
        }
        if (c.Awoken) c.InvokeDestroyed();
        c.SceneObject.RemoveComponent(c);
    }

    public void DestroyNow(SceneObject o)
    {
        if (o.IsDestroyed) return;
        o.IsDestroyed = true;
        o.RefreshActivation();   // disables the subtree
        DestroyTree(o);
        // Read before detaching, which clears it; only an object without a parent is in the
        // scene's root list.
        var parent = o.Transform.Parent;
        o.Transform.DetachForDestroy();
        if (parent == null) o.Scene?.RemoveRoot(o);
    }

    private void DestroyTree(SceneObject o)
    {
        o.IsDestroyed = true;
        // Children are torn down before their parent's own components. The copies let hooks change
        // the lists during the walk.
        foreach (var child in o.Transform.Children.ToArray()) DestroyTree(child.SceneObject);
        foreach (var c in o.Components.ToArray())
        {
            if (c.IsDestroyed) continue;
            c.IsDestroyed = true;
            if (c is Behaviour b) { RefreshBehaviour(b); Routines.StopAll(b); }
            if (c.Awoken) c.InvokeDestroyed();
        }
    }

    public void DestroyScene(Scene s)
    {
        // Copied because DestroyNow takes each root out of the scene's list.
        foreach (var r in s.Roots.ToArray()) DestroyNow(r);
    }

    // ---- searching ----

    public IEnumerable<Scene> LiveScenes()
    {
        yield return ActiveScene;
        yield return PersistentScene;
    }

    /// <summary>
    /// Inactive objects are found too; a destroyed object hides its whole subtree. A parent is
    /// tested before its children, and the active scene before the persistent one.
    /// </summary>
    public SceneObject? FindFirst(Func<SceneObject, bool> match)
    {
        foreach (var s in LiveScenes())
            foreach (var r in s.Roots.ToArray())
            {
                var f = FindIn(r, match);
                if (f != null) return f;
            }
        return null;
    }

    public List<SceneObject> FindAll(Func<SceneObject, bool> match)
    {
        var list = new List<SceneObject>();
        foreach (var s in LiveScenes())
            foreach (var r in s.Roots.ToArray()) CollectIn(r, match, list);
        return list;
    }

    private static SceneObject? FindIn(SceneObject o, Func<SceneObject, bool> match)
    {
        if (o.IsDestroyed) return null;
        if (match(o)) return o;
        foreach (var c in o.Transform.Children)
        {
            var f = FindIn(c.SceneObject, match);
            if (f != null) return f;
        }
        return null;
    }

    private static void CollectIn(SceneObject o, Func<SceneObject, bool> match, List<SceneObject> list)
    {
        if (o.IsDestroyed) return;
        if (match(o)) list.Add(o);
        foreach (var c in o.Transform.Children) CollectIn(c.SceneObject, match, list);
    }

    /// <summary>Every object of the live scenes, depth first in sibling order.</summary>
    public void Visit(Action<SceneObject> visit)
    {
        foreach (var s in LiveScenes())
            foreach (var r in s.Roots) VisitIn(r, visit);
    }

    /// <summary>
    /// An inactive object is skipped along with everything below it. Roots are not copied here as
    /// they are in FindAll, so the callback must not add or remove roots.
    /// </summary>
    private static void VisitIn(SceneObject o, Action<SceneObject> visit)
    {
        if (!o.ActiveInHierarchy) return;
        visit(o);
        var ch = o.Transform.Children;
        for (int i = 0; i < ch.Count; i++) VisitIn(ch[i].SceneObject, visit);
    }
}
