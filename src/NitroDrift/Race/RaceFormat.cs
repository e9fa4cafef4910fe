using System.Globalization;

namespace NitroDrift.Race;

/// <summary>The number formats of the race texts: "00" and "000" round to whole numbers and pad, "0.0" keeps one decimal.</summary>
public static class RaceFormat
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public static string Two(float value) => value.ToString("00", Invariant);
    public static string Three(float value) => value.ToString("000", Invariant);
    public static string Tenths(float value) => value.ToString("0.0", Invariant);

    /// <summary>Minutes or seconds of a clock text: two digits followed by ":".</summary>
    public static string ClockPart(float value) => Two(value) + ":";

    /// <summary>Hundredths of a second from the fraction of the current second: whole hundredths
    /// passed, so the clock never reads "100" in its last 0.005 s.</summary>
    public static string Hundredths(float fraction) => Two(Math.Clamp(MathF.Floor(fraction * 100f), 0f, 99f));

    /// <summary>A time-limit threshold as the HUD shows it: "00:00:00" with hundredths last.</summary>
    public static string Threshold(float time)
    {
        int minutes = (int)time / 60;
        float rest = time - minutes * 60;
        int seconds = (int)rest;
        float fraction = rest - seconds;
        return Two(minutes) + ":" + Two(seconds) + ":" + Hundredths(fraction);
    }

    /// <summary>A race time for the command line and logs: M:SS.ff.</summary>
    public static string Clock(int minute, int second, float fraction)
    {
        int hundredths = Math.Clamp((int)(fraction * 100f), 0, 99);
        return $"{minute}:{second:00}.{hundredths:00}";
    }
}
