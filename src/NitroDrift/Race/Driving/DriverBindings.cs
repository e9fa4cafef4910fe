using NitroDrift.Engine;

namespace NitroDrift.Race.Driving;

/// <summary>
/// Which keys and gamepad controls drive the race. The left stick tilts (tilt layout) and turns
/// the wheel (wheel layout); in the arrow layout a stick pushed past half way counts as an arrow.
/// </summary>
public static class DriverBindings
{
    public static readonly Key[] SteerLeftKeys = { Key.Left, Key.A };
    public static readonly Key[] SteerRightKeys = { Key.Right, Key.D };
    public static readonly Key[] BrakeKeys = { Key.Space, Key.S };
    public static readonly Key[] BoostKeys = { Key.LeftShift, Key.RightShift, Key.N };
    public static readonly Key[] CameraKeys = { Key.C };
    public static readonly Key[] PauseKeys = { Key.Escape };

    public static readonly GamepadButton[] SteerLeftButtons = { GamepadButton.DpadLeft };
    public static readonly GamepadButton[] SteerRightButtons = { GamepadButton.DpadRight };
    public static readonly GamepadButton[] BrakeButtons = { GamepadButton.South, GamepadButton.LeftShoulder };
    public static readonly GamepadButton[] BoostButtons = { GamepadButton.West, GamepadButton.RightShoulder };
    public static readonly GamepadButton[] CameraButtons = { GamepadButton.Select };
    public static readonly GamepadButton[] PauseButtons = { GamepadButton.Start };

    public const GamepadAxis BrakeTrigger = GamepadAxis.LeftTrigger;
    public const GamepadAxis BoostTrigger = GamepadAxis.RightTrigger;
    public const GamepadAxis Stick = GamepadAxis.LeftX;

    /// <summary>A trigger counts as pulled past this.</summary>
    public const float TriggerPull = 0.5f;
    /// <summary>In the arrow layout the stick counts as an arrow past this.</summary>
    public const float StickArrow = 0.5f;
}
