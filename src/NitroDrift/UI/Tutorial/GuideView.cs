using System.Collections;
using System.Numerics;
using NitroDrift.Content.Scenes;
using NitroDrift.Engine;
using NitroDrift.Progression;
using NitroDrift.Race;
using NitroDrift.Race.Driving;
using NitroDrift.UI.Framework;
using NitroDrift.UI.Race;

namespace NitroDrift.UI.Tutorial;

/// <summary>
/// The tutorial overlay: the control choice, then one lesson at a time. Each lesson freezes the
/// race, shows its hint, points a hand at the control to use (with the key or button that works
/// it) and enables only that control; doing what the hint asks lets the race run again.
/// </summary>
public sealed class GuideView : PanelBase<GuideView>, IRaceGuide
{
    /// <summary>Steering counts once the car's steer input passes this.</summary>
    public const float SteerThreshold = 0.05f;
    /// <summary>Real seconds of steering that finish a tilt check.</summary>
    public const float SteerSeconds = 0.5f;
    /// <summary>
    /// LessonDelay separates the control choice from the first steering hint; SecondTapDelay
    /// separates the first nitro tap from the hint for the second.
    /// </summary>
    public const float LessonDelay = 2f, SecondTapDelay = 0.8f;

    private Action? guideAction;
    public Button? btnG, btnA;
    public Image? imgSelectControll, imgHandRight, imgHandLeft;
    public Text? txtDes;
    /// <summary>Under each hand: the key or gamepad button that works the control it points at.</summary>
    public Text? txtKeyRight, txtKeyLeft;
    private bool isSet;
    private float t;
    /// <summary>The screen gallery shows the overlay over another track.</summary>
    public bool KeepOutsideGuideScene { get; set; }

    // The arrows, Space and Esc drive the car through the lessons; the choice panel has its own focus scope.
    protected override bool TakesNavigationKeys => false;

    private GameView? hud;
    private SetManager? settings;

    private GameView? Hud => hud;

    /// <summary>The HUD the lessons unlock and the settings the control choice is saved in.</summary>
    public void Bind(GameView hud, SetManager? settings)
    {
        this.hud = hud;
        this.settings = settings;
        hud.BindGuide(this);
    }
    /// <summary>The race's driver input (set when the scene is wired).</summary>
    public InputSystem? Input { get; set; }
    private bool Arrows => Input?.Mode == ControlMode.Arrows;
    private bool Tilt => Input?.Mode == ControlMode.Tilt;

    protected override void OnWake()
    {
        base.OnWake();
        RegisterBtn(btnG, OnBtnGClick);
        RegisterBtn(btnA, OnBtnAClick);
    }

    protected override void OnFirstFrame()
    {
        // the overlay belongs to the tutorial scene only
        if (!KeepOutsideGuideScene && SceneManager.ActiveSceneName != SceneNames.Guide && UIRoot != null) SceneObject.Destroy(UIRoot);
    }

    protected override void OnFrame() => guideAction?.Invoke();

    // ---- the control choice ----

    public void ShowSelectControll()
    {
        Show();
        imgSelectControll?.SceneObject.SetActive(true);
        Time.TimeScale = 0f;
    }

    /// <summary>
    /// Calling TiltLesson() here just creates the iterator. Its body starts in StartRoutine, after
    /// ChooseControls has switched the layout.
    /// </summary>
    public void OnBtnGClick() => ChooseControls(0, TiltLesson());

    public void OnBtnAClick() => ChooseControls(1, ArrowLesson());

    private void ChooseControls(int type, IEnumerator lesson)
    {
        if (settings != null) settings.ControlType = type;
        Input?.SwitchController(type);
        imgSelectControll?.SceneObject.SetActive(false);
        Hud?.ShowPanel();
        StartRoutine(lesson);
    }

    // ---- steering ----

    private IEnumerator TiltLesson()
    {
        Hud?.ForbiddenBtn();
        yield return new WaitForSeconds(LessonDelay);
        ShowTiltHint();
    }

    public void ShowTiltHint()
    {
        Time.TimeScale = 0f;
        ShowMessage(GuideTexts.Tilt);
        guideAction = CheckInputSteer;
    }

    public void CheckInputSteer()
    {
        if (MathF.Abs(Input?.Car?.Steer ?? 0f) <= SteerThreshold) return;
        t += TimeWJ.DeltaTime;
        if (t <= SteerSeconds) return;
        Time.TimeScale = 1f;
        HideMessage();
        guideAction = null;
        t = 0f;
    }

