using NitroDrift.Content.Cars;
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
        // the field is spawned on the race's first frame: its cars' meshes are built meanwhile
        Task.Run(CarAssembler.BuildAhead);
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
        play.IsTutorial = track.guideScene;
        play.Layouts = track.levels;
        play.RankWay = track.rankWay;
        play.AiLines = track.aiways;
        var context = services != null ? GameContext.Current : null;
        play.PlayerCars = context?.PlayerCars.Length > 0 ? context.PlayerCars : CarTemplates.Player();
        play.AiCars = context?.AiCars.Length > 0 ? context.AiCars : CarTemplates.AI();
        play.ChaseCamera = chase;
        play.FadeImage = RaceOverlays.Fade();
        MiniMap? miniMap = null;
        if (services != null)
        {
            play.PlanFor = () => services.Replays.TakePlan(services.Maps);
            play.FieldPlaced += race =>
            {
                services.Replays.Attach(race, track.guideScene);
                if (services.Replays.Playback is { } playback) WatchReplay(playback, services);
                else if (services.Settings.Ghost && services.Replays.BestFor(race, track.guideScene) is { } best)
                    GhostCar.Spawn(race, best, miniMap);
            };
            // quitting the game mid-race keeps the race as far as it went, as leaving it does
            GameEngine.ShuttingDown += services.Replays.RaceLeft;
            play.SceneLeft += () =>
            {
                GameEngine.ShuttingDown -= services.Replays.RaceLeft;
                services.Replays.RaceLeft();
            };
        }
        go.SetActive(true);
        chase.SceneObject.SetActive(true);
        play.ChaseCameraDepth = ChaseCameraDepth;
        play.ChaseFarClip = farClip;

        RaceOverlays.Countdown(play);
        var raceServices = services?.ForRace();
        var screens = UI.Race.RaceScreensLayout.Build(new UI.Race.RaceLink(raceServices), raceServices);
        miniMap = screens.Info.MiniMap;
        if (miniMap != null)
        {
            miniMap.Play = play;
            miniMap.Track = track;
        }
        var guide = track.guideScene ? WireTutorial(track, play, screens, raceServices) : null;
        play.Bind(raceServices, new RaceScreens
        {
            Hud = screens.Hud,
            Results = screens.Results,
            Pause = screens.Pause,
            Input = screens.Input,
            Pools = services == null ? null : new RacePools(services.Pools, services.Assets),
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
    private static UI.Tutorial.GuideView WireTutorial(RaceTrack track, GamePlay play, UI.Race.RaceScreensLayout.Screens screens,
        RaceServices? services)
    {
        var guide = UI.Tutorial.GuideViewLayout.Build(screens, services?.Settings);
        var input = screens.Input;
        var zones = new List<TutorialZone>();
        foreach (var zone in track.zones)
        {
            TutorialZone? lesson = zone.Name == ZonePlacement.Brake ? zone.AddComponent<TriggerBrake>()
                : zone.Name == ZonePlacement.Drift ? zone.AddComponent<TriggerDrift>() : null;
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
    }
}
