/*
 * Holds the one process-wide host that named calls are forwarded to. Install replaces the earlier
 * host, and passing null detaches it just as Reset does.
 */
using NitroDrift.Engine;

namespace NitroDrift.Ads;

/// <summary>The installed host. Without one, calls are logged and nothing answers.</summary>
public static class HostBridge
{
    public static IHostBridge? Host { get; private set; }

    public static void Install(IHostBridge? host) => Host = host;

    internal static void Call(string name, string parameter)
    {
        if (Host == null)
        {
            Log.Debug($"No host to call {name}({parameter})");
            return;
        }
        Host.Call(name, parameter);
    }

    [StaticReset]
    internal static void Reset() => Host = null;
}
