/*
 * Runs GameRun.Run in the test's own process, headless, and checks its exit codes: 0 after a
 * finished run, 2 for options it refuses. Scene, time and decoder are static engine state, so the
 * tests can read them after the run has returned. A temporary data folder for each test keeps the
 * saves apart.
 */
using NitroDrift.Engine;

namespace NitroDrift.Desktop.Tests;

public class GameRunTests : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("nitrodrift-run").FullName;

    public GameRunTests() => Log.ConsoleEnabled = false;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    [Fact]
    public void HeadlessRunStepsTheSceneAndEndsCleanly()
    {
        var options = DesktopOptions.Parse(new[] { "--headless", "--frames", "5", "--scene", "Demo", "--data-dir", dataDir }, out _)!;

        Assert.Equal(0, GameRun.Run(options));
        Assert.Equal("Demo", SceneManager.ActiveSceneName);
        // The count must be exactly the frames asked for, so loading the scene may not add frames
        // of its own.
        Assert.Equal(5, Time.FrameCount);
        Assert.NotNull(GameEngine.ImageDecoder);
    }

    [Fact]
    public void UnknownSceneIsRefusedBeforeAnythingRuns()
    {
        // Parsing accepts an unknown scene name; the check comes in the run, whose message must
        // also list Garage as a known scene.
        var options = DesktopOptions.Parse(new[] { "--headless", "--scene", "Nowhere", "--data-dir", dataDir }, out _)!;
        var error = new StringWriter();
        var old = Console.Error;
        Console.SetError(error);
        try { Assert.Equal(2, GameRun.Run(options)); }
        finally { Console.SetError(old); }
        Assert.Contains("--scene Nowhere: unknown scene", error.ToString());
        Assert.Contains("Garage", error.ToString());
    }

    [Theory]
    [InlineData("--map", "145", "--map 145: must be 0 to 144")]
    [InlineData("--map", "-1", "--map -1: must be 0 to 144")]
    [InlineData("--car", "17", "--car 17: must be 0 to 16")]
    [InlineData("--autopilot", null, "--autopilot and --car go with --map")]
    public void RaceOptionsThatNameNoRaceAreRefusedWithAMessage(string flag, string? value, string message)
    {
        // A null value stands for a flag that takes none, such as --autopilot.
        var args = new List<string> { "--headless", "--data-dir", dataDir, flag };
        if (value != null) args.Add(value);
        var options = DesktopOptions.Parse(args.ToArray(), out var parseError);
        // A refusal may come from the parser, as a message, or from the run, as exit code 2 and
        // text on standard error. Either way the player must see the same wording.
        if (options == null)
        {
            Assert.StartsWith(message, parseError);   // out-of-range values never reach the run
            return;
        }
        var error = new StringWriter();
        var old = Console.Error;
        Console.SetError(error);
        try { Assert.Equal(2, GameRun.Run(options)); }
        finally { Console.SetError(old); }
        Assert.Contains(message, error.ToString());
    }
}
