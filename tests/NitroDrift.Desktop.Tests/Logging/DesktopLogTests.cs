/*
 * Checks where log messages end up: in the file, on standard output or on standard error. The
 * first tests start DesktopLog in this process with the console swapped for string writers; the
 * later ones run the whole program as a child process and read its output and log folder.
 * Log.ConsoleEnabled and Log.Console are static and shared with other tests, so the class puts the
 * first back on disposal and checks that DesktopLog restores the second.
 */
using System.Text.RegularExpressions;
using NitroDrift.Desktop.Logging;
using NitroDrift.Engine;

namespace NitroDrift.Desktop.Tests.Logging;

public sealed class DesktopLogTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("nitrodrift-log-").FullName;
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the value from before the
    /// constructor turns the console on.
    /// </summary>
    private readonly bool consoleWasEnabled = Log.ConsoleEnabled;

    // other tests silence the console for their own output; these look at it
    public DesktopLogTests() => Log.ConsoleEnabled = true;

    public void Dispose()
    {
        Log.ConsoleEnabled = consoleWasEnabled;
        Directory.Delete(dir, recursive: true);
    }

    // "2027-01-02 03:32:57.704 +00:00 [INF] (21156) text"
    private static readonly Regex FileLine = new(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} [+-]\d\d:\d\d \[(DBG|INF|WRN|ERR)\] \(\d+\) ", RegexOptions.Compiled);
    private static readonly Regex Han = new(@"\p{IsCJKUnifiedIdeographs}", RegexOptions.Compiled);

    /// <summary>
    /// Lines from all matching files are joined, so the checks do not depend on the file's exact
    /// name or on how many there are.
    /// </summary>
    private string[] FileLines(string folder) =>
        Directory.GetFiles(folder, "nitrodrift-*.log").SelectMany(File.ReadAllLines).ToArray();

    /// <summary>
    /// The writers must be in place before the log starts, so callers start it inside the action.
    /// The old ones come back even when an assert in the action throws.
    /// </summary>
    private static (string Out, string Error) CaptureConsole(Action run)
    {
        var (output, error) = (new StringWriter(), new StringWriter());
        var (oldOut, oldError) = (Console.Out, Console.Error);
        Console.SetOut(output);
        Console.SetError(error);
        try { run(); }
        finally
        {
            Console.SetOut(oldOut);
            Console.SetError(oldError);
        }
        return (output.ToString(), error.ToString());
    }

    /// <summary>
    /// The columns are the levels expected in the file, on standard output and on standard error.
    /// Verbose adds DBG to the file and sends DBG and INF to standard output; warnings and errors
    /// go to standard error in both modes.
    /// </summary>
    [Theory]
    [InlineData(false, "INF WRN ERR", "", "WRN ERR")]
    [InlineData(true, "DBG INF WRN ERR", "DBG INF", "WRN ERR")]
    public void TheFileKeepsInfoAndUpWithTimeAndLevelAndTheConsoleShowsWarningsUnlessVerbose(
        bool verbose, string fileLevels, string stdoutLevels, string stderrLevels)
    {
        var (output, error) = CaptureConsole(() =>
        {
            // The using ends with the action, so the log is closed before its file is read below.
            using var log = DesktopLog.Start(verbose, dir);
            Log.Debug("host call {json: 1}");
            Log.Info("race started");
            Log.Warning("no sound device");
            Log.Error("picture missing");
        });

        var lines = FileLines(dir);
        Assert.All(lines, l => Assert.Matches(FileLine, l));
        // Group 1 of the pattern is the level, so the joined text checks both which messages were
        // kept and their order.
        Assert.Equal(fileLevels, string.Join(' ', lines.Select(l => FileLine.Match(l).Groups[1].Value)));
        // a message is a value, not a template: braces stay as written
        if (verbose) Assert.Contains(lines, l => l.EndsWith("host call {json: 1}", StringComparison.Ordinal));
        Assert.Equal(stdoutLevels, Levels(output));
        Assert.Equal(stderrLevels, Levels(error));
    }

    /// <summary>
    /// A console line starts with the time and then the level, so the second word of "03:32:57 WRN
    /// no sound device" is WRN.
    /// </summary>
    private static string Levels(string console) =>
        string.Join(' ', console.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.Split(' ')[1]));

    [Fact]
    public void AFolderThatCannotBeMadeLeavesTheConsoleAndSaysSo()
    {
        var blocked = Path.Combine(dir, "file");
        File.WriteAllText(blocked, "");   // a file where the folder should be
        var (_, error) = CaptureConsole(() =>
        {
            // No folder can be created beneath a plain file, so this start fails on the file side
            // only. Folder is null and errors still reach the console.
            using var log = DesktopLog.Start(verbose: false, Path.Combine(blocked, "nitrodrift"));
            Assert.Null(log.Folder);
            Log.Error("still reported");
        });
        Assert.Contains("No log file: cannot create", error);
        Assert.Contains("still reported", error);
    }

    [Fact]
    public void DisposingGivesTheEngineItsPlainConsoleBack()
    {
        var before = Log.Console;
        // The log replaces the engine's console only while it is open; the same object must be
        // back once the using ends.
        using (DesktopLog.Start(verbose: false, dir)) Assert.NotSame(before, Log.Console);
        Assert.Same(before, Log.Console);
        Log.Info("after the run");
        Assert.DoesNotContain(FileLines(dir), l => l.Contains("after the run"));
    }

    /// <summary>The whole program, headless, as a player starts it (and with the desktop host answering ads): what the console and the file get.</summary>
    public static TheoryData<string[]> Starts => new()
    {
        new[] { "--frames", "240" },
        // through the menus to a race, the desktop host answering the ad calls on the way
        new[] { "--host-ads", "--play-script", Path.Combine(AppContext.BaseDirectory, "Scripts", "menu-to-race.play") },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void ADefaultStartKeepsTheConsoleToWarningsAndTheFileReadable(string[] args)
    {
        var state = Path.Combine(dir, "state");
        // The first argument is the child's state folder, where the log goes under "nitrodrift".
        // It is kept apart from the save data, and both vanish with the test's folder.
        var (code, output, error) = ProgramProcess.Run(state, args.Concat(new[] { "--headless", "--data-dir", Path.Combine(dir, "data") }).ToArray());

        Assert.True(code == 0, error);
        // nothing but the script's own closing line
        Assert.All(output.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => Assert.Contains("steps passed", l));
        // An empty standard error passes too: warnings are allowed, but lines in another form are
        // not.
        Assert.All(error.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => Assert.Matches(@"^\d\d:\d\d:\d\d (WRN|ERR) ", l));
        var lines = FileLines(Path.Combine(state, "nitrodrift"));
        // This line proves that the game really started; without it the checks on every line would
        // also pass on an empty log.
        Assert.Contains(lines, l => l.Contains("Game context started in"));
        Assert.All(lines, l =>
        {
            Assert.Matches(FileLine, l);
            Assert.DoesNotContain("<color", l);
            Assert.DoesNotMatch(Han, l);
            Assert.DoesNotContain("[DBG]", l);
            // an ad answer is summed up at debug level, never written whole
            Assert.DoesNotContain("\"adList\"", l);
        });
    }

    [Fact]
    public void VerboseShowsTheHostTracesOnTheConsole()
    {
        var (code, output, error) = ProgramProcess.Run(Path.Combine(dir, "state"), "--headless", "--frames", "30", "--data-dir", Path.Combine(dir, "data"), "--verbose");

        Assert.True(code == 0, error);
        // The leading space and level tie the match to a debug line on the console, not to a
        // mention inside another message.
        Assert.Contains(" DBG Host call onReady()", output);
        Assert.DoesNotMatch(Han, output);
    }
}
