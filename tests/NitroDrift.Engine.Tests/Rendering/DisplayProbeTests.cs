using NitroDrift.Engine.Raylib.Window;

namespace NitroDrift.Engine.Tests.Rendering;

/// <summary>Opening the window without a display would crash inside raylib; the probe refuses first.</summary>
public class DisplayProbeTests
{
    [Fact]
    public void NoDisplaySetIsReportedNotCrashed() => AssertRefused(null, "DISPLAY is not set");

    /// <summary>A display number no X server on this machine holds (no lock file, no socket), so the
    /// test does not depend on the virtual servers other programs run at the time.</summary>
    [Fact]
    public void ADisplayNobodyServesIsReportedNotCrashed() => AssertRefused(UnservedDisplay(), "");

    private static void AssertRefused(string? display, string reason)
    {
        var old = Environment.GetEnvironmentVariable("DISPLAY");
        Environment.SetEnvironmentVariable("DISPLAY", display);
        try
        {
            Assert.False(DisplayProbe.CanConnect(out var why));
            Assert.Contains(reason, why);
        }
        finally { Environment.SetEnvironmentVariable("DISPLAY", old); }
    }

    private static string UnservedDisplay()
    {
        // well above the numbers xvfb-run and test scripts pick; the first one with no trace of a server
        for (int n = 6_000; n < 7_000; n++)
        {
            if (!File.Exists($"/tmp/.X{n}-lock") && !File.Exists($"/tmp/.X11-unix/X{n}")) return $":{n}";
        }
        throw new InvalidOperationException("every display from :6000 to :6999 has a server");
    }
}
