using NitroDrift.Engine;

namespace NitroDrift.Desktop;

/// <summary>--play-script FILE: reads the script before anything starts, plays it, and turns its end into the exit code.</summary>
public sealed class ScriptRun
{
    private readonly PlayScript script;
    private PlayScriptRunner? runner;

    private ScriptRun(PlayScript script) => this.script = script;

    /// <summary>The script of the command line, or null without one; a file that cannot be read or parsed gives the exit code.</summary>
    public static ScriptRun? Load(DesktopOptions options, out int? exitCode)
    {
        exitCode = null;
        if (options.PlayScript == null) return null;
        string text;
        try { text = File.ReadAllText(options.PlayScript); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"--play-script {options.PlayScript}: {e.Message}");
            exitCode = 2;
            return null;
        }
        try { return new ScriptRun(PlayScript.Parse(Path.GetFileName(options.PlayScript), text)); }
        catch (PlayScriptException e)
        {
            Console.Error.WriteLine(e.Message);
            exitCode = 1;
            return null;
        }
    }

    /// <summary>Starts playing; the input backend and, in the window, the renderer must be installed.</summary>
    public void Start(IScriptScreenshots? screenshots) => runner = PlayScriptRunner.Start(script, screenshots);

    /// <summary>Headless: frames of 1/60 s until the script ends (or the frame limit).</summary>
    public void RunHeadless(int? maxFrames)
    {
        for (int frame = 0; !runner!.Finished && (maxFrames == null || frame < maxFrames); frame++)
            GameEngine.Step(1, 1f / 60f);
    }

    /// <summary>0 when every line passed; 1 with the reason when a line failed or the run stopped first.</summary>
    public int ExitCode()
    {
        if (runner is { Finished: true, Failure: null })
        {
            Console.WriteLine($"{script.Name}: all {script.Steps.Count} steps passed");
            return 0;
        }
        if (runner?.Failure != null) Console.Error.WriteLine(runner.Failure);
        else
        {
            int done = runner?.StepsRun ?? 0;
            string where = done < script.Steps.Count ? $" at line {script.Steps[done].Line}" : "";
            Console.Error.WriteLine($"{script.Name}: the run stopped{where} before the script ended");
        }
        return 1;
    }
}
