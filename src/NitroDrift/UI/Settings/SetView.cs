using NitroDrift.Race;
using NitroDrift.Content.Texts;
using NitroDrift.Audio;
using NitroDrift.Content.Audio;
using NitroDrift.Content.Scenes;
using NitroDrift.UI.Menu;
using NitroDrift.Engine;
using NitroDrift.Progression;
using NitroDrift.UI.Framework;

namespace NitroDrift.UI.Settings;

/// <summary>
/// The settings window: sound, blur and ghost toggles and the camera and control choices are written at
/// once; the two volume sliders change the live volume while they move and are written on close.
/// </summary>
public sealed class SetView : PanelBase<SetView>
{
    public static string On => GameTexts.On;
    public static string Off => GameTexts.Off;

    public Button? btnSound, btnBlur, btnGhost, btnClose, btnTutorial, btnControls;
    /// <summary>The controls page the Controls row opens.</summary>
    public ControlsView? Controls { get; set; }
    public Text? txtSound, txtBlur, txtGhost;
    public SceneObject? imgSet, imgSound, imgBlur, imgGhost;
    public Dropdown? dropCamera, dropControl;
    public Slider? musicSlider, soundSlider;
    /// <summary>The display, graphics and language rows.</summary>
    public DisplayRows Display { get; } = new();

    public bool IsShown => UIRoot != null && UIRoot.ActiveSelf;
    private SetManager? settings;
    private SoundManager? sound;
    private MenuSound effects = new(null);

    private SetManager? Settings => settings;

    /// <summary>The settings record the screen shows and changes and the sound it plays them on; before the screen wakes.</summary>
    public void Bind(SetManager settings, SoundManager? sound)
    {
        this.settings = settings;
        this.sound = sound;
        effects = new MenuSound(sound);
        Display.Bind(settings.Display);
        Display.Chosen -= OnDisplayChosen;
        Display.Chosen += OnDisplayChosen;
    }

    protected override void OnWake()
    {
        base.OnWake();
        if (dropCamera != null) { dropCamera.OnValueChanged = new UiEvent<int>(); dropCamera.OnValueChanged.AddListener(DropCameraChange); }
        if (dropControl != null) { dropControl.OnValueChanged = new UiEvent<int>(); dropControl.OnValueChanged.AddListener(DropControlChange); }
        if (musicSlider != null) { musicSlider.OnValueChanged = new UiEvent<float>(); musicSlider.OnValueChanged.AddListener(MusicSliderValueChange); }
        if (soundSlider != null) { soundSlider.OnValueChanged = new UiEvent<float>(); soundSlider.OnValueChanged.AddListener(SoundSliderValueChange); }
        // a volume is saved when its slider is let go: closing the window (or the game) must not be what keeps it
        if (musicSlider != null) { musicSlider.OnValueCommitted = new UiEvent<float>(); musicSlider.OnValueCommitted.AddListener(MusicSliderReleased); }
        if (soundSlider != null) { soundSlider.OnValueCommitted = new UiEvent<float>(); soundSlider.OnValueCommitted.AddListener(SoundSliderReleased); }
        RegisterBtn(btnSound, OnBtnSoundClick);
        RegisterBtn(btnBlur, OnBtnBlurClick);
        RegisterBtn(btnGhost, OnBtnGhostClick);
        RegisterBtn(btnClose, OnBtnCloseClick);
        RegisterBtn(btnTutorial, OnBtnTutorialClick);
        RegisterBtn(btnControls, OnBtnControlsClick);
        if (btnSound != null) SetDefaultFocus(btnSound);
    }

    /// <summary>
    /// Back takes the same path as the close button, so the volumes are stored here too.
    /// </summary>
    protected override void OnBack() => OnBtnCloseClick();

