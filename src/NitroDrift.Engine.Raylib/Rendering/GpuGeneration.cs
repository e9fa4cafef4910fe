namespace NitroDrift.Engine.Raylib.Rendering;

/// <summary>
/// Counts the windows' GL contexts. GPU objects remember the one they were made in: after the window
/// closes their ids mean nothing (or something else) in the next one, so they are made again there.
/// </summary>
public static class GpuGeneration
{
    private static int current;

    public static int Current => Volatile.Read(ref current);

    /// <summary>When the window closes: everything uploaded so far belongs to a dead context.</summary>
    public static void Advance() => Interlocked.Increment(ref current);
}
