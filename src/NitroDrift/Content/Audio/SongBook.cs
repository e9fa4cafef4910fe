namespace NitroDrift.Content.Audio;

/// <summary>The game's five music loops: the menu theme and four race tracks, each in its own key and tempo.</summary>
public static class SongBook
{
    public static readonly SongSheet[] Songs =
    {
        // Menu: relaxed C major, I-vi-IV-V.
        new("BGM0", 96, 48, false, new[] { 0, 5, 3, 4 },
            Kick:  "x.......x.x.....",
            Snare: "....x.......x...",
            Hat:   "x.x.x.x.x.x.x.x.",
            Bass:  "R-.R..O.R-.F..O.",
            LeadWave: Waveform.Triangle, BassWave: Waveform.Square, Seed: 11, Arpeggio: true),
        // Race 1: four-on-the-floor A minor, Am-F-C-G.
        new("BGM1", 128, 45, true, new[] { 0, 5, 2, 6 },
            Kick:  "x...x...x...x...",
            Snare: "....x.......x...",
            Hat:   "..X...X...X...X.",
            Bass:  "R.RR.RR.R.RO.RR.",
            LeadWave: Waveform.Square, BassWave: Waveform.Saw, Seed: 23, Arpeggio: false),
        // Race 2: fast E minor with sixteenth hats, Em-Am-C-Bm.
        new("BGM2", 140, 40, true, new[] { 0, 3, 5, 4 },
            Kick:  "x.....x...x.....",
            Snare: "....x.......x..x",
            Hat:   "xxXxxxXxxxXxxxXx",
            Bass:  "R.R.O.R.R.R.O.RF",
            LeadWave: Waveform.Pulse25, BassWave: Waveform.Square, Seed: 37, Arpeggio: true),
        // Race 3: driving D minor, Dm-C-Bb-C.
        new("BGM3", 150, 38, true, new[] { 0, 6, 5, 6 },
            Kick:  "x...x...x...x.x.",
            Snare: "....x.......x...",
            Hat:   "x.X.x.X.x.X.x.X.",
            Bass:  "R.RRR.RRR.RRO.RR",
            LeadWave: Waveform.Saw, BassWave: Waveform.Saw, Seed: 41, Arpeggio: false),
        // Race 4: syncopated F# minor, F#m-Bm-E-D.
        new("BGM4", 116, 42, true, new[] { 0, 3, 6, 5 },
            Kick:  "x..x..x...x..x..",
            Snare: "....x.......x...",
            Hat:   "..x...x...x...X.",
            Bass:  "R..R..R...F..O..",
            LeadWave: Waveform.Square, BassWave: Waveform.Saw, Seed: 53, Arpeggio: true, LeadVibrato: 0.008),
    };

    /// <summary>Shortest loop, so a race never hears the same bar too soon.</summary>
    public const double MinimumSeconds = 30;
}
