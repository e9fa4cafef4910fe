namespace NitroDrift.Engine;

/// <summary>
/// The state of one key, button or the pointer as the game sees it, from the device's state read
/// once a frame plus the presses that state cannot show: a tap whose press and release both came
/// between two frames. Such a press is shown held for one frame and released the next, so every
/// reader (held, pressed this frame, click on release) sees it as it sees a slower press. Several
/// taps in one frame play one after another, a frame down and a frame up each.
/// </summary>
internal struct PressLatch
{
    private int owed;

    public bool Now { get; private set; }
    public bool Before { get; private set; }

    /// <param name="down">The device's state this frame.</param>
    /// <param name="missed">Presses since the last frame that <paramref name="down"/> does not show.</param>
    public void Update(bool down, int missed)
    {
        Before = Now;
        owed += Math.Max(0, missed);
        if (owed == 0) { Now = down; return; }
        // A press owed while the key shows down must first be let go, or it would merge with the hold.
        if (Before) { Now = false; return; }
        owed--;
        Now = true;
    }

    public void Clear() => this = default;
}
