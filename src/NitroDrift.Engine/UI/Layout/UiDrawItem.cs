using System.Numerics;

namespace NitroDrift.Engine;

/// <summary>
/// One graphic as the canvas draws it this frame: its corners in canvas space, the alpha of
/// its groups and dimming, the hover/press shading of its control, the press shrink and the
/// clip rectangle of its masks, and whether it is the focused control's graphic (drawn with the focus ring).
/// </summary>
public readonly record struct UiDrawItem(
    Graphic Graphic, Quad Quad, float Alpha, float Shade, float PressScale, Vector2 PressCenter, Rect? Clip, bool BlocksRaycasts,
    bool Focused = false)
{
    /// <summary>Corners after the press shrink: where the graphic is drawn.</summary>
    public Quad DrawQuad => Quad.ScaledAbout(PressCenter, PressScale);

    /// <summary>The colour to draw with: positive shade lightens towards white, negative darkens.</summary>
    public Color Apply(Color c)
    {
        if (Shade > 0) c = Color.Lerp(c, Color.White.WithAlpha(c.A), Shade);
        else if (Shade < 0) c = c * (1f + Shade);
        return c.WithAlpha(c.A * Alpha);
    }

    /// <summary>Catches the pointer at this canvas point.</summary>
    public bool Hits(Vector2 p) =>
        Graphic.RaycastTarget && BlocksRaycasts && Quad.Contains(p) && (Clip is not { } clip || clip.Contains(p));
}
