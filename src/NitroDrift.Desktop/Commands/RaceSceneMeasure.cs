using System.Diagnostics;
using System.Globalization;
using NitroDrift.Content.Scenes;
using NitroDrift.Engine;
using NitroDrift.Engine.Raylib;
using NitroDrift.Engine.Raylib.Benchmark;
using NitroDrift.Engine.Raylib.Rendering;
using NitroDrift.Engine.Raylib.Window;
using NitroDrift.Progression;
using NitroDrift.Race;
using NitroDrift.Shell;
using NitroDrift.Desktop.Commands.RenderBench;

namespace NitroDrift.Desktop.Commands;

/// <summary>
/// One race scene of the race benchmark, in this process, as a player meets it: its first classic
/// career race started the way Play starts it, the player's car on autopilot in the race's own chase
/// camera, with the HUD. Timed in stretches: the activation frame and the countdown; ten seconds from
/// the release (then replayed through plain raylib for the ratio); a pause and the resume; the end
/// of the last lap, the finish and the results sheet (the laps between are run without drawing).
/// The tutorial scene plays the tutorial itself: its HUD, the control choice and the hints, with
/// keys pressed as a player would; frames a hint holds the game still are counted apart.
/// </summary>
public static class RaceSceneMeasure
{
    // measured from just after the release, when the whole field is in view
    public const int WarmUpFrames = 30, MeasuredFrames = 600, ReplayBlock = 100;
    // Fixed steps keep the driving the same from run to run whatever the machine's speed.
    public const float FrameTime = 1f / 60f;
    private const float MaxCountdownSeconds = 20f, MaxRaceSeconds = 600f, ResultsSeconds = 4f;
    /// <summary>Drawing starts again this far into the last lap (by the laps before it).</summary>
    private const float LastLapDrawnFrom = 0.75f;

    private const string PauseScript = "key Escape 0.3\nexpect-visible imgPause\nwait 1\nkey Escape 0.3\nwait 0.5";
    // a new player's first race, from the title as a player clicks to it
    private static readonly string[] TutorialStart =
    {
        "wait-for btnPlay 10", "click btnPlay", "wait-for CarsRoot/btnNext 5", "wait 0.5", "click CarsRoot/btnNext",
        "wait-for btnAmateur 5", "wait 0.5", "click btnAmateur", "wait-for Map1 5", "wait 0.5", "click Map1", "wait 0.5",
        "click MapView/btnPlay", "wait-for imgSelectControll 20", "expect-scene Guide", "click btnA", "wait-for txtDes 5", "key Left 0.3",
    };
    // what a player learning does while the lessons come: brake, boost twice, steer and brake into a drift
    private static readonly string[] TutorialPlay =
    {
        "wait 1.5", "hold S 0.6", "wait 1.5", "key LeftShift 0.3", "wait 0.5", "key LeftShift 0.3", "wait 1.5",
        "hold Left 0.5", "hold S 0.8", "wait 1.5", "hold Right 0.5", "hold S 0.8", "wait 2", "key Left 0.3", "wait 2",
    };

    public static int Run(string sceneName, DesktopOptions options)
    {
        // the smoothing a player gets: unless asked for by name it gives way when it costs 60 fps
        DesktopWindow.AntialiasingGivesWay = options.Antialias == null;
        return WindowSession.Run(renderer =>
        {
            BenchChild.SayWindowOpen();
            return Measure(sceneName, renderer);
        }, "race benchmark", targetFps: 0, quiet: true, detail: options.Detail ?? RenderQuality.AutoChoice);
    }

    private static int Measure(string sceneName, RaylibRenderer renderer)
    {
        PlatformPrefs.InitializeInMemory();
        GameRun.RegisterScenes();
        bool tutorial = sceneName == SceneNames.Guide;
        if (tutorial)
        {
            SceneManager.LoadSceneNow(SceneNames.Garage);
            return MeasureTutorial(renderer, new List<(string, double)>());
        }
        var error = RaceRun.Start(ClassicMapOf(sceneName), 0, autopilot: true);
        if (error != null) { Console.Error.WriteLine(error); return 1; }
        return MeasureRace(sceneName, renderer, new List<(string, double)>());
    }

    private static int ClassicMapOf(string sceneName)
    {
        int map = Array.FindIndex(GameData.sceneID, s => s.ToString(CultureInfo.InvariantCulture) == sceneName);
        return Enumerable.Range(0, GameData.sceneID.Length)
            .FirstOrDefault(i => GameData.sceneID[i] == GameData.sceneID[map] && GameData.gamemode[i] == (int)GameMode.Classics, map);
    }

