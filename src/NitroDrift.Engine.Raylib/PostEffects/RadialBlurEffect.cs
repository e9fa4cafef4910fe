using System.Numerics;
using Raylib_cs;
using NitroDrift.Engine.Raylib.Rendering;
using RL = Raylib_cs.Raylib;

namespace NitroDrift.Engine.Raylib.PostEffects;

/// <summary>
/// The backend side of <see cref="RadialBlur"/>: copy the source into a down-sampled image,
/// blur that around the centre (pass 0), then blend source and blurred copy to the output (pass 1).
/// </summary>
public sealed class RadialBlurEffect : IDisposable
{
    private readonly Shader pass0, pass1;
    private readonly int blurFactor, blurCenter, blurTex, lerpFactor;
    private readonly ScreenTarget small = new(), blurred = new();

    public RadialBlurEffect()
    {
        var vs = ShaderSource.Load("screen.vs");
        pass0 = RL.LoadShaderFromMemory(vs, ShaderSource.Load("radial_blur_pass0.fs"));
        pass1 = RL.LoadShaderFromMemory(vs, ShaderSource.Load("radial_blur_pass1.fs"));
        blurFactor = RL.GetShaderLocation(pass0, "_BlurFactor");
        blurCenter = RL.GetShaderLocation(pass0, "_BlurCenter");
        blurTex = RL.GetShaderLocation(pass1, "_BlurTex");
        lerpFactor = RL.GetShaderLocation(pass1, "_LerpFactor");
    }

    /// <summary>Whether the component's material asks for this effect; anything else passes the image through.</summary>
    public static bool Applies(RadialBlur blur) => blur.Material?.Shader == RadialBlur.ShaderName;

    /// <summary>Draws <paramref name="source"/> blurred into the current target at the given size.</summary>
    public void Apply(RadialBlur blur, ScreenTarget source, int outWidth, int outHeight)
    {
        var (w, h) = blur.DownSampledSize(source.Width, source.Height);
        small.Ensure(w, h);
        blurred.Ensure(w, h);

        RL.BeginTextureMode(small.Texture);
        source.DrawTo(w, h);
        RL.EndTextureMode();

        // texture coordinates run bottom-up while the centre is given from the top
        var center = new Vector2(blur.BlurCenter.X, 1f - blur.BlurCenter.Y);
        RL.BeginTextureMode(blurred.Texture);
        RL.BeginShaderMode(pass0);
        RL.SetShaderValue(pass0, blurFactor, blur.BlurFactor, ShaderUniformDataType.Float);
        RL.SetShaderValue(pass0, blurCenter, center, ShaderUniformDataType.Vec2);
        small.DrawTo(w, h);
        RL.EndShaderMode();
        RL.EndTextureMode();

        RL.BeginShaderMode(pass1);
        RL.SetShaderValueTexture(pass1, blurTex, blurred.Texture.Texture);
        RL.SetShaderValue(pass1, lerpFactor, Math.Clamp(blur.LerpFactor, 0f, 1f), ShaderUniformDataType.Float);
        source.DrawTo(outWidth, outHeight);
        RL.EndShaderMode();
    }

    public void Dispose()
    {
        RL.UnloadShader(pass0);
        RL.UnloadShader(pass1);
        small.Dispose();
        blurred.Dispose();
    }
}
