using NitroDrift.Engine;

namespace NitroDrift.Content.Audio;

/// <summary>
/// Renders a song into a seamless loop: whole four-bar sections on a circular bus, so release
/// tails and echoes at the end continue at the start. The first section is an intro without
/// snare or lead; later sections add the lead (two phrases in turn) and, on some songs, an arpeggio.
/// </summary>
public static class SongComposer
{
    private const float Headroom = 0.89f;

    public static AudioClip Render(SongSheet song)
    {
        double bar = 4 * 60 / song.Bpm;
        double step = bar / 16;
        int bars = BarsFor(bar);
        var scale = new Scale(song.RootMidi, song.Minor);

        var mix = new SampleBuffer(bars * bar, circular: true);
        var lead = new SampleBuffer(bars * bar, circular: true);
        // Two phrases take turns, so the lead answers itself instead of repeating one line.
        var phrases = new[] { MelodyWriter.Phrase(song.Seed), MelodyWriter.Phrase(song.Seed + 1) };
        var notes = new NoteCache();
        var padEnv = new Envelope(0.25, 0.8, 0.7, 0.35);
        var bassEnv = new Envelope(0.004, 0.25, 0.55, 0.04);
        var leadEnv = new Envelope(0.01, 0.3, 0.6, 0.09);

        for (int b = 0; b < bars; b++)
        {
            double t0 = b * bar;
            int section = b / 4;
            bool intro = section == 0;
            bool lastOfSection = b % 4 == 3;
            int chord = song.Progression[b % song.Progression.Length];

            WriteDrums(song, mix, t0, step, intro, lastOfSection, b);
            if (b % 4 == 0) Drums.Hat(mix, t0, 0.45f, 0.35, (uint)(b + 7));

            foreach (int tone in new[] { 0, 2, 4 })
                notes.Play(mix, new Tone(scale.Frequency(chord + tone, 1), Waveform.Saw, padEnv, 0.06f, Cutoff: 1300, Detune: 0.006),
                    t0, bar - 0.05);

            WriteBass(song, notes, mix, scale, chord, t0, step, bassEnv);

            if (!intro)
            {
                foreach (var n in phrases[(section + 1) % 2].Where(n => n.Step / 16 == b % 4))
                    notes.Play(lead, new Tone(scale.Frequency(chord + n.Degree, 1), song.LeadWave, leadEnv, 0.22f,
                            Cutoff: 3200, Vibrato: song.LeadVibrato),
                        t0 + (n.Step % 16) * step, n.Steps * step * 0.92);
                if (song.Arpeggio && section % 2 == 1)
                    WriteArpeggio(notes, mix, scale, chord, t0, step);
            }
        }

        // Dotted-eighth echoes give the lead some space; on the circular bus they wrap too.
        mix.Mix(lead, 1f);
        mix.Mix(lead, 0.3f, SampleBuffer.ToSamples(step * 3));
        mix.Mix(lead, 0.14f, SampleBuffer.ToSamples(step * 6));
        mix.Normalize(Headroom);
        return mix.ToClip(song.Name);
    }

    /// <summary>Whole four-bar sections reaching at least the minimum length.</summary>
    public static int BarsFor(double barSeconds)
    {
        int bars = (int)Math.Ceiling(SongBook.MinimumSeconds / barSeconds - 1e-9);
        return (bars + 3) / 4 * 4;
    }

    private static void WriteDrums(SongSheet song, SampleBuffer mix, double t0, double step, bool intro, bool fill, int bar)
    {
        for (int s = 0; s < 16; s++)
        {
            double t = t0 + s * step;
            if (song.Kick[s] != '.') Drums.Kick(mix, t, 0.85f);
            bool fillHit = fill && !intro && s >= 13;
            if ((!intro && song.Snare[s] != '.') || fillHit)
                Drums.Snare(mix, t, fillHit && song.Snare[s] == '.' ? 0.3f : 0.5f, (uint)(bar * 16 + s + 1));
            if (song.Hat[s] != '.')
                Drums.Hat(mix, t, song.Hat[s] == 'X' ? 0.26f : 0.16f, song.Hat[s] == 'X' ? 0.05 : 0.018, (uint)(bar * 31 + s + 3));
        }
    }

    private static void WriteBass(SongSheet song, NoteCache notes, SampleBuffer mix, Scale scale, int chord, double t0, double step, Envelope env)
    {
        for (int s = 0; s < 16; s++)
        {
            char c = song.Bass[s];
            if (c is '.' or '-') continue;
            int len = 1;
            while (s + len < 16 && song.Bass[s + len] == '-') len++;
            int degree = chord + (c == 'F' ? 4 : 0);
            int octave = c == 'O' ? 1 : 0;
            notes.Play(mix, new Tone(scale.Frequency(degree, octave), song.BassWave, env, 0.3f, Cutoff: 700),
                t0 + s * step, len * step * 0.85);
        }
    }

    private static void WriteArpeggio(NoteCache notes, SampleBuffer mix, Scale scale, int chord, double t0, double step)
    {
        int[] pattern = { 0, 2, 4, 7, 4, 2 };
        for (int s = 0; s < 16; s++)
            notes.Play(mix, new Tone(scale.Frequency(chord + pattern[s % pattern.Length], 2), Waveform.Triangle, Envelope.Pluck, 0.07f),
                t0 + s * step, step * 0.5);
    }
}
