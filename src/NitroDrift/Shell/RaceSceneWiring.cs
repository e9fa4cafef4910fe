using NitroDrift.Content.Scenes;
using NitroDrift.Content.Tracks.Building;
using NitroDrift.Content.Tracks.Definition;
using NitroDrift.Content.Tracks.Effects;
using NitroDrift.Content.Tracks.Scene;
using NitroDrift.Engine;
using NitroDrift.Race;
using NitroDrift.Replay;
using NitroDrift.UI.Race;
using NitroDrift.Race.Driving;
using NitroDrift.Vehicles;

namespace NitroDrift.Shell;

/// <summary>
/// Registers the race scenes: the track content first, then the race itself on top of it (the
/// race's driver, the chase camera, the countdown overlay, the screens and the driver input), and
/// hands the race its parts and the game's services.
/// </summary>
public static class RaceSceneWiring
{
    /// <summary>Draws over the scene's own camera; the layouts' fly-over cameras draw over it.</summary>
    public const float ChaseCameraDepth = 5f;

    public static void RegisterAll()
    {
        RegisterPools();
        for (int i = 0; i < RaceSceneCatalog.Races.Count; i++)
        {
            var def = RaceSceneCatalog.Races[i];
            int number = i;
            SceneManager.Register(def.SceneName, RaceSceneCatalog.FirstRaceBuildIndex + i, () => Build(def, number, false));
        }
        SceneManager.Register(RaceSceneCatalog.GuideScene, RaceSceneCatalog.GuideBuildIndex,
            () => Build(RaceSceneCatalog.Guide, 0, true));
    }

    private static IEnumerable<float> Build(TrackDefinition def, int miniMapIndex, bool guide)
    {
        // nothing beyond the fog shows, as for the scene's own camera
        float farClip = def.Look.FogEnd + 150f;
        foreach (var progress in TrackSceneBuilder.Build(def, miniMapIndex, guide, track => Wire(track, farClip, GameContext.Current?.Services)))
            yield return progress;
    }

    /// <summary>
    /// The race on top of a built track scene, wired to the game's services (null when a tool builds
    /// the scene without the game context: the race then runs on the default car templates).
    /// </summary>
    public static GamePlay Wire(RaceTrack track, float farClip, GameServices? services)
    {
        var chase = CarCamera.Create();
        chase.SceneObject.SetActive(false);
        var go = new SceneObject("GamePlay");
        go.SetActive(false);
        var play = go.AddComponent<GamePlay>();
        play.guideScene = track.guideScene;
        play.levels = track.levels;
        play.rankWay = track.rankWay;
        play.aiways = track.aiways;
        var context = services != null ? GameContext.Current : null;
        play.prefabs = context?.PlayerCars.Length > 0 ? context.PlayerCars : CarTemplates.Player();
        play.AICars = context?.AiCars.Length > 0 ? context.AiCars : CarTemplates.AI();
        play.carCamera = chase;
        play.fadeImage = RaceOverlays.Fade();
        MiniMap? miniMap = null;
        if (services != null)
        {
            play.planFor = () => services.Replays.TakePlan(services.Maps);
            play.FieldPlaced += race =>
            {
                services.Replays.Attach(race, track.guideScene);
                if (services.Replays.Playback is { } playback) WatchReplay(playback, services);
                else if (services.Settings.Ghost && services.Replays.BestFor(race, track.guideScene) is { } best)
                    GhostCar.Spawn(race, best, miniMap);
            };
            play.SceneLeft += services.Replays.RaceLeft;
        }
        go.SetActive(true);
        chase.SceneObject.SetActive(true);
        play.chaseCameraDepth = ChaseCameraDepth;
        play.chaseFarClip = farClip;

        RaceOverlays.Countdown(play);
        var raceServices = services == null ? null
            : new RaceServices(services.Profile, services.Cars, services.Maps, services.Settings, services.Sound, services.Race);
        var screens = UI.Race.RaceScreensLayout.Build(new UI.Race.RaceLink(raceServices));
        miniMap = screens.Info.MiniMap;
        if (miniMap != null)
        {
            miniMap.Play = play;
            miniMap.Track = track;
        }
        var guide = track.guideScene ? WireTutorial(track, play, screens.Input) : null;
        play.Bind(raceServices, new RaceScreens
        {
            Hud = screens.Hud,
            Results = screens.Results,
            Pause = screens.Pause,
            Input = screens.Input,
            Pools = new RacePools(),
            Guide = guide,
        });
        return play;
    }

    /// <summary>A replay in the window: its bar of controls; leaving goes back to the garage.</summary>
    private static void WatchReplay(RacePlayback playback, GameServices services)
    {
        var bar = UI.Replay.ReplayBarViewLayout.Build();
        bar.Bind(playback, () =>
        {
            GameMgr.bp = BackPanel.Cars;
            new UI.Race.RaceLink().LoadScene(RaceLink.GarageScene);
        }, services.Race.SetCamera);
    }

    /// <summary>The tutorial's overlay, and its lessons on the track's brake and drift zones.</summary>
    private static UI.Tutorial.GuideView WireTutorial(RaceTrack track, GamePlay play, InputSystem input)
    {
        var guide = UI.Tutorial.GuideViewLayout.Build();
        guide.Input = input;
        var zones = new List<TutorialZone>();
        foreach (var zone in track.zones)
        {
            TutorialZone? lesson = zone.Name == ZonePlacement.Brake ? zone.AddComponent<TriggerBrake>()
                : zone.Name == ZonePlacement.Drift ? zone.AddComponent<TriggerDift>() : null;
            if (lesson == null) continue;
            lesson.Input = input;
            zones.Add(lesson);
        }
        play.TutorialZones = zones;
        return guide;
    }

    private static void RegisterPools()
    {
        var fire = new ObjectPool(GameControll.FirePool, FireBurst.Template(), 6);
        if (!Resources.Contains(ObjectPoolList.ResourceName))
            Resources.Register(ObjectPoolList.ResourceName, new ObjectPoolList { PoolList = { fire } });
        // the pools may have been read before this registration
        PoolManager.Instance.poolDict.TryAdd(fire.Name, fire);
    }
}
