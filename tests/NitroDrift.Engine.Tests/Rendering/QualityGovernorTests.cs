namespace NitroDrift.Engine.Tests.Rendering;

/// <summary>The automatic detail choice: from the first frames of a scene, then down fast and up slowly.</summary>
public class QualityGovernorTests
{
    public QualityGovernorTests()
    {
        GameEngine.Initialize();
        Log.ConsoleEnabled = false;
    }

    private static void Batch(QualityGovernor g, double ms, double slowEvery10 = 0, int frames = QualityGovernor.BatchFrames)
    {
        for (int i = 0; i < frames; i++) g.Frame(slowEvery10 > 0 && i % 10 == 0 ? slowEvery10 : ms);
    }

    private static void FirstBatch(QualityGovernor g, double ms) => Batch(g, ms, frames: QualityGovernor.FirstBatchFrames);

    private static QualityGovernor Started(RenderQuality q)
    {
        var g = new QualityGovernor(q);
        // loading frames do not count
        for (int i = 0; i < QualityGovernor.SettleFrames; i++) g.Frame(500);
        return g;
    }

    [Theory]
    [InlineData(6.0, "high")]       // plenty of room
    [InlineData(13.0, "medium")]    // 13 ms at full detail: 10.4 expected at medium
    [InlineData(17.0, "low")]
    [InlineData(40.0, "lowest")]    // nothing fits: the cheapest
    public void TheFirstBatchOfASceneChoosesTheLevelExpectedToFit(double p95Ms, string expected)
    {
        var q = new RenderQuality();
        FirstBatch(Started(q), p95Ms);
        Assert.Equal(expected, q.Current.Name);
    }

    [Fact]
    public void AFewSlowFramesInABatchStepDownThoughTheMedianIsFine()
    {
        var q = new RenderQuality();
        var g = Started(q);
        FirstBatch(g, 8);                   // high
        Batch(g, 8, slowEvery10: 15.5);     // 6 frames of 60 at 15.5 ms: the p95 misses, medium is expected to fit
        Assert.Equal("medium", q.Current.Name);
        Batch(g, 8, slowEvery10: 30);       // far over: down as far as is expected to fit
        Assert.Equal("lowest", q.Current.Name);
    }

    [Fact]
    public void StepsUpOnlyAfterCalmBatchesAndNotBackToALevelJustLeft()
    {
        var q = new RenderQuality();
        var g = Started(q);
        FirstBatch(g, 14);                  // medium (11.2 expected)
        Assert.Equal("medium", q.Current.Name);
        Batch(g, 16);                       // too slow: down, and medium is held back
        Assert.Equal("low", q.Current.Name);
        for (int i = 0; i < QualityGovernor.HoldBatches - 2; i++) Batch(g, 5);
        Assert.Equal("low", q.Current.Name);
        for (int i = 0; i < QualityGovernor.CalmBatches + 2; i++) Batch(g, 5);
        Assert.Equal("medium", q.Current.Name);
    }

    [Fact]
    public void ANewSceneMeasuresAgainStartingWhereItLastRanAndAFixedChoiceIsNeverMoved()
    {
        var q = new RenderQuality();
        var g = new QualityGovernor(q);
        g.SceneStarted("1");
        for (int i = 0; i < QualityGovernor.SettleFrames; i++) g.Frame(500);
        FirstBatch(g, 40);
        Assert.Equal("lowest", q.Current.Name);
        g.SceneStarted("Garage");
        for (int i = 0; i < QualityGovernor.SettleFrames; i++) g.Frame(500);
        FirstBatch(g, 3);
        Assert.Equal("high", q.Current.Name);
        g.SceneStarted("1");                // the circuit again: it starts where it settled
        Assert.Equal("lowest", q.Current.Name);

        Assert.True(q.SetChoice("low"));
        g.SceneStarted();
        for (int i = 0; i < 10; i++) Batch(g, i % 2 == 0 ? 40 : 2);
        Assert.Equal("low", q.Current.Name);
    }
}
