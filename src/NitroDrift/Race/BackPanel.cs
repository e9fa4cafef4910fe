namespace NitroDrift.Race;

/// <summary>The screen the menu scene opens when it loads.</summary>
public enum BackPanel
{
    Normal = 0,
    Cars = 1,
    NextCar = 2,
    CarUP = 3,
    Gift = 4,
}
