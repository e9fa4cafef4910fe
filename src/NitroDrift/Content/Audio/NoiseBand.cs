namespace NitroDrift.Content.Audio;

public enum NoiseShape { LowPass, BandPass, HighPass }

/// <summary>
/// Filtered noise whose centre sweeps from one frequency to another: whooshes, spray, rumble.
/// A resonant state-variable filter shapes it (lower Damping rings more).
/// </summary>
public readonly record struct NoiseBand(
    double FromHz,
    double ToHz,
    NoiseShape Shape,
    Envelope Envelope,
    float Gain,
    uint Seed = 1,
    double Damping = 0.8)
{
    public void Render(SampleBuffer bus, double start, double length) => bus.Place(start, Samples(length), 1f);

    public float[] Samples(double length)
    {
        var output = new float[SampleBuffer.ToSamples(Envelope.Span(length))];
        var noise = new NoiseGenerator(Seed);
        var env = new EnvelopeCursor(Envelope, length);
        var filter = new StateVariableFilter(Damping);
        double span = Math.Max(1, length * SampleBuffer.Rate);
        for (int i = 0; i < output.Length; i++)
        {
            double k = Math.Min(1, i / span);
            // Sweep in octaves, as the ear hears pitch.
            double fc = FromHz * Math.Pow(ToHz / FromHz, k);
            output[i] = (float)(filter.Next(noise.Next(), fc, Shape) * env.Next() * Gain);
        }
        return output;
    }
}
