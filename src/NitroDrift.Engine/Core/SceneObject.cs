using System.Numerics;

namespace NitroDrift.Engine;

/// <summary>A named, tagged node of the scene tree that carries components.</summary>
public sealed class SceneObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;
    private bool activeInHierarchy;

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public Transform Transform { get; }
    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself, all its parents active, and in a live scene.</summary>
    public bool ActiveInHierarchy => activeInHierarchy;
    public bool IsDestroyed { get; internal set; }
    internal bool DestroyQueued;
    internal Scene? Scene { get; private set; }

    /// <summary>The name of the scene this object belongs to ("KeepAcrossScenes" for survivors).</summary>
    public string SceneName => Scene?.Name ?? "";
    public IReadOnlyList<Component> Components => components;

    private readonly World world;

    /// <summary>False once the engine has started a fresh world (a test's new run): the object belongs to a world gone by.</summary>
    public bool InCurrentWorld => world == World.Current && !IsDestroyed;

    /// <summary>Creates an object under <paramref name="parent"/>, or as a root of the scene being built.</summary>
    public SceneObject(string name = "Object", Transform? parent = null)
    {
        Name = name;
        Transform = new Transform { SceneObject = this };
        components.Add(Transform);
        var world = this.world = World.Current;
        if (parent != null)
        {
            Scene = parent.SceneObject.Scene;
            Transform.SetParent(parent, keepWorld: false);
        }
        else
        {
            Scene = world.CreationScene;
            Scene.AddRoot(this);
            RefreshActivation();
        }
    }

    public SceneObject(string name, Transform? parent, params Type[] componentTypes) : this(name, parent)
    {
        foreach (var t in componentTypes) AddComponent(t);
    }

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        SceneChanges.Note();
        RefreshActivation();
    }

    // ---- components ----

    public T AddComponent<T>() where T : Component, new() => (T)Attach(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type == typeof(Transform))
            throw new ArgumentException($"{type.Name} cannot be added as a component");
        return Attach((Component)Activator.CreateInstance(type)!);
    }

    private Component Attach(Component c)
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' is destroyed");
        c.SceneObject = this;
        components.Add(c);
        SceneChanges.Note();
        if (announcedActive) World.Current.WakeComponent(c);
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.DestroyQueued) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components) if (c is T t && !c.DestroyQueued) list.Add(t);
        return list;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        foreach (var c in components) if (c is T t && !c.DestroyQueued) list.Add(t);
        foreach (var child in Transform.Children) child.SceneObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.SceneObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    internal void RemoveComponent(Component c)
    {
        components.Remove(c);
        SceneChanges.Note();
    }

    // ---- life and scenes ----

    /// <summary>Moves this object's root to the scene that survives scene loads.</summary>
    public void KeepAcrossScenes()
    {
        var root = Transform.Root.SceneObject;
        var world = World.Current;
        if (root.Scene == world.PersistentScene) return;
        root.Scene?.RemoveRoot(root);
        world.PersistentScene.AddRoot(root);
        root.SetSceneRecursive(world.PersistentScene);
        root.RefreshActivation();
    }

    internal void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        foreach (var child in Transform.Children) child.SceneObject.SetSceneRecursive(scene);
    }

    /// <summary>Recomputes the effective active state here and below, firing wake/enable/disable.</summary>
    internal void RefreshActivation() => RefreshActivation(new[] { this });

    /// <summary>Sets the active flags of every tree first and only then wakes or disables, so a
    /// waking component already sees its active children and the rest of its scene.</summary>
    internal static void RefreshActivation(IReadOnlyList<SceneObject> roots)
    {
        var changed = new List<SceneObject>();
        foreach (var r in roots) r.UpdateActiveFlags(changed);
        foreach (var o in changed) o.AnnounceActivation();
    }

    private void UpdateActiveFlags(List<SceneObject> changed)
    {
        var parentActive = Transform.Parent?.SceneObject.activeInHierarchy ?? (Scene?.IsLive ?? false);
        bool now = activeSelf && parentActive && !IsDestroyed;
        if (now != activeInHierarchy)
        {
            activeInHierarchy = now;
            changed.Add(this);
        }
        foreach (var child in Transform.Children) child.SceneObject.UpdateActiveFlags(changed);
    }

    // the state last told to the components; a hook may flip the flag again before we get here
    private bool announcedActive;

    private void AnnounceActivation()
    {
        if (announcedActive == activeInHierarchy) return;
        announcedActive = activeInHierarchy;
        var world = World.Current;
        if (announcedActive)
        {
            for (int i = 0; i < components.Count && announcedActive; i++) world.WakeComponent(components[i]);
        }
        else
        {
            for (int i = 0; i < components.Count; i++) components[i].OnEffectiveActiveChanged(false);
            world.Routines.StopAllOn(this);
        }
    }

    // ---- static helpers in the style the game code expects ----

    public static SceneObject Spawn(Template template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        template.Spawn(position, rotation, parent);

    public static SceneObject Spawn(Template template, Transform? parent = null) =>
        template.Spawn(parent);

    /// <summary>Destroys the object (and its children) at the end of the frame.</summary>
    public static void Destroy(SceneObject? obj) { if (obj != null) World.Current.QueueDestroy(obj); }

    /// <summary>Removes the component at the end of the frame.</summary>
    public static void Destroy(Component? component) { if (component != null) World.Current.QueueDestroy(component); }

    public static void DestroyImmediate(SceneObject? obj) { if (obj != null) World.Current.DestroyNow(obj); }

    /// <summary>The first active object with this name, searching every live scene.</summary>
    public static SceneObject? Find(string name) =>
        World.Current.FindFirst(o => o.activeInHierarchy && o.Name == name);

    public static SceneObject? FindWithTag(string tag) =>
        World.Current.FindFirst(o => o.activeInHierarchy && o.Tag == tag);

    public static List<SceneObject> FindAllWithTag(string tag) =>
        World.Current.FindAll(o => o.activeInHierarchy && o.Tag == tag);

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        T? found = null;
        World.Current.FindFirst(o =>
        {
            if (!includeInactive && !o.activeInHierarchy) return false;
            found = o.GetComponent<T>();
            return found != null;
        });
        return found;
    }

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        World.Current.FindAll(o =>
        {
            if (includeInactive || o.activeInHierarchy) list.AddRange(o.GetComponents<T>());
            return false;
        });
        return list;
    }

    public override string ToString() => Name;
}
