namespace NitroDrift.Engine.Raylib.PostEffects;

/// <summary>
/// Keeps the FXAA pass only while the game holds 60 frames a second with it: after a settling
/// time it looks at the median of each batch of frame times and switches the pass off for good
/// (saying so once) when that median is too long. A pass asked for by name is never switched off.
/// </summary>
public sealed class SmoothingGovernor
{
    public const int SettleFrames = 60, BatchFrames = 120;
    /// <summary>Median time between frames above which 60 fps is lost. A window capped at 60 fps
    /// never shows less than 16.7 ms between frames, so the limit sits just above that.</summary>
    public const double LimitMs = 17.0;

    private readonly bool mayTurnOff;
    private readonly List<double> batch = new(BatchFrames);
    private int seen;

    public SmoothingGovernor(bool enabled, bool mayTurnOff)
    {
        Enabled = enabled;
        this.mayTurnOff = mayTurnOff;
    }

    public bool Enabled { get; private set; }

    /// <summary>The time since the previous frame.</summary>
    public void Frame(double intervalMs)
    {
        if (!Enabled || !mayTurnOff || ++seen <= SettleFrames) return;
        batch.Add(intervalMs);
        if (batch.Count < BatchFrames) return;
        batch.Sort();
        double median = batch[batch.Count / 2];
        batch.Clear();
        if (median <= LimitMs) return;
        Enabled = false;
        Log.Info($"Edge smoothing (FXAA) off: frames take {median:0.0} ms, more than 60 fps allows");
    }
}
