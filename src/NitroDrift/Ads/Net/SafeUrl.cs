namespace NitroDrift.Ads;

/// <summary>Addresses that come from outside (the ad service, the host, a settings file) are used only when they pass here.</summary>
public static class SafeUrl
{
    /// <summary>An absolute http or https URL with a host; "httpevil:x", "file:", relative paths and the like are not.</summary>
    public static bool IsWebUrl(string? text) => TryParse(text, out _);

    public static bool TryParse(string? text, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(text) || text.Length > 2048) return false;
        if (!Uri.TryCreate(text.Trim(), UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) return false;
        if (string.IsNullOrEmpty(parsed.Host)) return false;
        uri = parsed;
        return true;
    }
}
