namespace NitroDrift.Engine;

/// <summary>The frame timing of one world, read through <see cref="Time"/>.</summary>
internal sealed class FrameClock
{
    public float TimeScale = 1f;
    public float FixedDeltaTime = Time.DefaultFixedDeltaTime;
    public float MaximumDeltaTime = 0.1f;
    public float UnscaledDeltaTime;
    public float FrameDeltaTime;
    public bool InPhysicsStep;
    public double TimeSinceStart;
    public double UnscaledTime;
    public double Realtime;
    public int FrameCount;
}
