/*
 * Times the same moving scene through two drawing paths and prints how they compare. Run opens the
 * window, installs the backend, builds a BenchScene and hands its renderers and texts to the bare
 * loop. Its local functions OursFrame and BareFrame share one clock, and each advances the scene
 * before starting its timer. Warm-up times are dropped; the rounds then fill one sample list per
 * path, and Report reduces these through Percentile. Missing the goals changes only the printed
 * verdict, not the exit code.
 */
using System.Diagnostics;
using NitroDrift.Engine;
using NitroDrift.Engine.Raylib;
using NitroDrift.Engine.Raylib.Benchmark;
using NitroDrift.Engine.Raylib.Window;

namespace NitroDrift.Desktop.Commands.RenderBench;

/// <summary>
/// --bench render: the race-sized scene drawn at 1280x720 through the engine's renderer and through a
/// bare raylib loop in the same process, in alternating rounds; median and 95th-percentile frame times.
/// </summary>
public sealed class RenderBenchmark : BenchCommand.IBenchmark
{
    public string Name => "render";

    public const double GoalRatio = 1.3, GoalMedianMs = 11.0;
    private const int WarmUpFrames = 60, Rounds = 4, FramesPerRound = 150;
    private const float FrameTime = 1f / 60f;

    public int Run(DesktopOptions options)
    {
        try { DesktopWindow.Open(targetFps: 0); }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine($"render benchmark needs a display (run it under xvfb-run): {e.Message}");
            return 1;
        }
        GameEngine.Initialize(headless: false);
        var renderer = RaylibBackend.Install();
        try
        {
            var scene = new BenchScene();
            var ours = new List<double>();
            var bare = new List<double>();
            // Both paths push this clock on, so cars keep moving across rounds. Warm-up and rounds
            // make 1320 frames, or 22 s, which is less than one 30 s lap.
            float time = 0f;
            // Grows in every engine frame, warm-up included, although warm-up times are not kept.
            long allocated = 0;
            using var bareLoop = new BareRaylibLoop(scene.Renderers, scene.Texts);

            double OursFrame()
            {
                time += FrameTime;
                scene.Advance(time);
                DesktopWindow.Update();
                // Moving the scene and updating the window come before this point, so they count
                // neither as time nor as allocation. The counter covers this thread only.
                long bytes = GC.GetAllocatedBytesForCurrentThread();
                long start = Stopwatch.GetTimestamp();
                GameEngine.RunFrame(FrameTime);
                // The time is taken before the allocation counter is read again, which keeps that
                // read out of the sample.
                double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
                return ms;
            }
            double BareFrame()
            {
                time += FrameTime;
                scene.Advance(time);
                long start = Stopwatch.GetTimestamp();
                bareLoop.DrawFrame(scene.Camera);
                return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }

            for (int i = 0; i < WarmUpFrames; i++) { OursFrame(); BareFrame(); }
            // alternating rounds share out the machine's noise between both sides
            for (int round = 0; round < Rounds; round++)
            {
                for (int i = 0; i < FramesPerRound; i++) ours.Add(OursFrame());
                for (int i = 0; i < FramesPerRound; i++) bare.Add(BareFrame());
            }
            if (options.Screenshot != null)
            {
                // The capture has to be requested before the frame it should save. That frame's
                // time is not added to the samples, so saving the picture cannot skew them.
                renderer.CaptureNextFrame(options.Screenshot);
                OursFrame();
            }
            Report(scene, renderer.Scene, ours, bare);
            Console.WriteLine($"render ours allocates {allocated / (double)(ours.Count + WarmUpFrames + 1) / 1024:0.0} KiB per frame (engine frame, UI included)");
        }
        finally
        {
            // Cleanup goes from the inside out: bareLoop is disposed on leaving the try block,
            // then the backend goes, and the window it draws to closes last.
            RaylibBackend.Uninstall();
            DesktopWindow.Close();
        }
        return 0;
    }

    private static void Report(BenchScene scene, Engine.Raylib.Rendering.SceneDrawer drawer, List<double> ours, List<double> bare)
    {
        double oursMedian = Percentile(ours, 0.5), bareMedian = Percentile(bare, 0.5);
        double ratio = oursMedian / bareMedian;
        // Both limits must hold. 10 ms against 8 ms is a ratio of 1.25 and passes; 12 ms against
        // 10 ms has a ratio of 1.2 but fails on the median.
        bool met = ratio <= GoalRatio && oursMedian <= GoalMedianMs;
        Console.WriteLine($"render: {Screen.Width}x{Screen.Height}, {scene.TriangleCount} triangles in {scene.Renderers.Count} meshes " +
                          $"(road {BenchTrack.RoadTriangles} + walls {BenchTrack.WallTriangles}), {BenchScene.SceneryCount} scenery, " +
                          $"{BenchScene.CarCount} cars, {BenchScene.TextCount} texts, {ours.Count} frames each");
        Console.WriteLine($"render ours: median {oursMedian:0.00} ms, p95 {Percentile(ours, 0.95):0.00} ms " +
                          $"({drawer.DrawnLastFrame} meshes drawn, {drawer.CulledLastFrame} culled in the last frame)");
        Console.WriteLine($"render bare: median {bareMedian:0.00} ms, p95 {Percentile(bare, 0.95):0.00} ms");
        Console.WriteLine($"render ratio ours/bare: {ratio:0.00} (goals: ratio <= {GoalRatio}, median <= {GoalMedianMs} ms: {(met ? "met" : "not met")})");
    }

    /// <summary>The value below which the fraction <paramref name="p"/> of the samples lie (nearest rank).</summary>
    public static double Percentile(IReadOnlyList<double> samples, double p)
    {
        // NaN makes each comparison in Report false, so a run without samples would read as not
        // met.
        if (samples.Count == 0) return double.NaN;
        var sorted = samples.OrderBy(x => x).ToArray();
        // With 600 samples, 0.5 gives index 299, the lower of the two middle values, and 0.95
        // gives index 569. The clamp covers p = 0, which would give -1.
        int rank = (int)Math.Ceiling(p * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }
}
