using NitroDrift.Engine;
using NitroDrift.Progression;
using NitroDrift.Shell;

namespace NitroDrift.Tests.Progression;

/// <summary>A fresh engine and save store, and the managers built over it the way start-up builds them.</summary>
internal static class Profile
{
    public static void FreshStore()
    {
        GameEngine.Initialize();
        Log.ConsoleEnabled = false;
        PlatformPrefs.InitializeInMemory();
        started = null;
    }

    private static (PlayerManager Player, CarManager Cars, MapManager Maps, SetManager Settings)? started;

    /// <summary>Creates the managers in start-up order; calling it again is a restart over the same store.</summary>
    public static void Start()
    {
        var cars = new CarManager(CarTemplates.Player());
        var profile = new PlayerManager();
        var settings = new SetManager();
        started = (profile, cars, new MapManager(profile), settings);
    }

    /// <summary>The managers <see cref="Start"/> made, or else those of the running game context.</summary>
    private static GameServices Game => GameContext.Current?.Services ?? throw new InvalidOperationException("no managers: call Profile.Start or load the garage scene");

    public static PlayerManager Player => started?.Player ?? Game.Profile;
    public static CarManager Cars => started?.Cars ?? Game.Cars;
    public static MapManager Maps => started?.Maps ?? Game.Maps;
    public static SetManager Settings => started?.Settings ?? Game.Settings;

    /// <summary>What a race scene is handed, over the started managers: no sound, a fresh link to the menus.</summary>
    public static NitroDrift.Race.RaceServices ForRace() => new(Player, Cars, Maps, Settings, null, new NitroDrift.Race.GameMgr());

    /// <summary>Gives the maps the star results in the order listed, ids 0, 1, 2 ...</summary>
    public static void GiveStars(int total)
    {
        foreach (var map in Maps.All)
        {
            if (total <= 0) return;
            int s = Math.Min(3, total);
            map.StarNum = s;
            total -= s;
        }
    }
}
