/*
 * Routes calls by pool name to the matching pool, which spawns, reuses and hides its own objects;
 * an unknown name is logged as an error, not thrown.
 */
using NitroDrift.Engine;

namespace NitroDrift.Shell;

/// <summary>The named object pools, read from the "pool" resource when the game's services are made.</summary>
public sealed class PoolManager
{
    public Dictionary<string, ObjectPool> poolDict { get; } = new();

    public PoolManager()
    {
        var list = Resources.Load<ObjectPoolList>(ObjectPoolList.ResourceName);
        if (list == null) return;
        // Keyed by name, so of two definitions sharing one the later wins.
        foreach (var pool in list.PoolList) poolDict[pool.Name] = pool;
    }

    public SceneObject? GetObject(string poolName)
    {
        if (poolDict.TryGetValue(poolName, out var pool)) return pool.GetObject();
        LogMissing(poolName);
        return null;
    }

    public void HideObjet(SceneObject go)
    {
        // Found by membership, not name; an object in no pool stays as it is, without a log.
        foreach (var pool in poolDict.Values)
        {
            if (!pool.Contains(go)) continue;
            pool.HideObject(go);
            return;
        }
    }

    public void HideAllObject(string poolName)
    {
        if (poolDict.TryGetValue(poolName, out var pool)) pool.HideAllObject();
        else LogMissing(poolName);
    }

    /// <summary>
    /// Drops the pools' references without destroying objects; the definitions stay, so the next
    /// request spawns afresh.
    /// </summary>
    public void InitAllPool()
    {
        foreach (var pool in poolDict.Values) pool.InitPool();
    }

    private static void LogMissing(string poolName) => Log.Error($"No object pool named '{poolName}'");
}
