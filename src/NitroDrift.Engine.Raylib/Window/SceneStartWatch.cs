using System.Diagnostics;

namespace NitroDrift.Engine.Raylib.Window;

/// <summary>
/// Watches the first second of every scene in the window and logs its slowest frame, the figure a
/// hitch at a scene's start shows in ("Scene 0: slowest frame of its first second 38 ms, frame 1 of 59").
/// The frames count from the scene's first frame, which carries its start-up work.
/// </summary>
public sealed class SceneStartWatch
{
    public const double WatchedSeconds = 1.0;

    private Scene? scene;
    private long startedAt;
    private int frames, slowestFrame;
    private double slowestMs;
    private bool reported;

    /// <summary>After each frame: the scene it showed and the work the frame took, in milliseconds.</summary>
    public void FrameDone(Scene active, double workMs)
    {
        if (active != scene)
        {
            scene = active;
            startedAt = Stopwatch.GetTimestamp();
            frames = 0;
            slowestMs = 0;
            reported = false;
        }
        if (reported) return;
        if (workMs > slowestMs)
        {
            slowestMs = workMs;
            slowestFrame = frames;
        }
        frames++;
        if (Stopwatch.GetElapsedTime(startedAt).TotalSeconds < WatchedSeconds) return;
        reported = true;
        Log.Info($"Scene {active.Name}: slowest frame of its first second {slowestMs:0} ms, frame {slowestFrame} of {frames}");
    }
}
