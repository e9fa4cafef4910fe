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
    public void ReleaseAll() { keys.Clear(); buttons.Clear(); axes.Clear(); PointerDown = false; Acceleration = null; ScrollWheel = 0; }

    public bool IsKeyDown(Key key) => keys.Contains(key);
    public float GetAxis(GamepadAxis axis) => axes.TryGetValue(axis, out var v) ? v : 0f;
    public bool IsButtonDown(GamepadButton button) => buttons.Contains(button);
}
