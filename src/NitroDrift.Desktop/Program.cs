using NitroDrift.Desktop;
using NitroDrift.Desktop.Logging;
using NitroDrift.Engine;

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
if (options.Command == null) StopSignals.Install();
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
