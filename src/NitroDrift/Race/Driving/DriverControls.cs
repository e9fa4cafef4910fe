using NitroDrift.Engine;
using static NitroDrift.Race.Driving.DriverBindings;
using EngineInput = NitroDrift.Engine.Input;

namespace NitroDrift.Race.Driving;

/// <summary>
/// What keyboard and gamepad ask of the car this frame (the on-screen controls come apart).
/// Steering and brake are held states; boost, camera and pause are presses of this frame, so a
/// key a screen has already taken (Esc closing the pause menu) does not also act on the race.
/// </summary>
public readonly record struct DriverControls(bool Left, bool Right, bool Brake, bool Boost, bool Camera, bool Pause,
    float Stick, bool BoostTriggerHeld)
{
    /// <summary>Reads this frame; <paramref name="before"/> is last frame's reading (for the trigger's pull).</summary>
    public static DriverControls Read(DriverControls before)
    {
        float stick = EngineInput.GetAxis(DriverBindings.Stick);
        bool trigger = EngineInput.GetAxis(BoostTrigger) > TriggerPull;
        return new DriverControls(
            Left: Held(SteerLeftKeys, SteerLeftButtons) || stick < -StickArrow,
            Right: Held(SteerRightKeys, SteerRightButtons) || stick > StickArrow,
            Brake: Held(BrakeKeys, BrakeButtons) || EngineInput.GetAxis(BrakeTrigger) > TriggerPull,
            Boost: Pressed(BoostKeys, BoostButtons) || trigger && !before.BoostTriggerHeld,
            Camera: Pressed(CameraKeys, CameraButtons),
            Pause: Pressed(PauseKeys, PauseButtons),
            Stick: MathF.Abs(stick) > Engine.Input.StickDeadZone ? Math.Clamp(stick, -1f, 1f) : 0f,
            BoostTriggerHeld: trigger);
    }

    private static bool Held(Key[] keys, GamepadButton[] buttons)
    {
        foreach (var k in keys) if (EngineInput.GetKey(k)) return true;
        foreach (var b in buttons) if (EngineInput.GetButton(b)) return true;
        return false;
    }

    private static bool Pressed(Key[] keys, GamepadButton[] buttons)
    {
        foreach (var k in keys) if (EngineInput.GetKeyDown(k)) return true;
        foreach (var b in buttons) if (EngineInput.GetButtonDown(b)) return true;
        return false;
    }
}
