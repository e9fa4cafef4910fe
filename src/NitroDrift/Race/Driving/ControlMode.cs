namespace NitroDrift.Race.Driving;

/// <summary>How the player steers; the number is the saved control type.</summary>
public enum ControlMode
{
    /// <summary>No control chosen yet (or a saved value that is none of these): nothing steers.</summary>
    None = -1,
    Tilt = 0,
    Arrows = 1,
    Wheel = 2,
}
