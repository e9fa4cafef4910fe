using System.Collections;
using NitroDrift.Engine;

namespace NitroDrift.Ads;

/// <summary>
/// The ad hooks behind <see cref="AdsManager"/>: each logs, keeps the pacing flags and passes
/// the request to the host's ad SDK. An interstitial's continuation runs exactly once: when the
/// host reports the ad opened or failed, or 2.0 real seconds after the request.
/// </summary>
public sealed class AdRequests : AdsFromResume
{
    public const string RemoveAdsKey = "bRemoveAdsStrSDK";
    public const float InterstitialTimeoutSeconds = 2.0f;

    // the host ad SDK's call names
    public const string HostShowBanner = "displayBanner";
    public const string HostHideBanner = "hideBanner";
    public const string HostShowInterstitial = "showInterstitialAd";
    public const string HostShowRewardedVideo = "showRewardedVideoAd";

    /// <summary>The live component: the one that ran its first frame last.</summary>
    public static AdRequests? Current { get; private set; }
    public static bool AdsRemoved { get; set; }
    /// <summary>An interstitial is pending: its continuation has not run yet.</summary>
    public static bool InterstitialPending { get; set; }
    public static Action? InterstitialContinuation { get; set; }
    /// <summary>An ad was requested and the app may leave to show it.</summary>
    public static bool AdRequested { get; set; }
    /// <summary>A rewarded video was requested and its reward has not been granted yet.</summary>
    public static bool RewardPending { get; set; }

    private readonly string strRemoveAds = RemoveAdsKey;

    protected override void OnFirstFrame()
    {
        Current = this;
        // this entry reads true for any text but "false", unlike the profile's booleans
        AdsRemoved = PlatformPrefs.GetString(strRemoveAds, "false") != "false";
        if (!AdsManager.ShortCircuited && AdsRemoved) hideBanner();
    }

    // network results come back to the main thread here, once a frame
    protected override void OnFrame() => AdsInbox.Drain();

    protected override void OnDestroyed()
    {
        if (Current == this) Current = null;
    }

    public void displayBanner()
    {
        if (AdsRemoved) return;
        LogsOrvo.Log("displayBanner");
        HostBridge.Call(HostShowBanner, "");
    }

    public void hideBanner()
    {
        LogsOrvo.Log("hideBanner");
        if (!AdsManager.ShortCircuited) HostBridge.Call(HostHideBanner, "");
    }

    public bool hasRewardAds()
    {
        LogsOrvo.Log("HasRewardAdsFalse");
        return false;
    }

    public bool hasInterstitialAds()
    {
        LogsOrvo.Log("hasInterstitialAdsFalse");
        return false;
    }

    public void showRewardedVideoAd()
    {
        LogsOrvo.Log("showRewardedVideoAd");
        LastResumeAdAt = Time.RealtimeSinceStartup;
        AdRequested = true;
        RewardPending = true;
        HostBridge.Call(HostShowRewardedVideo, "");
    }

    public void showInterstitialAd(Action? continuation)
    {
        AdRequested = true;
        if (AdsRemoved)
        {
            continuation?.Invoke();
            return;
        }
        LogsOrvo.Log("showInterstitialAd");
        LastResumeAdAt = Time.RealtimeSinceStartup;
        // a second request replaces the continuation; whichever answer ends the wait runs it once
        InterstitialContinuation = continuation;
        InterstitialPending = true;
        StartRoutine(WaitForInterstitial());
        HostBridge.Call(HostShowInterstitial, "");
    }

    public void showInterstitialAdNoAdOrvo(Action? continuation) => showInterstitialAd(continuation);

    /// <summary>Stores the flag and commits at once.</summary>
    public void setbRemoveAds(bool b)
    {
        if (b) AdsManager.HideBanner();
        AdsRemoved = b;
        PlatformPrefs.SetString(strRemoveAds, b ? "true" : "false");
        PlatformPrefs.Commit();
    }

    /// <summary>Ends the pending interstitial and runs its continuation once; false when none was pending.</summary>
    internal static bool FinishInterstitial()
    {
        InterstitialPending = false;
        var continuation = InterstitialContinuation;
        InterstitialContinuation = null;
        continuation?.Invoke();
        return continuation != null;
    }

    private IEnumerator WaitForInterstitial()
    {
        float start = Time.RealtimeSinceStartup;
        InterstitialPending = true;
        while (true)
        {
            yield return WaitForEndOfFrame.Instance;
            if (!InterstitialPending) yield break;
            if (Time.RealtimeSinceStartup - start < InterstitialTimeoutSeconds) continue;
            Log.Info("Interstitial: no answer from the host in 2 s; going on");
            FinishInterstitial();
            yield break;
        }
    }

    [StaticReset]
    internal static void ResetState()
    {
        Current = null;
        AdsRemoved = false;
        InterstitialPending = false;
        InterstitialContinuation = null;
        AdRequested = false;
        RewardPending = false;
    }
}
