using NitroDrift.Audio;
using NitroDrift.Engine;

namespace NitroDrift.Content.Audio;

/// <summary>
/// Looping car sounds, one second each. Every partial is a whole number of hertz, so it ends
/// exactly where it began; noise is filtered around the loop twice so the filter's state at the
/// end matches the start. The car changes the pitch of its source to follow the engine.
/// </summary>
public static class LoopSounds
{
    private const double Seconds = 1.0;

    public static AudioClip Engine()
    {
        var bus = new SampleBuffer(Seconds, circular: true);
        var data = bus.Data;
        var grit = CircularNoise(data.Length, 71, 380, NoiseShape.LowPass);
        const double firing = 42;
        for (int i = 0; i < data.Length; i++)
        {
            double t = i / (double)SampleBuffer.Rate;
            double v = 0;
            for (int h = 1; h <= 10; h++)
                v += Math.Sin(2 * Math.PI * firing * h * t + h * 0.7) / Math.Pow(h, 0.9);
            v += 0.5 * Math.Sin(2 * Math.PI * firing / 2 * t);
            // Uneven combustion: a slow wobble and noise pulsing with each firing.
            double pulse = 0.5 + 0.5 * Math.Sin(2 * Math.PI * firing * t);
            double rough = 1 + 0.15 * Math.Sin(2 * Math.PI * 7 * t) + 0.08 * Math.Sin(2 * Math.PI * 13 * t);
            data[i] = (float)(v * rough * 0.3 + grit[i] * pulse * 2.5);
        }
        // Every car on the grid runs one of these at once; leave room for seven.
        bus.Normalize(0.45f);
        return bus.ToClip(ClipNames.CarEngine);
    }

    /// <summary>The hiss and roar of the burner while nitro is on.</summary>
    public static AudioClip NitroLoop()
    {
        var bus = new SampleBuffer(Seconds, circular: true);
        var data = bus.Data;
        var hiss = CircularNoise(data.Length, 81, 3200, NoiseShape.BandPass);
        var roar = CircularNoise(data.Length, 82, 160, NoiseShape.LowPass);
        for (int i = 0; i < data.Length; i++)
        {
            double t = i / (double)SampleBuffer.Rate;
            double flutter = 1 + 0.2 * Math.Sin(2 * Math.PI * 11 * t);
            data[i] = (float)(hiss[i] * 0.8 * flutter + roar[i] * 4 + 0.15 * Math.Sin(2 * Math.PI * 36 * t));
        }
        bus.Normalize(0.7f);
        return bus.ToClip(ClipNames.CarNitro);
    }

    /// <summary>Tyre squeal: a wavering tone over rubbery noise.</summary>
    public static AudioClip Skid()
    {
        var bus = new SampleBuffer(Seconds, circular: true);
        var data = bus.Data;
        var scrub = CircularNoise(data.Length, 91, 1500, NoiseShape.BandPass);
        for (int i = 0; i < data.Length; i++)
        {
            double t = i / (double)SampleBuffer.Rate;
            // Frequency modulation by whole-hertz wobbles keeps the phase periodic over the loop.
            double phase = 1100 * t + 40.0 / (2 * Math.PI * 6) * Math.Sin(2 * Math.PI * 6 * t)
                                      + 15.0 / (2 * Math.PI * 17) * Math.Sin(2 * Math.PI * 17 * t);
            double squeal = Math.Sin(2 * Math.PI * phase) + 0.3 * Math.Sin(4 * Math.PI * phase);
            double swell = 0.75 + 0.25 * Math.Sin(2 * Math.PI * 3 * t);
            data[i] = (float)(squeal * swell * 0.5 + scrub[i] * 1.2);
        }
        bus.Normalize(0.6f);
        return bus.ToClip(ClipNames.CarSkid);
    }

    /// <summary>Noise filtered around a loop: a warm-up lap first, so the filter enters the kept lap in its steady state.</summary>
    private static double[] CircularNoise(int length, uint seed, double cutoff, NoiseShape shape)
    {
        var noise = new NoiseGenerator(seed);
        var raw = new double[length];
        for (int i = 0; i < length; i++) raw[i] = noise.Next();
        var filter = new StateVariableFilter(0.9);
        var output = new double[length];
        for (int lap = 0; lap < 2; lap++)
            for (int i = 0; i < length; i++)
                output[i] = filter.Next(raw[i], cutoff, shape);
        return output;
    }
}
