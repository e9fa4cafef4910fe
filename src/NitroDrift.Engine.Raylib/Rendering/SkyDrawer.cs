using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace NitroDrift.Engine.Raylib.Rendering;

/// <summary>
/// A gradient from the horizon colour up to the sky colour, with a soft sun. It is a quad at the far
/// plane drawn after the opaque meshes, so the depth test skips every pixel they already cover.
/// </summary>
public sealed class SkyDrawer : IDisposable
{
    private readonly Shader shader;
    private readonly int resolution, viewRight, viewUp, viewForward, topColor, horizonColor, sunDirection, sunColor;

    public SkyDrawer()
    {
        shader = RL.LoadShaderFromMemory(ShaderSource.Load("screen.vs"), ShaderSource.Load("sky.fs"));
        resolution = RL.GetShaderLocation(shader, "resolution");
        viewRight = RL.GetShaderLocation(shader, "viewRight");
        viewUp = RL.GetShaderLocation(shader, "viewUp");
        viewForward = RL.GetShaderLocation(shader, "viewForward");
        topColor = RL.GetShaderLocation(shader, "topColor");
        horizonColor = RL.GetShaderLocation(shader, "horizonColor");
        sunDirection = RL.GetShaderLocation(shader, "sunDirection");
        sunColor = RL.GetShaderLocation(shader, "sunColor");
    }

    /// <summary>With fog on, the horizon is the fog colour so distant geometry melts into the sky.</summary>
    public static Color HorizonColor() => RenderSettings.FogEnabled ? RenderSettings.FogColor : RenderSettings.SkyHorizonColor;

    /// <summary>The camera as the sky needs it (the race benchmark replays it without the camera).</summary>
    public readonly record struct SkyView(Vector3 Position, Vector3 Right, Vector3 Up, Vector3 Forward, float FieldOfView, float FarClip);

    public static SkyView ViewOf(Camera camera)
    {
        var t = camera.Transform;
        return new SkyView(t.Position, t.Right, t.Up, t.Forward, camera.FieldOfView, camera.FarClip);
    }

    /// <summary>Inside the 3D pass, after the opaque meshes.</summary>
    public void Draw(in SkyView t, int width, int height, Vector3 towardsSun, Vector3 sun)
    {
        float tanHalf = MathF.Tan(t.FieldOfView * EulerMath.Deg2Rad * 0.5f);
        float aspect = width / (float)Math.Max(1, height);
        RL.SetShaderValue(shader, resolution, new Vector2(width, height), ShaderUniformDataType.Vec2);
        Set(viewRight, t.Right * tanHalf * aspect);
        Set(viewUp, t.Up * tanHalf);
        Set(viewForward, t.Forward);
        Set(topColor, ColorConvert.ToVector3(RenderSettings.SkyTopColor));
        Set(horizonColor, ColorConvert.ToVector3(HorizonColor()));
        Set(sunDirection, towardsSun);
        Set(sunColor, sun);
        float d = t.FarClip * 0.995f;
        var center = t.Position + t.Forward * d;
        var right = t.Right * (d * tanHalf * aspect * 1.05f);
        var up = t.Up * (d * tanHalf * 1.05f);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        RL.BeginShaderMode(shader);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Vertex(center - right + up);
        Vertex(center - right - up);
        Vertex(center + right - up);
        Vertex(center + right + up);
        Rlgl.End();
        RL.EndShaderMode();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private static void Vertex(Vector3 p) => Rlgl.Vertex3f(p.X, p.Y, p.Z);

    private void Set(int location, Vector3 v) => RL.SetShaderValue(shader, location, v, ShaderUniformDataType.Vec3);

    public void Dispose() => RL.UnloadShader(shader);
}