    public void ShowSeting()
    {
        ShowSetWindow();
        var s = Settings;
        if (s == null) return;
        UpdateSound(s.SoundMute ? Off : On);
        UpdateBulr(s.Blur ? On : Off);
        UpdateSound(!s.SoundMute);
        UpdateBulr(s.Blur);
        ShowGhost(s.Ghost);
        if (dropCamera != null) dropCamera.Value = s.CameraType;
        if (dropControl != null) dropControl.Value = s.ControlType;
        if (musicSlider != null) musicSlider.Value = s.MusicVolume;
        if (soundSlider != null) soundSlider.Value = s.SoundVolume;
        Display.Refresh();
    }

    public void ShowSetWindow()
    {
        UIRoot?.SetActive(true);
        imgSet?.SetActive(true);
    }

    public void OnBtnSoundClick()
    {
        var s = Settings;
        if (s == null) return;
        s.SoundMute = !s.SoundMute;
        bool on = !s.SoundMute;
        UpdateSound(on ? On : Off);
        UpdateSound(on);
        sound?.PlayBGM();
    }

    public void OnBtnBlurClick()
    {
        var s = Settings;
        if (s == null) return;
        s.Blur = !s.Blur;
        UpdateBulr(s.Blur ? On : Off);
        UpdateBulr(s.Blur);
    }

    /// <summary>The ghost of a map's best run in its races, on or off.</summary>
    public void OnBtnGhostClick()
    {
        var s = Settings;
        if (s == null) return;
        s.Ghost = !s.Ghost;
        ShowGhost(s.Ghost);
    }

    private void ShowGhost(bool on)
    {
        imgGhost?.SetActive(on);
        if (txtGhost != null) txtGhost.Value = on ? On : Off;
    }

    public void UpdateSound(bool on) => imgSound?.SetActive(on);
    public void UpdateBulr(bool on) => imgBlur?.SetActive(on);
    public void UpdateSound(string text) { if (txtSound != null) txtSound.Value = text; }
    public void UpdateBulr(string text) { if (txtBlur != null) txtBlur.Value = text; }

    public void DropCameraChange(int i) { if (Settings != null) Settings.CameraType = i; }
    public void DropControlChange(int i) { if (Settings != null) Settings.ControlType = i; }

    public void MusicSliderValueChange(float f)
    {
        var music = sound?.musicAudioCSource;
        if (music != null) music.Volume = f;
    }

    public void SoundSliderValueChange(float f)
    {
        var effects = sound?.btnAudioSource;
        if (effects != null) effects.Volume = f;
    }

    /// <summary>
    /// A new language: the menu is built again in it, back in the garage, so every text on every
    /// screen follows at once. (The other choices take effect without it.)
    /// </summary>
    private void OnDisplayChosen(DisplayChoice choice)
    {
        if (choice != DisplayPrefs.Language) return;
        CloseApply();
        GameMgr.bp = BackPanel.Cars;
        SceneManager.LoadScene(SceneNames.Garage);
    }

    public void MusicSliderReleased(float f) { if (Settings != null) Settings.MusicVolume = f; }
    public void SoundSliderReleased(float f) { if (Settings != null) Settings.SoundVolume = f; }

    /// <summary>Opens the controls page over the settings; closing it brings the focus back to this row.</summary>
    public void OnBtnControlsClick()
    {
        if (Settings is { } s) Controls?.Open(s.Controls, btnControls);
    }

    /// <summary>Replays the tutorial race at any time; the settings are written first, as on close.</summary>
    public void OnBtnTutorialClick()
    {
        OnBtnCloseClick();
        effects.Play(ClipNames.TapOk);
        SceneManager.LoadScene(SceneNames.Guide);
    }

    public void OnBtnCloseClick()
    {
        UIRoot?.SetActive(false);
        CloseApply();
    }

    public void CloseApply()
    {
        var s = Settings;
        if (s == null) return;
        // Reads the sliders' positions whether or not they were moved; a missing slider leaves its
        // stored volume alone.
        if (soundSlider != null) s.SoundVolume = soundSlider.Value;
        if (musicSlider != null) s.MusicVolume = musicSlider.Value;
    }
}
