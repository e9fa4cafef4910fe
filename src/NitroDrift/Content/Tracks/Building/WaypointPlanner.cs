using System.Numerics;
using NitroDrift.Content.Tracks.Definition;
using NitroDrift.Content.Tracks.Geometry;

namespace NitroDrift.Content.Tracks.Building;

/// <summary>
/// Where the rank waypoints and the AI racing lines lie. Every line has a point for every rank
/// waypoint at the same distance, so their indices mean the same place on the track.
/// </summary>
public static class WaypointPlanner
{
    /// <summary>Waypoints float this far above the road so a car put back on one lands on its wheels.</summary>
    public const float Height = 0.65f;
    private const float ApexGain = 150f;
    private const float EdgeMargin = 1.8f;

    public static List<(Vector3 Position, Quaternion Rotation)> RankPath(TrackPath path)
    {
        var spacing = RankSpacing.For(path.Length);
        var list = new List<(Vector3, Quaternion)>(spacing.Count);
        for (int i = 0; i < spacing.Count; i++)
        {
            var f = path.FrameAt(spacing.DistanceOf(i));
            list.Add((f.At(0, Height), f.Rotation));
        }
        return list;
    }

    public static List<(Vector3 Position, Quaternion Rotation)> AiPath(TrackPath path, AiLine line)
    {
        var spacing = RankSpacing.For(path.Length);
        var list = new List<(Vector3, Quaternion)>(spacing.Count);
        for (int i = 0; i < spacing.Count; i++)
        {
            float s = spacing.DistanceOf(i);
            var f = path.FrameAt(s);
            list.Add((f.At(LateralAt(path, line, s), Height), f.Rotation));
        }
        return list;
    }

    /// <summary>The line's offset at a distance, leaning to the inside of the bend around it.</summary>
    public static float LateralAt(TrackPath path, AiLine line, float s)
    {
        float sum = 0;
        int count = 0;
        for (float d = -30; d <= 30; d += 5, count++) sum += path.CurvatureAt(s + d);
        float limit = path.HalfWidth - EdgeMargin;
        float apex = Math.Clamp(sum / count * ApexGain, -limit, limit) * line.ApexBias;
        return Math.Clamp(line.Offset + apex, -limit, limit);
    }
}
