using NitroDrift.Engine;

namespace NitroDrift.UI.Framework;

/// <summary>Makes a text blink between two colours (scaled time).</summary>
public sealed class ColorAni : Behaviour
{
    private bool add;
    private float timer;
    /// <summary>The colours the text blinks between.</summary>
    public Color Dim { get; set; } = new(1f, 1f, 1f, 0.2f);
    public Color Bright { get; set; } = Color.White;
    private float zq = 0.5f;
    public Text? txt;

    protected override void OnWake() => txt ??= GetComponent<Text>();

    protected override void OnFrame()
    {
        PingPongTimer.Step(ref timer, ref add, zq, Time.DeltaTime);
        if (txt != null) txt.Color = Color.Lerp(Dim, Bright, timer / zq);
    }

    /// <summary>Starts the blinking, or stops it and leaves the text white.</summary>
    public void StartShow(bool show)
    {
        Enabled = show;
        if (!show && txt != null) txt.Color = Color.White;
    }
}
