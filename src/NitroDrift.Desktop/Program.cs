using NitroDrift.Desktop;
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
if (options.Command == null) StopSignals.Install();
if (options.Seed.HasValue) GameRandom.Seed(options.Seed.Value);
if (options.Command != null) return CommandTable.Find(options.Command)!.Run(options);
return GameRun.Run(options);
