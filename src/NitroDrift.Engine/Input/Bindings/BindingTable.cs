namespace NitroDrift.Engine;

/// <summary>
/// Which keys and gamepad buttons work which action, for every reader at once: the race's controls,
/// the made-up tilt, the menus' navigation, the HUD's key plates and the tutorial's hints all ask
/// this table, so a rebound key changes all of them. <see cref="Input.Bindings"/> is the live one.
/// </summary>
public sealed class BindingTable
{
    private readonly List<ActionBinding> actions;
    private readonly Dictionary<string, ActionBinding> byName;

    public BindingTable(IEnumerable<ActionBinding> actions)
    {
        this.actions = actions.ToList();
        byName = this.actions.ToDictionary(a => a.Action);
    }

    public IReadOnlyList<ActionBinding> Actions => actions;

    /// <summary>Raised after any slot changes.</summary>
    public event Action? Changed;

    public ActionBinding? Find(string action) => byName.GetValueOrDefault(action);

    public ActionBinding this[string action] =>
        Find(action) ?? throw new KeyNotFoundException($"no action '{action}' in the binding table");

    /// <summary>A key or button of the action is down this frame (a tap shorter than a frame included).</summary>
    public bool Held(string action)
    {
        if (Find(action) is not { } a) return false;
        foreach (var k in a.Keys) if (k != Key.None && Input.GetKey(k)) return true;
        foreach (var b in a.Buttons) if (b is { } button && Input.GetButton(button)) return true;
        return false;
    }

    /// <summary>A key or button of the action went down this frame and no screen has taken the press.</summary>
    public bool Pressed(string action) => PressedKey(action) != null || PressedButton(action) != null;

    public Key? PressedKey(string action)
    {
        if (Find(action) is not { } a) return null;
        foreach (var k in a.Keys) if (k != Key.None && Input.GetKeyDown(k)) return k;
        return null;
    }

    public GamepadButton? PressedButton(string action)
    {
        if (Find(action) is not { } a) return null;
        foreach (var b in a.Buttons) if (b is { } button && Input.GetButtonDown(button)) return button;
        return null;
    }

    /// <summary>
    /// Puts <paramref name="key"/> in one of the action's key slots. If another action of the same
    /// group holds it, the two swap: that action gets the key this slot had. Returns the action it
    /// was taken from, or null.
    /// </summary>
    public string? SetKey(string action, int slot, Key key)
    {
        var a = this[action];
        var old = a.Keys[slot];
        string? from = null;
        if (key != Key.None && !(a.Keys[slot] == key))
        {
            foreach (var other in actions)
            {
                if (other.Group != a.Group) continue;
                int at = Array.IndexOf(other.Keys, key);
                if (at < 0) continue;
                if (other == a) { a.Keys[at] = old; continue; }   // moving a key between the action's own slots
                other.Keys[at] = old;
                from = other.Action;
            }
        }
        a.Keys[slot] = key;
        Changed?.Invoke();
        return from;
    }

    /// <summary>The same as <see cref="SetKey"/> for a gamepad button slot (null empties it).</summary>
    public string? SetButton(string action, int slot, GamepadButton? button)
    {
        var a = this[action];
        var old = a.Buttons[slot];
        string? from = null;
        if (button is { } b && a.Buttons[slot] != b)
        {
            foreach (var other in actions)
            {
                if (other.Group != a.Group) continue;
                int at = Array.IndexOf(other.Buttons, b);
                if (at < 0) continue;
                if (other == a) { a.Buttons[at] = old; continue; }
                other.Buttons[at] = old;
                from = other.Action;
            }
        }
        a.Buttons[slot] = button;
        Changed?.Invoke();
        return from;
    }

    /// <summary>Every slot back to <paramref name="defaults"/>' (actions it does not have keep theirs).</summary>
    public void CopyFrom(BindingTable defaults)
    {
        foreach (var a in actions)
        {
            if (defaults.Find(a.Action) is not { } d) continue;
            d.Keys.CopyTo(a.Keys, 0);
            d.Buttons.CopyTo(a.Buttons, 0);
        }
        Changed?.Invoke();
    }

    public BindingTable Copy() => new(actions.Select(a => a.Copy()));

    /// <summary>
    /// The short name of what works the action on <paramref name="device"/>: its first key
    /// ("SPACE") or first button ("A"); all of them when <paramref name="all"/> ("← A").
    /// An action with nothing bound on that device is "—".
    /// </summary>
    public string NameFor(string action, InputDevice device, bool all = false, string separator = " ")
    {
        if (Find(action) is not { } a) return "—";
        var names = device == InputDevice.Gamepad
            ? a.Buttons.Where(b => b != null).Select(b => InputNames.Of(b!.Value))
            : a.Keys.Where(k => k != Key.None).Select(InputNames.Of);
        var list = names.ToList();
        if (list.Count == 0) return "—";
        return all ? string.Join(separator, list) : list[0];
    }

    /// <summary>The same for the device in hand (<see cref="Input.DeviceInHand"/>).</summary>
    public string NameFor(string action, bool all = false, string separator = " ") => NameFor(action, Input.DeviceInHand, all, separator);
}
