namespace NitroDrift.Content.Cars;

/// <summary>Optional details that give a model its character.</summary>
[Flags]
public enum CarExtras
{
    None = 0,
    RoofRails = 1,
    HoodScoop = 2,
    SideSkirts = 4,
    /// <summary>Bulged arches over the wheels, also added on their own when the hood is lower than the tyres.</summary>
    Flares = 8,
    SpareWheel = 16,
    /// <summary>Chunky black bumpers front and back (off-roaders).</summary>
    Bumpers = 32,
    Splitter = 64,
    SideIntakes = 128,
    BullBar = 256,
    /// <summary>A stabiliser fin along the engine cover.</summary>
    Fin = 512,
    /// <summary>An air scoop on the roof feeding a mid engine.</summary>
    RoofScoop = 1024,
}
