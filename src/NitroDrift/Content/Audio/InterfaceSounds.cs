/*
 * Builds the menu, garage and result sounds from layered tones and noise bands. Each public method
 * creates a buffer of a fixed length in seconds, renders its layers at chosen start times and
 * passes the buffer to Finish, which sets the level and makes the clip. A layer lasts for its
 * length plus its envelope's release, so changing a time or release means checking that the buffer
 * still holds it. Sparkle and Finish are shared helpers, and RaceSounds ends its clips through
 * Finish too.
 */
using NitroDrift.Engine;

namespace NitroDrift.Content.Audio;

/// <summary>Menu and garage sounds: short bright blips, chimes and fanfares.</summary>
public static class InterfaceSounds
{
    private static double N(int midi) => Oscillator.NoteFrequency(midi);

    public static AudioClip MenuPlay()
    {
        var bus = new SampleBuffer(0.8);
        new NoiseBand(300, 3500, NoiseShape.BandPass, new Envelope(0.08, 0.2, 0.2, 0.15), 0.5f, Seed: 3).Render(bus, 0, 0.3);
        int[] notes = { 72, 76, 79, 84 };
        // Four rising notes start 0.07 s apart over the noise sweep. Only the last has a sustain
        // level and vibrato; it starts at 0.27 s and its release ends at 0.77 s, just inside the
        // 0.8 s buffer.
        for (int i = 0; i < notes.Length; i++)
        {
            bool last = i == notes.Length - 1;
            new Tone(N(notes[i]), Waveform.Pulse25, new Envelope(0.003, last ? 0.5 : 0.12, last ? 0.3 : 0, 0.15), 0.35f,
                    Cutoff: 5000, Vibrato: last ? 0.006 : 0)
                .Render(bus, 0.06 + i * 0.07, last ? 0.35 : 0.08);
        }
        return Finish(bus, "menu_play", 0.8f);
    }

    public static AudioClip Click()
    {
        var bus = new SampleBuffer(0.07);
        new Tone(1800, Waveform.Sine, new Envelope(0.001, 0.02, 0, 0.01), 0.6f).Render(bus, 0, 0.02);
        new Tone(620, Waveform.Triangle, new Envelope(0.001, 0.03, 0, 0.01), 0.4f).Render(bus, 0, 0.03);
        // Equal start and end frequencies make the sweep ratio 1, so the filter stays at 4000 Hz
        // for this 4 ms tick.
        new NoiseBand(4000, 4000, NoiseShape.HighPass, new Envelope(0.0005, 0.004, 0, 0.002), 0.3f, Seed: 5).Render(bus, 0, 0.004);
        return Finish(bus, "click", 0.6f);
    }

    public static AudioClip TapOk()
    {
        var bus = new SampleBuffer(0.22);
        new Tone(N(79), Waveform.Square, Envelope.Blip, 0.4f, Cutoff: 4000).Render(bus, 0, 0.06);
        // Seven semitones higher, starting at 0.07 s while the first note's 0.02 s release is
        // still fading, so the two notes join without a gap.
        new Tone(N(86), Waveform.Square, new Envelope(0.002, 0.09, 0, 0.03), 0.4f, Cutoff: 4500).Render(bus, 0.07, 0.09);
        return Finish(bus, "TapOK", 0.7f);
    }

    public static AudioClip TapLightly()
    {
        var bus = new SampleBuffer(0.1);
        // Gliding down three semitones, from note 84 to 81, softens the tap.
        new Tone(N(84), Waveform.Triangle, new Envelope(0.002, 0.05, 0, 0.03), 0.5f, GlideTo: N(81)).Render(bus, 0, 0.05);
        return Finish(bus, "TapLightly", 0.5f);
    }

    public static AudioClip TapList()
    {
        var bus = new SampleBuffer(0.09);
        new Tone(N(91), Waveform.Sine, new Envelope(0.001, 0.04, 0, 0.02), 0.5f).Render(bus, 0, 0.03);
        // Twelve semitones above the first note doubles its frequency; being quieter and shorter,
        // it colours only the start.
        new Tone(N(103), Waveform.Sine, new Envelope(0.001, 0.02, 0, 0.01), 0.2f).Render(bus, 0, 0.02);
        return Finish(bus, "TapList", 0.6f);
    }

    public static AudioClip CarUnlock()
    {
        var bus = new SampleBuffer(1.4);
        var stab = new Envelope(0.004, 0.1, 0.3, 0.06);
        // Each stab lasts 0.1 s plus a 0.06 s release, so the first ends as the second begins at
        // 0.16 s, and the second ends as the held chord enters at 0.32 s.
        foreach (double at in new[] { 0.0, 0.16 })
            foreach (int n in new[] { 72, 76, 79 })
                new Tone(N(n), Waveform.Saw, stab, 0.18f, Cutoff: 3000, Detune: 0.004).Render(bus, at, 0.1);
        foreach (int n in new[] { 72, 76, 79, 84 })
            new Tone(N(n), Waveform.Saw, new Envelope(0.01, 0.6, 0.4, 0.3), 0.16f, Cutoff: 3500, Vibrato: 0.005, Detune: 0.005)
                .Render(bus, 0.32, 0.7);
        Sparkle(bus, 0.4, 8, 11);
        return Finish(bus, "CarUnlock", 0.85f);
    }

