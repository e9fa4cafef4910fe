namespace NitroDrift.Progression.Tables;

/// <summary>One car of the catalogue: class, price and its four stats by upgrade level 0..4.</summary>
internal sealed record CarRow(
    CarLevel Class,
    bool PaidInCoins,
    int Price,
    float[] MaxSpeed,
    float[] Acc,
    float[] Brake,
    float[] Fuel,
    int[] UpgradePrice);
