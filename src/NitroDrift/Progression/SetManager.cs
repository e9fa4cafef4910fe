using NitroDrift.Engine;

namespace NitroDrift.Progression;

/// <summary>The settings record and the live audio it mutes; the sound manager reads it as its settings.</summary>
public sealed class SetManager : ISoundSettings
{
    /// <summary>The saved settings record.</summary>
    public Set Record { get; }
    /// <summary>The display and graphics settings and the language, applied as they change.</summary>
    public DisplayPrefs Display { get; }
    /// <summary>The audio sources mute applies to; the sound manager adds its two.</summary>
    public List<AudioSource> AudioSources { get; } = new();

    /// <summary>The player's keys and buttons; the live binding table every control reads.</summary>
    public ControlBindings Controls { get; }

    public SetManager()
    {
        Record = new Set();
        Display = new DisplayPrefs();
        Display.Apply();
        Controls = new ControlBindings();
        Input.Bindings = Controls.Table;
        // the saved flag means all game sound, so it also reaches sources outside the list
        AudioListener.Mute = Record.Mute;
    }

    public event Action? VolumeChanged;

    public bool SoundMute
    {
        get => Record.Mute;
        set
        {
            Record.Mute = value;
            SetMetu(value);
        }
    }

    public bool Blur { get => Record.Blur; set => Record.Blur = value; }
    public bool Ghost { get => Record.Ghost; set => Record.Ghost = value; }
    public int ControlType { get => Record.ControlType; set => Record.ControlType = value; }
    public int CameraType { get => Record.CameraPoint; set => Record.CameraPoint = value; }

    public float MusicVolume
    {
        get => Record.MusicVolume;
        set
        {
            Record.MusicVolume = value;
            VolumeChanged?.Invoke();
        }
    }

    public float SoundVolume
    {
        get => Record.SoundVolume;
        set
        {
            Record.SoundVolume = value;
            VolumeChanged?.Invoke();
        }
    }

    /// <summary>Mutes or unmutes every registered source that still exists, then saves the flag.</summary>
    public void SetMetu(bool b)
    {
        foreach (var source in AudioSources)
            if (source != null && !source.IsDestroyed) source.Mute = b;
        AudioListener.Mute = b;
        Record.Mute = b;
    }
}
