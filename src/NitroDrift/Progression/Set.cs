namespace NitroDrift.Progression;

/// <summary>The player's options, loaded at start and written through on every change.</summary>
public sealed class Set
{
    public const string MuteKey = "Mute";
    public const string BlurKey = "STR_BLUR";
    public const string ControlKey = "STR_CONTROL";
    public const string CameraKey = "STR_CAMERA";
    public const string MusicVolumeKey = "STR_MUSIC_VOLUME";
    public const string SoundVolumeKey = "STR_SOUND_VOLUME";
    public const string GhostKey = "STR_GHOST";

    public const int ControlTypeCount = 3;
    public const int CameraPointCount = 3;

    private bool mute;
    private bool blur;
    private int controlType;
    private int cameraPoint;
    private float musicVolume;
    private float soundVolume;
    private bool ghost;

    public Set()
    {
        mute = TypedPrefs.GetBool(MuteKey, false);
        blur = TypedPrefs.GetBool(BlurKey, true);
        controlType = SavedValue.Int(ControlKey, 0, 0, ControlTypeCount - 1);
        cameraPoint = SavedValue.Int(CameraKey, 0, 0, CameraPointCount - 1);
        musicVolume = SavedValue.Float(MusicVolumeKey, 1f, 0f, 1f);
        soundVolume = SavedValue.Float(SoundVolumeKey, 1f, 0f, 1f);
        ghost = TypedPrefs.GetBool(GhostKey, true);
    }

    // every option is committed when it is set; the volume sliders set theirs when released

    public bool Mute
    {
        get => mute;
        set { mute = value; TypedPrefs.SetBool(MuteKey, value); TypedPrefs.Flush(); }
    }

    public bool Blur { get => blur; set { blur = value; TypedPrefs.SetBool(BlurKey, value); TypedPrefs.Flush(); } }

    /// <summary>0 tilt, 1 arrow buttons, 2 steering wheel.</summary>
    public int ControlType
    {
        get => controlType;
        set { controlType = value; TypedPrefs.SetInt(ControlKey, value); TypedPrefs.Flush(); }
    }

    /// <summary>0 chase view, 1 first-person view, 2 wheel view.</summary>
    public int CameraPoint
    {
        get => cameraPoint;
        set { cameraPoint = value; TypedPrefs.SetInt(CameraKey, value); TypedPrefs.Flush(); }
    }

    /// <summary>A map's best run drives along as a see-through ghost (on unless switched off).</summary>
    public bool Ghost { get => ghost; set { ghost = value; TypedPrefs.SetBool(GhostKey, value); } }

    public float MusicVolume { get => musicVolume; set { musicVolume = value; TypedPrefs.SetFloat(MusicVolumeKey, value); TypedPrefs.Flush(); } }
    public float SoundVolume { get => soundVolume; set { soundVolume = value; TypedPrefs.SetFloat(SoundVolumeKey, value); TypedPrefs.Flush(); } }
}
