using NitroDrift.Desktop.Commands;
using NitroDrift.Engine;
using NitroDrift.Progression;

namespace NitroDrift.Desktop.Tests;

public sealed class SoakTests : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("nitrodrift-soak").FullName;

    public SoakTests() => Log.ConsoleEnabled = false;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    /// <summary>The short soak; `--soak 100` is the long one.</summary>
    [Fact]
    public void RacesBackToBackThroughTheMenuFinishWithoutExceptionsAndKeepTheirCoins()
    {
        var lines = new List<string>();
        var soak = SoakRun.Run(3, seed: 5, dataDir, lines.Add);

        Assert.Equal((3, 0, 0), (soak.Races, soak.Exceptions, soak.Unfinished));
        Assert.All(lines, l => Assert.Contains("race over: map ", l));
        Assert.Matches(@"^soak: 3 races, 0 exceptions, memory \d+ MB -> \d+ MB$", soak.Summary());

        // the coins of every race reached the save, as a played race credits them
        PlatformPrefs.Initialize(dataDir);
        int earned = lines.Sum(l => int.Parse(System.Text.RegularExpressions.Regex.Match(l, @"coins (\d+) \(").Groups[1].Value));
        Assert.Equal(1000 + earned, PlatformPrefs.GetInt(Player.CoinsKey, 1000));
    }
}
