namespace NitroDrift.Engine;

/// <summary>Plays clips through the engine's audio backend.</summary>
public sealed class AudioSource : Behaviour
{
    private object? voice;
    private readonly List<object> oneShots = new();
    private float volume = 1f, pitch = 1f;
    private bool mute;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnWake { get; set; }

    public float Volume
    {
        get => volume;
        set { volume = Math.Clamp(value, 0f, 1f); ApplyVolume(); }
    }

    public float Pitch
    {
        get => pitch;
        set { pitch = value; if (voice != null) GameEngine.Audio.SetPitch(voice, value); }
    }

    public bool Mute
    {
        get => mute;
        set { mute = value; ApplyVolume(); }
    }

    public bool IsPlaying => voice != null && GameEngine.Audio.IsPlaying(voice);

    protected override void OnEnabled()
    {
        if (PlayOnWake && Clip != null && !IsPlaying) Play();
    }

    protected override void OnDisabled() => Stop();
    protected override void OnDestroyed() => Stop();

    public void Play()
    {
        StopVoice();
        if (Clip == null || IsDestroyed) return;
        voice = GameEngine.Audio.Play(Clip, EffectiveVolume, pitch, Loop);
    }

    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (IsDestroyed) return;
        oneShots.RemoveAll(v => !GameEngine.Audio.IsPlaying(v));
        var v = GameEngine.Audio.Play(clip, mute ? 0f : volume * volumeScale, pitch, false);
        if (v != null) oneShots.Add(v);
    }

    public void Stop()
    {
        StopVoice();
        foreach (var v in oneShots) GameEngine.Audio.Stop(v);
        oneShots.Clear();
    }

    private void StopVoice()
    {
        if (voice != null) GameEngine.Audio.Stop(voice);
        voice = null;
    }

    private float EffectiveVolume => mute ? 0f : volume;

    private void ApplyVolume()
    {
        if (voice != null) GameEngine.Audio.SetVolume(voice, EffectiveVolume);
    }
}
