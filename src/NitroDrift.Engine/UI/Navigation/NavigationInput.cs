namespace NitroDrift.Engine;

/// <summary>
/// Reads this frame's navigation from the keyboard and gamepad through the live binding table
/// (<see cref="NavigationActions"/>; by default arrows or WASD and the d-pad move, Enter, Space or A
/// submit, Esc, Backspace or B go back), plus the left stick; a held direction repeats after a
/// pause. Key presses it reports are marked used so the game does not see them too.
/// </summary>
internal sealed class NavigationInput
{
    public const float RepeatDelay = 0.4f;
    public const float RepeatInterval = 0.1f;
    private const float StickThreshold = 0.5f;

    private static readonly (NavDirection Direction, string Action)[] Directions =
    {
        (NavDirection.Up, NavigationActions.Up),
        (NavDirection.Down, NavigationActions.Down),
        (NavDirection.Left, NavigationActions.Left),
        (NavDirection.Right, NavigationActions.Right),
    };

    private NavDirection? held, stick;
    private float heldFor, nextRepeat;

    /// <summary>The direction to move this frame, or null.</summary>
    public NavDirection? ReadDirection(float dt)
    {
        NavDirection? pressed = null, down = null, stickNow = null;
        var bindings = Input.Bindings;
        foreach (var (direction, action) in Directions)
        {
            bool isDown = Stick(direction);
            if (isDown) stickNow ??= direction;
            if (Take(bindings, action, use: true)) pressed ??= direction;
            isDown |= bindings.Held(action);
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

    public bool ReadSubmit() => Take(Input.Bindings, NavigationActions.Submit, use: true);

    /// <summary>True when back was pressed; the press is only marked used when <paramref name="use"/> says the UI takes it.</summary>
    public bool ReadBack(bool use) => Take(Input.Bindings, NavigationActions.Back, use);

    public void Clear() => held = stick = null;

    /// <summary>Whether a key or button of the action went down this frame; marks all its presses used when <paramref name="use"/>.</summary>
    private static bool Take(BindingTable bindings, string action, bool use)
    {
        if (bindings.Find(action) is not { } a) return false;
        bool any = false;
        foreach (var k in a.Keys)
        {
            if (k == Key.None || !Input.GetKeyDown(k)) continue;
            any = true;
            if (use) Input.UseKeyDown(k);
        }
        foreach (var b in a.Buttons)
        {
            if (b is not { } pad || !Input.GetButtonDown(pad)) continue;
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
