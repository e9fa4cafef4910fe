/*
 * Gives tests a silent audio backend whose Played list gains one entry per Play call, repeats
 * included.
 */
using NitroDrift.Engine;

namespace NitroDrift.Desktop.Tests;

/// <summary>An audio backend that only remembers which clips were started.</summary>
internal sealed class RecordingAudio : IAudioBackend
{
    public List<AudioClip> Played { get; } = new();

    public object? Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        Played.Add(clip);
        // Callers get a distinct voice handle, though IsPlaying reports each one as already
        // finished.
        return new object();
    }

    public void Stop(object voice) { }
    public void SetVolume(object voice, float volume) { }
    public void SetPitch(object voice, float pitch) { }
    public bool IsPlaying(object voice) => false;
    public void Update(float unscaledDeltaTime) { }
    public void Shutdown() { }
}
