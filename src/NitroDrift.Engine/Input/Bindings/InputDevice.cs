namespace NitroDrift.Engine;

/// <summary>What the player last used: the keyboard (and mouse) or a gamepad. Hints name its keys or buttons.</summary>
public enum InputDevice { Keyboard, Gamepad }
