/*
 * Checks how arrows, the on-screen wheel, keys and gamepad become the car's steering, throttle,
 * brake and handling mode, and how they raise boost, camera and pause requests. The constructor
 * puts one car at full throttle on flat ground and hands it, with a wheel and three layouts, to an
 * InputSystem. A test picks a layout with SwitchController, sets an input, and steps the engine,
 * because held inputs are applied frame by frame. DriveTo comes first where the brake's effect
 * depends on speed.
 */
using System.Numerics;
using NitroDrift.Content.Controls;
using NitroDrift.Engine;
using NitroDrift.Race.Driving;
using NitroDrift.Vehicles;
using static NitroDrift.Tests.Vehicles.TestTrack;

namespace NitroDrift.Tests.Race.Driving;

/// <summary>The player's car driven through the driver input on flat ground, one frame per fixed step.</summary>
public sealed class InputSystemTests
{
    private readonly SimulatedInput sim;
    private readonly VehicleController car;
    private readonly InputSystem input;
    private readonly SteeringWheel wheel;

    public InputSystemTests()
    {
        Fresh();
        // The tests press keys, buttons and axes on this object, the same backend the engine's
        // input reads. The cast fails if another backend is in place.
        sim = (SimulatedInput)Engine.Input.Backend;
        Engine.Input.Bindings = DefaultControls.Table();   // as the settings put it in place at start-up
        Flat();
        car = Car(new Vector3(0, 0.6f, 0));
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var wheelImage = new SceneObject("Wheel", canvas.Transform).AddComponent<Image>();
        RectTransform.Of(wheelImage.SceneObject).Place(new Vector2(0.2f, 0.3f), new Vector2(0.5f, 0.5f), new Vector2(240, 240), Vector2.Zero);
        wheel = wheelImage.SceneObject.AddComponent<SteeringWheel>();
        wheel.Graphic = wheelImage;
        var holder = new SceneObject("InputSystem");
        input = holder.AddComponent<InputSystem>();
        input.TakeCar(car);
        input.Wheel = wheel;
        // SwitchingTheControlTypeShowsOnlyItsLayout tells the layouts apart by these names, so its
        // data has to change with them.
        input.TiltLayout = new SceneObject("gControll");
        input.ArrowLayout = new SceneObject("aControll");
        input.WheelLayout = new SceneObject("wControll");
        car.Throttle = 1f;   // the race releases the car at full throttle
    }

    /// <summary>
    /// Rounds to whole frames, since a quotient that lands just under a whole number would lose a
    /// frame if it were cut off.
    /// </summary>
    private static void Run(float seconds) => GameEngine.Step((int)MathF.Round(seconds / Step), Step);

    /// <summary>
    /// Stops on the first frame at or above the speed, and fails the test after 1500 frames instead
    /// of looping on.
    /// </summary>
    private void DriveTo(float kmh) => Assert.True(GameEngine.StepUntil(() => car.Speed >= kmh, 1500, Step), $"never reached {kmh} km/h");

    [Fact]
    public void AHeldArrowReachesFullLockInAboutPoint83SecondsAndTheOtherArrowJumpsToStraight()
    {
        input.SwitchController(1);
        input.LeftHeld = true;
        // Full lock in 0.83 s is about 1.2 of steer per second, so 0.78 s gives roughly 0.94. The
        // further 0.06 s would give 1.01, which is held at 1.
        Run(0.78f);
        Assert.InRange(car.Steer, -0.97f, -0.9f);
        Run(0.06f);
        Assert.Equal(-1f, car.Steer);

        input.LeftHeld = false;
        input.RightHeld = true;
        // One frame with the other arrow takes the steer from -1 straight to 0. From there it
        // ramps at the same rate, so 0.2 s gives about 0.24.
        Run(Step);
        Assert.Equal(0f, car.Steer);
        Run(0.2f);
        Assert.InRange(car.Steer, 0.2f, 0.3f);

        input.RightHeld = false;
        Run(1f);
        Assert.InRange(car.Steer, 0f, 0.01f);   // let go, the arrows ease back to straight
    }

