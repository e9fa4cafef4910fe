using NitroDrift.Engine;

namespace NitroDrift.Ads;

/// <summary>The ad hooks: keeps the ads-suppression flag under its own saved key.</summary>
public sealed class Ads : Behaviour
{
    public const string RemoveAdsKey = "bRemoveAdsStrSDK";

    /// <summary>The live component: the one that ran its first frame last.</summary>
    public static Ads? ads { get; private set; }
    public static bool bRemoveAds;

    public readonly string strRemoveAds = RemoveAdsKey;

    protected override void OnFirstFrame()
    {
        ads = this;
        // this entry reads true for any text but "false", unlike the profile's booleans
        bRemoveAds = PlatformPrefs.GetString(strRemoveAds, "false") != "false";
        if (!AdsManager.ShortCircuited && bRemoveAds) hideBanner();
    }

    public void hideBanner() => Log.Info("hideBanner");

    /// <summary>Stores the flag and commits at once.</summary>
    public void setbRemoveAds(bool b)
    {
        if (b) AdsManager.HideBanner();
        bRemoveAds = b;
        PlatformPrefs.SetString(strRemoveAds, b ? "true" : "false");
        PlatformPrefs.Commit();
    }

    protected override void OnDestroyed()
    {
        if (ads == this) ads = null;
    }
}
