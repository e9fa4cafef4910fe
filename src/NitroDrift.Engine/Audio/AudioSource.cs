namespace NitroDrift.Engine;

/// <summary>Plays clips through the engine's audio backend.</summary>
public sealed class AudioSource : Behaviour
{
    private static readonly HashSet<AudioSource> Live = new();

    private object? voice;
    private readonly List<(object Voice, float Volume)> oneShots = new();
    private float volume = 1f, pitch = 1f, pan;
    private bool mute;
    private bool paused;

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

    /// <summary>Stereo position: -1 full left, 0 centre, 1 full right.</summary>
    public float Pan
    {
        get => pan;
        set { pan = Math.Clamp(value, -1f, 1f); if (voice != null) GameEngine.Audio.SetPan(voice, pan); }
    }

    public bool Mute
    {
        get => mute;
        set { mute = value; ApplyVolume(); }
    }

    /// <summary>
    /// True while a clip plays, paused ones included: code that restarts a loop once it has stopped
    /// leaves a paused loop alone, so it goes on from where it was held.
    /// </summary>
    public bool IsPlaying => voice != null && GameEngine.Audio.IsPlaying(voice);

    public bool IsPaused => paused && IsPlaying;

    internal object? Voice => voice;

    /// <summary>Holds the clip (and its one-shots) where it is.</summary>
    public void Pause()
    {
        if (paused || !IsPlaying) return;
        paused = true;
        SetVoicesPaused(true);
    }

    /// <summary>Lets a paused clip go on from where it was held.</summary>
    public void UnPause()
    {
        if (!paused) return;
        paused = false;
        SetVoicesPaused(false);
    }

    /// <summary>
    /// Pauses every source that is playing now, except those <paramref name="keep"/> picks, and
    /// returns them so exactly those can be let go again.
    /// </summary>
    public static List<AudioSource> PauseAllPlaying(Func<AudioSource, bool>? keep = null)
    {
        var held = new List<AudioSource>();
        foreach (var source in Live.ToArray())
        {
            if (source.paused || !source.IsPlaying && !source.HasLiveOneShots || keep?.Invoke(source) == true) continue;
            source.paused = true;
            source.SetVoicesPaused(true);
            held.Add(source);
        }
        return held;
    }

    private bool HasLiveOneShots => oneShots.Exists(s => GameEngine.Audio.IsPlaying(s.Voice));

    private void SetVoicesPaused(bool p)
    {
        if (voice != null) GameEngine.Audio.SetPaused(voice, p);
        foreach (var s in oneShots) GameEngine.Audio.SetPaused(s.Voice, p);
    }

    protected override void OnEnabled()
    {
        Live.Add(this);
        if (PlayOnWake && Clip != null && !IsPlaying) Play();
    }

    protected override void OnDisabled()
    {
        Live.Remove(this);
        Stop();
    }

    protected override void OnDestroyed()
    {
        Live.Remove(this);
        Stop();
    }

    public void Play()
    {
        StopVoice();
        paused = false;
        if (Clip == null || IsDestroyed) return;
        voice = GameEngine.Audio.Play(Clip, EffectiveVolume, pitch, Loop);
        if (voice != null) GameEngine.Audio.SetPan(voice, pan);
    }

    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (IsDestroyed) return;
        oneShots.RemoveAll(s => !GameEngine.Audio.IsPlaying(s.Voice));
        float shotVolume = volume * volumeScale;
        var v = GameEngine.Audio.Play(clip, Silenced ? 0f : shotVolume, pitch, false);
        if (v != null) oneShots.Add((v, shotVolume));
    }

    public void Stop()
    {
        paused = false;
        StopVoice();
        foreach (var s in oneShots) GameEngine.Audio.Stop(s.Voice);
        oneShots.Clear();
    }

    private void StopVoice()
    {
        if (voice != null) GameEngine.Audio.Stop(voice);
        voice = null;
    }

    private bool Silenced => mute || AudioListener.Mute;
    private float EffectiveVolume => Silenced ? 0f : volume;

    private void ApplyVolume()
    {
        if (voice != null) GameEngine.Audio.SetVolume(voice, EffectiveVolume);
        foreach (var s in oneShots) GameEngine.Audio.SetVolume(s.Voice, Silenced ? 0f : s.Volume);
    }

    internal static void ApplyListenerToAll()
    {
        foreach (var source in Live.ToArray()) source.ApplyVolume();
    }

    internal static void ResetAll() => Live.Clear();
}
