using System.Diagnostics;
using System.Text.Json;

namespace NitroDrift.Desktop.Tests;

/// <summary>SIGTERM in every headless mode ends the run through the normal shutdown, which commits the save.</summary>
public sealed class StopSignalTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("nitrodrift-signal-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Theory]
    [InlineData("frames", 0)]
    [InlineData("script-waiting", 1)]   // the script did not get to its end: a run of checks that did not pass
    [InlineData("race", 1)]             // a race running while its script waits
    public async Task SigTermEndsTheRunThroughTheNormalShutdown(string mode, int exitCode)
    {
        if (!OperatingSystem.IsLinux()) return;   // the signal number is Linux's
        var data = Path.Combine(dir, "data");
        var script = Path.Combine(dir, "wait.play");
        File.WriteAllText(script, "wait 100000\n");
        string[] args = mode switch
        {
            "frames" => new[] { "--headless", "--frames", "100000000", "--data-dir", data },
            "script-waiting" => new[] { "--headless", "--play-script", script, "--data-dir", data },
            _ => new[] { "--headless", "--map", "0", "--autopilot", "--play-script", script, "--data-dir", data },
        };
        using var game = new RunningProgram(dir, args);
        Assert.True(await game.WaitForOutput(RunningProgram.StartedLine, TimeSpan.FromSeconds(60)), "the game did not start");
        if (mode == "race") await Task.Delay(1000);   // into the race itself

        var clock = Stopwatch.StartNew();
        game.Terminate();
        Assert.Equal(exitCode, game.WaitForExit(TimeSpan.FromSeconds(30)));
        // two seconds on a quiet machine; the shared test machine gets room
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), $"took {clock.Elapsed.TotalSeconds:0.0} s");
        using var save = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "prefs.json")));
        Assert.Equal(1, save.RootElement.GetProperty("ints").GetProperty("STR_START").GetInt32());
    }

    /// <summary>A signal that came while the program was starting, before the game opened anything.</summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]   // the script did not get to run
    public void ASignalBeforeTheStartEndsTheRunHavingOpenedAndSavedNothing(bool withScript, int exitCode)
    {
        var data = Path.Combine(dir, "data");
        var script = Path.Combine(dir, "wait.play");
        File.WriteAllText(script, "wait 1\n");
        var args = new List<string> { "--headless", "--frames", "100", "--data-dir", data };
        if (withScript) args.AddRange(new[] { "--play-script", script });
        var options = DesktopOptions.Parse(args.ToArray(), out _)!;
        // an earlier test's run may have left its own save open in this process
        NitroDrift.Engine.PlatformPrefs.InitializeInMemory();
        StopSignals.Receive();
        try { Assert.Equal(exitCode, GameRun.Run(options)); }
        finally { StopSignals.Forget(); }
        Assert.False(File.Exists(Path.Combine(data, "prefs.json")));
        Assert.Null(NitroDrift.Engine.PlatformPrefs.FilePath);
    }
}
