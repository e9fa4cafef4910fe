using System.Numerics;

namespace NitroDrift.Engine;

/// <summary>Input set by code: the headless default, and how tests press keys and click.</summary>
public sealed class SimulatedInput : IInputBackend
{
    private readonly HashSet<Key> keys = new();
    private readonly HashSet<GamepadButton> buttons = new();
    private readonly Dictionary<GamepadAxis, float> axes = new();

    public Vector2 PointerPosition { get; set; }
    public bool PointerDown { get; set; }
    public string TypedText { get; set; } = "";
    /// <summary>Set to stand in for a tilted device; null lets the keys and stick make the tilt up.</summary>
    public Vector3? Acceleration { get; set; }
    public float ScrollWheel { get; set; }
    public bool WindowFocused { get; set; } = true;
    public string? GamepadName { get; set; }

    public void SetKey(Key key, bool down) { if (down) keys.Add(key); else keys.Remove(key); }
    public void SetButton(GamepadButton b, bool down) { if (down) buttons.Add(b); else buttons.Remove(b); }
    public void SetAxis(GamepadAxis axis, float value) => axes[axis] = value;
    public void ReleaseAll() { keys.Clear(); buttons.Clear(); axes.Clear(); PointerDown = false; Acceleration = null; ScrollWheel = 0; taps.Clear(); }

    /// <summary>A press and release of the key before the next frame, as a quick real tap lands.</summary>
    public void Tap(Key key) => taps.Press(key);
    public void Tap(GamepadButton button) => taps.Press(button);
    /// <summary>A click whose press and release both land before the next frame (a touchpad tap).</summary>
    public void TapPointer() => taps.PressPointer();

    private readonly TapQueue taps = new();

    public void BeginFrame() => taps.BeginFrame();
    public int MissedPresses(Key key) => taps.Count(key);
    public int MissedPresses(GamepadButton button) => taps.Count(button);
    public int MissedPointerPresses => taps.PointerCount;

    public bool IsKeyDown(Key key) => keys.Contains(key);
    public float GetAxis(GamepadAxis axis) => axes.TryGetValue(axis, out var v) ? v : 0f;
    public bool IsButtonDown(GamepadButton button) => buttons.Contains(button);
}
