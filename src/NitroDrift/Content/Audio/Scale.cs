/*
 * Turns a scale degree into a MIDI note or a frequency by splitting it into an octave and one of
 * seven semitone steps above the root.
 */
namespace NitroDrift.Content.Audio;

/// <summary>Scale degrees to MIDI notes; degrees past 6 climb octaves, negative ones fall.</summary>
public readonly struct Scale
{
    private static readonly int[] MajorSteps = { 0, 2, 4, 5, 7, 9, 11 };
    private static readonly int[] MinorSteps = { 0, 2, 3, 5, 7, 8, 10 };

    private readonly int root;
    private readonly int[] steps;

    public Scale(int rootMidi, bool minor)
    {
        root = rootMidi;
        steps = minor ? MinorSteps : MajorSteps;
    }

    public int Note(int degree)
    {
        // Floor, unlike integer division, keeps the step index in 0 to 6 for negative degrees: -1
        // gives octave -1 and index 6.
        int octave = (int)Math.Floor(degree / 7.0);
        return root + octave * 12 + steps[degree - octave * 7];
    }

    public double Frequency(int degree, int octaveShift = 0) => Oscillator.NoteFrequency(Note(degree) + octaveShift * 12);
}
