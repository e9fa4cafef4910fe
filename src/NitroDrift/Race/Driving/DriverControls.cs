using NitroDrift.Engine;
using static NitroDrift.Race.Driving.DriverBindings;
using EngineInput = NitroDrift.Engine.Input;

namespace NitroDrift.Race.Driving;

/// <summary>What keyboard and gamepad ask of the car this frame (the on-screen controls come apart).</summary>
public readonly record struct DriverControls(bool Left, bool Right, bool Brake, bool Boost, bool Camera, bool Pause, float Stick)
{
    public static DriverControls Read()
    {
        float stick = EngineInput.GetAxis(DriverBindings.Stick);
        return new DriverControls(
            Left: Held(SteerLeftKeys, SteerLeftButtons) || stick < -StickArrow,
            Right: Held(SteerRightKeys, SteerRightButtons) || stick > StickArrow,
            Brake: Held(BrakeKeys, BrakeButtons) || EngineInput.GetAxis(BrakeTrigger) > TriggerPull,
            Boost: Held(BoostKeys, BoostButtons) || EngineInput.GetAxis(BoostTrigger) > TriggerPull,
            Camera: Held(CameraKeys, CameraButtons),
            Pause: Held(PauseKeys, PauseButtons),
            Stick: MathF.Abs(stick) > StickDeadZone ? Math.Clamp(stick, -1f, 1f) : 0f);
    }

    private static bool Held(Key[] keys, GamepadButton[] buttons)
    {
        foreach (var k in keys) if (EngineInput.GetKey(k)) return true;
        foreach (var b in buttons) if (EngineInput.GetButton(b)) return true;
        return false;
    }
}
