using NitroDrift.Ads;
using NitroDrift.Engine;

namespace NitroDrift.Desktop.Host;

/// <summary>The ad settings from the data folder and the command line, and the desktop host, for one run.</summary>
public static class HostSetup
{
    public static DesktopHost Start(DesktopOptions options)
    {
        var folder = PlatformPrefs.FilePath == null ? null : Path.GetDirectoryName(PlatformPrefs.FilePath);
        AdsSettings.Current = AdsSettingsFile.Load(folder, options.AdService);
        return DesktopHost.Install(options.HostAds);
    }
}
