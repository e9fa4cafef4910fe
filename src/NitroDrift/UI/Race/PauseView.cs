using NitroDrift.Content.Texts;
using NitroDrift.Ads;
using NitroDrift.Audio;
using NitroDrift.Engine;
using NitroDrift.Progression;
using NitroDrift.Race;
using NitroDrift.Race.Driving;
using NitroDrift.UI.Framework;
using EngineInput = NitroDrift.Engine.Input;

namespace NitroDrift.UI.Race;

/// <summary>
/// The in-race pause screen with its three faces: the pause menu, a compact settings sheet and
/// the get-nitro sheet. While any face is up the race is frozen and every race sound is held
/// where it was; leaving brings back exactly the sounds that were playing, from where they stopped.
/// </summary>
public sealed class PauseView : PanelBase<PauseView>, IRacePause
{
    public static string On => GameTexts.On;
    public static string Off => GameTexts.Off;

    public Button? btnResume, btnMenu, btnRestart, btnShowSet, btnCloseSet, btnSound, btnBlur;
    public Button? btnGame1, btnGame2, btnGetFreeCoins, btnGetFreeNos, btnGetFreeNosP, btnNosResume;
    public Image? imgPause, imgSet, imgNos, imgSound, imgBlur;
    public Text? txtSound, txtBlur;
    public SceneObject? Load;
    public Dropdown? dropCamera, dropControl;
    public Slider? musicSlider, soundSlider;

    public RaceLink Link { get; set; } = new();
    /// <summary>The driver input the control choice goes to (set by the race screens' layout).</summary>
    public InputSystem? Input { get; set; }

    private List<AudioSource>? heldSounds;
    private int openedFrame = -1;

    private SetManager? settings;
    private SoundManager? sound;
    private GameView? hud;

    private Set? Saved => settings?.Record;

    /// <summary>The settings and sound the screen changes and the HUD it resumes to (null settings: a bare scene, as in tests).</summary>
    public void Bind(SetManager? settings, SoundManager? sound, GameView hud)
    {
        this.settings = settings;
        this.sound = sound;
        this.hud = hud;
    }

    protected override void OnWake()
    {
        base.OnWake();
        if (dropCamera != null) { dropCamera.OnValueChanged = new UiEvent<int>(); dropCamera.OnValueChanged.AddListener(DropCameraChange); }
        if (dropControl != null) { dropControl.OnValueChanged = new UiEvent<int>(); dropControl.OnValueChanged.AddListener(DropControlChange); }
        RegisterBtn(btnResume, OnBtnResumeClick);
        RegisterBtn(btnMenu, OnBtnLoadScen, true);
        RegisterBtn(btnRestart, OnBtnLoadScen, false);
        RegisterBtn(btnShowSet, OnBtnShwoSetClick);
        RegisterBtn(btnSound, OnBtnSoundClick);
        RegisterBtn(btnCloseSet, OnBtnCloseSet);
        RegisterBtn(btnGame1, OnBtnOpenGame, 1);
        RegisterBtn(btnGame2, OnBtnOpenGame, 2);
        RegisterBtn(btnBlur, OnBtnBlurClick);
        RegisterBtn(btnGetFreeNos, OnBtnGetFreeNosClick);
        RegisterBtn(btnGetFreeNosP, OnBtnGetFreeNosClick);
        RegisterBtn(btnNosResume, OnBtnResumeClick);
        RegisterBtn(btnGetFreeCoins, OnBtnGetFreeCoinsClick);
        // each volume is saved when its slider is let go, as in the garage's settings
        musicSlider?.OnValueCommitted.AddListener(v => { if (settings != null) settings.MusicVolume = v; });
        soundSlider?.OnValueCommitted.AddListener(v => { if (settings != null) settings.SoundVolume = v; });
    }

    public bool IsShown => UIRoot?.ActiveSelf == true;

    /// <summary>Opens the pause menu and freezes the race.</summary>
    public void ShowPanel()
    {
        Link.ShowBanner();
        Open(imgPause);
        RefreshIndicators();
    }

    /// <summary>Opens the get-nitro sheet (nitro asked for with none in stock) and freezes the race.</summary>
    public void ShowGetNos() => Open(imgNos);

    private void Open(Image? face)
    {
        openedFrame = Time.FrameCount;
        if ((face == imgNos ? btnGetFreeNosP : btnResume) is { } first) SetDefaultFocus(first);
        UIRoot?.SetActive(true);
        SilenceRace();
        ShowFace(face);
        Link.GamePause(false);
    }

    private void ShowFace(Image? face)
    {
        foreach (var f in new[] { imgPause, imgSet, imgNos })
            f?.SceneObject.SetActive(f == face);
    }

    /// <summary>Holds every race sound where it is (the menu's own clicks stay). Holding twice holds nothing more.</summary>
    public void SilenceRace()
    {
        var click = sound?.btnAudioSource;
        heldSounds ??= AudioSource.PauseAllPlaying(s => s == click);
    }

    /// <summary>Closes the screen and lets the held sounds go on.</summary>
    public void HidePanel()
    {
        UIRoot?.SetActive(false);
        if (sound != null && Saved != null) sound.BGMVolume = Saved.MusicVolume;
        if (heldSounds != null)
            foreach (var s in heldSounds) if (!s.IsDestroyed) s.UnPause();
        heldSounds = null;
    }

