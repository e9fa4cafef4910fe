using System.Numerics;
using NitroDrift.Content.Controls;
using NitroDrift.Engine;
using NitroDrift.Vehicles;
using NitroDrift.Vehicles.Proving;
using EngineInput = NitroDrift.Engine.Input;

namespace NitroDrift.Race.Driving;

/// <summary>
/// Steering response through the real input path: a car on the proving ground at a held speed,
/// driven by the race's driver input in one control layout, a key, d-pad button or the stick held
/// as a device would send it (the simulated input backend), headless and the same on every run.
/// </summary>
public static class SteeringResponseProbe
{
    public enum Device { Key, DpadButton, Stick }

    private const float Step = 0.02f;
    private const float HoldSeconds = 3f, ReleaseSeconds = 2f;
    /// <summary>The end of the hold the steady steer and yaw rate are averaged over.</summary>
    private const float SteadyWindow = 0.5f;
    /// <summary>Once let go, below this share of the held yaw rate the car counts as no longer turning.</summary>
    private const float StraightShare = 0.1f;

    public static SteeringResponse Measure(HandlingProbe.CarFactory spawn, int controlType, Device device, float kmh = 100f)
    {
        var car = HandlingProbe.Ground(spawn);
        EngineInput.Bindings = DefaultControls.Table();
        var input = Driver(car, controlType);
        var sim = (SimulatedInput)EngineInput.Backend;
        car.Throttle = 1f;
        for (int i = 0; i < 2000 && car.Speed < kmh; i++) Frame(car, kmh);
        for (float t = 0f; t < 1f; t += Step) Frame(car, kmh);

        var steer = new List<float>();
        var yaw = new List<float>();
        Press(sim, device, true);
        for (float t = 0f; t < HoldSeconds; t += Step)
        {
            Frame(car, kmh);
            steer.Add(car.Steer);
            yaw.Add(YawRate(car));
        }
        int window = (int)(SteadyWindow / Step);
        float steadySteer = steer.TakeLast(window).Average();
        float steadyYaw = yaw.TakeLast(window).Average();
        float fullLock = FirstTime(steer, s => MathF.Abs(s) >= 0.99f);
        float yaw90 = FirstTime(yaw, y => MathF.Abs(y) >= 0.9f * MathF.Abs(steadyYaw));

        Press(sim, device, false);
        var afterSteer = new List<float>();
        var afterYaw = new List<float>();
        for (float t = 0f; t < ReleaseSeconds; t += Step)
        {
            Frame(car, kmh);
            afterSteer.Add(car.Steer);
            afterYaw.Add(YawRate(car));
        }
        float centred = FirstTime(afterSteer, s => MathF.Abs(s) < 0.01f);
        float straight = FirstTime(afterYaw, y => MathF.Abs(y) < StraightShare * MathF.Abs(steadyYaw));
        input.StopDriving();
        return new SteeringResponse(fullLock, yaw90, steadySteer, centred, straight);
    }

    /// <summary>The race's driver input on the car, with bare stand-in layouts and an on-screen wheel.</summary>
    private static InputSystem Driver(VehicleController car, int controlType)
    {
        var holder = new SceneObject("InputSystem");
        var input = holder.AddComponent<InputSystem>();
        input.TiltLayout = new SceneObject("gControll");
        input.ArrowLayout = new SceneObject("aControll");
        input.WheelLayout = new SceneObject("wControll");
        input.Wheel = new SceneObject("SteeringWheel").AddComponent<SteeringWheel>();
        input.TakeCar(car);
        input.SwitchController(controlType);
        return input;
    }

    private static void Press(SimulatedInput sim, Device device, bool down)
    {
        switch (device)
        {
            case Device.Key: sim.SetKey(Key.Right, down); break;
            case Device.DpadButton: sim.SetButton(GamepadButton.DpadRight, down); break;
            default: sim.SetAxis(GamepadAxis.LeftX, down ? 1f : 0f); break;
        }
    }

    // The throttle holds the speed, as a player's automatic throttle would hold it on a long bend.
    private static void Frame(VehicleController car, float kmh)
    {
        car.Throttle = Math.Clamp(0.5f + (kmh - car.Speed) * 0.25f, 0f, 1f);
        GameEngine.Step(1, Step);
    }

    private static float YawRate(VehicleController car) => Vector3.Dot(car.Body.AngularVelocity, Vector3.UnitY);

    /// <summary>Seconds into the samples when the condition first held; NaN when it never did.</summary>
    private static float FirstTime(List<float> samples, Func<float, bool> condition)
    {
        for (int i = 0; i < samples.Count; i++)
            if (condition(samples[i])) return (i + 1) * Step;
        return float.NaN;
    }
}
