/*
 * Compiles a vertex and fragment shader pair, looks up its uniform locations once, and sends
 * values to them at two rates. SetFrame comes first in a frame and resets the remembered material
 * values; SetSurface then runs before each mesh draw and skips uniforms that already hold the
 * wanted value. That memory belongs to the instance, so material uniforms must change only through
 * SetSurface.
 */
using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace NitroDrift.Engine.Raylib.Rendering;

/// <summary>A mesh shader: one sun, ambient, fog, gloss and emission (matte and glossy variants share the uniforms).</summary>
public sealed class LitShader : IDisposable
{
    public Shader Shader { get; }
    private readonly int lightDirection, lightColor, ambientColor, viewPosition, viewForward, fogColor, fogRange, surface, emission;
    /// <summary>
    /// Clamped components lie in 0..1, so -1 matches no real surface and forces the first upload.
    /// </summary>
    private Vector4 lastSurface = new(-1);
    private Vector3 lastEmission = new(-1);

    public LitShader(string fragmentFile, string vertexFile = "lit.vs")
    {
        Shader = RL.LoadShaderFromMemory(ShaderSource.Load(vertexFile), ShaderSource.Load(fragmentFile));
        lightDirection = Location("lightDirection");
        lightColor = Location("lightColor");
        ambientColor = Location("ambientColor");
        viewPosition = Location("viewPosition");
        viewForward = Location("viewForward");
        fogColor = Location("fogColor");
        fogRange = Location("fogRange");
        surface = Location("surface");
        emission = Location("emission");
    }

    /// <summary>
    /// A uniform the linked shader lacks gives -1, and GL ignores writes to that location, so
    /// variants may leave some out.
    /// </summary>
    private int Location(string name) => RL.GetShaderLocation(Shader, name);

    /// <summary>Per-frame values: the sun, ambient, fog and the eye.</summary>
    public void SetFrame(Vector3 towardsLight, Vector3 light, Vector3 ambient, Vector3 eye, Vector3 forward, Vector3 fog, Vector2 fogStartEnd)
    {
        Set(viewForward, forward);
        // Negated: the shader receives the direction the light travels, not the one towards the
        // sun.
        Set(lightDirection, -towardsLight);
        Set(lightColor, light);
        Set(ambientColor, ambient);
        Set(viewPosition, eye);
        Set(fogColor, fog);
        RL.SetShaderValue(Shader, fogRange, fogStartEnd, ShaderUniformDataType.Vec2);
        lastSurface = new Vector4(-1);
        lastEmission = new Vector3(-1);
    }

    /// <summary>Per-material values, sent only when they differ from the previous draw.</summary>
    public void SetSurface(bool unlit, float glossiness, bool doubleSided, Vector3 emissive, float clearcoat = 0f)
    {
        // Packed to compare and send as one: lit, glossiness 1.4, double-sided, no clearcoat gives
        // (0, 1, 1, 0).
        var s = new Vector4(unlit ? 1 : 0, Math.Clamp(glossiness, 0f, 1f), doubleSided ? 1 : 0, Math.Clamp(clearcoat, 0f, 1f));
        if (s != lastSurface)
        {
            RL.SetShaderValue(Shader, surface, s, ShaderUniformDataType.Vec4);
            lastSurface = s;
        }
        if (emissive != lastEmission)
        {
            Set(emission, emissive);
            lastEmission = emissive;
        }
    }

    private void Set(int location, Vector3 v) => RL.SetShaderValue(Shader, location, v, ShaderUniformDataType.Vec3);

    public void Dispose() => RL.UnloadShader(Shader);
}
