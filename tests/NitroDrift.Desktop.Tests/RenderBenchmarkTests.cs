/*
 * Checks the figures the render benchmark relies on: percentiles, the count of distinct colours in
 * a picture, and the size of the scene being drawn.
 */
using NitroDrift.Desktop.Commands;
using NitroDrift.Desktop.Commands.RenderBench;

namespace NitroDrift.Desktop.Tests;

public class RenderBenchmarkTests
{
    /// <summary>
    /// The ten unsorted samples are 1 to 10. For 0.95 the rank is 9.5, rounded up to the tenth,
    /// giving 10; for 0.0 the lowest sample is expected.
    /// </summary>
    [Theory]
    [InlineData(0.5, 5.0)]
    [InlineData(0.95, 10.0)]
    [InlineData(0.0, 1.0)]
    [InlineData(1.0, 10.0)]
    public void PercentilesUseTheNearestRank(double p, double expected)
    {
        var samples = new double[] { 10, 1, 9, 2, 8, 3, 7, 4, 6, 5 };
        Assert.Equal(expected, RenderBenchmark.Percentile(samples, p));
    }

    [Fact]
    public void NoSamplesGiveNoFigure() => Assert.True(double.IsNaN(RenderBenchmark.Percentile(Array.Empty<double>(), 0.5)));

    /// <summary>
    /// The first row is three RGBA pixels. The first two differ only in alpha and count as one
    /// colour, so the answer is 2.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 1, 2, 3, 255, 1, 2, 3, 0, 9, 9, 9, 255 }, 2)]   // alpha does not make a new colour
    [InlineData(new byte[0], 0)]
    public void DistinctColoursCountRgbOnly(byte[] rgba, int expected) =>
        Assert.Equal(expected, CountColorsCommand.DistinctColors(rgba));

    [Fact]
    public void BenchSceneHasRaceSize()
    {
        Engine.GameEngine.Initialize();
        var scene = new BenchScene();
        Assert.Equal(BenchScene.TextCount, scene.Texts.Count);
        Assert.InRange(scene.TriangleCount, 30_000, 50_000);
        // The declared triangle constants must equal the sums over the chunks actually built.
        Assert.Equal(BenchTrack.RoadTriangles, BenchTrack.RoadChunks().Sum(m => m.TriangleCount));
        Assert.Equal(BenchTrack.WallTriangles, BenchTrack.WallChunks().Sum(m => m.TriangleCount));
        Assert.Equal(8000, BenchTrack.RoadTriangles + BenchTrack.WallTriangles);
    }
}
