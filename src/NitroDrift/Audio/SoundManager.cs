using NitroDrift.Content.Audio;
using NitroDrift.Engine;
using NitroDrift.Progression;

namespace NitroDrift.Audio;

/// <summary>
/// Music and effects by clip name, on the game context's object: one looping music source and
/// one effects source, volumes and mute from the settings, clips through the resource cache.
/// </summary>
public sealed class SoundManager : Behaviour
{
    public const string MissingClipMessage = "No sound clip at";
    public const string DefaultResDir = "Sounds/";

    /// <summary>The settings record; without one the sound plays unmuted at full volume.</summary>
    public ISoundSettings? Settings { get; set; }

    private bool mute;
    private bool? settingSeen;

    /// <summary>Loads a clip's asset by path (the game's resource cache); without one, straight from the resources.</summary>
    public Func<string, object?>? AssetLoader { get; set; }

    /// <summary>The resource folder of every clip: a clip loads from ResDir followed by its name.</summary>
    public string ResDir { get; set; } = DefaultResDir;

    public AudioSource? btnAudioSource { get; private set; }
    public AudioSource? musicAudioCSource { get; private set; }

    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            if (value) StopBGM();
        }
    }

    public float BGMVolume
    {
        get => musicAudioCSource?.Volume ?? 0f;
        set { if (musicAudioCSource != null) musicAudioCSource.Volume = value; }
    }

    /// <summary>Once per process, by the game context after the managers exist; a second call changes nothing.</summary>
    public void Init()
    {
        if (musicAudioCSource != null) return;
        SoundBank.RegisterResources(ResDir);

        musicAudioCSource = SceneObject.AddComponent<AudioSource>();
        musicAudioCSource.Loop = true;
        musicAudioCSource.PlayOnWake = false;
        btnAudioSource = SceneObject.AddComponent<AudioSource>();
        btnAudioSource.Loop = false;
        btnAudioSource.PlayOnWake = false;
        btnAudioSource.Volume = 1f;

        var settings = Settings;
        if (settings != null) settings.VolumeChanged += FollowVolumes;
        settings?.AudioSources.Add(btnAudioSource);
        settings?.AudioSources.Add(musicAudioCSource);

        mute = settings?.SoundMute ?? false;
        settingSeen = settings?.SoundMute;
        if (mute) StopBGM();
        PlayBGM(ClipNames.MenuMusic);

        // The race tracks are made while the menu plays, so starting a race does not wait for them.
        SoundBank.PrepareInBackground();
    }

    /// <summary>Makes the named clip the music and starts it unless muted; a missing clip keeps the previous music.</summary>
    public void PlayBGM(string name)
    {
        if (musicAudioCSource == null) return;
        FollowMuteSetting();
        var clip = LoadClip(name);
        if (clip != null) musicAudioCSource.Clip = clip;
        musicAudioCSource.Volume = Settings?.MusicVolume ?? 1f;
        if (!mute && musicAudioCSource.Clip != null) musicAudioCSource.Play();
    }

    /// <summary>Resumes the music, or stops it while muted (the settings screen calls this after toggling sound).</summary>
    public void PlayBGM()
    {
        if (musicAudioCSource?.Clip == null) return;
        FollowMuteSetting();
        if (mute) musicAudioCSource.Stop();
        // Resuming music that already plays would only jump it back to the first bar.
        else if (!musicAudioCSource.IsPlaying) musicAudioCSource.Play();
    }

    public void StopBGM()
    {
        if (musicAudioCSource == null) return;
        musicAudioCSource.Clip = null;
        musicAudioCSource.Stop();
    }

    /// <summary>Plays an effect from the start, cutting off the one before it.</summary>
    public void PlayAudio(string name)
    {
        if (btnAudioSource == null) return;
        FollowMuteSetting();
        if (mute) return;
        var clip = LoadClip(name);
        if (clip == null) return;
        btnAudioSource.Clip = clip;
        btnAudioSource.Volume = Settings?.SoundVolume ?? 1f;
        btnAudioSource.Play();
    }

    /// <summary>
    /// The flag is read from the settings at start; when the player toggles sound later, the flag
    /// follows, or turning sound back on would leave music and effects off until a restart.
    /// </summary>
    private void FollowMuteSetting()
    {
        var settings = Settings;
        if (settings == null) return;
        bool now = settings.SoundMute;
        if (settingSeen == now) return;
        settingSeen = now;
        mute = now;
    }

    private AudioClip? LoadClip(string name)
    {
        string path = ResDir + name;
        object? asset = AssetLoader != null ? AssetLoader(path) : Resources.Load(path);
        if (asset is AudioClip clip) return clip;
        Log.Error($"{MissingClipMessage} {path}");
        return null;
    }

    private void FollowVolumes()
    {
        var settings = Settings;
        if (settings == null) return;
        BGMVolume = settings.MusicVolume;
        if (btnAudioSource != null && !btnAudioSource.IsDestroyed) btnAudioSource.Volume = settings.SoundVolume;
    }

    protected override void OnDestroyed()
    {
        if (Settings != null) Settings.VolumeChanged -= FollowVolumes;
    }
}
