namespace NitroDrift.Race;

/// <summary>
/// The result of one race as the results screen shows it. The coin lines truncate differently:
/// airborne time is multiplied before truncating (2.7 s gives 13), nitro and safe-driving time are
/// truncated first (2.7 s gives 10 and 20).
/// </summary>
public sealed class OverArgs
{
    public int minute;
    public int second;
    /// <summary>Fraction of the current second, 0 to below 1.</summary>
    public float millisecond;
    public int rank;
    public int star;
    public int starCoins;
    public float flyTime;
    public int flyCoins;
    public float NosTime;
    public int NosCoins;
    public float safeTime;
    public int safeCoins;

    public int allCoins => starCoins + flyCoins + NosCoins + safeCoins;

    public OverArgs() { }

    public OverArgs(int minute, int second, float millisecond, int rank, int star, float flyTime, float nosTime, float safeTime)
    {
        this.minute = minute;
        this.second = second;
        this.millisecond = millisecond;
        this.rank = rank;
        this.star = star;
        starCoins = star * 100;
        this.flyTime = flyTime;
        flyCoins = (int)(flyTime * 5);
        NosTime = nosTime;
        NosCoins = (int)nosTime * 5;
        this.safeTime = safeTime;
        safeCoins = (int)safeTime * 10;
    }
}
