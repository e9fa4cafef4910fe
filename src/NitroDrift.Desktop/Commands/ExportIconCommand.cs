using NitroDrift.Content.UI;
using NitroDrift.Engine.Raylib.Textures;

namespace NitroDrift.Desktop.Commands;

/// <summary>
/// --export-icon DIR: writes the program's icon as nitrodrift.png, the picture the packaging
/// folder ships beside the .desktop file (a test checks that the two still agree).
/// </summary>
public sealed class ExportIconCommand : CommandTable.ICommand
{
    public string Flag => "--export-icon";
    public bool TakesArgument => true;
    public string ArgumentName => "DIR";
    public string Description => $"write the program's icon ({AppIcon.PackagedSize} px) as {AppIcon.Name}.png to DIR";

    public int Run(DesktopOptions options)
    {
        var dir = OutputFolder.Prepare(options.CommandArgument!);
        if (dir == null) return 1;
        var path = Path.Combine(dir, AppIcon.Name + ".png");
        File.WriteAllBytes(path, RaylibImageEncoder.EncodePng(AppIcon.Paint(AppIcon.PackagedSize)));
        Console.WriteLine($"icon written to {path}");
        return 0;
    }
}
