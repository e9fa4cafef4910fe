using NitroDrift.Progression.Tables;
using NitroDrift.Vehicles;

namespace NitroDrift.Progression;

/// <summary>
/// The constant tables of cars and maps in the shape the game reads them: car tables by
/// [car id][level], map tables by map id, group tables by group number. The values themselves
/// live in <c>Tables/</c>.
/// </summary>
public static class GameData
{
    public const int CarCount = 17;
    public const int MapCount = MapGroupTable.MapCount;
    public const int MaxLevel = 4;

    public static readonly float[][] carSpeed = CarTable.Rows.Select(r => r.MaxSpeed).ToArray();
    public static readonly float[][] carAcc = CarTable.Rows.Select(r => r.Acc).ToArray();
    public static readonly float[][] carBrake = CarTable.Rows.Select(r => r.Brake).ToArray();
    public static readonly float[][] carFuel = CarTable.Rows.Select(r => r.Fuel).ToArray();

    public static readonly int[][] upMaxSpeed = UpgradePrices();
    public static readonly int[][] upBrake = UpgradePrices();
    public static readonly int[][] upAcc = UpgradePrices();
    public static readonly int[][] upFuel = UpgradePrices();

    public static readonly int[] CarLevel = CarTable.Rows.Select(r => (int)r.Class).ToArray();
    /// <summary>0: paid in coins, 1: paid in diamonds.</summary>
    public static readonly int[] coinsOrDia = CarTable.Rows.Select(r => r.PaidInCoins ? 0 : 1).ToArray();
    public static readonly int[] price = CarTable.Rows.Select(r => r.Price).ToArray();

    public static readonly int[] unLockedMapStars = MapTable.Rows.Select(r => r.UnlockStars).ToArray();
    public static readonly int[] sceneID = MapTable.Rows.Select(r => r.Scene).ToArray();
    public static readonly int[] levelindex = MapTable.Rows.Select(r => r.Layout).ToArray();
    public static readonly int[] gamemode = MapTable.Rows.Select(r => (int)r.Kind).ToArray();
    public static readonly int[] limitcar = MapTable.Rows.Select(r => (int)r.AdmittedClass).ToArray();
    public static readonly int[] lap = MapTable.Rows.Select(_ => MapTable.Laps).ToArray();
    public static float[] limitTimePassTime => LimitTimeTable.limitTimePassTime;

    public static int[] unLockedStars => MapGroupTable.unLockedStars;
    public static int[] unLockedDiamond => MapGroupTable.unLockedDiamond;
    public static int[] aiCarMaxSpeed => MapGroupTable.aiCarMaxSpeed;
    public static int[] aiAcc => MapGroupTable.aiAcc;

    /// <summary>What a car's controller is handed for these upgrade levels (each 0..4).</summary>
    public static CarStats DrivingStats(int id, int speedLevel, int accLevel, int brakeLevel) =>
        new(carSpeed[id][speedLevel], carAcc[id][accLevel], carAcc[id][0], carBrake[id][brakeLevel], carBrake[id][0]);

    // each stat gets its own copy so a change to one row cannot leak into another stat
    private static int[][] UpgradePrices() => CarTable.Rows.Select(r => r.UpgradePrice.ToArray()).ToArray();
}
