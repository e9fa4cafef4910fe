using System.Numerics;

namespace NitroDrift.Content.Tracks.Geometry;

/// <summary>
/// A closed centripetal Catmull-Rom curve through control points. The centripetal form never
/// loops or overshoots between unevenly spaced points, so a circuit drawn as a handful of corners
/// stays the shape it was drawn.
/// </summary>
public sealed class ClosedSpline
{
    private readonly Vector3[] points;

    public ClosedSpline(IReadOnlyList<Vector3> controlPoints)
    {
        if (controlPoints.Count < 3) throw new ArgumentException("A closed circuit needs at least three control points.");
        points = controlPoints.ToArray();
        for (int i = 0; i < points.Length; i++)
            if (Vector3.DistanceSquared(points[i], points[(i + 1) % points.Length]) < 1e-4f)
                throw new ArgumentException($"Control points {i} and {(i + 1) % points.Length} coincide.");
    }

    public int SegmentCount => points.Length;

    /// <summary>The point of segment <paramref name="segment"/> (from control point i to i+1) at t in 0..1.</summary>
    public Vector3 Evaluate(int segment, float t)
    {
        int n = points.Length;
        var p0 = points[(segment - 1 + n) % n];
        var p1 = points[segment % n];
        var p2 = points[(segment + 1) % n];
        var p3 = points[(segment + 2) % n];

        float t0 = 0f;
        float t1 = t0 + Knot(p0, p1);
        float t2 = t1 + Knot(p1, p2);
        float t3 = t2 + Knot(p2, p3);
        float u = t1 + (t2 - t1) * t;

        var a1 = Lerp(p0, p1, t0, t1, u);
        var a2 = Lerp(p1, p2, t1, t2, u);
        var a3 = Lerp(p2, p3, t2, t3, u);
        var b1 = Lerp(a1, a2, t0, t2, u);
        var b2 = Lerp(a2, a3, t1, t3, u);
        return Lerp(b1, b2, t1, t2, u);
    }

    /// <summary>Points along the whole curve, <paramref name="stepsPerSegment"/> per segment, the first not repeated at the end.</summary>
    public List<Vector3> Sample(int stepsPerSegment)
    {
        var list = new List<Vector3>(points.Length * stepsPerSegment);
        for (int s = 0; s < points.Length; s++)
            for (int k = 0; k < stepsPerSegment; k++)
                list.Add(Evaluate(s, (float)k / stepsPerSegment));
        return list;
    }

    private static float Knot(Vector3 a, Vector3 b) => MathF.Max(MathF.Sqrt(Vector3.Distance(a, b)), 1e-3f);

    private static Vector3 Lerp(Vector3 a, Vector3 b, float ta, float tb, float u) =>
        a * ((tb - u) / (tb - ta)) + b * ((u - ta) / (tb - ta));
}