    public void OnBtnResumeClick()
    {
        Link.NativeAd(RaceLink.ResumePlacement);
        HidePanel();
        Link.HideBanner();
        hud?.ShowPanel();
        Link.GamePause(true);
    }

    /// <summary>true: back to the garage; false: the same race again.</summary>
    public void OnBtnLoadScen(bool b)
    {
        Link.NativeAd(RaceLink.ResumePlacement);
        Time.TimeScale = 1f;
        // The scene is left: what was held is let go for good, not played on for a frame.
        if (heldSounds != null) foreach (var s in heldSounds) if (!s.IsDestroyed) s.Stop();
        heldSounds = null;
        if (b)
        {
            Link.LoadScene(RaceLink.GarageScene);
            Link.HideBanner();
        }
        else
        {
            Load?.SetActive(true);
            Link.RestartRace();
            Link.ShowBanner();
        }
    }

    public void OnBtnShwoSetClick()
    {
        Link.NativeAd(RaceLink.PausePlacement);
        ShowSet(Saved?.MusicVolume ?? 1f, Saved?.SoundVolume ?? 1f);
    }

    public void ShowSet(float mv, float sv)
    {
        imgSet?.SceneObject.SetActive(true);
        imgPause?.SceneObject.SetActive(false);
        musicSlider?.SetValueWithoutNotify(mv);
        soundSlider?.SetValueWithoutNotify(sv);
        if (Saved is { } set)
        {
            dropControl?.SetValueWithoutNotify(set.ControlType);
            dropCamera?.SetValueWithoutNotify(set.CameraPoint);
        }
    }

    /// <summary>Back to the pause menu; the volumes are saved again here (each was when its slider was let go).</summary>
    public void OnBtnCloseSet()
    {
        Link.NativeAd(RaceLink.ResumePlacement);
        imgSet?.SceneObject.SetActive(false);
        imgPause?.SceneObject.SetActive(true);
        if (settings == null) return;
        if (soundSlider != null) settings.SoundVolume = soundSlider.Value;
        if (musicSlider != null) settings.MusicVolume = musicSlider.Value;
        TypedPrefs.Flush();
    }

    public void OnBtnSoundClick()
    {
        if (settings == null) return;
        settings.SoundMute = !settings.SoundMute;
        RefreshIndicators();
    }

    public void OnBtnBlurClick()
    {
        if (settings == null) return;
        settings.Blur = !settings.Blur;
        TypedPrefs.Flush();
        RefreshIndicators();
    }

    private void RefreshIndicators()
    {
        var set = Saved;
        if (set == null) return;
        imgSound?.SceneObject.SetActive(!set.Mute);
        if (txtSound != null) txtSound.Value = set.Mute ? Off : On;
        imgBlur?.SceneObject.SetActive(set.Blur);
        if (txtBlur != null) txtBlur.Value = set.Blur ? On : Off;
    }

    public void OnBtnOpenGame(int i) => Link.OpenSiblingGame(i);

    public void OnBtnGetFreeCoinsClick()
    {
        Log.Debug("Pause: free coins asked for");
        Link.RewardedVideo(ok => { if (ok) Link.GrantReward(AdGetType.Coins); });
    }

    public void OnBtnGetFreeNosClick()
    {
        Log.Debug("Pause: free nitro asked for");
        Link.RewardedVideo(ok => { if (ok) Link.GrantReward(AdGetType.Nos); });
    }

    public void DropControlChange(int i)
    {
        if (settings != null) settings.ControlType = i;
        SetController();
    }

    /// <summary>Applies the saved control type to the driver input; a value outside 0..2 changes nothing.</summary>
    public void SetController()
    {
        int type = Saved?.ControlType ?? 0;
        dropControl?.SetValueWithoutNotify(type);
        if (type is >= 0 and <= 2) Input?.SwitchController(type);
    }

    public void DropCameraChange(int i)
    {
        if (settings != null) settings.CameraType = i;
        SetCamera();
    }

    /// <summary>Applies the saved camera view: 0 chase, 1 bonnet, 2 far chase; other values change nothing.</summary>
    public void SetCamera()
    {
        int view = Saved?.CameraPoint ?? 0;
        dropCamera?.SetValueWithoutNotify(view);
        var camera = Link.ChaseCamera;
        if (camera != null && view is >= 0 and <= 2) camera.CameraMode = view;
    }

    public void ApplySavedControls()
    {
        SetController();
        SetCamera();
    }

    /// <summary>Esc or gamepad B: the settings sheet goes back to the pause menu, the other faces resume.</summary>
    protected override void OnBack()
    {
        if (!IsShown || Time.FrameCount == openedFrame) return;
        if (imgSet?.SceneObject.ActiveSelf == true) OnBtnCloseSet();
        else OnBtnResumeClick();
    }

    // Start pauses the race, so it resumes it too.
    protected override void OnFrame()
    {
        if (IsShown && Time.FrameCount != openedFrame && EngineInput.GetButtonDown(GamepadButton.Start)) OnBack();
    }
}
