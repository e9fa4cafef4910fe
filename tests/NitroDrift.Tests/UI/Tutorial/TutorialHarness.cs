using System.Numerics;
using NitroDrift.Content.Scenes;
using NitroDrift.Engine;
using NitroDrift.Race;
using NitroDrift.Race.Driving;
using NitroDrift.Shell;
using NitroDrift.Tests.Progression;
using NitroDrift.UI.Race;
using NitroDrift.UI.Tutorial;

using NitroDrift.Tests.Support;

namespace NitroDrift.Tests.UI.Tutorial;

/// <summary>The tutorial scene started from the garage, headless, with its real HUD and overlay.</summary>
internal sealed class TutorialHarness
{
    public const float Frame = 0.02f;

    public GC_Guide Gc { get; }
    public GameView Hud => InScene.The<GameView>();
    public GuideView Guide => InScene.The<GuideView>();
    public InputSystem Input => (InputSystem)Gc.Screens.Input!;
    public static SimulatedInput Keys => (SimulatedInput)Engine.Input.Backend;

    private TutorialHarness(GC_Guide gc) => Gc = gc;

    /// <summary>Loads "Guide" with career map <paramref name="selectedMap"/> and car <paramref name="carId"/> selected and runs to the control choice.</summary>
    public static TutorialHarness Start(int selectedMap = 0, int carId = 0, Action? beforeRace = null)
    {
        Profile.FreshStore();
        GameRandom.Seed(3);
        UiTestDriver.FrameTime = Frame;
        GameScenes.RegisterAll();
        SceneManager.LoadSceneNow(SceneNames.Garage);
        GameEngine.Step(1);
        Profile.Maps.Current = Profile.Maps.All[selectedMap];
        Profile.Cars.Current = Profile.Cars.All[carId];
        beforeRace?.Invoke();
        SceneManager.LoadSceneNow(SceneNames.Guide);
        GameEngine.Step(1, Frame);
        var h = new TutorialHarness((GC_Guide)GameContext.Current!.Services.Race.CurrentRace!);
        Assert.True(h.RunUntil(() => h.Gc.IsStarted, 8f), "the countdown did not release the tutorial");
        return h;
    }

    public void Step(int frames = 1) => GameEngine.Step(frames, Frame);

    /// <summary>Frames until <paramref name="done"/> holds (frames run while the race is frozen too).</summary>
    public bool RunUntil(Func<bool> done, float maxSeconds)
    {
        for (float t = 0; t < maxSeconds; t += Frame)
        {
            if (done()) return true;
            Step();
        }
        return done();
    }

    public bool Frozen => Time.TimeScale == 0f;
    public string Hint => Guide.txtDes!.SceneObject.ActiveInHierarchy ? Guide.txtDes.Value : "";

    public void Hold(Key key, int frames)
    {
        Keys.SetKey(key, true);
        Step(frames);
        Keys.SetKey(key, false);
        Step(2);
    }

    /// <summary>Moves the car to a zone's trigger, as driving into it does.</summary>
    public void DriveInto<TZone>() where TZone : TutorialZone
    {
        var zone = SceneObject.FindObjectOfType<TZone>()!;
        var car = Gc.PlayerCar!;
        car.Body.Velocity = Vector3.Zero;
        car.Transform.Position = zone.Transform.Position + new Vector3(0, 0.2f, 0);
        Assert.True(RunUntil(() => zone.Fired, 2f), $"the car's entry into {typeof(TZone).Name} was not seen");
    }

    /// <summary>Fills the tank the way pick-ups do, until the nitro lesson opens.</summary>
    public void FillTank()
    {
        for (int i = 0; i < 20 && !Gc.NitroLessonOpened; i++) Gc.AddNitro(GameControll.LargePickup);
    }
}
