using NitroDrift.Progression;

namespace NitroDrift.Tests.Progression;

public sealed class GameDataTests
{
    [Fact]
    public void EveryTableHasOneRowPerCarAndOneEntryPerMap()
    {
        // A stat row holds the unimproved value and four upgraded ones, while a price row holds
        // only the four upgrades. Price index 0 therefore pays for the step from stat index 0 to
        // 1.
        foreach (var table in new[] { GameData.carSpeed, GameData.carAcc, GameData.carBrake, GameData.carFuel })
            Assert.All(table, row => Assert.Equal(5, row.Length));
        foreach (var table in new[] { GameData.upMaxSpeed, GameData.upBrake, GameData.upAcc, GameData.upFuel })
            Assert.All(table, row => Assert.Equal(4, row.Length));
        Assert.All(new[] { GameData.carSpeed.Length, GameData.upFuel.Length, GameData.CarLevel.Length, GameData.coinsOrDia.Length, GameData.price.Length },
            n => Assert.Equal(17, n));
        // Map ids run from 0 to 144, so these tables have one entry more than there are maps.
        Assert.All(new[] { GameData.unLockedMapStars, GameData.sceneID, GameData.levelindex, GameData.gamemode, GameData.limitcar, GameData.lap },
            t => Assert.Equal(146, t.Length));
        // This table is not indexed by map id. MapManager walks through it with a running index,
        // one entry for each time-limit map, and uses 29 of the 61 entries.
        Assert.Equal(61, GameData.limitTimePassTime.Length);
        Assert.All(GameData.lap, l => Assert.Equal(1, l));
    }

    [Theory]
    [InlineData(0, CarLevel.C, 0, 0, 140f, 3500f, 4300f, 8f, 100)]
    [InlineData(4, CarLevel.C, 1, 30, 149f, 4300f, 4700f, 12f, 10)]
    [InlineData(7, CarLevel.B, 0, 50000, 165f, 4900f, 5000f, 15f, 5000)]
    [InlineData(12, CarLevel.A, 1, 500, 190f, 6700f, 5500f, 20f, 50)]
    [InlineData(15, CarLevel.S, 1, 1000, 200f, 7800f, 5800f, 23f, 100)]
    [InlineData(16, CarLevel.S, 0, 600000, 210f, 8100f, 5900f, 24f, 60000)]
    public void KnownCarRows(int id, CarLevel cls, int currency, int price, float speed, float acc, float brake, float fuel, int firstUpgrade)
    {
        Assert.Equal((int)cls, GameData.CarLevel[id]);
        Assert.Equal(currency, GameData.coinsOrDia[id]);
        Assert.Equal(price, GameData.price[id]);
        // Index 0 of each stat row is the value before any upgrade.
        Assert.Equal(new[] { speed, acc, brake, fuel }, new[] { GameData.carSpeed[id][0], GameData.carAcc[id][0], GameData.carBrake[id][0], GameData.carFuel[id][0] });
        Assert.Equal(firstUpgrade, GameData.upMaxSpeed[id][0]);
    }

    [Fact]
    public void UpgradesNeverLowerAStat()
    {
        // car 16's brakes once dipped from 5900 to 5000 at level 1
        Assert.Equal(new[] { 5900f, 6000f, 6100f, 6200f, 6300f }, GameData.carBrake[16]);
        // The comparison is strict, so an upgrade that leaves a stat unchanged fails as well as
        // one that lowers it.
        foreach (var table in new[] { GameData.carSpeed, GameData.carAcc, GameData.carBrake, GameData.carFuel })
            foreach (var row in table)
                for (int level = 1; level < row.Length; level++) Assert.True(row[level] > row[level - 1]);
    }

    [Fact]
    public void TheFourUpgradeTablesHoldTheSamePricesButNotTheSameArrays()
    {
        Assert.Equal(new[] { 20, 20, 30, 30 }, GameData.upAcc[6]);
        for (int id = 0; id < 17; id++)
        {
            Assert.Equal(GameData.upMaxSpeed[id], GameData.upBrake[id]);
            Assert.Equal(GameData.upMaxSpeed[id], GameData.upAcc[id]);
            Assert.Equal(GameData.upMaxSpeed[id], GameData.upFuel[id]);
        }
        // Equal prices must still sit in separate arrays, so that changing one stat's price does
        // not change another's.
        Assert.NotSame(GameData.upMaxSpeed[0], GameData.upFuel[0]);
    }

    [Theory]
    [InlineData(0, 0, 1, 0, 0, 4)]
    [InlineData(13, 20, 1, 3, 4, 0)]
    [InlineData(95, 185, 1, 3, 1, 4)]
    [InlineData(140, 272, 1, 2, 2, 3)]
    [InlineData(144, 280, 0, 2, 4, 3)]
    public void KnownMapCells(int id, int stars, int scene, int layout, int mode, int limitCar)
    {
        Assert.Equal(stars, GameData.unLockedMapStars[id]);
        Assert.Equal(scene, GameData.sceneID[id]);
        Assert.Equal(layout, GameData.levelindex[id]);
        Assert.Equal(mode, GameData.gamemode[id]);
        Assert.Equal(limitCar, GameData.limitcar[id]);
    }

    [Fact]
    public void GroupTables()
    {
        Assert.Equal(new[] { 0, 21, 72, 144, 216 }, GameData.unLockedStars);
        Assert.Equal(new[] { 0, 50, 100, 200, 400 }, GameData.unLockedDiamond);
        Assert.Equal(new[] { 130, 135, 140, 145, 160 }, GameData.aiCarMaxSpeed);
        Assert.Equal(new[] { 5000, 7000, 10000, 13000, 18000 }, GameData.aiAcc);
    }

    /// <summary>
    /// The ids must stay in ascending order, because they are compared position by position with
    /// the ids found in the table. MapManagerTests uses the same list.
    /// </summary>
    public static readonly int[] TimeLimitMaps =
        { 3, 7, 11, 16, 21, 27, 32, 39, 44, 50, 54, 63, 67, 70, 73, 77, 83, 89, 93, 98, 102, 104, 110, 119, 121, 126, 130, 138, 140 };

    [Fact]
    public void TwentyNineTimeLimitMapsAndNoTestDrive()
    {
        // Take(145) leaves out the extra last entry, which belongs to no map.
        var modes = GameData.gamemode.Take(145).ToArray();
        Assert.Equal(TimeLimitMaps, Enumerable.Range(0, 145).Where(i => modes[i] == (int)GameMode.LimitTime));
        Assert.DoesNotContain((int)GameMode.TestDrive, modes);
    }
}
