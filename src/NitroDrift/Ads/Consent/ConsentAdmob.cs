using NitroDrift.Engine;

namespace NitroDrift.Ads;

/// <summary>
/// The ad-consent record of players in the European Economic Area: where the player is, and
/// whether they asked for non-personalised ads. A player in the EEA who has not chosen is
/// asked, without a way to close the question unanswered.
/// </summary>
public sealed class ConsentAdmob : Behaviour
{
    public const string LocationKey = "isLocationInEeaStr";
    public const string NonPersonalizedKey = "mShowNonPersonalizedAdRequestsStr";

    public static bool InEea { get; set; }
    public static bool NonPersonalisedAds { get; set; }

    /// <summary>Finds out whether the player is in the EEA; the desktop reads the system's region.</summary>
    public static Func<bool> LocationCheck = EeaRegions.CurrentRegionIsInEea;

    /// <summary>The question the record asks a player in the EEA (the context's consent panel).</summary>
    public ConsentUI? Question { get; set; }

    protected override void OnEnabled()
    {
        InEea = PlatformPrefs.GetString(LocationKey, "false") == "true";
        NonPersonalisedAds = PlatformPrefs.GetString(NonPersonalizedKey, "false") == "true";
        if (!InEea)
        {
            if (PlatformPrefs.HasKey(LocationKey))
            {
                LogsOrvo.Log("Consent: not in the EEA (known from an earlier start)");
                return;
            }
            LogsOrvo.Log("Consent: region not known yet; checking it");
            CheckIsLocationInEea();
            // a player found in the EEA is asked now, not only on the next start
            if (!InEea) return;
        }
        LogsOrvo.Log("Consent: in the EEA");
        if (!PlatformPrefs.HasKey(NonPersonalizedKey))
        {
            LogsOrvo.Log("Consent: in the EEA and not asked yet");
            setIsLocationInEea(true);
            Question?.ShowConsent(true, false);
        }
    }

    public void CheckIsLocationInEea()
    {
        bool inEea;
        try { inEea = LocationCheck(); }
        catch (Exception e)
        {
            Log.Warning("The location check failed (" + e.Message + "); counting the player as outside the EEA");
            inEea = false;
        }
        setIsLocationInEea(inEea);
    }

    public static void setIsShowNonPersonalizedAdRequests(bool b)
    {
        LogsOrvo.Log("setIsShowNonPersonalizedAdRequests:" + (b ? "True" : "False"));
        NonPersonalisedAds = b;
        PlatformPrefs.SetString(NonPersonalizedKey, b ? "true" : "false");
        PlatformPrefs.Commit();
    }

    public static void setIsLocationInEea(bool b)
    {
        InEea = b;
        PlatformPrefs.SetString(LocationKey, b ? "true" : "false");
        PlatformPrefs.Commit();
    }

    [StaticReset]
    internal static void ResetState()
    {
        InEea = false;
        NonPersonalisedAds = false;
        LocationCheck = EeaRegions.CurrentRegionIsInEea;
    }
}
