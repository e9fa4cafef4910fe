/*
 * Holds decoded sound with its format; the constructor's checks keep the divisors behind
 * FrameCount and Length above zero.
 */
namespace NitroDrift.Engine;

/// <summary>PCM samples in -1..1, interleaved when there is more than one channel.</summary>
public sealed class AudioClip
{
    public string Name { get; }
    public float[] Samples { get; }
    public int Channels { get; }
    public int Frequency { get; }
    public object? BackendHandle { get; set; }

    public AudioClip(string name, float[] samples, int frequency = 44100, int channels = 1)
    {
        if (channels < 1 || frequency <= 0) throw new ArgumentOutOfRangeException(nameof(channels));
        Name = name;
        Samples = samples;
        Frequency = frequency;
        Channels = channels;
    }

    /// <summary>
    /// Counts one sample per channel as a frame, so 88200 stereo samples at 44100 Hz give 44100
    /// frames and a Length of 1 s.
    /// </summary>
    public int FrameCount => Samples.Length / Channels;
    public float Length => FrameCount / (float)Frequency;

    public override string ToString() => $"AudioClip {Name} ({Length:0.00}s)";
}
