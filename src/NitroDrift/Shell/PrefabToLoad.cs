/*
 * Pairs a loaded asset with its name; ResManager stores it under that name and returns Prefab.
 */
namespace NitroDrift.Shell;

/// <summary>One cached resource of <see cref="ResManager"/>.</summary>
public sealed class PrefabToLoad
{
    public object Prefab { get; }
    public string PrefabName { get; }

    public PrefabToLoad(string prefabName, object prefab)
    {
        PrefabName = prefabName;
        Prefab = prefab;
    }
}
