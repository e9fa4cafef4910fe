/*
 * Hands WindowSession a callback that builds the scene, runs a fixed number of frames and turns
 * the capture result into the exit code, 0 or 1.
 */
using NitroDrift.Engine;
using NitroDrift.Engine.Raylib;
using NitroDrift.Engine.Raylib.Window;

namespace NitroDrift.Desktop.Commands;

/// <summary>Opens the real window, builds one scene, lets it settle for a few frames and saves the last one.</summary>
public static class WindowSnapshot
{
    public static int Capture(string path, Action build, int frames = 8)
    {
        path = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(path);
        // Checked before the window opens, so a wrong folder ends the run early with 1.
        if (!string.IsNullOrEmpty(dir) && !Directory.Exists(dir))
        {
            Console.Error.WriteLine($"no such folder: {dir}");
            return 1;
        }
        return WindowSession.Run(renderer =>
        {
            build();
            FrameLoop.Run(renderer, frames, path, fixedFrameTime: 1f / 60f);
            // Null counts as failure too, so only a confirmed capture returns 0.
            if (renderer.LastCaptureSucceeded != true)
            {
                Console.Error.WriteLine($"no screenshot was saved to {path}");
                return 1;
            }
            Console.WriteLine($"saved {path}");
            return 0;
        });
    }
}
