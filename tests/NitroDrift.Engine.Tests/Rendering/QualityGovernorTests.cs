namespace NitroDrift.Engine.Tests.Rendering;

/// <summary>The automatic detail choice: from the first frames of a scene, then down fast and up slowly.</summary>
public class QualityGovernorTests
{
    public QualityGovernorTests()
    {
        GameEngine.Initialize();
        Log.ConsoleEnabled = false;
    }

    /// <summary>A scene on a machine: its frames cost <paramref name="fullMs"/> at full detail and less at a lower level.</summary>
    private static void Run(QualityGovernor g, RenderQuality q, double fullMs, int frames) =>
        Run(g, q, _ => fullMs, frames);

    private static void Run(QualityGovernor g, RenderQuality q, Func<int, double> fullMsOfFrame, int frames)
    {
        for (int i = 0; i < frames; i++) g.Frame(fullMsOfFrame(i) * q.Current.RelativeCost);
    }

    /// <summary>A scene starts: its first frames carry the load and the first physics step, which do not count.</summary>
    private static void Start(QualityGovernor g, string? name = null)
    {
        g.SceneStarted(name);
        for (int i = 0; i < QualityGovernor.StartSkipFrames; i++) g.Frame(500);
    }

    /// <summary>Frames up to the end of the scene's first batch.</summary>
    private const int ToFirstChoice = QualityGovernor.SettleFrames + QualityGovernor.FirstBatchFrames;

    private static void Batch(QualityGovernor g, double ms, double slowEvery10 = 0, int frames = QualityGovernor.BatchFrames)
    {
        for (int i = 0; i < frames; i++) g.Frame(slowEvery10 > 0 && i % 10 == 0 ? slowEvery10 : ms);
    }

    [Theory]
    [InlineData(6.0, "high")]       // plenty of room
    [InlineData(13.0, "medium")]    // 13 ms at full detail: 10.4 expected at medium
    [InlineData(17.0, "low")]       // too slow from the first frames: down before the first batch, which keeps low
    [InlineData(40.0, "lowest")]    // nothing fits: the cheapest
    public void TheFirstBatchOfASceneChoosesTheLevelExpectedToFit(double fullMs, string expected)
    {
        var q = new RenderQuality();
        var g = new QualityGovernor(q);
        Start(g);
        Run(g, q, fullMs, ToFirstChoice);
        Assert.Equal(expected, q.Current.Name);
        Run(g, q, fullMs, 20 * QualityGovernor.BatchFrames);     // and it stays there
        Assert.Equal(expected, q.Current.Name);
    }

    [Theory]
    [InlineData(new[] { 8.0 }, "high")]                          // fits: left alone
    [InlineData(new[] { 60.0, 8.0, 45.0, 8.0, 8.0, 8.0 }, "high")] // two hitches among them are not the level's fault
    [InlineData(new[] { 17.0 }, "low")]                          // clearly too slow: down at once
    [InlineData(new[] { 40.0 }, "lowest")]
    public void ClearlySlowFirstFramesStepDownBeforeTheFirstBatchIsOver(double[] fullMs, string expected)
    {
        var q = new RenderQuality();
        var g = new QualityGovernor(q);
        Start(g, "2");
        Run(g, q, i => fullMs[i % fullMs.Length], QualityGovernor.FirstWatchFrames);
        Assert.Equal(expected, q.Current.Name);
    }

    [Fact]
    public void FramesThatTurnClearlySlowStepDownWithoutWaitingForTheBatchToEnd()
    {
        var q = new RenderQuality();
        var g = new QualityGovernor(q);
        Start(g);
        Run(g, q, 8, ToFirstChoice + 7);    // high, partway through a batch
        int frames = 0;
        for (; q.Current.Name == "high" && frames < QualityGovernor.BatchFrames; frames++) g.Frame(20);
        Assert.InRange(frames, 1, 2 * QualityGovernor.WatchFrames);
    }

