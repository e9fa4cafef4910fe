/*
 * Names the inputs that backends are asked about; ScriptedInput and SimulatedInput also use them
 * as set and dictionary keys.
 */
namespace NitroDrift.Engine;

/// <summary>Keyboard keys the game reads.</summary>
public enum Key
{
    /// <summary>
    /// None comes first, so it is the value of a default Key.
    /// </summary>
    None, A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Alpha0, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    Left, Right, Up, Down, Space, Enter, Escape, Backspace, Tab,
    LeftShift, RightShift, LeftControl, RightControl, F1, F11, F12,
}

public enum GamepadAxis { LeftX, LeftY, RightX, RightY, LeftTrigger, RightTrigger }

public enum GamepadButton { South, East, West, North, LeftShoulder, RightShoulder, Start, Select, DpadLeft, DpadRight, DpadUp, DpadDown }
