using NitroDrift.Engine;
using NitroDrift.Engine.Raylib;
using NitroDrift.Race;
using NitroDrift.Shell;

namespace NitroDrift.Desktop.Commands;

/// <summary>
/// --bench hud: the race of map 0 on autopilot in the real window, no frame cap, the HUD (controls,
/// race information and mini-map) switched on and off in alternating blocks of frames of one run,
/// so both halves see the same stretch of track and the same machine load; prints both medians.
/// </summary>
public sealed class HudBenchmark : BenchCommand.IBenchmark
{
    public string Name => "hud";

    /// <summary>The HUD may cost at most this share of the race's frame time.</summary>
    public const double Budget = 0.10;
    private const int Block = 30, Blocks = 40, WarmUpFrames = 60;

    public int Run(DesktopOptions options)
    {
        // A save of its own, so the benchmark neither reads nor changes the player's.
        string data = Path.Combine(Path.GetTempPath(), "nitrodrift-hud-bench-" + Environment.ProcessId);
        // refused before the window opens, as the game refuses it
        if (options.DataDir != null && SaveFolder.Open(options.DataDir) is int refused) return refused;
        try { return WindowSession.Run(_ => Measure(options.DataDir ?? data), "hud benchmark", targetFps: 0, quiet: true); }
        finally
        {
            if (options.DataDir == null) try { Directory.Delete(data, recursive: true); } catch (IOException) { }
        }
    }

    private static int Measure(string dataDir)
    {
        PlatformPrefs.Initialize(dataDir);
        GameRun.RegisterScenes();
        var error = RaceRun.Start(0, null, autopilot: true);
        if (error != null) { Console.Error.WriteLine(error); return 2; }
        for (int i = 0; i < 60 * 12 && GameContext.Current?.Services.Race.CurrentRace?.IsStarted != true; i++) Frame();
        var hud = SceneObject.Find(UI.Race.RaceScreensLayout.HudCanvasName);
        if (hud == null) { Console.Error.WriteLine("the race scene has no HUD"); return 1; }
        for (int i = 0; i < WarmUpFrames; i++) Frame();

        var (with, without) = ShownAndHidden.Measure(hud, Block, Blocks);
        double a = RenderBench.RenderBenchmark.Percentile(with, 0.5), b0 = RenderBench.RenderBenchmark.Percentile(without, 0.5);
        double cost = (a - b0) / b0;
        Console.WriteLine($"hud: map 0 race at {Screen.Width}x{Screen.Height}, {with.Count} frames with the HUD and mini-map, {without.Count} without, alternating every {Block}");
        Console.WriteLine($"hud: median with {a:0.00} ms (p95 {RenderBench.RenderBenchmark.Percentile(with, 0.95):0.00}), without {b0:0.00} ms (p95 {RenderBench.RenderBenchmark.Percentile(without, 0.95):0.00}); the HUD costs {cost * 100:0.0} % (budget {Budget * 100:0} %): {(cost <= Budget ? "met" : "not met")}");
        return 0;
    }

    private static double Frame() => ShownAndHidden.Frame();
}
