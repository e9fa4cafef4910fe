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

    /// <summary>A stop signal arrived: the run ends because it was asked to, not because the game or a script ended it.</summary>
    public static bool Received => Volatile.Read(ref received) > 0;

    /// <summary>After <see cref="GameEngine.Initialize"/>, which clears the quit flag: a signal that came before it still stops the run.</summary>
    public static void Reapply()
    {
        if (Received) GameEngine.Quit();
    }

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
