using NitroDrift.Engine.Raylib.Window;

namespace NitroDrift.Engine.Tests.Rendering;

/// <summary>Opening the window without a display would crash inside raylib; the probe refuses first.</summary>
public class DisplayProbeTests
{
    [Theory]
    [InlineData(null, "DISPLAY is not set")]
    [InlineData(":93", "")]   // no server there (or no X client library at all): refused either way
    public void NoDisplayIsReportedNotCrashed(string? display, string reason)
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
}
