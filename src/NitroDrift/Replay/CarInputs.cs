using NitroDrift.Vehicles;

namespace NitroDrift.Replay;

/// <summary>
/// What the wheels of the player's car use in one physics step: throttle, steering, brake,
/// handbrake and the handling mode. Each value is kept to 1/32767 of its range (two bytes): the
/// race itself drives on the rounded values, so a replay fed these values repeats it bit for bit.
/// </summary>
public readonly record struct CarInputs(short Throttle, short Steer, short Brake, short Handbrake, HandlingMode Mode)
{
    /// <summary>Steps of one full range (0..1) of an input.</summary>
    public const float Scale = 32767f;

    public static CarInputs Of(VehicleController car) =>
        new(Quantize(car.Throttle), Quantize(car.Steer), Quantize(car.Brake), Quantize(car.Handbrake), car.Mode);

    /// <summary>Puts these inputs on the car; the mode only when it differs (a mode change resets the handling).</summary>
    public void ApplyTo(VehicleController car)
    {
        if (car.Mode != Mode) car.ApplyMode(Mode);
        car.Throttle = Throttle / Scale;
        car.Steer = Steer / Scale;
        car.Brake = Brake / Scale;
        car.Handbrake = Handbrake / Scale;
    }

    private static short Quantize(float value) => (short)MathF.Round(Math.Clamp(value, -1f, 1f) * Scale);
}
