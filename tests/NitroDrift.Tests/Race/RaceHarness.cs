using NitroDrift.Content.Scenes;
using NitroDrift.Engine;
using NitroDrift.Progression;
using NitroDrift.Race;
using NitroDrift.Shell;
using NitroDrift.Tests.Progression;

namespace NitroDrift.Tests.Race;

/// <summary>A race started the way the command line starts one, headless, with a recording HUD.</summary>
internal sealed class RaceHarness
{
    /// <summary>One physics step per frame.</summary>
    public const float Frame = 0.02f;

    public RecordingHud Hud { get; }
    public GameControll Gc { get; }
    public Map Map { get; }
    /// <summary>Seconds stepped since the scene's first frame.</summary>
    public float Elapsed { get; private set; }

    private RaceHarness(RecordingHud hud, GameControll gc, Map map)
    {
        Hud = hud;
        Gc = gc;
        Map = map;
    }

    /// <summary>Loads the race of <paramref name="mapId"/> and runs its first frame (the scene start).</summary>
    public static RaceHarness Start(int mapId, int carId = 0, bool autopilot = true, int seed = 7, Action? beforeRace = null)
    {
        Profile.FreshStore();
        GameRandom.Seed(seed);
        GameScenes.RegisterAll();
        SceneManager.LoadSceneNow(SceneNames.Garage);
        GameEngine.Step(1);
        var map = Profile.Maps.All[mapId];
        Profile.Maps.Current = map;
        Profile.Cars.Current = Profile.Cars.All[carId];
        GameContext.Current!.Services.Race.Autopilot = autopilot;
        beforeRace?.Invoke();
        SceneManager.LoadSceneNow(map.SceneId.ToString());
        // The recording HUD stands in for the scene's own HUD and results.
        SceneObject.DestroyImmediate(SceneObject.FindObjectOfType<NitroDrift.UI.Race.GameView>(includeInactive: true)?.SceneObject);
        SceneObject.DestroyImmediate(SceneObject.FindObjectOfType<NitroDrift.UI.Race.OverView>(includeInactive: true)?.SceneObject);
        var hud = new SceneObject("RecordingHud").AddComponent<RecordingHud>();
        var play = SceneObject.FindObjectOfType<GamePlay>()!;
        var scene = play.Screens;
        play.Bind(play.Services, new RaceScreens
        {
            Hud = hud, Results = hud, Pause = scene.Pause, Input = scene.Input, Pools = scene.Pools, Guide = scene.Guide,
        });
        GameEngine.Step(1, Frame);
        var h = new RaceHarness(hud, GameContext.Current!.Services.Race.CurrentRace!, map) { Elapsed = Frame };
        return h;
    }

    /// <summary>Runs the countdown to the release.</summary>
    public void Release() => Assert.True(RunUntil(() => Gc.IsStarted, 7f), "the countdown did not release the race");

    public void Run(float seconds)
    {
        int frames = (int)MathF.Round(seconds / Frame);
        for (int i = 0; i < frames; i++) Step();
    }

    public void Step()
    {
        GameEngine.Step(1, Frame);
        Elapsed += Frame;
    }

    /// <summary>Runs until <paramref name="done"/> holds; false when it did not within <paramref name="maxSeconds"/>.</summary>
    public bool RunUntil(Func<bool> done, float maxSeconds)
    {
        for (float t = 0; t < maxSeconds; t += Frame)
        {
            if (done()) return true;
            Step();
        }
        return done();
    }

    /// <summary>Runs the race to its result.</summary>
    public OverArgs Finish(float maxSeconds = 600f)
    {
        Assert.True(RunUntil(() => Gc.Result != null, maxSeconds), $"the race of map {Map.Id} did not end in {maxSeconds} s");
        return Gc.Result!;
    }

    /// <summary>Holds every opponent to a crawl from now on, so the player wins.</summary>
    public void SlowOpponents(float kmh = 40f)
    {
        foreach (var d in Gc.Cars)
        {
            if (d == Gc.Player) continue;
            d.Driver.LimitSpeed = true;
            d.Driver.CruiseSpeed = kmh;
        }
    }

    /// <summary>Caps the player's car, so it finishes last.</summary>
    public void SlowPlayer(float kmh = 45f) => Gc.PlayerCar!.MaxSpeed = kmh;
}
