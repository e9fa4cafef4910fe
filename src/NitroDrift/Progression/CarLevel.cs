namespace NitroDrift.Progression;

/// <summary>A car's class; maps use <see cref="AnyCar"/> to admit every class.</summary>
public enum CarLevel
{
    C = 0,
    B = 1,
    A = 2,
    S = 3,
    AnyCar = 4,
}
