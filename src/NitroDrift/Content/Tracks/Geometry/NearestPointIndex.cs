using System.Numerics;

namespace NitroDrift.Content.Tracks.Geometry;

/// <summary>
/// Finds the centre-line sample nearest to a point on the ground plane: a pass over every
/// <see cref="Stride"/>th sample, then a close look around the few that could hide the nearest one.
/// </summary>
internal sealed class NearestPointIndex
{
    private const int Stride = 8;
    private readonly Vector2[] points;
    private readonly float reach;   // how far a sample can be from its nearest coarse sample, plus slack

    public NearestPointIndex(Vector3[] samples)
    {
        points = samples.Select(p => new Vector2(p.X, p.Z)).ToArray();
        float longest = 0;
        for (int i = 0; i < points.Length; i++) longest = MathF.Max(longest, Vector2.Distance(points[i], points[(i + 1) % points.Length]));
        reach = longest * Stride;
    }

    public int Nearest(Vector2 p)
    {
        int coarse = (points.Length + Stride - 1) / Stride;
        Span<float> d2 = coarse <= 1024 ? stackalloc float[coarse] : new float[coarse];
        float nearest = float.MaxValue;
        for (int j = 0; j < coarse; j++)
        {
            d2[j] = Vector2.DistanceSquared(points[j * Stride], p);
            nearest = MathF.Min(nearest, d2[j]);
        }
        // The true nearest sample lies within half a stride of some coarse sample, so that one is at most 'reach' further.
        float limit = MathF.Sqrt(nearest) + reach;
        limit *= limit;
        int best = 0;
        float bestD = float.MaxValue;
        for (int j = 0; j < coarse; j++)
        {
            if (d2[j] > limit) continue;
            for (int k = -Stride; k <= Stride; k++)
            {
                int i = ((j * Stride + k) % points.Length + points.Length) % points.Length;
                float d = Vector2.DistanceSquared(points[i], p);
                if (d < bestD) { bestD = d; best = i; }
            }
        }
        return best;
    }
}
