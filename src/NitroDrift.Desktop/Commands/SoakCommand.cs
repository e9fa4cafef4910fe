namespace NitroDrift.Desktop.Commands;

/// <summary>--soak N: N headless autopilot races back to back through the menu scene; exit 1 on any exception or unfinished race.</summary>
public sealed class SoakCommand : CommandTable.ICommand
{
    public string Flag => "--soak";
    public bool TakesArgument => true;
    public string ArgumentName => "N";
    public string Description => "N headless autopilot races back to back through the menu; exceptions and memory";

    public int Run(DesktopOptions options)
    {
        if (!int.TryParse(options.CommandArgument, out int count) || count < 1)
        {
            Console.Error.WriteLine($"--soak {options.CommandArgument}: must be a number of races, 1 or more");
            return 2;
        }
        // a folder of its own holds only the soak's races; one given on the command line may be a player's
        if (options.DataDir != null && SaveFolder.Open(options.DataDir) is int refused) return refused;
        string dataDir = options.DataDir ?? Directory.CreateTempSubdirectory("nitrodrift-soak-").FullName;
        Engine.Log.ConsoleEnabled = false;
        var soak = SoakRun.Run(count, options.Seed ?? 1, dataDir, Console.WriteLine);
        Console.WriteLine(soak.BaselineWarm
            ? $"memory baseline: race {soak.BaselineRace}, every scene, race kind and car raced and per-race code optimised"
            : $"memory baseline: race 1; a warm baseline needs {SoakSchedule.RacesUntilCodeIsOptimised} races or more");
        Console.WriteLine(soak.Summary());
        return soak.Exceptions == 0 && soak.Unfinished == 0 ? 0 : 1;
    }
}
