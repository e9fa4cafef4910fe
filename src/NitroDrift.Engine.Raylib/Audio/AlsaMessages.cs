using System.Runtime.InteropServices;

namespace NitroDrift.Engine.Raylib.Audio;

/// <summary>
/// Keeps ALSA's own error printing quiet while the sound device is looked for: on a machine
/// without a sound card ALSA writes some thirty lines to stderr for one failed open, which the
/// game reports as one line of its own. Without libasound (another sound system) nothing changes.
/// </summary>
internal static class AlsaMessages
{
    // ALSA's handler is variadic; a cdecl callee may ignore the arguments after the format.
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void ErrorHandler(IntPtr file, int line, IntPtr function, int err, IntPtr format);

    [DllImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler", CallingConvention = CallingConvention.Cdecl)]
    private static extern int SetHandler(ErrorHandler? handler);

    // Held for the life of the process: ALSA keeps the pointer.
    private static readonly ErrorHandler Silent = (_, _, _, _, _) => { };

    /// <summary>Runs <paramref name="action"/> with ALSA's error lines dropped, then gives ALSA its own printing back.</summary>
    public static void Quiet(Action action)
    {
        bool set = Try(Silent);
        try { action(); }
        finally { if (set) Try(null); }
    }

    private static bool Try(ErrorHandler? handler)
    {
        if (!OperatingSystem.IsLinux()) return false;
        try { return SetHandler(handler) == 0; }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return false; }
    }
}