    private static int MeasureRace(string sceneName, RaylibRenderer renderer, List<(string, double)> figures)
    {
        var countdown = new FrameTimes();
        double first = Timed(renderer);
        GameControll? gc = null;
        for (float t = 0; t < MaxCountdownSeconds && gc?.IsStarted != true; t += FrameTime)
        {
            countdown.Add(Timed(renderer));
            gc = GameContext.Current?.Services.Race.CurrentRace;
        }
        if (gc?.IsStarted != true) { Console.Error.WriteLine($"scene {sceneName}: the race was not released within {MaxCountdownSeconds:0} s"); return 1; }
        var chase = gc.ChaseCamera?.CameraComponent;
        if (chase == null || Camera.Main != chase)
        {
            Console.Error.WriteLine($"scene {sceneName}: after the release the drawn camera is {Camera.Main?.SceneObject.Name ?? "none"}, not the chase camera");
            return 1;
        }
        figures.Add(("cars", gc.Cars.Count));
        figures.Add(("first", first));
        figures.AddRange(countdown.Figures("countdown"));

        for (int i = 0; i < WarmUpFrames; i++) Timed(renderer);
        MeasureDriving(renderer, figures);

        var pause = new FrameTimes();
        if (!PlayScript(renderer, PauseScript, pause)) return 1;
        figures.AddRange(pause.Figures("pause"));

        var finish = new FrameTimes();
        if (!RunToTheFinish(renderer, gc, finish)) return 1;
        figures.AddRange(finish.Figures("finish"));
        BenchChild.SayResult(figures);
        return 0;
    }

    private static int MeasureTutorial(RaylibRenderer renderer, List<(string, double)> figures)
    {
        // the menus' frames are not the tutorial's: the clock starts with the tutorial scene
        var start = new FrameTimes();
        double first = 0;
        var menus = PlayScriptRunner.Start(Engine.PlayScript.Parse("tutorial-start", string.Join('\n', TutorialStart)), renderer);
        while (!menus.Finished)
        {
            bool inTutorial = SceneManager.ActiveSceneName == SceneNames.Guide;
            double ms = Timed(renderer);
            if (!inTutorial) continue;
            if (first == 0) first = ms; else start.Add(ms);
        }
        if (menus.Failure != null) { Console.Error.WriteLine(menus.Failure); return 1; }
        var drive = new FrameTimes();
        var held = new FrameTimes();
        var runner = PlayScriptRunner.Start(Engine.PlayScript.Parse("tutorial", string.Join('\n', TutorialPlay.Concat(TutorialPlay))), renderer);
        while (!runner.Finished)
        {
            bool still = Time.TimeScale == 0f;
            double ms = Timed(renderer);
            (still ? held : drive).Add(ms);
        }
        if (runner.Failure != null) { Console.Error.WriteLine(runner.Failure); return 1; }
        var gc = GameContext.Current?.Services.Race.CurrentRace;
        figures.Add(("cars", gc?.Cars.Count ?? 0));
        figures.Add(("first", first));
        figures.AddRange(start.Figures("countdown"));
        figures.AddRange(drive.Figures("drive"));
        figures.AddRange(held.Figures("hint"));
        figures.Add(("triangles", renderer.Scene.TrianglesLastFrame));
        figures.Add(("draws", renderer.Scene.DrawnLastFrame));
        figures.Add(("threads", ThreadUsage.RasteriserThreads()));
        figures.Add(("fxaa", renderer.SmoothingOn ? 1 : 0));
        figures.Add(("level", GameEngine.Quality.CurrentIndex));
        BenchChild.SayResult(figures);
        return 0;
    }

