using System.Text.Json;
using NitroDrift.Engine;

namespace NitroDrift.Ads;

/// <summary>
/// Reads "ads.json" from the data folder. A missing file gives the defaults; a file that does
/// not parse gives the defaults with one warning; a service address that is not an absolute
/// http or https URL is dropped with one warning. This never throws.
/// </summary>
public static class AdsSettingsFile
{
    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
    };

    // a settings file is a few hundred bytes; anything far larger is not one
    private const long MaxBytes = 64 * 1024;

    /// <summary>Settings from the folder's file (or defaults), with <paramref name="serviceOverride"/> in place of the address when given.</summary>
    public static AdsSettings Load(string? dataFolder, string? serviceOverride = null)
    {
        var settings = dataFolder == null ? new AdsSettings() : Read(Path.Combine(dataFolder, AdsSettings.FileName));
        settings.DataFolder = dataFolder;
        if (serviceOverride != null) settings.ServiceUrl = serviceOverride;
        if (settings.ServiceUrl.Length > 0 && !SafeUrl.IsWebUrl(settings.ServiceUrl))
        {
            Log.Warning($"Ad service address '{settings.ServiceUrl}' is not an http or https URL; no ad configuration will be requested");
            settings.ServiceUrl = "";
        }
        return settings;
    }

    public static string Write(AdsSettings settings) => JsonSerializer.Serialize(settings, new JsonSerializerOptions(Json) { WriteIndented = true });

    private static AdsSettings Read(string path)
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) return new AdsSettings();
            if (info.Length > MaxBytes)
            {
                Log.Warning($"{path} is {info.Length} bytes, too large for ad settings; using the defaults");
                return new AdsSettings();
            }
            var settings = JsonSerializer.Deserialize<AdsSettings>(File.ReadAllBytes(path), Json);
            if (settings == null) return new AdsSettings();
            return Complete(settings);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Warning($"Ad settings {path} could not be read ({e.Message}); using the defaults");
            return new AdsSettings();
        }
    }

    // "null" in the file for a list or text means "not set", not "crash later"
    private static AdsSettings Complete(AdsSettings s)
    {
        var d = new AdsSettings();
        s.ServiceUrl ??= d.ServiceUrl;
        s.ThirdNetworkGameId ??= "";
        s.GoogleAnalysisId ??= "";
        s.ChartboostAppId ??= "";
        s.ChartboostAppSign ??= "";
        s.SiblingGames ??= d.SiblingGames;
        s.StoreName ??= d.StoreName;
        s.StarsLeaderboardId ??= d.StarsLeaderboardId;
        s.StarAchievementIds ??= d.StarAchievementIds;
        s.StarAchievementThresholds ??= d.StarAchievementThresholds;
        s.StorePageUrl ??= d.StorePageUrl;
        s.MoreGamesUrl ??= d.MoreGamesUrl;
        s.PrivacyUrl ??= "";
        s.TermsOfUseUrl ??= "";
        return s;
    }
}
