using NitroDrift.Engine;
namespace NitroDrift.Ads;

/// <summary>
/// Identifiers and addresses the ad and host code uses, in one place so a build or a player's
/// "ads.json" can change them. The defaults are the game's own; an empty service address means
/// no request is ever made.
/// </summary>
public sealed class AdsSettings
{
    public const string FileName = "ads.json";
    public const string ServicePath = "/Trelvok/TrelvokWL";

    /// <summary>The settings in force (start-up loads them from the data folder).</summary>
    public static AdsSettings Current { get; set; } = new();

    /// <summary>Base address of the ad-configuration service (http or https); empty: no requests.</summary>
    public string ServiceUrl { get; set; } = "";

    // ad-network and analytics identifiers: only logged and handed to the host
    public string ThirdNetworkGameId { get; set; } = "";
    public string GoogleAnalysisId { get; set; } = "";
    public string ChartboostAppId { get; set; } = "";
    public string ChartboostAppSign { get; set; } = "";

    /// <summary>The sibling games the promotion screens link to, game1 to game5 in order.</summary>
    public string[] SiblingGames { get; set; } =
        { "com.quarlin.promo2", "com.quarlin.promo1", "com.quarlin.promo3", "com.quarlin.promo4", "com.quarlin.promo5" };

    public string StoreName { get; set; } = "Quarlin";

    /// <summary>Game-services leaderboard of the player's star total.</summary>
    public string StarsLeaderboardId { get; set; } = "ndstarsleaderboard";

    /// <summary>Star-total achievements, paired with <see cref="StarAchievementThresholds"/>.</summary>
    public string[] StarAchievementIds { get; set; } =
        { "ndachievestars0006", "ndachievestars0011", "ndachievestars0021", "ndachievestars0031", "ndachievestars0051" };

    public int[] StarAchievementThresholds { get; set; } = { 6, 11, 21, 31, 51 };

    /// <summary>Store page of an app; the package id is appended, escaped.</summary>
    public string StorePageUrl { get; set; } = "https://play.google.com/store/apps/details?id=";

    /// <summary>The developer's page of every game, for "more games".</summary>
    public string MoreGamesUrl { get; set; } = "https://play.google.com/store/apps/developer?id=Quarlin";

    /// <summary>Privacy policy and terms of use; empty when the build has none to show.</summary>
    public string PrivacyUrl { get; set; } = "";
    public string TermsOfUseUrl { get; set; } = "";

    /// <summary>Where the cache and the downloaded pictures live; null keeps nothing on disk.</summary>
    public string? DataFolder { get; set; }

    public string SiblingGame(int index) =>
        index >= 0 && index < SiblingGames.Length ? SiblingGames[index] : "";

    /// <summary>Every achievement whose threshold the star total reaches.</summary>
    public IEnumerable<string> AchievementsReached(int starTotal)
    {
        int n = Math.Min(StarAchievementIds.Length, StarAchievementThresholds.Length);
        for (int i = 0; i < n; i++)
            if (starTotal >= StarAchievementThresholds[i]) yield return StarAchievementIds[i];
    }

    [StaticReset]
    private static void ResetStatics() => Current = new AdsSettings();
}
