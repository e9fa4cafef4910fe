/*
 * Runs the HUD's controls through a tutorial as a chain of handler swaps on each button's
 * EventTriggerListener. InitInGuideScene comes first: it arms the first brake step, blocks touches
 * and subscribes to the driver input. The steering, brake-while-steering and nitro steps are then
 * armed by their own methods, and the first three steps hand over to general handlers once done.
 * Touches and keys end in the same handlers, which pass state to Input and progress to the bound
 * GuideView. CanDrift links the left arrow to the brake, and isDownNum counts nitro presses.
 */
using NitroDrift.Engine;
using NitroDrift.Race;
using NitroDrift.Race.Driving;
using NitroDrift.UI.Framework;
using NitroDrift.UI.Tutorial;

namespace NitroDrift.UI.Race;

// The HUD in the tutorial: each lesson re-wires the press and release of the controls it
// teaches, and the keys and gamepad press the on-screen control of the active layout, so a
// control that its lesson has not enabled does nothing, however it is pressed.
public sealed partial class GameView
{
    private Button?[] SteerButtons => new[] { btnSteerLeft, btnSteerRight };
    private Button?[] AllControls => new[] { btnSteerLeft, btnSteerRight, btnBrakeW, btnBrakeG, btnBrakeA1, btnBrakeA2, btnFullG, btnFullA1, btnFullA2, btnFullW };
    /// <summary>
    /// Remembers which button took each key's press, so the release reaches that same button even
    /// if it has been disabled or the layout has changed in between.
    /// </summary>
    private readonly Dictionary<DriverControl, Button> keyHeld = new();
    /// <summary>
    /// The input that currently holds the key handlers, kept apart from Input so that they can be
    /// removed from the old one when Input is replaced.
    /// </summary>
    private InputSystem? guideInput;

    private GuideView? guide;

    private GuideView? Guide => guide;

    /// <summary>The tutorial overlay whose lessons these controls serve (the tutorial scene and its gallery).</summary>
    public void BindGuide(GuideView guide) => this.guide = guide;

    public void InitInGuideScene()
    {
        AddEventForBrakeFristInGuideScene();
        // This shuts out keys as well as touches, because ControlFor accepts only buttons that
        // pass IsEnabled, which reads the same flag.
        foreach (var b in AllControls) SetTouchable(b, false);
        // a pause would let the race run in the middle of a lesson: the tutorial has neither button
        foreach (var b in new[] { btnPause, btnCamera })
        {
            // with its icon and key label: nothing of a control that does nothing stays on screen
            if (HudGroup.OfPlate(b) is { } group) group.SetShown(false);
            else b?.SceneObject.SetActive(false);
        }
        // A nitro press does nothing until InitFullGuideScene installs the real handler.
        foreach (var b in FullButtons) AddEventDown(b, _ => { });
        Info?.Show(Link.UseFull);
        RouteKeysToControls();
    }

    public void AddEventForBrakeFristInGuideScene()
    {
        foreach (var b in BrakeButtons) AddEventAlways(b, BtnBrakeFristDown, BtnBrakeFristUp);
    }

    public void BtnBrakeFristDown(SceneObject go) => BtnBrakeFrist(go, true);
    public void BtnBrakeFristUp(SceneObject go) => BtnBrakeFrist(go, false);

    /// <summary>
    /// Runs for one event only: the first press brakes, tells the guide and then swaps the handlers
    /// on all four brakes, so the matching release already goes to OnUpAlwaysInGameScene. The swap
    /// follows the guide call, so it overwrites any brake handlers set during that call.
    /// </summary>
    private void BtnBrakeFrist(SceneObject go, bool b)
    {
        if (Array.IndexOf(BrakeNames, go.Name) < 0) return;
        Input?.Brake(b, CanDrift);
        Guide?.OnBtnBrakeClick();
        foreach (var brake in new[] { btnBrakeW, btnBrakeA2, btnBrakeG, btnBrakeA1 })
            AddEventAlways(brake, OnDownAlwaysInGuideScene, OnUpAlwaysInGameScene);
    }

