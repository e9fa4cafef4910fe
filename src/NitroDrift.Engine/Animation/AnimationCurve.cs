namespace NitroDrift.Engine;

/// <summary>
/// A value over time through keys joined by cubic Hermite segments (each key's in and out
/// tangents are the slopes at it). Outside the keys the wrap modes decide.
/// </summary>
public sealed class AnimationCurve
{
    private readonly List<Keyframe> keys = new();

    public CurveWrapMode PreWrapMode { get; set; } = CurveWrapMode.Clamp;
    public CurveWrapMode PostWrapMode { get; set; } = CurveWrapMode.Clamp;

    public AnimationCurve(params Keyframe[] keyframes)
    {
        foreach (var k in keyframes) AddKey(k);
    }

    public IReadOnlyList<Keyframe> Keys => keys;
    public int Length => keys.Count;

    /// <summary>Inserts the key in time order; a key at an existing time replaces it.</summary>
    public void AddKey(Keyframe key)
    {
        if (!float.IsFinite(key.Time)) throw new ArgumentException("A key needs a finite time", nameof(key));
        int i = keys.FindIndex(k => k.Time >= key.Time);
        if (i < 0) keys.Add(key);
        else if (keys[i].Time == key.Time) keys[i] = key;
        else keys.Insert(i, key);
    }

    /// <summary>Both ends repeat the whole curve (pulses, bobbing).</summary>
    public AnimationCurve Looping()
    {
        PreWrapMode = PostWrapMode = CurveWrapMode.Loop;
        return this;
    }

    public float Evaluate(float time)
    {
        if (keys.Count == 0) return 0f;
        if (keys.Count == 1 || float.IsNaN(time)) return keys[0].Value;
        var first = keys[0];
        var last = keys[^1];
        float span = last.Time - first.Time;
        if (time < first.Time) time = Wrap(time, first.Time, span, PreWrapMode);
        else if (time > last.Time) time = Wrap(time, first.Time, span, PostWrapMode);
        if (time <= first.Time) return first.Value;
        if (time >= last.Time) return last.Value;

        int hi = Segment(time);
        return Hermite(keys[hi - 1], keys[hi], time);
    }

    private static float Wrap(float time, float start, float span, CurveWrapMode mode)
    {
        if (mode == CurveWrapMode.Clamp || span <= 0f || !float.IsFinite(time)) return time;
        float u = time - start;
        if (mode == CurveWrapMode.Loop) return start + Mod(u, span);
        float p = Mod(u, 2f * span);
        return start + (p > span ? 2f * span - p : p);
    }

    private static float Mod(float a, float m)
    {
        float r = a % m;
        return r < 0 ? r + m : r;
    }

    /// <summary>The index of the first key later than the time (binary search).</summary>
    private int Segment(float time)
    {
        int lo = 1, hi = keys.Count - 1;
        while (lo < hi)
        {
            int mid = (lo + hi) / 2;
            if (keys[mid].Time <= time) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }

    private static float Hermite(Keyframe a, Keyframe b, float time)
    {
        if (float.IsInfinity(a.OutTangent) || float.IsInfinity(b.InTangent)) return a.Value;
        float dt = b.Time - a.Time;
        float s = (time - a.Time) / dt;
        float s2 = s * s, s3 = s2 * s;
        float h00 = 2 * s3 - 3 * s2 + 1, h10 = s3 - 2 * s2 + s, h01 = -2 * s3 + 3 * s2, h11 = s3 - s2;
        return h00 * a.Value + h10 * dt * a.OutTangent + h01 * b.Value + h11 * dt * b.InTangent;
    }

    /// <summary>A straight line between two keys.</summary>
    public static AnimationCurve Linear(float t0, float v0, float t1, float v1)
    {
        float slope = t1 == t0 ? 0f : (v1 - v0) / (t1 - t0);
        return new AnimationCurve(new Keyframe(t0, v0, slope, slope), new Keyframe(t1, v1, slope, slope));
    }

    /// <summary>Flat at both ends: starts and stops gently.</summary>
    public static AnimationCurve EaseInOut(float t0, float v0, float t1, float v1) =>
        new(new Keyframe(t0, v0), new Keyframe(t1, v1));

    /// <summary>A curve through the points with smooth slopes (each from its neighbours), flat at the ends.</summary>
    public static AnimationCurve Smooth(params (float Time, float Value)[] points)
    {
        var curve = new AnimationCurve();
        var sorted = points.OrderBy(p => p.Time).ToArray();
        for (int i = 0; i < sorted.Length; i++)
        {
            float slope = 0f;
            if (i > 0 && i < sorted.Length - 1)
                slope = (sorted[i + 1].Value - sorted[i - 1].Value) / (sorted[i + 1].Time - sorted[i - 1].Time);
            curve.AddKey(new Keyframe(sorted[i].Time, sorted[i].Value, slope, slope));
        }
        return curve;
    }
}
