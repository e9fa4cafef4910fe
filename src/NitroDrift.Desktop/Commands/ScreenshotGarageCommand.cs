using NitroDrift.Content.Cars;
using NitroDrift.Content.Garage;
using NitroDrift.Engine;
using NitroDrift.Vehicles;
using NitroDrift.UI.Garage;

namespace NitroDrift.Desktop.Commands;

/// <summary>--screenshot-garage FILE: the garage stage with one car on its turntable (--car picks the car id, default 0).</summary>
public sealed class ScreenshotGarageCommand : CommandTable.ICommand
{
    public string Flag => "--screenshot-garage";
    public bool TakesArgument => true;
    public string ArgumentName => "FILE";
    public string Description => "picture of the garage stage with car --car ID on the turntable";

    public int Run(DesktopOptions options)
    {
        int id = options.CarId ?? 0;   // the command line holds it to the catalogue's ids
        return WindowSnapshot.Capture(options.CommandArgument!, () =>
        {
            var stage = GarageStage.Build();
            GarageCarDisplay.Stand(CarPrefabs.Player[id].Spawn(stage.CarPos));
        });
    }
}
