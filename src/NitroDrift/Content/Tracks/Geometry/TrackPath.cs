using System.Numerics;
using NitroDrift.Engine;

namespace NitroDrift.Content.Tracks.Geometry;

/// <summary>
/// The centre line of a closed circuit measured by distance: the spline resampled every metre,
/// banked into its corners, with the jumps added to its height. Distances wrap around the lap.
/// </summary>
public sealed class TrackPath
{
    private const int SmoothingWindow = 8;   // metres each side for the curvature that drives banking

    private readonly Vector3[] basePoints;    // without jumps
    private readonly float[] bankDegrees;
    private readonly float[] curvature;       // signed, 1/m, positive turning right
    private readonly List<JumpDesign> jumps;
    private readonly NearestPointIndex index;
    private readonly float step;               // about a metre: the lap divided into whole samples

    public float Length { get; }
    public float HalfWidth { get; }
    public IReadOnlyList<JumpDesign> Jumps => jumps;

    public TrackPath(IReadOnlyList<Vector3> controlPoints, float roadWidth, IEnumerable<float>? jumpsAt = null,
        float bankPerCurvature = 220f, float maxBankDegrees = 7f)
    {
        if (roadWidth <= 0) throw new ArgumentOutOfRangeException(nameof(roadWidth));
        HalfWidth = roadWidth * 0.5f;
        var dense = new ClosedSpline(controlPoints).Sample(64);
        basePoints = Resample(dense, out float length, out step);
        Length = length;
        // Jumps are placed as fractions of the lap, so a reshaped circuit keeps them on the same stretch.
        this.jumps = (jumpsAt ?? Enumerable.Empty<float>()).Select(f => new JumpDesign(f * Length)).OrderBy(j => j.Distance).ToList();
        foreach (var j in this.jumps)
            if (j.Distance < 0 || j.Distance + j.Length > Length)
                throw new ArgumentException($"Jump at {j.Distance} m does not fit on a {Length:0} m lap.");
        curvature = SignedCurvature(basePoints, step);
        bankDegrees = curvature.Select(k => Math.Clamp(k * bankPerCurvature, -maxBankDegrees, maxBankDegrees)).ToArray();
        index = new NearestPointIndex(basePoints);
    }

    public int SampleCount => basePoints.Length;

    /// <summary>Centre-line sample <paramref name="i"/> seen from above (x, z).</summary>
    public Vector2 GroundSample(int i) => new(basePoints[i].X, basePoints[i].Z);

    public float Wrap(float s)
    {
        s %= Length;
        return s < 0 ? s + Length : s;
    }

    /// <summary>Signed horizontal curvature (1/m) at a distance, positive in right-hand bends.</summary>
    public float CurvatureAt(float s) => Sample(curvature, s);

    public float BankAt(float s) => Sample(bankDegrees, s);

    /// <summary>Height the jumps add at a distance.</summary>
    public float JumpHeightAt(float s)
    {
        s = Wrap(s);
        foreach (var j in jumps)
        {
            float h = j.HeightAt(s - j.Distance);
            if (h > 0) return h;
        }
        return 0f;
    }

    public bool IsOnJump(float s, float margin = 0f)
    {
        s = Wrap(s);
        foreach (var j in jumps)
            if (s >= j.Distance - margin && s <= j.Distance + j.Length + margin) return true;
        return false;
    }

    public Vector3 CentreAt(float s) => SampleBase(s) + new Vector3(0, JumpHeightAt(s), 0);

    public TrackFrame FrameAt(float s)
    {
        s = Wrap(s);
        const float h = 0.25f;
        var forward = CentreAt(s + h) - CentreAt(s - h);
        forward = forward.LengthSquared() > 1e-8f ? Vector3.Normalize(forward) : -Vector3.UnitZ;
        var flatRight = Vector3.Cross(forward, Vector3.UnitY);
        flatRight = flatRight.LengthSquared() > 1e-8f ? Vector3.Normalize(flatRight) : Vector3.UnitX;
        var flatUp = Vector3.Cross(flatRight, forward);
        float bank = BankAt(s) * EulerMath.Deg2Rad;
        var up = Vector3.Normalize(flatUp * MathF.Cos(bank) + flatRight * MathF.Sin(bank));
        var right = Vector3.Normalize(Vector3.Cross(forward, up));
        return new TrackFrame(s, CentreAt(s), forward, right, up);
    }

