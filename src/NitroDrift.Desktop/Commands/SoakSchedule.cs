using NitroDrift.Progression;

namespace NitroDrift.Desktop.Commands;

/// <summary>
/// The seeded order of a soak's races: a random map of the catalogue each time, and the cars
/// dealt from a shuffled deck so every car is driven within the first <see cref="GameData.CarCount"/>
/// races. <see cref="Warm"/> says when every race scene, every race kind and every car has been
/// raced and the code that runs once a race has its final compiled form: from then on nothing
/// is met or compiled for the first time, so memory should stop growing.
/// </summary>
public sealed class SoakSchedule
{
    private readonly Random pick;
    private readonly Stack<int> carDeck = new();
    private readonly HashSet<int> scenes = new(), kinds = new(), cars = new();

    /// <summary>
    /// The runtime compiles a method quickly on its first call, again with profiling after 30 more
    /// calls and optimised after another 30, and keeps every copy: code that runs once a race is
    /// compiled afresh in races 31 and 61-62 (measured: 500 and 400 methods, 5 MB and 1 MB resident).
    /// </summary>
    public const int RacesUntilCodeIsOptimised = 62;

    public SoakSchedule(int seed) => pick = new Random(seed);

    public int Dealt { get; private set; }

    public bool EverythingMet => scenes.Count == SceneCount && kinds.Count == KindCount && cars.Count == GameData.CarCount;

    public bool Warm => EverythingMet && Dealt >= RacesUntilCodeIsOptimised;

    /// <summary>The next race's map and car, counted as raced.</summary>
    public (int Map, int Car) Next()
    {
        if (carDeck.Count == 0) Deal();
        int map = pick.Next(GameData.MapCount), car = carDeck.Pop();
        scenes.Add(GameData.sceneID[map]);
        kinds.Add(GameData.gamemode[map]);
        cars.Add(car);
        Dealt++;
        return (map, car);
    }

    private void Deal()
    {
        var order = Enumerable.Range(0, GameData.CarCount).ToArray();
        pick.Shuffle(order);
        foreach (int car in order) carDeck.Push(car);
    }

    // the tables carry one spare row past the last map: only the catalogue's maps count
    private static int SceneCount => GameData.sceneID.Take(GameData.MapCount).Distinct().Count();
    private static int KindCount => GameData.gamemode.Take(GameData.MapCount).Distinct().Count();
}
