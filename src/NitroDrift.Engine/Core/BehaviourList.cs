namespace NitroDrift.Engine;

/// <summary>An ordered set of behaviours that can be iterated while it changes.</summary>
internal sealed class BehaviourList
{
    private readonly List<Behaviour> items = new();
    private readonly HashSet<Behaviour> members = new();
    private Behaviour[] snapshot = Array.Empty<Behaviour>();
    private bool dirty;

    public int Count => items.Count;

    public void Add(Behaviour b)
    {
        if (members.Add(b)) { items.Add(b); dirty = true; }
    }

    public void Remove(Behaviour b)
    {
        if (members.Remove(b)) { items.Remove(b); dirty = true; }
    }

    public Behaviour[] Snapshot()
    {
        if (dirty) { snapshot = items.ToArray(); dirty = false; }
        return snapshot;
    }
}
