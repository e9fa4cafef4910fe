/*
 * Draws a fixed set of meshes and labels straight through raylib, as a baseline for render
 * timings. The constructor resolves GPU meshes, fonts and text positions once, so later label
 * changes do not show. DrawFrame reads the camera, mesh transforms and colours afresh each time.
 * Dispose frees the loaded fonts and the material's maps, but not the meshes, which come from
 * MeshUploader.
 */
using System.Numerics;
using NitroDrift.Engine.Raylib.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RlMaterial = Raylib_cs.Material;

namespace NitroDrift.Engine.Raylib.Benchmark;

/// <summary>
/// The yardstick of the render benchmark: the same meshes and texts drawn with plain raylib calls
/// (default shader, no lighting, sky, fog, shadows, culling or UI model).
/// </summary>
public sealed class BareRaylibLoop : IDisposable
{
    private readonly (GpuMesh Mesh, MeshRenderer Renderer)[] meshes;
    private readonly (string Value, Vector2 At, Font Font, float Size)[] texts;
    /// <summary>
    /// Holds only fonts loaded from a file; raylib owns its default font, so that one must not be
    /// unloaded here.
    /// </summary>
    private readonly List<Font> fonts = new();
    private RlMaterial material;

    public BareRaylibLoop(IEnumerable<MeshRenderer> renderers, IEnumerable<Text> labels)
    {
        // Renderers without a mesh, or whose mesh gives no GPU copy, are dropped here, so
        // DrawFrame needs no null check.
        meshes = renderers.Where(r => r.Mesh != null)
            .Select(r => (MeshUploader.Get(r.Mesh!)!, r)).Where(m => m.Item1 != null).ToArray();
        material = RL.LoadMaterialDefault();
        // Labels with the same weight and size share one font instead of loading it again.
        var fontFiles = new Dictionary<(bool, int), Font>();
        texts = labels.Select(t =>
        {
            var key = (t.Bold, t.FontSize);
            if (!fontFiles.TryGetValue(key, out var font))
            {
                var file = FontLocator.Latin(t.Bold);
                font = file != null ? RL.LoadFontEx(file, t.FontSize, null, 0) : RL.GetFontDefault();
                if (file != null) fonts.Add(font);
                fontFiles[key] = font;
            }
            // With a canvas 720 high, a label whose top edge is at 700 starts 20 below the
            // window's top.
            var bounds = Rect.Bounds(RectTransform.Of(t.SceneObject).CanvasQuad);
            // canvas units grow upwards from the bottom; the window's from the top
            var at = new Vector2(bounds.X, UiSpace.CanvasSize.Y - bounds.Max.Y);
            return (t.Value, at, font, (float)t.FontSize);
        }).ToArray();
    }

    public unsafe void DrawFrame(Camera camera)
    {
        var t = camera.Transform;
        var view = new Camera3D(t.Position, t.Position + t.Forward, t.Up, camera.FieldOfView, CameraProjection.Perspective);
        RL.BeginDrawing();
        RL.ClearBackground(ColorConvert.ToRaylib(RenderSettings.FogColor));
        RL.BeginMode3D(view);
        foreach (var (mesh, renderer) in meshes)
        {
            // The one material is shared, so its colour is set again before each draw; a renderer
            // without a material is drawn white.
            material.Maps[(int)MaterialMapIndex.Albedo].Color = ColorConvert.ToRaylib(renderer.Material?.Color ?? Color.White);
            RL.DrawMesh(mesh.Mesh, material, RaylibMatrix.FromEngine(renderer.Transform.WorldMatrix));
        }
        RL.EndMode3D();
        foreach (var (value, at, font, size) in texts) RL.DrawTextEx(font, value, at, size, 1f, Raylib_cs.Color.White);
        RL.EndDrawing();
    }

    public unsafe void Dispose()
    {
        foreach (var f in fonts) RL.UnloadFont(f);
        // Frees just the maps array that LoadMaterialDefault allocated; the default shader and
        // texture belong to raylib.
        RL.MemFree(material.Maps);
    }
}
