using NitroDrift.Engine;

namespace NitroDrift.UI.Framework;

/// <summary>Makes a text blink between two colours (scaled time).</summary>
public sealed class ColorAni : Behaviour
{
    public bool add;
    public float timer;
    public Color min = new(1f, 1f, 1f, 0.2f);
    public Color tomax = Color.White;
    public float zq = 0.5f;
    public Text? txt;

    protected override void OnWake() => txt ??= GetComponent<Text>();

    protected override void OnFrame()
    {
        PingPongTimer.Step(ref timer, ref add, zq, Time.DeltaTime);
        if (txt != null) txt.Color = Color.Lerp(min, tomax, timer / zq);
    }

    /// <summary>Starts the blinking, or stops it and leaves the text white.</summary>
    public void StartShow(bool show)
    {
        Enabled = show;
        if (!show && txt != null) txt.Color = Color.White;
    }
}
