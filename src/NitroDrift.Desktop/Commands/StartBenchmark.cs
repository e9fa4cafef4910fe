using System.Diagnostics;

namespace NitroDrift.Desktop.Commands;

/// <summary>
/// --bench start (under xvfb-run): how soon this same program comes up and how its first race
/// starts, as its own log records them, over five starts each in a process of its own, on a fresh
/// save and log folder: the first frame (the window's backdrop), the title's first frame (the
/// title reads input from it on: interactive), then a race started with --map 0 --autopilot, its
/// activation frame and the slowest frame of its first second. The machine's load stands beside
/// the figures: they are wall times, and another program's work shows in them.
/// </summary>
public sealed class StartBenchmark : BenchCommand.IBenchmark
{
    public string Name => "start";

    public const int Runs = 5;
    public const double FirstFrameGoalMs = 300, InteractiveGoalMs = 800, RaceFrameGoalMs = 50;
    /// <summary>A child whose window did not open is started again this often.</summary>
    private const int Tries = 3;
    private static readonly TimeSpan ChildTimeout = TimeSpan.FromSeconds(60);

    public int Run(DesktopOptions options)
    {
        Console.WriteLine($"start: {Runs} starts of the title and {Runs} of a race, each in its own process; load {Load()}");
        var titles = new List<StartLog>();
        var races = new List<StartLog>();
        for (int i = 0; i < Runs; i++)
        {
            // alternated, so a change in the machine's load falls on both alike
            if (Child("title", new[] { "--frames", "30" }) is { } title)
            {
                titles.Add(title);
                Console.WriteLine($"start title {i + 1}: first frame {title.FirstFrame:0} ms, interactive {title.Interactive:0} ms");
            }
            if (Child("race", new[] { "--map", "0", "--autopilot", "--frames", "90" }) is { } race)
            {
                races.Add(race);
                Console.WriteLine($"start race {i + 1}: activation frame {race.RaceActivation:0} ms, slowest of its first second {race.RaceSlowest:0} ms");
            }
        }
        Console.WriteLine($"start: first frame {Range(titles, t => t.FirstFrame)}, interactive {Range(titles, t => t.Interactive)}; " +
                          $"race activation {Range(races, r => r.RaceActivation)}, slowest of the first second {Range(races, r => r.RaceSlowest)}; load {Load()}");
        bool met = titles.Count == Runs && races.Count == Runs
                   && titles.All(t => t.FirstFrame <= FirstFrameGoalMs && t.Interactive <= InteractiveGoalMs)
                   && races.All(r => r.RaceSlowest <= RaceFrameGoalMs);
        Console.WriteLine($"start goal: first frame <= {FirstFrameGoalMs:0} ms, interactive <= {InteractiveGoalMs:0} ms, " +
                          $"no race frame of the first second over {RaceFrameGoalMs:0} ms: {(met ? "met" : "not met")}");
        return titles.Count == Runs && races.Count == Runs ? 0 : 1;
    }

    /// <summary>One run of this program on a fresh save and log folder; its figures, or null (said why) when it gave none.</summary>
    private static StartLog? Child(string what, string[] arguments)
    {
        for (int attempt = 1; attempt <= Tries; attempt++)
        {
            var folder = Directory.CreateTempSubdirectory("nitrodrift-start-");
            try
            {
                var start = new ProcessStartInfo(Environment.ProcessPath ?? "dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
                // under `dotnet NitroDrift.Desktop.dll` the program is the runtime's host: the assembly comes first
                if (Path.GetFileNameWithoutExtension(Environment.ProcessPath ?? "dotnet") == "dotnet") start.ArgumentList.Add(Environment.GetCommandLineArgs()[0]);
                foreach (var a in arguments) start.ArgumentList.Add(a);
                start.ArgumentList.Add("--data-dir");
                start.ArgumentList.Add(Path.Combine(folder.FullName, "save"));
                start.Environment["XDG_STATE_HOME"] = Path.Combine(folder.FullName, "state");
                using var child = Process.Start(start) ?? throw new InvalidOperationException("could not start the program");
                var output = child.StandardOutput.ReadToEndAsync();
                var errors = child.StandardError.ReadToEndAsync();
                if (!child.WaitForExit(ChildTimeout)) child.Kill(entireProcessTree: true);
                child.WaitForExit();
                var logs = Path.Combine(folder.FullName, "state", "nitrodrift");
                string text = Directory.Exists(logs) ? string.Concat(Directory.GetFiles(logs).Order().Select(File.ReadAllText)) : "";
                var figures = StartLog.Read(text, GameRun.DefaultScene);
                if (what == "title" ? figures.Interactive != null : figures.RaceSlowest != null) return figures;
                Console.WriteLine($"start {what}: try {attempt} gave no figures (exit code {child.ExitCode}): {FirstLine(errors.Result)}");
            }
            finally
            {
                try { folder.Delete(recursive: true); }
                catch (IOException) { }
            }
        }
        return null;
    }

    private static string FirstLine(string text) => text.Split('\n').FirstOrDefault(l => l.Trim().Length > 0)?.Trim() ?? "nothing on standard error";

    private static string Range(List<StartLog> runs, Func<StartLog, double?> figure)
    {
        var values = runs.Select(figure).OfType<double>().Order().ToArray();
        if (values.Length == 0) return "n/a";
        return $"{values[0]:0}-{values[^1]:0} ms (median {values[values.Length / 2]:0})";
    }

    /// <summary>The one-minute load average, as uptime shows it.</summary>
    private static string Load()
    {
        try { return File.ReadAllText("/proc/loadavg").Split(' ')[0]; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return "unknown"; }
    }
}
