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
    private readonly List<SoundVoice> sounds = new();
    private readonly List<StreamVoice> streams = new();
    private bool closed;

    internal RaylibAudioBackend() { }

    public object? Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        if (closed || clip.FrameCount == 0) return null;
        pitch = SafePitch(pitch);
        if (loop)
        {
            var s = StreamVoice.Create(clip, loop: true);
            if (s == null) return null;
            s.Start(volume, pitch);
            streams.Add(s);
            return s;
        }
        var master = Load(clip);
        // An alias of an invalid sound takes the process down, so check first.
        if (!RL.IsSoundValid(master)) return null;
        var alias = RL.LoadSoundAlias(master);
        if (!RL.IsSoundValid(alias)) return null;
        var v = new SoundVoice(alias);
        v.Start(volume, pitch);
        sounds.Add(v);
        return v;
    }

    public void Stop(object voice)
    {
        switch (voice)
        {
            case SoundVoice s: s.Release(); sounds.Remove(s); break;
            case StreamVoice s: s.Release(); streams.Remove(s); break;
        }
    }

    public void SetVolume(object voice, float volume)
    {
        volume = Math.Clamp(volume, 0f, 1f);
        if (voice is SoundVoice s) s.SetVolume(volume);
        else if (voice is StreamVoice t) t.SetVolume(volume);
    }

    public void SetPitch(object voice, float pitch)
    {
        pitch = SafePitch(pitch);
        if (voice is SoundVoice s) s.SetPitch(pitch);
        else if (voice is StreamVoice t) t.SetPitch(pitch);
    }

    public bool IsPlaying(object voice) => voice switch
    {
        SoundVoice s => s.IsPlaying,
        StreamVoice s => s.IsPlaying,
        _ => false,
    };

    public void Update(float unscaledDeltaTime)
    {
        if (closed) return;
        foreach (var s in streams) s.Refill();
        // Finished one-shots give their alias back; the voice then reports not playing.
        for (int i = sounds.Count - 1; i >= 0; i--)
        {
            if (sounds[i].IsPlaying) continue;
            sounds[i].Release();
            sounds.RemoveAt(i);
        }
    }

    public void Shutdown()
    {
        if (closed) return;
        closed = true;
        foreach (var s in sounds) s.Release();
        foreach (var s in streams) s.Release();
        sounds.Clear();
        streams.Clear();
        foreach (var sound in loaded.Values) if (RL.IsSoundValid(sound)) RL.UnloadSound(sound);
        loaded.Clear();
        RL.CloseAudioDevice();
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
