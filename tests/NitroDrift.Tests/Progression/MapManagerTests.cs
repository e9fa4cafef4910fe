using NitroDrift.Engine;
using NitroDrift.Progression;

namespace NitroDrift.Tests.Progression;

public sealed class MapManagerTests
{
    /// <summary>
    /// Each id is the sum of the sizes of the groups before it: with 10, 26, 30, 29 and 50 maps,
    /// the groups start at 0, 10, 36, 66 and 95.
    /// </summary>
    private static readonly int[] FirstMaps = { 0, 10, 36, 66, 95 };

    public MapManagerTests()
    {
        Profile.FreshStore();
        Profile.Start();
    }

    private static int[] Unlocked() => Profile.Maps.All.Where(m => !m.Locked).Select(m => m.Id).ToArray();

    [Fact]
    public void AFreshCareerOpensTheFirstMapOfEachGroupAndSelectsMapZero()
    {
        var maps = Profile.Maps;
        Assert.Equal(145, maps.All.Count);
        Assert.Equal(new[] { 10, 26, 30, 29, 50 }, new[] { maps.Amateur.Count, maps.Urban.Count, maps.Club.Count, maps.Professional.Count, maps.Classic.Count });
        Assert.Equal(FirstMaps, Unlocked());
        Assert.All(FirstMaps, id => Assert.Equal("false", PlatformPrefs.GetString("STR_MAPLOCKED" + id, "")));
        Assert.Equal(0, maps.Current.Id);
    }

    [Theory]
    [InlineData(0, GameMode.Classics, 6, 0f, 5000, 130)]
    [InlineData(1, GameMode.OneVsOne, 1, 0f, 5000, 130)]
    [InlineData(2, GameMode.WeedOut, 6, 0f, 5000, 130)]
    [InlineData(3, GameMode.LimitTime, 0, 120f, 5000, 130)]
    [InlineData(39, GameMode.LimitTime, 0, 150f, 10000, 140)]
    [InlineData(144, GameMode.OneVsOne, 1, 0f, 18000, 160)]
    public void EachMapTakesItsOpponentsFromItsKindAndGroup(int id, GameMode mode, int aiNum, float passTime, int aiAcc, int aiMaxSpeed)
    {
        var map = Profile.Maps.All[id];
        Assert.Equal((mode, aiNum, passTime, aiAcc, aiMaxSpeed), (map.Kind, map.Opponents, map.PassTime, map.OpponentTorque, map.OpponentTopSpeed));
    }

    [Fact]
    public void TimeLimitMapsTakeTheTimeTableInIdOrder()
    {
        var times = GameDataTests.TimeLimitMaps.Select(id => Profile.Maps.All[id].PassTime).ToArray();
        var expected = GameDataTests.TimeLimitMaps.Select(id =>
            id is 3 or 11 or 21 ? 120f : id == 7 || id >= 93 ? 180f : 150f).ToArray();
        Assert.Equal(expected, times);
        Assert.Equal(29, Profile.Maps.LimitTimeIndex);
    }

    [Fact]
    public void TheFirstCheckOpensEveryThresholdZeroMap()
    {
        // With no stars at all, maps inside locked groups open too, such as 11 and 12. Map 95 is
        // in the list only because start-up opened it; its own threshold is 185.
        Profile.Maps.CheckUnlock();
        Assert.Equal(new[] { 0, 10, 11, 12, 36, 37, 38, 66, 67, 68, 95, 96, 97, 98 }, Unlocked());
    }

    [Fact]
    public void ExactlyTwentyOneStarsOpensUrbanAndEveryMapUpToThatThreshold()
    {
        Profile.GiveStars(21);
        Profile.Maps.CheckUnlock();
        Assert.False(Profile.Player.UrbanLocked);
        Assert.True(Profile.Player.ClubLocked);
        Assert.False(Profile.Maps.All[13].Locked);
        Assert.True(Profile.Maps.All[14].Locked);
        Assert.All(Enumerable.Range(0, 10), id => Assert.False(Profile.Maps.All[id].Locked));
    }

