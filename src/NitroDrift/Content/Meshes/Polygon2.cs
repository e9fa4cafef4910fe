using System.Numerics;

namespace NitroDrift.Content.Meshes;

/// <summary>Helpers for simple (non-self-intersecting) polygons in a plane.</summary>
public static class Polygon2
{
    /// <summary>Positive when the points run counter-clockwise.</summary>
    public static float SignedArea(IReadOnlyList<Vector2> p)
    {
        float a = 0;
        for (int i = 0; i < p.Count; i++)
        {
            var q = p[i];
            var r = p[(i + 1) % p.Count];
            a += q.X * r.Y - r.X * q.Y;
        }
        return a * 0.5f;
    }

    /// <summary>The same outline, counter-clockwise, with repeated points removed.</summary>
    public static Vector2[] CounterClockwise(IReadOnlyList<Vector2> p)
    {
        var list = new List<Vector2>();
        foreach (var v in p)
            if (list.Count == 0 || Vector2.DistanceSquared(list[^1], v) > 1e-10f) list.Add(v);
        if (list.Count > 1 && Vector2.DistanceSquared(list[0], list[^1]) <= 1e-10f) list.RemoveAt(list.Count - 1);
        if (list.Count < 3) throw new ArgumentException("A polygon needs at least three distinct points.");
        if (SignedArea(list) < 0) list.Reverse();
        return list.ToArray();
    }

    /// <summary>
    /// Removes corners that make an edge shorter than <paramref name="minEdge"/>, dropping the
    /// flatter of the two each time, so an inset of that size cannot fold over.
    /// </summary>
    public static Vector2[] Simplify(IReadOnlyList<Vector2> ccw, float minEdge)
    {
        var list = ccw.ToList();
        while (list.Count > 3)
        {
            int shortEdge = -1;
            for (int i = 0; i < list.Count; i++)
                if (Vector2.Distance(list[i], list[(i + 1) % list.Count]) < minEdge) { shortEdge = i; break; }
            if (shortEdge < 0) break;
            int a = shortEdge, b = (shortEdge + 1) % list.Count;
            list.RemoveAt(CornerArea(list, a) <= CornerArea(list, b) ? a : b);
        }
        return list.ToArray();
    }

    private static float CornerArea(List<Vector2> p, int i) =>
        MathF.Abs(Cross(p[(i + p.Count - 1) % p.Count], p[i], p[(i + 1) % p.Count]));

    /// <summary>
    /// Ear clipping of a counter-clockwise polygon: index triples, each counter-clockwise.
    /// Concave outlines (wheel arches, notches) are fine as long as edges do not cross.
    /// </summary>
    public static List<(int A, int B, int C)> Triangulate(IReadOnlyList<Vector2> p)
    {
        var result = new List<(int, int, int)>();
        var remaining = Enumerable.Range(0, p.Count).ToList();
        int guard = p.Count * p.Count + 8;
        while (remaining.Count > 3 && guard-- > 0)
        {
            bool clipped = false;
            for (int k = 0; k < remaining.Count; k++)
            {
                int ia = remaining[(k + remaining.Count - 1) % remaining.Count];
                int ib = remaining[k];
                int ic = remaining[(k + 1) % remaining.Count];
                if (!IsEar(p, remaining, ia, ib, ic)) continue;
                result.Add((ia, ib, ic));
                remaining.RemoveAt(k);
                clipped = true;
                break;
            }
            // collinear leftovers: drop the flattest corner rather than loop forever
            if (!clipped) remaining.RemoveAt(FlattestCorner(p, remaining));
        }
        if (remaining.Count == 3 && Cross(p[remaining[0]], p[remaining[1]], p[remaining[2]]) > 1e-9f)
            result.Add((remaining[0], remaining[1], remaining[2]));
        return result;
    }

