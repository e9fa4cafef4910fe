using System.Numerics;

namespace NitroDrift.Replay;

/// <summary>
/// A past run of the player's car as a path in time: its samples ten a second, from the release
/// on, and the pose between them, on a curve through the samples (so corners stay round) with
/// the rotation turned evenly. Time counts physics steps since the first step after the release.
/// </summary>
public sealed class GhostRun
{
    private readonly IReadOnlyList<GhostPose> poses;
    private readonly int interval;

    public GhostRun(IReadOnlyList<GhostPose> poses, int interval = ReplayFile.PoseInterval)
    {
        this.poses = poses;
        this.interval = Math.Max(1, interval);
    }

    public static GhostRun? Of(ReplayFile file) => file.Poses.Count >= 2 ? new GhostRun(file.Poses) : null;

    /// <summary>The last lap the file holds, which a practice file keeps as its best: the samples from its start to its end.</summary>
    public static GhostRun? OfLastLap(ReplayFile file)
    {
        var laps = file.LapSteps;
        if (laps.Count == 0) return null;
        int start = laps.Count >= 2 ? laps[^2] : file.ReleaseStep;
        int first = Math.Max(0, Sample(file, start)), last = Math.Min(file.Poses.Count - 1, Sample(file, laps[^1]));
        return last - first >= 1 ? new GhostRun(file.Poses.Skip(first).Take(last - first + 1).ToArray()) : null;
    }

    // sample i shows the car after step release + interval * i
    private static int Sample(ReplayFile file, int step) =>
        (int)MathF.Round((step - file.ReleaseStep) / (float)ReplayFile.PoseInterval);

    /// <summary>Steps from the first sample to the last.</summary>
    public float Duration => (poses.Count - 1) * interval;

    /// <summary>The pose <paramref name="steps"/> after the first sample, held at either end.</summary>
    public GhostPose At(float steps)
    {
        float s = Math.Clamp(steps / interval, 0f, poses.Count - 1);
        int i = Math.Min((int)s, poses.Count - 2);
        float t = s - i;
        var p0 = poses[Math.Max(i - 1, 0)].Position;
        var p1 = poses[i].Position;
        var p2 = poses[i + 1].Position;
        var p3 = poses[Math.Min(i + 2, poses.Count - 1)].Position;
        return new GhostPose(CatmullRom(p0, p1, p2, p3, t), Quaternion.Slerp(poses[i].Rotation, poses[i + 1].Rotation, t));
    }

    // the uniform curve through p1 and p2 whose tangents come from the neighbours
    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}
