namespace NitroDrift.Engine;

/// <summary>A piece of data or behaviour attached to a <see cref="SceneObject"/>.</summary>
public abstract class Component
{
    /// <summary>The object this component lives on; set once when it is attached.</summary>
    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;
    public string Name => SceneObject.Name;
    public string Tag => SceneObject.Tag;

    /// <summary>True once the component has been removed or its object destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    internal bool Awoken;
    internal bool DestroyQueued;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();
    public bool CompareTag(string tag) => SceneObject.CompareTag(tag);

    /// <summary>Called once when the component is woken (its object is first live and active).</summary>
    internal virtual void InvokeWake() { Awoken = true; }
    internal virtual void InvokeDestroyed() { }
    /// <summary>Engine components (colliders, renderers) react here to their object going live or not.</summary>
    internal virtual void OnEffectiveActiveChanged(bool active) { }

    public override string ToString() => $"{GetType().Name} on {SceneObject?.Name}";
}
