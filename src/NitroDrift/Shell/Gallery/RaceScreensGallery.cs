using NitroDrift.Content.Scenes;
using NitroDrift.Content.Tracks.Building;
using NitroDrift.Content.Tracks.Preview;
using NitroDrift.Engine;
using NitroDrift.Race;
using NitroDrift.UI.Race;

namespace NitroDrift.Shell.Gallery;

/// <summary>The race screens with fixture data over the first circuit's grid, for the screen gallery.</summary>
public static class RaceScreensGallery
{
    /// <summary>The HUD for one control layout (0 tilt, 1 arrows, 2 wheel) mid-race.</summary>
    public static Action Hud(int controls) => () => Stage(s => ShowHud(s, controls));

    internal static void ShowHud(RaceScreensLayout.Screens s, int controls)
    {
        s.Input.SwitchController(controls);
        s.Hud.InitInGameScene();
        s.Hud.ShowControls();
        ShowInfo(s);
    }

    /// <summary>The race information (place, lap, clock, speed, nitro, mini-map) with fixture figures, no controls.</summary>
    internal static void ShowInfo(RaceScreensLayout.Screens s)
    {
        s.Hud.ShowInfo();
        foreach (var (field, text) in new[]
        {
            (HudText.Nos, "X3"), (HudText.CurrentSpeed, "187"), (HudText.CarsNum, "/7"), (HudText.Rank, "2"),
            (HudText.Lap, "2"), (HudText.LapNum, "/3"), (HudText.Time, RaceFormat.RaceTime(84.36f)),
            (HudText.BestTime, RaceFormat.RaceTime(171.08f)),
        })
            s.Hud.SetText(field, text);
        s.Hud.SetFuelFill(0.65f);
    }

    /// <summary>The HUD with the wrong-way sign up and the elimination and time-limit figures shown.</summary>
    public static void HudWrongWay() => Stage(s =>
    {
        ShowHud(s, 1);
        s.Hud.ShowNiXing();
        foreach (var (field, text) in new[]
        {
            (HudText.NextEliminationTime, "12"), (HudText.ThreeStar, RaceFormat.RaceTime(70f)), (HudText.TwoStar, RaceFormat.RaceTime(85f)),
            (HudText.OneStar, RaceFormat.RaceTime(100f)), (HudText.FlyTime, "1.4"), (HudText.SafeTime, "12.6"), (HudText.FullTime, "2.1"),
        })
        {
            s.Hud.SetTextVisible(field, true);
            s.Hud.SetText(field, text);
        }
    });

    public static void Pause() => Stage(s => s.Pause.ShowPanel());

    public static void PauseGetNitro() => Stage(s => s.Pause.ShowGetNos());

    public static void Finish() => Stage(s => s.Results.ShowFinish());

    public static void PauseSettings() => Stage(s =>
    {
        s.Pause.ShowPanel();
        s.Pause.ShowSet(0.7f, 0.4f);
    });

    public static void Results() => Stage(s =>
    {
        s.Results.ShowFinish();
        s.Results.Show(new OverArgs(1, 5, 0.074f, 2, 2, 12.7f, 8.3f, 42.4f));
    });

    /// <summary>
    /// The first circuit with every race screen built; once the scene is the active one (where the
    /// track is found) the field is parked on the grid, the camera put behind the player and the
    /// screen shown.
    /// </summary>
    internal static void Stage(Action<RaceScreensLayout.Screens> show)
    {
        foreach (var _ in TrackSceneBuilder.Build(RaceSceneCatalog.Races[0], 0)) { }
        var screens = GalleryRaceScreens.Build();
        new SceneObject("Gallery Staging").AddComponent<GridStaging>().Show = () => show(screens);
    }

    private sealed class GridStaging : Behaviour
    {
        public Action? Show;

        protected override void OnFirstFrame()
        {
            TrackShowcase.Stage(0, TrackShowcase.Shot.Grid);
            Show?.Invoke();
        }
    }
}
