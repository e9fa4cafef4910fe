/*
 * Builds the one-shot sounds of a race from tones, noise bands and, for the second nitro burst, a
 * drum hit. Each method layers its parts on a new buffer, most of them from time zero, and
 * finishes through InterfaceSounds.Finish, which levels the mix, fades its end and names the clip.
 * Noise layers within a sound use different seeds, so they do not repeat the same random sequence
 * on top of each other.
 */
using NitroDrift.Audio;
using NitroDrift.Engine;

namespace NitroDrift.Content.Audio;

/// <summary>Race one-shots: countdown, nitro bursts, pick-ups, crashes.</summary>
public static class RaceSounds
{
    public static AudioClip LapCount()
    {
        var bus = new SampleBuffer(0.35);
        new Tone(880, Waveform.Square, new Envelope(0.003, 0.3, 0.6, 0.05), 0.4f, Cutoff: 3000).Render(bus, 0, 0.22);
        return InterfaceSounds.Finish(bus, "lap_count", 0.5f);
    }

    /// <summary>An engine revving on the grid, heard after each count.</summary>
    public static AudioClip RaceStart()
    {
        var bus = new SampleBuffer(0.7);
        var env = new Envelope(0.02, 0.4, 0.5, 0.15);
        new Tone(70, Waveform.Saw, env, 0.5f, Cutoff: 900, GlideTo: 170, Detune: 0.02).Render(bus, 0, 0.45);
        // Both tones rise by the same ratio, 170/70 and 340/140, so the second stays an octave
        // above the first through the whole rev.
        new Tone(140, Waveform.Square, env, 0.2f, Cutoff: 1200, GlideTo: 340).Render(bus, 0, 0.45);
        new NoiseBand(200, 600, NoiseShape.LowPass, env, 0.4f, Seed: 21).Render(bus, 0, 0.45);
        return InterfaceSounds.Finish(bus, "RaceStart", 0.8f);
    }

    public static AudioClip Nitro1()
    {
        var bus = new SampleBuffer(1.2);
        // The burst has three layers: a hiss sweeping up from 400 to 4000 Hz, a low rumble, and a
        // short thump falling from 80 to 45 Hz. The hiss lasts longest and ends at 1.1 s of the
        // 1.2 s buffer.
        new NoiseBand(400, 4000, NoiseShape.BandPass, new Envelope(0.02, 0.6, 0.4, 0.4), 0.9f, Seed: 31, Damping: 0.6).Render(bus, 0, 0.7);
        new NoiseBand(120, 180, NoiseShape.LowPass, new Envelope(0.01, 0.5, 0.3, 0.3), 0.8f, Seed: 32).Render(bus, 0, 0.6);
        new Tone(80, Waveform.Sine, new Envelope(0.003, 0.3, 0, 0.1), 0.6f, GlideTo: 45).Render(bus, 0, 0.3);
        return InterfaceSounds.Finish(bus, "Nos1", 0.85f);
    }

    public static AudioClip Nitro2()
    {
        var bus = new SampleBuffer(1.5);
        Drums.Kick(bus, 0, 0.9f);
        // Compared with Nitro1, this sweep climbs higher and rings more through its lower damping,
        // and the kick replaces the falling thump. The second band enters 0.05 s late.
        new NoiseBand(600, 7000, NoiseShape.BandPass, new Envelope(0.02, 0.8, 0.4, 0.45), 0.9f, Seed: 41, Damping: 0.5).Render(bus, 0, 0.9);
        new NoiseBand(200, 2000, NoiseShape.BandPass, new Envelope(0.02, 0.7, 0.3, 0.4), 0.6f, Seed: 42).Render(bus, 0.05, 0.8);
        new NoiseBand(100, 160, NoiseShape.LowPass, new Envelope(0.01, 0.6, 0.4, 0.3), 0.8f, Seed: 43).Render(bus, 0, 0.8);
        return InterfaceSounds.Finish(bus, "Nos2", 0.9f);
    }

    public static AudioClip PickupNitro()
    {
        var bus = new SampleBuffer(0.55);
        int[] notes = { 88, 92, 95, 100 };
        for (int i = 0; i < notes.Length; i++)
        {
            double f = Oscillator.NoteFrequency(notes[i]);
            // Notes start 0.045 s apart but last 0.14 s with their release, so they overlap into a
            // chord. The sine an octave above fades sooner.
            new Tone(f, Waveform.Triangle, new Envelope(0.002, 0.12, 0, 0.06), 0.3f).Render(bus, i * 0.045, 0.08);
            new Tone(f * 2, Waveform.Sine, new Envelope(0.002, 0.08, 0, 0.04), 0.12f).Render(bus, i * 0.045, 0.06);
        }
        new NoiseBand(1500, 6000, NoiseShape.BandPass, new Envelope(0.03, 0.15, 0, 0.1), 0.35f, Seed: 51).Render(bus, 0, 0.2);
        return InterfaceSounds.Finish(bus, "PickupNos", 0.75f);
    }

    public static AudioClip Crash()
    {
        var bus = new SampleBuffer(1.1);
        // The downward sweep darkens the impact noise as it fades, while the sine below drops from
        // 90 to 38 Hz for the weight of the hit.
        new NoiseBand(2500, 600, NoiseShape.LowPass, new Envelope(0.001, 0.25, 0, 0.35), 1f, Seed: 61, Damping: 1.1).Render(bus, 0, 0.4);
        new Tone(90, Waveform.Sine, new Envelope(0.001, 0.2, 0, 0.08), 0.9f, GlideTo: 38).Render(bus, 0, 0.22);
        // Inharmonic partials give the bent-metal ring.
        foreach (var (f, g) in new[] { (523.0, 0.18f), (1187.0, 0.14f), (1873.0, 0.1f), (2711.0, 0.08f) })
            new Tone(f, Waveform.Sine, new Envelope(0.001, 0.35, 0, 0.1), g).Render(bus, 0.005, 0.3);
        var noise = new NoiseGenerator(62);
        // Five short debris bursts follow the impact. Spacing is 0.07 s with up to 0.02 s of
        // jitter either way, so they keep their order and start between 0.10 and 0.42 s.
        for (int i = 0; i < 5; i++)
            new NoiseBand(3000, 1500, NoiseShape.BandPass, new Envelope(0.001, 0.03, 0, 0.02), 0.35f, Seed: (uint)(63 + i))
                .Render(bus, 0.12 + i * 0.07 + noise.Next() * 0.02, 0.03);
        return InterfaceSounds.Finish(bus, ClipNames.CarCrash, 0.9f);
    }
}
