namespace NitroDrift.Content.Audio;

/// <summary>Attack, decay to a sustain level, release after the note's length (seconds).</summary>
public readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release)
{
    public static readonly Envelope Pluck = new(0.003, 0.18, 0.0, 0.05);
    public static readonly Envelope Blip = new(0.002, 0.06, 0.0, 0.02);

    /// <summary>Level at time t of a note held for the given length.</summary>
    public double Level(double t, double length)
    {
        if (t < 0) return 0;
        if (t >= length)
        {
            double r = t - length;
            return r >= Release ? 0 : Held(length) * (1 - r / Release);
        }
        return Held(t);
    }

    /// <summary>Total time the note sounds, tail included.</summary>
    public double Span(double length) => length + Release;

    private double Held(double t)
    {
        if (t < Attack) return t / Attack;
        double d = t - Attack;
        if (Decay <= 0) return 1;
        return Sustain + (1 - Sustain) * Math.Exp(-d / Decay * 3);
    }
}
