using System.Numerics;
using Raylib_cs;
using NitroDrift.Engine.Raylib.Rendering;
using RL = Raylib_cs.Raylib;

namespace NitroDrift.Engine.Raylib.PostEffects;

/// <summary>
/// The backend side of <see cref="RadialBlur"/>, on the frame already drawn in the window: copy it
/// into a down-sampled image, blur that around the centre (pass 0), then lay the blurred copy over
/// the frame at the lerp factor (pass 1: source * (1 - lerp) + blurred * lerp, by blending).
/// Working from the window saves a full-size render target and a full-size shader pass.
/// </summary>
public sealed class RadialBlurEffect : IDisposable
{
    private readonly Shader pass0;
    private readonly int blurFactor, blurCenter;
    private readonly ScreenTarget half = new(), small = new(), blurred = new();

    public RadialBlurEffect()
    {
        pass0 = RL.LoadShaderFromMemory(ShaderSource.Load("screen.vs"), ShaderSource.Load("radial_blur_pass0.fs"));
        blurFactor = RL.GetShaderLocation(pass0, "_BlurFactor");
        blurCenter = RL.GetShaderLocation(pass0, "_BlurCenter");
    }

    /// <summary>Whether the component's material asks for this effect; anything else leaves the image unchanged.</summary>
    public static bool Applies(RadialBlur blur) => blur.Material?.Shader == RadialBlur.ShaderName;

    /// <summary>One frame's blur: the down-sampled size, strength, centre (from the top left) and how much of it shows.</summary>
    public readonly record struct Settings(int Width, int Height, float Factor, Vector2 Centre, float Lerp)
    {
        public static Settings Of(RadialBlur blur, int width, int height)
        {
            var (w, h) = blur.DownSampledSize(width, height);
            return new Settings(w, h, blur.BlurFactor, blur.BlurCenter, blur.LerpFactor);
        }
    }

    /// <summary>Blurs the window's current image in place; call after the 3D pass, before the UI.</summary>
    public void Apply(in Settings blur, int width, int height)
    {
        Blur(width, height, (blur.Width, blur.Height), blur.Factor, blur.Centre);
        byte alpha = (byte)Math.Clamp(MathF.Round(blur.Lerp * 255f), 0f, 255f);
        blurred.DrawTo(width, height, new Raylib_cs.Color((byte)255, (byte)255, (byte)255, alpha));
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>
    /// Runs every pass except the last, which would change the window, so the images exist and the
    /// GL driver has built the blur's shader before the first boost; software GL would otherwise
    /// stall that frame for tens of milliseconds.
    /// </summary>
    public void Prepare(int width, int height)
    {
        Blur(width, height, RadialBlur.DownSampledSize(width, height, RadialBlur.DefaultDownSampleFactor), 0f, new Vector2(0.5f, 0.5f));
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>The window's image, down-sampled to <paramref name="size"/> and blurred into <see cref="blurred"/>.</summary>
    private void Blur(int width, int height, (int Width, int Height) size, float factor, Vector2 centreFromTop)
    {
        var (w, h) = size;
        // a half-size blit then a filtered shrink: each small pixel averages its area instead of picking one
        FramebufferCopy.FromWindow(width, height, half.Ensure(Math.Max(w, width / 2), Math.Max(h, height / 2)));
        small.Ensure(w, h);
        blurred.Ensure(w, h);

        RL.BeginTextureMode(small.Texture);
        half.DrawTo(w, h);
        RL.EndTextureMode();

        // texture coordinates run bottom-up while the centre is given from the top
        var center = new Vector2(centreFromTop.X, 1f - centreFromTop.Y);
        RL.BeginTextureMode(blurred.Texture);
        RL.BeginShaderMode(pass0);
        RL.SetShaderValue(pass0, blurFactor, factor, ShaderUniformDataType.Float);
        RL.SetShaderValue(pass0, blurCenter, center, ShaderUniformDataType.Vec2);
        small.DrawTo(w, h);
        RL.EndShaderMode();
        RL.EndTextureMode();
    }

    public void Dispose()
    {
        RL.UnloadShader(pass0);
        half.Dispose();
        small.Dispose();
        blurred.Dispose();
    }
}
