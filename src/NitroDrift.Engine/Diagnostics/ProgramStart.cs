using System.Diagnostics;

namespace NitroDrift.Engine;

/// <summary>Time since the operating system started this process (start-up figures in the log).</summary>
public static class ProgramStart
{
    public static double ElapsedMs
    {
        get
        {
            using var self = Process.GetCurrentProcess();
            return (DateTime.Now - self.StartTime).TotalMilliseconds;
        }
    }
}
