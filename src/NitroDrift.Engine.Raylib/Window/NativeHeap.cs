using System.Runtime.InteropServices;

namespace NitroDrift.Engine.Raylib.Window;

/// <summary>
/// The C library's allocator settings for a drawing process. With software GL, glibc hands the
/// driver's per-frame scratch heap (a few MB) back to the system at the end of every frame and
/// the next frame faults it all in again: 1,400-2,000 page faults and up to a third of a frame.
/// Keeping up to 64 MiB of freed memory removes that cost; the memory stays ours to reuse.
/// </summary>
public static class NativeHeap
{
    public const int TrimThreshold = 64 * 1024 * 1024;
    private const int M_TRIM_THRESHOLD = -1;

    /// <summary>True once the threshold is set in this process (Linux with glibc only).</summary>
    public static bool TrimThresholdApplied { get; private set; }

    /// <summary>Raises the trim threshold once; elsewhere, or with another C library, does nothing.</summary>
    public static bool KeepFreedMemory()
    {
        if (TrimThresholdApplied) return true;
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            TrimThresholdApplied = mallopt(M_TRIM_THRESHOLD, TrimThreshold) == 1;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // musl and others: no mallopt, and no per-frame trim to avoid either
            TrimThresholdApplied = false;
        }
        return TrimThresholdApplied;
    }

    /// <summary>What the C library's allocator holds now, over all its arenas; null where it cannot say (not glibc).</summary>
    public static NativeHeapUsage? Usage()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            var info = mallinfo2();
            // small blocks live in the arenas, big ones in their own mappings
            return new NativeHeapUsage(
                InUse: (long)(info.uordblks + info.hblkhd),
                KeptFree: (long)info.fordblks);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct MallInfo2
    {
        public nuint arena, ordblks, smblks, hblks, hblkhd, usmblks, fsmblks, uordblks, fordblks, keepcost;
    }

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int mallopt(int param, int value);

    [DllImport("libc", EntryPoint = "mallinfo2")]
    private static extern MallInfo2 mallinfo2();
}
