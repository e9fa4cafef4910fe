namespace NitroDrift.Shell.Gallery;

/// <summary>
/// Every screen of the game, built with fixture data for <c>--screenshot-screens</c>, which
/// saves each one at 1280x720 and 800x600. A screen joins with one line here: its file name
/// and a method that builds it, shown, into a fresh scene (with whatever stands behind it).
/// The game context is running, on a fresh save with everything unlocked; each entry takes its services.
/// </summary>
public static class ScreenGallery
{
    public sealed record Entry(string Name, Action Build);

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
    }).Concat(GuideGallery.Entries).ToArray();
}
