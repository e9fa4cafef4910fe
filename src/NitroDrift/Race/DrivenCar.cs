using NitroDrift.Engine;
using NitroDrift.Progression;
using NitroDrift.Vehicles;

namespace NitroDrift.Race;

/// <summary>
/// The player's car as one race drives it: the catalogue car, its four upgrade levels and its
/// paint, taken when the race starts. A replay carries one, so it drives the car it recorded
/// whatever the garage has done to that car since.
/// </summary>
public sealed record DrivenCar(int Id, int SpeedLevel, int AccLevel, int BrakeLevel, int FuelLevel, Color Paint)
{
    public static DrivenCar Of(Car car) => new(car.Id, car.SpeedLevel, car.AccLevel, car.BrakeLevel, car.FuelLevel, car.Paint);

    public CarStats DrivingStats => GameData.DrivingStats(Id, SpeedLevel, AccLevel, BrakeLevel);
    /// <summary>The nitro tank's size.</summary>
    public float Fuel => GameData.carFuel[Id][FuelLevel];
    public float MaxSpeed => GameData.carSpeed[Id][SpeedLevel];
    public float Acceleration => GameData.carAcc[Id][AccLevel];

    /// <summary>Null when the car and its levels are in the catalogue, else what is wrong.</summary>
    public string? Problem()
    {
        if (Id < 0 || Id >= GameData.carSpeed.Length) return $"car {Id} is not in the garage";
        if (!InTable(GameData.carSpeed[Id], SpeedLevel) || !InTable(GameData.carAcc[Id], AccLevel) ||
            !InTable(GameData.carBrake[Id], BrakeLevel) || !InTable(GameData.carFuel[Id], FuelLevel))
            return $"car {Id} has no upgrade levels {SpeedLevel}/{AccLevel}/{BrakeLevel}/{FuelLevel}";
        return null;
    }

    private static bool InTable(float[] table, int level) => level >= 0 && level < table.Length;
}
