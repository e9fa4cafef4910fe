using NitroDrift.Engine;
using NitroDrift.Vehicles;
using EngineInput = NitroDrift.Engine.Input;

namespace NitroDrift.Race.Driving;

/// <summary>
/// Turns the player's controls into the car's inputs: steering by tilt, arrows or wheel (one
/// control type at a time), an automatic throttle, and a brake that drifts at speed. The on-screen
/// buttons, the keyboard and a gamepad all feed it; the HUD listens to its boost, camera and
/// pause requests.
/// </summary>
[ExecutionOrder(VehicleHookOrder.Driver)]
public sealed class InputSystem : Behaviour, IRaceInput
{
    /// <summary>Below this speed (km/h) a held brake cuts the throttle, so the car can stop.</summary>
    public const float ThrottleCutSpeed = 30f;
    /// <summary>Above this speed (km/h) the brake turns into a drift when the car is steered.</summary>
    public const float DriftSpeed = 40f;
    public const float DriftSteer = 0.05f;
    /// <summary>Steer change per second of a held arrow: full lock in about 0.83 s.</summary>
    public const float ArrowRate = 1.2f;
    public const float ArrowReturn = 5f;

    public VehicleController? carController;
    public SteeringWheel? steeringWheel;
    public SceneObject? wControll, aControll, gControll;
    public float accelSmooth = 1.5f;
    public bool accelInput, arrowInput, sWheelControl;
    /// <summary>The on-screen arrows are held.</summary>
    public bool left, right;
    /// <summary>The throttle is being restored after a slow brake.</summary>
    public bool gas;
    public bool brake;

    /// <summary>Keyboard or gamepad asked for nitro, the camera's next view or a pause.</summary>
    public event Action? BoostPressed, CameraPressed, PausePressed;

    /// <summary>
    /// The tutorial: the keys and gamepad work the on-screen controls instead of the car, so a
    /// control its lesson has not enabled does nothing whichever way it is pressed. Steering and
    /// brake keys are reported through <see cref="KeyControl"/> on press and release.
    /// </summary>
    public bool keysPressHud;
    public event Action<DriverControl, bool>? KeyControl;

    private bool pointerBrake, deviceBrake;
    private DriverControls before;

    public void TakeCar(VehicleController car)
    {
        carController = car;
        Enabled = true;
    }

    /// <summary>The race is over: the controls let go of the car, which the AI now drives.</summary>
    public void StopDriving()
    {
        carController = null;
        left = right = brake = gas = false;
        pointerBrake = deviceBrake = false;
        reported = default;
        accelSmooth = 1.5f;
        Enabled = false;
    }

    /// <summary>0 tilt, 1 arrows, 2 wheel; any other value leaves no steering selected.</summary>
    public void SwitchController(int i)
    {
        accelInput = arrowInput = sWheelControl = false;
        switch (i)
        {
            case 0: ShowLayout(gControll); accelInput = true; break;
            case 1: ShowLayout(aControll); arrowInput = true; break;
            case 2: ShowLayout(wControll); sWheelControl = true; break;
        }
    }

    private void ShowLayout(SceneObject? shown)
    {
        foreach (var layout in new[] { gControll, aControll, wControll })
            layout?.SetActive(layout == shown);
    }

    /// <summary>The on-screen brake pressed or released.</summary>
    public void Brake(bool state) => SetBrake(ref pointerBrake, state, guideCanDift: null);

    /// <summary>The tutorial's brake: its lessons decide whether the press drifts.</summary>
    public void Brake(bool state, bool guideCanDift) => SetBrake(ref pointerBrake, state, guideCanDift);

    // The brake acts on the first source pressed and lets go when the last one is released,
    // so a key and the on-screen button held together do not fight.
    private void SetBrake(ref bool source, bool state, bool? guideCanDift)
    {
        bool wasHeld = pointerBrake || deviceBrake;
        source = state;
        bool held = pointerBrake || deviceBrake;
        if (held && !wasHeld) Press(guideCanDift);
        else if (!held && wasHeld) Release(guideCanDift.HasValue ? 2.0f : 1.5f);
    }

    private void Press(bool? guideCanDift)
    {
        brake = true;
        var v = carController;
        if (v == null) return;
        bool drift = guideCanDift ?? (MathF.Abs(v.Steer) >= DriftSteer && v.Speed > DriftSpeed);
        if (drift)
        {
            v.ApplyMode(HandlingMode.Drift);
            accelSmooth = 2.5f;
        }
        else v.Brake = 1f;
    }

    private void Release(float smooth)
    {
        var v = carController;
        brake = false;
        gas = true;
        accelSmooth = smooth;
        if (v == null) return;
        v.Brake = 0f;
        v.ApplyMode(HandlingMode.Racing);
        v.Handbrake = 0f;
    }

    protected override void OnFrame()
    {
        var controls = DriverControls.Read(before);
        RaiseRequests(controls);
        before = controls;

        var v = carController;
        if (v == null) return;
        if (keysPressHud)
        {
            ReportEdges(controls);
            controls = controls with { Left = false, Right = false, Brake = false };
        }
        else if (controls.Brake != deviceBrake) SetBrake(ref deviceBrake, controls.Brake, guideCanDift: null);
        Steer(v, controls, Time.DeltaTime);
        Drive(v, Time.DeltaTime);
    }

    private DriverControls reported;

    private void ReportEdges(DriverControls now)
    {
        if (now.Left != reported.Left) KeyControl?.Invoke(DriverControl.SteerLeft, now.Left);
        if (now.Right != reported.Right) KeyControl?.Invoke(DriverControl.SteerRight, now.Right);
        if (now.Brake != reported.Brake) KeyControl?.Invoke(DriverControl.Brake, now.Brake);
        reported = now;
    }

    private void RaiseRequests(DriverControls c)
    {
        if (c.Boost) BoostPressed?.Invoke();
        if (c.Camera) CameraPressed?.Invoke();
        if (c.Pause || EngineInput.WindowFocusLost) PausePressed?.Invoke();
    }

    private void Steer(VehicleController v, DriverControls c, float dt)
    {
        if (accelInput)
        {
            // The device tilt is made up from the arrows, A/D and the stick when there is no sensor.
            v.Steer = EngineInput.Acceleration.X * accelSmooth;
        }
        else if (arrowInput)
        {
            bool l = left || c.Left, r = right || c.Right;
            if (l) v.Steer = Math.Clamp(v.Steer - ArrowRate * dt, -1f, 0f);
            if (r) v.Steer = Math.Clamp(v.Steer + ArrowRate * dt, 0f, 1f);
            if (!l && !r) v.Steer += (0f - v.Steer) * Math.Clamp(ArrowReturn * dt, 0f, 1f);
        }
        else if (sWheelControl && steeringWheel != null)
        {
            steeringWheel.TurnBy((c.Right ? 1f : 0f) - (c.Left ? 1f : 0f), c.Stick, dt);
            v.Steer = steeringWheel.GetClampedValue();
        }
    }

    private void Drive(VehicleController v, float dt)
    {
        if (gas) v.Throttle += 3f * dt;
        if (brake && v.Direction == 1 && v.Speed < ThrottleCutSpeed)
        {
            v.Brake += 5f * dt;
            gas = false;
            v.Throttle = 0f;
        }
        v.Throttle = Math.Clamp(v.Throttle, 0f, 1f);
        v.Brake = Math.Clamp(v.Brake, 0f, 1f);
    }
}
