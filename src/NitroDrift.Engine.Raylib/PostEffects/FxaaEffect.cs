using System.Numerics;
using Raylib_cs;
using NitroDrift.Engine.Raylib.Rendering;
using RL = Raylib_cs.Raylib;

namespace NitroDrift.Engine.Raylib.PostEffects;

/// <summary>
/// Smooths the edges of the 3D image: the scene is drawn into a texture of the window's size, which
/// is then drawn onto the window through the FXAA shader. Runs before the UI, which stays crisp.
/// Drawing into the texture directly saves copying the finished window image every frame.
/// </summary>
public sealed class FxaaEffect : IDisposable
{
    private readonly Shader shader;
    private readonly int texelLocation;
    private readonly ScreenTarget scene = new();
    private bool drawing;

    public FxaaEffect()
    {
        shader = RL.LoadShaderFromMemory(ShaderSource.Load("screen.vs"), ShaderSource.Load("fxaa.fs"));
        texelLocation = RL.GetShaderLocation(shader, "texel");
    }

    /// <summary>Sends what is drawn next (the 3D pass) into the texture, until <see cref="Resolve"/>.</summary>
    public void BeginScene(int width, int height)
    {
        RL.BeginTextureMode(scene.Ensure(width, height));
        drawing = true;
    }

    /// <summary>Draws the smoothed scene onto the window; a no-op without <see cref="BeginScene"/>.</summary>
    public void Resolve(int width, int height)
    {
        if (!drawing) return;
        drawing = false;
        RL.EndTextureMode();
        RL.BeginShaderMode(shader);
        RL.SetShaderValue(shader, texelLocation, new Vector2(1f / scene.Width, 1f / scene.Height), ShaderUniformDataType.Vec2);
        scene.DrawTo(width, height);
        RL.EndShaderMode();
        Rlgl.DrawRenderBatchActive();
    }

    public void Dispose()
    {
        RL.UnloadShader(shader);
        scene.Dispose();
    }
}
