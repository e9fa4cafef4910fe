using System.Diagnostics;
using System.Globalization;
using NitroDrift.Engine;
using NitroDrift.Engine.Raylib.Rendering;
using NitroDrift.Engine.Raylib.Window;

namespace NitroDrift.Desktop.Commands;

/// <summary>
/// --bench menu: what the game costs while the player looks at a still screen, in the real window
/// at its 60 fps: the idle title, the idle garage and a paused race, each reached by a play script
/// in a process of its own and measured over its last wait. The figure is the whole process's CPU
/// time (main thread and rasteriser threads) over the wall time: how many cores it keeps busy.
/// </summary>
public sealed class MenuBenchmark : BenchCommand.IBenchmark
{
    public string Name => "menu";

    /// <summary>Set in a child process: the case it measures.</summary>
    public const string CaseVariable = "NITRODRIFT_BENCH_MENU";
    public const double GoalMenuCores = 1.5, GoalPausedCores = 1.0;
    private const string Measured = "wait 5";

    /// <summary>Each case: its name and the script that reaches it; its last line is the measured wait.</summary>
    public static readonly (string Name, string[] Script)[] Cases =
    {
        ("title", new[] { "expect-scene Garage", "wait-for btnPlay 10", "wait 2", Measured }),
        ("garage", new[] { "expect-scene Garage", "wait-for btnPlay 10", "click btnPlay", "wait-for btnNextCar 5", "wait 2", Measured }),
        ("paused race", new[] { "wait-for btnPause 20", "wait 1", "key Escape 0.3", "expect-visible imgPause", "wait 1.5", Measured }),
    };

    public int Run(DesktopOptions options)
    {
        var name = Environment.GetEnvironmentVariable(CaseVariable);
        if (name != null) return Measure(Cases.First(c => c.Name == name), options);

        Console.WriteLine($"menu: 1280x720 at the window's 60 fps, each case in its own process, measured over {Measured[5..]} s; " +
                          $"LP_NUM_THREADS={Environment.GetEnvironmentVariable("LP_NUM_THREADS") ?? "unset"}");
        var cores = new Dictionary<string, double?>();
        var children = new BenchChild(Name, CaseVariable, options);
        foreach (var (caseName, _) in Cases)
        {
            if (children.RunOrReport(caseName, $"menu {caseName}") is not { } f)
            {
                cores[caseName] = null;
                continue;
            }
            cores[caseName] = f["cores"];
            Console.WriteLine($"menu {caseName}: {f["cpums"]:0.0} CPU-ms per frame ({f["mainms"]:0.0} on the main thread) at {f["fps"]:0.0} fps, {f["cores"]:0.00} cores, " +
                              $"3D drawn in {f["drawn"]:0} of {f["frames"]:0} frames ({f["cpu3d"]:0.0} CPU-ms each), {f["frames"] - f["drawn"] - f["still"]:0} over the held 3D picture " +
                              $"({f["cpuheld"]:0.0} CPU-ms each), {f["still"]:0} not drawn; work p95 {f["p95"]:0.0} ms, detail {RenderQuality.Levels[(int)f["level"]].Name}");
        }
        string Cores(string c) => cores[c] is double v ? v.ToString("0.00", CultureInfo.InvariantCulture) : "n/a";
        Console.WriteLine($"menu idle: title {Cores("title")} cores, garage {Cores("garage")} cores, paused race {Cores("paused race")} cores");
        bool met = cores["title"] <= GoalMenuCores && cores["garage"] <= GoalMenuCores && cores["paused race"] <= GoalPausedCores;
        Console.WriteLine($"menu goal: title and garage <= {GoalMenuCores} cores, paused race <= {GoalPausedCores} core: {(met ? "met" : "not met")}");
        return cores.Values.All(v => v != null) ? 0 : 1;
    }

    private static int Measure((string Name, string[] Script) c, DesktopOptions options) =>
        WindowSession.Run(renderer =>
        {
            BenchChild.SayWindowOpen();
            PlatformPrefs.InitializeInMemory();
            GameRun.RegisterScenes();
            if (c.Name == "paused race")
            {
                var error = RaceRun.Start(0, 0, autopilot: true);
                if (error != null) { Console.Error.WriteLine(error); return 1; }
            }
            else SceneManager.LoadSceneNow(GameRun.DefaultScene);
            var runner = PlayScriptRunner.Start(PlayScript.Parse("menu-" + c.Name, string.Join('\n', c.Script)), renderer);
            return Measure(renderer, runner, c.Script.Length - 1);
        }, "menu benchmark", quiet: true, detail: options.Detail ?? RenderQuality.AutoChoice);

    private static int Measure(RaylibRenderer renderer, PlayScriptRunner runner, int measuredStep)
    {
        TimeSpan cpuAtStart = default;
        long wallAtStart = 0;
        int framesAtStart = -1, drawn = 0, frames = 0, still = 0;
        var work = new List<double>();
        // CPU time of the frames that drew their 3D picture, of those that showed the held one, and of those not drawn
        double cpu3D = 0, cpuHeld = 0;
        TimeSpan cpuLast = default;
        double mainAtStart = 0;
        FrameLoop.Run(renderer, afterFrame: frame =>
        {
            if (runner.StepsRun < measuredStep) return;
            if (framesAtStart < 0)
            {
                framesAtStart = frame;
                cpuAtStart = cpuLast = Environment.CpuUsage.TotalTime;
                mainAtStart = Engine.Raylib.Benchmark.ThreadUsage.Now().CpuMs;
                wallAtStart = Stopwatch.GetTimestamp();
                return;
            }
            frames++;
            work.Add(renderer.WorkMsLastFrame);
            var cpuNow = Environment.CpuUsage.TotalTime;
            double ms = (cpuNow - cpuLast).TotalMilliseconds;
            cpuLast = cpuNow;
            if (renderer.DrewWorldLastFrame) { drawn++; cpu3D += ms; }
            else if (renderer.DrewLastFrame) cpuHeld += ms;
            else still++;
        });
        if (runner.Failure != null || frames == 0)
        {
            Console.Error.WriteLine(runner.Failure ?? "the measured wait was never reached");
            return 1;
        }
        double cpuMs = (Environment.CpuUsage.TotalTime - cpuAtStart).TotalMilliseconds;
        double mainMs = Engine.Raylib.Benchmark.ThreadUsage.Now().CpuMs - mainAtStart;
        double wallMs = Stopwatch.GetElapsedTime(wallAtStart).TotalMilliseconds;
        work.Sort();
        BenchChild.SayResult(new (string, double)[]
        {
            ("cores", cpuMs / wallMs), ("cpums", cpuMs / frames), ("mainms", mainMs / frames), ("fps", frames * 1000.0 / wallMs), ("frames", frames),
            ("drawn", drawn), ("still", still), ("cpu3d", drawn == 0 ? 0 : cpu3D / drawn), ("cpuheld", frames - drawn - still == 0 ? 0 : cpuHeld / (frames - drawn - still)),
            ("p95", work[(int)Math.Ceiling(work.Count * 0.95) - 1]), ("level", GameEngine.Quality.CurrentIndex),
        });
        return 0;
    }
}
