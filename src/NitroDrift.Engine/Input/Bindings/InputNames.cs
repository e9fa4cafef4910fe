/*
 * Turns a key or gamepad button into its on-screen label through two pure overloads, which
 * BindingTable.NameFor calls for the slots that are not empty.
 */
namespace NitroDrift.Engine;

/// <summary>How keys and gamepad buttons are named on screen: short, as printed on the keycap or the pad.</summary>
public static class InputNames
{
    /// <summary>
    /// Alpha0 to Alpha9 must stay consecutive and ascending, since the digit comes from the offset:
    /// Alpha3 gives '0' + 3, "3". Keys without an arm show their upper-cased enum name, so W gives
    /// "W".
    /// </summary>
    public static string Of(Key key) => key switch
    {
        Key.None => "—",
        >= Key.Alpha0 and <= Key.Alpha9 => ((char)('0' + (key - Key.Alpha0))).ToString(),
        Key.Left => "\u2190",
        Key.Right => "\u2192",
        Key.Up => "\u2191",
        Key.Down => "\u2193",
        Key.Space => "SPACE",
        Key.Enter => "ENTER",
        Key.Escape => "ESC",
        Key.Backspace => "BACKSPACE",
        Key.Tab => "TAB",
        Key.LeftShift => "SHIFT",
        Key.RightShift => "R SHIFT",
        Key.LeftControl => "CTRL",
        Key.RightControl => "R CTRL",
        _ => key.ToString().ToUpperInvariant(),
    };

    /// <summary>
    /// Labels can match a key's (West and Key.X both give "X"), so the text alone does not tell the
    /// device.
    /// </summary>
    public static string Of(GamepadButton button) => button switch
    {
        GamepadButton.South => "A",
        GamepadButton.East => "B",
        GamepadButton.West => "X",
        GamepadButton.North => "Y",
        GamepadButton.LeftShoulder => "LB",
        GamepadButton.RightShoulder => "RB",
        GamepadButton.Start => "START",
        GamepadButton.Select => "BACK",
        GamepadButton.DpadLeft => "D-PAD \u2190",
        GamepadButton.DpadRight => "D-PAD \u2192",
        GamepadButton.DpadUp => "D-PAD \u2191",
        GamepadButton.DpadDown => "D-PAD \u2193",
        _ => button.ToString().ToUpperInvariant(),
    };
}
