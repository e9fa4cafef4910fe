using NitroDrift.Engine;

namespace NitroDrift.Content.Audio;

/// <summary>Peak and loudness of a clip, to check the mix keeps its headroom.</summary>
public readonly record struct ClipLevels(float Peak, float Rms)
{
    public static ClipLevels Measure(AudioClip clip)
    {
        float peak = 0;
        double sum = 0;
        foreach (var s in clip.Samples)
        {
            peak = Math.Max(peak, Math.Abs(s));
            sum += s * (double)s;
        }
        return new ClipLevels(peak, clip.Samples.Length == 0 ? 0 : (float)Math.Sqrt(sum / clip.Samples.Length));
    }
}
