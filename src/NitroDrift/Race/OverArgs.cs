namespace NitroDrift.Race;

/// <summary>
/// The result of one race as the results screen shows it. The coin lines truncate differently:
/// airborne time is multiplied before truncating (2.7 s gives 13), nitro and safe-driving time are
/// truncated first (2.7 s gives 10 and 20).
/// </summary>
public sealed class OverArgs
{
    public int Minute { get; }
    public int Second { get; }
    /// <summary>Fraction of the current second, 0 to below 1.</summary>
    public float Fraction { get; }
    public int Rank { get; }
    public int Stars { get; }
    public int StarCoins { get; }
    public float AirSeconds { get; }
    public int AirCoins { get; }
    public float NitroSeconds { get; }
    public int NitroCoins { get; }
    public float SafeSeconds { get; }
    public int SafeCoins { get; }

    public int AllCoins => StarCoins + AirCoins + NitroCoins + SafeCoins;

    /// <summary>An empty result (nothing driven, nothing won).</summary>
    public OverArgs() { }

    public OverArgs(int minute, int second, float fraction, int rank, int stars, float airSeconds, float nitroSeconds, float safeSeconds)
    {
        Minute = minute;
        Second = second;
        Fraction = fraction;
        Rank = rank;
        Stars = stars;
        StarCoins = stars * 100;
        AirSeconds = airSeconds;
        AirCoins = (int)(airSeconds * 5);
        NitroSeconds = nitroSeconds;
        NitroCoins = (int)nitroSeconds * 5;
        SafeSeconds = safeSeconds;
        SafeCoins = (int)safeSeconds * 10;
    }
}
