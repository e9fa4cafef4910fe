using NitroDrift.Engine;

namespace NitroDrift.UI.Framework;

/// <summary>
/// The real duration of the last frame, for animations that must keep moving while the game
/// is paused (time scale 0).
/// </summary>
public sealed class TimeWJ : Behaviour
{
    public static float DeltaTime { get; private set; }

    public float lastTime;

    // a step counted from zero would report the whole run so far as one frame
    protected override void OnWake() => lastTime = Time.RealtimeSinceStartup;

    protected override void OnFrame()
    {
        DeltaTime = Time.RealtimeSinceStartup - lastTime;
        lastTime = Time.RealtimeSinceStartup;
    }

    /// <summary>Makes sure one runs every frame: finds an active one, or adds one that survives scene loads.</summary>
    public static TimeWJ Ensure()
    {
        var found = SceneObject.FindObjectOfType<TimeWJ>();
        if (found != null && found.IsActiveAndEnabled) return found;
        var o = new SceneObject(nameof(TimeWJ));
        o.KeepAcrossScenes();
        return o.AddComponent<TimeWJ>();
    }

    [StaticReset]
    private static void ResetStatics() => DeltaTime = 0f;
}
