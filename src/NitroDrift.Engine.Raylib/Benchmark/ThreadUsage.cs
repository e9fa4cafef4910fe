/*
 * Takes running totals from the kernel through getrusage, so the cost of a stretch of work is the
 * difference between two readings taken on the same thread. Failures give zeros instead of
 * exceptions, so a zero can also mean "not measured". The rasteriser count comes separately, from
 * the thread names under /proc.
 */
using System.Runtime.InteropServices;

namespace NitroDrift.Engine.Raylib.Benchmark;

/// <summary>The calling thread's page faults and CPU time (Linux), and how many rasteriser threads software GL runs.</summary>
public static class ThreadUsage
{
    public readonly record struct Reading(long PageFaults, double CpuMs);

    [StructLayout(LayoutKind.Sequential)]
    private struct RUsage
    {
        /// <summary>
        /// Order and width must match the native struct, since the kernel fills it by position;
        /// unread fields still hold their places.
        /// </summary>
        public long UserSeconds, UserMicros, SystemSeconds, SystemMicros;
        public long MaxRss, SharedRss, DataRss, StackRss, MinorFaults, MajorFaults, Swaps, BlocksIn, BlocksOut,
            MessagesSent, MessagesReceived, Signals, VoluntarySwitches, InvoluntarySwitches;
    }

    private const int RUSAGE_THREAD = 1;

    [DllImport("libc", SetLastError = true)]
    private static extern int getrusage(int who, out RUsage usage);

    /// <summary>Zero on systems without per-thread usage.</summary>
    public static Reading Now()
    {
        if (!OperatingSystem.IsLinux()) return default;
        try
        {
            if (getrusage(RUSAGE_THREAD, out var u) != 0) return default;
            // For example, 1 s plus 300,000 µs gives 1000 + 300 = 1300 ms.
            double cpu = (u.UserSeconds + u.SystemSeconds) * 1000.0 + (u.UserMicros + u.SystemMicros) / 1000.0;
            return new Reading(u.MinorFaults + u.MajorFaults, cpu);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return default;
        }
    }

    /// <summary>Threads of this process named by Mesa's software rasteriser ("llvmpipe-N").</summary>
    public static int RasteriserThreads()
    {
        try
        {
            // A thread that ends between listing and reading can raise an IOException, which makes
            // the whole count 0.
            return Directory.GetDirectories("/proc/self/task")
                .Count(t => File.Exists(Path.Combine(t, "comm")) && File.ReadAllText(Path.Combine(t, "comm")).StartsWith("llvmpipe", StringComparison.Ordinal));
        }
        catch (IOException) { return 0; }
        catch (UnauthorizedAccessException) { return 0; }
    }
}
