using System.Diagnostics;
using System.Runtime.InteropServices;

namespace NitroDrift.Desktop.Tests;

/// <summary>The program running beside the test, for what only a live process shows: signals, locks, exit codes.</summary>
public sealed class RunningProgram : IDisposable
{
    /// <summary>The info line every run logs once it is up, after the stop handlers are in place.</summary>
    public const string StartedLine = "Game context started";

    private readonly Process process;
    private readonly Task<string> stderr;

    /// <summary>Starts it with --verbose, so the console shows the info lines it waits for.</summary>
    public RunningProgram(string stateHome, params string[] args)
    {
        process = Process.Start(ProgramProcess.StartInfo(stateHome, args.Append("--verbose").ToArray()))!;
        stderr = process.StandardError.ReadToEndAsync();
    }

    public int Id => process.Id;

    /// <summary>Waits for a line on standard output that contains <paramref name="text"/>.</summary>
    public async Task<bool> WaitForOutput(string text, TimeSpan limit) => await WaitForLine(text, limit) != null;

    /// <summary>The first line on standard output from now that contains <paramref name="text"/>; null when none came in time.</summary>
    public async Task<string?> WaitForLine(string text, TimeSpan limit)
    {
        var until = DateTime.UtcNow + limit;
        while (DateTime.UtcNow < until)
        {
            string? line;
            try { line = await process.StandardOutput.ReadLineAsync().WaitAsync(until - DateTime.UtcNow); }
            catch (TimeoutException) { return null; }
            if (line == null) return null;
            if (line.Contains(text, StringComparison.Ordinal)) return line;
        }
        return null;
    }

    /// <summary>SIGKILL: the program gets no chance to save anything on its way out.</summary>
    public void KillNow()
    {
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);

    // SIGTERM only: a shell starts background jobs with Ctrl+C ignored, so SIGINT would depend on how the tests run
    public void Terminate() => Assert.Equal(0, kill(process.Id, 15));

    /// <summary>The exit code, or null when it is still running after <paramref name="limit"/>.</summary>
    public int? WaitForExit(TimeSpan limit)
    {
        if (!process.WaitForExit(limit)) return null;
        process.StandardOutput.ReadToEnd();
        return process.ExitCode;
    }

    public string ErrorOutput => stderr.Wait(TimeSpan.FromSeconds(10)) ? stderr.Result : "";

    public void Dispose()
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.WaitForExit();
        process.Dispose();
    }
}
