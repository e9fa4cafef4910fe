using NitroDrift.Content.Scenes;
using NitroDrift.Content.Tracks.Building;
using NitroDrift.Content.Tracks.Preview;
using NitroDrift.Engine;
using NitroDrift.UI.Race;
using NitroDrift.UI.Tutorial;

namespace NitroDrift.Shell.Gallery;

/// <summary>Every tutorial hint in both steering layouts, over a circuit's grid, for the screen gallery.</summary>
public static class GuideGallery
{
    private const int TiltLayout = 0, ArrowLayout = 1;

    public static IEnumerable<ScreenGallery.Entry> Entries => new ScreenGallery.Entry[]
    {
        new("tutorial-choice", () => Stage(ArrowLayout, g => g.ShowSelectControll())),
        new("tutorial-arrows-steer", () => Stage(ArrowLayout, g => g.ShowArrowHint())),
        new("tutorial-arrows-brake", () => Stage(ArrowLayout, g => g.ShowHintForBtnBrake())),
        new("tutorial-arrows-nitro", () => Stage(ArrowLayout, g => g.ShowHintForBtnFull())),
        new("tutorial-arrows-nitro-again", () => Stage(ArrowLayout, g => g.ShowHintForSecondTap())),
        new("tutorial-arrows-drift", () => Stage(ArrowLayout, g => g.ShowHintForDrift())),
        new("tutorial-tilt-steer", () => Stage(TiltLayout, g => g.ShowTiltHint())),
        new("tutorial-tilt-brake", () => Stage(TiltLayout, g => g.ShowHintForBtnBrake())),
        new("tutorial-tilt-nitro", () => Stage(TiltLayout, g => g.ShowHintForBtnFull())),
        new("tutorial-tilt-drift", () => Stage(TiltLayout, g => g.ShowHintForDrift())),
    };

    private static void Stage(int layout, Action<GuideView> hint)
    {
        foreach (var _ in TrackSceneBuilder.Build(RaceSceneCatalog.Races[0], 0)) { }
        var screens = GalleryRaceScreens.Build();
        var guide = GuideViewLayout.Build(screens, GameContextObject.Services().Settings);
        guide.keepOutsideGuideScene = true;
        new SceneObject("Gallery Staging").AddComponent<Staging>().Show = () =>
        {
            TrackShowcase.Stage(0, TrackShowcase.Shot.Grid);
            screens.Input.SwitchController(layout);
            screens.Hud.InitInGuideScene();
            screens.Hud.ShowControls();
            screens.Hud.ShowInfo();
            guide.Show();
            hint(guide);
        };
    }

    private sealed class Staging : Behaviour
    {
        public Action? Show;

        protected override void OnFirstFrame() => Show?.Invoke();
    }
}
