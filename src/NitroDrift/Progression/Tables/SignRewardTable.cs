namespace NitroDrift.Progression.Tables;

/// <summary>The seven sign-in steps, indexed by the number of claims made before this one.</summary>
internal static class SignRewardTable
{
    public static readonly SignReward[] Steps =
    {
        new(1, 0, "Get 1 diamond"),
        new(2, 2000, "Get 2000 coins And 2 diamond"),
        // the message names the amount actually granted
        new(3, 5000, "Get 5000 coins And 3 diamond"),
        new(4, 7000, "Get 7000 coins And 4 diamond"),
        new(5, 10000, "Get 10000 coins And 5 diamond"),
        new(6, 12000, "Get 12000 coins And 6 diamond"),
        new(7, 15000, "Get 15000 coins And 7 diamond"),
    };
}
