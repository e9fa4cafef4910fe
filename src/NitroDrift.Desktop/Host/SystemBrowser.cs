using System.Diagnostics;
using NitroDrift.Ads;
using NitroDrift.Engine;

namespace NitroDrift.Desktop.Host;

/// <summary>Opens web pages in the player's browser; only http and https, never through a shell.</summary>
public static class SystemBrowser
{
    /// <summary>What opens a page; tests put a recorder here.</summary>
    public static Action<Uri> Opener { get; set; } = Launch;

    public static bool Open(string? address)
    {
        if (!SafeUrl.TryParse(address, out var uri))
        {
            Log.Info($"Not opening '{address}': not an http or https address");
            return false;
        }
        Opener(uri);
        return true;
    }

    private static void Launch(Uri uri)
    {
        try
        {
            var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(uri.AbsoluteUri);
            using var process = Process.Start(start);
            Log.Info("Opened " + uri.AbsoluteUri + " in the browser");
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Could not open {uri.AbsoluteUri} in a browser: {e.Message}");
        }
    }
}
