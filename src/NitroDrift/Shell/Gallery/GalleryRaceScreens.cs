using NitroDrift.UI.Race;

namespace NitroDrift.Shell.Gallery;

/// <summary>The race screens as a race scene wires them, on the running game's services but with no race behind their link.</summary>
internal static class GalleryRaceScreens
{
    public static RaceScreensLayout.Screens Build()
    {
        return RaceScreensLayout.Build(new RaceLink(), GameContextObject.Services().ForRace());
    }
}
