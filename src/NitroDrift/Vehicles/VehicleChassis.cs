using NitroDrift.Engine;

namespace NitroDrift.Vehicles;

/// <summary>
/// Runs a car's wheels every fixed step, also while its <see cref="VehicleController"/> is
/// switched off (the countdown): then the car stands on its suspension with the brakes on.
/// Added by the controller when it wakes.
/// </summary>
[ExecutionOrder(VehicleHookOrder.Chassis)]
public sealed class VehicleChassis : Behaviour
{
    internal VehicleController? Controller;

    protected override void OnPhysicsStep() => Controller?.StepChassis(Time.DeltaTime);
}