    [Fact]
    public void AfterSlowFirstFramesTheFirstBatchDoesNotGoBackUpToTheLevelLeft()
    {
        var q = new RenderQuality();
        var g = new QualityGovernor(q);
        Start(g, "1");
        Run(g, q, 13, ToFirstChoice);
        Start(g, "2");                      // new: medium, as for the circuit seen
        Assert.Equal("medium", q.Current.Name);
        // a fly-over that costs more than the race behind it
        Run(g, q, i => i < QualityGovernor.FirstWatchFrames ? 19 : 8, ToFirstChoice);
        Assert.Equal("low", q.Current.Name);                    // 8 ms would fit higher, but medium was too slow a moment ago
        Run(g, q, 8, (QualityGovernor.HoldBatches + 2 * QualityGovernor.CalmBatches + 1) * QualityGovernor.BatchFrames);
        Assert.Equal("high", q.Current.Name);                   // once the hold is over, a level at a time
    }

    [Fact]
    public void AFewSlowFramesInABatchStepDownThoughTheMedianIsFine()
    {
        var q = new RenderQuality();
        var g = new QualityGovernor(q);
        Start(g);
        Batch(g, 8, frames: ToFirstChoice);                     // high
        Batch(g, 8, slowEvery10: 15.5);     // 6 frames of 60 at 15.5 ms: the p95 misses, medium is expected to fit
        Assert.Equal("medium", q.Current.Name);
        Batch(g, 8, slowEvery10: 30);       // far over: down as far as is expected to fit
        Assert.Equal("lowest", q.Current.Name);
    }

    [Fact]
    public void StepsUpOnlyAfterCalmBatchesAndNotBackToALevelJustLeft()
    {
        var q = new RenderQuality();
        var g = new QualityGovernor(q);
        Start(g);
        Batch(g, 14, frames: ToFirstChoice);                    // medium (11.2 expected)
        Assert.Equal("medium", q.Current.Name);
        Batch(g, 11, slowEvery10: 16);      // too many slow frames: down, and medium is held back
        Assert.Equal("low", q.Current.Name);
        for (int i = 0; i < QualityGovernor.HoldBatches - 2; i++) Batch(g, 5);
        Assert.Equal("low", q.Current.Name);
        for (int i = 0; i < QualityGovernor.CalmBatches + 2; i++) Batch(g, 5);
        Assert.Equal("medium", q.Current.Name);
    }

    [Fact]
    public void AStepUpThatCostMoreThanTheLevelsSayIsNotTriedAgainAndAgain()
    {
        // the fixed part of this scene's frame makes low cost twice what lowest does, not 1.4 times
        var msAt = new[] { 30.0, 22.0, 16.0, 8.0 };
        var q = new RenderQuality();
        var g = new QualityGovernor(q);
        int triesOfLow = 0;
        q.Changed += () => triesOfLow += q.Current.Name == "low" ? 1 : 0;
        Start(g, "2");
        for (int i = 0; i < 100 * QualityGovernor.BatchFrames; i++) g.Frame(msAt[q.CurrentIndex]);
        Assert.Equal(("lowest", 1), (q.Current.Name, triesOfLow));
    }

    [Fact]
    public void ASceneStartsWhereItLastRanAndANewOneWhereTheCostliestSeenIsExpectedToFit()
    {
        var q = new RenderQuality();
        var g = new QualityGovernor(q);
        Start(g, "Garage");                 // nothing known yet: where the game is
        Assert.Equal("high", q.Current.Name);
        Run(g, q, 6, ToFirstChoice);
        Start(g, "1");
        Assert.Equal("high", q.Current.Name);                   // the title fitted high
        Run(g, q, 18, ToFirstChoice);       // a costlier circuit: low (11.2 expected)
        Assert.Equal("low", q.Current.Name);

        Start(g, "Garage");                 // known: where it last ran, before any frame
        Assert.Equal("high", q.Current.Name);
        Run(g, q, 6, ToFirstChoice);
        Start(g, "2");                      // new: expected to cost what the costliest seen did
        Assert.Equal("low", q.Current.Name);
        Run(g, q, 6, ToFirstChoice);        // cheaper than feared: one level up at its first batch
        Assert.Equal("medium", q.Current.Name);
        Start(g, "1");
        Assert.Equal("low", q.Current.Name);
    }

    [Fact]
    public void AFixedChoiceIsNeverMoved()
    {
        var q = new RenderQuality();
        var g = new QualityGovernor(q);
        Start(g, "1");
        Run(g, q, 40, ToFirstChoice);
        Assert.True(q.SetChoice("low"));
        Start(g, "2");
        for (int i = 0; i < 10; i++) Batch(g, i % 2 == 0 ? 40 : 2);
        Assert.Equal("low", q.Current.Name);
    }
}
