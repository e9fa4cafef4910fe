using System.Diagnostics;
using System.Globalization;
using NitroDrift.Content.Scenes;
using NitroDrift.Content.Tracks.Checking;
using NitroDrift.Engine;
using NitroDrift.Engine.Raylib;
using NitroDrift.Engine.Raylib.Benchmark;
using NitroDrift.Engine.Raylib.Rendering;
using NitroDrift.Engine.Raylib.Window;
using NitroDrift.Progression;
using NitroDrift.Race;
using NitroDrift.Shell;
using NitroDrift.Vehicles;
using NitroDrift.Desktop.Commands.RenderBench;

namespace NitroDrift.Desktop.Commands;

/// <summary>
/// One race scene of the race benchmark, in this process: a career race of the scene started the
/// way Play starts it, the player's car on autopilot, measured from the release on in the race's
/// own chase camera; then the same frames replayed through plain raylib for the ratio.
/// </summary>
public static class RaceSceneMeasure
{
    public const string ResultPrefix = "bench-result ";
    // measured from just after the release, when the whole field is in view
    public const int WarmUpFrames = 30, MeasuredFrames = 600, ReplayBlock = 100;
    // Fixed steps keep the driving the same from run to run whatever the machine's speed.
    public const float FrameTime = 1f / 60f;
    private const float MaxCountdownSeconds = 20f;

    public static int Run(string sceneName, DesktopOptions options)
    {
        // the smoothing a player gets: unless asked for by name it gives way when it costs 60 fps
        DesktopWindow.AntialiasingGivesWay = options.Antialias == null;
        return WindowSession.Run(renderer => Measure(sceneName, renderer), "race benchmark", targetFps: 0, quiet: true);
    }

    private static int Measure(string sceneName, RaylibRenderer renderer)
    {
        PlatformPrefs.InitializeInMemory();
        long drawStart = 0;
        void MarkDrawStart() => drawStart = Stopwatch.GetTimestamp();
        GameEngine.BeforeRender += MarkDrawStart;
        try
        {
            if (!StartRace(sceneName, out int cars)) return 1;
            for (int i = 0; i < WarmUpFrames; i++) Frame();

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

            double median = RenderBenchmark.Percentile(frames, 0.5);
            var figures = new (string, double)[]
            {
                ("cars", cars), ("median", median), ("p95", RenderBenchmark.Percentile(frames, 0.95)),
                ("faults", faults / (double)MeasuredFrames),
                ("cpu", cpuMs / wallMs),
                ("submit", RenderBenchmark.Percentile(submit, 0.5)), ("swap", RenderBenchmark.Percentile(swap, 0.5)),
                ("triangles", triangles / (double)MeasuredFrames), ("draws", draws / (double)MeasuredFrames),
                ("threads", ThreadUsage.RasteriserThreads()), ("ratio", median / RenderBenchmark.Percentile(bare, 0.5)),
                ("fxaa", renderer.SmoothingOn ? 1 : 0),
            };
            Console.WriteLine(ResultPrefix + string.Join(' ', figures.Select(f => f.Item1 + "=" + f.Item2.ToString("0.####", CultureInfo.InvariantCulture))));
            return 0;
        }
        finally { GameEngine.BeforeRender -= MarkDrawStart; }
    }

    private static void Frame()
    {
        DesktopWindow.Update();
        GameEngine.RunFrame(FrameTime);
    }

    /// <summary>A race scene runs its first classic career race through the countdown; a scene
    /// without career races (the tutorial track) gets an AI field behind a chase camera.</summary>
    private static bool StartRace(string sceneName, out int cars)
    {
        GameRun.RegisterScenes();
        int map = Array.FindIndex(GameData.sceneID, (s) => s.ToString(CultureInfo.InvariantCulture) == sceneName);
        if (map < 0) return StartField(sceneName, out cars);
        int classic = Enumerable.Range(0, GameData.sceneID.Length)
            .FirstOrDefault(i => GameData.sceneID[i] == GameData.sceneID[map] && GameData.gamemode[i] == (int)GameMode.Classics, map);
        var error = RaceRun.Start(classic, 0, autopilot: true);
        cars = 0;
        if (error != null) { Console.Error.WriteLine(error); return false; }
        for (float t = 0; t < MaxCountdownSeconds; t += FrameTime)
        {
            Frame();
            var gc = GameContext.Current?.Services.Race.CurrentRace;
            if (gc == null || !gc.IsStarted) continue;
            cars = gc.Cars.Count;
            var chase = gc.ChaseCamera?.CameraComponent;
            if (chase == null || Camera.Main != chase)
            {
                Console.Error.WriteLine($"scene {sceneName}: after the release the drawn camera is {Camera.Main?.SceneObject.Name ?? "none"}, not the chase camera");
                return false;
            }
            return true;
        }
        Console.Error.WriteLine($"scene {sceneName}: the race was not released within {MaxCountdownSeconds:0} s");
        return false;
    }

    private static bool StartField(string sceneName, out int cars)
    {
        var def = RaceSceneCatalog.Find(sceneName)!;
        RaceSceneCatalog.RegisterAll();
        SceneManager.LoadSceneNow(def.SceneName);
        var field = TrackDriveCheck.StartField(def, 0, SpeedGroup.Amateur);
        cars = field.Cars.Count;
        var sceneCamera = Camera.Main;
        var rig = CarCamera.Create();
        rig.Followed = field.Cars[0].Car;
        rig.FollowCar();
        if (sceneCamera != null)
        {
            rig.CameraComponent.FarClip = sceneCamera.FarClip;
            sceneCamera.Enabled = false;
        }
        rig.CameraMode = CarCamera.ChaseView;
        return true;
    }
}
