using System.Diagnostics;
using NitroDrift.Engine;
using NitroDrift.Race;

namespace NitroDrift.Desktop.Commands;

/// <summary>
/// --bench ghost: what racing against a ghost costs a frame. A child process races map 0 headless
/// with the fastest car, which keeps its best-time replay; then map 0 is raced on autopilot in the
/// real window against that run's ghost, the ghost shown and hidden in alternating blocks of frames
/// of one run (same stretch of track, same machine load). Prints both medians and the difference.
/// </summary>
public sealed class GhostBenchmark : BenchCommand.IBenchmark
{
    public string Name => "ghost";

    /// <summary>A ghost may cost at most this much of a frame (ms).</summary>
    public const double BudgetMs = 1.0;
    private const int Block = 30, Blocks = 40, WarmUpFrames = 60, GhostCar = 16;

    public int Run(DesktopOptions options)
    {
        // a save of its own, so the benchmark neither reads nor changes the player's
        string data = Path.Combine(Path.GetTempPath(), "nitrodrift-ghost-bench-" + Environment.ProcessId);
        try
        {
            if (!RaceTheGhost(data)) return 1;
            return WindowSession.Run(_ => Measure(data), "ghost benchmark", targetFps: 0, quiet: true);
        }
        finally
        {
            try { Directory.Delete(data, recursive: true); } catch (IOException) { }
        }
    }

    private static bool RaceTheGhost(string data)
    {
        var host = Environment.ProcessPath ?? "dotnet";
        var start = new ProcessStartInfo(host) { RedirectStandardOutput = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(host) == "dotnet") start.ArgumentList.Add(Environment.GetCommandLineArgs()[0]);
        foreach (var a in new[] { "--headless", "--map", "0", "--autopilot", "--car", GhostCar.ToString(), "--seed", "1", "--data-dir", data })
            start.ArgumentList.Add(a);
        using var child = Process.Start(start);
        if (child == null) { Console.Error.WriteLine("ghost benchmark: could not start the race that leaves the ghost"); return false; }
        child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        if (child.ExitCode == 0) return true;
        Console.Error.WriteLine($"ghost benchmark: the race that leaves the ghost exited {child.ExitCode}");
        return false;
    }

    private static int Measure(string dataDir)
    {
        PlatformPrefs.Initialize(dataDir);
        GameRun.RegisterScenes();
        var error = RaceRun.Start(0, null, autopilot: true);
        if (error != null) { Console.Error.WriteLine(error); return 2; }
        for (int i = 0; i < 60 * 12 && Shell.GameContext.Current?.Services.Race.CurrentRace?.IsStarted != true; i++) Frame();
        var ghost = SceneObject.Find("Ghost");
        if (ghost == null) { Console.Error.WriteLine("ghost benchmark: the race has no ghost"); return 1; }
        for (int i = 0; i < WarmUpFrames; i++) Frame();

        var (with, without) = ShownAndHidden.Measure(ghost, Block, Blocks);
        double a = RenderBench.RenderBenchmark.Percentile(with, 0.5), b0 = RenderBench.RenderBenchmark.Percentile(without, 0.5);
        Console.WriteLine($"ghost: map 0 race at {Screen.Width}x{Screen.Height} against car {GhostCar}'s best run, {with.Count} frames with the ghost, {without.Count} without, alternating every {Block}");
        Console.WriteLine($"ghost: median with {a:0.00} ms, without {b0:0.00} ms; the ghost costs {a - b0:0.00} ms a frame (budget {BudgetMs:0.0} ms): {(a - b0 <= BudgetMs ? "met" : "not met")}");
        return 0;
    }

    private static double Frame() => ShownAndHidden.Frame();
}
