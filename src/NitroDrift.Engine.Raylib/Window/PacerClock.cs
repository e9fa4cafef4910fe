using System.Diagnostics;

namespace NitroDrift.Engine.Raylib.Window;

/// <summary>
/// The time a <see cref="FramePacer"/> keeps and how it passes a wait: the stopwatch and the
/// thread's own sleep. A test hands the pacer a clock it moves by hand.
/// </summary>
public class PacerClock
{
    /// <summary>Now, in ticks of <see cref="TicksPerSecond"/>.</summary>
    public virtual long Now => Stopwatch.GetTimestamp();

    public virtual long TicksPerSecond => Stopwatch.Frequency;

    /// <summary>Gives up the thread for about this long; may wake late by a millisecond or so.</summary>
    public virtual void Sleep(int milliseconds) => Thread.Sleep(milliseconds);

    /// <summary>Gives up the rest of the thread's time slice, for the last stretch before a tick.</summary>
    public virtual void Yield() => Thread.Yield();
}
