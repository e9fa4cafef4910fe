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

    private readonly RedrawRegion region = new();
    private bool tracked;

    /// <summary>The part of the picture the last <see cref="Prepare"/> found changed since the picture held by
    /// <see cref="DrawPrepared"/> (in the picture's GL pixels); null when the whole picture has to be drawn.</summary>
    public PixelRect? Region { get; private set; }

    private Camera? preparedCamera;
    private Frustum preparedFrustum;
    private Vector3 preparedEye, preparedTowardsLight, preparedLightColor;
    private Vector2 preparedFog;
    private float preparedAspect;
    private Matrix4x4 preparedView;

    /// <summary>
    /// A digest of everything the last <see cref="Prepare"/> would draw: camera, light, fog, sky and
    /// every live renderer's mesh, material and place. Equal digests mean an unchanged picture.
    /// </summary>
    public long Signature { get; private set; }
    private long unsignedFrames;

    /// <summary>Culls and sorts what <paramref name="camera"/> sees; <see cref="DrawPrepared"/> draws it.
    /// <paramref name="farDetail"/> scales the distances of far meshes and draw distances (1 = as set).
    /// Without <paramref name="withSignature"/> the digest is skipped and <see cref="Signature"/> differs from every earlier one.</summary>
    public void Prepare(Camera camera, int width, int height, float farDetail = 1f, bool withSignature = true)
    {
        float aspect = width / (float)Math.Max(1, height);
        var view = camera.ViewMatrix;
        var viewProjection = view * camera.ProjectionMatrix(aspect);
        var frustum = Frustum.FromViewProjection(viewProjection);
        var eye = camera.Transform.Position;

        var light = DirectionalLight.Main;
        var towardsLight = light != null ? -light.Transform.Forward : Vector3.Normalize(new Vector3(0.3f, 1f, 0.2f));
        var lightColor = light != null ? ColorConvert.ToVector3(light.Color) * light.Intensity : Vector3.Zero;
        var fog = FogRange();
        var digest = new HashCode();
        digest.Add(view);
        digest.Add(aspect);
        digest.Add(camera.FieldOfView);
        digest.Add(camera.NearClip);
        digest.Add(camera.FarClip);
        digest.Add(camera.ClearColor);
        digest.Add(towardsLight);
        digest.Add(lightColor);
        digest.Add(fog);
        digest.Add(RenderSettings.AmbientColor);
        digest.Add(RenderSettings.FogColor);
        digest.Add(RenderSettings.SkyTopColor);
        digest.Add(RenderSettings.SkyHorizonColor);
        digest.Add(farDetail);
        digest.Add(width);
        digest.Add(height);
        long viewDigest = digest.ToHashCode();
        tracked = withSignature;
        if (withSignature) region.Begin(viewDigest, viewProjection, width, height); else region.Forget();

        // far levels take over sooner and small things stop sooner at lower detail
        float distanceScale = 1f / Math.Max(0.05f, farDetail);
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
            int look = 0;
            if (withSignature)
            {
                look = HashCode.Combine(world, r.Mesh, r.Mesh.Version, r.Material is { } m ? HashCode.Combine(m, m.Version) : 0);
                digest.Add(look);
            }
            var (center, extents) = Frustum.WorldBounds(r.Mesh.BoundsMin, r.Mesh.BoundsMax, world);
            float distance = Frustum.DistanceToBox(eye, center, extents) * distanceScale;
            if (!frustum.Intersects(center, extents) || distance > r.DrawDistance) { Culled(r, look, world); continue; }
            var far = r.MeshAt(distance)!;
            if (far != r.Mesh)
            {
                // a far level can shrink a small thing to nothing
                if (far.TriangleCount == 0) { Culled(r, look, world); continue; }
                if (MeshUploader.Get(far) is GpuMesh farGpu) gpu = farGpu;
            }
            if (withSignature)
                region.Add(r, look, far, world, r.ShadowBlob);
            drawn++;
            triangles += gpu.Mesh.TriangleCount;
            var item = new DrawItem { Renderer = r, Mesh = gpu, World = world, Distance = Vector3.DistanceSquared(eye, center) };
            if ((r.Material ?? DefaultMaterial).Transparent) transparent.Add(item); else opaque.Add(item);
        }

        // near to far lets the depth test skip hidden pixels; opaque pixels need no blending
        opaque.Sort(NearestFirst);
        transparent.Sort(FarthestFirst);
        preparedCamera = camera;
        preparedFrustum = frustum;
        preparedEye = eye;
        preparedTowardsLight = towardsLight;
        preparedLightColor = lightColor;
        preparedFog = fog;
        preparedAspect = aspect;
        preparedView = view;
        // a picture that is not compared gets a signature no earlier one has (the top bit marks them)
        Signature = withSignature ? digest.ToHashCode() | ((long)renderers.Count << 32) : long.MinValue | ++unsignedFrames;
        Region = withSignature ? region.Finish() : null;
        DrawnLastFrame = drawn;
        CulledLastFrame = culled;
        TrianglesLastFrame = triangles;

        void Culled(MeshRenderer r, int look, in Matrix4x4 world)
        {
            culled++;
            // its ground shadow may still show
            if (withSignature) region.Add(r, look, null, world, r.ShadowBlob);
        }
    }

    /// <summary>Culls, sorts and draws in one go (pictures and benchmarks that draw every frame).</summary>
    public void Draw(Camera camera, int width, int height)
    {
        Prepare(camera, width, height);
        DrawPrepared(width, height);
    }

    /// <summary>Draws what the last <see cref="Prepare"/> found, into the current target of this size. With
    /// <paramref name="kept"/> the target keeps the picture, and the next <see cref="Region"/> is worked out against it.</summary>
    public void DrawPrepared(int width, int height, bool kept = false)
    {
        var camera = preparedCamera ?? throw new InvalidOperationException("prepare the frame before drawing it");
        // until this drawing is done, the target holds no picture to draw over
        bool track = tracked;
        region.Forget();
        Begin3D(camera.FieldOfView, camera.NearClip, camera.FarClip, preparedAspect, preparedView);
        var ambient = ColorConvert.ToVector3(RenderSettings.AmbientColor);
        var fogColor = ColorConvert.ToVector3(RenderSettings.FogColor);
        shaders.SetFrame(preparedTowardsLight, preparedLightColor, ambient, preparedEye, camera.Transform.Forward, fogColor, preparedFog);
        if (Recording != null) Record(camera, preparedTowardsLight, preparedLightColor);
        Rlgl.DisableColorBlend();
        foreach (var item in opaque) shaders.Draw(item.Mesh, item.Renderer.Material ?? DefaultMaterial, item.World);
        Rlgl.EnableColorBlend();

        if (camera.ClearColor == null) sky.Draw(SkyDrawer.ViewOf(camera), width, height, preparedTowardsLight, preparedLightColor);
        blobs.Draw(MeshRenderer.Active, preparedFrustum, preparedEye, preparedFog.X, preparedFog.Y);

        if (transparent.Count > 0)
        {
            Rlgl.DisableDepthMask();
            foreach (var item in transparent) shaders.Draw(item.Mesh, item.Renderer.Material ?? DefaultMaterial, item.World);
            Rlgl.EnableDepthMask();
        }
        shaders.EndDraws();
        RL.EndMode3D();
        if (kept && track) region.Drawn();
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
