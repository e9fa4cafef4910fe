using NitroDrift.Content.UI;
using NitroDrift.Engine;

namespace NitroDrift.Ads;

/// <summary>Drawing pieces the ad overlays share, on the engine's immediate overlay.</summary>
public static class OverlayKit
{
    private static Texture2D? clear;

    /// <summary>A fully transparent picture: an invisible button over something drawn another way.</summary>
    public static Texture2D Clear => clear ??= new Texture2D(1, 1) { Name = "Clear", Smooth = false };

    public static IImmediateGui Gui => ImmediateGui.Current;

    public static void Fill(OverlayArea a, Color c) => Gui.Box(a.X, a.Y, a.W, a.H, c);

    /// <summary>A panel with the game's lighter edge.</summary>
    public static void Panel(OverlayArea a)
    {
        Fill(a, UiPalette.PanelEdge);
        Fill(a.Inset(UiPalette.EdgeWidth), UiPalette.Panel with { A = 0.97f });
    }

    public static bool Hit(OverlayArea a) => Gui.PictureButton(a.X, a.Y, a.W, a.H, Clear);

    public static bool Picture(OverlayArea a, Texture2D picture) => Gui.PictureButton(a.X, a.Y, a.W, a.H, picture);

    public static void Text(OverlayArea a, string text, int size, Color color) =>
        Gui.Label(a.X, a.Y, a.W, a.H, text, Math.Max(UiPalette.MinFontSize, size), color);

    /// <summary>One line roughly centred in the area (the overlay lays text out from the left).</summary>
    public static void CentredText(OverlayArea a, string text, int size, Color color)
    {
        size = Math.Max(UiPalette.MinFontSize, size);
        float width = MathF.Min(a.W, text.Length * size * 0.56f);
        Gui.Label(a.CentreX - width / 2, a.CentreY - size * 0.62f, width + size, size * 1.4f, text, size, color);
    }

    /// <summary>A filled button with a caption; true on the frame it is clicked.</summary>
    public static bool Button(OverlayArea a, Color fill, string caption, int size = UiPalette.Body)
    {
        Fill(a, fill);
        CentredText(a, caption, size, UiPalette.Text);
        return Hit(a);
    }

    [StaticReset]
    private static void ResetStatics() => clear = null;
}
