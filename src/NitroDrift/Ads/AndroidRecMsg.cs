/*
 * Turns the ad host's text messages into the end of an interstitial or the payment of a reward.
 * ReceiveFromAndroid compares the text exactly, and null or unmatched text does nothing. The
 * pending flags it checks live in AdRequests, and a reward reaches the game through
 * AdsManager.Grant.
 */
using NitroDrift.Engine;

namespace NitroDrift.Ads;

/// <summary>The receiver of the host ad SDK's messages.</summary>
public static class AndroidRecMsg
{
    public static readonly string AdmobFullOpened = "AdmobFullOpened";
    public static readonly string NotAdmobFull = "NotAdmobFull";
    public static readonly string AdmobReward = "AdmobReward";
    public static readonly string ChartboostAdsReward = "ChartboostAdsReward";
    public static readonly string VideoNetworkReward = "VideoNetworkReward";
    public static readonly string Reward = "Reward";
    public static readonly string AdLoaded = "AdAdmobLoaded";
    public static readonly string NoAdLoaded = "NoAdmobAdLoaded";
    public static readonly string FirstInterstitialAd = "FirstInterstitialAd";

    public static void ReceiveFromAndroid(string? message)
    {
        if (message == null) return;
        if (message == AdmobFullOpened)
        {
            // An opened ad finishes the request only while one is pending, whereas the no-ad
            // answer below calls FinishInterstitial without that check.
            if (AdRequests.InterstitialPending) AdRequests.FinishInterstitial();
        }
        else if (message == NotAdmobFull)
        {
            AdRequests.FinishInterstitial();
        }
        else if (message == AdmobReward || message == ChartboostAdsReward || message == VideoNetworkReward || message == Reward)
        {
            GrantRequested(message);
        }
    }

    // a duplicated, late or unasked reward message must not pay again for one video
    private static void GrantRequested(string message)
    {
        if (!AdRequests.RewardPending)
        {
            Log.Warning($"Reward message '{message}' with no rewarded video waiting; nothing granted");
            return;
        }
        // Cleared before the grant, so a second reward message finds nothing waiting even if it
        // arrives while Grant is running.
        AdRequests.RewardPending = false;
        AdsManager.Grant(message);
    }
}
