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
    /// <summary>No roof: a low windscreen, seats in an open cockpit and roll hoops behind them.</summary>
    OpenTop = 2048,
    /// <summary>An open load bed behind the cab, with side walls and a tailgate.</summary>
    PickupBed = 4096,
    /// <summary>A bar of four spot lamps on the front of the roof (rally cars).</summary>
    LightPod = 8192,
    /// <summary>Rubber flaps behind each wheel.</summary>
    MudFlaps = 16384,
    /// <summary>Slats across the engine cover behind the cabin.</summary>
    Louvres = 32768,
}
