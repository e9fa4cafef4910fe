using NitroDrift.Engine;

namespace NitroDrift.Progression;

/// <summary>The settings record and the live audio it mutes; the sound manager reads it as its settings.</summary>
public sealed class SetManager : ISoundSettings
{
    public readonly Set set;
    /// <summary>The display and graphics settings and the language, applied as they change.</summary>
    public DisplayPrefs Display { get; }
    /// <summary>The audio sources mute applies to; the sound manager adds its two.</summary>
    public List<AudioSource> audioList { get; } = new();

    /// <summary>The player's keys and buttons; the live binding table every control reads.</summary>
    public ControlBindings Controls { get; }

    public SetManager()
    {
        set = new Set();
        Display = new DisplayPrefs();
        Display.Apply();
        Controls = new ControlBindings();
        Input.Bindings = Controls.Table;
        // the saved flag means all game sound, so it also reaches sources outside the list
        AudioListener.Mute = set.Mute;
    }

    public event Action? VolumeChanged;

    public bool SoundMute
    {
        get => set.Mute;
        set
        {
            this.set.Mute = value;
            SetMetu(value);
        }
    }

    public bool Blur { get => set.Blur; set => set.Blur = value; }
    public bool Ghost { get => set.Ghost; set => set.Ghost = value; }
    public int ControlType { get => set.ControlType; set => set.ControlType = value; }
    public int CameraType { get => set.CameraPoint; set => set.CameraPoint = value; }

    public float MusicVolume
    {
        get => set.MusicVolume;
        set
        {
            this.set.MusicVolume = value;
            VolumeChanged?.Invoke();
        }
    }

    public float SoundVolume
    {
        get => set.SoundVolume;
        set
        {
            this.set.SoundVolume = value;
            VolumeChanged?.Invoke();
        }
    }

    /// <summary>Mutes or unmutes every registered source that still exists, then saves the flag.</summary>
    public void SetMetu(bool b)
    {
        foreach (var source in audioList)
            if (source != null && !source.IsDestroyed) source.Mute = b;
        AudioListener.Mute = b;
        set.Mute = b;
    }
}
