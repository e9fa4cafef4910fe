using System.Diagnostics;
using NitroDrift.Ads;
using NitroDrift.Audio;
using NitroDrift.Engine;
using NitroDrift.Race;
using NitroDrift.Progression;
using NitroDrift.UI.Framework;

using NitroDrift.Replay;

namespace NitroDrift.Shell;

/// <summary>
/// The first game logic to run: creates every long-lived manager in a fixed order, survives
/// scene loads and holds the car templates: the composition root. Its <see cref="Services"/> are
/// what every scene builder hands to the screens and the race. A second context (the first scene
/// loaded again) removes itself before anything is created twice.
/// </summary>
public sealed class GameContext : Behaviour
{
    public const string PackageId = "com.quarlin.game";

    /// <summary>The live context: the scene builders' one way to the services (one per world).</summary>
    public static GameContext? Current { get => current.Value; private set => current.Value = value; }
    private static readonly WorldLocal<GameContext?> current = new(() => null);

    /// <summary>Every long-lived service; set as the context wakes.</summary>
    public GameServices Services { get; private set; } = null!;

    /// <summary>Set with the scene: unlocks every car, map and group at start-up, saved.</summary>
    public bool IsTest { get; set; }
    /// <summary>The player's car templates, index = car id; the catalogue is built from them.</summary>
    public Template[] PlayerCars { get; set; } = Array.Empty<Template>();
    /// <summary>The opponents' car templates.</summary>
    public Template[] AiCars { get; set; } = Array.Empty<Template>();

    /// <summary>
    /// Makes this the live context and builds the services, unless a live context exists already
    /// (false then). Runs as the context object is made, before anything wakes, so the scene
    /// builders can hand the services on while they build.
    /// </summary>
    public bool TryClaim()
    {
        if (IsLive(Current)) return Current == this;
        Current = this;

        HostServices.SetPackage(PackageId);
        var cars = new CarManager(PlayerCars);
        var profile = new PlayerManager();
        GameInterface.SetInterface(new GameInterfaceImp(profile));
        var settings = new SetManager();
        var maps = new MapManager(profile);
        var race = new GameMgr();
        var assets = new ResManager();
        var sound = GetComponent<SoundManager>();
        var replayStore = new ReplayStore(PlatformPrefs.FilePath is string save ? Path.GetDirectoryName(save) : null);
        replayStore.RemoveLeftovers();
        var replays = new ReplayDirector(replayStore);
        Services = new GameServices(profile, cars, maps, settings, sound, race, assets, new PoolManager(), replays);

        // a draw a crash cut short was paid for and its prize saved as owed: it is paid before anything shows the wallet
        Services.BonusDraw.PayLeftFromLastRun();
        if (IsTest) UnlockEverything(Services);
        return true;
    }

    protected override void OnWake()
    {
        if (!TryClaim())
        {
            // at once, so nothing else on this object wakes into a first frame
            SceneObject.DestroyImmediate(SceneObject);
            return;
        }
        SceneObject.KeepAcrossScenes();
        Screen.NeverSleep = true;

        ScreenHooks.MessageRaised -= MessageWindow.Toast;   // once, also after an engine restart left an old context behind
        ScreenHooks.MessageRaised += MessageWindow.Toast;
        if (Services.Sound is { } sound)
        {
            sound.Settings = Services.Settings;
            sound.AssetLoader = Services.Assets.LoadPrefab;
            sound.Init();
        }

        Log.Info($"Game context started in {SinceProcessStart():0} ms after program start");
    }

    protected override void OnFirstFrame()
    {
        if (Current == this) AdsManager.SetRemoveAds(Services.Profile.RemoveAds);
    }

    protected override void OnDestroyed()
    {
        if (Current != this) return;
        Current = null;
        ScreenHooks.MessageRaised -= MessageWindow.Toast;
    }

    /// <summary>Alive in the running world (a restarted engine leaves the old instance behind).</summary>
    private static bool IsLive(GameContext? c) =>
        c != null && !c.IsDestroyed && SceneObject.FindObjectsOfType<GameContext>(includeInactive: true).Contains(c);

    private static void UnlockEverything(GameServices services)
    {
        foreach (var car in services.Cars.All) car.Locked = false;
        foreach (var map in services.Maps.All) map.Locked = false;
        var pm = services.Profile;
        pm.AmateurLocked = false;
        pm.UrbanLocked = false;
        pm.ClubLocked = false;
        pm.ProfessionalLocked = false;
        pm.ClassicLocked = false;
    }

    private static double SinceProcessStart()
    {
        using var self = Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalMilliseconds;
    }

}
