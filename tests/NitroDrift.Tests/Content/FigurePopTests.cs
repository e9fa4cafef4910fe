using NitroDrift.Content.Tracks.Effects;

namespace NitroDrift.Tests.Content;

/// <summary>The countdown figure's arrival: big, a dip below its size, then at rest.</summary>
public class FigurePopTests
{
    [Fact]
    public void StartsOversizedDipsBelowItsSizeOnceAndRestsAtOne()
    {
        Assert.Equal(FigurePop.StartScale, FigurePop.ScaleAt(0f), 3);
        Assert.Equal(1f, FigurePop.ScaleAt(1f), 3);
        Assert.Equal(1f, FigurePop.ScaleAt(7f), 3);   // past the end it stays put

        var curve = Enumerable.Range(0, 101).Select(i => FigurePop.ScaleAt(i / 100f)).ToArray();
        Assert.InRange(curve.Min(), 0.85f, 0.99f);
        // one swing: down through 1, one low point, back up to 1 without a second overshoot
        int low = Array.IndexOf(curve, curve.Min());
        Assert.All(curve.Take(low), (s, k) => Assert.True(s >= curve[k + 1], $"not falling at {k}"));
        Assert.All(curve.Skip(low).SkipLast(1), (s, k) => Assert.True(s <= curve[low + k + 1] + 1e-4f, $"not rising at {low + k}"));
    }
}
