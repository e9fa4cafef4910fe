/*
 * Plays two roles, chosen by an environment variable. With it set, the process measures that one
 * scene through RaceSceneMeasure and returns its code; without it, the process is the parent,
 * which starts a child per scene and run through BenchChild and gathers figures as dictionaries.
 * The keys read here must match those RaceSceneMeasure adds, since a missing one throws. The exit
 * code tells whether the runs reported, not whether the speed goal was met.
 */
using System.Globalization;
using NitroDrift.Content.Scenes;
using NitroDrift.Engine;

namespace NitroDrift.Desktop.Commands;

/// <summary>
/// --bench race: every race scene as a player meets it (see <see cref="RaceSceneMeasure"/>), each
/// run in a process of its own (the C library's and the GL driver's heaps carry state from one
/// scene to the next), three runs per scene; prints the range of each figure over the runs. A run
/// that fails is named with the reason and the other runs and scenes still report.
/// </summary>
public sealed class RaceBenchmark : BenchCommand.IBenchmark
{
    public string Name => "race";

    public const int Runs = 3;
    /// <summary>60 fps in every stretch: the median and the 95th percentile within one 60 Hz tick.</summary>
    public const double GoalMs = 16.7;
    /// <summary>Set in a child process: the one scene it measures.</summary>
    public const string SceneVariable = "NITRODRIFT_BENCH_SCENE";

    public int Run(DesktopOptions options)
    {
        var scene = Environment.GetEnvironmentVariable(SceneVariable);
        // The child leaves here, before the header; without this return it would start children of
        // its own.
        if (scene != null) return RaceSceneMeasure.Run(scene, options);

        Console.WriteLine($"race: 1280x720, chase view with the HUD, {RaceSceneMeasure.MeasuredFrames} frames of {RaceSceneMeasure.FrameTime * 1000:0.0} ms game time from the release, " +
                          $"{Runs} runs per scene each in its own process; detail {options.Detail ?? RenderQuality.AutoChoice}; " +
                          $"LP_NUM_THREADS={Environment.GetEnvironmentVariable("LP_NUM_THREADS") ?? "unset"}");
        var children = new BenchChild(Name, SceneVariable, options);
        bool allMet = true, allRan = true;
        // Zero doubles as "no figures yet": the summary leaves out its bracket while this is still
        // 0.
        var worst = (Ms: 0.0, Where: "");
        foreach (var name in RaceSceneCatalog.All.Select(d => d.SceneName))
        {
            var runs = new List<IReadOnlyDictionary<string, double>>();
            for (int i = 0; i < Runs; i++)
            {
                // A null result only clears allRan, so the remaining runs still go ahead and are
                // reported.
                if (children.RunOrReport(name, $"race scene {name,-5} run {i + 1}") is { } figures) runs.Add(figures);
                else allRan = false;
            }
            // Min, Max and runs[0] below throw on an empty list; allRan is already false for such
            // a scene.
            if (runs.Count == 0) continue;
            // Runs of 8.1, 9.4 and 8.7 with "0.00" give "8.10-9.40".
            string Range(string key, string format) =>
                $"{runs.Min(r => r[key]).ToString(format, CultureInfo.InvariantCulture)}-{runs.Max(r => r[key]).ToString(format, CultureInfo.InvariantCulture)}";
            var first = runs[0];
            // Only the tutorial's measurement adds drive figures, so their presence in the first
            // run picks the report's layout.
            bool tutorial = first.ContainsKey("drive_p95");
            // The empty name is the driving stretch of an ordinary race, whose keys carry no
            // prefix. Hint frames and the activation frame are printed but not judged against the
            // goal.
            var stretches = tutorial ? new[] { "countdown", "drive" } : new[] { "countdown", "", "pause", "finish" };
            foreach (var stretch in stretches)
            {
                string key = stretch == "" ? "p95" : stretch + "_p95", median = stretch == "" ? "median" : stretch + "_median";
                double p95 = runs.Max(r => r[key]);
                // The slowest run decides: p95 values of 12.0, 15.9 and 17.1 miss 16.7, and &=
                // keeps a miss to the end.
                allMet &= p95 <= GoalMs && runs.Max(r => r[median]) <= GoalMs;
                if (p95 > worst.Ms) worst = (p95, $"scene {name} {(stretch == "" ? "race" : stretch)}");
            }
            // The level travels as a double and indexes Levels; runs that agree print one name,
            // others are joined by a slash.
            string levels = string.Join("/", runs.Select(r => RenderQuality.Levels[(int)r["level"]].Name).Distinct());
            if (tutorial)
            {
                Console.WriteLine($"race scene {name,-5} tutorial with its HUD and hints, {first["cars"]:0} cars: drive median {Range("drive_median", "0.00")} ms, " +
                                  $"p95 {Range("drive_p95", "0.00")} ms, max {Range("drive_max", "0.0")} ms; frames a hint holds still: p95 {Range("hint_p95", "0.00")} ms; " +
                                  $"{first["triangles"]:0} triangles in {first["draws"]:0} draws, rasteriser threads {first["threads"]:0}, detail {levels}");
            }
            else
            {
                Console.WriteLine($"race scene {name,-5} {first["cars"]:0} cars: median {Range("median", "0.00")} ms, p95 {Range("p95", "0.00")} ms, " +
                                  $"faults/frame {Range("faults", "0.0")}, main-thread cpu/wall {Range("cpu", "0.00")}, submit {Range("submit", "0.00")} ms, swap {Range("swap", "0.00")} ms, " +
                                  $"{first["triangles"]:0} triangles in {first["draws"]:0} draws, rasteriser threads {first["threads"]:0}, detail {levels}, " +
                                  $"FXAA on in {runs.Count(r => r["fxaa"] > 0)} of {runs.Count}; ratio ours/bare {Range("ratio", "0.00")}");
                Console.WriteLine($"race scene {name,-5} pause: p95 {Range("pause_p95", "0.00")} ms, max {Range("pause_max", "0.0")} ms; " +
                                  $"finish and results: median {Range("finish_median", "0.00")} ms, p95 {Range("finish_p95", "0.00")} ms, max {Range("finish_max", "0.0")} ms");
            }
            Console.WriteLine($"race scene {name,-5} start: activation frame {Range("first", "0.0")} ms; countdown median {Range("countdown_median", "0.00")} ms, " +
                              $"p95 {Range("countdown_p95", "0.00")} ms, max {Range("countdown_max", "0.0")} ms");
        }
        // allRan is needed here because allMet stays true when no run delivers figures.
        Console.WriteLine($"race goal: median and p95 <= {GoalMs} ms in every stretch of every run of every scene: {(allMet && allRan ? "met" : "not met")}" +
                          (worst.Ms > 0 ? $" (worst p95 {worst.Ms:0.00} ms, {worst.Where})" : ""));
        return allRan ? 0 : 1;
    }
}
