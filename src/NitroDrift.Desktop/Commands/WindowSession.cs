using NitroDrift.Engine;
using NitroDrift.Engine.Raylib;
using NitroDrift.Engine.Raylib.Rendering;
using NitroDrift.Engine.Raylib.Window;

namespace NitroDrift.Desktop.Commands;

/// <summary>
/// The real window around a command that draws: opens it (no display is a clear error and exit
/// code 1), starts the engine on the raylib backend, runs the command, and whatever happens in it
/// shuts the engine down and closes the window again.
/// </summary>
public static class WindowSession
{
    /// <param name="purpose">Names the command in the no-display message, e.g. "race benchmark".</param>
    /// <param name="quiet">The game's log stays off the console (a benchmark prints only its figures).</param>
    /// <param name="detail">The picture detail: pictures keep the highest, benchmarks pass the player's choice.</param>
    public static int Run(Func<RaylibRenderer, int> command, string? purpose = null, int width = DesktopWindow.DefaultWidth,
        int height = DesktopWindow.DefaultHeight, int targetFps = 60, bool quiet = false, string detail = "high")
    {
        try { DesktopWindow.Open(width, height, targetFps); }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine(purpose == null ? e.Message : $"{purpose} needs a display (run it under xvfb-run): {e.Message}");
            return 1;
        }
        GameEngine.Initialize(headless: false);
        if (quiet) Log.ConsoleEnabled = false;
        GameEngine.Quality.SetChoice(detail);
        var renderer = RaylibBackend.Install();
        try { return command(renderer); }
        finally
        {
            GameEngine.Shutdown();
            RaylibBackend.Uninstall();
            DesktopWindow.Close();
        }
    }
}
