using System.Numerics;

namespace NitroDrift.Engine;

/// <summary>
/// Sits between the engine and the real input backend and adds what a play script does: keys and
/// gamepad buttons it holds, and the pointer while it has moved it. Everything else comes from the
/// devices, so the game reads scripted input exactly as it reads the mouse, keyboard and gamepad.
/// </summary>
public sealed class ScriptedInput(IInputBackend devices) : IInputBackend
{
    private readonly HashSet<Key> keys = new();
    private readonly HashSet<GamepadButton> buttons = new();
    private Vector2? pointer;
    private bool pointerDown;

    public IInputBackend Devices { get; } = devices;

    public void SetKey(Key key, bool down) { if (down) keys.Add(key); else keys.Remove(key); }
    public void SetButton(GamepadButton button, bool down) { if (down) buttons.Add(button); else buttons.Remove(button); }

    /// <summary>Takes the pointer to a window pixel; from now on the script's pointer is the pointer.</summary>
    public void MovePointer(Vector2 pixels) => pointer = pixels;
    public void SetPointerDown(bool down) => pointerDown = down;

    /// <summary>A press and release of the key or button before the next frame, the way a quick real tap lands.</summary>
    public void Tap(Key key) => taps.Press(key);
    public void Tap(GamepadButton button) => taps.Press(button);
    /// <summary>A click whose press and release both land before the next frame, where the pointer is.</summary>
    public void TapPointer() => taps.PressPointer();

    private readonly TapQueue taps = new();

    /// <summary>Lets go of everything the script holds and hands the pointer back to the mouse.</summary>
    public void ReleaseAll()
    {
        keys.Clear();
        buttons.Clear();
        pointer = null;
        pointerDown = false;
        taps.Clear();
    }

    public void BeginFrame()
    {
        taps.BeginFrame();
        Devices.BeginFrame();
    }

    public int MissedPresses(Key key) => taps.Count(key) + Devices.MissedPresses(key);
    public int MissedPresses(GamepadButton button) => taps.Count(button) + Devices.MissedPresses(button);
    // While the script has the pointer the mouse's taps are not where the script's pointer is.
    public int MissedPointerPresses => taps.PointerCount + (pointer == null ? Devices.MissedPointerPresses : 0);

    public bool IsKeyDown(Key key) => keys.Contains(key) || Devices.IsKeyDown(key);
    public Vector2 PointerPosition => pointer ?? Devices.PointerPosition;
    public bool PointerDown => pointer != null ? pointerDown : Devices.PointerDown;
    public float GetAxis(GamepadAxis axis) => Devices.GetAxis(axis);
    public bool IsButtonDown(GamepadButton button) => buttons.Contains(button) || Devices.IsButtonDown(button);
    public string TypedText => Devices.TypedText;
    public Vector3? Acceleration => Devices.Acceleration;
    public float ScrollWheel => Devices.ScrollWheel;
    public bool WindowFocused => Devices.WindowFocused;
    public string? GamepadName => Devices.GamepadName;
}
