using NitroDrift.Content.Controls;
using NitroDrift.Engine;
using static NitroDrift.Race.Driving.DriverAxes;
using EngineInput = NitroDrift.Engine.Input;

namespace NitroDrift.Race.Driving;

/// <summary>
/// What keyboard and gamepad ask of the car this frame (the on-screen controls come apart), read
/// through the binding table. Steering keys and brake are held states, the stick its steer (see
/// <see cref="DriverAxes.StickSteer"/>); boost, camera and pause are presses of this frame, so a
/// key a screen has already taken (Esc closing the pause menu) does not also act on the race.
/// </summary>
public readonly record struct DriverControls(bool Left, bool Right, bool Brake, bool Boost, bool Camera, bool Pause,
    float Stick, bool BoostTriggerHeld)
{
    /// <summary>Reads this frame; <paramref name="before"/> is last frame's reading (for the trigger's pull).</summary>
    public static DriverControls Read(BindingTable bindings, DriverControls before)
    {
        bool trigger = EngineInput.GetAxis(BoostTrigger) > TriggerPull;
        return new DriverControls(
            Left: bindings.Held(ControlActions.SteerLeft),
            Right: bindings.Held(ControlActions.SteerRight),
            Brake: bindings.Held(ControlActions.Brake) || EngineInput.GetAxis(BrakeTrigger) > TriggerPull,
            Boost: bindings.Pressed(ControlActions.Boost) || trigger && !before.BoostTriggerHeld,
            Camera: bindings.Pressed(ControlActions.Camera),
            Pause: bindings.Pressed(ControlActions.Pause),
            Stick: StickSteer(EngineInput.GetAxis(DriverAxes.Stick)),
            BoostTriggerHeld: trigger);
    }

    /// <summary>Keys, d-pad or the stick pushed past half way, as the tutorial's on-screen arrows count them.</summary>
    public bool LeftArrow => Left || Stick < -StickArrow;
    public bool RightArrow => Right || Stick > StickArrow;
}
