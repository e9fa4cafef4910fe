namespace NitroDrift.Engine;

/// <summary>
/// The automatic detail choice. It judges the 95th percentile of the frame's own work (not the
/// wait for the 60 fps tick) over batches of frames that drew the 3D picture, so it reacts to the
/// slow frames a player notices, not to the median. A scene starts at the level it last ran at
/// (the next race on a circuit starts where the last one settled); a scene not seen before starts
/// at the level expected to fit the costliest scene measured so far (what this machine is known to
/// manage), or where the game is when none was. Its frames are also watched in short runs, its
/// first few at once: when even a run's median runs long, it steps down without waiting for the
/// batch to end (a second of missed frames a player would see). Its first, shorter batch is the
/// measurement it starts from: the level whose cost is expected to fit is taken at once, down as
/// far as needed or up by one, but not back up to a level its first frames were too slow for.
/// After that it steps down as soon as a batch runs long (to the level expected to fit with room,
/// at least one), and up one only after several batches with room to spare, never to a level it
/// left a short while ago, and once a step has been tried in the scene by what it really cost
/// there, so it does not swing between two levels.
/// </summary>
public sealed class QualityGovernor
{
    /// <summary>Frames after a scene starts that do not count (loading, first uploads).</summary>
    public const int SettleFrames = 20;
    /// <summary>The scene's first frames carry its load and first physics step: not watched.</summary>
    public const int StartSkipFrames = 2;
    /// <summary>Runs of frames whose median is watched for a level clearly too slow (the median shrugs
    /// off the odd upload or hitch); the scene's first run is shorter, as its level is a guess.</summary>
    public const int FirstWatchFrames = 6, WatchFrames = 10;
    /// <summary>Frames that do not count after a watched run stepped down (the new image size's first uploads).</summary>
    public const int ResettleFrames = 4;
    /// <summary>The scene's first batch is short, so a level that does not fit is left within the first second.</summary>
    public const int FirstBatchFrames = 30;
    public const int BatchFrames = 60;
    /// <summary>A batch's p95 above this steps down: it leaves a margin under the 16.7 ms of 60 fps.</summary>
    public const double StepDownMs = 15.0;
    /// <summary>A level up is taken only when its expected p95 is under this.</summary>
    public const double StepUpMs = 12.0;
    /// <summary>A step up measured to cost more than this many times what the levels' costs say is taken as this much.</summary>
    public const double MostStepCostOverModel = 1.5;
    /// <summary>Batches in a row with room to spare before a step up.</summary>
    public const int CalmBatches = 3;
    /// <summary>Batches during which a level just left for being too slow is not tried again.</summary>
    public const int HoldBatches = 20;

    private readonly RenderQuality quality;
    private readonly List<double> batch = new(BatchFrames);
    private readonly List<double> watch = new(WatchFrames);
    private int settling = SettleFrames, sinceStart, calm, held;
    private int blockedLevel = -1;
    private bool measuredScene, watchedStart;
    private string? scene;
    private readonly Dictionary<string, int> lastLevelOf = new();
    // each scene's last batch p95 as it would be at full detail: what the machine makes of that scene
    private readonly Dictionary<string, double> fullDetailP95Of = new();
    // how much more the level above each one was measured to cost in this scene (0: not yet), from the
    // medians of two runs in a row either side of a change: a frame's fixed costs make it more than the levels' costs say
    private readonly double[] stepUpCost = new double[RenderQuality.Levels.Count];
    private int lastMeasuredLevel = -1;
    private double lastMeasuredMedian;

    public QualityGovernor(RenderQuality quality) => this.quality = quality;

    /// <summary>A new scene: it starts at the level it last ran at (one never seen at the level expected
    /// to fit), and its first frames and first batch choose afresh.</summary>
    public void SceneStarted(string? name = null)
    {
        if (scene != null) lastLevelOf[scene] = quality.CurrentIndex;
        scene = name;
        if (name != null && lastLevelOf.TryGetValue(name, out int level)) quality.Adjust(level);
        else if (quality.IsAuto && fullDetailP95Of.Count > 0)
        {
            double costliest = fullDetailP95Of.Values.Max();
            Choose(Fitting(costliest, 0, StepUpMs), $"a scene not seen before: the costliest seen has a p95 of {costliest:0.0} ms at {RenderQuality.Levels[0].Name}");
        }
        settling = SettleFrames;
        sinceStart = 0;
        measuredScene = watchedStart = false;
        watch.Clear();
        batch.Clear();
        calm = held = 0;
        blockedLevel = lastMeasuredLevel = -1;
        Array.Clear(stepUpCost);
    }