    public static AudioClip UpgradeSucceeded()
    {
        var bus = new SampleBuffer(1.0);
        // The rise from 300 to 1200 Hz covers two octaves and leads into the chime at 0.38 s,
        // which overlaps the last of its release.
        new Tone(300, Waveform.Pulse25, new Envelope(0.005, 0.4, 0.7, 0.05), 0.3f, Cutoff: 2500, GlideTo: 1200).Render(bus, 0, 0.35);
        new Tone(N(91), Waveform.Sine, new Envelope(0.002, 0.45, 0, 0.1), 0.45f).Render(bus, 0.38, 0.45);
        new Tone(N(98), Waveform.Sine, new Envelope(0.002, 0.35, 0, 0.1), 0.25f).Render(bus, 0.38, 0.4);
        Sparkle(bus, 0.4, 5, 17);
        return Finish(bus, "UpSucced", 0.8f);
    }

    public static AudioClip Painting()
    {
        var bus = new SampleBuffer(1.0);
        // The spray can hiss, then a ding when the coat is done.
        new NoiseBand(4500, 6500, NoiseShape.BandPass, new Envelope(0.06, 0.5, 0.7, 0.12), 0.8f, Seed: 9, Damping: 1.2).Render(bus, 0, 0.55);
        // The ding starts at 0.62 s, under the end of the spray's release at 0.67 s. With its own
        // release it ends at 1.0 s, exactly the buffer's length.
        new Tone(N(88), Waveform.Sine, new Envelope(0.002, 0.3, 0, 0.08), 0.45f).Render(bus, 0.62, 0.3);
        new Tone(N(95), Waveform.Sine, new Envelope(0.002, 0.25, 0, 0.08), 0.25f).Render(bus, 0.62, 0.25);
        return Finish(bus, "Painting", 0.75f);
    }

    public static AudioClip Coins()
    {
        var bus = new SampleBuffer(0.6);
        new Tone(N(83), Waveform.Square, new Envelope(0.002, 0.08, 0.5, 0.02), 0.3f, Cutoff: 6000).Render(bus, 0, 0.07);
        // The second note, five semitones up, carries the sound: it has no sustain level and rings
        // down over 0.4 s.
        new Tone(N(88), Waveform.Square, new Envelope(0.002, 0.35, 0, 0.1), 0.3f, Cutoff: 6000).Render(bus, 0.07, 0.4);
        return Finish(bus, "Coins", 0.7f);
    }

    public static AudioClip Win()
    {
        var bus = new SampleBuffer(2.4);
        (int note, double at, double len)[] line = { (72, 0, 0.14), (76, 0.16, 0.14), (79, 0.32, 0.14), (84, 0.48, 0.3), (79, 0.82, 0.14), (84, 0.98, 0.9) };
        // Only the closing note is longer than 0.5 s, so it alone gets vibrato. The chord, kick
        // and hat below all start with it at 0.98 s, and that time must be changed in all of them
        // together.
        foreach (var (note, at, len) in line)
            new Tone(N(note), Waveform.Square, new Envelope(0.004, 0.3, 0.6, 0.12), 0.22f, Cutoff: 4000, Vibrato: len > 0.5 ? 0.006 : 0)
                .Render(bus, at, len);
        foreach (int n in new[] { 48, 60, 64, 67 })
            new Tone(N(n), Waveform.Saw, new Envelope(0.02, 0.8, 0.5, 0.4), 0.12f, Cutoff: 1800, Detune: 0.005).Render(bus, 0.98, 0.9);
        Drums.Kick(bus, 0.98, 0.6f);
        Drums.Hat(bus, 0.98, 0.4f, 0.35, 1);
        return Finish(bus, "Win", 0.85f);
    }

    public static AudioClip Lose()
    {
        var bus = new SampleBuffer(2.2);
        int[] line = { 67, 66, 65 };
        for (int i = 0; i < line.Length; i++)
            new Tone(N(line[i]), Waveform.Triangle, new Envelope(0.01, 0.3, 0.6, 0.08), 0.35f).Render(bus, i * 0.3, 0.24);
        // Starts at 0.9 s, the next 0.3 s step after the three falling notes, and slides four
        // semitones down while a low filtered saw sounds beneath it.
        new Tone(N(64), Waveform.Triangle, new Envelope(0.01, 0.8, 0.5, 0.3), 0.35f, GlideTo: N(60), Vibrato: 0.01).Render(bus, 0.9, 0.9);
        new Tone(N(40), Waveform.Saw, new Envelope(0.05, 1, 0.4, 0.3), 0.15f, Cutoff: 500).Render(bus, 0.9, 0.9);
        return Finish(bus, "Lose", 0.75f);
    }

    /// <summary>A scatter of high pings after a reward.</summary>
    internal static void Sparkle(SampleBuffer bus, double start, int count, uint seed)
    {
        var noise = new NoiseGenerator(seed);
        for (int i = 0; i < count; i++)
        {
            // Noise in [-1, 1) maps to 2400 Hz up to just under 4800 Hz, one octave. A fixed seed
            // gives each caller the same scatter every time; eight pings from 0.4 s start their
            // last at 0.785 s.
            double f = 2400 + 2400 * (noise.Next() + 1) * 0.5;
            new Tone(f, Waveform.Sine, new Envelope(0.001, 0.07, 0, 0.03), 0.12f).Render(bus, start + i * 0.055, 0.05);
        }
    }

    /// <summary>
    /// The gains inside a sound only balance its layers; peak sets the finished level. The faded
    /// end suits one-shots only: LoopSounds skips this helper, since a fade would be heard at every
    /// repeat.
    /// </summary>
    internal static AudioClip Finish(SampleBuffer bus, string name, float peak)
    {
        bus.Normalize(peak);
        bus.FadeTail();
        return bus.ToClip(name);
    }
}
