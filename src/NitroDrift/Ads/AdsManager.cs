using NitroDrift.Engine;
using NitroDrift.Progression;

namespace NitroDrift.Ads;

/// <summary>
/// The ad facade the screens call. In test mode (the default) nothing is requested from the
/// host: continuations run at once and a rewarded video grants at once.
/// </summary>
public static class AdsManager
{
    /// <summary>True when ad requests are answered at once instead of going to the host.</summary>
    public static bool ShortCircuited => HostServices.TestMode;

    public static void ShowBanner()
    {
        if (ShortCircuited) return;
        AdRequests.Current?.displayBanner();
    }

    public static void HideBanner()
    {
        if (ShortCircuited) return;
        AdRequests.Current?.hideBanner();
    }

    /// <summary>
    /// An interstitial, then <paramref name="action"/> exactly once: after the ad, when the host
    /// has none, 2.0 real seconds after the request at most, or at once when ads are off.
    /// <paramref name="bNoAdorvo"/> asks the host to skip its own house ad.
    /// </summary>
    public static void ShowFullAds(Action? action, bool bNoAdorvo = false)
    {
        var ads = AdRequests.Current;
        if (ShortCircuited || ads == null)
        {
            if (!ShortCircuited) Log.Warning("No ad component is running; the interstitial is skipped");
            action?.Invoke();
            return;
        }
        if (bNoAdorvo) ads.showInterstitialAdNoAdOrvo(action);
        else ads.showInterstitialAd(action);
    }

    public static void ShowFullAdsNoAdOrvo(Action? action) => ShowFullAds(action, true);

    /// <summary>
    /// Asks for the reward of a watched video (the screen has set the pending kind). In test mode
    /// it is granted at once; otherwise when the host confirms it, once per request.
    /// </summary>
    public static void ShowRewardAds()
    {
        var ads = AdRequests.Current;
        if (ShortCircuited || ads == null)
        {
            if (!ShortCircuited) Log.Warning("No ad component is running; the reward is granted without asking the host");
            Grant("");
            return;
        }
        ads.showRewardedVideoAd();
    }

    /// <summary>
    /// The whole rewarded flow for a screen's free-reward button: the host plays a video through
    /// the channel bridge; when it was watched, <paramref name="onWatched"/> runs (the screen sets
    /// the pending kind there) and the reward is asked for. <paramref name="onResult"/> gets the
    /// outcome either way; a host that never answers calls neither.
    /// </summary>
    public static void PlayRewardedVideo(Action onWatched, Action<bool>? onResult = null)
    {
        ClientIdeSystem.Control(ClientIde.Video, "buy", watched =>
        {
            if (watched)
            {
                onWatched();
                ShowRewardAds();
            }
            onResult?.Invoke(watched);
        });
    }

    public static bool HasRewardAds() => ShortCircuited || (AdRequests.Current?.hasRewardAds() ?? false);

    public static bool HasInterstitialAds() => ShortCircuited || (AdRequests.Current?.hasInterstitialAds() ?? false);

    public static void SetResumeAd(bool b) => AdsFromResume.ResumeAdAllowed = b;

    /// <summary>Hands the player's remove-ads flag to the live ad component.</summary>
    public static void SetRemoveAds(bool b) => AdRequests.Current?.setbRemoveAds(b);

    internal static void Grant(string message)
    {
        var receiver = GameInterface.Current;
        if (receiver == null)
        {
            Log.Warning("A reward arrived before the game interface was installed; nothing granted");
            return;
        }
        receiver.Reward(message);
    }
}
