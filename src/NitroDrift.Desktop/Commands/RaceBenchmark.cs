using System.Diagnostics;
using System.Globalization;
using NitroDrift.Content.Scenes;

namespace NitroDrift.Desktop.Commands;

/// <summary>
/// --bench race: every race scene in the real chase view, each run in a process of its own
/// (the C library's and the GL driver's heaps carry state from one scene to the next), three
/// runs per scene; prints the range of each figure over the runs.
/// </summary>
public sealed class RaceBenchmark : BenchCommand.IBenchmark
{
    public string Name => "race";

    public const int Runs = 3;
    public const double GoalMedianFps = 60.0, GoalP95Fps = 50.0;
    /// <summary>Set in a child process: the one scene it measures.</summary>
    public const string SceneVariable = "NITRODRIFT_BENCH_SCENE";

    public int Run(DesktopOptions options)
    {
        var scene = Environment.GetEnvironmentVariable(SceneVariable);
        if (scene != null) return RaceSceneMeasure.Run(scene, options);

        Console.WriteLine($"race: 1280x720, chase view, {RaceSceneMeasure.MeasuredFrames} frames of {RaceSceneMeasure.FrameTime * 1000:0.0} ms game time, " +
                          $"{Runs} runs per scene each in its own process; LP_NUM_THREADS={Environment.GetEnvironmentVariable("LP_NUM_THREADS") ?? "unset"}");
        bool allMet = true;
        foreach (var name in RaceSceneCatalog.All.Select(d => d.SceneName))
        {
            var runs = new List<Dictionary<string, double>>();
            for (int i = 0; i < Runs; i++)
            {
                var result = RunChild(name, options);
                if (result == null) return 1;
                runs.Add(result);
            }
            string Range(string key, string format) =>
                $"{runs.Min(r => r[key]).ToString(format, CultureInfo.InvariantCulture)}-{runs.Max(r => r[key]).ToString(format, CultureInfo.InvariantCulture)}";
            double worstMedianFps = 1000.0 / runs.Max(r => r["median"]), worstP95Fps = 1000.0 / runs.Max(r => r["p95"]);
            allMet &= worstMedianFps >= GoalMedianFps && worstP95Fps >= GoalP95Fps;
            var first = runs[0];
            Console.WriteLine($"race scene {name,-5} {first["cars"]:0} cars: median {Range("median", "0.00")} ms ({worstMedianFps:0}+ fps), p95 {Range("p95", "0.00")} ms ({worstP95Fps:0}+ fps), " +
                              $"faults/frame {Range("faults", "0.0")}, main-thread cpu/wall {Range("cpu", "0.00")}, submit {Range("submit", "0.00")} ms, swap {Range("swap", "0.00")} ms, " +
                              $"{first["triangles"]:0} triangles in {first["draws"]:0} draws, rasteriser threads {first["threads"]:0}, FXAA on in {runs.Count(r => r["fxaa"] > 0)} of {runs.Count}; ratio ours/bare {Range("ratio", "0.00")}");
        }
        Console.WriteLine($"race goal: median >= {GoalMedianFps:0} fps and p95 >= {GoalP95Fps:0} fps in every run of every scene: {(allMet ? "met" : "not met")}");
        return 0;
    }

    /// <summary>Runs this program again for one scene and reads back its result line.</summary>
    private static Dictionary<string, double>? RunChild(string scene, DesktopOptions options)
    {
        var host = Environment.ProcessPath ?? "dotnet";
        var start = new ProcessStartInfo(host) { RedirectStandardOutput = true, UseShellExecute = false };
        // started as "dotnet X.dll" the child needs the assembly; the program's own launcher does not
        if (Path.GetFileNameWithoutExtension(host) == "dotnet") start.ArgumentList.Add(Environment.GetCommandLineArgs()[0]);
        start.ArgumentList.Add("--bench");
        start.ArgumentList.Add("race");
        if (options.DataDir != null) { start.ArgumentList.Add("--data-dir"); start.ArgumentList.Add(options.DataDir); }
        if (options.Antialias != null) { start.ArgumentList.Add("--antialias"); start.ArgumentList.Add(options.Antialias); }
        start.Environment[SceneVariable] = scene;
        using var child = Process.Start(start) ?? throw new InvalidOperationException("could not start the benchmark child");
        string? resultLine = null, line;
        while ((line = child.StandardOutput.ReadLine()) != null)
        {
            if (line.StartsWith(RaceSceneMeasure.ResultPrefix, StringComparison.Ordinal)) resultLine = line;
            else Console.WriteLine(line);
        }
        child.WaitForExit();
        if (child.ExitCode != 0 || resultLine == null)
        {
            Console.Error.WriteLine($"race benchmark of scene {scene} failed (exit code {child.ExitCode})");
            return null;
        }
        return resultLine[RaceSceneMeasure.ResultPrefix.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(p => p.Split('='))
            .ToDictionary(p => p[0], p => double.Parse(p[1], CultureInfo.InvariantCulture));
    }
}
