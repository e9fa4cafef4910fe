using System.Diagnostics;
using NitroDrift.Content.Scenes;
using NitroDrift.Content.Tracks.Checking;
using NitroDrift.Desktop.Commands.RenderBench;
using NitroDrift.Engine;
using NitroDrift.Engine.Raylib;
using NitroDrift.Engine.Raylib.Window;
using NitroDrift.Vehicles;

namespace NitroDrift.Desktop.Commands;

/// <summary>
/// --bench race: every race scene in the real window with no frame cap, a full AI field driving from
/// the first layout's grid and the chase camera behind one car; per scene the build time, median and
/// 95th-percentile frame times, and what the 3D pass drew.
/// </summary>
public sealed class RaceBenchmark : BenchCommand.IBenchmark
{
    public string Name => "race";

    public const double GoalMedianMs = 1000.0 / 60.0;
    private const int WarmUpFrames = 30, MeasuredFrames = 600;
    // Fixed steps keep the driving the same from run to run whatever the machine's speed.
    private const float FrameTime = 1f / 60f;

    public int Run(DesktopOptions options)
    {
        try { DesktopWindow.Open(targetFps: 0); }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine($"race benchmark needs a display (run it under xvfb-run): {e.Message}");
            return 1;
        }
        GameEngine.Initialize(headless: false);
        Log.ConsoleEnabled = false;
        var renderer = RaylibBackend.Install();
        var group = SpeedGroup.Amateur;
        bool allMet = true;
        // Everything from here to the end of the frame is the drawing (and the buffer swap).
        long drawStart = 0;
        void MarkDrawStart() => drawStart = Stopwatch.GetTimestamp();
        GameEngine.BeforeRender += MarkDrawStart;
        try
        {
            RaceSceneCatalog.RegisterAll();
            Console.WriteLine($"race: {Screen.Width}x{Screen.Height}, {TrackDriveCheck.FieldSize} AI cars at {group.Name} speed on layout 0, chase view, {MeasuredFrames} frames of {FrameTime * 1000:0.0} ms game time per scene");
            foreach (var def in RaceSceneCatalog.All)
            {
                var load = Stopwatch.StartNew();
                SceneManager.LoadSceneNow(def.SceneName);
                double buildMs = load.Elapsed.TotalMilliseconds;
                var field = TrackDriveCheck.StartField(def, 0, group);
                Follow(field.Cars[0].Car);

                var frames = new List<double>(MeasuredFrames);
                var drawing = new List<double>(MeasuredFrames);
                long triangles = 0, draws = 0;
                for (int i = 0; i < WarmUpFrames + MeasuredFrames; i++)
                {
                    DesktopWindow.Update();
                    long start = Stopwatch.GetTimestamp();
                    GameEngine.RunFrame(FrameTime);
                    long end = Stopwatch.GetTimestamp();
                    if (i < WarmUpFrames) continue;
                    frames.Add(Stopwatch.GetElapsedTime(start, end).TotalMilliseconds);
                    drawing.Add(Stopwatch.GetElapsedTime(drawStart, end).TotalMilliseconds);
                    triangles += renderer.Scene.TrianglesLastFrame;
                    draws += renderer.Scene.DrawnLastFrame;
                }
                double median = RenderBenchmark.Percentile(frames, 0.5);
                allMet &= median <= GoalMedianMs;
                Console.WriteLine($"race scene {def.SceneName,-5} built in {buildMs,5:0} ms; frame median {median,6:0.00} ms, p95 {RenderBenchmark.Percentile(frames, 0.95),6:0.00} ms, " +
                                  $"{1000.0 / median,5:0} fps, drawing median {RenderBenchmark.Percentile(drawing, 0.5),6:0.00} ms; per frame {triangles / frames.Count,6} triangles in {draws / frames.Count,4} draw calls");
            }
            Console.WriteLine($"race goal: median <= {GoalMedianMs:0.0} ms in every scene: {(allMet ? "met" : "not met")}");
        }
        finally
        {
            GameEngine.BeforeRender -= MarkDrawStart;
            GameEngine.Shutdown();
            RaylibBackend.Uninstall();
            DesktopWindow.Close();
        }
        return 0;
    }

    /// <summary>The chase view behind the car takes over from the scene's own camera, keeping its far clip.</summary>
    private static void Follow(VehicleController car)
    {
        var sceneCamera = Camera.Main;
        var rig = CarCamera.Create();
        rig.playerCar = car;
        rig.GetPlayerCar();
        if (sceneCamera != null)
        {
            rig.CameraComponent.FarClip = sceneCamera.FarClip;
            sceneCamera.Enabled = false;
        }
        rig.CameraMode = CarCamera.ChaseView;
    }
}
