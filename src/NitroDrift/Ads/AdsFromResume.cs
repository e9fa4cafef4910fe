using NitroDrift.Engine;

namespace NitroDrift.Ads;

/// <summary>
/// Tracks the app going to the background and coming back, and shows an interstitial on
/// return unless an ad was what took the player away or the resume ad was switched off.
/// </summary>
public abstract class AdsFromResume : Behaviour
{
    public const float ResumeGapSeconds = 2.0f;

    /// <summary>The next return to the app may show an interstitial.</summary>
    public static bool bShowAdsFromResume = true;
    public static bool bLeft;
    /// <summary>Real seconds since start-up of the last ad request.</summary>
    public static float preTime;

    /// <summary>The host calls this when the app goes to the background (true) and comes back (false).</summary>
    public void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            bLeft = true;
            LogsOrvo.Log("OnApplicationPause:True");
            return;
        }
        if (AdRequests.bAdShowing && bLeft)
        {
            // coming back from an ad never shows another one
            AdRequests.bAdShowing = false;
            bLeft = false;
            bShowAdsFromResume = true;
            return;
        }
        bLeft = false;
        AdRequests.bAdShowing = false;
        if (AdRequests.Current != null)
        {
            float now = Time.RealtimeSinceStartup;
            if (now - preTime >= ResumeGapSeconds && bShowAdsFromResume && !AdRequests.bRemoveAds)
            {
                preTime = now;
                AdsManager.ShowFullAds(null, false);
            }
            else bShowAdsFromResume = true;
        }
        LogsOrvo.Log("OnApplicationPause:False");
    }

    [StaticReset]
    internal static void ResetResumeState()
    {
        bShowAdsFromResume = true;
        bLeft = false;
        preTime = 0;
    }
}
