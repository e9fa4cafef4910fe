using NitroDrift.Engine;
using NitroDrift.Progression;

namespace NitroDrift.TestChild;

/// <summary>
/// A deterministic run of the game's saving actions (purchases, upgrades, race results,
/// settings), each followed by a commit. The child process runs it until it is killed; the
/// test replays the same actions in memory to know exactly what a commit should have kept.
/// </summary>
public static class SaveActions
{
    public const int Count = 1000;
    /// <summary>Saved in the same commit as the action it counts.</summary>
    public const string DoneKey = "SAVE_ACTIONS_DONE";
    public const string AckPrefix = "committed ";
    public const string GoLine = "go";

    /// <summary>Runs action <paramref name="index"/> of run <paramref name="seed"/> on the started game and commits.</summary>
    public static void Run(int seed, int index)
    {
        // one action and its count reach the disk in one commit, as the game's own actions do
        using var together = PlatformPrefs.Together();
        var rng = new Random(seed * 7919 + index);
        var services = NitroDrift.Shell.GameContext.Current!.Services;
        var player = services.Profile;
        var cars = services.Cars.All;
        var car = cars[rng.Next(cars.Count)];
        switch (rng.Next(4))
        {
            case 0:
                if (car.Locked)
                {
                    player.AddCoins(car.Price);
                    if (player.TrySpendCoins(car.Price)) car.Locked = false;
                }
                break;
            case 1:
                if (!car.SpeedMax)
                {
                    player.AddCoins(car.NextSpeedCoins);
                    if (player.TrySpendCoins(car.NextSpeedCoins)) car.SpeedLevel++;
                }
                if (!car.BrakeMax) car.BrakeLevel++;
                break;
            case 2:
                var map = services.Maps.All[rng.Next(services.Maps.All.Count)];
                map.StarNum = rng.Next(1, 4);
                map.OfferBestTime(rng.Next(4), rng.Next(60), rng.NextSingle());
                player.AddCoins(rng.Next(500));
                player.PlayNum++;
                break;
            default:
                var settings = services.Settings;
                settings.MusicVolume = rng.NextSingle();
                settings.SoundVolume = rng.NextSingle();
                settings.Blur = rng.Next(2) == 0;
                settings.ControlType = rng.Next(3);
                break;
        }
        PlatformPrefs.SetInt(DoneKey, index + 1);
        PlatformPrefs.Commit();
    }

    /// <summary>Every saved entry as text, for comparing two stores.</summary>
    public static Dictionary<string, string> Snapshot()
    {
        var all = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var key in PlatformPrefs.Keys)
        {
            all[key] = PlatformPrefs.KindOf(key) switch
            {
                PrefKind.Int => "i:" + PlatformPrefs.GetInt(key),
                PrefKind.Float => "f:" + PlatformPrefs.GetFloat(key).ToString("R", System.Globalization.CultureInfo.InvariantCulture),
                _ => "s:" + PlatformPrefs.GetString(key),
            };
        }
        return all;
    }
}
