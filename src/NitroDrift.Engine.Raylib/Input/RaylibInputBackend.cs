using System.Numerics;
using System.Text;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace NitroDrift.Engine.Raylib;

/// <summary>
/// Keyboard, the mouse as the pointer (window pixels) and the first gamepad plugged in, read from
/// raylib; a pad plugged in while the game runs is picked up on the next frame.
/// Set it as <see cref="Input.Backend"/> after the window opens and after <see cref="GameEngine.Initialize"/>.
/// </summary>
public sealed class RaylibInputBackend : IInputBackend
{
    private const int PadSlots = 4;
    private int padFrame = -1;
    private int pad = -1;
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
        int p = Pad;
        if (p < 0) return 0f;
        float v = Rl.GetGamepadAxisMovement(p, RaylibKeys.Of(axis));
        return axis is GamepadAxis.LeftTrigger or GamepadAxis.RightTrigger ? (v + 1f) * 0.5f : v;
    }

    public bool IsButtonDown(GamepadButton button)
    {
        int p = Pad;
        return p >= 0 && Rl.IsGamepadButtonDown(p, RaylibKeys.Of(button));
    }

    public bool WindowFocused => Rl.IsWindowFocused();

    public string? GamepadName => Pad < 0 ? null : Rl.GetGamepadName_(Pad) is { Length: > 0 } name ? name : $"gamepad {Pad}";

    /// <summary>The lowest slot with a pad in it, looked up once per frame.</summary>
    private int Pad
    {
        get
        {
            if (padFrame == Time.FrameCount) return pad;
            padFrame = Time.FrameCount;
            pad = -1;
            for (int i = 0; i < PadSlots && pad < 0; i++)
                if (Rl.IsGamepadAvailable(i)) pad = i;
            return pad;
        }
    }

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
