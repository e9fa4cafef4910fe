namespace NitroDrift.Engine;

/// <summary>
/// Reads this frame's navigation from the keyboard and gamepad: a direction (arrows, WASD,
/// d-pad, left stick; held, it repeats after a pause), submit (Enter, Space, A) and back (Esc,
/// Backspace, B). Key presses it reports are marked used so the game does not see them too.
/// </summary>
internal sealed class NavigationInput
{
    public const float RepeatDelay = 0.4f;
    public const float RepeatInterval = 0.1f;
    private const float StickThreshold = 0.5f;

    private static readonly (NavDirection Direction, Key[] Keys, GamepadButton Pad)[] Directions =
    {
        (NavDirection.Up, new[] { Key.Up, Key.W }, GamepadButton.DpadUp),
        (NavDirection.Down, new[] { Key.Down, Key.S }, GamepadButton.DpadDown),
        (NavDirection.Left, new[] { Key.Left, Key.A }, GamepadButton.DpadLeft),
        (NavDirection.Right, new[] { Key.Right, Key.D }, GamepadButton.DpadRight),
    };
    private static readonly Key[] SubmitKeys = { Key.Enter, Key.Space };
    private static readonly Key[] BackKeys = { Key.Escape, Key.Backspace };

    private NavDirection? held, stick;
    private float heldFor, nextRepeat;

    /// <summary>The direction to move this frame, or null.</summary>
    public NavDirection? ReadDirection(float dt)
    {
        NavDirection? pressed = null, down = null, stickNow = null;
        foreach (var (direction, keys, pad) in Directions)
        {
            bool isDown = Stick(direction);
            if (isDown) stickNow ??= direction;
            foreach (var k in keys)
            {
                if (Input.GetKeyDown(k)) { pressed ??= direction; Input.UseKeyDown(k); }
                isDown |= Input.GetKey(k);
            }
            if (Input.GetButtonDown(pad)) { pressed ??= direction; Input.UseButtonDown(pad); }
            isDown |= Input.GetButton(pad);
            if (isDown) down ??= direction;
        }
        if (pressed == null && stickNow != null && stickNow != stick) pressed = stickNow;   // the stick crossed its threshold
        stick = stickNow;
        if (pressed != null)
        {
            held = pressed;
            heldFor = 0;
            nextRepeat = RepeatDelay;
            return pressed;
        }
        if (down == null || down != held) { held = null; return null; }
        heldFor += dt;
        if (heldFor < nextRepeat) return null;
        nextRepeat += RepeatInterval;
        return held;
    }

    public bool ReadSubmit() => Pressed(SubmitKeys, GamepadButton.South, use: true);

    /// <summary>True when back was pressed; the press is only marked used when <paramref name="use"/> says the UI takes it.</summary>
    public bool ReadBack(bool use) => Pressed(BackKeys, GamepadButton.East, use);

    public void Clear() => held = stick = null;

    private static bool Pressed(Key[] keys, GamepadButton pad, bool use)
    {
        bool any = false;
        foreach (var k in keys)
        {
            if (!Input.GetKeyDown(k)) continue;
            any = true;
            if (use) Input.UseKeyDown(k);
        }
        if (Input.GetButtonDown(pad))
        {
            any = true;
            if (use) Input.UseButtonDown(pad);
        }
        return any;
    }

    // Raw stick: y grows downwards.
    private static bool Stick(NavDirection d) => d switch
    {
        NavDirection.Up => Input.GetAxis(GamepadAxis.LeftY) < -StickThreshold,
        NavDirection.Down => Input.GetAxis(GamepadAxis.LeftY) > StickThreshold,
        NavDirection.Left => Input.GetAxis(GamepadAxis.LeftX) < -StickThreshold,
        _ => Input.GetAxis(GamepadAxis.LeftX) > StickThreshold,
    };
}