    public void AddEventForSteerFristInGuideScene()
    {
        foreach (var b in SteerButtons) AddEventAlways(b, BtnSteerFristDown, BtnSteerFristUp);
    }

    public void BtnSteerFristDown(SceneObject go) => BtnSteerFrist(go, true);
    public void BtnSteerFristUp(SceneObject go) => BtnSteerFrist(go, false);

    /// <summary>
    /// One-shot like BtnBrakeFrist: the held flag is set before the guide is told, and both arrows
    /// then move to the general handlers, which also take the release.
    /// </summary>
    private void BtnSteerFrist(SceneObject go, bool b)
    {
        var input = Input;
        if (input != null)
        {
            if (go.Name == SteerLeft) input.LeftHeld = b;
            else if (go.Name == SteerRight) input.RightHeld = b;
        }
        Guide?.OnBtnStreeClick();
        foreach (var steer in SteerButtons) AddEventAlways(steer, OnDownAlwaysInGuideScene, OnUpAlwaysInGameScene);
    }

    public void AddEventForSteerSecondInGuideScene()
    {
        AddEventAlways(btnSteerLeft, BtnSteerSecondDown, BtnSteerSecondUp);
        AddEventAlways(btnBrakeG, BtnBrakeSceondDown, BtnBrakeSceondUp);
        AddEventAlways(btnBrakeA1, BtnBrakeSceondDown, BtnBrakeSceondUp);
    }

    public void BtnSteerSecondDown(SceneObject go) => BtnSteerSecond(go, true);
    public void BtnSteerSecondUp(SceneObject go) => BtnSteerSecond(go, false);

    /// <summary>
    /// CanDrift is true only while the left arrow is down in this step, which is how the brake
    /// handler knows that both are held.
    /// </summary>
    private void BtnSteerSecond(SceneObject go, bool b)
    {
        if (go.Name != SteerLeft || Input is not { } input) return;
        input.LeftHeld = b;
        CanDrift = b;
    }

    public void BtnBrakeSceondDown(SceneObject go) => BtnBrakeSceond(go, true);
    public void BtnBrakeSceondUp(SceneObject go) => BtnBrakeSceond(go, false);

    private void BtnBrakeSceond(SceneObject go, bool b)
    {
        var input = Input;
        if (go.Name == "btnBrakeG")
        {
            input?.Brake(b, CanDrift);
            BrakeButtonHeld = b;
        }
        else if (go.Name == "btnBrakeA1") input?.Brake(b, CanDrift);
        // A brake press without the left arrow still brakes, but leaves the step armed for another
        // try. With left held first, CanDrift and b are both true, so the hint ends and the
        // handlers are swapped. Releasing left then no longer clears CanDrift, so later brake
        // presses still pass it as true.
        if (!(CanDrift && b)) return;
        Guide?.HintOver();
        foreach (var c in new[] { btnSteerRight, btnSteerLeft, btnBrakeW, btnBrakeA2, btnBrakeG, btnBrakeA1 })
            AddEventAlways(c, OnDownAlwaysInGuideScene, OnUpAlwaysInGameScene);
    }

    /// <summary>
    /// Differs from the race's press handler only for brakes, which also pass CanDrift; steering is
    /// handed on to BtnAlwaysInGameScene.
    /// </summary>
    public void OnDownAlwaysInGuideScene(SceneObject go)
    {
        if (Array.IndexOf(BrakeNames, go.Name) >= 0) Input?.Brake(true, CanDrift);
        else BtnAlwaysInGameScene(go, true);
    }

    public void InitFullGuideScene()
    {
        foreach (var b in FullButtons)
        {
            AddEventDown(b, OnDownOnlyInGuideScene);
            SetTouchable(b, true);
        }
    }

