namespace NitroDrift.Vehicles;

/// <summary>
/// Where a car's behaviours run in each hook pass (<see cref="Engine.ExecutionOrderAttribute"/>):
/// whatever sets a car's throttle, steering and brakes runs before the wheels step, so the step
/// uses this step's inputs whichever behaviour was enabled first.
/// </summary>
public static class VehicleHookOrder
{
    /// <summary>Drivers: the AI, the player's input, autopilots.</summary>
    public const int Driver = -100;
    /// <summary>The wheels and the body's forces.</summary>
    public const int Chassis = 0;
    /// <summary>Followers of the car's pose: cameras, effects.</summary>
    public const int Follower = 100;
}
