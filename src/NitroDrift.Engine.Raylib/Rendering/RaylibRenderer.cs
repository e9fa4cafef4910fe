using System.Diagnostics;
using NitroDrift.Engine.Raylib.PostEffects;
using NitroDrift.Engine.Raylib.Window;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace NitroDrift.Engine.Raylib.Rendering;

/// <summary>
/// One frame on the window: the 3D scene from <see cref="Camera.Main"/> at the detail of
/// <see cref="GameEngine.Quality"/>, the camera's post effect when one is on, then the screen passes
/// registered for it (UI and overlay); then it waits for the window's next tick. A frame that would
/// look like the last one is not drawn (<see cref="PictureReuse"/>). Created after the window opens.
/// </summary>
public sealed class RaylibRenderer : IRenderer, IScriptScreenshots, IDisposable
{
    private sealed record ScreenPass(string Name, Action Draw, Func<int>? Prepare)
    {
        public bool Failed;
    }

    private readonly SceneDrawer scene = new();
    private readonly RadialBlurEffect radialBlur = new();
    private readonly SceneImage image = new();
    private readonly RenderQuality quality = GameEngine.Quality;
    private readonly QualityGovernor governor = new(GameEngine.Quality);
    private readonly FramePacer pacer = new(DesktopWindow.TargetFps);
    private readonly PictureReuse reuse = new();
    private readonly List<ScreenPass> passes = new();
    private long frameStart;
    private bool blurPrepared;
    private string? capturePath;
    // the redraw check: the next frame's pixels are kept, and its 3D image drawn whole
    private bool grabPixels, wholeRedraw;
    private byte[]? grabbed;
    private Scene? lastScene;
    private bool sceneFirstFrame;

    /// <summary>The result of the last capture, once one was asked for.</summary>
    public bool? LastCaptureSucceeded { get; private set; }

    public SceneDrawer Scene => scene;

    /// <summary>How the last frame's 3D image went through the edge filter.</summary>
    public EdgeSmoothing Smoothing { get; private set; }

    /// <summary>Whether the last frame's 3D image went through the edge filter at all.</summary>
    public bool SmoothingOn => Smoothing != EdgeSmoothing.Off;

    /// <summary>Whether the last frame drew its 3D image anew (false: it showed the one it held).</summary>
    public bool DrewWorldLastFrame { get; private set; }

    /// <summary>Whether the last 3D image drawn was drawn only where it changed, over the one held before.</summary>
    public bool PartlyRedrawn { get; private set; }

    /// <summary>Whether the last frame was drawn at all (false: the window kept showing the one before).</summary>
    public bool DrewLastFrame { get; private set; }

    /// <summary>Milliseconds the last frame spent in the buffer swap (with software GL: finishing the rasterising).</summary>
    public double SwapMsLastFrame { get; private set; }

    /// <summary>Milliseconds the last frame worked, from its start (the loop's <see cref="DesktopWindow.Update"/>) to its swap;
    /// with vertical sync to the end of its drawing, without the wait for the display.</summary>
    public double WorkMsLastFrame { get; private set; }

    /// <summary>Adds a pass drawn in screen space over the 3D image, in the order added (UI and overlay).
    /// <paramref name="prepare"/> runs every frame before anything is drawn and returns a digest of what
    /// the pass will draw; without it every frame is drawn.</summary>
    public void AddScreenPass(string name, Action draw, Func<int>? prepare = null) => passes.Add(new ScreenPass(name, draw, prepare));

    /// <summary>Saves the next drawn frame at <paramref name="path"/>.</summary>
    public void CaptureNextFrame(string path)
    {
        capturePath = path;
        LastCaptureSucceeded = null;
    }

    /// <summary>
    /// Draws the frame twice as it stands, first as usual (only where the 3D image changed, when it can),
    /// then with the 3D image drawn whole, and counts the pixels in which the two differ: drawing a still
    /// view in part must give exactly the picture drawing all of it does.
    /// </summary>
    public (bool DrewInPart, int DifferentPixels) CompareRedrawInPartWithWhole()
    {
        grabPixels = true;
        Render();
        var inPart = grabbed!;
        bool drewInPart = PartlyRedrawn;
        grabPixels = wholeRedraw = true;
        try { Render(); }
        finally { wholeRedraw = false; }
        var whole = grabbed!;
        grabbed = null;
        int different = Math.Abs(inPart.Length - whole.Length) / 4;
        for (int i = 0; i + 3 < Math.Min(inPart.Length, whole.Length); i += 4)
            if (inPart[i] != whole[i] || inPart[i + 1] != whole[i + 1] || inPart[i + 2] != whole[i + 2]) different++;
        return (drewInPart, different);
    }

