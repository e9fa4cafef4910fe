namespace NitroDrift.Content.Audio;

/// <summary>
/// A song repeats the same notes bar after bar; each distinct note and length is rendered once
/// and mixed in wherever it plays.
/// </summary>
public sealed class NoteCache
{
    private readonly Dictionary<(Tone, int), float[]> notes = new();

    public void Play(SampleBuffer bus, Tone tone, double start, double length)
    {
        var key = (tone, SampleBuffer.ToSamples(length));
        if (!notes.TryGetValue(key, out var samples)) notes[key] = samples = tone.Samples(length);
        bus.Place(start, samples, 1f);
    }

    public int Count => notes.Count;
}
