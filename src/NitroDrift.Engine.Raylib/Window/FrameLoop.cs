using NitroDrift.Engine.Raylib.Rendering;
using RL = Raylib_cs.Raylib;

namespace NitroDrift.Engine.Raylib.Window;

/// <summary>Runs the engine frame by frame on the open window until it is closed or the frames run out.</summary>
public static class FrameLoop
{
    private const float FirstFrameTime = 1f / 60f;

    /// <summary>Frames run; <paramref name="maxFrames"/> null runs until the window closes or the game quits.
    /// With <paramref name="screenshot"/> the last frame drawn is saved there.</summary>
    public static int Run(RaylibRenderer renderer, int? maxFrames = null, string? screenshot = null)
    {
        int frame = 0;
        while (!DesktopWindow.CloseRequested && !GameEngine.QuitRequested && (maxFrames == null || frame < maxFrames))
        {
            DesktopWindow.Update();
            if (screenshot != null && maxFrames != null && frame == maxFrames - 1) renderer.CaptureNextFrame(screenshot);
            float dt = frame == 0 ? FirstFrameTime : RL.GetFrameTime();
            GameEngine.RunFrame(dt);
            frame++;
        }
        return frame;
    }
}
