namespace NitroDrift.Content.Audio;

/// <summary>
/// One music loop. Patterns are 16 steps per bar: drums mark hits with 'x' (accent 'X');
/// the bass uses 'R' root, 'O' octave, 'F' fifth, '-' hold the previous note, '.' rest.
/// </summary>
public sealed record SongSheet(
    string Name,
    double Bpm,
    int RootMidi,
    bool Minor,
    int[] Progression,
    string Kick,
    string Snare,
    string Hat,
    string Bass,
    Waveform LeadWave,
    Waveform BassWave,
    uint Seed,
    bool Arpeggio,
    double LeadVibrato = 0.004);
