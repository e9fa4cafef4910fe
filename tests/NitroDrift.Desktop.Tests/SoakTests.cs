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

        // too short to get warm: the baseline is the first race, so the figure shows all the growth
        Assert.Equal((3, 0, 0, 1, false), (soak.Races, soak.Exceptions, soak.Unfinished, soak.BaselineRace, soak.BaselineWarm));
        Assert.All(lines, l => Assert.Contains("race over: map ", l));
        Assert.Matches(@"^soak: 3 races, 0 exceptions, memory \d+ MB -> \d+ MB$", soak.Summary());

        // the coins of every race reached the save, as a played race credits them
        PlatformPrefs.Initialize(dataDir);
        int earned = lines.Sum(l => int.Parse(System.Text.RegularExpressions.Regex.Match(l, @"coins (\d+) \(").Groups[1].Value));
        Assert.Equal(1000 + earned, PlatformPrefs.GetInt(Player.CoinsKey, 1000));
    }

    /// <summary>The memory baseline waits for everything to be met once and for the runtime's
    /// recompiles of per-race code; every pick is a real map.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(20261225)]
    public void TheScheduleDealsEveryCarEachDeckAndMeetsEverySceneAndKindBeforeItIsWarm(int seed)
    {
        var schedule = new SoakSchedule(seed);
        var met = new List<(int Map, int Car)>();
        while (!schedule.EverythingMet && met.Count < 1000) met.Add(schedule.Next());
        Assert.False(schedule.Warm);

        Assert.Equal(Enumerable.Range(0, GameData.CarCount), met.Select(p => p.Car).Distinct().Order());
        Assert.Equal(new[] { 0, 1, 2, 3 }, met.Select(p => GameData.sceneID[p.Map]).Distinct().Order());
        Assert.Equal(new[] { GameMode.Classics, GameMode.WeedOut, GameMode.LimitTime, GameMode.OneVsOne },
            met.Select(p => (GameMode)GameData.gamemode[p.Map]).Distinct().Order());

        var more = Enumerable.Range(0, 10 * GameData.CarCount).Select(_ => schedule.Next()).ToList();
        Assert.True(schedule.Warm);
        Assert.All(met.Concat(more), p => Assert.InRange(p.Map, 0, GameData.MapCount - 1));
        int dealt = met.Count + more.Count, whole = dealt / GameData.CarCount;
        var cars = met.Concat(more).Select(p => p.Car).ToList();
        for (int deck = 0; deck < whole; deck++)
            Assert.Equal(Enumerable.Range(0, GameData.CarCount), cars.Skip(deck * GameData.CarCount).Take(GameData.CarCount).Order());
    }
}
