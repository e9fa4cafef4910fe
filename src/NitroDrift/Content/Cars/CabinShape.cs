/*
 * Derives the roof's height, ends and half-width from a car's cabin outline, taking the outline's
 * foremost point as the windscreen base.
 */
using System.Numerics;
using NitroDrift.Content.Meshes;

namespace NitroDrift.Content.Cars;

/// <summary>Measurements of a model's glasshouse that roof-mounted parts need.</summary>
public readonly record struct CabinShape(float RoofY, float RoofFront, float RoofRear, float RoofHalfWidth, float WindscreenBase)
{
    public static CabinShape Of(CarModel m)
    {
        var outline = Polygon2.CounterClockwise(m.Cabin);
        float top = outline.Max(p => p.Y);
        float baseY = outline.Min(p => p.Y);
        // Sliced 0.03 below the top, so a roof peaking at a point still has length; with no span,
        // the whole outline's extent is used.
        var span = Polygon2.HorizontalSpan(outline, top - 0.03f) ?? (outline.Min(p => p.X), outline.Max(p => p.X));
        // Inset and taper come off each side; taper counts per unit of cabin height.
        float half = m.Width * 0.5f - m.CabinInset - m.CabinTaper * (top - baseY);
        return new CabinShape(top, span.Max, span.Min, half, outline.Max(p => p.X));
    }
}