    public void Render()
    {
        GpuReleaseQueue.Drain();
        // a frame begins where its loop says it did; work between frames (a scene built at once) is not the frame's
        frameStart = Math.Max(frameStart, DesktopWindow.FrameStartedAt);
        if (frameStart == 0) frameStart = Stopwatch.GetTimestamp();
        int width = RL.GetScreenWidth(), height = RL.GetScreenHeight();
        var plan = PlanWorld(width, height);
        int? screenDigest = PrepareScreenPasses();
        DrewWorldLastFrame = false;
        DrewLastFrame = capturePath != null || grabPixels || !reuse.FrameStillShows(plan.World, screenDigest);
        if (!DrewLastFrame)
        {
            // the window still shows this picture; only the devices need reading
            RL.PollInputEvents();
            EndFrame(swapMs: 0);
            return;
        }
        RL.BeginDrawing();
        try
        {
            // the first frame is a start-up frame anyway; the first boost must not be
            if (!blurPrepared) { radialBlur.Prepare(width, height); blurPrepared = true; }
            DrawWorld(plan, width, height);
            foreach (var pass in passes) RunPass(pass);
            if (capturePath != null)
            {
                LastCaptureSucceeded = ScreenCapture.Save(capturePath);
                capturePath = null;
            }
            if (grabPixels)
            {
                grabbed = ScreenCapture.Pixels();
                grabPixels = false;
            }
        }
        finally
        {
            long swapStart = Stopwatch.GetTimestamp();
            double? finishedAtMs = null;
            if (Screen.VSync)
            {
                // the swap will also wait for the display's refresh: the frame's work ends when its drawing does
                Rlgl.DrawRenderBatchActive();
                GpuFinish.Now();
                finishedAtMs = Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds;
            }
            RL.EndDrawing();
            reuse.FrameDrawn(plan.Blur == null ? screenDigest : null);
            EndFrame(Stopwatch.GetElapsedTime(swapStart).TotalMilliseconds, finishedAtMs);
        }
    }

    private void EndFrame(double swapMs, double? workMs = null)
    {
        SwapMsLastFrame = swapMs;
        WorkMsLastFrame = workMs ?? Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds;
        if (DrewWorldLastFrame) governor.Frame(WorkMsLastFrame);
        if (sceneFirstFrame)
        {
            // the frame a scene comes alive in carries its start-up work: worth seeing in the log
            sceneFirstFrame = false;
            Log.Info($"Scene {lastScene?.Name}: first frame took {WorkMsLastFrame:0} ms");
        }
        pacer.FramesPerSecond = DesktopWindow.TargetFps;
        pacer.WaitForNextFrame();
        frameStart = Stopwatch.GetTimestamp();
    }

    /// <summary>What this frame's 3D pass needs: the camera, whether the held image still serves, the boost's blur.</summary>
    private readonly record struct WorldPlan(Camera? Camera, PictureReuse.World World, RadialBlurEffect.Settings? Blur);

