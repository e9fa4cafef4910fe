namespace NitroDrift.Race.Driving;

/// <summary>A control of the race HUD that a key or gamepad button can work.</summary>
public enum DriverControl
{
    SteerLeft,
    SteerRight,
    Brake,
    Boost,
}
