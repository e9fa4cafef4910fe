/*
 * Checks the WAV bytes that WaveFile makes from a clip: first the conversion of single samples,
 * then a whole encoded file. The second test reads the header fields back at their fixed offsets
 * and then the samples behind them, all little-endian.
 */
using System.Buffers.Binary;
using System.Text;
using NitroDrift.Engine;

namespace NitroDrift.Engine.Tests.Audio;

public class WaveFileTests
{
    /// <summary>
    /// The scale is 32767 on both sides, so -1 gives -32767. A half is 16383.5 and rounds to 16384,
    /// and NaN becomes silence.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 32767)]
    [InlineData(-1f, -32767)]
    [InlineData(0.5f, 16384)]
    [InlineData(1.7f, 32767)]     // past full scale clips instead of wrapping negative
    [InlineData(-3f, -32767)]
    [InlineData(float.NaN, 0)]
    public void SamplesBecomeSixteenBitWithClipping(float sample, short expected) =>
        Assert.Equal(expected, WaveFile.ToPcm16(sample));

    [Fact]
    public void HeaderDescribesTheClipAndDataFollowsInterleaved()
    {
        var clip = new AudioClip("s", new[] { 0.25f, -0.25f, 1f, -1f, 0f, 0.5f }, frequency: 22050, channels: 2);
        var bytes = WaveFile.Encode(clip);
        var s = bytes.AsSpan();

        Assert.Equal("RIFF", Encoding.ASCII.GetString(bytes, 0, 4));
        // The RIFF size leaves out the four-letter tag and the size field itself, 8 bytes
        // together.
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(s[4..]));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(bytes, 8, 8));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(s[20..]));          // PCM
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(s[22..]));          // channels
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(s[24..]));
        // Bytes per second: rate times two channels times two bytes, 88200.
        Assert.Equal(22050 * 2 * 2, BinaryPrimitives.ReadInt32LittleEndian(s[28..]));
        Assert.Equal(4, BinaryPrimitives.ReadInt16LittleEndian(s[32..]));          // bytes per frame
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(s[34..]));
        Assert.Equal("data", Encoding.ASCII.GetString(bytes, 36, 4));
        // Six samples of two bytes each.
        Assert.Equal(12, BinaryPrimitives.ReadInt32LittleEndian(s[40..]));

        // Samples start after the 44-byte header, and 0.25 comes out as 8191.75 rounded to 8192.
        var samples = Enumerable.Range(0, 6).Select(i => BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44 + 2 * i))).ToArray();
        Assert.Equal(new short[] { 8192, -8192, 32767, -32767, 0, 16384 }, samples);
    }
}
