/*
 * Produces the same attack, decay and release shape as Envelope, for loops that need the level of
 * each successive sample. Every call to Next moves one sample on, and a copy of the struct keeps
 * its own position.
 */
namespace NitroDrift.Content.Audio;

/// <summary>Steps an envelope sample by sample with one multiply for the decay instead of an exponential.</summary>
public struct EnvelopeCursor
{
    private readonly double sustain, decayFactor, releaseStep;
    private readonly int attackSamples, holdSamples;
    private int index;
    private double decay, level, releaseLevel;

    public EnvelopeCursor(Envelope envelope, double length)
    {
        double rate = SampleBuffer.Rate;
        attackSamples = Math.Max(1, (int)(envelope.Attack * rate));
        holdSamples = (int)(length * rate);
        sustain = envelope.Sustain;
        // After Decay seconds the distance to the sustain level has shrunk to exp(-3), about 5%. A
        // zero decay holds full level, as Envelope does.
        decayFactor = envelope.Decay > 0 ? Math.Exp(-3 / (envelope.Decay * rate)) : 1;
        releaseStep = 1 / Math.Max(1, envelope.Release * rate);
        index = 0;
        decay = 1;
        level = 0;
        releaseLevel = -1;
    }

    public double Next()
    {
        int i = index++;
        if (i < holdSamples)
        {
            if (i < attackSamples) level = i / (double)attackSamples;
            else { level = sustain + (1 - sustain) * decay; decay *= decayFactor; }
            return level;
        }
        // Release starts from the last level reached, so a note let go mid-attack does not jump.
        if (releaseLevel < 0) releaseLevel = level;
        double r = 1 - (i - holdSamples) * releaseStep;
        return r <= 0 ? 0 : releaseLevel * r;
    }
}
