using System.Diagnostics;
using NitroDrift.Content.Scenes;
using NitroDrift.Content.Tracks.Preview;
using NitroDrift.Engine;
using NitroDrift.Engine.Raylib;
using NitroDrift.Engine.Raylib.Rendering;
using NitroDrift.Engine.Raylib.Window;

namespace NitroDrift.Desktop.Commands;

/// <summary>
/// --screenshot-tracks DIR: for every race scene a picture from the chase position on the grid and
/// one from the first fly-over shot, plus a sheet of the mini-maps; prints each scene's build time
/// and the triangles in view from the grid.
/// </summary>
public sealed class ScreenshotTracksCommand : CommandTable.ICommand
{
    public string Flag => "--screenshot-tracks";
    public bool TakesArgument => true;
    public string ArgumentName => "DIR";
    public string Description => "grid and fly-over pictures of every track, and a sheet of the mini-maps";

    public int Run(DesktopOptions options)
    {
        var dir = OutputFolder.Prepare(options.CommandArgument!);
        if (dir == null) return 1;
        // One window for every picture, so each mesh is uploaded once for the whole sheet.
        return WindowSession.Run(renderer =>
        {
            int failures = 0;
            RaceSceneCatalog.RegisterAll();
            foreach (var def in RaceSceneCatalog.All)
                foreach (var shot in new[] { TrackShowcase.Shot.Grid, TrackShowcase.Shot.FlyOver })
                {
                    var sw = Stopwatch.StartNew();
                    SceneManager.LoadSceneNow(def.SceneName);
                    double ms = sw.Elapsed.TotalMilliseconds;
                    var camera = TrackShowcase.Stage(0, shot);
                    var (meshes, tris, total) = TrackShowcase.InView(camera, Screen.Width / (float)Screen.Height);
                    Console.WriteLine($"scene {def.SceneName,-5} {shot,-7} built in {ms,5:0} ms; in view {meshes} meshes, {tris} of {total} triangles");
                    failures += Capture(renderer, Path.Combine(dir, $"track-{def.SceneName}-{shot.ToString().ToLowerInvariant()}.png"));
                }
            SceneManager.Register(SheetScene, 99, () =>
            {
                new SceneObject("MiniMapSheet").AddComponent<MiniMapSheet>().AddAll();
                new SceneObject("Camera").AddComponent<Camera>();
            });
            SceneManager.LoadSceneNow(SheetScene);
            failures += Capture(renderer, Path.Combine(dir, "track-minimaps.png"));
            return failures == 0 ? 0 : 1;
        });
    }

    private const string SheetScene = "MiniMapSheet";

    /// <summary>A few frames so the cars settle on the grid, the last one saved.</summary>
    private static int Capture(RaylibRenderer renderer, string file)
    {
        FrameLoop.Run(renderer, 12, file);
        if (renderer.LastCaptureSucceeded == true) { Console.WriteLine($"saved {file}"); return 0; }
        Console.Error.WriteLine($"no screenshot was saved to {file}");
        return 1;
    }
}
