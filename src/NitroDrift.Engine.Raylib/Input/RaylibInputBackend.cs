using System.Numerics;
using System.Text;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace NitroDrift.Engine.Raylib;

/// <summary>
/// Keyboard, the mouse as the pointer (window pixels) and the first gamepad plugged in, read from
/// raylib; a pad plugged in while the game runs is picked up on the next frame.
/// raylib keeps states polled once a frame, so a press and release between two frames leave no
/// state behind: key taps are found in its queue of pressed keys, quick clicks in the X server's
/// raw button events (<see cref="X11RawButtons"/>). Gamepad buttons are polled by the window
/// library itself; a press shorter than a frame does not reach us.
/// Set it as <see cref="Input.Backend"/> after the window opens and after <see cref="GameEngine.Initialize"/>.
/// </summary>
public sealed class RaylibInputBackend : IInputBackend
{
    private readonly Dictionary<KeyboardKey, int> keyPresses = new();
    private readonly X11RawButtons? rawButtons = X11RawButtons.TryOpen();
    private readonly LostClickMatcher clicks = new();
    private readonly List<bool> rawEvents = new();
    private int lostClicks;

    public void BeginFrame()
    {
        keyPresses.Clear();
        for (int k = Rl.GetKeyPressed(); k != 0; k = Rl.GetKeyPressed())
            keyPresses[(KeyboardKey)k] = keyPresses.GetValueOrDefault((KeyboardKey)k) + 1;
        if (rawButtons == null) return;
        rawButtons.Read(rawEvents);
        lostClicks = clicks.Update(rawEvents, Rl.IsMouseButtonPressed(MouseButton.Left));
        // a raw click elsewhere on the screen is not ours
        if (lostClicks > 0 && !PointerOverWindow()) lostClicks = 0;
    }

    public int MissedPresses(Key key)
    {
        var k = RaylibKeys.Of(key);
        if (k == KeyboardKey.Null || !keyPresses.TryGetValue(k, out int n)) return 0;
        // the queue holds every press; one the state shows as new is not missed
        return Math.Max(0, n - (Rl.IsKeyPressed(k) ? 1 : 0));
    }

    public int MissedPointerPresses => lostClicks;

    private bool PointerOverWindow()
    {
        if (!Rl.IsWindowFocused() || rawButtons?.PointerOnScreen() is not { } p) return false;
        var at = Rl.GetWindowPosition();
        return p.X >= at.X && p.Y >= at.Y && p.X < at.X + Rl.GetScreenWidth() && p.Y < at.Y + Rl.GetScreenHeight();
    }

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
