using NitroDrift.Content.Cars;
using NitroDrift.UI.Preview;

namespace NitroDrift.Desktop.Commands;

/// <summary>--screenshot-cars FILE: all 17 player cars in a lit grid, in their default paint.</summary>
public sealed class ScreenshotCarsCommand : CommandTable.ICommand
{
    public string Flag => "--screenshot-cars";
    public bool TakesArgument => true;

    public int Run(DesktopOptions options) => WindowSnapshot.Capture(options.CommandArgument!, () => CarLineup.Build());
}
