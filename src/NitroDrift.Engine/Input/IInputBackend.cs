using System.Numerics;

namespace NitroDrift.Engine;

/// <summary>
/// Raw device state, read once per frame by <see cref="Input"/>, and the presses the state missed:
/// a device that is only polled loses a press and release that both land between two frames.
/// </summary>
public interface IInputBackend
{
    /// <summary>Called once at the start of every frame, before anything is read.</summary>
    void BeginFrame() { }
    bool IsKeyDown(Key key);
    /// <summary>Pointer position in window pixels, top-left origin.</summary>
    Vector2 PointerPosition { get; }
    bool PointerDown { get; }
    float GetAxis(GamepadAxis axis);
    bool IsButtonDown(GamepadButton button);
    /// <summary>Characters typed this frame.</summary>
    string TypedText { get; }
    /// <summary>A real acceleration sensor's reading in g; null where there is none.</summary>
    Vector3? Acceleration => null;
    /// <summary>Mouse wheel turn this frame (positive away from the user).</summary>
    float ScrollWheel => 0f;
    /// <summary>False while another window has the keyboard.</summary>
    bool WindowFocused => true;
    /// <summary>The name of the gamepad in use; null while none is plugged in.</summary>
    string? GamepadName => null;
    /// <summary>Presses of the key since the last frame that <see cref="IsKeyDown"/> does not show (down and up again in between).</summary>
    int MissedPresses(Key key) => 0;
    int MissedPresses(GamepadButton button) => 0;
    int MissedPointerPresses => 0;
}
