using System.Diagnostics;
using NitroDrift.Engine;

namespace NitroDrift.Tests.Ads;

internal static class Frames
{
    /// <summary>
    /// Steps frames until the condition holds or real seconds pass: network work runs on other
    /// threads, and headless frames are far faster than a busy machine's thread pool.
    /// </summary>
    public static bool StepUntil(Func<bool> condition, double seconds = 10)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            if (condition()) return true;
            GameEngine.Step(1);
            Thread.Sleep(1);
        }
        return condition();
    }
}
