using NitroDrift.Engine;

namespace NitroDrift.UI.Framework;

/// <summary>
/// The real duration of the last frame, for animations that must keep moving while the game
/// is paused (time scale 0). One runs on the game context's object, so it measures in every scene.
/// </summary>
public sealed class TimeWJ : Behaviour
{
    public static float DeltaTime { get => deltaTime.Value; private set => deltaTime.Value = value; }
    private static readonly WorldLocal<float> deltaTime = new(() => 0f);

    private float lastTime;

    // a step counted from zero would report the whole run so far as one frame
    protected override void OnWake() => lastTime = Time.RealtimeSinceStartup;

    protected override void OnFrame()
    {
        DeltaTime = Time.RealtimeSinceStartup - lastTime;
        lastTime = Time.RealtimeSinceStartup;
    }
}
