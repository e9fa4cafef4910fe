/*
 * Starts the engine headless, registers the race scenes, then runs TrackDriveCheck for each
 * combination of speed group, scene and layout. Each result is printed as soon as it is known,
 * with the wall-clock time it took, and a failing run is followed by the cars that explain it. The
 * engine is shut down before the totals are printed.
 */
using System.Diagnostics;
using NitroDrift.Content.Scenes;
using NitroDrift.Content.Tracks.Checking;
using NitroDrift.Engine;

namespace NitroDrift.Desktop.Commands;

/// <summary>
/// --check-tracks: every layout of every race scene driven by a full AI field at the slowest and
/// the fastest group's speeds; one line per run, exit code 1 when any run fails.
/// </summary>
public sealed class CheckTracksCommand : CommandTable.ICommand
{
    public string Flag => "--check-tracks";
    public bool TakesArgument => false;
    public string Description => "drive AI fields over every track layout and report; exit 1 on a failing run";

    public int Run(DesktopOptions options)
    {
        GameEngine.Initialize(headless: true);
        Log.ConsoleEnabled = false;
        RaceSceneCatalog.RegisterAll();
        var total = Stopwatch.StartNew();
        int failed = 0, runs = 0;
        // Two groups double the count: three scenes with two layouts each would give 12 runs.
        foreach (var group in new[] { SpeedGroup.Amateur, SpeedGroup.Classic })
            foreach (var def in RaceSceneCatalog.All)
                for (int layout = 0; layout < def.Layouts.Count; layout++)
                {
                    var sw = Stopwatch.StartNew();
                    var run = TrackDriveCheck.Run(def, layout, group);
                    runs++;
                    if (!run.Passed) failed++;
                    Console.WriteLine($"{run.Line()}  ({sw.Elapsed.TotalSeconds:0.0} s)");
                    // A car is listed when any one of the four conditions holds, and its line can
                    // name several of them. Cars without trouble are left out.
                    if (!run.Passed)
                        foreach (var car in run.Cars.Where(c => !c.Finished || c.LongestStop > LayoutRun.LongestAllowedStop || c.LeftRoad || c.FellThrough))
                            Console.WriteLine($"    {car.Name}: {(car.Finished ? $"finished in {car.Seconds:0.0} s" : "did not finish")}, longest stop {car.LongestStop:0.0} s{(car.LeftRoad ? ", left the road" : "")}{(car.FellThrough ? ", fell through" : "")}");
                }
        GameEngine.Shutdown();
        Console.WriteLine($"{runs - failed}/{runs} runs passed in {total.Elapsed.TotalSeconds:0} s");
        return failed == 0 ? 0 : 1;
    }
}
