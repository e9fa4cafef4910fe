/*
 * Checks how PcmReader fills fixed-size blocks from a clip, looping or once through. The clips are
 * ramps in which each sample equals its own index, so the numbers in the buffer tell which part of
 * the clip was read and whether a sample was lost or repeated at the seam.
 */
using NitroDrift.Engine;

namespace NitroDrift.Engine.Tests.Audio;

public class PcmReaderTests
{
    private static AudioClip Ramp(int frames, int channels = 1) =>
        new("ramp", Enumerable.Range(0, frames * channels).Select(i => (float)i).ToArray(), 44100, channels);

    [Theory]
    [InlineData(10, 4)]    // blocks that do not divide the clip
    [InlineData(3, 8)]     // a clip shorter than one block wraps more than once inside it
    [InlineData(8, 8)]
    public void LoopingReadContinuesFromTheLastFrameStraightToTheFirst(int frames, int block)
    {
        var reader = new PcmReader(Ramp(frames), loop: true);
        var buffer = new float[block];
        var heard = new List<float>();
        // With 10 frames and blocks of 4, the third read gives 8, 9, 0, 1: the wrap falls inside a
        // block.
        for (int i = 0; i < 5; i++)
        {
            Assert.Equal(block, reader.Read(buffer));
            heard.AddRange(buffer);
        }
        Assert.Equal(Enumerable.Range(0, heard.Count).Select(i => (float)(i % frames)), heard);
        Assert.False(reader.Finished);
    }

    [Fact]
    public void OneShotEndsWithSilenceAndReportsFinished()
    {
        var reader = new PcmReader(Ramp(5), loop: false);
        var buffer = new float[4];
        Assert.Equal(4, reader.Read(buffer));
        Assert.False(reader.Finished);
        // Stale values in the buffer prove that Read itself writes the silence behind the last
        // sample.
        Array.Fill(buffer, 9f);
        // Four of the five frames are gone, so one real frame is reported although the whole block
        // is written.
        Assert.Equal(1, reader.Read(buffer));
        Assert.Equal(new[] { 4f, 0f, 0f, 0f }, buffer);
        Assert.True(reader.Finished);
        Assert.Equal(0, reader.Read(buffer));
    }

    [Fact]
    public void StereoFramesStayPairedAcrossTheWrap()
    {
        var reader = new PcmReader(Ramp(3, channels: 2), loop: true);
        var buffer = new float[8];   // four frames: the fourth is the first again
        reader.Read(buffer);
        Assert.Equal(new[] { 0f, 1f, 2f, 3f, 4f, 5f, 0f, 1f }, buffer);
    }

    [Fact]
    public void EmptyClipNeverLoopsForever()
    {
        // With no frames to copy, a loop that wraps until the block is full would make no
        // progress, so Read must give up and report 0.
        var reader = new PcmReader(new AudioClip("empty", Array.Empty<float>()), loop: true);
        Assert.Equal(0, reader.Read(new float[16]));
        Assert.True(reader.Finished);
    }
}
