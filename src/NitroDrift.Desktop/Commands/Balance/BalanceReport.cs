using System.Globalization;
using NitroDrift.Engine;
using NitroDrift.Engine.Raylib;
using NitroDrift.Progression;
using NitroDrift.Race;
using NitroDrift.Shell;

namespace NitroDrift.Desktop.Commands.Balance;

/// <summary>
/// Races the autopilot, headless, on the first map of every group and race kind with the car a
/// player would own by then (<see cref="OwnedCars"/>), a few seeds each, each race in a fresh
/// engine on a fresh save, exactly as <c>--headless --map M --autopilot --seed S</c> would run it.
/// Prints one line per map and then the economy: how many races each purchase takes at the
/// median coins a race of the group pays (rewarded videos and sign-in aside).
/// </summary>
public static class BalanceReport
{
    public const int Seeds = 5;
    /// <summary>Race time after the player's finish to see the runner-up cross the line (s).</summary>
    private const float AfterFinishWatch = 30f;

    public static void Run(int firstSeed, Action<string> print)
    {
        var coinsByGroup = new List<int>[OwnedCars.ByGroup.Length];
        for (int g = 0; g < coinsByGroup.Length; g++) coinsByGroup[g] = new List<int>();
        foreach (var (mapId, group, kind) in FirstMapOfEachKind())
        {
            var owned = OwnedCars.ByGroup[group];
            var races = new List<BalanceRace>();
            for (int s = 0; s < Seeds; s++) races.Add(RaceOnce(mapId, owned, firstSeed + s));
            coinsByGroup[group].AddRange(races.Select(r => r.Coins));
            print(Line(mapId, kind, owned, races));
        }
        print(Economy(coinsByGroup));
    }

    /// <summary>(map id, group, kind) of the first map of each kind in each group, in map order.</summary>
    public static IEnumerable<(int MapId, int Group, GameMode Kind)> FirstMapOfEachKind()
    {
        var seen = new HashSet<(int, GameMode)>();
        for (int id = 0; id < GameData.MapCount; id++)
        {
            var kind = (GameMode)GameData.gamemode[id];
            int group = MapManager.GroupOf(id);
            if (seen.Add((group, kind))) yield return (id, group, kind);
        }
    }

    public static string Line(int mapId, GameMode kind, OwnedCars.Owned owned, IReadOnlyList<BalanceRace> races)
    {
        var gaps = races.Where(r => r.Gap.HasValue).Select(r => r.Gap!.Value).ToList();
        string gap = gaps.Count == 0 ? "-" : gaps.Min().ToString("+0.00;-0.00;0.00", CultureInfo.InvariantCulture);
        return $"map {mapId} {kind} car {owned.CarId} level {owned.Level}: ranks {string.Join(",", races.Select(r => r.Rank))}, " +
               $"best gap {gap} s, coins {races.Min(r => r.Coins)}-{races.Max(r => r.Coins)}";
    }

    public static string Economy(IReadOnlyList<List<int>> coinsByGroup)
    {
        string RacesFor(int cost, int group)
        {
            int median = Median(coinsByGroup[group]);
            return median <= 0 ? "never" : ((cost + median - 1) / median).ToString(CultureInfo.InvariantCulture);
        }
        var parts = OwnedCars.Purchases.Select(p => $"car {p.CarId} {RacesFor(GameData.price[p.CarId], p.PaidInGroup)}");
        int fullUpgrade = GameData.upMaxSpeed[0].Sum() + GameData.upAcc[0].Sum() + GameData.upBrake[0].Sum() + GameData.upFuel[0].Sum();
        return $"races to afford: {string.Join(", ", parts)}, full upgrade of car 0 {RacesFor(fullUpgrade, 0)}";
    }

    private static int Median(List<int> values)
    {
        if (values.Count == 0) return 0;
        var sorted = values.OrderBy(v => v).ToList();
        int mid = sorted.Count / 2;
        return sorted.Count % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }

    private static BalanceRace RaceOnce(int mapId, OwnedCars.Owned owned, int seed)
    {
        string dataDir = Directory.CreateTempSubdirectory("nitrodrift-balance-").FullName;
        GameRandom.Seed(seed);
        GameEngine.Initialize(headless: true);
        try
        {
            PlatformPrefs.Initialize(dataDir);
            SaveOwnedCar(owned);
            GameRun.RegisterScenes();
            RaylibBackend.InstallHeadless();
            var error = RaceRun.Start(mapId, owned.CarId, autopilot: true);
            if (error != null) throw new InvalidOperationException(error);
            return Watch(mapId);
        }
        finally
        {
            GameEngine.Shutdown();
            try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>The save a player with this car would have: the car bought and its four stats at the level.</summary>
    private static void SaveOwnedCar(OwnedCars.Owned owned)
    {
        TypedPrefs.SetBool(Car.LockedKey + owned.CarId, false);
        foreach (var key in new[] { Car.SpeedLevelKey, Car.AccLevelKey, Car.BrakeLevelKey, Car.FuelLevelKey })
            TypedPrefs.SetInt(key + owned.CarId, owned.Level);
        PlatformPrefs.Commit();
    }

    private static BalanceRace Watch(int mapId)
    {
        var finished = new Dictionary<RaceCar, float>();
        GameControll? gc = null;
        float clock = 0f, playerFinish = -1f;
        while (clock < RaceRun.MaxSimulatedSeconds)
        {
            GameEngine.Step(1, RaceRun.HeadlessFrame);
            clock += RaceRun.HeadlessFrame;
            gc ??= GameContext.Current?.Services.Race.CurrentRace;
            if (gc == null) continue;
            foreach (var d in gc.Cars)
                if (d.Lap >= gc.LapCount && !finished.ContainsKey(d)) finished[d] = clock;
            if (gc.Result != null && playerFinish < 0f) playerFinish = clock;
            bool rivalHome = finished.Keys.Any(d => d != gc.Player);
            if (playerFinish >= 0f && (rivalHome || clock - playerFinish > AfterFinishWatch)) break;
        }
        var r = gc?.Result ?? throw new InvalidOperationException($"the race of map {mapId} did not end");
        float time = r.Minute * 60 + r.Second + r.Fraction;
        float? gap = null;
        if (gc.Kind == GameMode.LimitTime) gap = time - gc.RacedMap.PassTime;
        else if (gc.Player != null && finished.TryGetValue(gc.Player, out float mine))
        {
            var rivals = finished.Where(kv => kv.Key != gc.Player).Select(kv => kv.Value).ToList();
            if (rivals.Count > 0) gap = mine - rivals.Min();
        }
        return new BalanceRace(r.Rank, gc.FieldSize, gap, r.AllCoins);
    }
}
