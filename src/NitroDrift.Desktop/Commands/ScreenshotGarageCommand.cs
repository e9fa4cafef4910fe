using NitroDrift.Content.Cars;
using NitroDrift.Content.Garage;
using NitroDrift.Engine;
using NitroDrift.Vehicles;
using NitroDrift.UI.Garage;

namespace NitroDrift.Desktop.Commands;

/// <summary>--screenshot-garage FILE: the garage stage with one car on its turntable (--map picks the car id, default 0).</summary>
public sealed class ScreenshotGarageCommand : CommandTable.ICommand
{
    public string Flag => "--screenshot-garage";
    public bool TakesArgument => true;

    public int Run(DesktopOptions options)
    {
        int id = Math.Clamp(options.MapId ?? 0, 0, CarPrefabs.Player.Count - 1);
        return WindowSnapshot.Capture(options.CommandArgument!, () =>
        {
            var stage = GarageStage.Build();
            GarageCarDisplay.Stand(CarPrefabs.Player[id].Spawn(stage.CarPos));
        });
    }
}
