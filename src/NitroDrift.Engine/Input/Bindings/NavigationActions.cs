namespace NitroDrift.Engine;

/// <summary>
/// The menus' actions that the engine's focus navigation reads from <see cref="Input.Bindings"/>,
/// and the defaults it uses until the game puts its own table in place.
/// </summary>
public static class NavigationActions
{
    public const string Group = "Menus";
    public const string Up = "MenuUp", Down = "MenuDown", Left = "MenuLeft", Right = "MenuRight";
    public const string Submit = "MenuSubmit", Back = "MenuBack";

    public static IEnumerable<ActionBinding> Defaults()
    {
        yield return new(Up, Group, new[] { Key.Up, Key.W }, new[] { GamepadButton.DpadUp });
        yield return new(Down, Group, new[] { Key.Down, Key.S }, new[] { GamepadButton.DpadDown });
        yield return new(Left, Group, new[] { Key.Left, Key.A }, new[] { GamepadButton.DpadLeft });
        yield return new(Right, Group, new[] { Key.Right, Key.D }, new[] { GamepadButton.DpadRight });
        yield return new(Submit, Group, new[] { Key.Enter, Key.Space }, new[] { GamepadButton.South });
        yield return new(Back, Group, new[] { Key.Escape, Key.Backspace }, new[] { GamepadButton.East });
    }
}
