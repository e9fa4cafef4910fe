using System.Text.Json;

namespace NitroDrift.Desktop.Tests;

public sealed class SaveFolderLockTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("nitrodrift-lock-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public async Task ASecondGameOnTheSameSaveFolderIsRefusedAndTheFirstKeepsItsProgress()
    {
        if (!OperatingSystem.IsLinux()) return;
        using var first = new RunningProgram(dir, "--headless", "--frames", "100000000", "--data-dir", dir);
        Assert.True(await first.WaitForOutput(RunningProgram.StartedLine, TimeSpan.FromSeconds(60)), "the first game did not start");

        // the game, and the modes that play on a save folder given them (the HUD benchmark before its window opens)
        foreach (var mode in new[] { new[] { "--headless", "--frames", "10" }, new[] { "--soak", "1" }, new[] { "--bench", "hud" } })
        {
            using var second = new RunningProgram(dir, mode.Concat(new[] { "--data-dir", dir }).ToArray());
            Assert.Equal(2, second.WaitForExit(TimeSpan.FromSeconds(60)));
            var message = second.ErrorOutput;
            Assert.Contains($"The save folder {dir} is in use by process {first.Id}", message);
            Assert.Contains("--data-dir", message);
        }

        first.Terminate();
        Assert.Equal(0, first.WaitForExit(TimeSpan.FromSeconds(30)));
        // one launch counted: the refused start neither read nor wrote the save
        using var save = JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, "prefs.json")));
        Assert.Equal(1, save.RootElement.GetProperty("ints").GetProperty("STR_START").GetInt32());

        // the lock went with its holder: the next start plays on
        using var third = new RunningProgram(dir, "--headless", "--frames", "10", "--data-dir", dir);
        Assert.Equal(0, third.WaitForExit(TimeSpan.FromSeconds(60)));
    }
}
