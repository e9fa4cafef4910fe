using System.Diagnostics;
using NitroDrift.Ads;
using NitroDrift.Audio;
using NitroDrift.Engine;
using NitroDrift.Race;
using NitroDrift.Progression;
using NitroDrift.UI.Framework;

namespace NitroDrift.Shell;

/// <summary>
/// The first game logic to run: creates every long-lived manager in a fixed order, survives
/// scene loads and holds the car templates. A second context (the first scene loaded again)
/// removes itself before anything is created twice.
/// </summary>
public sealed class GameContext : Behaviour
{
    public const string PackageId = "com.quarlin.game";

    public static GameContext? gameContext { get; private set; }

    /// <summary>Set with the scene: unlocks every car, map and group at start-up, saved.</summary>
    public bool isTest;
    public Template[] prefabs = Array.Empty<Template>();
    public Template[] AICars = Array.Empty<Template>();

    protected override void OnWake()
    {
        if (IsLive(gameContext))
        {
            // at once, so nothing else on this object wakes into a first frame
            SceneObject.DestroyImmediate(SceneObject);
            return;
        }
        SceneObject.KeepAcrossScenes();
        Screen.NeverSleep = true;
        gameContext = this;

        GameManager.SetPackage(PackageId);
        GameInterface.SetInterface(new GameInterfaceImp());

        new CarManager(prefabs);
        new PlayerManager();
        new SetManager();
        new MapManager();
        new GameMgr();
        new ResManager();

        if (isTest) UnlockEverything();

        ScreenHooks.MessageRaised -= MessageWindow.Toast;   // once, also after an engine restart left an old context behind
        ScreenHooks.MessageRaised += MessageWindow.Toast;
        var sound = GetComponent<SoundManager>();
        if (sound != null)
        {
            SoundManager.Settings = SetManager.Instance;
            sound.AssetLoader = ResManager.Instance!.LoadPrefab;
            sound.Init();
        }

        Log.Info($"Game context started in {SinceProcessStart():0} ms after program start");
    }

    protected override void OnFirstFrame()
    {
        var pm = PlayerManager.Instance;
        if (gameContext == this && pm != null) AdsManager.SetRemoveAds(pm.RemoveAds);
    }

    protected override void OnDestroyed()
    {
        if (gameContext != this) return;
        gameContext = null;
        ScreenHooks.MessageRaised -= MessageWindow.Toast;
    }

    /// <summary>Alive in the running world (a restarted engine leaves the old instance behind).</summary>
    private static bool IsLive(GameContext? c) =>
        c != null && !c.IsDestroyed && SceneObject.FindObjectsOfType<GameContext>(includeInactive: true).Contains(c);

    private static void UnlockEverything()
    {
        foreach (var car in CarManager.Instance!.cars) car.Locked = false;
        foreach (var map in MapManager.Instance!.mapList) map.Locked = false;
        var pm = PlayerManager.Instance!;
        pm.AmaterueLocked = false;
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

    [StaticReset]
    private static void ResetStatics() => gameContext = null;
}
