using NitroDrift.Content.Controls;
using NitroDrift.Engine;

namespace NitroDrift.UI.Framework;

/// <summary>
/// What the screens call the player's controls: the keys or buttons of an action as the binding
/// table has them, for the device in hand (the keyboard's keys, or the gamepad's buttons once the
/// player picks the pad up). The HUD's key plates, the tutorial's hints and the menus all ask here.
/// </summary>
public static class ControlNames
{
    public static bool Gamepad => Input.DeviceInHand == InputDevice.Gamepad;

    /// <summary>The first key or button of the action ("SPACE", "A"); all of them when <paramref name="all"/>.</summary>
    public static string Of(string action, bool all = false, string separator = " ") => Input.Bindings.NameFor(action, all, separator);

    /// <summary>How to steer without the on-screen controls: the two steering keys, or the stick.</summary>
    public static string Steering(string separator = "  ") =>
        Gamepad ? "LEFT STICK" : $"{Of(ControlActions.SteerLeft, all: true)}{separator}{Of(ControlActions.SteerRight, all: true)}";
}
