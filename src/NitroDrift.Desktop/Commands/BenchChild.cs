using System.Diagnostics;
using System.Globalization;

namespace NitroDrift.Desktop.Commands;

/// <summary>
/// A benchmark that measures each case in a process of its own (the C library's and the GL driver's
/// heaps carry state from one case to the next) runs this program again through here. The child
/// says when its window is open and ends with one result line of figures; a child whose window did
/// not open (a busy display, a crash in the window library) is started again, and a child that
/// fails after that comes back with the reason, so the parent can go on with the other cases.
/// </summary>
public static class BenchChild
{
    public const string ResultPrefix = "bench-result ";
    public const string WindowOpenLine = "bench-window-open";
    /// <summary>Starts of one child while its window does not open.</summary>
    public const int WindowAttempts = 3;

    /// <summary>The figures of one finished child, or why there are none.</summary>
    public sealed record Outcome(IReadOnlyDictionary<string, double>? Figures, string? Failure);

    /// <summary>Called in the child once its window is open.</summary>
    public static void SayWindowOpen() => Console.WriteLine(WindowOpenLine);

    /// <summary>Called in the child with its figures, in the order the parent prints them.</summary>
    public static void SayResult(IEnumerable<(string Name, double Value)> figures) =>
        Console.WriteLine(ResultPrefix + string.Join(' ', figures.Select(f => f.Name + "=" + f.Value.ToString("0.####", CultureInfo.InvariantCulture))));

    /// <summary>Runs <c>--bench <paramref name="bench"/></c> again with <paramref name="variable"/> set to
    /// <paramref name="value"/> (the case the child measures); the child's other output passes through.</summary>
    public static Outcome Run(string bench, string variable, string value, DesktopOptions options,
        IReadOnlyDictionary<string, string>? environment = null)
    {
        string failure = "";
        for (int attempt = 1; attempt <= WindowAttempts; attempt++)
        {
            var (figures, windowOpened, exitCode) = RunOnce(bench, variable, value, options, environment);
            if (figures != null && exitCode == 0) return new Outcome(figures, null);
            failure = !windowOpened
                ? $"the window did not open (exit code {Describe(exitCode)}) in {attempt} attempt{(attempt == 1 ? "" : "s")}"
                : $"failed after its window opened (exit code {Describe(exitCode)})";
            if (windowOpened) break;
        }
        return new Outcome(null, failure);
    }

    /// <summary>Parses "a=1 b=2.5" after the result prefix.</summary>
    public static Dictionary<string, double> ParseFigures(string line) =>
        line[ResultPrefix.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(p => p.Split('='))
            .ToDictionary(p => p[0], p => double.Parse(p[1], CultureInfo.InvariantCulture));

    private static string Describe(int exitCode) =>
        exitCode > 128 ? $"{exitCode}, signal {exitCode - 128}" : exitCode.ToString(CultureInfo.InvariantCulture);

    private static (Dictionary<string, double>? Figures, bool WindowOpened, int ExitCode) RunOnce(string bench, string variable,
        string value, DesktopOptions options, IReadOnlyDictionary<string, string>? environment)
    {
        var host = Environment.ProcessPath ?? "dotnet";
        var start = new ProcessStartInfo(host) { RedirectStandardOutput = true, UseShellExecute = false };
        // started as "dotnet X.dll" the child needs the assembly; the program's own launcher does not
        if (Path.GetFileNameWithoutExtension(host) == "dotnet") start.ArgumentList.Add(Environment.GetCommandLineArgs()[0]);
        start.ArgumentList.Add("--bench");
        start.ArgumentList.Add(bench);
        if (options.DataDir != null) { start.ArgumentList.Add("--data-dir"); start.ArgumentList.Add(options.DataDir); }
        if (options.Antialias != null) { start.ArgumentList.Add("--antialias"); start.ArgumentList.Add(options.Antialias); }
        if (options.Detail != null) { start.ArgumentList.Add("--detail"); start.ArgumentList.Add(options.Detail); }
        start.Environment[variable] = value;
        if (environment != null) foreach (var (k, v) in environment) start.Environment[k] = v;
        using var child = Process.Start(start) ?? throw new InvalidOperationException("could not start the benchmark child");
        string? resultLine = null, line;
        bool windowOpened = false;
        while ((line = child.StandardOutput.ReadLine()) != null)
        {
            if (line.StartsWith(ResultPrefix, StringComparison.Ordinal)) resultLine = line;
            else if (line == WindowOpenLine) windowOpened = true;
            else Console.WriteLine(line);
        }
        child.WaitForExit();
        return (resultLine == null ? null : ParseFigures(resultLine), windowOpened, child.ExitCode);
    }
}
