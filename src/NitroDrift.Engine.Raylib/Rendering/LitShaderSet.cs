using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RlMaterial = Raylib_cs.Material;

namespace NitroDrift.Engine.Raylib.Rendering;

/// <summary>
/// The mesh shaders and the rule that picks one for a material, with the face culling it asks for.
/// The scene and the race benchmark's bare replay both draw through it, so both shade a mesh alike.
/// </summary>
public sealed class LitShaderSet : IDisposable
{
    /// <summary>From this glossiness on the highlight is drawn per pixel.</summary>
    public const float GlossyFrom = 0.3f;

    private readonly LitShader matte = new("lit.fs");
    private readonly LitShader glossy = new("lit_gloss.fs");
    // untextured matte meshes are nearly everything in a race; they get the shader with the fewest varyings
    private readonly LitShader lean = new("lit_lean.fs", "lit_lean.vs");
    private RlMaterial material;
    private readonly Raylib_cs.Texture2D white;
    private bool cullingOff;

    public LitShaderSet()
    {
        material = RL.LoadMaterialDefault();
        material.Shader = matte.Shader;
        white = new Raylib_cs.Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    /// <summary>The sun, ambient, fog and eye of this frame, for every shader of the set.</summary>
    public void SetFrame(Vector3 towardsLight, Vector3 light, Vector3 ambient, Vector3 eye, Vector3 forward, Vector3 fog, Vector2 fogStartEnd)
    {
        matte.SetFrame(towardsLight, light, ambient, eye, forward, fog, fogStartEnd);
        glossy.SetFrame(towardsLight, light, ambient, eye, forward, fog, fogStartEnd);
        lean.SetFrame(towardsLight, light, ambient, eye, forward, fog, fogStartEnd);
    }

    /// <summary>Draws one mesh with its material inside the 3D pass.</summary>
    public unsafe void Draw(GpuMesh gpu, Material m, in Matrix4x4 world)
    {
        SetCulling(!m.DoubleSided);
        material.Maps[(int)MaterialMapIndex.Albedo].Color = ColorConvert.ToRaylib(m.Color);
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = m.MainTexture != null ? SpriteTextures.Get(m.MainTexture, m.MainTexture.Repeat) : white;
        var lit = !m.Unlit && m.Glossiness >= GlossyFrom ? glossy : m.MainTexture == null ? lean : matte;
        material.Shader = lit.Shader;
        lit.SetSurface(m.Unlit, m.Glossiness, m.DoubleSided, ColorConvert.ToVector3(m.Emission), m.Clearcoat);
        RL.DrawMesh(gpu.Mesh, material, RaylibMatrix.FromEngine(world));
    }

    /// <summary>Back faces culled again, as the rest of the frame expects.</summary>
    public void EndDraws() => SetCulling(true);

    private void SetCulling(bool on)
    {
        if (on == !cullingOff) return;
        if (on) Rlgl.EnableBackfaceCulling(); else Rlgl.DisableBackfaceCulling();
        cullingOff = !on;
    }

    public unsafe void Dispose()
    {
        matte.Dispose();
        glossy.Dispose();
        lean.Dispose();
        material.Shader = default;
        RL.MemFree(material.Maps);
    }
}
