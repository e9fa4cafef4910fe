/*
 * Checks how DesktopOptions.Parse turns command-line words into options. Parse returns the options
 * with a null error, or null with a message whose first line names the option at fault. The tests
 * cover accepted values, refusals with their exact wording, the help text, the default frame
 * counts and the special modes.
 */
namespace NitroDrift.Desktop.Tests;

public class DesktopOptionsTests
{
    [Fact]
    public void ReadsEveryOption()
    {
        // The seed -7 shows that a leading minus does not make a value an option, and car 16 is
        // the highest one allowed. Scene, Headless and Help are left out, so they must keep their
        // defaults of null and false.
        var o = DesktopOptions.Parse(new[]
        {
            "--frames", "120", "--screenshot", "out/a.png", "--data-dir", "/tmp/x",
            "--seed", "-7", "--map", "12", "--autopilot", "--car", "16",
        }, out var error);

        Assert.Null(error);
        Assert.NotNull(o);
        Assert.Equal((120, "out/a.png", (string?)null, "/tmp/x", -7, 12, true, false, 16, false),
            (o!.Frames, o.Screenshot, o.Scene, o.DataDir, o.Seed, o.MapId, o.Autopilot, o.Headless, o.CarId, o.Help));
    }

    /// <summary>
    /// The cases cover unknown words, missing values, values of the wrong kind, and pairs that
    /// contradict each other, such as a screenshot with no window or with zero frames.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("stray")]
    [InlineData("--frames")]
    [InlineData("--frames", "ten")]
    [InlineData("--frames", "-1")]
    [InlineData("--seed", "1.5")]
    [InlineData("--map")]
    [InlineData("--screenshot")]
    [InlineData("--screenshot", "--frames", "5")]   // the file was left out
    [InlineData("--scene", "--headless")]
    [InlineData("--headless", "--screenshot", "a.png")]
    [InlineData("--screenshot", "a.png", "--frames", "0")]
    [InlineData("--bench")]
    public void RefusesWhatItCannotRun(params string[] args)
    {
        Assert.Null(DesktopOptions.Parse(args, out var error));
        Assert.False(string.IsNullOrEmpty(error));
    }

    /// <summary>
    /// A number too large for an int gets the range message, while "ten" and "1.5" get "must be a
    /// whole number". In conflicts --soak is named first even when it was typed second, so the
    /// wording does not depend on the order of the words.
    /// </summary>
    [Theory]
    [InlineData("--frames -1", "--frames -1: must be 0 or more")]
    [InlineData("--frames ten", "--frames ten: must be a whole number")]
    [InlineData("--car 17", "--car 17: must be 0 to 16")]
    [InlineData("--map -1", "--map -1: must be 0 to 144")]
    [InlineData("--seed 1.5", "--seed 1.5: must be a whole number")]
    [InlineData("--screenshot --frames 5", "--screenshot needs FILE; --frames is an option")]
    [InlineData("--bench render --screenshot-cars a.png", "--bench and --screenshot-cars cannot run together")]
    [InlineData("--antialias smooth", "--antialias smooth: must be one of fxaa, msaa, none")]
    [InlineData("--frames 99999999999999", "--frames 99999999999999: must be 0 to 2147483647")]
    [InlineData("--seed -99999999999", "--seed -99999999999: must be -2147483648 to 2147483647")]
    [InlineData("--data-dir \"\"", "--data-dir \"\": needs DIR, not an empty text")]
    [InlineData("--play-script  ", "--play-script \" \": needs FILE, not an empty text")]
    [InlineData("--soak 3 --map 1", "--soak and --map cannot both apply: --soak runs on its own")]
    [InlineData("--play-script a.play --soak 3", "--soak and --play-script cannot both apply: --soak runs on its own")]
    [InlineData("--map 1 --scene Demo", "--map and --scene cannot both apply: --map starts in the race's own scene")]
    public void AValueErrorNamesTheOptionAndTheValue(string args, string expected)
    {
        // "" stands for an empty argument, a doubled space for one space
        var words = args.Replace("  ", " \u0001").Split(' ').Select(a => a == "\"\"" ? "" : a.Replace('\u0001', ' ')).ToArray();
        // A trace: in "--play-script" followed by two spaces, the pair becomes a space and a
        // marker character. The split then yields two words, and the marker turns back into one
        // space, which Parse refuses as empty text.
        Assert.Null(DesktopOptions.Parse(words, out var error));
        // Only the first line is compared, so text after it can change without breaking these
        // cases.
        Assert.Equal(expected, error!.Split('\n')[0]);
    }

    [Fact]
    public void TheHelpListsEveryOptionAndEveryModeWithItsText()
    {
        var help = DesktopOptions.Usage;
        // The loop reads the command table itself, so a command added there without appearing in
        // the usage text fails here.
        foreach (var command in CommandTable.All)
            Assert.Contains(command.Flag + (command.TakesArgument ? $" <{command.ArgumentName}>" : ""), help);
        foreach (var line in new[] { "--frames <N>", "--screenshot <FILE>", "--scene <NAME>", "--map <ID>", "--autopilot",
                     "--car <ID>", "--data-dir <DIR>", "--seed <N>", "--headless", "--help",
                     "run a benchmark: engine, physics, render, vehicles, race" })
            Assert.Contains(line, help);
        // Asking for help is a successful parse with Help set, not an error.
        Assert.True(DesktopOptions.Parse(new[] { "--help" }, out _)!.Help);
    }

    /// <summary>
    /// An explicit --frames wins over the headless default. Null means that there is no frame
    /// limit.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--headless" }, DesktopOptions.DefaultHeadlessFrames)]
    [InlineData(new[] { "--headless", "--frames", "3" }, 3)]
    [InlineData(new[] { "--screenshot", "a.png" }, DesktopOptions.DefaultScreenshotFrames)]
    [InlineData(new string[0], null)]   // the window runs until it is closed
    public void FramesToRunHasASensibleDefault(string[] args, int? expected)
    {
        Assert.Equal(expected, DesktopOptions.Parse(args, out _)!.FramesToRun);
    }

    [Fact]
    public void SpecialModesTakeTheirArgument()
    {
        // Command keeps the flag with its dashes, and CommandArgument is null for a mode that
        // takes none. An ordinary run has a null Command, which tells it apart from the special
        // modes.
        var o = DesktopOptions.Parse(new[] { "--bench", "render" }, out _);
        Assert.Equal(("--bench", "render"), (o!.Command, o.CommandArgument));
        o = DesktopOptions.Parse(new[] { "--check-tracks" }, out _);
        Assert.Equal(("--check-tracks", null), (o!.Command, o.CommandArgument));
        o = DesktopOptions.Parse(new[] { "--headless" }, out _);
        Assert.Null(o!.Command);
    }
}