    [Fact]
    public void InTheTiltLayoutATapIsASmallCorrectionAndAHeldKeyInADriftAsksForPartLock()
    {
        input.SwitchController(0);
        DriveTo(60f);
        sim.SetKey(Key.Right, true);
        // The key is let go while the steer is still ramping, so the tap never gets near full
        // lock.
        Run(0.1f);
        sim.SetKey(Key.Right, false);
        Assert.InRange(car.Steer, 0.08f, 0.3f);
        Run(0.3f);
        Assert.InRange(car.Steer, 0f, 0.01f);

        sim.SetKey(Key.Left, true);
        // Long enough for the key's ramp to end, so the drift below starts from full lock and the
        // drop to DriftLock can be seen.
        Run(0.4f);
        Assert.Equal(-1f, car.Steer);
        sim.SetKey(Key.Space, true);   // brake while steered at speed: a drift
        Run(0.3f);
        Assert.Equal(HandlingMode.Drift, car.Mode);
        Assert.Equal(-KeySteering.DriftLock, car.Steer, 2);
        sim.SetKey(Key.Left, false);
        // Space is still down, so only the steering device changes: DriftLock limits the key, not
        // the stick.
        sim.SetAxis(GamepadAxis.LeftX, -1f);   // the stick's full travel is still full lock
        Run(Step * 2);
        Assert.Equal(-1f, car.Steer);
    }

    [Fact]
    public void BrakingWithoutSteeringAtSpeedBrakesFullyAndKeepsTheThrottle()
    {
        input.SwitchController(1);
        // 35 lies between the two thresholds the brake tests use: above 30, where a held brake
        // cuts the throttle, and below 40, where steering turns braking into a drift.
        DriveTo(35f);
        input.Brake(true);
        Assert.Equal(1f, car.Brake);
        Assert.Equal(HandlingMode.Racing, car.Mode);
        // Brake sets the car's brake within the call, but the throttle is settled per frame, so a
        // frame has to pass before checking that it was kept.
        Run(Step);
        Assert.Equal(1f, car.Throttle);
    }

    [Fact]
    public void BrakingWhileSteeringAbove40DriftsWithoutBrakeInputUntilReleased()
    {
        input.SwitchController(0);
        DriveTo(50f);
        // Written straight to the car and used before the next frame, so the input system cannot
        // overwrite it. Even this slight steer counts as steering.
        car.Steer = 0.05f;
        input.Brake(true);
        Assert.Equal(HandlingMode.Drift, car.Mode);
        Assert.Equal(0f, car.Brake);
        // A drift raises the tilt sensitivity from 1.5 to 2.5, and letting go of the brake has to
        // bring it back.
        Assert.Equal(2.5f, input.TiltSensitivity);

        input.Brake(false);
        Assert.Equal(HandlingMode.Racing, car.Mode);
        Assert.Equal(1.5f, input.TiltSensitivity);
    }

    [Fact]
    public void AHeldBrakeCutsTheThrottleBelow30AndReleasingBringsItBackInAThirdOfASecond()
    {
        input.SwitchController(1);
        DriveTo(35f);
        input.Brake(true);
        Assert.True(GameEngine.StepUntil(() => car.Throttle == 0f, 200, Step));
        Assert.True(car.Speed < InputSystem.ThrottleCutSpeed);
        Assert.True(GameEngine.StepUntil(() => car.Speed < 1f, 500, Step), "the car should come to a stop");

        input.Brake(false);
        // Coming back in a third of a second means 3 per second: 0.3 s gives 0.9, and 0.34 s would
        // give 1.02, which is held at 1.
        Run(0.3f);
        Assert.InRange(car.Throttle, 0.85f, 0.95f);
        Run(0.04f);
        Assert.Equal(1f, car.Throttle);
        Assert.Equal(0f, car.Brake);
    }

