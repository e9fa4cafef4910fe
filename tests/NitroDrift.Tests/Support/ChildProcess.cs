using System.Diagnostics;
using NitroDrift.TestChild;

namespace NitroDrift.Tests.Support;

/// <summary>Runs a scenario of the test child program and kills it once it reports ready.</summary>
public static class ChildProcess
{
    public static void RunThenKill(string scenario, string dataDir, params string[] args) =>
        RunThenKill(scenario, dataDir, null, args);

    /// <summary>As above, running <paramref name="whileRunning"/> between the ready line and the kill.</summary>
    public static void RunThenKill(string scenario, string dataDir, Action? whileRunning, params string[] args)
    {
        using var p = StartReady(scenario, dataDir, args);
        try
        {
            whileRunning?.Invoke();
            Assert.False(p.HasExited);
        }
        finally
        {
            Kill(p);
        }
    }

    /// <summary>Starts a scenario with its standard input and output open to the caller and
    /// returns once it has printed the ready line.</summary>
    public static Process StartReady(string scenario, string dataDir, params string[] args)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "NitroDrift.TestChild.dll");
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true, RedirectStandardError = true, RedirectStandardInput = true, UseShellExecute = false,
        };
        start.ArgumentList.Add(dll);
        start.ArgumentList.Add(scenario);
        start.ArgumentList.Add(dataDir);
        foreach (var a in args) start.ArgumentList.Add(a);

        var p = Process.Start(start) ?? throw new InvalidOperationException("could not start " + dll);
        var line = p.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(60)) || line.Result != ChildScenarios.ReadyLine)
        {
            Kill(p);
            throw new InvalidOperationException($"child did not get ready: '{line.Result}' {p.StandardError.ReadToEnd()}");
        }
        return p;
    }

    /// <summary>SIGKILL on Linux: the child gets no chance to save anything on its way out.</summary>
    public static void Kill(Process p)
    {
        if (!p.HasExited) p.Kill(entireProcessTree: true);
        p.WaitForExit();
    }

    private static string DotnetHost()
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host)) return host;
        var self = Environment.ProcessPath;
        if (self != null && Path.GetFileNameWithoutExtension(self) == "dotnet") return self;
        return "dotnet";
    }
}
