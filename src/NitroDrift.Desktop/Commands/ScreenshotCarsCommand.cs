using NitroDrift.Content.Cars;
using NitroDrift.UI.Preview;

namespace NitroDrift.Desktop.Commands;

/// <summary>
/// --screenshot-cars FILE: all 17 player cars in a lit grid, in their default paint, from a high
/// three-quarter front view; beside it FILE-rear.png shows them from behind at chase height.
/// </summary>
public sealed class ScreenshotCarsCommand : CommandTable.ICommand
{
    public string Flag => "--screenshot-cars";
    public bool TakesArgument => true;
    public string ArgumentName => "FILE";
    public string Description => "picture of all 17 cars in their default paint";

    public int Run(DesktopOptions options)
    {
        var file = options.CommandArgument!;
        int front = WindowSnapshot.Capture(file, () => CarLineup.Build());
        if (front != 0) return front;
        var rear = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(file))!, Path.GetFileNameWithoutExtension(file) + "-rear.png");
        return WindowSnapshot.Capture(rear, () => CarLineup.Build(fromBehind: true));
    }
}
