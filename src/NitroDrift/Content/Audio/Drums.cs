/*
 * Synthesises kick, snare and hi-hat samples and mixes them into a SampleBuffer at a start time in
 * seconds. Kick, Snare and Hat fetch a cached array, made on first use by the matching Render
 * method, and place it on the bus with the caller's gain. Fixed noise seeds make the hits come out
 * alike in every run. Later calls share the cached arrays, so nothing may change them after
 * rendering.
 */
using NitroDrift.Engine;
namespace NitroDrift.Content.Audio;

/// <summary>
/// Drum hits made from swept sines and shaped noise. Each hit is rendered once and then mixed
/// in wherever it falls, which keeps a whole song quick to make.
/// </summary>
public static class Drums
{
    private const int Variants = 4;
    private static readonly Lazy<float[]> KickHit = new(RenderKick);
    /// <summary>
    /// Seeds 977, 1954, 2931 and 3908 give four snares that differ only in their noise; Snare picks
    /// one by variant modulo four, so variant 6 plays the third.
    /// </summary>
    private static readonly Lazy<float[][]> SnareHits = new(() => Enumerable.Range(0, Variants).Select(v => RenderSnare((uint)(v + 1) * 977)).ToArray());
    [KeepAcrossResets("the hi-hat hits synthesised for each tempo; the same in every run")]
    private static readonly Dictionary<double, float[][]> HatHits = new();

    public static void Kick(SampleBuffer bus, double start, float gain) => bus.Place(start, KickHit.Value, gain);

    public static void Snare(SampleBuffer bus, double start, float gain, uint variant) =>
        bus.Place(start, SnareHits.Value[variant % Variants], gain);

    /// <summary>Closed hat for short decays, open hat or cymbal for long ones.</summary>
    public static void Hat(SampleBuffer bus, double start, float gain, double decay, uint variant)
    {
        float[][] hits;
        // Dictionary is not safe for concurrent writes, and songs can be made in the background
        // while other sounds render. The key is the exact decay value, so each new decay renders
        // and keeps four more arrays.
        lock (HatHits)
        {
            if (!HatHits.TryGetValue(decay, out hits!))
                HatHits[decay] = hits = Enumerable.Range(0, Variants).Select(v => RenderHat(decay, (uint)(v + 5) * 7919)).ToArray();
        }
        bus.Place(start, hits[variant % Variants], gain);
    }

    private static float[] RenderKick()
    {
        var hit = new float[SampleBuffer.ToSamples(0.38)];
        double phase = 0;
        var noise = new NoiseGenerator(0x4B1C);
        for (int i = 0; i < hit.Length; i++)
        {
            double t = i / (double)SampleBuffer.Rate;
            // Pitch drops from 156 Hz towards 46 Hz, reaching about 53 Hz after 0.1 s. Phase is
            // summed sample by sample because the frequency keeps changing.
            double f = 46 + 110 * Math.Exp(-t * 28);
            phase += f / SampleBuffer.Rate;
            double body = Math.Sin(2 * Math.PI * phase) * Math.Exp(-t * 7.5);
            double click = t < 0.004 ? noise.Next() * 0.35 * (1 - t / 0.004) : 0;
            hit[i] = (float)((body + click) * Math.Min(1, t / 0.0015) * FadeOut(i, hit.Length));
        }
        return hit;
    }

    private static float[] RenderSnare(uint seed)
    {
        var hit = new float[SampleBuffer.ToSamples(0.26)];
        var noise = new NoiseGenerator(seed);
        double prev = 0, phase = 0;
        for (int i = 0; i < hit.Length; i++)
        {
            double t = i / (double)SampleBuffer.Rate;
            double n = noise.Next();
            // Subtracting part of the previous noise sample weakens the low frequencies, leaving
            // room for the 185 Hz tone, which dies away faster than the noise.
            double bright = n - prev * 0.6;
            prev = n;
            phase += 185.0 / SampleBuffer.Rate;
            double tone = Math.Sin(2 * Math.PI * phase) * Math.Exp(-t * 30);
            double v = bright * Math.Exp(-t * 16) * 0.8 + tone * 0.6;
            hit[i] = (float)(v * Math.Min(1, t / 0.001) * FadeOut(i, hit.Length));
        }
        return hit;
    }

    private static float[] RenderHat(double decay, uint seed)
    {
        // Five decay times bring the level down to exp(-5), about 0.7%, before the hit ends.
        var hit = new float[SampleBuffer.ToSamples(decay * 5)];
        var noise = new NoiseGenerator(seed);
        double prev = 0;
        for (int i = 0; i < hit.Length; i++)
        {
            double t = i / (double)SampleBuffer.Rate;
            double n = noise.Next();
            double high = n - prev;
            prev = n;
            hit[i] = (float)(high * 0.5 * Math.Exp(-t / decay) * Math.Min(1, t / 0.0008) * FadeOut(i, hit.Length));
        }
        return hit;
    }

    // The last few milliseconds of a hit ramp to zero so nothing is cut off mid-wave.
    private static double FadeOut(int i, int length) => Math.Min(1, (length - i) / 200.0);
}
