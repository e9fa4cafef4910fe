namespace NitroDrift.Engine;

/// <summary>
/// Counts changes to the object tree: objects made, shown, hidden, moved, re-parented, given or
/// stripped of components, behaviours switched. Caches of what the tree looked like (the UI's
/// list of what it drew) compare the count to know whether they still hold.
/// </summary>
internal static class SceneChanges
{
    public static int Count;

    public static void Note() => Count++;
}