    private IEnumerator ArrowLesson()
    {
        Hud?.ForbiddenBtn();
        yield return new WaitForSeconds(LessonDelay);
        ShowArrowHint();
    }

    /// <summary>
    /// Sets no guideAction, so nothing in OnFrame ends this hint; OnBtnStreeClick is what starts
    /// time again.
    /// </summary>
    public void ShowArrowHint()
    {
        Time.TimeScale = 0f;
        ShowMessage(GuideTexts.Arrows);
        SetImgHandRight(true, Hud?.btnSteerRight, DriverControl.SteerRight);
        SetImgHandLeft(true, Hud?.btnSteerLeft, DriverControl.SteerLeft);
        Enable(true, Hud?.btnSteerLeft, Hud?.btnSteerRight);
        Hud?.AddEventForSteerFristInGuideScene();
    }

    public void OnBtnStreeClick()
    {
        // Comes before Enable so that the steering buttons end up on.
        Hud?.ForbiddenBtn();
        Time.TimeScale = 1f;
        Enable(true, Hud?.btnSteerLeft, Hud?.btnSteerRight);
        HideHands();
        HideMessage();
    }

    // ---- brake ----

    public void ShowHintForBtnBrake()
    {
        Hud?.ForbiddenBtn();
        ShowMessage(GuideTexts.Brake);
        Time.TimeScale = 0f;
        if (Arrows)
        {
            SetImgHandRight(true, Hud?.btnBrakeA1, DriverControl.Brake);
            Enable(true, Hud?.btnBrakeA1, Hud?.btnBrakeA2);
        }
        else if (Tilt)
        {
            SetImgHandRight(true, Hud?.btnBrakeG, DriverControl.Brake);
            Enable(true, Hud?.btnBrakeG);
        }
    }

    public void OnBtnBrakeClick()
    {
        Time.TimeScale = 1f;
        HideMessage();
        HideHands();
        if (Arrows)
        {
            // Hands over to the nitro lesson: its buttons open while the brake, already taught, is
            // locked.
            Enable(true, Hud?.btnSteerLeft, Hud?.btnSteerRight, Hud?.btnFullA1, Hud?.btnFullA2);
            Enable(false, Hud?.btnBrakeA1, Hud?.btnBrakeA2);
        }
        else if (Tilt)
        {
            Enable(true, Hud?.btnFullG);
            Enable(false, Hud?.btnBrakeG);
        }
    }

    // ---- nitro ----

    public void ShowHintForBtnFull()
    {
        Time.TimeScale = 0f;
        ShowMessage(GuideTexts.Nitro);
        PointAtNitro();
    }

    public void OnFullClickOnce()
    {
        Time.TimeScale = 1f;
        HideMessage();
        HideHands();
        // Locks nitro in both layouts until PointAtNitro enables it again, so the second tap
        // cannot come before its hint.
        Enable(false, Hud?.btnFullA1, Hud?.btnFullA2, Hud?.btnFullG);
        StartRoutine(FullClick(), nameof(FullClick));
    }

    public IEnumerator FullClick()
    {
        yield return new WaitForSeconds(SecondTapDelay);
        ShowHintForSecondTap();
    }

    public void ShowHintForSecondTap()
    {
        Time.TimeScale = 0f;
        ShowMessage(GuideTexts.NitroAgain);
        PointAtNitro();
    }

    private void PointAtNitro()
    {
        if (Tilt)
        {
            Enable(true, Hud?.btnFullG);
            SetImgHandRight(true, Hud?.btnFullG, DriverControl.Boost);
        }
        else if (Arrows)
        {
            Enable(false, Hud?.btnSteerLeft, Hud?.btnSteerRight);
            Enable(true, Hud?.btnFullA1, Hud?.btnFullA2);
            SetImgHandRight(true, Hud?.btnFullA1, DriverControl.Boost);
        }
    }

    public void OnFullClickTwice()
    {
        Time.TimeScale = 1f;
        HideMessage();
        HideHands();
        Hud?.ForbiddenBtn();
        if (Arrows) Enable(true, Hud?.btnSteerLeft, Hud?.btnSteerRight, Hud?.btnFullA1, Hud?.btnFullA2);
        else if (Tilt) Enable(true, Hud?.btnFullG);
    }

    // ---- drift ----

