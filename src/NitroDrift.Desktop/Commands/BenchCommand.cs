/*
 * Runs the one benchmark whose name follows the flag, by looking it up in a fixed table and
 * passing its return value on as the exit code.
 */
namespace NitroDrift.Desktop.Commands;

/// <summary>--bench NAME: one of the benchmarks below, printed as plain figures.</summary>
public sealed class BenchCommand : CommandTable.ICommand
{
    public interface IBenchmark
    {
        string Name { get; }
        int Run(DesktopOptions options);
    }

    /// <summary>
    /// An entry here is enough to make a benchmark runnable and listed in the help; of two with
    /// equal names, only the first would be found.
    /// </summary>
    private static readonly IBenchmark[] Benchmarks =
    {
        new EngineBenchmark(),
        new PhysicsBenchmark(),
        new RenderBench.RenderBenchmark(),
        new VehicleBenchmark(),
        new RaceBenchmark(),
        new MenuBenchmark(),
        new UiListBenchmark(),
        new HudBenchmark(),
        new GhostBenchmark(),
        new StartBenchmark(),
    };

    public string Flag => "--bench";
    public bool TakesArgument => true;
    public string ArgumentName => "NAME";
    public string Description => "run a benchmark: " + string.Join(", ", Benchmarks.Select(b => b.Name));

    public int Run(DesktopOptions options)
    {
        // The match is exact and case-sensitive: "ghost" is found, "Ghost" ends in the error
        // below.
        var bench = Benchmarks.FirstOrDefault(b => b.Name == options.CommandArgument);
        if (bench == null)
        {
            Console.Error.WriteLine($"unknown benchmark '{options.CommandArgument}'; known: {string.Join(", ", Benchmarks.Select(b => b.Name))}");
            return 2;
        }
        return bench.Run(options);
    }
}
