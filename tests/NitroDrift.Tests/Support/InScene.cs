using NitroDrift.Engine;

namespace NitroDrift.Tests.Support;

/// <summary>What a test looks up in the loaded scene (the game itself is handed its screens, never searches).</summary>
internal static class InScene
{
    /// <summary>The one component of this type in the scene, hidden or shown; fails when there is none.</summary>
    public static T The<T>() where T : Component =>
        SceneObject.FindObjectOfType<T>(includeInactive: true) ?? throw new InvalidOperationException($"no {typeof(T).Name} in the scene");
}
