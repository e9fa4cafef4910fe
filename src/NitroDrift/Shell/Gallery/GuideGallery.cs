/*
 * Lists the tutorial hints as gallery entries, each pairing a name with an action that stages it.
 * Running the action builds the first race's track and the race and guide screens at once, but
 * leaves the display to a Staging behaviour on its first frame. Nothing is built while the entries
 * are only being listed.
 */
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
    /// <summary>
    /// The numbers SwitchController takes, the same as in RaceScreensGallery.Hud.
    /// </summary>
    private const int TiltLayout = 0, ArrowLayout = 1;

    /// <summary>A hint's hand lies on the control it points at, by design.</summary>
    private static readonly string[] Hands = { "imgHandLeft", "imgHandRight" };

    public static IEnumerable<ScreenGallery.Entry> Entries => new (string Name, int Layout, Action<GuideView> Hint)[]
    {
        ("tutorial-choice", ArrowLayout, g => g.ShowSelectControll()),
        ("tutorial-arrows-steer", ArrowLayout, g => g.ShowArrowHint()),
        ("tutorial-arrows-brake", ArrowLayout, g => g.ShowHintForBtnBrake()),
        ("tutorial-arrows-nitro", ArrowLayout, g => g.ShowHintForBtnFull()),
        ("tutorial-arrows-nitro-again", ArrowLayout, g => g.ShowHintForSecondTap()),
        ("tutorial-arrows-drift", ArrowLayout, g => g.ShowHintForDrift()),
        ("tutorial-tilt-steer", TiltLayout, g => g.ShowTiltHint()),
        ("tutorial-tilt-brake", TiltLayout, g => g.ShowHintForBtnBrake()),
        ("tutorial-tilt-nitro", TiltLayout, g => g.ShowHintForBtnFull()),
        ("tutorial-tilt-drift", TiltLayout, g => g.ShowHintForDrift()),
    }.Select(e => new ScreenGallery.Entry(e.Name, () => Stage(e.Layout, e.Hint)) { OverlapsOnPurpose = Hands });

    private static void Stage(int layout, Action<GuideView> hint)
    {
        // The empty loop runs the builder's sequence to its end; what it yields is not needed.
        foreach (var _ in TrackSceneBuilder.Build(RaceSceneCatalog.Races[0], 0)) { }
        var screens = GalleryRaceScreens.Build();
        var guide = GuideViewLayout.Build(screens, GameContextObject.Services().Settings);
        guide.KeepOutsideGuideScene = true;
        // Put off to the first frame because the track is looked up in the active scene, which
        // this one is not yet while being built.
        new SceneObject("Gallery Staging").AddComponent<Staging>().Show = () =>
        {
            TrackShowcase.Stage(0, TrackShowcase.Shot.Grid);
            screens.Input.SwitchController(layout);
            screens.Hud.InitInGuideScene();
            screens.Hud.ShowControls();
            screens.Hud.ShowInfo();
            guide.Show();
            // Comes last, over a HUD that already has its control layout and a guide that is
            // shown.
            hint(guide);
        };
    }

    private sealed class Staging : Behaviour
    {
        public Action? Show;

        /// <summary>
        /// Show is assigned only after AddComponent returns, so it is read here and not while the
        /// component is being added.
        /// </summary>
        protected override void OnFirstFrame() => Show?.Invoke();
    }
}
