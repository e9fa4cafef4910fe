using NitroDrift.Engine;

namespace NitroDrift.Shell;

/// <summary>
/// Keeps one copy of an object that sits in a scene loaded more than once: the first copy
/// survives scene loads, every later one removes itself as it wakes.
/// </summary>
public abstract class SingleLiveCopy<T> : Behaviour where T : SingleLiveCopy<T>
{
    public static T? Instance { get => instance.Value; private set => instance.Value = value; }
    private static readonly WorldLocal<T?> instance = new(() => null);

    protected override void OnWake()
    {
        if (IsLive(Instance))
        {
            SceneObject.DestroyImmediate(SceneObject);
            return;
        }
        Instance = (T)this;
        SceneObject.KeepAcrossScenes();
    }

    protected override void OnDestroyed()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Alive in the running world (a restarted engine leaves old instances behind).</summary>
    public static bool IsLive(Component? c) =>
        c != null && !c.IsDestroyed && SceneObject.FindObjectsOfType<T>(includeInactive: true).Contains(c);
}
