namespace NitroDrift.Shell.Gallery;

/// <summary>
/// Every screen of the game, built with fixture data for <c>--screenshot-screens</c>, which
/// saves each one at 1280x720, 1920x1080 and 800x600 and checks its layout at each. A screen
/// joins with one line here: its file name and a method that builds it, shown, into a fresh
/// scene (with whatever stands behind it). The game context is running, on a fresh save with
/// everything unlocked; each entry takes its services.
/// </summary>
public static class ScreenGallery
{
    /// <summary>
    /// Frames (at 60 a second) before an entry's picture and layout check: a state's last step
    /// comes at frame 80 and its slides take up to 0.4 s more; a toast it raises is still up.
    /// </summary>
    public const int SettleFrames = 120;

    /// <summary>The window sizes every entry is shown and checked at.</summary>
    public static readonly (int Width, int Height)[] Sizes = { (1280, 720), (1920, 1080), (800, 600) };
    /// <summary>The sizes the gallery also shows in Chinese: the smallest window and the largest.</summary>
    public static readonly (int Width, int Height)[] LanguageSizes = { (800, 600), (1920, 1080) };

    /// <param name="Name">The picture's file name.</param>
    /// <param name="Build">Builds the screen, shown, into a fresh scene.</param>
    public sealed record Entry(string Name, Action Build)
    {
        /// <summary>Object names of elements that lie over others by design (a hint's hand over its button); the layout check spares them.</summary>
        public IReadOnlyCollection<string> OverlapsOnPurpose { get; init; } = Array.Empty<string>();
    }

    public static IReadOnlyList<Entry> All { get; } = MenuGallery.States
        .Select(s => new Entry("menu-" + s.Name, s.Build))
        .Concat(new Entry[]
    {
        new("race-hud-tilt", RaceScreensGallery.Hud(0)),
        new("race-hud-arrows", RaceScreensGallery.Hud(1)),
        new("race-hud-wheel", RaceScreensGallery.Hud(2)),
        new("race-hud-figures", RaceScreensGallery.HudWrongWay),
        new("race-pause", RaceScreensGallery.Pause),
        new("race-pause-nitro", RaceScreensGallery.PauseGetNitro),
        new("race-finish", RaceScreensGallery.Finish),
        new("race-pause-settings", RaceScreensGallery.PauseSettings),
        new("race-results", RaceScreensGallery.Results),
    }).Concat(ReplayGallery.Entries).Concat(GuideGallery.Entries).ToArray();
}
