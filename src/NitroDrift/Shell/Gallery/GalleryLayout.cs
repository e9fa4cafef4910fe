using NitroDrift.Engine;

namespace NitroDrift.Shell.Gallery;

/// <summary>The layout check of one gallery entry as shown now, each fault as one line naming the entry and the window size.</summary>
public static class GalleryLayout
{
    public static List<string> Faults(ScreenGallery.Entry entry) =>
        LayoutCheck.Run(entry.OverlapsOnPurpose)
            .Select(f => $"layout: {entry.Name} at {Screen.Width}x{Screen.Height}: {f.Detail}")
            .ToList();

    /// <summary>The closing line of a check of the whole gallery.</summary>
    public static string Summary(int entries, int faults) =>
        $"layout: {entries} entries at {ScreenGallery.Sizes.Length} sizes, {faults} faults";
}
