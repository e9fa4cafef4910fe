using NitroDrift.Engine;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace NitroDrift.Engine.Raylib.Audio;

/// <summary>
/// Sound through raylib. One-shots play as aliases of a sound loaded once per clip; looping
/// sources (music, engines, nitro) stream the clip's samples so the loop point is exact.
/// Create through <see cref="RaylibAudio.TryCreate"/>, which only builds this with an open device.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend
{
    private readonly Dictionary<AudioClip, Sound> loaded = new(ReferenceEqualityComparer.Instance);
    private readonly List<Voice> voices = new();
    private bool closed;

    internal RaylibAudioBackend() { }

    public object? Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        if (closed || clip.FrameCount == 0) return null;
        Voice? voice = loop ? StreamVoice.Create(clip, loop: true) : AliasOf(clip);
        if (voice == null) return null;
        voice.Start(Math.Clamp(volume, 0f, 1f), SafePitch(pitch));
        voices.Add(voice);
        return voice;
    }

    public void Stop(object voice) => (voice as Voice)?.Stop();

    public void SetVolume(object voice, float volume) => (voice as Voice)?.SetVolume(Math.Clamp(volume, 0f, 1f));

    public void SetPitch(object voice, float pitch) => (voice as Voice)?.SetPitch(SafePitch(pitch));

    public void SetPan(object voice, float pan) => (voice as Voice)?.SetPan(Math.Clamp(pan, -1f, 1f));

    public bool IsPlaying(object voice) => voice is Voice v && v.IsPlaying;

    public void SetPaused(object voice, bool paused) => (voice as Voice)?.SetPaused(paused);

    public void Update(float unscaledDeltaTime)
    {
        if (closed) return;
        // Streams refill, stopped voices fade, finished ones give their device resources back.
        voices.RemoveAll(v => v.Update());
    }

    public void Shutdown()
    {
        if (closed) return;
        closed = true;
        foreach (var v in voices) v.Release();
        voices.Clear();
        foreach (var sound in loaded.Values) if (RL.IsSoundValid(sound)) RL.UnloadSound(sound);
        loaded.Clear();
        RL.CloseAudioDevice();
    }

    private SoundVoice? AliasOf(AudioClip clip)
    {
        var master = Load(clip);
        // An alias of an invalid sound takes the process down, so check first.
        if (!RL.IsSoundValid(master)) return null;
        var alias = RL.LoadSoundAlias(master);
        return RL.IsSoundValid(alias) ? new SoundVoice(alias) : null;
    }

    /// <summary>Clips are generated as floats; the device gets them once as 16-bit WAV.</summary>
    private Sound Load(AudioClip clip)
    {
        if (loaded.TryGetValue(clip, out var sound)) return sound;
        var wave = RL.LoadWaveFromMemory(".wav", WaveFile.Encode(clip));
        sound = RL.IsWaveValid(wave) ? RL.LoadSoundFromWave(wave) : default;
        if (RL.IsWaveValid(wave)) RL.UnloadWave(wave);
        loaded[clip] = sound;
        return sound;
    }

    // Zero or negative pitch would stall the resampler; the engine sound never needs it.
    private static float SafePitch(float pitch) => float.IsFinite(pitch) ? Math.Clamp(pitch, 0.05f, 4f) : 1f;
}
