/*
 * Builds two rounded outlines around the item's rectangle in its own units, maps both to pixels
 * through the corners of its quad, and has PolygonPainter fill the band between them.
 */
using System.Numerics;
using NitroDrift.Engine;

namespace NitroDrift.Engine.Raylib;

/// <summary>Draws the focus ring: a rounded band just outside the focused control's graphic, turned and scaled with it.</summary>
internal static class FocusRingPainter
{
    private static readonly List<Vector2> outer = new(), inner = new();

    public static void Draw(in UiDrawItem item)
    {
        var size = item.Graphic.RectTransform.Rect.Size;
        if (size.X <= 0 || size.Y <= 0) return;
        var quad = item.DrawQuad;
        var bl = UiSpace.CanvasToPixels(quad.BottomLeft);
        // Pixel vectors for one local unit along each edge, so they carry rotation and scale; the
        // size check above keeps the divisors above zero.
        var ax = (UiSpace.CanvasToPixels(quad.BottomRight) - bl) / size.X;
        var ay = (UiSpace.CanvasToPixels(quad.TopLeft) - bl) / size.Y;
        float radius = item.Graphic is Image image ? image.CornerRadius : 0f;
        float gap = UiTheme.Current.FocusRingGap, width = UiTheme.Current.FocusRingWidth;
        int segments = Math.Clamp((int)MathF.Round((radius + gap + width) * MathF.Max(ax.Length(), ay.Length()) / 3f), 2, 12);

        var outerSize = size + new Vector2(2 * (gap + width));
        var innerSize = size + new Vector2(2 * gap);
        var o = ImageGeometry.RoundedRect(outerSize, radius + gap + width, segments);
        var n = ImageGeometry.RoundedRect(innerSize, radius + gap, segments);
        outer.Clear();
        inner.Clear();
        // Shifting by gap + width centres the larger outline: with gap 2 and width 3, a control
        // 100 wide gets an outer outline 110 wide, from -5 to 105.
        foreach (var p in o) outer.Add(bl + ax * (p.X - gap - width) + ay * (p.Y - gap - width));
        foreach (var p in n) inner.Add(bl + ax * (p.X - gap) + ay * (p.Y - gap));
        PolygonPainter.Band(outer, inner, RaylibColors.From(UiTheme.Current.FocusRing.WithAlpha(UiTheme.Current.FocusRing.A * item.Alpha)));
    }
}
