/*
 * Runs the game inside the test process through its command-line options and checks the replay
 * files that a headless race leaves in its save folder. One test plays a race's best-time replay
 * back and compares result lines; the other makes unusable files and checks each refusal. Both go
 * through Run, which adds the test's temporary folder, so a later run finds what an earlier one
 * saved.
 */
using NitroDrift.Engine;
using NitroDrift.Replay;

namespace NitroDrift.Desktop.Tests;

public sealed class ReplayRunTests : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("nitrodrift-replay").FullName;

    public ReplayRunTests() => Log.ConsoleEnabled = false;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    private (int Code, string Out, string Error) Run(params string[] args)
    {
        var options = DesktopOptions.Parse(args.Concat(new[] { "--data-dir", dataDir }).ToArray(), out var parseError);
        Assert.True(options != null, parseError);
        return ConsoleCapture.Run(() => GameRun.Run(options!));
    }

    [Fact]
    public void AHeadlessRaceSaysWhereItsReplayIsAndTheReplayOfItsBestTimeMatches()
    {
        var race = Run("--headless", "--map", "3", "--autopilot", "--seed", "4");
        Assert.Equal(0, race.Code);
        var best = Path.Combine(dataDir, ReplayStore.FolderName, "map-3-best" + ReplayStore.Extension);
        // Trimming drops any carriage return left by the split, since the lookup below compares
        // whole lines.
        var lines = race.Out.Split('\n').Select(l => l.Trim()).ToList();
        int result = lines.FindIndex(l => l.StartsWith("race over: map 3", StringComparison.Ordinal));
        Assert.True(result >= 0, race.Out);
        // Skipping past the result means a replay line printed before it would not count.
        Assert.Contains($"replay saved: {best}", lines.Skip(result + 1));

        var replay = Run("--headless", "--replay", best);
        Assert.Equal(0, replay.Code);
        Assert.Contains(lines[result], replay.Out);
        Assert.Contains("replay matches", replay.Out);
    }

    [Fact]
    public void AReplayThatCannotBePlayedIsRefusedWithItsReasonAndExitCode2()
    {
        Assert.Equal(0, Run("--headless", "--map", "2", "--autopilot", "--seed", "1").Code);
        var last = Path.Combine(dataDir, ReplayStore.FolderName, "map-2-last" + ReplayStore.Extension);
        var file = ReplayReader.Read(last);
        var other = Path.Combine(dataDir, "other-version.ndr");
        // Only the version in the header changes, so the refusal has to come from that and not
        // from broken data.
        File.WriteAllBytes(other, ReplayWriter.Write(file with { Header = file.Header with { ProgramVersion = "0.9.0+0000000" } }));
        var damaged = Path.Combine(dataDir, "damaged.ndr");
        var bytes = File.ReadAllBytes(last);
        // Keeps the first half, rounded down: 1001 bytes would leave 500. The opening bytes
        // survive, so the expected reason is damage, not a foreign file.
        File.WriteAllBytes(damaged, bytes[..(bytes.Length / 2)]);

        foreach (var (path, why) in new[]
        {
            (other, "recorded by another version of the game (0.9.0+0000000"),
            (damaged, "damaged replay"),
            (Path.Combine(dataDir, "none.ndr"), "no such file"),
            (Path.Combine(dataDir, "prefs.json"), "not a replay file"),
        })
        {
            var run = Run("--headless", "--replay", path);
            Assert.Equal(2, run.Code);
            Assert.Contains("replay refused: " + path, run.Error);
            Assert.Contains(why, run.Error);
        }
    }
}
