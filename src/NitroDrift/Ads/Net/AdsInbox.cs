using System.Collections.Concurrent;
using NitroDrift.Engine;

namespace NitroDrift.Ads;

/// <summary>
/// Results of network requests wait here until the main thread takes them, once per frame,
/// so a request never blocks a frame and game state is only touched on the main thread.
/// </summary>
public static class AdsInbox
{
    private static readonly ConcurrentQueue<Action> Pending = new();

    public static void Post(Action work) => Pending.Enqueue(work);

    public static bool IsEmpty => Pending.IsEmpty;

    /// <summary>Runs what has arrived; one failing result does not keep the others waiting.</summary>
    public static void Drain()
    {
        while (Pending.TryDequeue(out var work))
        {
            try { work(); }
            catch (Exception e) { Log.Exception(e, "Ad network result"); }
        }
    }

    [StaticReset]
    internal static void ResetState() => Pending.Clear();
}
