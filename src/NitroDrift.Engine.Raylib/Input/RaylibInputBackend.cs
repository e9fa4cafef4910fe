using System.Numerics;
using System.Text;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace NitroDrift.Engine.Raylib;

/// <summary>
/// Keyboard, the mouse as the pointer (window pixels) and the first gamepad, read from raylib.
/// Set it as <see cref="Input.Backend"/> after the window opens and after <see cref="GameEngine.Initialize"/>.
/// </summary>
public sealed class RaylibInputBackend : IInputBackend
{
    private const int Pad = 0;
    private readonly StringBuilder typed = new();
    private int typedFrame = -1;
    private string typedText = "";

    public bool IsKeyDown(Key key)
    {
        var k = RaylibKeys.Of(key);
        return k != KeyboardKey.Null && Rl.IsKeyDown(k);
    }

    public Vector2 PointerPosition => Rl.GetMousePosition();

    public bool PointerDown => Rl.IsMouseButtonDown(MouseButton.Left);

    public float ScrollWheel => Rl.GetMouseWheelMove();

    /// <summary>Sticks -1..1; triggers 0 (released) .. 1 (fully pulled).</summary>
    public float GetAxis(GamepadAxis axis)
    {
        if (!Rl.IsGamepadAvailable(Pad)) return 0f;
        float v = Rl.GetGamepadAxisMovement(Pad, RaylibKeys.Of(axis));
        return axis is GamepadAxis.LeftTrigger or GamepadAxis.RightTrigger ? (v + 1f) * 0.5f : v;
    }

    public bool IsButtonDown(GamepadButton button) =>
        Rl.IsGamepadAvailable(Pad) && Rl.IsGamepadButtonDown(Pad, RaylibKeys.Of(button));

    /// <summary>Read once per frame: raylib hands each typed character out only once.</summary>
    public string TypedText
    {
        get
        {
            if (typedFrame == Time.FrameCount) return typedText;
            typedFrame = Time.FrameCount;
            typed.Clear();
            for (int c = Rl.GetCharPressed(); c != 0; c = Rl.GetCharPressed())
                if (c is > 0 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF)) typed.Append(char.ConvertFromUtf32(c));
            typedText = typed.ToString();
            return typedText;
        }
    }
}
