using System.Diagnostics;

namespace NitroDrift.Engine.Raylib.Window;

/// <summary>
/// Holds the window to its frame rate by waiting after each frame for the next tick, so the time a
/// frame worked can be told apart from the time it waited (raylib's own cap hides the wait inside
/// the buffer swap). Ticks follow a fixed schedule, so short waits do not add up to drift; a frame
/// that ran past its tick starts the schedule again rather than rushing to catch up.
/// </summary>
public sealed class FramePacer
{
    // the last stretch before the tick is spent yielding: a sleep can overshoot by a millisecond
    private const double SpinMs = 0.3;

    private double intervalMs;
    private long nextTick;

    /// <param name="framesPerSecond">0 does not wait at all (benchmarks).</param>
    public FramePacer(int framesPerSecond) => FramesPerSecond = framesPerSecond;

    /// <summary>The rate held from the next frame on (the player's frame cap); 0 does not wait.</summary>
    public int FramesPerSecond
    {
        get => intervalMs > 0 ? (int)Math.Round(1000.0 / intervalMs) : 0;
        set => intervalMs = value > 0 ? 1000.0 / value : 0;
    }

    /// <summary>Waits for the next tick; the milliseconds it waited.</summary>
    public double WaitForNextFrame()
    {
        if (intervalMs <= 0) return 0;
        long now = Stopwatch.GetTimestamp();
        long interval = (long)(intervalMs * Stopwatch.Frequency / 1000.0);
        if (nextTick == 0 || now - nextTick > interval) nextTick = now;
        nextTick += interval;
        double waitMs = (nextTick - now) * 1000.0 / Stopwatch.Frequency;
        if (waitMs <= 0) return 0;
        if (waitMs > SpinMs + 1) Thread.Sleep((int)(waitMs - SpinMs));
        while (Stopwatch.GetTimestamp() < nextTick) Thread.Yield();
        return waitMs;
    }
}
