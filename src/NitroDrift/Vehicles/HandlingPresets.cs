namespace NitroDrift.Vehicles;

/// <summary>What switching a car into each handling mode sets.</summary>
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
        car.HighSpeedSteerAngleAtSpeed = Math.Clamp(car.HighSpeedSteerAngleAtSpeed, 100f, MathF.Max(100f, car.MaxSpeed));
        car.CounterSteering = true;
        car.EngineTorque = MathF.Max(car.EngineTorque, 5000f);
        car.AntiRollFront = MathF.Max(car.AntiRollFront, 3500f);
        car.AntiRollRear = MathF.Max(car.AntiRollRear, 3500f);
        car.Mode = HandlingMode.Drift;
    }
}
