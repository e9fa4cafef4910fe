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
    /// <summary>Steer change per second of an on-screen arrow held with the pointer: full lock in about 0.83 s.</summary>
    public const float ArrowRate = 1.2f;
    /// <summary>How fast the steer eases back once the on-screen arrows are let go (keys: <see cref="KeySteering.Return"/>).</summary>
    public const float ArrowReturn = 5f;

    /// <summary>A real tilt sensor's sensitivity: normal, while drifting, and after a brake release in the tutorial.</summary>
    public const float TiltNormal = 1.5f, TiltDrifting = 2.5f, TiltAfterTutorialBrake = 2.0f;

    /// <summary>The player's car the controls drive; null before the race hands it over and after the finish.</summary>
    public VehicleController? Car { get; private set; }
    public SteeringWheel? Wheel { get; set; }
    /// <summary>The on-screen layouts of the three control types.</summary>
    public SceneObject? TiltLayout { get; set; }
    public SceneObject? ArrowLayout { get; set; }
    public SceneObject? WheelLayout { get; set; }
    /// <summary>The tilt's steering per unit of sideways tilt.</summary>
    public float TiltSensitivity { get; private set; } = TiltNormal;
    /// <summary>Which control steers; <see cref="ControlMode.None"/> until one is chosen.</summary>
    public ControlMode Mode { get; private set; } = ControlMode.None;
    /// <summary>The on-screen arrows are held.</summary>
    public bool LeftHeld { get; set; }
    public bool RightHeld { get; set; }
    public bool BrakeHeld { get; private set; }
    /// <summary>The throttle is being restored after a slow brake.</summary>
    private bool restoringThrottle;

    /// <summary>Keyboard or gamepad asked for nitro, the camera's next view or a pause.</summary>
    public event Action? BoostPressed, CameraPressed, PausePressed;

    /// <summary>
    /// The tutorial: the keys and gamepad work the on-screen controls instead of the car, so a
    /// control its lesson has not enabled does nothing whichever way it is pressed. Steering and
    /// brake keys are reported through <see cref="KeyControl"/> on press and release.
    /// </summary>
    public bool KeysWorkHud { get; set; }
    public event Action<DriverControl, bool>? KeyControl;

    private bool pointerBrake, deviceBrake;
    private DriverControls before;
    /// <summary>The tilt layout's key: which way it is held and for how long (its rate builds up).</summary>
    private int tiltKeyDirection;
    private float tiltKeyHeldFor;
    /// <summary>The arrows last steered from the on-screen buttons, so the steer returns at their rate.</summary>
    private bool steeredByPointer;

    public void TakeCar(VehicleController car)
    {
        Car = car;
        Enabled = true;
    }

    /// <summary>The race is over: the controls let go of the car, which the AI now drives.</summary>
    public void StopDriving()
    {
        Car = null;
        LeftHeld = RightHeld = BrakeHeld = restoringThrottle = false;
        pointerBrake = deviceBrake = false;
        reported = default;
        tiltKeyDirection = 0;
        steeredByPointer = false;
        TiltSensitivity = TiltNormal;
        Enabled = false;
    }

    /// <summary>The saved control type: 0 tilt, 1 arrows, 2 wheel; any other value leaves no steering selected.</summary>
    public void SwitchController(int savedType)
    {
        Mode = savedType is >= (int)ControlMode.Tilt and <= (int)ControlMode.Wheel ? (ControlMode)savedType : ControlMode.None;
        var shown = Mode switch
        {
            ControlMode.Tilt => TiltLayout,
            ControlMode.Arrows => ArrowLayout,
            ControlMode.Wheel => WheelLayout,
            _ => null,
        };
        if (shown == null) return;
        foreach (var layout in new[] { TiltLayout, ArrowLayout, WheelLayout })
            layout?.SetActive(layout == shown);
    }

    /// <summary>The on-screen brake pressed or released.</summary>
    public void Brake(bool state) => SetBrake(ref pointerBrake, state, guideCanDrift: null);

    /// <summary>The tutorial's brake: its lessons decide whether the press drifts.</summary>
    public void Brake(bool state, bool guideCanDrift) => SetBrake(ref pointerBrake, state, guideCanDrift);

    // The brake acts on the first source pressed and lets go when the last one is released,
    // so a key and the on-screen button held together do not fight.
    private void SetBrake(ref bool source, bool state, bool? guideCanDrift)
    {
        bool wasHeld = pointerBrake || deviceBrake;
        source = state;
        bool held = pointerBrake || deviceBrake;
        if (held && !wasHeld) Press(guideCanDrift);
        else if (!held && wasHeld) Release(guideCanDrift.HasValue ? TiltAfterTutorialBrake : TiltNormal);
    }

    private void Press(bool? guideCanDrift)
    {
        BrakeHeld = true;
        var v = Car;
        if (v == null) return;
        bool drift = guideCanDrift ?? (MathF.Abs(v.Steer) >= DriftSteer && v.Speed > DriftSpeed);
        if (drift)
        {
            v.ApplyMode(HandlingMode.Drift);
            TiltSensitivity = TiltDrifting;
        }
        else v.Brake = 1f;
    }

    private void Release(float smooth)
    {
        var v = Car;
        BrakeHeld = false;
        restoringThrottle = true;
        TiltSensitivity = smooth;
        if (v == null) return;
        v.Brake = 0f;
        v.ApplyMode(HandlingMode.Racing);
        v.Handbrake = 0f;
    }

    protected override void OnFrame()
    {
        var read = DriverControls.Read(EngineInput.Bindings, before);
        RaiseRequests(read);
        before = read;

        var v = Car;
        if (v == null) return;
        var controls = read;
        if (KeysWorkHud)
        {
            ReportEdges(read);
            controls = read with { Left = false, Right = false, Brake = false, Stick = 0f };
        }
        else if (controls.Brake != deviceBrake) SetBrake(ref deviceBrake, controls.Brake, guideCanDrift: null);
        // the tutorial hands the arrows and the brake to the HUD, never the tilt made up from the keys
        Steer(v, Mode == ControlMode.Tilt ? read : controls, Time.DeltaTime);
        Drive(v, Time.DeltaTime);
    }

    private DriverControls reported;

    private void ReportEdges(DriverControls now)
    {
        if (now.LeftArrow != reported.LeftArrow) KeyControl?.Invoke(DriverControl.SteerLeft, now.LeftArrow);
        if (now.RightArrow != reported.RightArrow) KeyControl?.Invoke(DriverControl.SteerRight, now.RightArrow);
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
        int keys = (c.Right ? 1 : 0) - (c.Left ? 1 : 0);
        float keyLock = v.Mode == HandlingMode.Drift ? KeySteering.DriftLock : 1f;
        switch (Mode)
        {
            // the made-up tilt is the device in the player's hand: it moves in a frozen tutorial lesson too
            case ControlMode.Tilt: SteerByTilt(v, c, keys, keyLock, Time.UnscaledDeltaTime); break;
            case ControlMode.Arrows: SteerByArrows(v, c, keys, keyLock, dt); break;
            case ControlMode.Wheel when Wheel != null:
                Wheel.TurnBy(keys, c.Stick, dt);
                v.Steer = Wheel.GetClampedValue();
                break;
        }
    }

    /// <summary>A real tilt sensor steers by its sensitivity; without one, the stick and the keys stand in for it.</summary>
    private void SteerByTilt(VehicleController v, DriverControls c, int keys, float keyLock, float dt)
    {
        tiltKeyHeldFor = keys != 0 && keys == tiltKeyDirection ? tiltKeyHeldFor + dt : dt;
        tiltKeyDirection = keys;
        if (EngineInput.Acceleration is { } sensor) v.Steer = sensor.X * TiltSensitivity;
        else if (c.Stick != 0f) v.Steer = c.Stick;
        else if (keys != 0) v.Steer = KeySteering.Towards(v.Steer, keys, KeySteering.TiltRateAfter(tiltKeyHeldFor), keyLock, dt);
        else v.Steer = KeySteering.Ease(v.Steer, 0f, KeySteering.Return, dt);
    }

    /// <summary>The on-screen arrows keep their own, slower rate; keys and the d-pad aim quicker, the stick directly.</summary>
    private void SteerByArrows(VehicleController v, DriverControls c, int keys, float keyLock, float dt)
    {
        if (LeftHeld || RightHeld)
        {
            if (LeftHeld) v.Steer = Math.Clamp(v.Steer - ArrowRate * dt, -1f, 0f);
            if (RightHeld) v.Steer = Math.Clamp(v.Steer + ArrowRate * dt, 0f, 1f);
            steeredByPointer = true;
            return;
        }
        if (c.Stick != 0f) v.Steer = c.Stick;
        else if (keys != 0) v.Steer = KeySteering.Towards(v.Steer, keys, KeySteering.ArrowRate, keyLock, dt);
        else
        {
            v.Steer = KeySteering.Ease(v.Steer, 0f, steeredByPointer ? ArrowReturn : KeySteering.Return, dt);
            return;
        }
        steeredByPointer = false;
    }

    private void Drive(VehicleController v, float dt)
    {
        if (restoringThrottle) v.Throttle += 3f * dt;
        if (BrakeHeld && v.Direction == 1 && v.Speed < ThrottleCutSpeed)
        {
            v.Brake += 5f * dt;
            restoringThrottle = false;
            v.Throttle = 0f;
        }
        v.Throttle = Math.Clamp(v.Throttle, 0f, 1f);
        v.Brake = Math.Clamp(v.Brake, 0f, 1f);
    }
}