    [Fact]
    public void TheWheelSpringsBackToCentreInAnEighthOfASecondAndIgnoresDragsNearItsCentre()
    {
        input.SwitchController(2);
        Run(Step);
        var c = wheel.Centre;
        // From the top of the rim to its right side is a quarter turn clockwise, which counts as
        // plus 90 degrees.
        wheel.PressDown(c + new Vector2(0, 100));
        wheel.DragTo(c + new Vector2(100, 0));
        Assert.Equal(90f, wheel.Angle, 1);
        // This point is about 15.6 from the centre and some 40 degrees further round. Taken as a
        // drag it would turn the wheel to about 130.
        wheel.DragTo(c + new Vector2(12, -10));   // inside the dead zone: no turn
        Assert.Equal(90f, wheel.Angle, 1);

        wheel.Angle = 200f;
        wheel.Release(c + new Vector2(10, 10));
        // 200 degrees in an eighth of a second is 1600 a second, so 0.06 s leaves about 104. After
        // 0.14 s in all the wheel is at rest on exactly 0.
        Run(0.06f);
        Assert.InRange(wheel.Angle, 80f, 120f);
        Run(0.08f);
        Assert.Equal(0f, wheel.Angle);
        Assert.Equal(0f, car.Steer);
    }

    [Fact]
    public void DraggingTheWheelWithThePointerSteersTheCar()
    {
        input.SwitchController(2);
        Run(Step);
        var c = wheel.Centre;
        UiTestDriver.MoveTo(c + new Vector2(0, 100));
        UiTestDriver.Press();
        // Ten moves of 9 degrees each follow the rim as a hand would.
        for (int i = 1; i <= 10; i++)
        {
            float a = i / 10f * MathF.PI / 2f;   // round the rim from the top to the right
            UiTestDriver.MoveTo(c + 100 * new Vector2(MathF.Sin(a), MathF.Cos(a)));
        }
        Assert.InRange(wheel.Angle, 80f, 91f);
        // A quarter turn gives a little under half lock, so full lock needs more than half a turn
        // of the wheel.
        Assert.InRange(car.Steer, 0.4f, 0.46f);
        UiTestDriver.Release();
        Assert.False(wheel.IsHeld);
    }

    /// <summary>
    /// Tells a theory how to read the integer that comes with it: as a Key, as a GamepadButton, or
    /// for Stick as described where it is used.
    /// </summary>
    public enum Device { Key, Button, Stick }

    [Theory]
    [InlineData(1, Device.Key, (int)Key.Left, -1)]
    [InlineData(1, Device.Key, (int)Key.D, 1)]
    [InlineData(1, Device.Button, (int)GamepadButton.DpadLeft, -1)]
    [InlineData(1, Device.Stick, 1, 1)]
    [InlineData(0, Device.Key, (int)Key.A, -1)]
    [InlineData(0, Device.Key, (int)Key.Right, 1)]
    [InlineData(0, Device.Stick, -1, -1)]
    [InlineData(2, Device.Key, (int)Key.Left, -1)]
    [InlineData(2, Device.Key, (int)Key.D, 1)]
    [InlineData(2, Device.Stick, 1, 1)]
    public void KeysAndGamepadSteerEveryControlType(int controlType, Device device, int which, int sign)
    {
        input.SwitchController(controlType);
        switch (device)
        {
            case Device.Key: sim.SetKey((Key)which, true); break;
            case Device.Button: sim.SetButton((GamepadButton)which, true); break;
            // Here the integer is the stick's position, -1 or 1 on the LeftX axis. In Hold the
            // same device takes it as the axis to move.
            case Device.Stick: sim.SetAxis(GamepadAxis.LeftX, which); break;
        }
        Run(0.1f);
        Assert.Equal(sign, MathF.Sign(car.Steer));
        // Checked after 0.1 s, while a key is still ramping; the stick is exempt because its
        // position is taken over directly.
        Assert.True(MathF.Abs(car.Steer) < 0.95f || device == Device.Stick, "keys ramp, they do not jump");
        // Longer than the slowest ramp, the arrows' 0.83 s, so each device must have reached full
        // lock.
        Run(1f);
        Assert.Equal(sign, car.Steer, 2);
    }

