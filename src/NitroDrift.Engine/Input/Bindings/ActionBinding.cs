namespace NitroDrift.Engine;

/// <summary>
/// The keys and gamepad buttons that work one action: <see cref="Slots"/> of each, an empty slot
/// being <see cref="Key.None"/> or null. Actions of one <see cref="Group"/> are live at the same
/// time (the race, the menus), so no key or button works two of them.
/// </summary>
public sealed class ActionBinding
{
    public const int Slots = 2;

    public ActionBinding(string action, string group, Key[] keys, GamepadButton[] buttons)
    {
        if (keys.Length > Slots || buttons.Length > Slots) throw new ArgumentException($"{action}: at most {Slots} keys and {Slots} buttons");
        Action = action;
        Group = group;
        keys.CopyTo(Keys, 0);
        for (int i = 0; i < buttons.Length; i++) Buttons[i] = buttons[i];
    }

    public string Action { get; }
    public string Group { get; }
    public Key[] Keys { get; } = new Key[Slots];
    public GamepadButton?[] Buttons { get; } = new GamepadButton?[Slots];

    public bool Has(Key key) => key != Key.None && Array.IndexOf(Keys, key) >= 0;
    public bool Has(GamepadButton button) => Array.IndexOf(Buttons, button) >= 0;

    public ActionBinding Copy()
    {
        var copy = new ActionBinding(Action, Group, Array.Empty<Key>(), Array.Empty<GamepadButton>());
        Keys.CopyTo(copy.Keys, 0);
        Buttons.CopyTo(copy.Buttons, 0);
        return copy;
    }
}
