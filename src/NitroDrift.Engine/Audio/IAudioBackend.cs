namespace NitroDrift.Engine;

/// <summary>Sound output. Voices are opaque handles the backend hands out.</summary>
public interface IAudioBackend
{
    object? Play(AudioClip clip, float volume, float pitch, bool loop);
    void Stop(object voice);
    void SetVolume(object voice, float volume);
    void SetPitch(object voice, float pitch);
    /// <summary>Stereo position: -1 full left, 0 centre, 1 full right.</summary>
    void SetPan(object voice, float pan) { }
    /// <summary>True while the voice plays or is paused.</summary>
    bool IsPlaying(object voice);
    /// <summary>Holds a voice where it is, or lets it go on from there.</summary>
    void SetPaused(object voice, bool paused) { }
    /// <summary>Once per frame with the real frame time (streams refill, finished voices end).</summary>
    void Update(float unscaledDeltaTime);
    void Shutdown();
}