    [Theory]
    [InlineData(Device.Key, (int)Key.Space)]
    [InlineData(Device.Key, (int)Key.S)]
    [InlineData(Device.Button, (int)GamepadButton.South)]
    [InlineData(Device.Stick, (int)GamepadAxis.LeftTrigger)]
    public void KeysAndGamepadBrake(Device device, int which)
    {
        input.SwitchController(1);
        DriveTo(35f);
        Hold(device, which, true);
        // Keys and gamepad are polled, so unlike a call to Brake they need a frame before the
        // brake changes, both on and off.
        Run(Step);
        Assert.True(input.BrakeHeld);
        Assert.Equal(1f, car.Brake);
        Hold(device, which, false);
        Run(Step);
        Assert.False(input.BrakeHeld);
        Assert.Equal(0f, car.Brake);
    }

    [Fact]
    public void TheOnScreenBrakeAndAKeyHeldTogetherLetGoOnlyWhenBothAreUp()
    {
        input.SwitchController(1);
        DriveTo(35f);
        input.Brake(true);
        sim.SetKey(Key.Space, true);
        Run(Step);
        // No frame runs before the next check, so the call itself must take account of the key.
        // One shared flag would drop the brake here with the key still down.
        input.Brake(false);
        Assert.True(input.BrakeHeld);
        sim.SetKey(Key.Space, false);
        Run(Step);
        Assert.False(input.BrakeHeld);
    }

    [Theory]
    [InlineData(Device.Key, (int)Key.LeftShift, "boost")]
    [InlineData(Device.Key, (int)Key.N, "boost")]
    [InlineData(Device.Stick, (int)GamepadAxis.RightTrigger, "boost")]
    [InlineData(Device.Button, (int)GamepadButton.RightShoulder, "boost")]
    [InlineData(Device.Key, (int)Key.C, "camera")]
    [InlineData(Device.Button, (int)GamepadButton.Select, "camera")]
    [InlineData(Device.Key, (int)Key.Escape, "pause")]
    [InlineData(Device.Button, (int)GamepadButton.Start, "pause")]
    public void KeysAndGamepadAskForNitroCameraAndPauseOncePerPress(Device device, int which, string expected)
    {
        // All three requests go into one list, so a second call or a request of the wrong kind
        // fails the comparison as well.
        var asked = new List<string>();
        input.BoostPressed += () => asked.Add("boost");
        input.CameraPressed += () => asked.Add("camera");
        input.PausePressed += () => asked.Add("pause");
        Hold(device, which, true);
        // Held over many frames: the request belongs to the press, not to each frame the input is
        // down.
        Run(0.2f);
        Hold(device, which, false);
        Run(Step);
        Assert.Equal(new[] { expected }, asked);
    }

    [Fact]
    public void TheWindowLosingFocusAsksForAPause()
    {
        int pauses = 0;
        input.PausePressed += () => pauses++;
        // One focused frame comes first, so that losing focus is a change. Staying unfocused for
        // 0.1 s must not ask again.
        Run(Step);
        sim.WindowFocused = false;
        Run(0.1f);
        Assert.Equal(1, pauses);
    }

    [Theory]
    [InlineData(0, "gControll")]
    [InlineData(1, "aControll")]
    [InlineData(2, "wControll")]
    [InlineData(7, "")]
    public void SwitchingTheControlTypeShowsOnlyItsLayout(int type, string shown)
    {
        input.SwitchController(type);
        // For type 7, which names no layout, the loop leaves the layouts' state open and the check
        // is that the mode becomes None.
        foreach (var layout in new[] { input.TiltLayout!, input.ArrowLayout!, input.WheelLayout! })
            Assert.Equal(layout.Name == shown || shown == "" && layout.ActiveSelf, layout.ActiveSelf);
        Assert.Equal(type is >= 0 and <= 2 ? (ControlMode)type : ControlMode.None, input.Mode);
    }

    private void Hold(Device device, int which, bool down)
    {
        switch (device)
        {
            case Device.Key: sim.SetKey((Key)which, down); break;
            case Device.Button: sim.SetButton((GamepadButton)which, down); break;
            // The integer is the axis here, which lets one method pull either trigger; releasing
            // puts the axis back to 0.
            case Device.Stick: sim.SetAxis((GamepadAxis)which, down ? 1f : 0f); break;
        }
    }
}
