/*
 * Keeps time in place of sound: Play hands out a Voice as the handle, and Update moves its
 * position on by frame time and pitch. A voice leaves the list when stopped or, unless it loops,
 * when its clip runs out. Handles of another type are ignored.
 */
namespace NitroDrift.Engine;

/// <summary>No device: voices play silently and end when their clip would have ended.</summary>
public sealed class NullAudioBackend : IAudioBackend
{
    private sealed class Voice
    {
        public required AudioClip Clip;
        public float Pitch;
        public bool Loop;
        public double Position;
        public bool Playing = true;
        public bool Paused;
    }

    private readonly List<Voice> voices = new();

    public object? Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        var v = new Voice { Clip = clip, Pitch = pitch, Loop = loop };
        voices.Add(v);
        return v;
    }

    public void Stop(object voice) { if (voice is Voice v) { v.Playing = false; voices.Remove(v); } }
    public void SetVolume(object voice, float volume) { }
    public void SetPitch(object voice, float pitch) { if (voice is Voice v) v.Pitch = pitch; }
    public bool IsPlaying(object voice) => voice is Voice v && v.Playing;
    public void SetPaused(object voice, bool paused) { if (voice is Voice v) v.Paused = paused; }

    /// <summary>Seconds into its clip a voice has played (for tests of pausing).</summary>
    internal static double PositionOf(object voice) => voice is Voice v ? v.Position : 0;

    public void Update(float dt)
    {
        // Walks a copy, since finished voices are removed from the list inside the loop.
        foreach (var v in voices.ToArray())
        {
            if (v.Paused) continue;
            // The floor keeps zero or negative pitch moving forwards: at pitch 0, a 1 s clip ends
            // after 100 s.
            v.Position += dt * Math.Max(0.01f, v.Pitch);
            if (!v.Loop && v.Position >= v.Clip.Length) { v.Playing = false; voices.Remove(v); }
        }
    }

    public void Shutdown() => voices.Clear();
}
