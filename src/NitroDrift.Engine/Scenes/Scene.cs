namespace NitroDrift.Engine;

/// <summary>A set of root objects. Only objects of live scenes are woken, updated and drawn.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = new();

    public string Name { get; }
    public int BuildIndex { get; }
    public bool IsLive { get; private set; }

    internal Scene(string name, int buildIndex, bool live)
    {
        Name = name;
        BuildIndex = buildIndex;
        IsLive = live;
    }

    public IReadOnlyList<SceneObject> Roots => roots;

    internal void AddRoot(SceneObject o) { if (!roots.Contains(o)) roots.Add(o); }
    internal void RemoveRoot(SceneObject o) => roots.Remove(o);
    internal int RootIndexOf(SceneObject o) => roots.IndexOf(o);

    internal void MoveRoot(SceneObject o, int index)
    {
        roots.Remove(o);
        roots.Insert(Math.Clamp(index, 0, roots.Count), o);
    }

    /// <summary>Makes the scene live and wakes its objects in order.</summary>
    internal void GoLive()
    {
        if (IsLive) return;
        IsLive = true;
        SceneObject.RefreshActivation(roots.ToArray());
    }

    public override string ToString() => $"Scene {Name} ({BuildIndex})";
}
