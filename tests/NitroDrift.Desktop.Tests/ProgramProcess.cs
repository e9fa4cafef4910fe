using System.Diagnostics;

namespace NitroDrift.Desktop.Tests;

/// <summary>Starts the built program as a process of its own, with its log kept in a folder of the test's.</summary>
public static class ProgramProcess
{
    public static ProcessStartInfo StartInfo(string stateHome, params string[] args)
    {
        var start = new ProcessStartInfo(DotnetHost()) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "NitroDrift.Desktop.dll"));
        foreach (var a in args) start.ArgumentList.Add(a);
        // the log goes to the test's folder, never into the user's own
        start.Environment["XDG_STATE_HOME"] = stateHome;
        return start;
    }

    /// <summary>Runs the program to its end; the exit code and both streams.</summary>
    public static (int Code, string Out, string Error) Run(string stateHome, params string[] args)
    {
        using var p = Process.Start(StartInfo(stateHome, args))!;
        var output = p.StandardOutput.ReadToEndAsync();
        var error = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromSeconds(120)))
        {
            p.Kill(entireProcessTree: true);
            Assert.Fail("the program did not end within 120 s");
        }
        return (p.ExitCode, output.Result, error.Result);
    }

    private static string DotnetHost()
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host)) return host;
        var self = Environment.ProcessPath;
        return self != null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
    }
}
