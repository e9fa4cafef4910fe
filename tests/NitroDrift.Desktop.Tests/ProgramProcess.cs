using System.Diagnostics;
using System.Runtime.InteropServices;

namespace NitroDrift.Desktop.Tests;

/// <summary>The desktop program as a process of its own, for what only a real process shows: signals, locks, exit codes.</summary>
public sealed class ProgramProcess : IDisposable
{
    private readonly Process process;
    private readonly Task<string> stderr;

    public ProgramProcess(params string[] args)
    {
        var start = new ProcessStartInfo(DotnetHost()) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "NitroDrift.Desktop.dll"));
        foreach (var a in args) start.ArgumentList.Add(a);
        process = Process.Start(start)!;
        stderr = process.StandardError.ReadToEndAsync();
    }

    public int Id => process.Id;

    /// <summary>Waits for a line on standard output that contains <paramref name="text"/> (any line when null).</summary>
    public async Task<bool> WaitForOutput(string? text, TimeSpan limit)
    {
        var until = DateTime.UtcNow + limit;
        while (DateTime.UtcNow < until)
        {
            string? line;
            try { line = await process.StandardOutput.ReadLineAsync().WaitAsync(until - DateTime.UtcNow); }
            catch (TimeoutException) { return false; }
            if (line == null) return false;
            if (text == null || line.Contains(text, StringComparison.Ordinal)) return true;
        }
        return false;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);

    // SIGTERM only: a shell starts background jobs with Ctrl+C ignored, so SIGINT would depend on how the tests run
    public void Terminate() => Assert.Equal(0, kill(process.Id, 15));

    /// <summary>The exit code, or null when it is still running after <paramref name="limit"/>.</summary>
    public int? WaitForExit(TimeSpan limit) => process.WaitForExit(limit) ? process.ExitCode : null;

    public string ErrorOutput => stderr.Wait(TimeSpan.FromSeconds(10)) ? stderr.Result : "";

    /// <summary>Reads what is left on standard output once the process ended.</summary>
    public string RestOfOutput() => process.StandardOutput.ReadToEnd();

    public void Dispose()
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.WaitForExit();
        process.Dispose();
    }

    private static string DotnetHost()
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host)) return host;
        var self = Environment.ProcessPath;
        return self != null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
    }
}
