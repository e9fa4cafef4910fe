using NitroDrift.Content.Cars;
using NitroDrift.Engine;
using NitroDrift.Progression;
using NitroDrift.Vehicles;
using NitroDrift.Vehicles.Proving;

namespace NitroDrift.Desktop.Commands;

/// <summary>
/// --handling-report: every car of the catalogue at every upgrade level (all four stats at that
/// level) driven on the proving ground; one line of figures per car and level.
/// </summary>
public sealed class HandlingReportCommand : CommandTable.ICommand
{
    public string Flag => "--handling-report";
    public bool TakesArgument => false;
    public string Description => "drive every car at every upgrade level on a flat test ground and print its figures";

    public int Run(DesktopOptions options)
    {
        for (int id = 0; id < GameData.CarCount; id++)
            for (int level = 0; level <= GameData.MaxLevel; level++)
            {
                var figures = HandlingProbe.Measure(Spawner(id, level));
                Console.WriteLine($"car {id} level {level}: {figures.Line()}");
            }
        GameEngine.Shutdown();
        return 0;
    }

    /// <summary>The player's template of car <paramref name="id"/> with its stats at one level.</summary>
    public static HandlingProbe.CarFactory Spawner(int id, int level) => (position, rotation) =>
    {
        var car = CarPrefabs.Player[id].Spawn(position, rotation).GetComponent<VehicleController>()!;
        car.ApplyStats(GameData.DrivingStats(id, level, level, level));
        return car;
    };
}
