using NitroDrift.Progression;

namespace NitroDrift.Ads;

/// <summary>The ad facade the screens call. In test mode (the default) nothing is requested from the host.</summary>
public static class AdsManager
{
    /// <summary>True when ad requests are answered at once instead of going to the host.</summary>
    public static bool ShortCircuited => GameManager.bTestMode;

    public static void HideBanner()
    {
        if (ShortCircuited) return;
        Ads.ads?.hideBanner();
    }

    /// <summary>Hands the player's remove-ads flag to the live ad component.</summary>
    public static void SetRemoveAds(bool b) => Ads.ads?.setbRemoveAds(b);

    /// <summary>The watched video's reward, of the pending kind, granted now.</summary>
    public static void ShowRewardAds() => GameInterface.gameInterface?.Reward("");
}
