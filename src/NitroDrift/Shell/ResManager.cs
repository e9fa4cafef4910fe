using NitroDrift.Engine;

namespace NitroDrift.Shell;

/// <summary>Caches templates and clips loaded from the resources by name; emptied at race start.</summary>
public sealed class ResManager
{
    public Dictionary<string, PrefabToLoad> loadedPrefabDict { get; } = new();

    /// <summary>The asset under the name, loaded on first use; null for an empty name or a missing asset.</summary>
    public object? LoadPrefab(string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        if (loadedPrefabDict.TryGetValue(name, out var cached)) return cached.Prefab;
        var asset = Resources.Load(name);
        // misses are not cached: content registered later must still load
        if (asset == null) return null;
        loadedPrefabDict[name] = new PrefabToLoad(name, asset);
        return asset;
    }

    public T? LoadPrefab<T>(string? name) where T : class => LoadPrefab(name) as T;

    public void UnLoadPrefab(string name)
    {
        if (!loadedPrefabDict.Remove(name)) return;
        Resources.Unload(name);
    }

    public void UnLoadAll()
    {
        loadedPrefabDict.Clear();
        Resources.UnloadUnusedAssets();
    }
}
