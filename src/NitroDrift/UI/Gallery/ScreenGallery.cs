namespace NitroDrift.UI.Gallery;

/// <summary>
/// Every screen of the game, built with fixture data for <c>--screenshot-screens</c>, which
/// saves each one at 1280x720 and 800x600. A screen joins with one line here: its file name
/// and a method that builds it, shown, into a fresh scene (with whatever stands behind it).
/// The game's managers are running, on a fresh save with everything unlocked.
/// </summary>
public static class ScreenGallery
{
    public sealed record Entry(string Name, Action Build);

    public static IReadOnlyList<Entry> All { get; } = Menu.MenuGallery.States
        .Select(s => new Entry("menu-" + s.Name, s.Build))
        .Concat(new Entry[]
    {
        new("race-hud-tilt", Race.RaceScreensGallery.Hud(0)),
        new("race-hud-arrows", Race.RaceScreensGallery.Hud(1)),
        new("race-hud-wheel", Race.RaceScreensGallery.Hud(2)),
        new("race-hud-figures", Race.RaceScreensGallery.HudWrongWay),
        new("race-pause", Race.RaceScreensGallery.Pause),
        new("race-pause-nitro", Race.RaceScreensGallery.PauseGetNitro),
        new("race-finish", Race.RaceScreensGallery.Finish),
        new("race-pause-settings", Race.RaceScreensGallery.PauseSettings),
        new("race-results", Race.RaceScreensGallery.Results),
    }).Concat(Tutorial.GuideGallery.Entries).ToArray();
}