    /// <summary>The ten seconds from the release, with the game's frames and their bare replay taking turns.</summary>
    private static void MeasureDriving(RaylibRenderer renderer, List<(string, double)> figures)
    {
        long drawStart = 0;
        void MarkDrawStart() => drawStart = Stopwatch.GetTimestamp();
        GameEngine.BeforeRender += MarkDrawStart;
        var frames = new List<double>(MeasuredFrames);
        var submit = new List<double>(MeasuredFrames);
        var swap = new List<double>(MeasuredFrames);
        var bare = new List<double>(MeasuredFrames);
        long triangles = 0, draws = 0, faults = 0;
        double cpuMs = 0, wallMs = 0;
        using var replay = new BareReplay();
        // the game's frames and their bare replay take turns, so a change in the machine's load
        // during the run weighs on both alike; the game stands still while the replay draws
        for (int block = 0; block < MeasuredFrames / ReplayBlock; block++)
        {
            var recording = new List<RecordedFrame>(ReplayBlock);
            renderer.Scene.Recording = recording;
            var before = ThreadUsage.Now();
            var wall = Stopwatch.StartNew();
            for (int i = 0; i < ReplayBlock; i++)
            {
                long start = Stopwatch.GetTimestamp();
                Frame();
                long end = Stopwatch.GetTimestamp();
                frames.Add(Stopwatch.GetElapsedTime(start, end).TotalMilliseconds);
                double drawing = Stopwatch.GetElapsedTime(drawStart, end).TotalMilliseconds;
                swap.Add(renderer.SwapMsLastFrame);
                submit.Add(drawing - renderer.SwapMsLastFrame);
                triangles += renderer.Scene.TrianglesLastFrame;
                draws += renderer.Scene.DrawnLastFrame;
            }
            wallMs += wall.Elapsed.TotalMilliseconds;
            var after = ThreadUsage.Now();
            faults += after.PageFaults - before.PageFaults;
            cpuMs += after.CpuMs - before.CpuMs;
            renderer.Scene.Recording = null;
            bare.AddRange(replay.Replay(recording));
        }
        GameEngine.BeforeRender -= MarkDrawStart;
        double median = RenderBenchmark.Percentile(frames, 0.5);
        figures.AddRange(new (string, double)[]
        {
            ("median", median), ("p95", RenderBenchmark.Percentile(frames, 0.95)),
            ("faults", faults / (double)MeasuredFrames),
            ("cpu", cpuMs / wallMs),
            ("submit", RenderBenchmark.Percentile(submit, 0.5)), ("swap", RenderBenchmark.Percentile(swap, 0.5)),
            ("triangles", triangles / (double)MeasuredFrames), ("draws", draws / (double)MeasuredFrames),
            ("threads", ThreadUsage.RasteriserThreads()), ("ratio", median / RenderBenchmark.Percentile(bare, 0.5)),
            ("fxaa", renderer.SmoothingOn ? 1 : 0), ("level", GameEngine.Quality.CurrentIndex),
        });
    }

    /// <summary>
    /// Runs the laps before the last without drawing (as fast as the machine allows), then draws from
    /// three quarters into the last lap through the finish until the results sheet has been up a while.
    /// </summary>
    private static bool RunToTheFinish(RaylibRenderer renderer, GameControll gc, FrameTimes finish)
    {
        var window = GameEngine.Renderer;
        GameEngine.Renderer = new NullRenderer();
        float lastLapFrom = -1f, lapSeconds = 0f;
        try
        {
            for (float t = 0; t < MaxRaceSeconds && !gc.IsOver; t += FrameTime)
            {
                if (lastLapFrom < 0 && gc.PlayerLap >= gc.LapCount - 1)
                {
                    lastLapFrom = gc.RaceSeconds;
                    lapSeconds = gc.LapCount > 1 ? gc.RaceSeconds / (gc.LapCount - 1) : 0f;
                }
                if (lastLapFrom >= 0 && gc.RaceSeconds >= lastLapFrom + LastLapDrawnFrom * lapSeconds) break;
                GameEngine.RunFrame(FrameTime);
            }
        }
        finally { GameEngine.Renderer = window; }
        for (float t = 0; t < MaxRaceSeconds && !gc.IsOver; t += FrameTime) finish.Add(Timed(renderer));
        if (!gc.IsOver) { Console.Error.WriteLine($"the race did not end within {MaxRaceSeconds:0} s"); return false; }
        for (float t = 0; t < ResultsSeconds + 2f; t += FrameTime) finish.Add(Timed(renderer));
        return true;
    }

    /// <summary>Plays a short script frame by frame, timing each frame; false (said why) when a line failed.</summary>
    private static bool PlayScript(RaylibRenderer renderer, string script, FrameTimes times)
    {
        var runner = PlayScriptRunner.Start(Engine.PlayScript.Parse("bench", script), renderer);
        while (!runner.Finished) times.Add(Timed(renderer));
        if (runner.Failure == null) return true;
        Console.Error.WriteLine(runner.Failure);
        return false;
    }

    private static double Timed(RaylibRenderer renderer)
    {
        long start = Stopwatch.GetTimestamp();
        Frame();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static void Frame()
    {
        DesktopWindow.Update();
        GameEngine.RunFrame(FrameTime);
    }
}
