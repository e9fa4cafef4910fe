using NitroDrift.Engine;
using NitroDrift.Race.Driving;

namespace NitroDrift.Desktop.Commands;

/// <summary>
/// --steering-report: how quickly a held key, d-pad button or the stick steers a car at 100 km/h in
/// each control layout, through the race's driver input on the proving ground; one line each.
/// </summary>
public sealed class SteeringReportCommand : CommandTable.ICommand
{
    private static readonly string[] Layouts = { "tilt", "arrows", "wheel" };

    public string Flag => "--steering-report";
    public bool TakesArgument => false;
    public string Description => "time a held key, d-pad and stick to full lock and to 90 % of the yaw rate at 100 km/h, per control layout";

    public int Run(DesktopOptions options)
    {
        var spawn = HandlingReportCommand.Spawner(options.CarId ?? 0, 0);
        for (int layout = 0; layout < Layouts.Length; layout++)
            foreach (var device in Enum.GetValues<SteeringResponseProbe.Device>())
                Console.WriteLine($"{Layouts[layout],-6} {device,-10}: {SteeringResponseProbe.Measure(spawn, layout, device).Line()}");
        GameEngine.Shutdown();
        return 0;
    }
}
