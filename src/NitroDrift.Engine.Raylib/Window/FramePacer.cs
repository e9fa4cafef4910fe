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

    private readonly PacerClock clock;
    private double intervalMs;
    private long lastTick;

    /// <param name="framesPerSecond">0 does not wait at all (benchmarks).</param>
    /// <param name="clock">The stopwatch unless a test moves time itself.</param>
    public FramePacer(int framesPerSecond, PacerClock? clock = null)
    {
        this.clock = clock ?? new PacerClock();
        FramesPerSecond = framesPerSecond;
    }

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
        long now = clock.Now, frequency = clock.TicksPerSecond;
        long interval = (long)(intervalMs * frequency / 1000.0);
        // the tick this frame started on is lastTick; its own ends one interval later
        if (lastTick == 0 || now > lastTick + interval)
        {
            // no schedule yet, or the frame ran past its tick: the schedule starts again here and the
            // next frame begins at once (waiting a whole interval more would halve the rate of a
            // machine just short of it; catching up would rush frames out)
            lastTick = now;
            return 0;
        }
        lastTick += interval;
        double waitMs = (lastTick - now) * 1000.0 / frequency;
        if (waitMs > SpinMs + 1) clock.Sleep((int)(waitMs - SpinMs));
        while (clock.Now < lastTick) clock.Yield();
        return waitMs;
    }
}
