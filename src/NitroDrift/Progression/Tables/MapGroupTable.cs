namespace NitroDrift.Progression.Tables;

/// <summary>
/// Per-group constants, indexed by group number (0 Amateur, 1 Urban, 2 Club, 3 Professional,
/// 4 Classic): the first map id of each group, the stars and diamonds that unlock it, and the
/// strength of its AI opponents.
/// </summary>
internal static class MapGroupTable
{
    public static readonly int[] firstMapId = { 0, 10, 36, 66, 95 };
    public const int MapCount = 145;

    public static readonly int[] unLockedStars = { 0, 21, 72, 144, 216 };
    public static readonly int[] unLockedDiamond = { 0, 50, 100, 200, 400 };
    public static readonly int[] aiCarMaxSpeed = { 130, 135, 140, 145, 160 };
    public static readonly int[] aiAcc = { 5000, 7000, 10000, 13000, 18000 };
}