    private WorldPlan PlanWorld(int width, int height)
    {
        var camera = Camera.Main;
        var active = SceneManager.ActiveScene;
        if (active != lastScene)
        {
            lastScene = active;
            sceneFirstFrame = true;
            reuse.Forget();
            governor.SceneStarted(active.Name);
        }
        if (camera == null)
        {
            reuse.Forget();
            return new WorldPlan(null, PictureReuse.World.Redraw, null);
        }
        var blur = camera.GetComponent<RadialBlur>();
        // without its material the effect leaves the image as it is
        var blurSettings = blur != null && blur.IsActiveAndEnabled && RadialBlurEffect.Applies(blur)
            ? RadialBlurEffect.Settings.Of(blur, width, height) : (RadialBlurEffect.Settings?)null;
        var level = quality.Current;
        var (w, h) = DesktopWindow.Antialiasing == Antialiasing.Msaa4x ? (width, height) : SceneImage.SizeFor(width, height, level.RenderScale);
        // a running game moves something every frame: comparing is worth its cost only while time stands
        // still (a paused race) or the camera redraws at its own pace (a menu's showroom)
        bool compare = Time.TimeScale == 0f || camera.RedrawsPerSecond != null;
        scene.Prepare(camera, w, h, level.FarDetail, compare);
        // the window's own samples smooth a multisampled image, and a texture would lose them: it is drawn every frame
        var world = DesktopWindow.Antialiasing == Antialiasing.Msaa4x || scene.Recording != null || capturePath != null || grabPixels
            ? PictureReuse.World.Redraw
            : reuse.ForWorld(scene.Signature, (width, height, quality.CurrentIndex), camera.RedrawsPerSecond, DesktopWindow.TargetFps);
        return new WorldPlan(camera, world, blurSettings);
    }

    private int? PrepareScreenPasses()
    {
        var digest = new HashCode();
        bool known = true;
        foreach (var pass in passes)
        {
            if (pass.Prepare == null || pass.Failed) { known = false; continue; }
            try { digest.Add(pass.Prepare()); }
            catch (Exception e)
            {
                known = false;
                if (!pass.Failed) Log.Exception(e, $"Screen pass {pass.Name}");
                pass.Failed = true;
            }
        }
        return known ? digest.ToHashCode() : null;
    }

    private void DrawWorld(in WorldPlan plan, int width, int height)
    {
        Smoothing = EdgeSmoothing.Off;
        if (plan.Camera is not { } camera)
        {
            RL.ClearBackground(ColorConvert.ToRaylib(SkyDrawer.HorizonColor()));
            return;
        }
        var level = quality.Current;
        var antialiasing = DesktopWindow.Antialiasing;
        if (antialiasing == Antialiasing.Msaa4x)
        {
            RL.ClearBackground(Background(camera));
            scene.DrawPrepared(width, height);
            DrewWorldLastFrame = true;
        }
        else
        {
            if (plan.World == PictureReuse.World.Redraw)
            {
                var (w, h) = SceneImage.SizeFor(width, height, level.RenderScale);
                // a still view redraws only where something changed, over the image it holds
                PartlyRedrawn = image.Begin(width, height, level.RenderScale, wholeRedraw ? null : scene.Region);
                try
                {
                    RL.ClearBackground(Background(camera));
                    scene.DrawPrepared(w, h, kept: true);
                }
                finally
                {
                    // a failing pass must not leave the window's drawing going into the texture
                    image.End();
                }
                reuse.WorldDrawn(scene.Signature, (width, height, quality.CurrentIndex));
                DrewWorldLastFrame = true;
            }
            // the boost's blur smooths the image itself, and both passes at once cost a boost frame its 60 fps;
            // smoothing asked for by name stays on at every level
            Smoothing = antialiasing != Antialiasing.Fxaa || plan.Blur != null ? EdgeSmoothing.Off
                : DesktopWindow.AntialiasingGivesWay ? level.Smoothing : EdgeSmoothing.Full;
            // a picture that shows again is worth filtering once: held now, or a view that redraws at its own pace
            image.Present(width, height, Smoothing, shownAgain: plan.World != PictureReuse.World.Redraw || camera.RedrawsPerSecond != null);
        }
        if (plan.Blur is { } b) radialBlur.Apply(b, width, height);
        // the race benchmark replays the same post passes
        if (scene.Recording is { Count: > 0 } recording) recording[^1].Post = (Smoothing, plan.Blur, antialiasing == Antialiasing.Msaa4x ? 1f : level.RenderScale);
    }

    private static Raylib_cs.Color Background(Camera camera) =>
        ColorConvert.ToRaylib((camera.ClearColor ?? Color.Black).WithAlpha(1f));

    private static void RunPass(ScreenPass pass)
    {
        try { pass.Draw(); }
        catch (Exception e)
        {
            // log the first failure only, a broken pass would otherwise flood the log every frame
            if (!pass.Failed) Log.Exception(e, $"Screen pass {pass.Name}");
            pass.Failed = true;
        }
    }

    public void Dispose()
    {
        scene.Dispose();
        radialBlur.Dispose();
        image.Dispose();
    }
}
