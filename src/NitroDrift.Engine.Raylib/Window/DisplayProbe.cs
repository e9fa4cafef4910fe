using System.Runtime.InteropServices;

namespace NitroDrift.Engine.Raylib.Window;

/// <summary>
/// Whether an X display answers. raylib does not stop when its window system fails to start and
/// crashes a moment later, so the program asks first and can refuse with a clear message.
/// The probe's connection is kept open while the window opens: an X server started without
/// -noreset (as xvfb-run starts it) resets when its last client leaves and refuses connections
/// meanwhile, so a probe that closed at once would itself make the window library's connection
/// fail, and raylib crash, in about one start of ten.
/// </summary>
internal static class DisplayProbe
{
    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    private static IntPtr held;

    /// <summary>Connects and keeps the connection until <see cref="Release"/>; false with the reason when no display answers.</summary>
    public static bool CanConnect(out string why)
    {
        why = "";
        if (!OperatingSystem.IsLinux() || held != IntPtr.Zero) return true;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            why = "DISPLAY is not set";
            return false;
        }
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                why = $"the X server at {Environment.GetEnvironmentVariable("DISPLAY")} does not answer";
                return false;
            }
            held = display;
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            why = "the X11 client library is missing";
            return false;
        }
    }

    /// <summary>Closes the probe's connection, once the window has its own or will not open.</summary>
    public static void Release()
    {
        if (held == IntPtr.Zero) return;
        XCloseDisplay(held);
        held = IntPtr.Zero;
    }
}
