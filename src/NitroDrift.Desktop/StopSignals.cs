using System.Runtime.InteropServices;
using NitroDrift.Engine;

namespace NitroDrift.Desktop;

/// <summary>
/// Ctrl+C and SIGTERM end the run after the current frame, so the loop's normal shutdown still
/// commits the save. A second signal is left to the system and ends the process at once. The
/// handlers go in before anything else runs, so a signal while the program is still starting is
/// kept: the run then ends before it opens a window or the save (<see cref="BeforeStart"/>).
/// Special modes that do not watch for it get the system's handling back (<see cref="Remove"/>).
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

    /// <summary>Gives the signals back to the system (a special mode ends at once on Ctrl+C); true when one
    /// already came, and the caller must end now.</summary>
    public static bool Remove()
    {
        foreach (var r in Registrations) r.Dispose();
        Registrations.Clear();
        return Received;
    }

    /// <summary>A signal came while the program was starting: it ends here, having opened and saved nothing.</summary>
    public static bool BeforeStart(string stage)
    {
        if (!Received) return false;
        Log.Info($"Stopped by a signal {stage}; nothing was opened or saved");
        return true;
    }

    private static void OnSignal(PosixSignalContext context)
    {
        context.Cancel = Interlocked.Increment(ref received) == 1;
        if (context.Cancel) GameEngine.Quit();
    }

    /// <summary>For the tests of what a run does when a signal came first; <see cref="Forget"/> undoes it.</summary>
    internal static void Receive() => Interlocked.Increment(ref received);

    internal static void Forget() => Volatile.Write(ref received, 0);
}
