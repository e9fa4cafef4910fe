/*
 * Checks how SampleBuffer places sounds across its end and scales its peak, on buffers of a few
 * samples so that each value can be compared.
 */
using NitroDrift.Content.Audio;

namespace NitroDrift.Tests.Audio;

public class SampleBufferTests
{
    [Theory]
    [InlineData(true, new[] { 3f, 1f, 1f, 1f, 1f, 2f })]    // what rings past the end is heard at the start
    [InlineData(false, new[] { 0f, 1f, 1f, 1f, 1f, 2f })]   // a one-shot simply stops there
    public void SoundsPlacedAcrossTheEndWrapOnlyOnALoop(bool circular, float[] expected)
    {
        var bus = new SampleBuffer(6.0 / SampleBuffer.Rate, circular);
        // The sound starts at index 1 of six, so its first five samples fit and the sixth, 3,
        // falls at index 0 on a loop.
        bus.Place(1.0 / SampleBuffer.Rate, new[] { 1f, 1f, 1f, 1f, 2f, 3f }, 1f);
        Assert.Equal(expected, bus.Data);
    }

    [Fact]
    public void NormalizeSetsThePeakAndLeavesSilenceAlone()
    {
        var bus = new SampleBuffer(3.0 / SampleBuffer.Rate);
        bus.Place(0, new[] { 0.5f, -2f, 1f }, 1f);
        // The largest absolute value is 2, so the factor is 0.8 / 2 = 0.4.
        bus.Normalize(0.8f);
        Assert.Equal(new[] { 0.2f, -0.8f, 0.4f }, bus.Data);

        // Here the peak is 0, which no factor can raise to 0.8.
        var quiet = new SampleBuffer(3.0 / SampleBuffer.Rate);
        quiet.Normalize(0.8f);
        Assert.All(quiet.Data, s => Assert.Equal(0f, s));
    }
}
