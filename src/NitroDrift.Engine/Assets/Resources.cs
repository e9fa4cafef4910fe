namespace NitroDrift.Engine;

/// <summary>
/// Assets by name: generated meshes, textures, clips and templates register here at start-up,
/// and game code loads them by the same names. Factories run on first load; their results are
/// cached until <see cref="UnloadUnusedAssets"/>.
/// </summary>
public static class Resources
{
    private static readonly Dictionary<string, Func<object?>> Factories = new();
    private static readonly Dictionary<string, object> Cache = new();
    private static readonly Dictionary<string, int> Loads = new();

    public static void Register(string name, object asset)
    {
        Factories[name] = () => asset;
        Cache[name] = asset;
    }

    public static void RegisterFactory(string name, Func<object?> factory)
    {
        Factories[name] = factory;
        Cache.Remove(name);
    }

    public static bool Contains(string name) => Factories.ContainsKey(name);

    public static object? Load(string name)
    {
        Loads[name] = LoadCount(name) + 1;
        if (Cache.TryGetValue(name, out var cached)) return cached;
        if (!Factories.TryGetValue(name, out var factory)) return null;
        object? made;
        try { made = factory(); }
        catch (Exception e) { Log.Exception(e, $"Loading resource {name}"); return null; }
        if (made != null) Cache[name] = made;
        return made;
    }

    public static T? Load<T>(string name) where T : class => Load(name) as T;

    /// <summary>How many times the game asked for this name (tests check caching above this layer).</summary>
    public static int LoadCount(string name) => Loads.TryGetValue(name, out var n) ? n : 0;

    /// <summary>Drops one cached asset so its next load makes it again.</summary>
    public static void Unload(string name) => Cache.Remove(name);

    /// <summary>Drops every cached asset that a factory can make again.</summary>
    public static void UnloadUnusedAssets() => Cache.Clear();

    internal static void Reset()
    {
        Factories.Clear();
        Cache.Clear();
        Loads.Clear();
    }
}
