using NitroDrift.Desktop.Demo;
using NitroDrift.Engine;
using NitroDrift.Engine.Raylib;
using NitroDrift.Engine.Raylib.Window;
using NitroDrift.Shell;

namespace NitroDrift.Desktop;

/// <summary>A normal run of the game: in the window, or headless with the null backends.</summary>
public static class GameRun
{
    public const string DefaultScene = GameScenes.Garage;

    public static int Run(DesktopOptions options)
    {
        GameEngine.Initialize(headless: options.Headless);
        PlatformPrefs.Initialize(options.DataDir);
        LaunchOptions.MapId = options.MapId;
        LaunchOptions.Autopilot = options.Autopilot;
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
