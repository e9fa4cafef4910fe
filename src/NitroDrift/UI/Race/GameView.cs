using NitroDrift.Engine;
using NitroDrift.Race;
using NitroDrift.Race.Driving;
using NitroDrift.UI.Framework;

namespace NitroDrift.UI.Race;

/// <summary>
/// The race HUD's touch controls: steering arrows, brake and nitro buttons for each control
/// layout, the camera and pause buttons. The controls act on press and release, not on click.
/// It is also the HUD the race drives; the information half is <see cref="GameInfoView"/>.
/// </summary>
public sealed partial class GameView : PanelBase<GameView>, IRaceHud
{
    // The arrows, Space and Esc belong to the car while the HUD is up.
    protected override bool TakesNavigationKeys => false;

    public const string SteerLeft = "btnSteerLeft", SteerRight = "btnSteerRight";
    public static readonly string[] BrakeNames = { "btnBrakeW", "btnBrakeG", "btnBrakeA1", "btnBrakeA2" };

    public Button? btnSteerLeft, btnSteerRight, btnFullG, btnFullA1, btnFullA2, btnFullW;
    public Button? btnBrakeW, btnBrakeG, btnBrakeA1, btnBrakeA2, btnCamera, btnPause;
    public bool CanDrift { get; set; }
    public bool BrakeButtonHeld { get; set; }
    private int isDownNum;

    public GameInfoView? Info { get; set; }
    /// <summary>The race's entry points; the race scene's wiring fills them.</summary>
    public RaceLink Link { get; set; } = new();

    /// <summary>The driver input this HUD's controls work (set by its layout).</summary>
    public InputSystem? Input { get; set; }

    private PauseView? pause;

    /// <summary>The pause screen the HUD's pause button and key open.</summary>
    public void Bind(PauseView pause) => this.pause = pause;
    private InputSystem? input;

    private Button?[] FullButtons => new[] { btnFullG, btnFullA1, btnFullA2, btnFullW };
    private Button?[] BrakeButtons => new[] { btnBrakeW, btnBrakeG, btnBrakeA1, btnBrakeA2 };

    // ---- what the race asks of the HUD ----

    public void ShowControls() => Show();
    public void HideControls() => Hide();
    public void ShowInfo() => Info?.Show();
    public void HideInfo() => Info?.Hide();
    public void SetText(HudText field, string text) => Info?.SetText(field, text);
    public void SetTextVisible(HudText field, bool visible) => Info?.SetTextVisible(field, visible);
    public void SetFuelFill(float fill) => Info?.SetFuelFill(fill);
    public void ShowNiXing() => Info?.ShowNiXing();
    public void HideNiXing() => Info?.HideNiXing();
    public void PlayNitroButtonAnimation() => Info?.full2Animation();

    /// <summary>Shows the controls and lets the race run (the pause screen's resume).</summary>
    public void ShowPanel()
    {
        Show();
        Time.TimeScale = 1f;
    }

    /// <summary>Wires the controls, the keyboard and the gamepad for a race.</summary>
    public void InitInGameScene()
    {
        RegisterBtn(btnPause, OnBtnPauseClick);
        RegisterBtn(btnCamera, OnBtnCameraClick);
        foreach (var b in FullButtons) AddEventDown(b, OnDownOnlyInGameScene);
        foreach (var b in BrakeButtons) AddEventAlways(b, OnDownAlwaysInGameScene, OnUpAlwaysInGameScene);
        AddEventAlways(btnSteerLeft, OnDownAlwaysInGameScene, OnUpAlwaysInGameScene);
        AddEventAlways(btnSteerRight, OnDownAlwaysInGameScene, OnUpAlwaysInGameScene);
        Info?.Show(Link.UseFull);

        if (input != null)
        {
            input.BoostPressed -= OnBoostKey;
            input.CameraPressed -= OnBtnCameraClick;
            input.PausePressed -= OnPauseKey;
        }
        input = Input;
        if (input != null)
        {
            input.BoostPressed += OnBoostKey;
            input.CameraPressed += OnBtnCameraClick;
            input.PausePressed += OnPauseKey;
        }
    }

    protected override void OnDestroyed()
    {
        if (input == null) return;
        input.BoostPressed -= OnBoostKey;
        input.CameraPressed -= OnBtnCameraClick;
        input.PausePressed -= OnPauseKey;
    }

    /// <summary>Replaces the button's press handler; its release handler stays.</summary>
    public void AddEventDown(Button? button, VoidDelegate onDown)
    {
        if (button != null) EventTriggerListener.Get(button.SceneObject).OnDown = onDown;
    }

    public void AddEventAlways(Button? button, VoidDelegate onDown, VoidDelegate onUp)
    {
        if (button == null) return;
        var l = EventTriggerListener.Get(button.SceneObject);
        l.OnDown = onDown;
        l.OnUp = onUp;
    }

    public void OnDownAlwaysInGameScene(SceneObject go) => BtnAlwaysInGameScene(go, true);

    public void OnUpAlwaysInGameScene(SceneObject go) => BtnAlwaysInGameScene(go, false);

    public void BtnAlwaysInGameScene(SceneObject? go, bool b)
    {
        var input = Input;
        if (go == null || input == null) return;
        if (go.Name == SteerLeft) input.LeftHeld = b;
        else if (go.Name == SteerRight) input.RightHeld = b;
        else if (Array.IndexOf(BrakeNames, go.Name) >= 0) input.Brake(b);
    }

    /// <summary>Any layout's nitro button: a boost when there is nitro; it never opens the get-nitro sheet.</summary>
    public void OnDownOnlyInGameScene(SceneObject go) => Link.UseFull(false, false);

    private void OnBoostKey()
    {
        if (UIRoot?.ActiveSelf == true) Link.UseFull(false, false);
    }

    private void OnPauseKey()
    {
        // The pause screen itself takes Esc while it is up.
        if (UIRoot?.ActiveSelf == true) OnBtnPauseClick();
    }

    public void OnBtnPauseClick()
    {
        Link.NativeAd(RaceLink.PausePlacement);
        pause?.SilenceRace();
        Link.Interstitial(() =>
        {
            UIRoot?.SetActive(false);
            pause?.ShowPanel();
        });
    }

    public void OnBtnCameraClick()
    {
        if (UIRoot?.ActiveSelf != true) return;
        Link.NextCamera();
        Link.NativeAd(RaceLink.ResumePlacement);
    }
}