    public void ShowHintForDrift()
    {
        Time.TimeScale = 0f;
        if (Arrows)
        {
            ShowMessage(GuideTexts.DriftArrows);
            Enable(true, Hud?.btnSteerLeft, Hud?.btnBrakeA1);
            // the left thumb steers, the right one brakes into the drift
            SetImgHandLeft(true, Hud?.btnSteerLeft, DriverControl.SteerLeft);
            SetImgHandRight(true, Hud?.btnBrakeA1, DriverControl.Brake);
        }
        else if (Tilt)
        {
            ShowMessage(GuideTexts.DriftTilt);
            Enable(true, Hud?.btnBrakeG);
            SetImgHandLeft(true, Hud?.btnBrakeG, DriverControl.Brake);
            guideAction = CheckInputSteerDift;
        }
        Hud?.AddEventForSteerSecondInGuideScene();
    }

    public void CheckInputSteerDift()
    {
        if (MathF.Abs(Input?.Car?.Steer ?? 0f) <= SteerThreshold) return;
        if (!isSet)
        {
            if (Hud != null) Hud.CanDrift = true;
            Time.TimeScale = 0f;
            isSet = true;
        }
        if (Hud?.BrakeButtonHeld != true) return;
        Time.TimeScale = 0f;
        t += TimeWJ.DeltaTime;
        if (t <= SteerSeconds) return;
        Time.TimeScale = 1f;
        guideAction = null;
    }

    /// <summary>
    /// Closes the overlay and opens the full set of buttons for the layout in use.
    /// </summary>
    public void HintOver()
    {
        Time.TimeScale = 1f;
        Hide();
        if (Arrows) Enable(true, Hud?.btnSteerLeft, Hud?.btnSteerRight, Hud?.btnBrakeA1, Hud?.btnBrakeA2, Hud?.btnFullA1, Hud?.btnFullA2);
        else if (Tilt) Enable(true, Hud?.btnBrakeG, Hud?.btnFullG);
    }

    // ---- the message box and the hands ----

    /// <summary>The hint line, which names the keys of the device in hand.</summary>
    public void ShowMessage(string str) => ShowMessage(() => str);

    /// <summary>A hint line that names controls: it follows a change of device or binding while it shows.</summary>
    public void ShowMessage(Func<string> line)
    {
        if (txtDes == null) return;
        BindingLabel.On(txtDes, line);
        txtDes.Transform.Parent?.SceneObject.SetActive(true);
    }

    public void HideMessage() => txtDes?.Transform.Parent?.SceneObject.SetActive(false);

    public void SetImgHandRight(bool state, Button? target, DriverControl? control = null) => PlaceHand(imgHandRight, txtKeyRight, state, target, control);

    public void SetImgHandLeft(bool state, Button? target, DriverControl? control = null) => PlaceHand(imgHandLeft, txtKeyLeft, state, target, control);

    /// <summary>
    /// With state false, PlaceHand hides the key plate along with the hand.
    /// </summary>
    private void HideHands()
    {
        SetImgHandRight(false, null);
        SetImgHandLeft(false, null);
    }

    public const float KeyPlateWidth = 150f;
    private const float HandMin = 56f, HandMax = 84f;

    /// <summary>Puts the hand's finger tip on the control's centre and the key plate above the
    /// control, kept inside the screen.</summary>
    private static void PlaceHand(Image? hand, Text? key, bool state, Button? target, DriverControl? control)
    {
        if (hand == null) return;
        var plate = key?.Transform.Parent?.SceneObject;
        hand.SceneObject.SetActive(state && target != null);
        plate?.SetActive(state && target != null && control != null);
        if (!state || target == null) return;
        var targetRect = RectTransform.Of(target.SceneObject);
        var centre = targetRect.CanvasCenter;
        var rect = hand.RectTransform;
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f, 0.1f);
        rect.AnchoredPosition = centre;
        // as big as half the control it points at: it marks the control without hiding the next one
        float size = Math.Clamp(targetRect.Size.Y * 0.5f, HandMin, HandMax);
        rect.SetSize(new Vector2(size, size));
        if (plate == null || key == null || control is not { } c) return;
        BindingLabel.On(key, () => GuideTexts.Key(c));
        var plateRect = RectTransform.Of(plate);
        plateRect.AnchorMin = plateRect.AnchorMax = Vector2.Zero;
        plateRect.Pivot = new Vector2(0.5f, 0f);
        float half = KeyPlateWidth / 2 + 8;
        plateRect.AnchoredPosition = new Vector2(Math.Clamp(centre.X, half, UiSpace.CanvasSize.X - half),
            centre.Y + targetRect.Size.Y / 2 + 104);
    }

    /// <summary>
    /// Without a HUD the buttons arrive as null and are still passed on, so GameView.SetEnabled has
    /// to accept null.
    /// </summary>
    private static void Enable(bool on, params Button?[] buttons)
    {
        foreach (var b in buttons) GameView.SetEnabled(b, on);
    }
}
