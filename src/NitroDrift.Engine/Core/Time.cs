namespace NitroDrift.Engine;

/// <summary>
/// Frame timing. Inside physics-step hooks <see cref="DeltaTime"/> is the fixed step.
/// Time scale 0 stops physics steps and scaled waits, not frames. Real time is the sum of
/// raw frame times handed to the loop, so a headless run at a fixed frame time is fully repeatable.
/// </summary>
public static class Time
{
    public const float DefaultFixedDeltaTime = 0.02f;

    private static FrameClock Clock => EngineWorld.Current.Clock;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = MathF.Max(0f, value);
    }

    public static float FixedDeltaTime { get => Clock.FixedDeltaTime; set => Clock.FixedDeltaTime = value; }
    /// <summary>Longest frame time the loop accepts, so a stall does not explode into many physics steps.</summary>
    public static float MaximumDeltaTime { get => Clock.MaximumDeltaTime; set => Clock.MaximumDeltaTime = value; }

    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;
    public static float FrameDeltaTime => Clock.FrameDeltaTime;
    public static bool InPhysicsStep { get => Clock.InPhysicsStep; internal set => Clock.InPhysicsStep = value; }

    /// <summary>Scaled frame time, or the fixed step inside physics hooks.</summary>
    public static float DeltaTime
    {
        get
        {
            var clock = Clock;
            return clock.InPhysicsStep ? clock.FixedDeltaTime : clock.FrameDeltaTime;
        }
    }

    internal static double TimeSinceStartAsDouble => Clock.TimeSinceStart;
    internal static double RealtimeAsDouble => Clock.Realtime;

    /// <summary>Scaled time since start-up.</summary>
    public static float TimeSinceStart => (float)Clock.TimeSinceStart;
    public static float UnscaledTime => (float)Clock.UnscaledTime;
    public static float RealtimeSinceStartup => (float)Clock.Realtime;
    public static int FrameCount { get => Clock.FrameCount; internal set => Clock.FrameCount = value; }

    internal static void BeginFrame(float unscaledDt)
    {
        // Real time stays real through a stall; the frame steps are capped so a long load does
        // not become one huge step of physics or animation.
        var clock = Clock;
        float raw = MathF.Max(0f, unscaledDt);
        clock.Realtime += raw;
        unscaledDt = MathF.Min(raw, clock.MaximumDeltaTime);
        clock.UnscaledDeltaTime = unscaledDt;
        clock.FrameDeltaTime = unscaledDt * clock.TimeScale;
        clock.UnscaledTime += unscaledDt;
        clock.TimeSinceStart += clock.FrameDeltaTime;
    }
}
