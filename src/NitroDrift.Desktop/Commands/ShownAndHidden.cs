using System.Diagnostics;
using NitroDrift.Engine;
using NitroDrift.Engine.Raylib.Window;

namespace NitroDrift.Desktop.Commands;

/// <summary>
/// What one part of a race (the HUD, a ghost) costs a frame: the race runs in the window with the
/// part shown and hidden in alternating blocks of frames of one run, so both halves see the same
/// stretch of track and the same machine load. The frame after a switch pays for the switch, not
/// for drawing, and is left out.
/// </summary>
public static class ShownAndHidden
{
    public const float FrameTime = 1f / 60f;

    /// <summary>Frame times (ms) with the part shown and with it hidden; it is left shown.</summary>
    public static (List<double> Shown, List<double> Hidden) Measure(SceneObject part, int block, int blocks)
    {
        var shown = new List<double>();
        var hidden = new List<double>();
        for (int b = 0; b < blocks; b++)
        {
            bool on = b % 2 == 0;
            part.SetActive(on);
            Frame();
            for (int i = 0; i < block; i++) (on ? shown : hidden).Add(Frame());
        }
        part.SetActive(true);
        return (shown, hidden);
    }

    /// <summary>One frame of the game in the window at the fixed frame time; its time in ms.</summary>
    public static double Frame()
    {
        DesktopWindow.Update();
        long start = Stopwatch.GetTimestamp();
        GameEngine.RunFrame(FrameTime);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
