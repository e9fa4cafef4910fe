using System.Diagnostics;
using NitroDrift.Engine.Raylib.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RlMaterial = Raylib_cs.Material;

namespace NitroDrift.Engine.Raylib.Benchmark;

/// <summary>
/// The yardstick of the race benchmark: the frames the game drew, replayed with plain raylib calls
/// (the same meshes, matrices, camera and lit shader; no culling, sorting, sky, shadows, UI or
/// engine around it), so the ratio of the two is the game's own overhead.
/// </summary>
public sealed class BareReplay : IDisposable
{
    private readonly LitShader shader = new("lit.fs");
    private RlMaterial material;

    public BareReplay()
    {
        material = RL.LoadMaterialDefault();
        material.Shader = shader.Shader;
    }

    /// <summary>Draws every frame once and returns each one's time in milliseconds.</summary>
    public unsafe List<double> Replay(IReadOnlyList<RecordedFrame> frames)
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
            RL.ClearBackground(clear);
            SceneDrawer.Begin3D(f.FieldOfView, f.NearClip, f.FarClip, width / (float)Math.Max(1, height), f.View);
            shader.SetFrame(f.TowardsLight, f.LightColor, ambient, f.Eye, f.Forward, fogColor, SceneDrawer.FogRange());
            shader.SetSurface(false, 0f, false, System.Numerics.Vector3.Zero);
            foreach (var (mesh, world, color) in f.Draws)
            {
                material.Maps[(int)MaterialMapIndex.Albedo].Color = ColorConvert.ToRaylib(color);
                RL.DrawMesh(mesh.Mesh, material, RaylibMatrix.FromEngine(world));
            }
            RL.EndMode3D();
            RL.EndDrawing();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return times;
    }

    public unsafe void Dispose()
    {
        shader.Dispose();
        material.Shader = default;
        RL.MemFree(material.Maps);
    }
}
