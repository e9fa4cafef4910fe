using System.Numerics;

namespace NitroDrift.Engine;

/// <summary>
/// The game's view of input for this frame: held, pressed this frame and released this frame,
/// for keys, the pointer (mouse or touch) and the gamepad.
/// </summary>
public static class Input
{
    /// <summary>A stick counts as moved only beyond this, so a worn stick neither tilts nor steers on its own.</summary>
    public const float StickDeadZone = 0.15f;

    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private static readonly GamepadButton[] AllButtons = Enum.GetValues<GamepadButton>();
    // each world reads a backend of its own (a play script's, a device's, none)
    private static readonly WorldLocal<InputState> state = new(() => new InputState(AllKeys.Length, AllButtons.Length));
    private static InputState State => state.Value;
    private static PressLatch[] keys => State.Keys;
    private static PressLatch[] buttons => State.Buttons;
    private static bool[] keyUsed => State.KeyUsed;
    private static bool[] buttonUsed => State.ButtonUsed;

    public static IInputBackend Backend { get => State.Backend; set => State.Backend = value; }

    /// <summary>
    /// The live binding table: which keys and buttons work which action, for the menus' navigation
    /// and the game's controls. The game puts its own (with the player's rebinds) in place at start-up.
    /// </summary>
    public static BindingTable Bindings { get => State.Bindings; set => State.Bindings = value; }

    /// <summary>The keyboard or the gamepad, whichever was pressed or moved last; hints name its keys or buttons.</summary>
    public static InputDevice DeviceInHand { get => State.DeviceInHand; private set => State.DeviceInHand = value; }

    public static Vector2 PointerPosition { get => State.PointerPosition; private set => State.PointerPosition = value; }
    /// <summary>Pointer position in the 1280x720 reference space of the UI.</summary>
    public static Vector2 PointerPositionReference => Screen.Width <= 0 || Screen.Height <= 0
        ? PointerPosition
        : UiScale.ToReference(PointerPosition);
    public static string TypedText { get => State.TypedText; private set => State.TypedText = value; }
    /// <summary>Mouse wheel turn this frame.</summary>
    public static float ScrollWheel { get => State.ScrollWheel; private set => State.ScrollWheel = value; }

    // A tap shorter than a frame shows as held for one frame (see PressLatch), so these never miss it.
    public static bool GetKey(Key k) => keys[(int)k].Now;
    /// <summary>Pressed this frame and not already taken by the UI (see <see cref="UseKeyDown"/>).</summary>
    public static bool GetKeyDown(Key k) => keys[(int)k].Now && !keys[(int)k].Before && !keyUsed[(int)k];
    public static bool GetKeyUp(Key k) => !keys[(int)k].Now && keys[(int)k].Before;

    public static bool GetButton(GamepadButton b) => buttons[(int)b].Now;
    public static bool GetButtonDown(GamepadButton b) => buttons[(int)b].Now && !buttons[(int)b].Before && !buttonUsed[(int)b];

    /// <summary>
    /// Marks this frame's press of a key as handled: later readers see no key-down, so Esc that
    /// closes a screen does not also open the pause screen. Holding stays visible to GetKey.
    /// </summary>
    public static void UseKeyDown(Key k) => keyUsed[(int)k] = true;
    public static void UseButtonDown(GamepadButton b) => buttonUsed[(int)b] = true;
    public static float GetAxis(GamepadAxis a) => Backend.GetAxis(a);

    /// <summary>
    /// A real acceleration sensor's reading in g, as a phone held in landscape reports it (x is the
    /// sideways tilt); null on a desktop, where the game makes the tilt up from its controls.
    /// </summary>
    public static Vector3? Acceleration => Backend.Acceleration;

    /// <summary>The window has the keyboard.</summary>
    public static bool WindowFocused => State.FocusNow;
    /// <summary>The window lost the keyboard this frame (the player switched away).</summary>
    public static bool WindowFocusLost => !State.FocusNow && State.FocusBefore;
    /// <summary>The gamepad in use, found again whenever one is plugged in; null while there is none.</summary>
    public static string? GamepadName => State.Gamepad;

    public static bool PointerHeld => State.Pointer.Now;
    public static bool PointerPressed => State.Pointer.Now && !State.Pointer.Before;
    public static bool PointerReleased => !State.Pointer.Now && State.Pointer.Before;

    internal static void Update()
    {
        var st = State;
        var b = st.Backend;
        b.BeginFrame();
        Array.Clear(keyUsed);
        Array.Clear(buttonUsed);
        for (int i = 0; i < AllKeys.Length; i++)
        {
            var k = AllKeys[i];
            if (k == Key.None) continue;
            keys[i].Update(b.IsKeyDown(k), b.MissedPresses(k));
        }
        for (int i = 0; i < AllButtons.Length; i++)
            buttons[i].Update(b.IsButtonDown(AllButtons[i]), b.MissedPresses(AllButtons[i]));
        st.Pointer.Update(b.PointerDown, b.MissedPointerPresses);
        DeviceInHand = DeviceUsed(b) ?? DeviceInHand;
        PointerPosition = b.PointerPosition;
        TypedText = b.TypedText;
        ScrollWheel = b.ScrollWheel;
        st.FocusBefore = st.FocusNow;
        st.FocusNow = b.WindowFocused;
        var pad = b.GamepadName;
        if (pad != st.Gamepad)
        {
            Log.Info(pad == null ? $"Gamepad disconnected: {st.Gamepad}" : $"Gamepad connected: {pad}");
            st.Gamepad = pad;
        }
    }

    /// <summary>A stick or trigger pushed past this counts as taking the gamepad in hand.</summary>
    private const float PadInHand = 0.5f;

    // This frame's presses decide; a key held from before does not switch back from the pad.
    private static InputDevice? DeviceUsed(IInputBackend b)
    {
        for (int i = 0; i < keys.Length; i++) if (keys[i].Now && !keys[i].Before) return InputDevice.Keyboard;
        if (State.Pointer.Now && !State.Pointer.Before) return InputDevice.Keyboard;
        for (int i = 0; i < buttons.Length; i++) if (buttons[i].Now && !buttons[i].Before) return InputDevice.Gamepad;
        foreach (var axis in PadAxes) if (MathF.Abs(b.GetAxis(axis)) > PadInHand) return InputDevice.Gamepad;
        return null;
    }

    private static readonly GamepadAxis[] PadAxes = Enum.GetValues<GamepadAxis>();
}