    /// <summary>
    /// The outline moved inwards by <paramref name="distance"/> along each edge's normal
    /// (mitred corners, capped at three times the distance so sharp tips do not spike).
    /// </summary>
    public static Vector2[] Inset(IReadOnlyList<Vector2> ccw, float distance)
    {
        int n = ccw.Count;
        var result = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            var prev = ccw[(i + n - 1) % n];
            var cur = ccw[i];
            var next = ccw[(i + 1) % n];
            var n0 = InwardNormal(prev, cur);
            var n1 = InwardNormal(cur, next);
            var m = n0 + n1;
            if (m.LengthSquared() < 1e-8f) { result[i] = cur + n0 * distance; continue; }
            m = Vector2.Normalize(m);
            float len = distance / MathF.Max(Vector2.Dot(m, n0), 1f / 3f);
            result[i] = cur + m * len;
        }
        return result;
    }

    /// <summary>Unit normal of edge a→b pointing into a counter-clockwise polygon.</summary>
    public static Vector2 InwardNormal(Vector2 a, Vector2 b)
    {
        var d = b - a;
        var n = new Vector2(-d.Y, d.X);
        return n.LengthSquared() < 1e-12f ? Vector2.Zero : Vector2.Normalize(n);
    }

    /// <summary>The part of the outline with X between <paramref name="min"/> and <paramref name="max"/> (cuts along vertical lines).</summary>
    public static Vector2[] ClipX(IReadOnlyList<Vector2> p, float min, float max)
    {
        var kept = ClipHalf(p, v => v.X - min);
        return ClipHalf(kept, v => max - v.X).ToArray();
    }

    /// <summary>The part of the outline with Y between <paramref name="min"/> and <paramref name="max"/> (cuts along horizontal lines).</summary>
    public static Vector2[] ClipY(IReadOnlyList<Vector2> p, float min, float max)
    {
        var kept = ClipHalf(p, v => v.Y - min);
        return ClipHalf(kept, v => max - v.Y).ToArray();
    }

    // keeps the side where inside(v) >= 0 (Sutherland-Hodgman against one line)
    private static List<Vector2> ClipHalf(IReadOnlyList<Vector2> p, Func<Vector2, float> inside)
    {
        var result = new List<Vector2>();
        for (int i = 0; i < p.Count; i++)
        {
            var a = p[i];
            var b = p[(i + 1) % p.Count];
            float da = inside(a), db = inside(b);
            if (da >= 0) result.Add(a);
            if ((da >= 0) != (db >= 0)) result.Add(a + (b - a) * (da / (da - db)));
        }
        return result;
    }

    /// <summary>Lowest and highest Y where the vertical line at <paramref name="x"/> meets the outline.</summary>
    public static (float Min, float Max)? VerticalSpan(IReadOnlyList<Vector2> p, float x)
    {
        float lo = float.MaxValue, hi = float.MinValue;
        for (int i = 0; i < p.Count; i++)
        {
            var a = p[i];
            var b = p[(i + 1) % p.Count];
            if ((x < MathF.Min(a.X, b.X)) || (x > MathF.Max(a.X, b.X))) continue;
            float y = MathF.Abs(b.X - a.X) < 1e-9f ? MathF.Max(a.Y, b.Y) : a.Y + (b.Y - a.Y) * (x - a.X) / (b.X - a.X);
            float y2 = MathF.Abs(b.X - a.X) < 1e-9f ? MathF.Min(a.Y, b.Y) : y;
            lo = MathF.Min(lo, y2);
            hi = MathF.Max(hi, y);
        }
        return lo <= hi ? (lo, hi) : null;
    }

    /// <summary>Smallest and largest X where the horizontal line at <paramref name="y"/> meets the outline.</summary>
    public static (float Min, float Max)? HorizontalSpan(IReadOnlyList<Vector2> p, float y)
    {
        var swapped = p.Select(v => new Vector2(v.Y, v.X)).ToArray();
        return VerticalSpan(swapped, y);
    }

    private static bool IsEar(IReadOnlyList<Vector2> p, List<int> remaining, int ia, int ib, int ic)
    {
        var a = p[ia]; var b = p[ib]; var c = p[ic];
        if (Cross(a, b, c) <= 1e-9f) return false;   // reflex or flat corner
        foreach (int j in remaining)
        {
            if (j == ia || j == ib || j == ic) continue;
            if (InsideOrOnTriangle(p[j], a, b, c)) return false;
        }
        return true;
    }

    private static int FlattestCorner(IReadOnlyList<Vector2> p, List<int> remaining)
    {
        int best = 0;
        float bestArea = float.MaxValue;
        for (int k = 0; k < remaining.Count; k++)
        {
            var a = p[remaining[(k + remaining.Count - 1) % remaining.Count]];
            var b = p[remaining[k]];
            var c = p[remaining[(k + 1) % remaining.Count]];
            float area = MathF.Abs(Cross(a, b, c));
            if (area < bestArea) { bestArea = area; best = k; }
        }
        return best;
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    private static bool InsideOrOnTriangle(Vector2 q, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(a, b, q) >= -1e-9f && Cross(b, c, q) >= -1e-9f && Cross(c, a, q) >= -1e-9f;
}
