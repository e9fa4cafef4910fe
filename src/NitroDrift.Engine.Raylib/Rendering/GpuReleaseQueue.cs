using System.Collections.Concurrent;

namespace NitroDrift.Engine.Raylib.Rendering;

/// <summary>
/// GPU objects whose engine asset was collected. Finalizers run on another thread where GL
/// calls are not allowed, so they only queue the release; the renderer drains it each frame.
/// </summary>
public static class GpuReleaseQueue
{
    private static readonly ConcurrentQueue<Action> Pending = new();

    /// <summary>False once the window is gone: releasing then would touch a dead context.</summary>
    public static bool ContextAlive { get; set; }

    public static void Enqueue(Action release)
    {
        if (ContextAlive) Pending.Enqueue(release);
    }

    public static void Drain()
    {
        while (Pending.TryDequeue(out var release)) release();
    }

    public static void Clear() => Pending.Clear();
}
