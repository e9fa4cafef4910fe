using System.Diagnostics;
using NitroDrift.Engine.Raylib.PostEffects;
using NitroDrift.Engine.Raylib.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace NitroDrift.Engine.Raylib.Benchmark;

/// <summary>
/// The yardstick of the race benchmark: the frames the game drew, replayed with plain raylib calls
/// (the same meshes, matrices, camera, materials and shaders, the same sky behind them, at the same
/// render scale, and the FXAA and boost-blur passes where the game drew them; no culling, sorting, shadows, UI or game around
/// it), so the ratio of the two is the game's own overhead.
/// </summary>
public sealed class BareReplay : IDisposable
{
    private readonly LitShaderSet shaders = new();
    private readonly SceneImage image = new();
    private readonly SkyDrawer sky = new();
    private readonly RadialBlurEffect radialBlur = new();

    /// <summary>Draws every frame once and returns each one's time in milliseconds.</summary>
    public List<double> Replay(IReadOnlyList<RecordedFrame> frames)
    {
        var times = new List<double>(frames.Count);
        var ambient = ColorConvert.ToVector3(RenderSettings.AmbientColor);
        var fogColor = ColorConvert.ToVector3(RenderSettings.FogColor);
        var clear = ColorConvert.ToRaylib(RenderSettings.FogColor);
        foreach (var f in frames)
        {
            long start = Stopwatch.GetTimestamp();
            int width = RL.GetScreenWidth(), height = RL.GetScreenHeight();
            RL.BeginDrawing();
            image.Begin(width, height, f.Post.Scale);
            RL.ClearBackground(clear);
            var (w, h) = SceneImage.SizeFor(width, height, f.Post.Scale);
            SceneDrawer.Begin3D(f.FieldOfView, f.NearClip, f.FarClip, w / (float)Math.Max(1, h), f.View);
            shaders.SetFrame(f.TowardsLight, f.LightColor, ambient, f.Eye, f.Forward, fogColor, SceneDrawer.FogRange());
            Rlgl.DisableColorBlend();
            for (int i = 0; i < f.OpaqueCount; i++) shaders.Draw(f.Draws[i].Mesh, f.Draws[i].Material, f.Draws[i].World);
            Rlgl.EnableColorBlend();
            if (f.Sky is { } view) sky.Draw(view, w, h, f.TowardsLight, f.LightColor);
            Rlgl.DisableDepthMask();
            for (int i = f.OpaqueCount; i < f.Draws.Count; i++) shaders.Draw(f.Draws[i].Mesh, f.Draws[i].Material, f.Draws[i].World);
            Rlgl.EnableDepthMask();
            shaders.EndDraws();
            RL.EndMode3D();
            image.End();
            image.Present(width, height, f.Post.Smoothing, shownAgain: false);
            if (f.Post.Blur is { } blur) radialBlur.Apply(blur, width, height);
            RL.EndDrawing();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return times;
    }

    public void Dispose()
    {
        shaders.Dispose();
        image.Dispose();
        sky.Dispose();
        radialBlur.Dispose();
    }
}
