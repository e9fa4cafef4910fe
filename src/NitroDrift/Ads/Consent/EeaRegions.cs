using NitroDrift.Engine;
using System.Globalization;

namespace NitroDrift.Ads;

/// <summary>Whether the player's region (from the system's regional settings) is in the European Economic Area.</summary>
public static class EeaRegions
{
    [KeepAcrossResets("the region codes of the EEA; never change")]
    private static readonly HashSet<string> Codes = new(StringComparer.OrdinalIgnoreCase)
    {
        "AT", "BE", "BG", "HR", "CY", "CZ", "DK", "EE", "FI", "FR", "DE", "GR", "HU", "IE", "IT", "LV",
        "LT", "LU", "MT", "NL", "PL", "PT", "RO", "SK", "SI", "ES", "SE", "IS", "LI", "NO",
    };

    public static bool Contains(string twoLetterCode) => Codes.Contains(twoLetterCode);

    /// <summary>
    /// The current region; a system without one (the invariant culture) counts as outside, and so
    /// does a headless run, which has no player to ask (tests and tools behave the same everywhere).
    /// </summary>
    public static bool CurrentRegionIsInEea()
    {
        if (Engine.GameEngine.Headless) return false;
        try { return Contains(RegionInfo.CurrentRegion.TwoLetterISORegionName); }
        catch (ArgumentException) { return false; }
    }
}
