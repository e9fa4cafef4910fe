using System.Globalization;

namespace NitroDrift.Race;

/// <summary>
/// The number formats of the race texts. Every race time the player reads (HUD, results, map
/// selection, thresholds, the log) is <see cref="RaceTime(float)"/>: "1:05.07", minutes, two-digit
/// seconds and two-digit hundredths. The hundredths are floored, so a time reads the same on
/// every screen and never shows "100"; sixty seconds are always carried into the minute.
/// </summary>
public static class RaceFormat
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>What a time reads where there is none yet (a map never finished).</summary>
    public const string NoTime = "--:--.--";

    public static string Two(float value) => value.ToString("00", Invariant);
    public static string Three(float value) => value.ToString("000", Invariant);
    public static string Tenths(float value) => value.ToString("0.0", Invariant);

    /// <summary>A time in seconds as "m:ss.hh"; negative times read as 0.</summary>
    public static string RaceTime(float seconds)
    {
        // a hair over the float's error, so 59.99 stored as 59.98999 still reads .99
        long hundredths = (long)Math.Floor(Math.Max(0.0, seconds) * 100.0 + 1e-4);
        return Hundredths(hundredths);
    }

    /// <summary>A time from the clock's parts: whole minutes, whole seconds and the fraction of the running second.</summary>
    public static string RaceTime(int minute, int second, float fraction)
    {
        long whole = Math.Max(0, minute) * 60L + Math.Max(0, second);
        long hundredths = whole * 100 + Math.Clamp((long)Math.Floor(fraction * 100.0 + 1e-4), 0, 99);
        return Hundredths(hundredths);
    }

    /// <summary>A stored best time, or <see cref="NoTime"/> when there is none.</summary>
    public static string BestTime(bool hasBest, int minute, int second, float fraction) =>
        hasBest ? RaceTime(minute, second, fraction) : NoTime;

    private static string Hundredths(long hundredths)
    {
        long minutes = hundredths / 6000;
        long rest = hundredths % 6000;
        return string.Create(Invariant, $"{minutes}:{rest / 100:00}.{rest % 100:00}");
    }
}
