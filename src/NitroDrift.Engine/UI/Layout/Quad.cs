using System.Numerics;

namespace NitroDrift.Engine;

/// <summary>The four corners of a (possibly rotated or scaled) UI rectangle in canvas space.</summary>
public readonly record struct Quad(Vector2 BottomLeft, Vector2 TopLeft, Vector2 TopRight, Vector2 BottomRight)
{
    public Vector2 Center => (BottomLeft + TopRight) * 0.5f;

    public static Quad FromRect(Rect r, Matrix3x2 toCanvas) => new(
        Vector2.Transform(r.Min, toCanvas),
        Vector2.Transform(new Vector2(r.X, r.Y + r.Height), toCanvas),
        Vector2.Transform(r.Max, toCanvas),
        Vector2.Transform(new Vector2(r.X + r.Width, r.Y), toCanvas));

    /// <summary>Shrinks or grows the corners about a point (the pressed-button effect).</summary>
    public Quad ScaledAbout(Vector2 center, float k) => k == 1f ? this : new(
        center + (BottomLeft - center) * k, center + (TopLeft - center) * k,
        center + (TopRight - center) * k, center + (BottomRight - center) * k);

    /// <summary>Inside the convex quad, edges included; works for either winding.</summary>
    public bool Contains(Vector2 p)
    {
        // A collapsed quad (scale 0, zero size) would otherwise contain every point on its line.
        if (MathF.Abs(Cross(BottomLeft, TopLeft, TopRight)) < 1e-6f) return false;
        float a = Cross(BottomLeft, TopLeft, p), b = Cross(TopLeft, TopRight, p);
        float c = Cross(TopRight, BottomRight, p), d = Cross(BottomRight, BottomLeft, p);
        bool anyNeg = a < 0 || b < 0 || c < 0 || d < 0;
        bool anyPos = a > 0 || b > 0 || c > 0 || d > 0;
        return !(anyNeg && anyPos);
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
}
