using System.Diagnostics;
using System.Runtime.InteropServices;

namespace NitroDrift.Desktop.Tests;

public sealed class StopSignalTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("nitrodrift-signal-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);

    // SIGTERM only: a shell starts background jobs with Ctrl+C ignored, so SIGINT would depend on how the tests run
    private const int SigTerm = 15;

    [Fact]
    public async Task SigTermEndsTheRunThroughTheNormalShutdown()
    {
        if (!OperatingSystem.IsLinux()) return;   // the signal number is Linux's

        // --verbose: the console then shows the run's info lines, one of which says it has started
        var start = ProgramProcess.StartInfo(dir, "--headless", "--frames", "100000000", "--data-dir", dir, "--verbose");
        using var p = Process.Start(start)!;
        try
        {
            // this line comes from inside the run, after the handlers are in place
            string? line;
            do
            {
                line = null;
                try { line = await p.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(60)); }
                catch (TimeoutException) { }
                if (line == null) Assert.Fail("the game did not start");
            } while (!line.Contains("Game context started", StringComparison.Ordinal));
            Assert.Equal(0, kill(p.Id, SigTerm));
            Assert.True(p.WaitForExit(TimeSpan.FromSeconds(30)), "the game did not stop");
            Assert.Equal(0, p.ExitCode);   // a run cut off by the signal itself would not end with 0
            Assert.True(File.Exists(Path.Combine(dir, "prefs.json")));
        }
        finally
        {
            if (!p.HasExited) p.Kill(entireProcessTree: true);
        }
    }
}