    /// <summary>One frame that drew the 3D picture, with the milliseconds it worked.</summary>
    public void Frame(double workMs)
    {
        if (!quality.IsAuto) return;
        if (sinceStart < StartSkipFrames) sinceStart++;
        else if (Watch(workMs)) return;
        if (settling > 0) { settling--; return; }
        batch.Add(workMs);
        if (batch.Count < (measuredScene ? BatchFrames : FirstBatchFrames)) return;
        batch.Sort();
        double p95 = batch[(int)Math.Ceiling(batch.Count * 0.95) - 1];
        if (held > 0 && --held == 0) blockedLevel = -1;
        int from = quality.CurrentIndex;
        if (scene != null) fullDetailP95Of[scene] = p95 / RenderQuality.Levels[from].RelativeCost;
        MeasureStep(from, batch[batch.Count / 2]);
        batch.Clear();
        if (!measuredScene)
        {
            measuredScene = true;
            // up by one at most: a frame's fixed costs make a level up dearer than the levels' costs say
            int fitting = Math.Max(Fitting(p95, from, StepUpMs), from - 1);
            if (blockedLevel >= 0) fitting = Math.Max(fitting, blockedLevel + 1);
            Choose(fitting, $"chosen from the first frames: p95 {p95:0.0} ms at {RenderQuality.Levels[from].Name}", always: true);
        }
        else if (p95 > StepDownMs)
        {
            calm = 0;
            if (from == RenderQuality.Levels.Count - 1) return;
            StepDown(from, Fitting(p95, from, (StepDownMs + StepUpMs) / 2), $"frames ran long: p95 {p95:0.0} ms");
        }
        else if (from > 0 && from - 1 != blockedLevel && ExpectedUp(p95, from) < StepUpMs)
        {
            if (++calm < CalmBatches) return;
            calm = 0;
            Choose(from - 1, $"frames have room: p95 {p95:0.0} ms at {RenderQuality.Levels[from].Name}");
        }
        else calm = 0;
    }

    /// <summary>A run of frames whose median runs long: the level is far off, and waiting for the batch
    /// to end would be a second of missed frames. True when it stepped down.</summary>
    private bool Watch(double workMs)
    {
        watch.Add(workMs);
        if (watch.Count < (watchedStart ? WatchFrames : FirstWatchFrames)) return false;
        string which = watchedStart ? "frames" : "the first frames";
        watchedStart = true;
        watch.Sort();
        double median = watch[watch.Count / 2];
        watch.Clear();
        int from = quality.CurrentIndex;
        if (median <= StepDownMs || from == RenderQuality.Levels.Count - 1) return false;
        MeasureStep(from, median);
        // the p95 lies above the median: the level is chosen for the median with the step-up margin
        StepDown(from, Fitting(median, from, StepUpMs), $"{which} ran long: median {median:0.0} ms");
        settling = ResettleFrames;
        batch.Clear();
        calm = 0;
        return true;
    }

    /// <summary>Down at least one level, and the level left is not tried again for a while.</summary>
    private void StepDown(int from, int fitting, string why)
    {
        blockedLevel = from;
        held = HoldBatches;
        Choose(Math.Max(from + 1, fitting), $"{why} at {RenderQuality.Levels[from].Name}");
    }

    /// <summary>Two runs in a row at neighbouring levels: what the step between them costs here.</summary>
    private void MeasureStep(int level, double median)
    {
        if (lastMeasuredLevel >= 0 && Math.Abs(lastMeasuredLevel - level) == 1)
        {
            bool wentDown = level > lastMeasuredLevel;
            double above = wentDown ? lastMeasuredMedian : median, below = wentDown ? median : lastMeasuredMedian;
            int lower = Math.Max(level, lastMeasuredLevel);
            double modelled = RenderQuality.Levels[lower - 1].RelativeCost / RenderQuality.Levels[lower].RelativeCost;
            // far more than modelled is more likely the machine's load changing between the two batches
            stepUpCost[lower] = Math.Clamp(above / below, 1.0, modelled * MostStepCostOverModel);
        }
        lastMeasuredLevel = level;
        lastMeasuredMedian = median;
    }

    /// <summary>The p95 expected one level up: as measured in this scene, else as the levels' costs say.</summary>
    private double ExpectedUp(double p95, int from) =>
        stepUpCost[from] > 0 ? p95 * stepUpCost[from] : Expected(p95, from, from - 1);

    /// <summary>The most detailed level whose expected p95 is under <paramref name="limitMs"/>, else the lowest.</summary>
    private static int Fitting(double p95, int measuredAt, double limitMs)
    {
        for (int i = 0; i < RenderQuality.Levels.Count; i++)
            if (Expected(p95, measuredAt, i) < limitMs) return i;
        return RenderQuality.Levels.Count - 1;
    }

    private static double Expected(double p95, int measuredAt, int level) =>
        p95 * RenderQuality.Levels[level].RelativeCost / RenderQuality.Levels[measuredAt].RelativeCost;

    private void Choose(int level, string why, bool always = false)
    {
        int from = quality.CurrentIndex;
        quality.Adjust(level);
        if (quality.CurrentIndex != from || always) Log.Info($"Detail {quality.Current} ({why})");
    }
}
