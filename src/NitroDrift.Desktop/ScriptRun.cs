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
        string? text = ReadScript(options.PlayScript, out var problem);
        if (text == null)
        {
            Console.Error.WriteLine($"--play-script {options.PlayScript}: {problem}");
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

    /// <summary>Far more than any script of clicks and waits.</summary>
    public const int MaxScriptBytes = 1 << 20;

    private static string? ReadScript(string path, out string problem)
    {
        problem = "";
        try
        {
            switch (RegularFileReader.Read(path, MaxScriptBytes, out var bytes, out var reason, followLinks: true))
            {
                case RegularFileReader.Outcome.Read: return System.Text.Encoding.UTF8.GetString(bytes);
                case RegularFileReader.Outcome.Missing: problem = "there is no such file"; return null;
                default: problem = $"not a script file: {reason}"; return null;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }
    }

    /// <summary>Starts playing; the input backend and, in the window, the renderer must be installed.</summary>
    public void Start(IScriptScreenshots? screenshots) => runner = PlayScriptRunner.Start(script, screenshots);

    /// <summary>Headless: frames of 1/60 s until the script ends (or the frame limit).</summary>
    public void RunHeadless(int? maxFrames)
    {
        for (int frame = 0; !runner!.Finished && !GameEngine.QuitRequested && (maxFrames == null || frame < maxFrames); frame++)
            GameEngine.Step(1, 1f / 60f);
    }

    /// <summary>0 when every line passed, or when the game's own quit came during the last line (a script
    /// may end by quitting); 1 with the reason when a line failed or the run stopped first.</summary>
    public int ExitCode()
    {
        int done = runner?.StepsRun ?? 0;
        if (runner is { Finished: true, Failure: null })
        {
            Console.WriteLine($"{script.Name}: all {script.Steps.Count} steps passed");
            return 0;
        }
        if (runner?.Failure != null)
        {
            Console.Error.WriteLine(runner.Failure);
            return 1;
        }
        string where = done < script.Steps.Count ? $" at line {script.Steps[done].Line}" : "";
        bool gameQuit = GameEngine.QuitRequested && !StopSignals.Received;
        if (gameQuit && done == script.Steps.Count - 1)
        {
            Console.WriteLine($"{script.Name}: all {script.Steps.Count} steps passed; the game quit{where}, the script's last");
            return 0;
        }
        string why = StopSignals.Received ? "was stopped by a signal" : gameQuit ? "quit" : "stopped";
        Console.Error.WriteLine($"{script.Name}: the game {why}{where} before the script ended");
        return 1;
    }
}
