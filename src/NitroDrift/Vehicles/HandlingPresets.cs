namespace NitroDrift.Vehicles;

/// <summary>
/// What switching a car into each handling mode sets. The two undo each other completely: what
/// drifting changes for its duration (a floor under the engine torque, softer anti-roll, the
/// speed at which the high-speed lock applies) is applied by the driving model while the mode is
/// Drift and never written over the car's own values.
/// </summary>
public static class HandlingPresets
{
    public static void Apply(VehicleController car, HandlingMode mode)
    {
        if (mode == HandlingMode.Racing) ApplyRacing(car);
        else ApplyDrift(car);
    }

    private static void ApplyRacing(VehicleController car)
    {
        car.Friction = TyreFriction.Racing;
        car.RearDriveShare = 0.6f;
        car.ABS = car.TCS = car.ESP = car.SteeringHelper = true;
        car.TractionHelper = true;
        car.CounterSteering = false;
        car.HighSpeedSteerAngle = 25f;
        car.SteerHelperStrength = Math.Clamp(car.SteerHelperStrength, 0.25f, 1f);
        car.TractionHelperStrength = Math.Clamp(car.TractionHelperStrength, 0.25f, 1f);
        car.AntiRollFront = MathF.Max(car.AntiRollFront, 10000f);
        car.AntiRollRear = MathF.Max(car.AntiRollRear, 10000f);
        car.Mode = HandlingMode.Racing;
        if (car.RacingTorque is float torque) car.EngineTorque = torque;
    }

    private static void ApplyDrift(VehicleController car)
    {
        car.Friction = TyreFriction.Drift;
        car.RearDriveShare = 1f;   // all the torque goes to the sliding end
        car.ABS = car.TCS = car.ESP = false;
        car.SteeringHelper = true;
        car.TractionHelper = true;
        car.HighSpeedSteerAngle = 60f;
        car.CounterSteering = true;
        car.Mode = HandlingMode.Drift;
    }
}
