using NitroDrift.Engine.Raylib.PostEffects;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace NitroDrift.Engine.Raylib.Rendering;

/// <summary>
/// One frame on the window: the 3D scene from <see cref="Camera.Main"/>, the camera's post effect
/// when one is on, then the screen passes registered for it (UI and overlay).
/// Created after the window opens.
/// </summary>
public sealed class RaylibRenderer : IRenderer, IScriptScreenshots, IDisposable
{
    private sealed record ScreenPass(string Name, Action Draw)
    {
        public bool Failed;
    }

    private readonly SceneDrawer scene = new();
    private readonly RadialBlurEffect radialBlur = new();
    private readonly FxaaEffect fxaa = new();
    private readonly SmoothingGovernor smoothing = new(Window.DesktopWindow.Antialiasing == Window.Antialiasing.Fxaa,
        mayTurnOff: Window.DesktopWindow.AntialiasingGivesWay);
    private long lastRender;
    private bool blurPrepared;
    private readonly List<ScreenPass> passes = new();
    private string? capturePath;

    /// <summary>The result of the last capture, once one was asked for.</summary>
    public bool? LastCaptureSucceeded { get; private set; }

    public SceneDrawer Scene => scene;

    /// <summary>Whether the FXAA pass is drawn (it may have given way to hold 60 fps).</summary>
    public bool SmoothingOn => smoothing.Enabled;

    /// <summary>Milliseconds the last frame spent in the buffer swap (with software GL: finishing the rasterising).</summary>
    public double SwapMsLastFrame { get; private set; }

    /// <summary>Adds a pass drawn in screen space over the 3D image, in the order added (UI and overlay).</summary>
    public void AddScreenPass(string name, Action draw) => passes.Add(new ScreenPass(name, draw));

    /// <summary>Saves the next drawn frame at <paramref name="path"/>.</summary>
    public void CaptureNextFrame(string path)
    {
        capturePath = path;
        LastCaptureSucceeded = null;
    }

    public void Render()
    {
        GpuReleaseQueue.Drain();
        long now = System.Diagnostics.Stopwatch.GetTimestamp();
        if (lastRender != 0) smoothing.Frame(System.Diagnostics.Stopwatch.GetElapsedTime(lastRender, now).TotalMilliseconds);
        lastRender = now;
        int width = RL.GetScreenWidth(), height = RL.GetScreenHeight();
        RL.BeginDrawing();
        try
        {
            // the first frame is a start-up frame anyway; the first boost must not be
            if (!blurPrepared) { radialBlur.Prepare(width, height); blurPrepared = true; }
            DrawWorld(width, height);
            foreach (var pass in passes) RunPass(pass);
            if (capturePath != null)
            {
                LastCaptureSucceeded = ScreenCapture.Save(capturePath);
                capturePath = null;
            }
        }
        finally
        {
            long swapStart = System.Diagnostics.Stopwatch.GetTimestamp();
            RL.EndDrawing();
            SwapMsLastFrame = System.Diagnostics.Stopwatch.GetElapsedTime(swapStart).TotalMilliseconds;
        }
    }

    private void DrawWorld(int width, int height)
    {
        var camera = Camera.Main;
        if (camera == null)
        {
            RL.ClearBackground(ColorConvert.ToRaylib(SkyDrawer.HorizonColor()));
            return;
        }
        var blur = camera.GetComponent<RadialBlur>();
        // without its material the effect leaves the image as it is
        bool blurring = blur != null && blur.IsActiveAndEnabled && RadialBlurEffect.Applies(blur);
        // the boost's blur smooths the image itself, and both passes at once cost a boost frame its 60 fps
        bool smooth = smoothing.Enabled && !blurring;
        if (smooth) fxaa.BeginScene(width, height);
        try
        {
            RL.ClearBackground(Background(camera));
            scene.Draw(camera, width, height);
        }
        finally
        {
            // a failing pass must not leave the window's drawing going into the texture
            if (smooth) fxaa.Resolve(width, height);
        }
        var blurSettings = blurring ? RadialBlurEffect.Settings.Of(blur!, width, height) : (RadialBlurEffect.Settings?)null;
        if (blurSettings is { } b) radialBlur.Apply(b, width, height);
        // the race benchmark replays the same post passes
        if (scene.Recording is { Count: > 0 } recording) recording[^1].Post = (smooth, blurSettings);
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
        fxaa.Dispose();
    }
}
