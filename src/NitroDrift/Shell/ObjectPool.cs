using NitroDrift.Engine;

namespace NitroDrift.Shell;

/// <summary>Objects spawned from one template, hidden instead of destroyed so they can be handed out again.</summary>
public sealed class ObjectPool
{
    public string Name { get; set; }
    public Template? Prefab { get; set; }
    /// <summary>The most objects the pool keeps; past it the oldest is destroyed to make room.</summary>
    public int MaxCount { get; set; }
    public List<SceneObject> PrefabList { get; private set; } = new();

    public ObjectPool(string name, Template? prefab, int maxCount)
    {
        Name = name;
        Prefab = prefab;
        MaxCount = maxCount;
    }

    public bool Contains(SceneObject go) => PrefabList.Contains(go);

    /// <summary>The first hidden object, shown; otherwise a new one (after destroying the oldest when full).</summary>
    public SceneObject? GetObject()
    {
        // objects destroyed from outside (a scene change) can never be handed out again
        PrefabList.RemoveAll(o => o.IsDestroyed);
        foreach (var o in PrefabList)
        {
            if (o.ActiveSelf) continue;
            o.SetActive(true);
            return o;
        }
        if (Prefab == null)
        {
            Log.Error($"Pool {Name} has no template to spawn from");
            return null;
        }
        if (PrefabList.Count >= MaxCount && PrefabList.Count > 0)
        {
            SceneObject.Destroy(PrefabList[0]);
            PrefabList.RemoveAt(0);
        }
        var made = Prefab.Spawn();
        PrefabList.Add(made);
        return made;
    }

    public void HideObject(SceneObject go)
    {
        if (Contains(go)) go.SetActive(false);
    }

    public void HideAllObject()
    {
        foreach (var o in PrefabList)
            if (!o.IsDestroyed && o.ActiveSelf) o.SetActive(false);
    }

    /// <summary>Forgets every object (the scene that held them is gone).</summary>
    public void InitPool() => PrefabList = new List<SceneObject>();
}
