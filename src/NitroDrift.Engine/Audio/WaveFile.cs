/*
 * Turns a clip's float samples into one byte array, a fixed header followed by little-endian
 * 16-bit values. Encode sizes the array up front, fills the header at set offsets, then passes
 * each sample through ToPcm16 in its stored order. Write saves that same array to disk, and no
 * state is kept between calls.
 */
using System.Buffers.Binary;

namespace NitroDrift.Engine;

/// <summary>16-bit PCM RIFF/WAVE bytes of a clip: what the sound device loads and what people listen to.</summary>
public static class WaveFile
{
    public const int HeaderSize = 44;

    public static byte[] Encode(AudioClip clip)
    {
        int dataBytes = clip.Samples.Length * 2;
        var bytes = new byte[HeaderSize + dataBytes];
        var span = bytes.AsSpan();
        WriteTag(span, 0, "RIFF");
        // RIFF counts the bytes after its first 8, so 44 - 8 = 36 plus the data: 100 samples give
        // 200 data bytes, 236 here and a 244-byte array.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        WriteTag(span, 8, "WAVE");
        WriteTag(span, 12, "fmt ");
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.Frequency);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.Frequency * clip.Channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(clip.Channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        WriteTag(span, 36, "data");
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        var samples = clip.Samples;
        for (int i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderSize + i * 2)..], ToPcm16(samples[i]));
        return bytes;
    }

    public static void Write(string path, AudioClip clip) => File.WriteAllBytes(path, Encode(clip));

    /// <summary>Clamps first: a sample past full scale must clip, not wrap to the opposite sign.</summary>
    public static short ToPcm16(float sample)
    {
        // Clamp passes NaN through, so it has to become silence before that.
        if (float.IsNaN(sample)) return 0;
        float s = Math.Clamp(sample, -1f, 1f);
        // Scaling by 32767 keeps both signs symmetric: -1 gives -32767, and -32768 is never
        // produced.
        return (short)MathF.Round(s * short.MaxValue);
    }

    private static void WriteTag(Span<byte> span, int at, string tag)
    {
        for (int i = 0; i < 4; i++) span[at + i] = (byte)tag[i];
    }
}
