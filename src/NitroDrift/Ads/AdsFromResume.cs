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
    public static bool ResumeAdAllowed { get; set; } = true;
    public static bool LeftTheApp { get; set; }
    /// <summary>Real seconds since start-up of the last ad request.</summary>
    public static float LastResumeAdAt { get; set; }

    /// <summary>The host calls this when the app goes to the background (true) and comes back (false).</summary>
    public void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            LeftTheApp = true;
            LogsOrvo.Log("OnApplicationPause:True");
            return;
        }
        if (AdRequests.AdRequested && LeftTheApp)
        {
            // coming back from an ad never shows another one
            AdRequests.AdRequested = false;
            LeftTheApp = false;
            ResumeAdAllowed = true;
            return;
        }
        LeftTheApp = false;
        AdRequests.AdRequested = false;
        if (AdRequests.Current != null)
        {
            float now = Time.RealtimeSinceStartup;
            if (now - LastResumeAdAt >= ResumeGapSeconds && ResumeAdAllowed && !AdRequests.AdsRemoved)
            {
                LastResumeAdAt = now;
                AdsManager.ShowFullAds(null, false);
            }
            else ResumeAdAllowed = true;
        }
        LogsOrvo.Log("OnApplicationPause:False");
    }

    [StaticReset]
    internal static void ResetResumeState()
    {
        ResumeAdAllowed = true;
        LeftTheApp = false;
        LastResumeAdAt = 0;
    }
}
