namespace NitroDrift.AdService;

/// <summary>How the service answers the configuration request.</summary>
public enum ServiceMode
{
    /// <summary>rc 0 with the configuration.</summary>
    Good,
    /// <summary>rc 1: nothing new.</summary>
    NothingNew,
    /// <summary>The good answer, after <see cref="AdServiceHost.Delay"/>.</summary>
    Slow,
    /// <summary>HTTP 500.</summary>
    Error,
    /// <summary>HTTP 200 with bytes that are not an envelope.</summary>
    Garbage,
    /// <summary>Accepts the request and never answers.</summary>
    Silent,
    /// <summary>The good answer, but its full-screen picture is a 750 KB PNG that claims 16000 x 16000 pixels.</summary>
    Hostile,
}
