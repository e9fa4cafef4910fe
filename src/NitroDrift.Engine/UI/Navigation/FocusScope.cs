namespace NitroDrift.Engine;

/// <summary>
/// A part of the UI whose controls the keyboard and gamepad move between: a screen, a dialog,
/// an open drop-down list. The top-most active scope takes the navigation keys; while none is
/// active the keys stay with the game, so a race keeps its arrows and Space.
/// </summary>
public sealed class FocusScope : Behaviour
{
    /// <summary>What back (Esc, Backspace, gamepad B) does here; null lets the key through to the game.</summary>
    public Action? Back { get; set; }

    /// <summary>Takes the focus when the scope comes to the top; otherwise the top-left control does.</summary>
    public Selectable? DefaultFocus { get; set; }

    /// <summary>
    /// While set, the navigation reads and takes no key or button for this scope: the screen reads
    /// them itself (a controls page waiting for the key to bind).
    /// </summary>
    public bool KeysToScreen { get; set; }

    /// <summary>
    /// Controls that lost the focus by being hidden (a sheet of the same screen opened over them),
    /// latest last: when the sheet closes the focus goes back to the one that opened it.
    /// </summary>
    internal List<Selectable> HiddenWhileFocused { get; } = new();

    /// <summary>The control focused in this scope, kept while a scope above it is open.</summary>
    public Selectable? Focused { get; internal set; }

    protected override void OnWake() => UiNavigation.Register(this);

    // A screen shown again opens on its default control, not where the ring was when it closed
    // (a scope merely covered by another keeps its focus: it stays enabled).
    protected override void OnEnabled()
    {
        Focused = null;
        HiddenWhileFocused.Clear();
    }

    protected override void OnDestroyed() => UiNavigation.Unregister(this);

    /// <summary>The scope on an object, added when it has none.</summary>
    public static FocusScope Of(SceneObject obj) => obj.GetComponent<FocusScope>() ?? obj.AddComponent<FocusScope>();
}
