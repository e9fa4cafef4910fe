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
public sealed class BenchChild
{
    public const string ResultPrefix = "bench-result ";
    public const string WindowOpenLine = "bench-window-open";
    /// <summary>Starts of one child while its window does not open.</summary>
    public const int WindowAttempts = 3;

    /// <summary>The figures of one finished child, or why there are none.</summary>
    public sealed record Outcome(IReadOnlyDictionary<string, double>? Figures, string? Failure);

    private readonly string variable;
    private readonly string program;
    private readonly IReadOnlyList<string> arguments;

    /// <summary>Children of <c>--bench <paramref name="bench"/></c>: this program again with the options
    /// that shape what it measures; each child gets its case in <paramref name="variable"/>.</summary>
    public BenchChild(string bench, string variable, DesktopOptions options)
        : this(variable, Environment.ProcessPath ?? "dotnet", ThisProgramArguments(bench, options)) { }

    /// <summary>Children started as <paramref name="program"/> with <paramref name="arguments"/> (a test's stand-in).</summary>
    public BenchChild(string variable, string program, IReadOnlyList<string> arguments)
    {
        this.variable = variable;
        this.program = program;
        this.arguments = arguments;
    }

    /// <summary>Called in the child once its window is open.</summary>
    public static void SayWindowOpen() => Console.WriteLine(WindowOpenLine);

    /// <summary>Called in the child with its figures, in the order the parent prints them.</summary>
    public static void SayResult(IEnumerable<(string Name, double Value)> figures) =>
        Console.WriteLine(ResultPrefix + string.Join(' ', figures.Select(f => f.Name + "=" + f.Value.ToString("0.####", CultureInfo.InvariantCulture))));

    /// <summary>Parses "a=1 b=2.5" after the result prefix.</summary>
    public static Dictionary<string, double> ParseFigures(string line) =>
        line[ResultPrefix.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(p => p.Split('='))
            .ToDictionary(p => p[0], p => double.Parse(p[1], CultureInfo.InvariantCulture));

    /// <summary>Runs the child that measures <paramref name="value"/>; its other output passes through.</summary>
    public Outcome Run(string value)
    {
        string failure = "";
        for (int attempt = 1; attempt <= WindowAttempts; attempt++)
        {
            var (figures, windowOpened, exitCode) = RunOnce(value);
            if (figures != null && exitCode == 0) return new Outcome(figures, null);
            failure = !windowOpened
                ? $"the window did not open (exit code {Describe(exitCode)}) in {attempt} attempt{(attempt == 1 ? "" : "s")}"
                : $"failed after its window opened (exit code {Describe(exitCode)})";
            if (windowOpened) break;
        }
        return new Outcome(null, failure);
    }

    /// <summary><see cref="Run"/>, and a child without figures is reported on a line of its own
    /// ("<paramref name="label"/>: no figures, why"); null then.</summary>
    public IReadOnlyDictionary<string, double>? RunOrReport(string value, string label)
    {
        var outcome = Run(value);
        if (outcome.Figures == null) Console.WriteLine($"{label}: no figures, {outcome.Failure}");
        return outcome.Figures;
    }

    private static List<string> ThisProgramArguments(string bench, DesktopOptions options)
    {
        var arguments = new List<string>();
        // started as "dotnet X.dll" the child needs the assembly; the program's own launcher does not
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath ?? "dotnet") == "dotnet") arguments.Add(Environment.GetCommandLineArgs()[0]);
        arguments.AddRange(new[] { "--bench", bench });
        if (options.DataDir != null) arguments.AddRange(new[] { "--data-dir", options.DataDir });
        if (options.Antialias != null) arguments.AddRange(new[] { "--antialias", options.Antialias });
        if (options.Detail != null) arguments.AddRange(new[] { "--detail", options.Detail });
        return arguments;
    }

    private static string Describe(int exitCode) =>
        exitCode > 128 ? $"{exitCode}, signal {exitCode - 128}" : exitCode.ToString(CultureInfo.InvariantCulture);

    private (Dictionary<string, double>? Figures, bool WindowOpened, int ExitCode) RunOnce(string value)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        start.Environment[variable] = value;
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
