using NitroDrift.Engine;

namespace NitroDrift.UI.Framework;

public static class Help
{
    /// <summary>The object's component of type T, added first when it has none.</summary>
    public static T GetOrCreateComponent<T>(SceneObject go) where T : Component, new() =>
        go.GetComponent<T>() ?? go.AddComponent<T>();
}
