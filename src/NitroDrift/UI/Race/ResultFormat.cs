using System.Globalization;

namespace NitroDrift.UI.Race;

/// <summary>How the results sheet writes times (custom "00" formats round half away from zero).</summary>
public static class ResultFormat
{
    /// <summary>"01:05:07": minutes, seconds and hundredths, two digits each at least.</summary>
    public static string RaceTime(int minute, int second, float fraction) =>
        minute.ToString("00", CultureInfo.InvariantCulture) + ":" + second.ToString("00", CultureInfo.InvariantCulture) + ":" +
        (fraction * 100f).ToString("00", CultureInfo.InvariantCulture);

    /// <summary>Whole seconds, rounded, two digits at least.</summary>
    public static string Seconds(float seconds) => seconds.ToString("00", CultureInfo.InvariantCulture);
}
