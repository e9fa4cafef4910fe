using System.Runtime.InteropServices;
using NitroDrift.Engine;

namespace NitroDrift.Desktop;

/// <summary>
/// Ctrl+C and SIGTERM end the run after the current frame, so the loop's normal shutdown still
/// commits the save. A second signal is left to the system and ends the process at once.
/// </summary>
public static class StopSignals
{
    private static readonly List<PosixSignalRegistration> Registrations = new();
    private static int received;

    public static void Install()
    {
        if (Registrations.Count > 0) return;
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM })
        {
            try { Registrations.Add(PosixSignalRegistration.Create(signal, OnSignal)); }
            catch (PlatformNotSupportedException) { }   // the run still works, only without a clean stop
        }
    }

    private static void OnSignal(PosixSignalContext context)
    {
        if (Interlocked.Increment(ref received) > 1) return;
        context.Cancel = true;
        GameEngine.Quit();
    }
}
