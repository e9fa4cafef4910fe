namespace NitroDrift.Engine;

/// <summary>A move of the keyboard or gamepad focus.</summary>
public enum NavDirection { Up, Down, Left, Right }
