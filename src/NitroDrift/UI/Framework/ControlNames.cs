using NitroDrift.Content.Controls;
using NitroDrift.Content.Texts;
using NitroDrift.Engine;

namespace NitroDrift.UI.Framework;

/// <summary>
/// What the screens call the player's controls: the keys or buttons of an action as the binding
/// table has them, for the device in hand (the keyboard's keys, or the gamepad's buttons once the
/// player picks the pad up), in the player's language. The HUD's key plates, the tutorial's hints,
/// the controls page and the menus all ask here.
/// </summary>
public static class ControlNames
{
    /// <summary>What a binding slot with nothing in it shows.</summary>
    public const string Unbound = "\u2014";

    public static bool Gamepad => Input.DeviceInHand == InputDevice.Gamepad;

    /// <summary>The first key or button of the action ("SPACE", "A"); all of them when <paramref name="all"/>, joined by <paramref name="separator"/>.</summary>
    public static string Of(string action, bool all = false, string separator = " ")
    {
        if (Input.Bindings.Find(action) is not { } a) return Unbound;
        var names = Gamepad
            ? a.Buttons.Where(b => b != null).Select(b => Of(b!.Value))
            : a.Keys.Where(k => k != Key.None).Select(Of);
        var list = names.ToList();
        if (list.Count == 0) return Unbound;
        return all ? string.Join(separator, list) : list[0];
    }

    /// <summary>How to steer without the on-screen controls: the two steering keys, or the stick.</summary>
    public static string Steering(string separator = "  ") =>
        Gamepad ? GameTexts.LeftStick : $"{Of(ControlActions.SteerLeft, all: true)}{separator}{Of(ControlActions.SteerRight, all: true)}";

    /// <summary>A key as its cap reads; the keys known by a word are named in the player's language.</summary>
    public static string Of(Key key) => key switch
    {
        Key.Space => GameTexts.SpaceKey,
        Key.Enter => GameTexts.EnterKey,
        Key.Backspace => GameTexts.BackspaceKey,
        Key.RightShift => GameTexts.RightShiftKey,
        Key.RightControl => GameTexts.RightControlKey,
        _ => InputNames.Of(key),
    };

    /// <summary>A gamepad button as the pad prints it; the d-pad and the menu buttons in the player's language.</summary>
    public static string Of(GamepadButton button) => button switch
    {
        GamepadButton.DpadLeft => GameTexts.DpadButton.Format("\u2190"),
        GamepadButton.DpadRight => GameTexts.DpadButton.Format("\u2192"),
        GamepadButton.DpadUp => GameTexts.DpadButton.Format("\u2191"),
        GamepadButton.DpadDown => GameTexts.DpadButton.Format("\u2193"),
        GamepadButton.Start => GameTexts.StartButton,
        GamepadButton.Select => GameTexts.BackButton,
        _ => InputNames.Of(button),
    };
}
