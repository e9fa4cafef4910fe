namespace NitroDrift.Content.Audio;

/// <summary>One pitched note: waveform, envelope, optional pitch glide, vibrato and a low-pass for warmth.</summary>
public readonly record struct Tone(
    double Frequency,
    Waveform Wave,
    Envelope Envelope,
    float Gain,
    double Cutoff = 0,
    double GlideTo = 0,
    double Vibrato = 0,
    double Detune = 0)
{
    private const double VibratoRate = 5.5, VibratoDelay = 0.12;

    /// <summary>Writes the note into the bus starting at the given time, held for length seconds.</summary>
    public void Render(SampleBuffer bus, double start, double length) => bus.Place(start, Samples(length), 1f);

    /// <summary>The note on its own, tail included.</summary>
    public float[] Samples(double length)
    {
        double rate = SampleBuffer.Rate;
        var output = new float[SampleBuffer.ToSamples(Envelope.Span(length))];
        int count = output.Length;
        var env = new EnvelopeCursor(Envelope, length);
        double phase = 0, phase2 = 0.37, lowpass = 0;
        double a = Cutoff > 0 ? 1 - Math.Exp(-2 * Math.PI * Cutoff / rate) : 1;
        double glidePerSample = GlideTo > 0 ? (GlideTo - Frequency) / Math.Max(1, length * rate) : 0;
        // Vibrato sine from a rotating phasor: no trigonometry per sample.
        double vw = 2 * Math.PI * VibratoRate / rate, vcos = Math.Cos(vw), vsin = Math.Sin(vw), vs = 0, vc = 1;
        int vibratoStart = SampleBuffer.ToSamples(VibratoDelay);
        // Locals, not properties, inside the loop: it runs for every sample of every note.
        var wave = Wave;
        double detune = Detune, vibrato = Vibrato, gain = Gain, f = Frequency;
        int glideSamples = (int)(length * rate);
        for (int i = 0; i < count; i++)
        {
            if (i < glideSamples) f += glidePerSample;
            double fi = f;
            if (vibrato > 0)
            {
                (vs, vc) = (vs * vcos + vc * vsin, vc * vcos - vs * vsin);
                if (i > vibratoStart) fi *= 1 + vibrato * vs;
            }
            double step = fi / rate;
            double v = Oscillator.Sample(wave, phase, step);
            phase += step; if (phase >= 1) phase -= 1;
            if (detune != 0)
            {
                double step2 = step * (1 + detune);
                v = 0.5 * (v + Oscillator.Sample(wave, phase2, step2));
                phase2 += step2; if (phase2 >= 1) phase2 -= 1;
            }
            lowpass += a * (v - lowpass);
            output[i] = (float)(lowpass * env.Next() * gain);
        }
        return output;
    }
}
