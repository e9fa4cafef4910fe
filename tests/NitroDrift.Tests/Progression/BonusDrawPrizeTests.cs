/*
 * Follows the bonus draw's money through a save folder on disk: TryBuy takes the price and records
 * the tile's prize as owed, and PayOwed or PayLeftFromLastRun credits it and clears the debt. A
 * kill is imitated by calling PlatformPrefs.Initialize(dir) again, which reads the file and drops
 * whatever was only in memory. The preferences are static, so each test starts from a fresh store
 * and Dispose returns to the in-memory one.
 */
using NitroDrift.Engine;
using NitroDrift.Progression;

namespace NitroDrift.Tests.Progression;

/// <summary>The bonus draw's price and prize on a save on disk: what a kill at any moment leaves there.</summary>
public sealed class BonusDrawPrizeTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("nitrodrift-bonus-").FullName;

    public BonusDrawPrizeTests()
    {
        Profile.FreshStore();
        PlatformPrefs.Initialize(dir);
    }

    public void Dispose()
    {
        // Detaches the static preferences from the folder before it is deleted.
        PlatformPrefs.InitializeInMemory();
        Directory.Delete(dir, recursive: true);
    }

    /// <summary>The save as the next start finds it.</summary>
    private (int Coins, int Tickets, int Owed) OnDisk()
    {
        PlatformPrefs.Initialize(dir);
        // The fallback of -1 coins makes a missing coin entry fail the comparison, while 5 tickets
        // is what a new player holds, so an unwritten ticket count passes.
        return (PlatformPrefs.GetInt(Player.CoinsKey, -1), PlatformPrefs.GetInt(Player.TicketsKey, 5),
            PlatformPrefs.GetInt(BonusDrawPrize.OwedKey, BonusDrawPrize.None));
    }

    [Theory]
    [InlineData(1000, 3, true, 0, 3)]
    [InlineData(999, 3, false, 999, BonusDrawPrize.None)]
    [InlineData(1500, 7, true, 500, BonusDrawPrize.None)]   // a tile past the table wins nothing
    [InlineData(1500, -1, true, 500, BonusDrawPrize.None)]  // no tile under the marker
    public void TheCoinsAndThePrizeOwedReachTheDiskTogether(int coins, int tile, bool bought, int left, int owed)
    {
        var player = new PlayerManager();
        // Adds the difference to reach the wanted purse. A new player has 1000 coins, so the 999
        // case adds -1 and falls one coin short of the price.
        player.AddCoins(coins - player.Coins);
        var prize = new BonusDrawPrize(player);

        Assert.Equal(bought, prize.TryBuy(tile));
        Assert.Equal((left, owed), (player.Coins, prize.Owed));
        // With 1500 coins the price of 1000 leaves 500, and memory and disk must agree on that
        // without an explicit commit here.
        Assert.Equal((left, 5, owed), OnDisk());
    }

    [Theory]
    [InlineData(3, 5000, 0)]
    [InlineData(2, 0, 1)]
    [InlineData(5, 0, 2)]
    public void PayingCreditsThePrizeOnceAndClearsTheDebtOnDisk(int tile, int coins, int diamonds)
    {
        var player = new PlayerManager();
        var prize = new BonusDrawPrize(player);
        // The starting 1000 coins pay the price exactly, so the coins checked afterwards are the
        // prize alone.
        Assert.True(prize.TryBuy(tile));

        Assert.Equal((coins, diamonds), prize.PayOwed());
        Assert.Null(prize.PayOwed());
        Assert.Equal((coins, 5 + diamonds, BonusDrawPrize.None), OnDisk());
    }

    [Fact]
    public void AStartAfterAKillMidDrawPaysThePrizeOwedOnceAndTellsItOnce()
    {
        var before = new PlayerManager();
        Assert.True(new BonusDrawPrize(before).TryBuy(3));
        // the kill: nothing more is written; the next start reads the disk
        PlatformPrefs.Initialize(dir);
        var player = new PlayerManager();
        var prize = new BonusDrawPrize(player);
        // Credits the debt found in the save and remembers the amount, which TakePaidAtStart hands
        // out a single time for the message to the player.
        prize.PayLeftFromLastRun();
        Assert.Equal(5000, player.Coins);
        Assert.Equal((5000, 0), prize.TakePaidAtStart());
        Assert.Null(prize.TakePaidAtStart());

        PlatformPrefs.Initialize(dir);
        var again = new BonusDrawPrize(new PlayerManager());
        // The debt was cleared on disk by the first payment, so this third start finds nothing to
        // pay and the purse stays at 5000.
        again.PayLeftFromLastRun();
        Assert.Null(again.PaidAtStart);
        Assert.Equal((5000, 5, BonusDrawPrize.None), OnDisk());
    }

    [Theory]
    [InlineData("int", 99)]
    [InlineData("int", -5)]
    [InlineData("string", 3)]
    public void ADamagedDebtPaysNothing(string kind, int value)
    {
        // 99 and -5 lie outside the award table; the string case holds 3, a valid tile, but under
        // the wrong type, and must not pay either.
        if (kind == "int") PlatformPrefs.SetInt(BonusDrawPrize.OwedKey, value);
        else PlatformPrefs.SetString(BonusDrawPrize.OwedKey, value.ToString());
        var player = new PlayerManager();
        var prize = new BonusDrawPrize(player);
        prize.PayLeftFromLastRun();
        Assert.Equal((BonusDrawPrize.None, 1000, 5), (prize.Owed, player.Coins, player.Tickets));
    }
}
