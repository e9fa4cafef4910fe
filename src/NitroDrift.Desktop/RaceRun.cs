using System.Diagnostics;
using System.Globalization;
using NitroDrift.Engine;
using NitroDrift.Progression;
using NitroDrift.Race;
using NitroDrift.Content.Scenes;
using NitroDrift.Shell;

namespace NitroDrift.Desktop;

/// <summary>
/// Starts the race of one map straight from the command line: the game context comes up in the
/// menu scene, the map and car are selected (locked or not), and the map's race scene loads.
/// Headless, the race runs as fast as the machine allows until its result, which is printed.
/// </summary>
public static class RaceRun
{
    /// <summary>Fixed frame time of a headless race: one physics step per frame.</summary>
    public const float HeadlessFrame = 0.02f;
    /// <summary>A headless race still running after this much race time has gone wrong.</summary>
    public const float MaxSimulatedSeconds = 3600f;

    /// <summary>Selects the map and car and loads the race scene; an error text when the ids are unknown.</summary>
    public static string? Start(int mapId, int? carId, bool autopilot)
    {
        SceneManager.LoadSceneNow(SceneNames.Garage);
        GameEngine.Step(1);
        var services = GameContext.Current!.Services;
        var maps = services.Maps;
        var cars = services.Cars;
        if (mapId < 0 || mapId >= maps.All.Count)
            return $"unknown map id {mapId}; maps are 0 to {maps.All.Count - 1}";
        if (carId is int c && (c < 0 || c >= cars.All.Count))
            return $"unknown car {c}; cars are 0 to {cars.All.Count - 1}";
        maps.Current = maps.All[mapId];
        if (carId is int chosen) cars.Current = cars.All[chosen];
        GameContext.Current!.Services.Race.Autopilot = autopilot;
        SceneManager.LoadSceneNow(SceneNames.Race(maps.Current.SceneId));
        return null;
    }

    /// <summary>Runs the loaded race to its end; the exit code (0 finished, 1 not finished).</summary>
    public static int RunHeadless(int mapId)
    {
        var clock = Stopwatch.StartNew();
        float simulated = 0f;
        GameControll? gc = null;
        while (simulated < MaxSimulatedSeconds && !GameEngine.QuitRequested)
        {
            GameEngine.Step(1, HeadlessFrame);
            simulated += HeadlessFrame;
            gc ??= GameContext.Current?.Services.Race.CurrentRace;
            if (gc == null && simulated > 1f)
            {
                Console.Error.WriteLine($"the race of map {mapId} did not start");
                return 1;
            }
            if (gc?.Result != null) break;
        }
        double wall = clock.Elapsed.TotalSeconds;
        if (gc?.Result == null && GameEngine.QuitRequested)
        {
            Console.WriteLine($"race of map {mapId} stopped on request before its end");
            return 0;
        }
        if (gc?.Result == null)
        {
            Console.Error.WriteLine($"race of map {mapId} did not end within {MaxSimulatedSeconds:0} s of race time");
            return 1;
        }
        Console.WriteLine(ResultLine(mapId, gc));
        // the recording is kept as the race ends, before the results
        foreach (var path in GameContext.Current?.Services.Replays.LastSaved ?? Array.Empty<string>())
            Console.WriteLine($"replay saved: {path}");
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "simulated {0:0.0} s in {1:0.0} s ({2:0.0} x real time)",
            simulated, wall, simulated / Math.Max(wall, 1e-6)));
        return 0;
    }

    /// <summary>"race over: map 3 Classics, rank 2 of 7, time 2:41.08, stars 2, coins 300 (stars 200, air 10, nitro 0, safe 90)".</summary>
    public static string ResultLine(int mapId, GameControll gc)
    {
        var r = gc.Result!;
        return $"race over: map {mapId} {gc.Kind}, rank {r.Rank} of {gc.FieldSize}, time {RaceFormat.RaceTime(r.Minute, r.Second, r.Fraction)}, " +
               $"stars {r.Stars}, coins {r.AllCoins} (stars {r.StarCoins}, air {r.AirCoins}, nitro {r.NitroCoins}, safe {r.SafeCoins})";
    }
}
