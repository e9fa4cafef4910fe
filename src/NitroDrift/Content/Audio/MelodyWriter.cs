namespace NitroDrift.Content.Audio;

/// <summary>
/// Writes a lead line as four-bar phrases A A B C: two motifs and a cadence, with pitches
/// relative to each bar's chord so a repeated motif follows the harmony.
/// </summary>
public static class MelodyWriter
{
    public readonly record struct Note(int Step, int Steps, int Degree);

    private static readonly string[] Rhythms =
    {
        "x-x-x--x--x-x---",
        "x--x--x-x-x-----",
        "x-xx-x-x--x--x--",
        "x---x-x-x---x-x-",
        "--x-x-x-x--x-x--",
    };

    private static readonly int[] ChordTones = { 7, 9, 11, 14 };

    private static readonly string[] Cadences =
    {
        "x-------x-------",
        "x--x--x---------",
    };

    /// <summary>Notes of one phrase; steps count from the phrase start, degrees from the bar's chord root.</summary>
    public static List<Note> Phrase(uint seed)
    {
        var noise = new NoiseGenerator(seed * 2654435761u + 1);
        var a = Motif(Rhythms[noise.NextInt(Rhythms.Length)], ref noise, endOnChord: false);
        var b = Motif(Rhythms[noise.NextInt(Rhythms.Length)], ref noise, endOnChord: false);
        var c = Motif(Cadences[noise.NextInt(Cadences.Length)], ref noise, endOnChord: true);
        var notes = new List<Note>();
        foreach (var (motif, bar) in new[] { (a, 0), (a, 1), (b, 2), (c, 3) })
            foreach (var n in motif) notes.Add(n with { Step = n.Step + bar * 16 });
        return notes;
    }

    private static List<Note> Motif(string rhythm, ref NoiseGenerator noise, bool endOnChord)
    {
        var notes = new List<Note>();
        int degree = new[] { 0, 2, 4 }[noise.NextInt(3)] + 7;
        for (int s = 0; s < rhythm.Length; s++)
        {
            if (rhythm[s] != 'x') continue;
            int len = 1;
            while (s + len < rhythm.Length && rhythm[s + len] == '-') len++;
            if (s % 8 == 0)
            {
                // Strong beats land on chord tones near the line's current height.
                int best = degree, bestScore = int.MaxValue;
                foreach (int tone in ChordTones)
                {
                    int score = Math.Abs(tone - degree) + noise.NextInt(3);
                    if (score < bestScore) { best = tone; bestScore = score; }
                }
                degree = best;
            }
            else
            {
                int move = noise.NextInt(5) - 2;
                degree = Math.Clamp(degree + (move == 0 ? 1 : move), 4, 14);
            }
            notes.Add(new Note(s, len, degree));
        }
        if (endOnChord && notes.Count > 0) notes[^1] = notes[^1] with { Degree = 7 };
        return notes;
    }
}
