/*
 * Checks how BenchChild starts, retries and reads benchmark children, with /bin/sh standing in for
 * the real program. The case name reaches the script through an environment variable, and the
 * script keeps a start count per case in the test's temporary folder, which Starts reads back.
 * Children run inside ConsoleCapture, so their output can be compared or kept out of the test
 * run's own.
 */
using System.Globalization;
using NitroDrift.Desktop.Commands;

namespace NitroDrift.Desktop.Tests.Commands;

/// <summary>
/// Benchmark children, played by a small shell script that behaves as the case it is given says:
/// a child measures and reports, or never opens its window, or dies once its window is open.
/// </summary>
public sealed class BenchChildTests : IDisposable
{
    /// <summary>
    /// BenchChild sets this variable for the child, and the script reads it by the same name, so
    /// the two must change together.
    /// </summary>
    private const string Variable = "BENCH_CHILD_CASE";

    // each start is counted in a file named after the case, so a test sees how often a child was tried
    private const string Script = """
        n=$(cat "$0.$BENCH_CHILD_CASE" 2>/dev/null || echo 0); n=$((n + 1)); echo $n > "$0.$BENCH_CHILD_CASE"
        case "$BENCH_CHILD_CASE" in
          closed) echo "cannot open display" >&2; exit 139 ;;
          late) [ $n -lt 3 ] && exit 1; echo bench-window-open; echo "bench-result median=9.5" ;;
          dies) echo bench-window-open; echo "half a line"; exit 134 ;;
          *) echo bench-window-open; echo "measuring $BENCH_CHILD_CASE"; echo "bench-result median=9.5 p95=12.25 level=1 big=1234.5678" ;;
        esac
        """;

    private readonly string folder = Directory.CreateTempSubdirectory("bench-child-").FullName;
    private readonly BenchChild children;

    /// <summary>
    /// With sh -c, the argument after the script becomes $0. The counters therefore land beside it,
    /// for example as starts.closed in the temporary folder.
    /// </summary>
    public BenchChildTests() => children = new BenchChild(Variable, "/bin/sh", new[] { "-c", Script, Path.Combine(folder, "starts") });

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// A case that was never started has no counter file and counts as 0.
    /// </summary>
    private int Starts(string name) =>
        File.Exists(Path.Combine(folder, "starts." + name)) ? int.Parse(File.ReadAllText(Path.Combine(folder, "starts." + name)).Trim()) : 0;

    [Fact]
    public void AChildWhoseWindowNeverOpensIsTriedThreeTimesAndReportedWhileTheOthersStillPrint()
    {
        var results = new List<IReadOnlyDictionary<string, double>?>();
        var (_, output, _) = ConsoleCapture.Run(() =>
        {
            foreach (var name in new[] { "a", "closed", "b" }) results.Add(children.RunOrReport(name, "case " + name));
            return 0;
        });

        // The marker and result lines are consumed, and only the child's other output is passed
        // on. Exit code 139 is 128 + 11, the shell's way of reporting signal 11.
        Assert.Equal(new[] { "measuring a", "case closed: no figures, the window did not open (exit code 139, signal 11) in 3 attempts", "measuring b" },
            output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(BenchChild.WindowAttempts, Starts("closed"));
        Assert.Null(results[1]);
        // Figures from the child after the failed one show that the failure did not end the
        // series.
        Assert.Equal(12.25, results[2]!["p95"]);
    }

    [Theory]
    [InlineData("late", 3, null)]                                           // the third start opened its window
    [InlineData("dies", 1, "failed after its window opened (exit code 134, signal 6)")] // a crash while measuring is not retried
    public void RetriesOnlyWhileTheWindowHasNotOpened(string name, int starts, string? failure)
    {
        ConsoleCapture.Run(() =>
        {
            // For "late", starts 1 and 2 exit before the marker and start 3 reports a median. For
            // "dies", the marker is printed on start 1, so its exit code 134 (128 + 6) is final.
            var outcome = children.Run(name);
            Assert.Equal(failure, outcome.Failure);
            Assert.Equal(failure == null, outcome.Figures != null);
            return 0;
        });
        Assert.Equal(starts, Starts(name));
    }

    [Fact]
    public void FiguresReadBackAsTheyWereSaidWhateverTheCulture()
    {
        var culture = CultureInfo.CurrentCulture;
        // German writes a decimal comma and uses the point for grouping, so culture-bound code
        // would write 9,5 or read 1234.5678 as 12345678.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            var (_, said, _) = ConsoleCapture.Run(() =>
            {
                BenchChild.SayResult(new[] { ("median", 9.5), ("p95", 1234.56789), ("level", 3.0) });
                return 0;
            });
            var figures = BenchChild.ParseFigures(said.Trim());
            Assert.Equal(new[] { "median", "p95", "level" }, figures.Keys);
            // Four decimals are kept when a figure is said: 1234.56789 comes back as 1234.5679.
            Assert.Equal(new[] { 9.5, 1234.5679, 3.0 }, figures.Values);
            ConsoleCapture.Run(() =>
            {
                Assert.Equal(1234.5678, children.Run("a").Figures!["big"]);
                return 0;
            });
        }
        finally { CultureInfo.CurrentCulture = culture; }
    }
}
