namespace NitroDrift.Race;

/// <summary>Which nitro entry a press went through (a replay presses the same one again).</summary>
public enum NitroPressKind : byte
{
    /// <summary>The race's nitro button: a canister refills the tank when the boost starts.</summary>
    Button = 0,
    /// <summary>The tank alone: the tutorial's button and the autopilot's thumb.</summary>
    TankOnly = 1,
}
