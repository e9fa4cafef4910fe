using NitroDrift.Engine;

namespace NitroDrift.Progression;

/// <summary>
/// The bonus draw's money. The prize is known when the draw starts (the strip's stop is worked out
/// in advance), so the price and the prize, as a prize still owed, reach the disk in one commit;
/// the animation only shows it. Paying credits the prize and clears the debt in one commit. A kill
/// at any moment leaves either the coins unspent or the prize owed, never the coins gone with no
/// prize: the next start pays what is owed and says so.
/// </summary>
public sealed class BonusDrawPrize
{
    public const int Price = 1000;
    /// <summary>The tile index of the prize owed, or <see cref="None"/>.</summary>
    public const string OwedKey = "INT_BONUS_OWED";
    public const int None = -1;

    /// <summary>The prize of each tile by its index: coins, or diamonds for tiles 2 and 5.</summary>
    public static readonly (int Coins, int Diamonds)[] Awards =
    {
        (500, 0), (100, 0), (0, 1), (5000, 0), (1000, 0), (0, 2), (500, 0),
    };

    private readonly PlayerManager profile;

    /// <summary>The tile whose prize is owed, or <see cref="None"/>.</summary>
    public int Owed { get; private set; }

    /// <summary>What the start of this run paid for a draw a crash cut short, until the menu has told the player.</summary>
    public (int Coins, int Diamonds)? PaidAtStart { get; private set; }

    public BonusDrawPrize(PlayerManager profile)
    {
        this.profile = profile;
        Owed = PlatformPrefs.KindOf(OwedKey) == PrefKind.Int ? PlatformPrefs.GetInt(OwedKey, None) : None;
        if (Owed != None && !IsAward(Owed))
        {
            // a damaged save: no tile has this index, so nothing can be paid for it
            Log.Warning($"Saved value {OwedKey} = {Owed} names no prize; nothing is owed");
            Owed = None;
        }
    }

    public bool CanPay => profile.Coins >= Price;

    public static bool IsAward(int tile) => tile >= 0 && tile < Awards.Length;

    /// <summary>Takes the price of a draw whose prize is <paramref name="tile"/> (an index outside the
    /// table wins nothing) and keeps the prize owed, in one commit. False, with nothing spent, when
    /// the coins do not cover it.</summary>
    public bool TryBuy(int tile)
    {
        using (PlatformPrefs.Together())
        {
            if (!profile.TrySpendCoins(Price)) return false;
            SetOwed(IsAward(tile) ? tile : None);
        }
        return true;
    }

    /// <summary>Credits the prize owed and clears the debt in one commit; what it paid, or null when nothing was owed.</summary>
    public (int Coins, int Diamonds)? PayOwed()
    {
        if (Owed == None) return null;
        var award = Awards[Owed];
        using (PlatformPrefs.Together())
        {
            if (award.Coins > 0) profile.AddCoins(award.Coins);
            if (award.Diamonds > 0) profile.AddTickets(award.Diamonds);
            SetOwed(None);
        }
        return award;
    }

    /// <summary>At start: pays a prize left owed by a run that ended mid-draw, and keeps it for the menu's message.</summary>
    public void PayLeftFromLastRun()
    {
        if (PayOwed() is not { } award) return;
        PaidAtStart = award;
        Log.Info($"Bonus draw cut short by the end of the last run: its prize ({award.Coins} coins, {award.Diamonds} diamonds) paid now");
    }

    /// <summary>The prize paid at start, once: the menu shows it and it is not shown again.</summary>
    public (int Coins, int Diamonds)? TakePaidAtStart()
    {
        var paid = PaidAtStart;
        PaidAtStart = null;
        return paid;
    }

    private void SetOwed(int tile)
    {
        Owed = tile;
        PlatformPrefs.SetInt(OwedKey, tile);
        PlatformPrefs.Commit();
    }
}
