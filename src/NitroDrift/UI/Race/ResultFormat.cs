using System.Globalization;

namespace NitroDrift.UI.Race;

/// <summary>How the results sheet writes its bonus seconds (the race time itself is <see cref="NitroDrift.Race.RaceFormat"/>'s).</summary>
public static class ResultFormat
{
    /// <summary>Whole seconds, rounded, two digits at least.</summary>
    public static string Seconds(float seconds) => seconds.ToString("00", CultureInfo.InvariantCulture);
}