    public void OnDownOnlyInGuideScene(SceneObject go)
    {
        Link.TutorialNitro();
        // The first press has before 0 and reports once; the second brings the count to 2 and
        // reports twice. Later presses only fire the nitro.
        int before = isDownNum++;
        if (before == 0) Guide?.OnFullClickOnce();
        if (isDownNum == 2) Guide?.OnFullClickTwice();
    }

    // ---- enabling ----

    /// <summary>A control takes presses when its image is a touch target.</summary>
    public static void SetTouchable(Button? b, bool on)
    {
        if (b?.SceneObject.GetComponent<Image>() is { } img) img.RaycastTarget = on;
    }

    /// <summary>Enabled: touchable and interactable (the lessons switch both).</summary>
    public static void SetEnabled(Button? b, bool on)
    {
        if (b == null) return;
        SetTouchable(b, on);
        b.Interactable = on;
    }

    /// <summary>
    /// Handlers stay attached, and a key that is already down still delivers its release through
    /// keyHeld.
    /// </summary>
    public void ForbiddenBtn()
    {
        foreach (var b in AllControls) SetEnabled(b, false);
    }

    /// <summary>
    /// A button without an Image counts as disabled, and so does one whose layout is hidden, since
    /// the whole parent chain must be active.
    /// </summary>
    public static bool IsEnabled(Button? b) =>
        b != null && b.Interactable && b.SceneObject.ActiveInHierarchy && b.SceneObject.GetComponent<Image>()?.RaycastTarget == true;

    // ---- keys and gamepad ----

    private void RouteKeysToControls()
    {
        // Unsubscribing first keeps a repeated call from running each handler twice per key press.
        if (guideInput != null)
        {
            guideInput.KeyControl -= OnGuideKey;
            guideInput.BoostPressed -= OnGuideBoost;
        }
        guideInput = Input;
        if (guideInput == null) return;
        guideInput.KeysWorkHud = true;
        guideInput.KeyControl += OnGuideKey;
        guideInput.BoostPressed += OnGuideBoost;
    }

    private void OnGuideKey(DriverControl control, bool down)
    {
        if (!down)
        {
            // No IsEnabled check here, so a control disabled while held is still let go. A press
            // that found no enabled control left no entry, and its release is ignored.
            if (keyHeld.Remove(control, out var held)) EventTriggerListener.Get(held.SceneObject).OnUp?.Invoke(held.SceneObject);
            return;
        }
        var target = ControlFor(control);
        if (target == null) return;
        keyHeld[control] = target;
        EventTriggerListener.Get(target.SceneObject).OnDown?.Invoke(target.SceneObject);
    }

    /// <summary>
    /// Boost arrives as a press without a release, so it bypasses keyHeld and calls OnDown alone.
    /// </summary>
    private void OnGuideBoost()
    {
        var target = ControlFor(DriverControl.Boost);
        if (target != null) EventTriggerListener.Get(target.SceneObject).OnDown?.Invoke(target.SceneObject);
    }

    /// <summary>The enabled on-screen control of the active layout that a key works, if any.</summary>
    public Button? ControlFor(DriverControl control)
    {
        var input = Input;
        Button?[] candidates = control switch
        {
            DriverControl.SteerLeft => new[] { btnSteerLeft },
            DriverControl.SteerRight => new[] { btnSteerRight },
            DriverControl.Brake => input?.Mode == ControlMode.Arrows ? new[] { btnBrakeA1, btnBrakeA2 } : new[] { btnBrakeG, btnBrakeW },
            _ => input?.Mode == ControlMode.Arrows ? new[] { btnFullA1, btnFullA2 } : new[] { btnFullG, btnFullW },
        };
        // Outside Arrows mode the brake candidates are btnBrakeG and btnBrakeW; the one in a
        // hidden layout fails IsEnabled, so the visible one is chosen. Null means that the key
        // does nothing.
        return candidates.FirstOrDefault(IsEnabled);
    }
}
