using System.Numerics;
using Raylib_cs;
using NitroDrift.Engine.Raylib.Rendering;
using RL = Raylib_cs.Raylib;

namespace NitroDrift.Engine.Raylib.PostEffects;

/// <summary>Smooths the edges of the 3D image in place: copy the window, draw it back through the FXAA shader. Runs before the UI, which stays crisp.</summary>
public sealed class FxaaEffect : IDisposable
{
    private readonly Shader shader;
    private readonly int texelLocation;
    private readonly ScreenTarget copy = new();

    public FxaaEffect()
    {
        shader = RL.LoadShaderFromMemory(ShaderSource.Load("screen.vs"), ShaderSource.Load("fxaa.fs"));
        texelLocation = RL.GetShaderLocation(shader, "texel");
    }

    public void Apply(int width, int height)
    {
        var target = copy.Ensure(width, height);
        RL.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        FramebufferCopy.FromWindow(width, height, target);
        RL.BeginShaderMode(shader);
        RL.SetShaderValue(shader, texelLocation, new Vector2(1f / width, 1f / height), ShaderUniformDataType.Vec2);
        copy.DrawTo(width, height);
        RL.EndShaderMode();
        Rlgl.DrawRenderBatchActive();
    }

    public void Dispose()
    {
        RL.UnloadShader(shader);
        copy.Dispose();
    }
}
