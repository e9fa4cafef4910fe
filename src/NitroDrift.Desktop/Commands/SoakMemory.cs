using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using NitroDrift.Engine.Raylib.Window;

namespace NitroDrift.Desktop.Commands;

/// <summary>
/// Where the process's memory sits after a full collection: resident in total, the live managed
/// objects, what the collector keeps committed for them, the C library's heap (in use and kept
/// free), and how many methods the runtime has compiled so far (tiered compilation keeps
/// compiling faster copies of methods as they get hot, and their code stays resident).
/// </summary>
public readonly record struct SoakMemory(long Resident, long Managed, long GcCommitted, NativeHeapUsage? Native, long MethodsCompiled)
{
    private const double Mega = 1024.0 * 1024.0;

    public static SoakMemory Take()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // an ordinary full collection keeps a spare budget of free regions that swings by up to 12 MB from one
        // race to the next; the aggressive one hands them back, so what stays is what the game holds
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        using var self = Process.GetCurrentProcess();
        self.Refresh();
        return new SoakMemory(self.WorkingSet64, GC.GetTotalMemory(false), GC.GetGCMemoryInfo().TotalCommittedBytes,
            NativeHeap.Usage(), JitInfo.GetCompiledMethodCount());
    }

    public static string Megabytes(long bytes) => (bytes / Mega).ToString("0", CultureInfo.InvariantCulture);

    /// <summary>"memory 146 MB (managed 69, collector 69, native 6 + 14 free; 15114 methods compiled)".</summary>
    public override string ToString()
    {
        string native = Native is { } n ? $", native {Megabytes(n.InUse)} + {Megabytes(n.KeptFree)} free" : "";
        return $"memory {Megabytes(Resident)} MB (managed {Megabytes(Managed)}, collector {Megabytes(GcCommitted)}{native}; "
            + $"{MethodsCompiled.ToString(CultureInfo.InvariantCulture)} methods compiled)";
    }
}
