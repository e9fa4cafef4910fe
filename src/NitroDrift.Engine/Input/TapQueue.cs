namespace NitroDrift.Engine;

/// <summary>
/// Taps made up by code (tests, play scripts) for <see cref="IInputBackend.MissedPresses(Key)"/>:
/// presses asked for during a frame are handed out as the next frame's missed presses, once.
/// </summary>
internal sealed class TapQueue
{
    private readonly Dictionary<Key, int> keys = new(), keysThisFrame = new();
    private readonly Dictionary<GamepadButton, int> buttons = new(), buttonsThisFrame = new();
    private int pointer;

    public int PointerCount { get; private set; }

    public void Press(Key key) => keys[key] = keys.GetValueOrDefault(key) + 1;
    public void Press(GamepadButton button) => buttons[button] = buttons.GetValueOrDefault(button) + 1;
    public void PressPointer() => pointer++;

    public int Count(Key key) => keysThisFrame.GetValueOrDefault(key);
    public int Count(GamepadButton button) => buttonsThisFrame.GetValueOrDefault(button);

    public void BeginFrame()
    {
        Move(keys, keysThisFrame);
        Move(buttons, buttonsThisFrame);
        PointerCount = pointer;
        pointer = 0;
    }

    public void Clear()
    {
        keys.Clear(); keysThisFrame.Clear(); buttons.Clear(); buttonsThisFrame.Clear();
        pointer = PointerCount = 0;
    }

    private static void Move<T>(Dictionary<T, int> asked, Dictionary<T, int> handedOut) where T : notnull
    {
        handedOut.Clear();
        foreach (var (k, n) in asked) handedOut[k] = n;
        asked.Clear();
    }
}
