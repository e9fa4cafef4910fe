using System.Numerics;

namespace NitroDrift.Engine;

/// <summary>Raw device state, read once per frame by <see cref="Input"/>.</summary>
public interface IInputBackend
{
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
}
