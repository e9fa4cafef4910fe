using NitroDrift.Engine;

namespace NitroDrift.Content.Audio;

/// <summary>
/// A mono mix bus. A circular buffer wraps everything written past its end back to the start,
/// so a note still ringing at the loop point is heard at the beginning and the loop has no seam.
/// </summary>
public sealed class SampleBuffer
{
    public const int Rate = 44100;

    public float[] Data { get; }
    public bool Circular { get; }
    public int Length => Data.Length;

    public SampleBuffer(double seconds, bool circular = false)
    {
        Data = new float[Math.Max(1, (int)Math.Round(seconds * Rate))];
        Circular = circular;
    }

    public static int ToSamples(double seconds) => (int)Math.Round(seconds * Rate);

    public void Add(int index, float value)
    {
        if (Circular)
        {
            index %= Data.Length;
            if (index < 0) index += Data.Length;
            Data[index] += value;
        }
        else if ((uint)index < (uint)Data.Length)
        {
            Data[index] += value;
        }
    }

    /// <summary>Mixes a rendered sound in at the given time.</summary>
    public void Place(double start, float[] sound, float gain)
    {
        PlaceAt(ToSamples(start), sound, gain);
    }

    private void PlaceAt(int first, float[] sound, float gain)
    {
        var data = Data;
        if (!Circular)
        {
            int from = Math.Max(0, -first), to = Math.Min(sound.Length, data.Length - first);
            for (int i = from; i < to; i++) data[first + i] += sound[i] * gain;
            return;
        }
        int at = ((first % data.Length) + data.Length) % data.Length;
        for (int i = 0; i < sound.Length; i++)
        {
            data[at] += sound[i] * gain;
            if (++at == data.Length) at = 0;
        }
    }

    /// <summary>Mixes another bus in, optionally delayed (echo taps wrap on a circular bus).</summary>
    public void Mix(SampleBuffer other, float gain, int delaySamples = 0)
    {
        PlaceAt(delaySamples, other.Data, gain);
    }

    public float Peak()
    {
        float p = 0;
        foreach (var s in Data) p = Math.Max(p, Math.Abs(s));
        return p;
    }

    /// <summary>Scales to the given peak so every clip keeps the same headroom below full scale.</summary>
    public void Normalize(float peak)
    {
        float p = Peak();
        if (p < 1e-6f) return;
        float k = peak / p;
        var data = Data;
        for (int i = 0; i < data.Length; i++) data[i] *= k;
    }

    /// <summary>A few milliseconds of fade at the end so a one-shot never stops on a click.</summary>
    public void FadeTail(double seconds = 0.005)
    {
        if (Circular) return;
        int n = Math.Min(Data.Length, ToSamples(seconds));
        for (int i = 0; i < n; i++) Data[Data.Length - 1 - i] *= i / (float)n;
    }

    public AudioClip ToClip(string name) => new(name, Data, Rate, 1);
}
