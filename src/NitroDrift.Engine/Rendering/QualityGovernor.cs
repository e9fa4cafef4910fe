namespace NitroDrift.Engine;

/// <summary>
/// The automatic detail choice. It judges the 95th percentile of the frame's own work (not the
/// wait for the 60 fps tick) over batches of frames that drew the 3D picture, so it reacts to the
/// slow frames a player notices, not to the median. A scene starts at the level it last ran at
/// (the next race on a circuit starts where the last one settled); its first, shorter batch is the
/// measurement it starts from: the level whose cost is expected to fit is taken at once, up or
/// down. After that it steps down as soon as a batch runs long (to the level expected to fit with
/// room, at least one), and up one only after several batches with room to spare and not to a
/// level it left a short while ago, so it does not swing between two levels.
/// </summary>
public sealed class QualityGovernor
{
    /// <summary>Frames after a scene starts that do not count (loading, first uploads).</summary>
    public const int SettleFrames = 20;
    /// <summary>The scene's first batch is short, so a level that does not fit is left within the first second.</summary>
    public const int FirstBatchFrames = 30;
    public const int BatchFrames = 60;
    /// <summary>A batch's p95 above this steps down: it leaves a margin under the 16.7 ms of 60 fps.</summary>
    public const double StepDownMs = 15.0;
    /// <summary>A level up is taken only when its expected p95 is under this.</summary>
    public const double StepUpMs = 12.0;
    /// <summary>Batches in a row with room to spare before a step up.</summary>
    public const int CalmBatches = 3;
    /// <summary>Batches during which a level just left for being too slow is not tried again.</summary>
    public const int HoldBatches = 20;

    private readonly RenderQuality quality;
    private readonly List<double> batch = new(BatchFrames);
    private int settling = SettleFrames, calm, held;
    private int blockedLevel = -1;
    private bool measuredScene;
    private string? scene;
    private readonly Dictionary<string, int> lastLevelOf = new();

    public QualityGovernor(RenderQuality quality) => this.quality = quality;

    /// <summary>A new scene: it starts at the level it last ran at, and its first batch chooses afresh.</summary>
    public void SceneStarted(string? name = null)
    {
        if (scene != null) lastLevelOf[scene] = quality.CurrentIndex;
        scene = name;
        if (name != null && lastLevelOf.TryGetValue(name, out int level)) quality.Adjust(level);
        settling = SettleFrames;
        measuredScene = false;
        batch.Clear();
        calm = 0;
    }

    /// <summary>One frame that drew the 3D picture, with the milliseconds it worked.</summary>
    public void Frame(double workMs)
    {
        if (!quality.IsAuto) return;
        if (settling > 0) { settling--; return; }
        batch.Add(workMs);
        if (batch.Count < (measuredScene ? BatchFrames : FirstBatchFrames)) return;
        batch.Sort();
        double p95 = batch[(int)Math.Ceiling(batch.Count * 0.95) - 1];
        batch.Clear();
        if (held > 0 && --held == 0) blockedLevel = -1;
        int from = quality.CurrentIndex;
        if (!measuredScene)
        {
            measuredScene = true;
            Choose(Fitting(p95, from, StepUpMs), p95, "chosen from the first frames", always: true);
        }
        else if (p95 > StepDownMs)
        {
            calm = 0;
            if (from == RenderQuality.Levels.Count - 1) return;
            blockedLevel = from;
            held = HoldBatches;
            Choose(Math.Max(from + 1, Fitting(p95, from, (StepDownMs + StepUpMs) / 2)), p95, "frames ran long");
        }
        else if (from > 0 && from - 1 != blockedLevel && Expected(p95, from, from - 1) < StepUpMs)
        {
            if (++calm < CalmBatches) return;
            calm = 0;
            Choose(from - 1, p95, "frames have room");
        }
        else calm = 0;
    }

    /// <summary>The most detailed level whose expected p95 is under <paramref name="limitMs"/>, else the lowest.</summary>
    private static int Fitting(double p95, int measuredAt, double limitMs)
    {
        for (int i = 0; i < RenderQuality.Levels.Count; i++)
            if (Expected(p95, measuredAt, i) < limitMs) return i;
        return RenderQuality.Levels.Count - 1;
    }

    private static double Expected(double p95, int measuredAt, int level) =>
        p95 * RenderQuality.Levels[level].RelativeCost / RenderQuality.Levels[measuredAt].RelativeCost;

    private void Choose(int level, double p95, string why, bool always = false)
    {
        int from = quality.CurrentIndex;
        quality.Adjust(level);
        if (quality.CurrentIndex != from || always)
            Log.Info($"Detail {quality.Current} ({why}: p95 {p95:0.0} ms at {RenderQuality.Levels[from].Name})");
    }
}