    [Fact]
    public void OneGroupOpensPerCheckFromTheHighest()
    {
        // 300 is above the highest group threshold, 216, so all the groups qualify at once and
        // only the order of opening is tested. The fifth check finds nothing left to open.
        Profile.GiveStars(300);
        var p = Profile.Player;
        var opened = new List<string>();
        for (int check = 0; check < 5; check++)
        {
            Profile.Maps.CheckUnlock();
            opened.Add($"{p.UrbanLocked}{p.ClubLocked}{p.ProfessionalLocked}{p.ClassicLocked}");
        }
        Assert.Equal(new[] { "TrueTrueTrueFalse", "TrueTrueFalseFalse", "TrueFalseFalseFalse", "FalseFalseFalseFalse", "FalseFalseFalseFalse" }, opened);
    }

    [Fact]
    public void StarsNeverDrop()
    {
        var map = Profile.Maps.All[4];
        map.StarNum = 2;
        map.StarNum = 1;
        map.StarNum = 0;
        Assert.Equal(2, map.StarNum);
        Assert.Equal(2, PlatformPrefs.GetInt("STR_STAR4", -1));
        map.StarNum = 3;
        Assert.Equal(3, map.StarNum);
    }

    [Fact]
    public void TheBestTimeIsKeptOrReplacedWhole()
    {
        var map = Profile.Maps.All[0];
        Assert.False(map.HasBestTime);
        Assert.True(map.OfferBestTime(1, 50, 0.3f));
        Assert.False(map.OfferBestTime(2, 10, 0.1f));
        Assert.Equal((1, 50, 0.3f), (map.BestMinute, map.BestSecond, map.BestMillisecond));
        Assert.False(map.OfferBestTime(1, 50, 0.3f));
        Assert.True(map.OfferBestTime(1, 49, 0.9f));

        Profile.Start();
        var back = Profile.Maps.All[0];
        Assert.Equal((1, 49, 0.9f), (back.BestMinute, back.BestSecond, back.BestMillisecond));
    }

    [Theory]
    [InlineData(9, 10)]       // across into Urban while the group is still locked
    [InlineData(144, 144)]    // the last map
    [InlineData(1, 1)]        // the next map is locked
    public void UpdateCurrentMapListMovesOnOnlyToAnOpenNextMap(int from, int expected)
    {
        Profile.Maps.Current = Profile.Maps.All[from];
        Profile.Maps.UpdateCurrentMapList();
        Assert.Equal(expected, Profile.Maps.Current.Id);
    }

    [Fact]
    public void EachGroupRemembersItsPosition()
    {
        var maps = Profile.Maps;
        Profile.GiveStars(30);
        maps.CheckUnlock();
        Profile.Start();
        maps = Profile.Maps;
        // restart: every group points at its last open map, the selection at Amateur's
        Assert.Equal((9, 9), (maps.RememberedPosition((int)MapGroup.Amateur), maps.Current.Id));
        Assert.Equal(maps.Urban.FindLastIndex(m => !m.Locked), maps.RememberedPosition((int)MapGroup.Urban));

        maps.Current = maps.Urban[1];
        maps.ContinerMap();
        maps.OtherListMap(0);
        Assert.Equal(9, maps.Current.Id);
        maps.OtherListMap(1);
        Assert.Equal(11, maps.Current.Id);
        maps.OtherListMap(5);
        maps.OtherListMap(-1);
        Assert.Equal(11, maps.Current.Id);
    }

    [Theory]
    [InlineData(0, CarLevel.C, true)]     // any class
    [InlineData(13, CarLevel.C, true)]
    [InlineData(13, CarLevel.B, false)]   // a higher class is not admitted
    [InlineData(11, CarLevel.S, false)]   // locked
    public void EntryNeedsAnOpenMapAndAnAdmittedClass(int mapId, CarLevel cls, bool allowed)
    {
        Profile.Maps.All[13].Locked = false;
        var car = Profile.Cars.All.First(c => c.Class == cls);
        Assert.Equal(allowed, MapManager.CanEnter(Profile.Maps.All[mapId], car));
    }

    [Theory]
    [InlineData(1, 50, true, 0)]
    [InlineData(1, 49, false, 49)]
    [InlineData(4, 400, true, 0)]
    public void AGroupCanBeBoughtWithDiamonds(int group, int diamonds, bool bought, int left)
    {
        Profile.Player.AddTickets(diamonds - Profile.Player.Tickets);
        Assert.Equal(bought, Profile.Player.TryBuyGroup(group));
        Assert.Equal(!bought, Profile.Player.IsGroupLocked(group));
        Assert.Equal(left, Profile.Player.Tickets);
        // the group's maps still follow the star rule
        Assert.Equal(new[] { 0, 10, 36, 66, 95 }, Unlocked());
    }
}
