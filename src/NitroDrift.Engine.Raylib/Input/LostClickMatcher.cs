namespace NitroDrift.Engine.Raylib;

/// <summary>
/// Finds the clicks the polled button state never showed, by pairing the raw presses of the X
/// server with the presses the state shows. The raw events are read at the start of a frame, the
/// state at the end of the one before, so a press the state will show is shown in the frame its raw
/// event arrived or the next. A raw press still unpaired a frame later and already released was a
/// click that came and went between two polls; one still held went to another window.
/// </summary>
internal sealed class LostClickMatcher
{
    private readonly Queue<(int Frame, long Index)> unpaired = new();
    private long presses, releases;
    private int frame;

    /// <param name="raw">This frame's raw events in order: true a press, false a release.</param>
    /// <param name="shownPress">The polled state shows a new press this frame.</param>
    /// <returns>The clicks lost since the last frame.</returns>
    public int Update(IReadOnlyList<bool> raw, bool shownPress)
    {
        frame++;
        foreach (bool press in raw)
        {
            if (press) unpaired.Enqueue((frame, presses++));
            // releases pair with presses in order; one without its press (it came before we listened) is ignored
            else if (releases < presses) releases++;
        }
        if (shownPress && unpaired.Count > 0) unpaired.Dequeue();
        int lost = 0;
        while (unpaired.Count > 0 && unpaired.Peek().Frame < frame)
            if (unpaired.Dequeue().Index < releases) lost++;
        return lost;
    }
}
