using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RlMaterial = Raylib_cs.Material;

namespace NitroDrift.Engine.Raylib.Rendering;

/// <summary>
/// The 3D pass: opaque meshes near to far, the sky behind them, shadow blobs, then transparent
/// meshes far to near, all from one camera and culled by their bounds. Needs an open window.
/// </summary>
public sealed class SceneDrawer : IDisposable
{
    private struct DrawItem
    {
        public MeshRenderer Renderer;
        public GpuMesh Mesh;
        public Matrix4x4 World;
        public float Distance;
    }

    private static readonly Material DefaultMaterial = new("Default");
    private static readonly Comparison<DrawItem> FarthestFirst = (a, b) => b.Distance.CompareTo(a.Distance);
    private static readonly Comparison<DrawItem> NearestFirst = (a, b) => a.Distance.CompareTo(b.Distance);

    private readonly LitShaderSet shaders = new();
    private readonly List<DrawItem> opaque = new();
    private readonly SkyDrawer sky = new();
    private readonly BlobShadowDrawer blobs = new();
    private readonly List<DrawItem> transparent = new();

    /// <summary>Meshes drawn and skipped by culling in the last frame (the benchmark prints them).</summary>
    public int DrawnLastFrame { get; private set; }
    public int CulledLastFrame { get; private set; }
    /// <summary>Triangles sent to the GPU in the last frame's 3D pass.</summary>
    public int TrianglesLastFrame { get; private set; }
    /// <summary>When set, each frame's view and meshes are added to it (the race benchmark replays them).</summary>
    public List<RecordedFrame>? Recording { get; set; }

    public void Draw(Camera camera, int width, int height)
    {
        float aspect = width / (float)Math.Max(1, height);
        var view = camera.ViewMatrix;
        var frustum = Frustum.FromViewProjection(view * camera.ProjectionMatrix(aspect));
        var eye = camera.Transform.Position;

        var light = DirectionalLight.Main;
        var towardsLight = light != null ? -light.Transform.Forward : Vector3.Normalize(new Vector3(0.3f, 1f, 0.2f));
        var lightColor = light != null ? ColorConvert.ToVector3(light.Color) * light.Intensity : Vector3.Zero;
        var fog = FogRange();

        Begin3D(camera, aspect, view);
        var ambient = ColorConvert.ToVector3(RenderSettings.AmbientColor);
        var fogColor = ColorConvert.ToVector3(RenderSettings.FogColor);
        var forward = camera.Transform.Forward;
        shaders.SetFrame(towardsLight, lightColor, ambient, eye, forward, fogColor, fog);

        int drawn = 0, culled = 0, triangles = 0;
        opaque.Clear();
        transparent.Clear();
        var renderers = MeshRenderer.Active;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.Mesh == null) continue;
            // the first upload also works out the bounds the culling needs
            var gpu = MeshUploader.Get(r.Mesh);
            if (gpu == null) continue;
            var world = r.Transform.WorldMatrix;
            var (center, extents) = Frustum.WorldBounds(r.Mesh.BoundsMin, r.Mesh.BoundsMax, world);
            float distance = Frustum.DistanceToBox(eye, center, extents);
            if (!frustum.Intersects(center, extents) || distance > r.DrawDistance) { culled++; continue; }
            var far = r.MeshAt(distance)!;
            if (far != r.Mesh)
            {
                // a far level can shrink a small thing to nothing
                if (far.TriangleCount == 0) { culled++; continue; }
                if (MeshUploader.Get(far) is GpuMesh farGpu) gpu = farGpu;
            }
            drawn++;
            triangles += gpu.Mesh.TriangleCount;
            var item = new DrawItem { Renderer = r, Mesh = gpu, World = world, Distance = Vector3.DistanceSquared(eye, center) };
            if ((r.Material ?? DefaultMaterial).Transparent) transparent.Add(item); else opaque.Add(item);
        }

        // near to far lets the depth test skip hidden pixels; opaque pixels need no blending
        opaque.Sort(NearestFirst);
        transparent.Sort(FarthestFirst);
        if (Recording != null) Record(camera, towardsLight, lightColor);
        Rlgl.DisableColorBlend();
        foreach (var item in opaque) shaders.Draw(item.Mesh, item.Renderer.Material ?? DefaultMaterial, item.World);
        Rlgl.EnableColorBlend();

        if (camera.ClearColor == null) sky.Draw(SkyDrawer.ViewOf(camera), width, height, towardsLight, lightColor);
        blobs.Draw(renderers, frustum, eye, fog.X, fog.Y);

        if (transparent.Count > 0)
        {
            Rlgl.DisableDepthMask();
            foreach (var item in transparent) shaders.Draw(item.Mesh, item.Renderer.Material ?? DefaultMaterial, item.World);
            Rlgl.EnableDepthMask();
        }
        shaders.EndDraws();
        RL.EndMode3D();
        DrawnLastFrame = drawn;
        CulledLastFrame = culled;
        TrianglesLastFrame = triangles;
    }

    private void Record(Camera camera, Vector3 towardsLight, Vector3 lightColor)
    {
        var frame = new RecordedFrame
        {
            View = camera.ViewMatrix, FieldOfView = camera.FieldOfView, NearClip = camera.NearClip, FarClip = camera.FarClip,
            Eye = camera.Transform.Position, Forward = camera.Transform.Forward, TowardsLight = towardsLight, LightColor = lightColor,
            Sky = camera.ClearColor == null ? SkyDrawer.ViewOf(camera) : null,
        };
        foreach (var item in opaque) frame.Draws.Add((item.Mesh, item.World, item.Renderer.Material ?? DefaultMaterial));
        frame.OpaqueCount = opaque.Count;
        foreach (var item in transparent) frame.Draws.Add((item.Mesh, item.World, item.Renderer.Material ?? DefaultMaterial));
        Recording!.Add(frame);
    }

    /// <summary>Fog start and end for the shader; start >= end means no fog.</summary>
    public static Vector2 FogRange() =>
        RenderSettings.FogEnabled && RenderSettings.FogEnd > RenderSettings.FogStart
            ? new Vector2(RenderSettings.FogStart, RenderSettings.FogEnd)
            : new Vector2(1, 0);

    private static void Begin3D(Camera camera, float aspect, in Matrix4x4 view) =>
        Begin3D(camera.FieldOfView, camera.NearClip, camera.FarClip, aspect, view);

    internal static void Begin3D(float fieldOfView, float nearClip, float farClip, float aspect, in Matrix4x4 view)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        // raylib's own projection: OpenGL depth range, same field of view and aspect as the engine's
        Rlgl.SetMatrixProjection(Raymath.MatrixPerspective(fieldOfView * EulerMath.Deg2Rad, aspect,
            Math.Max(0.01f, nearClip), Math.Max(nearClip + 0.01f, farClip)));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(RaylibMatrix.FromEngine(view));
        Rlgl.EnableDepthTest();
    }

    public void Dispose()
    {
        shaders.Dispose();
        sky.Dispose();
        blobs.Dispose();
    }
}
