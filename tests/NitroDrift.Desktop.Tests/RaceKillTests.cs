using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using NitroDrift.Progression;
using NitroDrift.Race;

namespace NitroDrift.Desktop.Tests;

/// <summary>
/// A race's result is saved when the race ends: the program drives a race on autopilot to its
/// results sheet and is killed with SIGKILL a random moment later; the save must hold the race's
/// coins, stars and best time. `tools/race-kill-test` runs 20 races over every kind and scene.
/// </summary>
public sealed partial class RaceKillTests : IDisposable
{
    private const int StartingCoins = 12345;
    private readonly string dir = Directory.CreateTempSubdirectory("nitrodrift-race-kill-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>Maps of every race kind on every race scene, in the order the long run takes them.</summary>
    private static readonly int[] Maps = { 0, 2, 3, 1, 5, 4, 7, 13, 9, 12, 11, 22, 14, 26, 32, 46, 18, 37, 44, 81 };

    private static int Kills =>
        int.TryParse(Environment.GetEnvironmentVariable("NITRODRIFT_RACE_KILLS"), out int n) && n > 0 ? n : 2;

    [Fact]
    public async Task AKillAfterTheResultsAppearKeepsTheRacesCoinsStarsAndBestTime()
    {
        if (!OperatingSystem.IsLinux()) return;
        var rng = new Random(20270102);
        // every other race in the fastest car, which wins on autopilot: stars to keep as well as coins
        var plan = Enumerable.Range(0, Kills).Select(i => (Map: Maps[i % Maps.Length], Car: i % 2 == 0 ? FastestCar : 0, Seed: i + 1, DelayMs: rng.Next(0, 1500))).ToList();
        var failures = new List<string>();
        // a few at a time: each is a process of its own with its own save folder
        foreach (var batch in plan.Chunk(4))
            failures.AddRange((await Task.WhenAll(batch.Select(p => RaceAndKill(p.Map, p.Car, p.Seed, p.DelayMs)))).Where(f => f != null)!);
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    /// <summary>Null when the save held the race; otherwise what was wrong.</summary>
    private const int FastestCar = 16;

    private async Task<string?> RaceAndKill(int map, int car, int seed, int delayMs)
    {
        var data = Path.Combine(dir, $"map{map}-seed{seed}");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "prefs.json"), $"{{\"ints\": {{\"{Player.CoinsKey}\": {StartingCoins}}}}}");
        var script = Path.Combine(data, "results.play");
        File.WriteAllText(script, "wait-for btnNext 900\nlog results shown\nwait 100000\n");

        using var game = new RunningProgram(data, "--headless", "--map", map.ToString(CultureInfo.InvariantCulture), "--autopilot",
            "--car", car.ToString(CultureInfo.InvariantCulture), "--seed", seed.ToString(CultureInfo.InvariantCulture), "--play-script", script, "--data-dir", data);
        var settled = await game.WaitForLine("Race settled:", TimeSpan.FromSeconds(120));
        if (settled == null) return $"map {map}: the race did not end";
        if (!await game.WaitForOutput("results shown", TimeSpan.FromSeconds(60))) return $"map {map}: no results sheet";
        await Task.Delay(delayMs);
        game.KillNow();

        var m = Settled().Match(settled);
        if (!m.Success) return $"map {map}: '{settled}' is not a settlement line";
        int stars = int.Parse(m.Groups["stars"].Value, CultureInfo.InvariantCulture);
        int coins = int.Parse(m.Groups["coins"].Value, CultureInfo.InvariantCulture);
        using var save = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "prefs.json")));
        int Int(string key) => save.RootElement.GetProperty("ints").TryGetProperty(key, out var v) ? v.GetInt32() : 0;
        float Float(string key) => save.RootElement.GetProperty("floats").TryGetProperty(key, out var v) ? v.GetSingle() : 0;
        var problems = new List<string>();
        if (Int(Player.CoinsKey) != StartingCoins + coins) problems.Add($"coins {Int(Player.CoinsKey)}, not {StartingCoins} + {coins}");
        if (Int(Map.StarKey + map) != stars) problems.Add($"stars {Int(Map.StarKey + map)}, not {stars}");
        if (m.Groups["best"].Success)
        {
            var saved = RaceFormat.RaceTime(Int(Map.BestMinuteKey + map), Int(Map.BestSecondKey + map), Float(Map.BestMillisecondKey + map));
            if (saved != m.Groups["time"].Value) problems.Add($"best time {saved}, not {m.Groups["time"].Value}");
        }
        return problems.Count == 0 ? null : $"map {map} (killed {delayMs} ms after the results; {settled.Trim()}): {string.Join("; ", problems)}";
    }

    [GeneratedRegex(@"Race settled: map \d+ \w+, rank \d+, stars (?<stars>\d+), coins (?<coins>\d+), time (?<time>[\d:.]+)(?<best> \(best\))?; saved")]
    private static partial Regex Settled();
}
