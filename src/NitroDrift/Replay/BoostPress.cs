namespace NitroDrift.Replay;

/// <summary>A press of the nitro at a physics step (counted from the field's placing).</summary>
public readonly record struct BoostPress(int Step, BoostKind Kind);

/// <summary>Which nitro entry the press went through.</summary>
public enum BoostKind : byte
{
    /// <summary>The race's nitro button: a canister refills the tank when the boost starts.</summary>
    Button = 0,
    /// <summary>The tank alone (the tutorial's button, the autopilot's thumb).</summary>
    TankOnly = 1,
}
