using System.Numerics;
using NitroDrift.Content.Tracks.Geometry;

namespace NitroDrift.Content.Tracks.Building;

/// <summary>
/// Where the road ribbon is cut into segments: at least every <see cref="PatternStep"/> metres (so
/// dashes and stripes line up with the cuts), finer in bends, and at every bend of a jump.
/// </summary>
public static class RoadCuts
{
    public const float PatternStep = 4f;
    private const float MaxTurnPerSegment = 0.05f;   // radians
    private const float MinStep = 1f;

    public static List<float> For(TrackPath path)
    {
        var cuts = new List<float>();
        int patterns = (int)MathF.Floor(path.Length / PatternStep);
        for (int k = 0; k < patterns; k++)
        {
            float a = k * PatternStep;
            float b = k + 1 < patterns ? (k + 1) * PatternStep : path.Length;
            float kappa = MathF.Max(MathF.Abs(path.CurvatureAt(a)), MathF.Abs(path.CurvatureAt(b)));
            float step = kappa > 1e-5f ? Math.Clamp(MaxTurnPerSegment / kappa, MinStep, PatternStep) : PatternStep;
            int pieces = Math.Max(1, (int)MathF.Ceiling((b - a) / step - 1e-3f));
            for (int i = 0; i < pieces; i++) cuts.Add(a + (b - a) * i / pieces);
        }
        foreach (var j in path.Jumps)
            foreach (var brk in j.Breaks())
                cuts.Add(j.Distance + brk);
        cuts.Sort();
        var unique = new List<float>(cuts.Count);
        foreach (var c in cuts)
            if (unique.Count == 0 || c - unique[^1] > 0.05f) unique.Add(c);
        if (path.Length - unique[^1] < 0.05f) unique.RemoveAt(unique.Count - 1);
        return unique;
    }

    /// <summary>
    /// A subset of <paramref name="cuts"/> for the far road and barriers: segments up to
    /// <see cref="FarStep"/> long and turning (or pitching, or banking) at most
    /// <see cref="FarMaxTurn"/>, keeping every jump's breaks and every chunk's first cut so far
    /// chunks cover the same stretch as near ones.
    /// </summary>
    public static List<float> Far(TrackPath path, List<float> cuts)
    {
        var breaks = path.Jumps.SelectMany(j => j.Breaks().Select(b => j.Distance + b)).ToList();
        var far = new List<float>();
        float chunkStart = float.NegativeInfinity;
        TrackFrame last = default;
        for (int i = 0; i < cuts.Count; i++)
        {
            float s = cuts[i];
            var f = path.FrameAt(s);
            bool keep = s - chunkStart >= RoadBuilder.ChunkLength;
            if (keep) chunkStart = s;
            // the next cut is where this stretch would end: keep this one if going on would be too long or too bent
            float next = i + 1 < cuts.Count ? cuts[i + 1] : path.Length;
            var fn = path.FrameAt(next);
            keep |= far.Count == 0 || next - last.Distance > FarStep + 0.05f
                    || Angle(last.Forward, fn.Forward) + Angle(last.Right, fn.Right) > FarMaxTurn
                    || breaks.Any(b => MathF.Abs(b - s) < 0.06f);
            if (!keep) continue;
            far.Add(s);
            last = f;
        }
        return far;
    }

    public const float FarStep = 16f;
    public const float FarMaxTurn = 0.12f;   // radians

    private static float Angle(Vector3 a, Vector3 b) => MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1f, 1f));

    /// <summary>Segment i runs from cuts[i] to cuts[i+1] (the last one closes the lap).</summary>
    public static float End(List<float> cuts, int i, float length) => i + 1 < cuts.Count ? cuts[i + 1] : length;
}
