namespace NitroDrift.Engine;

/// <summary>
/// The components of one kind that are enabled right now, kept up to date by their own
/// enable and disable hooks so the renderer never has to search the scene each frame.
/// </summary>
internal sealed class ActiveSet<T> where T : class
{
    private readonly List<T> items = new();

    public IReadOnlyList<T> Items => items;

    public void Add(T item)
    {
        if (!items.Contains(item)) items.Add(item);
    }

    public void Remove(T item) => items.Remove(item);
}
