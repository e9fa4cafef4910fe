namespace NitroDrift.Engine;

/// <summary>
/// Frame timing. Inside physics-step hooks <see cref="DeltaTime"/> is the fixed step.
/// Time scale 0 stops physics steps and scaled waits, not frames. Real time is the sum of
/// raw frame times handed to the loop, so a headless run at a fixed frame time is fully repeatable.
/// </summary>
public static class Time
{
    public const float DefaultFixedDeltaTime = 0.02f;

    private static float timeScale = 1f;

    public static float TimeScale
    {
        get => timeScale;
        set => timeScale = MathF.Max(0f, value);
    }

    public static float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;
    /// <summary>Longest frame time the loop accepts, so a stall does not explode into many physics steps.</summary>
    public static float MaximumDeltaTime { get; set; } = 0.1f;

    public static float UnscaledDeltaTime { get; private set; }
    public static float FrameDeltaTime { get; private set; }
    public static bool InPhysicsStep { get; internal set; }

    /// <summary>Scaled frame time, or the fixed step inside physics hooks.</summary>
    public static float DeltaTime => InPhysicsStep ? FixedDeltaTime : FrameDeltaTime;

    internal static double TimeSinceStartAsDouble;
    internal static double UnscaledTimeAsDouble;
    internal static double RealtimeAsDouble;

    /// <summary>Scaled time since start-up.</summary>
    public static float TimeSinceStart => (float)TimeSinceStartAsDouble;
    public static float UnscaledTime => (float)UnscaledTimeAsDouble;
    public static float RealtimeSinceStartup => (float)RealtimeAsDouble;
    public static int FrameCount { get; internal set; }

    internal static void Reset()
    {
        timeScale = 1f;
        FixedDeltaTime = DefaultFixedDeltaTime;
        UnscaledDeltaTime = FrameDeltaTime = 0f;
        InPhysicsStep = false;
        TimeSinceStartAsDouble = UnscaledTimeAsDouble = RealtimeAsDouble = 0;
        FrameCount = 0;
    }

    internal static void BeginFrame(float unscaledDt)
    {
        // Real time stays real through a stall; the frame steps are capped so a long load does
        // not become one huge step of physics or animation.
        float raw = MathF.Max(0f, unscaledDt);
        RealtimeAsDouble += raw;
        unscaledDt = MathF.Min(raw, MaximumDeltaTime);
        UnscaledDeltaTime = unscaledDt;
        FrameDeltaTime = unscaledDt * timeScale;
        UnscaledTimeAsDouble += unscaledDt;
        TimeSinceStartAsDouble += FrameDeltaTime;
    }
}
