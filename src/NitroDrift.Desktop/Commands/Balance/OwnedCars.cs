namespace NitroDrift.Desktop.Commands.Balance;

/// <summary>
/// The car a player would own when a group opens, and the level all four of its stats would
/// have by then: the starter at level 0 in the first group; after that the car a steady player
/// can afford with the coins of the groups before, upgraded twice. The report races these, so
/// a group that needs more than this to win shows up as a fault of the balance, not the player.
/// </summary>
public static class OwnedCars
{
    public readonly record struct Owned(int CarId, int Level);

    /// <summary>Indexed by group: 0 Amateur, 1 Urban, 2 Club, 3 Professional, 4 Classic.</summary>
    public static readonly Owned[] ByGroup =
    {
        new(0, 0),
        new(2, 2),
        new(7, 2),
        new(11, 2),
        new(14, 2),
    };

    /// <summary>The purchases the economy line counts in races: (car id, the group whose coins pay for it).</summary>
    public static readonly (int CarId, int PaidInGroup)[] Purchases =
    {
        (1, 0), (7, 1), (11, 2), (14, 3),
    };
}
