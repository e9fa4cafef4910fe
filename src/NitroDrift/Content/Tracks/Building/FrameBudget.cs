using System.Diagnostics;
using NitroDrift.Engine;

namespace NitroDrift.Content.Tracks.Building;

/// <summary>
/// How much of a frame a scene build may take before it yields, so the loading screen keeps
/// drawing while a race scene is built in the background. Each new frame starts a new slice.
/// Where it yields never changes what is built; a build run to the end in one go ignores it.
/// </summary>
public sealed class FrameBudget
{
    public const double SliceMs = 8.0;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private int frame = Time.FrameCount;

    /// <summary>True once this frame's slice is used up.</summary>
    public bool Spent()
    {
        if (Time.FrameCount != frame)
        {
            frame = Time.FrameCount;
            clock.Restart();
            return false;
        }
        return clock.Elapsed.TotalMilliseconds >= SliceMs;
    }
}
