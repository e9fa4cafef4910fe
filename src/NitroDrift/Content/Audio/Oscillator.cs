namespace NitroDrift.Content.Audio;

/// <summary>Band-limited waveforms by phase (0..1); the corrections keep high notes from buzzing with aliases.</summary>
public static class Oscillator
{
    public static double Sample(Waveform wave, double phase, double step) => wave switch
    {
        Waveform.Sine => Math.Sin(phase * 2 * Math.PI),
        Waveform.Triangle => 1 - 4 * Math.Abs(phase - 0.5),
        Waveform.Saw => 2 * phase - 1 - Blep(phase, step),
        Waveform.Square => Pulse(phase, step, 0.5),
        Waveform.Pulse25 => Pulse(phase, step, 0.25),
        _ => 0,
    };

    private static double Pulse(double phase, double step, double width)
    {
        double v = phase < width ? 1 : -1;
        double shifted = phase + 1 - width;
        if (shifted >= 1) shifted -= 1;
        // A narrow pulse sits off centre; removing its mean keeps notes from thumping.
        return v + Blep(phase, step) - Blep(shifted, step) - (2 * width - 1);
    }

    private static double Blep(double t, double dt)
    {
        if (t < dt) { t /= dt; return t + t - t * t - 1; }
        if (t > 1 - dt) { t = (t - 1) / dt; return t * t + t + t + 1; }
        return 0;
    }

    /// <summary>Frequency of a MIDI note number (69 is A at 440 Hz).</summary>
    public static double NoteFrequency(double midi) => 440 * Math.Pow(2, (midi - 69) / 12.0);
}
