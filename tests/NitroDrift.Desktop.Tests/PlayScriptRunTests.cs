/*
 * Runs play scripts through DesktopOptions.Parse and GameRun.Run in the test's process and judges
 * them by exit code, console text and the engine state left behind. Exit code 0 means that the
 * steps passed, 1 that the script was malformed or failed, and 2 that the script was refused
 * before the game started. Run and Script share one temporary data folder per test, so a second
 * run in the same test sees what the first one saved.
 */
using NitroDrift.Engine;

namespace NitroDrift.Desktop.Tests;

/// <summary>--play-script through the whole program, headless, on the Demo scene.</summary>
public class PlayScriptRunTests : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("nitrodrift-script").FullName;

    public PlayScriptRunTests() => Log.ConsoleEnabled = false;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    /// <summary>
    /// Parsing must succeed even for a missing script, since the file is looked at only in the run.
    /// The exit code and both console streams come back together.
    /// </summary>
    private (int Code, string Out, string Error) Run(string scriptPath, string scene = "Demo")
    {
        var options = DesktopOptions.Parse(new[] { "--headless", "--scene", scene, "--data-dir", dataDir, "--play-script", scriptPath }, out var parseError);
        Assert.Null(parseError);
        return ConsoleCapture.Run(() => GameRun.Run(options!));
    }

    /// <summary>
    /// The fixed file name matters: the expected messages begin with "test.play".
    /// </summary>
    private string Script(string text)
    {
        var path = Path.Combine(dataDir, "test.play");
        File.WriteAllText(path, text);
        return path;
    }

    [Fact]
    public void TheDemoScriptClicksSlidesAndPicksAPaintHeadless()
    {
        var (code, output, error) = Run(Path.Combine(AppContext.BaseDirectory, "Scripts", "demo-scene.play"));

        Assert.True(code == 0, error);
        Assert.Contains("demo-scene.play: all 15 steps passed", output);
        Assert.Equal("Demo", SceneManager.ActiveSceneName);
        // The scene is still loaded after the run, so the slider's value shows that the script's
        // drag reached the control and not just that its steps passed.
        Assert.Equal(29f, SceneObject.Find("Speed Slider")!.GetComponent<Slider>()!.Value);
    }

    [Fact]
    public void ARebindSurvivesARestartAndResetBringsTheDefaultsBackHeadless()
    {
        var scripts = Path.Combine(AppContext.BaseDirectory, "Scripts");
        // The two runs share dataDir, so the second acts as a restart that reads the saved key
        // bindings. Running the second script alone would have no rebind to find.
        var (code, output, error) = Run(Path.Combine(scripts, "rebind-controls.play"), "Garage");
        Assert.True(code == 0, error + output);
        (code, output, error) = Run(Path.Combine(scripts, "rebind-controls-restart.play"), "Garage");
        Assert.True(code == 0, error + output);
        Assert.Contains("rebind-controls-restart.play: all", output);
    }

    [Fact]
    public void TheMenuScriptGoesFromTheTitleToTheRaceHeadless()
    {
        // a returning player: the tutorial is behind them, so Play starts the map
        File.WriteAllText(Path.Combine(dataDir, "prefs.json"), """{"version":1,"ints":{},"floats":{},"strings":{"STR_GUIDE_ED":"true"}}""");
        var (code, output, error) = Run(Path.Combine(AppContext.BaseDirectory, "Scripts", "menu-to-race.play"), "Garage");

        Assert.True(code == 0, error);
        Assert.Contains("menu-to-race.play: all", output);
        // The map's scene is not fixed, so several scene names count as having left the menu.
        Assert.Contains(SceneManager.ActiveSceneName, new[] { "Guide", "0", "1", "2", "3" });
    }

    [Fact]
    public void ANewPlayersFirstPlayOpensTheTutorialAndItsFirstLessonHeadless()
    {
        // The data folder is empty here, with no prefs.json, which is what makes the player new.
        // Play then leads to the Guide scene.
        var (code, output, error) = Run(Path.Combine(AppContext.BaseDirectory, "Scripts", "first-run-tutorial.play"), "Garage");

        Assert.True(code == 0, error);
        Assert.Contains("first-run-tutorial.play: all", output);
        Assert.Equal("Guide", SceneManager.ActiveSceneName);
    }

    [Theory]
    [InlineData("expect-scene Demo\nclik \"Play Button\"\n", "test.play line 2: unknown command 'clik'")]
    [InlineData("wait 0.1\nexpect-scene Garage\nclick \"Play Button\"\n", "test.play line 2: expect-scene Garage: the scene is 'Demo'")]
    [InlineData("# no such element\n\nclick \"Start Button\"\n", "test.play line 3: click \"Start Button\": no visible element 'Start Button'")]
    public void AMalformedOrFailingScriptExitsOneNamingTheLine(string text, string message)
    {
        var (code, _, error) = Run(Script(text));

        Assert.Equal(1, code);
        Assert.StartsWith(message, error);
    }

    [Theory]
    [InlineData("none.play", "there is no such file")]
    [InlineData("", "not a script file: it is a folder")]
    public void AScriptThatIsNoFileIsRefusedBeforeTheGameStarts(string name, string reason)
    {
        // An empty name leaves the path at dataDir itself, which gives the folder case.
        var path = Path.Combine(dataDir, name);
        var (code, _, error) = Run(path);
        Assert.Equal(2, code);
        Assert.Equal($"--play-script {path}: {reason}", error.Trim());
    }

    private const string QuitFromTheTitle = "wait 0.5\nkey Escape\nwait-for btnYes 5\nclick btnYes\n";

    [Fact]
    public void AScriptThatEndsByQuittingThroughTheGameExitsZero()
    {
        var (code, output, error) = Run(Script(QuitFromTheTitle), "Garage");

        Assert.True(code == 0, error);
        Assert.Contains("test.play: all 4 steps passed; the game quit at line 4, the script's last", output);
    }

    [Fact]
    public void AQuitBeforeTheScriptsLastLineFailsNamingTheLine()
    {
        // The added fifth line is never reached, so the same quit that passed above now counts as
        // a failure.
        var (code, _, error) = Run(Script(QuitFromTheTitle + "expect-scene Garage\n"), "Garage");

        Assert.Equal(1, code);
        // The whole of standard error is compared, so the failure must be reported once and with
        // nothing around it.
        Assert.Equal("test.play: the game quit at line 4 before the script ended", error.Trim());
    }
}
