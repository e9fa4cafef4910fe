using NitroDrift.Engine.Raylib.Rendering;

namespace NitroDrift.Engine.Raylib.Window;

/// <summary>Runs the engine frame by frame on the open window until it is closed or the frames run out.</summary>
public static class FrameLoop
{
    private const float FirstFrameTime = 1f / 60f;

    /// <summary>Frames run; <paramref name="maxFrames"/> null runs until the window closes or the game quits.
    /// With <paramref name="screenshot"/> the last frame drawn is saved there; <paramref name="afterFrame"/>
    /// sees each frame's number once it ran (benchmarks). With <paramref name="fixedFrameTime"/> every frame
    /// advances the game clock by that much whatever the wall clock did, so a picture shows the same
    /// moment of a screen on a loaded machine as on an idle one.</summary>
    public static int Run(RaylibRenderer renderer, int? maxFrames = null, string? screenshot = null, Action<int>? afterFrame = null,
        float? fixedFrameTime = null)
    {
        int frame = 0;
        var startWatch = new SceneStartWatch();
        // timed here rather than by raylib: a frame the renderer did not need to draw never reaches raylib's clock
        long last = System.Diagnostics.Stopwatch.GetTimestamp();
        while (!DesktopWindow.CloseRequested && !GameEngine.QuitRequested && (maxFrames == null || frame < maxFrames))
        {
            DesktopWindow.Update();
            if (screenshot != null && maxFrames != null && frame == maxFrames - 1) renderer.CaptureNextFrame(screenshot);
            long now = System.Diagnostics.Stopwatch.GetTimestamp();
            float dt = fixedFrameTime ?? (frame == 0 ? FirstFrameTime : (float)System.Diagnostics.Stopwatch.GetElapsedTime(last, now).TotalSeconds);
            last = now;
            GameEngine.RunFrame(dt);
            startWatch.FrameDone(SceneManager.ActiveScene, renderer.WorkMsLastFrame);
            afterFrame?.Invoke(frame);
            frame++;
        }
        return frame;
    }
}