    /// <summary>
    /// The distance of the centre-line point nearest to <paramref name="p"/> seen from above, and
    /// how far right of it (on the ground plane) p lies.
    /// </summary>
    public float Nearest(Vector3 p, out float lateral, out float horizontalDistance)
    {
        int i = index.Nearest(new Vector2(p.X, p.Z));
        // Refine between the neighbouring samples.
        float best = float.MaxValue, bestS = i * step;
        for (int k = -1; k <= 0; k++)
        {
            int a = (i + k + basePoints.Length) % basePoints.Length;
            int b = (a + 1) % basePoints.Length;
            var pa = new Vector2(basePoints[a].X, basePoints[a].Z);
            var pb = new Vector2(basePoints[b].X, basePoints[b].Z);
            var ab = pb - pa;
            float t = ab.LengthSquared() > 1e-8f ? Math.Clamp(Vector2.Dot(new Vector2(p.X, p.Z) - pa, ab) / ab.LengthSquared(), 0, 1) : 0;
            float d = Vector2.DistanceSquared(pa + ab * t, new Vector2(p.X, p.Z));
            if (d < best) { best = d; bestS = (a + t) * step; }
        }
        bestS = Wrap(bestS);
        var f = FrameAt(bestS);
        var flatRight = Vector3.Normalize(new Vector3(f.Right.X, 0, f.Right.Z));
        lateral = Vector3.Dot(p - f.Position, flatRight);
        horizontalDistance = MathF.Sqrt(best);
        return bestS;
    }

    /// <summary>Length of the way from <paramref name="from"/> to <paramref name="to"/> in the given direction, 0..Length.</summary>
    public float DistanceAlong(float from, float to, bool forward) =>
        forward ? Wrap(to - from) : Wrap(from - to);

    private Vector3 SampleBase(float s)
    {
        float x = Wrap(s) / step;
        int i = (int)x;
        float t = x - i;
        var a = basePoints[i % basePoints.Length];
        var b = basePoints[(i + 1) % basePoints.Length];
        return Vector3.Lerp(a, b, t);
    }

    private float Sample(float[] table, float s)
    {
        float x = Wrap(s) / step;
        int i = (int)x;
        float t = x - i;
        return table[i % table.Length] * (1 - t) + table[(i + 1) % table.Length] * t;
    }

    /// <summary>Even spacing of about a metre; the last sample is one step before the first.</summary>
    private static Vector3[] Resample(List<Vector3> dense, out float length, out float step)
    {
        int n = dense.Count;
        var cumulative = new float[n + 1];
        for (int i = 0; i < n; i++) cumulative[i + 1] = cumulative[i] + Vector3.Distance(dense[i], dense[(i + 1) % n]);
        float total = cumulative[n];
        int count = Math.Max(3, (int)MathF.Round(total));
        step = total / count;
        var result = new Vector3[count];
        int seg = 0;
        for (int k = 0; k < count; k++)
        {
            float target = k * step;
            while (seg < n - 1 && cumulative[seg + 1] < target) seg++;
            float segLen = cumulative[seg + 1] - cumulative[seg];
            float t = segLen > 1e-6f ? (target - cumulative[seg]) / segLen : 0;
            result[k] = Vector3.Lerp(dense[seg], dense[(seg + 1) % n], t);
        }
        length = total;
        return result;
    }

    private static float[] SignedCurvature(Vector3[] pts, float step)
    {
        int n = pts.Length;
        var heading = new float[n];
        for (int i = 0; i < n; i++)
        {
            var d = pts[(i + 1) % n] - pts[(i - 1 + n) % n];
            heading[i] = MathF.Atan2(d.X, -d.Z);   // clockwise from -Z seen from above: turning right increases it
        }
        var raw = new float[n];
        for (int i = 0; i < n; i++)
        {
            float dh = heading[(i + 1) % n] - heading[(i - 1 + n) % n];
            while (dh > MathF.PI) dh -= MathF.Tau;
            while (dh < -MathF.PI) dh += MathF.Tau;
            raw[i] = dh / (2 * step);
        }
        var smooth = new float[n];
        for (int i = 0; i < n; i++)
        {
            float sum = 0;
            for (int k = -SmoothingWindow; k <= SmoothingWindow; k++) sum += raw[(i + k + n) % n];
            smooth[i] = sum / (2 * SmoothingWindow + 1);
        }
        return smooth;
    }
}
