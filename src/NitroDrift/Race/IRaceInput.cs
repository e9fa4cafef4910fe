using NitroDrift.Vehicles;

namespace NitroDrift.Race;

/// <summary>The player's driver input as the race hands the car to it and takes it back.</summary>
public interface IRaceInput
{
    /// <summary>From now on the controls drive this car (set at scene start, before the release).</summary>
    void TakeCar(VehicleController car);
    /// <summary>The race is over: no control acts on the car any more (the AI drives it).</summary>
    void StopDriving();
}
