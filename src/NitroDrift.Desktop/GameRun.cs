using NitroDrift.Desktop.Demo;
using NitroDrift.Engine;
using NitroDrift.Engine.Raylib;
using NitroDrift.Engine.Raylib.Window;
using NitroDrift.Shell;
using NitroDrift.Content.Scenes;

namespace NitroDrift.Desktop;

/// <summary>A normal run of the game: in the window, or headless with the null backends.</summary>
public static class GameRun
{
    public const string DefaultScene = SceneNames.Garage;

    /// <summary>Starting a race straight from the command line needs the race controller, which is not in this build.</summary>
    public const string NoRaceYet =
        "--map and --autopilot start a race directly; this build has the cars and tracks but not the race yet. " +
        "Look at a track with --screenshot-tracks DIR or a car with --screenshot-garage FILE --map ID.";

    public static int Run(DesktopOptions options)
    {
        if (options.MapId.HasValue || options.Autopilot)
        {
            Console.Error.WriteLine(NoRaceYet);
            return 2;
        }
        GameEngine.Initialize(headless: options.Headless);
        PlatformPrefs.Initialize(options.DataDir);
        RegisterScenes();
        var scene = options.Scene ?? DefaultScene;
        if (!SceneManager.Exists(scene))
        {
            Console.Error.WriteLine($"unknown scene '{scene}'; known: {string.Join(", ", SceneManager.SceneNames)}");
            return 2;
        }
        return options.Headless ? RunHeadless(options, scene) : RunWindow(options, scene);
    }

    public static void RegisterScenes()
    {
        GameScenes.RegisterAll();
        DemoScene.Register();
    }

    private static int RunHeadless(DesktopOptions options, string scene)
    {
        RaylibBackend.InstallHeadless();
        SceneManager.LoadSceneNow(scene);
        GameEngine.Step(options.FramesToRun ?? DesktopOptions.DefaultHeadlessFrames, 1f / 60f);
        GameEngine.Shutdown();
        return 0;
    }

    private static int RunWindow(DesktopOptions options, string scene)
    {
        try { DesktopWindow.Open(); }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
        var renderer = RaylibBackend.Install();
        try
        {
            SceneManager.LoadSceneNow(scene);
            FrameLoop.Run(renderer, options.FramesToRun, options.Screenshot);
        }
        finally
        {
            GameEngine.Shutdown();
            RaylibBackend.Uninstall();
            DesktopWindow.Close();
        }
        if (options.Screenshot != null && renderer.LastCaptureSucceeded != true)
        {
            Console.Error.WriteLine($"no screenshot was saved to {options.Screenshot}");
            return 1;
        }
        return 0;
    }
}
