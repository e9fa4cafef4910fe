using System.Numerics;
using Raylib_cs;
using NitroDrift.Engine.Raylib.Rendering;
using RL = Raylib_cs.Raylib;

namespace NitroDrift.Engine.Raylib.PostEffects;

/// <summary>
/// The 3D image of a frame. It is drawn into a texture at the render scale (fewer pixels to shade
/// on a software rasteriser), kept there so a frame with nothing new in 3D shows it again without
/// drawing it, and laid onto the window plainly or through the FXAA edge filter, before the UI,
/// which draws at the window's own size and stays crisp. At scale 1 the window gets the image
/// pixel for pixel, exactly as drawing into the window directly would give it. A picture that will
/// be shown again (a menu whose 3D redraws at 30 a second, a paused race) is filtered once into a
/// window-sized copy, so the frames that show it again copy it instead of filtering it again. Every
/// full-window pass costs a software rasteriser about as much as a plain copy of the window, so the
/// copy is kept only where it saves the filter. A still view's new picture can be drawn only where it
/// changed (see <see cref="RedrawRegion"/>); the finished copy is then filtered again only there and as
/// far round it as the filter reads, which gives the pixels filtering all of it would.
/// </summary>
public sealed class SceneImage : IDisposable
{
    // the edge filter for an image of the window's size, for a smaller one, and their cheaper presets
    private readonly (Shader Shader, int Texel) full, scaled, fullLite, scaledLite;
    private readonly ScreenTarget target = new(), finished = new();
    private TextureFilter filter = TextureFilter.Bilinear;
    private int filterSetOn, finishedPointOn;
    private bool drawing;
    // the part of the image the last drawing changed (null: all of it), and what changed since the finished copy
    private PixelRect? drawnRegion, changedSinceFinished;
    // which drawing of the image the finished copy shows, and how it was smoothed
    private int drawnVersion, finishedVersion = -1;
    private EdgeSmoothing finishedWith;

    public SceneImage()
    {
        full = Filter();
        scaled = Filter("SCALED");
        fullLite = Filter("LITE");
        scaledLite = Filter("SCALED", "LITE");
    }

    private static (Shader, int) Filter(params string[] defines)
    {
        var shader = RL.LoadShaderFromMemory(ShaderSource.Load("screen.vs"), ShaderSource.Load("fxaa.fs", defines));
        return (shader, RL.GetShaderLocation(shader, "texel"));
    }

    /// <summary>The image's size for a window of this size at <paramref name="scale"/>, at least a pixel each way.</summary>
    public static (int Width, int Height) SizeFor(int width, int height, float scale) =>
        (Math.Max(1, (int)MathF.Round(width * scale)), Math.Max(1, (int)MathF.Round(height * scale)));

    /// <summary>Sends what is drawn next (the 3D pass) into the image, until <see cref="End"/>. With a
    /// <paramref name="region"/> (the image's GL pixels) only that part is drawn, over the image held from
    /// the last time; the answer says whether it was (false: the image was made anew and is drawn whole).</summary>
    public bool Begin(int width, int height, float scale, PixelRect? region = null)
    {
        var (w, h) = SizeFor(width, height, scale);
        int was = target.Generation;
        RL.BeginTextureMode(target.Ensure(w, h));
        drawing = true;
        drawnRegion = target.Generation == was ? region : null;
        if (drawnRegion is { } r) Clip(r);
        return drawnRegion != null;
    }

    /// <summary>Ends the 3D pass into the image; a no-op without <see cref="Begin"/>.</summary>
    public void End()
    {
        if (!drawing) return;
        drawing = false;
        RL.EndTextureMode();
        if (drawnRegion != null) Rlgl.DisableScissorTest();
        drawnVersion++;
        // what the finished copy lacks: everything, or the parts drawn since it was made
        changedSinceFinished = finishedVersion == drawnVersion - 1 ? drawnRegion
            : changedSinceFinished is { } earlier && drawnRegion is { } now ? earlier.Union(now) : null;
    }

    private static void Clip(PixelRect r)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(r.X0, r.Y0, r.Width, r.Height);
    }

    /// <summary>Draws the image over the whole window, through the edge filter unless <paramref name="smoothing"/> is off;
    /// with <paramref name="shownAgain"/> through the finished copy, made when the image or its smoothing changed.</summary>
    public void Present(int width, int height, EdgeSmoothing smoothing, bool shownAgain)
    {
        // without the filter, laying the image costs what copying the finished one would: no copy is kept
        if (!shownAgain || smoothing == EdgeSmoothing.Off)
        {
            Lay(width, height, smoothing);
            return;
        }
        if (finishedVersion != drawnVersion || finishedWith != smoothing || finished.Width != width || finished.Height != height)
        {
            int was = finished.Generation;
            RL.BeginTextureMode(finished.Ensure(width, height));
            // only where the image changed, and as far round it as the filter reads
            var part = finished.Generation == was && finishedWith == smoothing && finishedVersion >= 0 ? changedSinceFinished : null;
            if (part is { } p) Clip(p.Scaled(width / (float)target.Width).Grown(FilterReach(width), width, height));
            Lay(width, height, smoothing);
            RL.EndTextureMode();
            if (part != null) Rlgl.DisableScissorTest();
            (finishedVersion, finishedWith) = (drawnVersion, smoothing);
            changedSinceFinished = PixelRect.Empty;
        }
        // a plain quad, not a framebuffer copy: software GL makes a copy wait for all drawing before it
        if (finishedPointOn != finished.Generation)
        {
            RL.SetTextureFilter(finished.Texture.Texture, TextureFilter.Point);
            finishedPointOn = finished.Generation;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        finished.DrawTo(width, height);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>How many window pixels round a changed image pixel the filter's output can change: its edge
    /// test reads one texel out, its blend half its longest span (eight texels) and a bilinear neighbour.</summary>
    private int FilterReach(int width) => (int)MathF.Ceiling((1 + 4 + 1) * width / (float)target.Width) + 1;

    private void Lay(int width, int height, EdgeSmoothing smoothing)
    {
        bool smooth = smoothing != EdgeSmoothing.Off;
        bool sameSize = target.Width == width && target.Height == height;

        // the filter's own reads are filtered; a plain copy at the same size takes whole pixels
        UseFilter(smooth || !sameSize ? TextureFilter.Bilinear : TextureFilter.Point);
        if (smooth)
        {
            var (shader, texel) = (sameSize, smoothing) switch
            {
                (true, EdgeSmoothing.Full) => full,
                (true, _) => fullLite,
                (false, EdgeSmoothing.Full) => scaled,
                _ => scaledLite,
            };
            RL.BeginShaderMode(shader);
            RL.SetShaderValue(shader, texel, new Vector2(1f / target.Width, 1f / target.Height), ShaderUniformDataType.Vec2);
        }
        // the image's alpha is what transparent meshes left in it, not a wish to show the window through
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        target.DrawTo(width, height);
        if (smooth) RL.EndShaderMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    private void UseFilter(TextureFilter wanted)
    {
        // a texture made anew for another size starts out bilinear
        if (filterSetOn != target.Generation) (filter, filterSetOn) = (TextureFilter.Bilinear, target.Generation);
        if (wanted == filter) return;
        RL.SetTextureFilter(target.Texture.Texture, wanted);
        filter = wanted;
    }

    public void Dispose()
    {
        foreach (var (shader, _) in new[] { full, scaled, fullLite, scaledLite }) RL.UnloadShader(shader);
        target.Dispose();
        finished.Dispose();
    }
}
