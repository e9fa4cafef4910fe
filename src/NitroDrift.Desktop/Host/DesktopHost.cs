using System.Text.Json;
using System.Text.RegularExpressions;
using NitroDrift.Ads;
using NitroDrift.Engine;

namespace NitroDrift.Desktop.Host;

/// <summary>
/// The host application on the desktop: it answers the game's calls by the same names with the
/// same messages as the phone's host. Videos play in a short overlay; native ads come from local
/// samples; pages open in the browser (http and https only); the quit question is a dialog.
/// </summary>
public sealed partial class DesktopHost : IHostBridge, IDisposable
{
    public const float DefaultNativeGapSeconds = 60f;

    private HostRunner? runner;
    private SamplePictureServer? pictures;
    private int nativeShown;
    // the first native ad waits a gap from the start too, as a player's first minute is the game's
    private float lastNative;

    public float VideoSeconds { get; set; } = RewardedVideoOverlay.DefaultSeconds;

    /// <summary>A native ad at most this often (real seconds); other requests are answered "no ad".</summary>
    public float NativeGapSeconds { get; set; } = DefaultNativeGapSeconds;

    /// <summary>Installs a desktop host; with <paramref name="hostAds"/> the game's test mode goes off so its ads reach it.</summary>
    public static DesktopHost Install(bool hostAds)
    {
        var host = new DesktopHost();
        HostBridge.Install(host);
        HostServices.SetTestMode(!hostAds);
        Log.Info(hostAds ? "Ads go to the desktop host (--host-ads)" : "Ads are in test mode: rewards and continuations come at once");
        return host;
    }

    public HostRunner Runner
    {
        get
        {
            if (runner == null || runner.IsDestroyed)
            {
                var go = new SceneObject("DesktopHost");
                go.KeepAcrossScenes();
                runner = go.AddComponent<HostRunner>();
            }
            return runner;
        }
    }

    public void Call(string name, string parameter)
    {
        switch (name)
        {
            case ClientIde.Video:
            case ClientIde.TestVideo:
                Runner.Show(new RewardedVideoOverlay(watched => Reply(m =>
                {
                    if (watched) m.callMsg("watched");
                    else m.callFail("closed before the end");
                }), VideoSeconds));
                break;
            case NitroDrift.Ads.AdRequests.HostShowRewardedVideo:
                // the video itself was played through the channel; this confirms its reward
                Runner.Reply(() => AndroidRecMsg.ReceiveFromAndroid(AndroidRecMsg.Reward));
                break;
            case NitroDrift.Ads.AdRequests.HostShowInterstitial:
                // no interstitial network on the desktop: "none to show" lets the game go on at once
                Runner.Reply(() => AndroidRecMsg.ReceiveFromAndroid(AndroidRecMsg.NotAdmobFull));
                break;
            case ClientIde.Native:
            case ClientIde.NativeNt:
            case ClientIde.TestNative:
                Native(icon: false);
                break;
            case ClientIde.iconNative:
                Native(icon: true);
                break;
            case ClientIde.HideNative:
                Reply(m => m.hideNavite());
                break;
            case ClientIde.ChannelInfo:
                Reply(m => m.callChannel(ChannelInfo()));
                break;
            case ClientIde.ABPath:
                Reply(m => m.callAbPath(new List<string>()));
                break;
            case ClientIde.Quit:
                Runner.Show(new QuitDialog());
                break;
            case ClientIde.MoreExciting:
                SystemBrowser.Open(AdsSettings.Current.MoreGamesUrl);
                break;
            case ClientIde.Yscl:
            case HostServices.HostPrivacy:
                OpenSetting(AdsSettings.Current.PrivacyUrl, "privacy policy");
                break;
            case HostServices.HostTermsOfUse:
                OpenSetting(AdsSettings.Current.TermsOfUseUrl, "terms of use");
                break;
            case HostServices.HostOpenDownload:
                OpenStorePage(parameter);
                break;
            case HostServices.HostRate:
                OpenStorePage(GameOrvo.PackageName);
                break;
            case HostPages.HostOpenUrl:
                SystemBrowser.Open(parameter);
                break;
            default:
                // banners, reports, scores and the like: the desktop has no network to hand them to
                Log.Debug($"Desktop host: {name}({parameter})");
                break;
        }
    }

    /// <summary>What the desktop's store channel allows: the more-games and privacy buttons.</summary>
    public static string ChannelInfo()
    {
        // written field by field: the serializer's first use costs the title's first frame about 20 ms
        var buffer = new System.Buffers.ArrayBufferWriter<byte>();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString("channelName", nameof(Channel.other));
            w.WriteString("platform", nameof(Platform.Pc));
            w.WriteString("mail", "");
            w.WriteBoolean("moreGames", SafeUrl.IsWebUrl(AdsSettings.Current.MoreGamesUrl));
            w.WriteBoolean("ysclBtn", SafeUrl.IsWebUrl(AdsSettings.Current.PrivacyUrl));
            w.WriteBoolean("showMail", false);
            w.WriteBoolean("showAdIcon", true);
            w.WriteBoolean("showExit", true);
            w.WriteBoolean("showLogout", false);
            w.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    private void Native(bool icon)
    {
        float now = Time.RealtimeSinceStartup;
        VarnNaviteAdData data;
        if (now - lastNative < NativeGapSeconds) data = NativeAdSamples.NoFill();
        else
        {
            data = SampleAd(nativeShown++, icon);
            lastNative = now;
        }
        var json = data.ToJson();
        Reply(m => { if (icon) m.callIconNaviteData(json); else m.callNaviteData(json); });
    }

    /// <summary>Sample ad number <paramref name="index"/> with its pictures on the host's own picture server.</summary>
    public VarnNaviteAdData SampleAd(int index, bool icon)
    {
        pictures ??= SamplePictureServer.TryStart();
        var server = pictures;
        return NativeAdSamples.Make(index, p => server?.Url(p) ?? "", icon);
    }

    private void OpenStorePage(string package)
    {
        if (!PackageId().IsMatch(package ?? ""))
        {
            Log.Info($"Not opening a store page for '{package}': not an app id");
            return;
        }
        SystemBrowser.Open(AdsSettings.Current.StorePageUrl + Uri.EscapeDataString(package!));
    }

    private static void OpenSetting(string address, string what)
    {
        if (address.Length == 0)
        {
            Log.Info($"No {what} address is set (ads.json); nothing to open");
            return;
        }
        SystemBrowser.Open(address);
    }

    private void Reply(Action<ClientIdeMessage> answer) => Runner.Reply(() =>
    {
        var receiver = ClientIdeMessage.Instance;
        if (receiver == null) Log.Warning("The desktop host's answer found no receiver in the game");
        else answer(receiver);
    });

    [GeneratedRegex("^[A-Za-z][A-Za-z0-9_]*(\\.[A-Za-z][A-Za-z0-9_]*)+$")]
    private static partial Regex PackageId();

    public void Dispose() => pictures?.Dispose();
}
