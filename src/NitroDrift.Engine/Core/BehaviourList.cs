namespace NitroDrift.Engine;

/// <summary>
/// A set of behaviours kept in execution order (lower first, then in the order they were added)
/// that can be iterated while it changes.
/// </summary>
internal sealed class BehaviourList
{
    private readonly List<Behaviour> items = new();
    private readonly HashSet<Behaviour> members = new();
    private Behaviour[] snapshot = Array.Empty<Behaviour>();
    private bool dirty;

    public int Count => items.Count;

    public void Add(Behaviour b)
    {
        if (!members.Add(b)) return;
        // After the last item of the same or a lower order; almost every type is at 0, so the
        // scan from the end stops at once.
        int at = items.Count;
        while (at > 0 && items[at - 1].Hooks.Order > b.Hooks.Order) at--;
        items.Insert(at, b);
        dirty = true;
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
