using NitroDrift.Content.UI;
using NitroDrift.Engine;

namespace NitroDrift.Ads;

/// <summary>
/// Drawing pieces the ad overlays share, on the engine's immediate overlay, in the screens' look:
/// rounded panels with the lighter edge, rounded buttons that lighten under the pointer, and the
/// menus' close icon.
/// </summary>
public static class OverlayKit
{
    private static Texture2D? clear;
    private static Texture2D? closeIcon;

    /// <summary>A fully transparent picture: an invisible button over something drawn another way.</summary>
    public static Texture2D Clear => clear ??= new Texture2D(1, 1) { Name = "Clear", Smooth = false };

    public static IImmediateGui Gui => ImmediateGui.Current;

    public static void Fill(OverlayArea a, Color c) => Gui.Box(a.X, a.Y, a.W, a.H, c);

    public static void Rounded(OverlayArea a, Color c, float radius) => Gui.RoundedBox(a.X, a.Y, a.W, a.H, c, radius);

    /// <summary>A panel with the game's lighter edge.</summary>
    public static void Panel(OverlayArea a)
    {
        Rounded(a, UiPalette.PanelEdge, UiPalette.PanelRadius);
        Rounded(a.Inset(UiPalette.EdgeWidth), UiPalette.Panel with { A = 0.97f }, UiPalette.PanelRadius - UiPalette.EdgeWidth);
    }

    public static bool Hit(OverlayArea a) => Gui.PictureButton(a.X, a.Y, a.W, a.H, Clear);

    public static bool Picture(OverlayArea a, Texture2D picture) => Gui.PictureButton(a.X, a.Y, a.W, a.H, picture);

    public static void Text(OverlayArea a, string text, int size, Color color) =>
        Gui.Label(a.X, a.Y, a.W, a.H, text, Math.Max(UiPalette.MinFontSize, size), color);

    /// <summary>One line roughly centred in the area (the overlay lays text out from the left).</summary>
    public static void CentredText(OverlayArea a, string text, int size, Color color)
    {
        size = Math.Max(UiPalette.MinFontSize, size);
        // measured, not guessed from the letters: a Chinese character is about twice a Latin one's width
        float width = MathF.Min(a.W, TextMeasure.Current.LineWidth(text, (int)MathF.Ceiling(TextMeasure.DrawnSize(size)), bold: false));
        Gui.Label(a.CentreX - width / 2, a.CentreY - size * 0.62f, width + size, size * 1.4f, text, size, color);
    }

    /// <summary>A filled rounded button with a bold caption; true on the frame it is clicked.</summary>
    public static bool Button(OverlayArea a, Color fill, string caption, int size = UiPalette.Body)
    {
        Rounded(a, Lit(a, fill), UiPalette.ButtonRadius);
        CentredText(a, caption, size, UiPalette.Text);
        return Hit(a);
    }

    /// <summary>The menus' close button: their close icon on a rounded plate.</summary>
    public static bool Close(OverlayArea a)
    {
        Rounded(a, Lit(a, UiPalette.Secondary), UiPalette.ButtonRadius);
        closeIcon ??= MenuIcons.Get(MenuIcons.Close).Texture;
        float inset = a.W * 0.22f;
        Gui.PictureButton(a.X + inset, a.Y + inset, a.W - 2 * inset, a.H - 2 * inset, closeIcon);
        return Hit(a);
    }

    // lighter under the pointer, as the screens' buttons are
    private static Color Lit(OverlayArea a, Color fill) =>
        Gui.PointerOver(a.X, a.Y, a.W, a.H) ? Color.Lerp(fill, Color.White, UiTheme.Current.HoverLighten) with { A = fill.A } : fill;

    [StaticReset]
    private static void ResetStatics()
    {
        clear = null;
        closeIcon = null;
    }
}
