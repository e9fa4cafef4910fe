using NitroDrift.Desktop;
using NitroDrift.Desktop.Logging;
using NitroDrift.Engine;

// first of all: a Ctrl+C while the runtime and the command line are still starting is kept, not lost
StopSignals.Install();
var options = DesktopOptions.Parse(args, out var error);
if (options == null)
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine("Run with --help to see every option.");
    return 2;
}
if (options.Help)
{
    Console.WriteLine(DesktopOptions.Usage);
    return 0;
}
if (options.Version)
{
    Console.WriteLine($"NitroDrift {ProgramVersion.Text}");
    return 0;
}
// 130: the shell's code for a run ended by Ctrl+C
if (options.Command != null && StopSignals.Remove()) return 130;
using var log = DesktopLog.Start(options.Verbose);
Log.Info($"NitroDrift {ProgramVersion.Text} on {Environment.OSVersion}, .NET {Environment.Version}; arguments: {string.Join(' ', args)}");
if (options.Seed.HasValue) GameRandom.Seed(options.Seed.Value);
NitroDrift.Engine.Raylib.Window.DesktopWindow.Icons = () => NitroDrift.Content.UI.AppIcon.WindowSizes.Select(NitroDrift.Content.UI.AppIcon.Paint).ToArray();
if (options.Antialias != null)
{
    Screen.Smoothing = options.Antialias switch { "msaa" => AntialiasMode.Msaa, "none" => AntialiasMode.Off, _ => AntialiasMode.Fxaa };
}
if (options.Command != null) return CommandTable.Find(options.Command)!.Run(options);
return GameRun.Run(options);
