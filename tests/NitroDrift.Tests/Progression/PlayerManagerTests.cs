using NitroDrift.Engine;
using NitroDrift.Progression;

namespace NitroDrift.Tests.Progression;

public sealed class PlayerManagerTests
{
    public PlayerManagerTests()
    {
        Profile.FreshStore();
        Profile.Start();
    }

    [Fact]
    public void AFreshProfileHasTheStartingWalletAndOnlyAmateurOpen()
    {
        var p = Profile.Player;
        Assert.Equal((1000, 5, 3), (p.Coins, p.Tickets, p.Nos));
        Assert.False(p.AmateurLocked);
        Assert.True(p.UrbanLocked && p.ClubLocked && p.ProfessionalLocked && p.ClassicLocked);
        Assert.False(p.RemoveAds || p.GuideEd || p.Gift0 || p.Gift1 || p.Gift2 || p.IsPlayedGame);
        Assert.Equal(0, p.PlayNum);
        Assert.Equal(0, Profile.Maps.TotalStars);
    }

    [Fact]
    public void EveryLaunchCountsOnce()
    {
        // The default of -1 tells a missing key apart from a stored count.
        Assert.Equal(1, PlatformPrefs.GetInt("STR_START", -1));
        Profile.Start();
        Assert.Equal(2, PlatformPrefs.GetInt("STR_START", -1));
        Assert.Equal(2, Profile.Player.StartNum);
    }

    [Theory]
    [InlineData(null, "Saved remove-ads flag: False")]
    [InlineData("true", "Saved remove-ads flag: True")]
    public void LoadingTheProfileLogsTheAdsFlagOnce(string? stored, string line)
    {
        PlatformPrefs.InitializeInMemory();
        if (stored != null) PlatformPrefs.SetString("STR_REMOVE_ADS", stored);
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            new PlayerManager();
        }
        finally
        {
            Log.RemoveSink(log);
        }
        Assert.Equal(new[] { line }, log.Messages.Where(m => m.Contains("remove-ads flag")));
    }

    [Theory]
    [InlineData(1000, true, 0)]
    [InlineData(1001, false, 1000)]
    public void SpendingCoinsSucceedsUpToTheBalance(int price, bool paid, int left)
    {
        PlatformPrefs.InitializeInMemory();
        Profile.Start();
        Assert.Equal(paid, Profile.Player.TrySpendCoins(price));
        Assert.Equal(left, Profile.Player.Coins);
        // a refused purchase writes nothing
        Assert.Equal(paid, PlatformPrefs.HasKey("STR_COINS"));
    }

    [Theory]
    [InlineData(5, true, 0)]
    [InlineData(6, false, 5)]
    public void SpendingDiamondsFollowsTheSameRule(int price, bool paid, int left)
    {
        Assert.Equal(paid, Profile.Player.TrySpendTickets(price));
        Assert.Equal(left, Profile.Player.Tickets);
    }

    [Theory]
    [InlineData(-300, 700)]
    [InlineData(-5000, -4000)]
    public void AddingANegativeAmountLowersWithoutACheck(int amount, int expected)
    {
        // Unlike GetCoins, this call has no lower bound at zero: adding -5000 to 1000 leaves
        // -4000, and that is saved.
        Profile.Player.AddCoins(amount);
        Assert.Equal(expected, Profile.Player.Coins);
        Assert.Equal(expected, PlatformPrefs.GetInt("STR_COINS", 0));
    }

    [Theory]
    [InlineData(int.MaxValue, int.MaxValue)]
    [InlineData(int.MinValue, int.MinValue)]
    public void WalletAdditionsStopAtTheIntegerLimitsInsteadOfWrapping(int amount, int limit)
    {
        var p = Profile.Player;
        // Two additions are needed for the lower limit: the first int.MinValue only cancels
        // against the positive starting balance, and the second would wrap.
        foreach (var add in new Action<int>[] { p.AddCoins, p.AddTickets, p.AddNos })
        {
            add(amount);
            add(amount);
        }
        Assert.Equal((limit, limit, limit), (p.Coins, p.Tickets, p.Nos));
        Assert.Equal(limit, PlatformPrefs.GetInt("STR_TICKETS", 0));
    }

    [Fact]
    public void SpendingANegativePriceCannotWrapTheBalance()
    {
        Profile.Player.AddCoins(int.MaxValue);
        Assert.True(Profile.Player.TrySpendCoins(-10));
        Assert.Equal(int.MaxValue, Profile.Player.Coins);
    }

    [Fact]
    public void StarCountsEveryMapIncludingLockedGroups()
    {
        Profile.Maps.All[0].StarNum = 3;
        Profile.Maps.All[144].StarNum = 2;   // Classic, locked and never played
        Assert.Equal(5, Profile.Maps.TotalStars);
    }

    [Fact]
    public void SavedValuesComeBackAfterARestart()
    {
        var p = Profile.Player;
        p.AddCoins(250);
        p.Nos = 7;
        p.UrbanLocked = false;
        p.Gift1 = true;
        p.IsPlayedGame = true;
        p.PlayNum = 4;

        Profile.Start();
        // The restart replaced the instance, so the values are read from the new one; p would
        // still hold what was assigned to it.
        var q = Profile.Player;
        Assert.Equal((1250, 7, false, true, true, 4), (q.Coins, q.Nos, q.UrbanLocked, q.Gift1, q.IsPlayedGame, q.PlayNum));
        // Flags are stored as lowercase text, and other tests write and compare the same form.
        Assert.Equal("false", PlatformPrefs.GetString("STR_URBAN_LOCKED", ""));
    }
}
