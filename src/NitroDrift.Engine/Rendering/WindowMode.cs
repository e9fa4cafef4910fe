namespace NitroDrift.Engine;

/// <summary>
/// How the game's window sits on the desktop. Full screen switches the monitor to a chosen
/// resolution; borderless covers the monitor at its own resolution, quick to leave again.
/// </summary>
public enum WindowMode { Windowed = 0, FullScreen = 1, Borderless = 2 }
