using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace NitroDrift.Engine.Raylib.Rendering;

/// <summary>
/// Soft dark ellipses on the ground under renderers flagged <see cref="MeshRenderer.ShadowBlob"/>,
/// so cars visibly sit on the road. The ground is found by a ray down through the physics world
/// (ignoring the car's own body), else the bottom of the renderer's bounds is used.
/// </summary>
public sealed class BlobShadowDrawer : IDisposable
{
    public const float Darkness = 0.6f;
    private const float Lift = 0.04f;          // above the ground, against depth fighting
    private const float FadeHeight = 4f;       // metres above the ground where the blob is gone
    private const float Spread = 1.2f;         // blob a little wider than the footprint

    private readonly Raylib_cs.Texture2D blob;

    public BlobShadowDrawer()
    {
        var texture = BlobTexture(64);
        unsafe
        {
            fixed (byte* p = texture.Pixels)
            {
                var image = new Raylib_cs.Image { Data = p, Width = 64, Height = 64, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                blob = RL.LoadTextureFromImage(image);
            }
        }
        RL.SetTextureFilter(blob, TextureFilter.Bilinear);
        RL.SetTextureWrap(blob, TextureWrap.Clamp);
    }

    /// <summary>A white disc whose alpha falls off smoothly to nothing at the rim.</summary>
    public static Texture2D BlobTexture(int size)
    {
        var t = new Texture2D(size, size) { Name = "ShadowBlob" };
        float r = size * 0.5f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f - r) / r, dy = (y + 0.5f - r) / r;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                float a = d >= 1f ? 0f : 1f - SmoothStep(0.35f, 1f, d);
                t.SetPixel(x, y, new Color(1, 1, 1, a));
            }
        return t;
    }

    private static float SmoothStep(float a, float b, float x)
    {
        float t = Math.Clamp((x - a) / (b - a), 0f, 1f);
        return t * t * (3 - 2 * t);
    }

    /// <summary>Ground point and normal under a renderer and how strong its blob is (0 = none).</summary>
    public static (Vector3 Point, Vector3 Normal, float Strength) FindGround(Vector3 boundsCenter, Vector3 boundsExtents, Rigidbody? ownBody)
    {
        var origin = boundsCenter;
        float bottom = boundsCenter.Y - boundsExtents.Y;
        Vector3 point = new(boundsCenter.X, bottom, boundsCenter.Z), normal = Vector3.UnitY;
        bool hit = ownBody != null
            ? Physics.Raycast(origin, -Vector3.UnitY, 50f, out var h, ownBody)
            : Physics.Raycast(origin, -Vector3.UnitY, 50f, out h);
        if (hit && h.Normal.Y > 0.3f)
        {
            point = h.Point;
            normal = Vector3.Normalize(h.Normal);
        }
        float height = MathF.Max(0f, bottom - point.Y);
        return (point, normal, Math.Clamp(1f - height / FadeHeight, 0f, 1f));
    }

    /// <summary>Draws every blob; call inside the 3D pass after the opaque meshes.</summary>
    public void Draw(IReadOnlyList<MeshRenderer> renderers, in Frustum frustum, Vector3 eye, float fogStart, float fogEnd)
    {
        bool any = false;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.ShadowBlob || r.Mesh == null) continue;
            var world = r.Transform.WorldMatrix;
            var (center, extents) = Frustum.WorldBounds(r.Mesh.BoundsMin, r.Mesh.BoundsMax, world);
            var ground = FindGround(center, extents, r.GetComponentInParent<Rigidbody>());
            if (ground.Strength <= 0f) continue;
            var halfSize = (r.Mesh.BoundsMax - r.Mesh.BoundsMin) * 0.5f * r.Transform.LossyScale * Spread;
            if (!frustum.Intersects(ground.Point, new Vector3(MathF.Max(halfSize.X, halfSize.Z)))) continue;
            float fog = fogStart < fogEnd ? Math.Clamp((Vector3.Distance(eye, ground.Point) - fogStart) / (fogEnd - fogStart), 0f, 1f) : 0f;
            byte alpha = (byte)(255 * Darkness * ground.Strength * (1f - fog));
            if (alpha == 0) continue;
            if (!any) Begin();
            any = true;
            Quad(ground.Point + ground.Normal * Lift, ground.Normal, r.Transform.Right, halfSize.X, halfSize.Z, alpha);
        }
        if (any) End();
    }

    private void Begin()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(blob.Id);
        Rlgl.Begin(DrawMode.Quads);
    }

    private static void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private static void Quad(Vector3 center, Vector3 normal, Vector3 right, float halfWidth, float halfLength, byte alpha)
    {
        // the car's right axis laid flat on the ground, and the ground's forward across it
        var side = right - normal * Vector3.Dot(right, normal);
        side = side.LengthSquared() > 1e-6f ? Vector3.Normalize(side) : Vector3.UnitX;
        var along = Vector3.Cross(side, normal);
        var a = side * halfWidth;
        var b = along * halfLength;
        Rlgl.Color4ub(0, 0, 0, alpha);
        Vertex(center - a - b, 0, 0);
        Vertex(center - a + b, 0, 1);
        Vertex(center + a + b, 1, 1);
        Vertex(center + a - b, 1, 0);
    }

    private static void Vertex(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    public void Dispose() => RL.UnloadTexture(blob);
}
