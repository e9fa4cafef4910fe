using NitroDrift.Progression;
using NitroDrift.Desktop.Demo;
using NitroDrift.Desktop.Host;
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

    public static int Run(DesktopOptions options)
    {
        if ((options.Autopilot || options.CarId.HasValue) && !options.MapId.HasValue)
        {
            Console.Error.WriteLine("--autopilot and --car go with --map ID, the race they apply to");
            return 2;
        }
        if (options.Replay != null && (options.MapId.HasValue || options.Scene != null))
        {
            Console.Error.WriteLine("--replay plays the race the file holds; leave out --map and --scene");
            return 2;
        }
        var script = ScriptRun.Load(options, out var scriptError);
        if (scriptError is int code) return code;
        if (StopSignals.BeforeStart("before the game started")) return StoppedCode(script);
        GameEngine.Initialize(headless: options.Headless);
        StopSignals.Reapply();
        RegisterScenes();
        // everything the command line names is checked before anything opens or saves
        var scene = options.Scene ?? DefaultScene;
        if (options.MapId == null && options.Replay == null && !SceneManager.Exists(scene))
        {
            Console.Error.WriteLine($"--scene {scene}: unknown scene; known: {string.Join(", ", SceneManager.SceneNames)}");
            return 2;
        }
        if (SaveFolder.Open(options.DataDir) is int refused) return refused;
        if (StopSignals.BeforeStart("before the window opened"))
        {
            // the folder is let go unwritten: not even the launch was counted
            PlatformPrefs.InitializeInMemory();
            return StoppedCode(script);
        }
        // the saved display settings drive the window, except what the command line fixed for this run
        DisplayPrefs.AppliesToWindow = !options.Headless;
        DisplayPrefs.SmoothingFixed = options.Antialias != null;
        DisplayPrefs.DetailFixed = options.Detail != null || options.Screenshot != null;
        new DisplayPrefs().Apply();
        // the run goes ahead: the window opens now, so the player sees the game's background while the rest starts;
        // what needs no window is made on worker threads meanwhile. The menu's painting waits for the first
        // frame: started before it, it held the window's opening back by about 40 ms on a busy machine.
        if (!options.Headless)
        {
            RaylibBackend.PrepareAhead();
            if (OpenWindow(options) is int failed) return failed;
            if (options.MapId == null && options.Replay == null && scene == DefaultScene) MenuPreparation.Start();
        }
        using var host = HostSetup.Start(options);
        if (options.MapId is int mapId) return RunRace(options, mapId, script);
        if (options.Replay is string replay) return RunReplay(options, replay, script);
        return options.Headless ? RunHeadless(options, scene, script) : RunWindow(options, scene, script);
    }

    /// <summary>A run stopped before it began: a plain run stopped as asked; a script did not get to its end.</summary>
    private static int StoppedCode(ScriptRun? script) => script == null ? 0 : 1;

    /// <summary>
    /// Has to run before SceneManager is asked for a scene by name, as Run does with Exists.
    /// </summary>
    public static void RegisterScenes()
    {
        GameScenes.RegisterAll();
        DemoScene.Register();
    }

    private static int RunRace(DesktopOptions options, int mapId, ScriptRun? script)
    {
        if (options.Headless)
        {
            RaylibBackend.InstallHeadless();
            try
            {
                var error = RaceRun.Start(mapId, options.CarId, options.Autopilot);
                if (error != null)
                {
                    Console.Error.WriteLine(error);
                    return 2;
                }
                if (script == null) return RaceRun.RunHeadless(mapId);
                script.Start(null);
                // Without --frames the limit is null here, because a play script switches off the
                // 600-frame headless default.
                script.RunHeadless(options.FramesToRun);
                return script.ExitCode();
            }
            finally { GameEngine.Shutdown(); }
        }
        return RunWindow(options, () => RaceRun.Start(mapId, options.CarId, options.Autopilot), script);
    }

    private static int RunReplay(DesktopOptions options, string path, ScriptRun? script)
    {
        if (!options.Headless) return RunWindow(options, () => ReplayRun.Start(path), script);
        RaylibBackend.InstallHeadless();
        try
        {
            var error = ReplayRun.Start(path);
            if (error != null)
            {
                Console.Error.WriteLine(error);
                return 2;
            }
            return ReplayRun.RunHeadless();
        }
        finally { GameEngine.Shutdown(); }
    }

    private static int RunHeadless(DesktopOptions options, string scene, ScriptRun? script)
    {
        RaylibBackend.InstallHeadless();
        SceneManager.LoadSceneNow(scene);
        // A fixed step makes game time independent of the machine: the default 600 frames are 10
        // seconds of play.
        if (script == null) GameEngine.Step(options.FramesToRun ?? DesktopOptions.DefaultHeadlessFrames, 1f / 60f);
        else
        {
            script.Start(null);
            script.RunHeadless(options.FramesToRun);
        }
        GameEngine.Shutdown();
        return script?.ExitCode() ?? 0;
    }

    private static int RunWindow(DesktopOptions options, string scene, ScriptRun? script) =>
        RunWindow(options, () =>
        {
            SceneManager.LoadSceneNow(scene);
            return null;
        }, script);

    /// <summary>Opens the window and fills it with the showroom's backdrop colour; the exit code when it cannot open.</summary>
    private static int? OpenWindow(DesktopOptions options)
    {
        // playing with the default smoothing: it gives way rather than cost 60 fps; a still picture keeps it
        // unless a detail level is asked for, which brings its own
        DesktopWindow.AntialiasingGivesWay = options.Antialias == null && (options.Screenshot == null || options.Detail != null);
        try { DesktopWindow.Open(); }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
        DesktopWindow.ShowBackground(Content.Garage.GarageLook.SkyHorizon);
        Log.Info($"First frame drawn {ProgramStart.ElapsedMs:0} ms after program start");
        return null;
    }

    /// <summary>In the open window: runs <paramref name="load"/> (an error text stops the run) and the frame loop.</summary>
    private static int RunWindow(DesktopOptions options, Func<string?> load, ScriptRun? script)
    {
        // a still picture keeps full detail unless asked otherwise
        if (DisplayPrefs.DetailFixed) GameEngine.Quality.SetChoice(options.Detail ?? "high");
        var renderer = RaylibBackend.Install();
        try
        {
            var error = load();
            if (error != null)
            {
                Console.Error.WriteLine(error);
                return 2;
            }
            script?.Start(renderer);
            FrameLoop.Run(renderer, options.FramesToRun, options.Screenshot,
                frame => { if (frame == 0) Log.Info($"First scene frame drawn {ProgramStart.ElapsedMs:0} ms after program start"); });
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
        return script?.ExitCode() ?? 0;
    }
}
