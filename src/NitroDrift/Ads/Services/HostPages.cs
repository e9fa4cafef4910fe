using NitroDrift.Engine;

namespace NitroDrift.Ads;

/// <summary>Web pages the game asks the host to open: only http and https addresses get through.</summary>
public static class HostPages
{
    public const string HostOpenUrl = "OpenURL";

    /// <summary>False (with a log line) when the address is not an http or https URL.</summary>
    public static bool Open(string? address)
    {
        if (!SafeUrl.TryParse(address, out var uri))
        {
            Log.Info($"Not opening '{address}': not an http or https address");
            return false;
        }
        HostBridge.Call(HostOpenUrl, uri.AbsoluteUri);
        return true;
    }
}
