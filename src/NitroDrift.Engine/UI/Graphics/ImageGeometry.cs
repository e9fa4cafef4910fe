using System.Numerics;

namespace NitroDrift.Engine;

/// <summary>
/// The outline an image covers, in its own units (origin bottom-left, y up, counter-clockwise):
/// a plain or rounded rectangle cut down by the fill amount. Drawing fans triangles out from
/// the first point of a radial fill, or from the centroid otherwise.
/// </summary>
public static class ImageGeometry
{
    /// <summary>The visible outline; empty when nothing shows.</summary>
    public static List<Vector2> Outline(Image image, Vector2 size, int cornerSegments)
    {
        if (size.X <= 0 || size.Y <= 0) return new List<Vector2>();
        float f = image.VisibleFraction;
        if (image.Type == ImageType.Filled && image.FillMethod == FillMethod.Radial360)
            return Radial(size, image.FillOrigin, image.FillClockwise, f);
        if (f < 1f && image.CornerRadius > 0.01f) return ShortenedRoundedRect(size, image, f, cornerSegments);
        var shape = RoundedRect(size, image.CornerRadius, cornerSegments);
        return f >= 1f ? shape : ClipLinear(shape, size, image.FillMethod, image.FillOrigin, f);
    }

    /// <summary>
    /// A rounded bar filled part way is a shorter rounded bar from its origin, so the moving end is
    /// as round as the fixed one (a clipped one would end square).
    /// </summary>
    private static List<Vector2> ShortenedRoundedRect(Vector2 size, Image image, float amount, int cornerSegments)
    {
        if (amount <= 0f) return new List<Vector2>();
        bool vertical = image.FillMethod == FillMethod.Vertical;
        bool fromFar = (int)image.FillOrigin == 1;   // Right or Top
        var part = vertical ? new Vector2(size.X, size.Y * amount) : new Vector2(size.X * amount, size.Y);
        var shape = RoundedRect(part, image.CornerRadius, cornerSegments);
        if (fromFar)
        {
            var shift = vertical ? new Vector2(0, size.Y - part.Y) : new Vector2(size.X - part.X, 0);
            for (int i = 0; i < shape.Count; i++) shape[i] += shift;
        }
        return shape;
    }

    /// <summary>A rectangle with quarter-circle corners (radius limited to half the shorter side).</summary>
    public static List<Vector2> RoundedRect(Vector2 size, float radius, int cornerSegments)
    {
        float r = Math.Clamp(radius, 0f, MathF.Min(size.X, size.Y) * 0.5f);
        var pts = new List<Vector2>();
        if (r <= 0.01f || cornerSegments < 1)
        {
            pts.Add(Vector2.Zero); pts.Add(new Vector2(size.X, 0)); pts.Add(size); pts.Add(new Vector2(0, size.Y));
            return pts;
        }
        var centres = new[] { new Vector2(size.X - r, r), new Vector2(size.X - r, size.Y - r), new Vector2(r, size.Y - r), new Vector2(r, r) };
        for (int c = 0; c < 4; c++)
        {
            float start = -MathF.PI / 2 + c * MathF.PI / 2;   // bottom-right corner first, going counter-clockwise
            for (int i = 0; i <= cornerSegments; i++)
            {
                float a = start + i * (MathF.PI / 2) / cornerSegments;
                pts.Add(centres[c] + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r);
            }
        }
        return pts;
    }

    /// <summary>Keeps the part of a convex outline from the fill origin up to the fill amount.</summary>
    public static List<Vector2> ClipLinear(List<Vector2> poly, Vector2 size, FillMethod method, FillOrigin origin, float amount)
    {
        if (amount <= 0f) return new List<Vector2>();
        bool vertical = method == FillMethod.Vertical;
        bool fromFar = (int)origin == 1;   // Right or Top
        float extent = vertical ? size.Y : size.X;
        float limit = fromFar ? extent * (1f - amount) : extent * amount;
        Func<Vector2, float> coord = vertical ? p => p.Y : p => p.X;
        Func<Vector2, bool> inside = fromFar ? p => coord(p) >= limit : p => coord(p) <= limit;

        var result = new List<Vector2>();
        for (int i = 0; i < poly.Count; i++)
        {
            var a = poly[i];
            var b = poly[(i + 1) % poly.Count];
            bool ina = inside(a), inb = inside(b);
            if (ina) result.Add(a);
            if (ina != inb)
            {
                float t = (limit - coord(a)) / (coord(b) - coord(a));
                result.Add(Vector2.Lerp(a, b, t));
            }
        }
        return result;
    }

    /// <summary>
    /// The part of the rectangle swept by a hand turning about its centre from the origin side:
    /// the centre first, then the rim from the start direction to the end, corners included.
    /// </summary>
    public static List<Vector2> Radial(Vector2 size, FillOrigin origin, bool clockwise, float amount)
    {
        var pts = new List<Vector2>();
        if (amount <= 0f) return pts;
        var c = size * 0.5f;
        float start = (int)origin switch { 1 => 0f, 2 => MathF.PI / 2, 3 => MathF.PI, _ => -MathF.PI / 2 };
        float sweep = MathF.Min(amount, 1f) * 2 * MathF.PI * (clockwise ? -1 : 1);
        pts.Add(c);
        pts.Add(Rim(c, start));
        // Corners the hand passes, in the order it passes them.
        var corners = new List<(float T, Vector2 P)>();
        foreach (var corner in new[] { Vector2.Zero, new Vector2(size.X, 0), size, new Vector2(0, size.Y) })
        {
            float a = MathF.Atan2(corner.Y - c.Y, corner.X - c.X);
            float rel = clockwise ? start - a : a - start;
            rel = ((rel % (2 * MathF.PI)) + 2 * MathF.PI) % (2 * MathF.PI);
            if (rel > 1e-5f && rel < MathF.Abs(sweep)) corners.Add((rel, corner));
        }
        corners.Sort((x, y) => x.T.CompareTo(y.T));
        foreach (var k in corners) pts.Add(k.P);
        pts.Add(Rim(c, start + sweep));
        return pts;
    }

    private static Vector2 Rim(Vector2 c, float angle)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        float tx = MathF.Abs(d.X) < 1e-6f ? float.MaxValue : c.X / MathF.Abs(d.X);
        float ty = MathF.Abs(d.Y) < 1e-6f ? float.MaxValue : c.Y / MathF.Abs(d.Y);
        return c + d * MathF.Min(tx, ty);
    }

    /// <summary>The area an outline covers.</summary>
    public static float Area(List<Vector2> poly)
    {
        float s = 0;
        for (int i = 0; i < poly.Count; i++)
        {
            var a = poly[i];
            var b = poly[(i + 1) % poly.Count];
            s += a.X * b.Y - b.X * a.Y;
        }
        return MathF.Abs(s) * 0.5f;
    }
}
