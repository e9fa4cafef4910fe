using NitroDrift.Engine;

namespace NitroDrift.Race.Driving;

/// <summary>
/// The gamepad's analogue controls of the race, which are not rebound: the left stick steers in
/// every layout, the left trigger brakes and the right trigger boosts. Keys and buttons come from
/// the binding table (<see cref="Input.Bindings"/>).
/// </summary>
public static class DriverAxes
{
    public const GamepadAxis BrakeTrigger = GamepadAxis.LeftTrigger;
    public const GamepadAxis BoostTrigger = GamepadAxis.RightTrigger;
    public const GamepadAxis Stick = GamepadAxis.LeftX;

    /// <summary>A trigger counts as pulled past this.</summary>
    public const float TriggerPull = 0.5f;
    /// <summary>For the tutorial's on-screen arrows the stick counts as an arrow past this.</summary>
    public const float StickArrow = 0.5f;

    /// <summary>
    /// The stick's steer: 0 inside the dead zone, then rising evenly to full lock at full travel
    /// (the dead zone's edge is straight ahead, not a jump to 15 %).
    /// </summary>
    public static float StickSteer(float raw)
    {
        float a = MathF.Abs(raw);
        if (a <= Input.StickDeadZone) return 0f;
        return MathF.Sign(raw) * MathF.Min(1f, (a - Input.StickDeadZone) / (1f - Input.StickDeadZone));
    }
}
