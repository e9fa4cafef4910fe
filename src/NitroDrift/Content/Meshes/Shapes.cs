using System.Numerics;
using NitroDrift.Engine;

namespace NitroDrift.Content.Meshes;

/// <summary>Small solids built from <see cref="ProfileExtrusion"/> and friends. Positions are in the builder's frame.</summary>
public static class Shapes
{
    /// <summary>An axis-aligned box with every edge chamfered by <paramref name="bevel"/>.</summary>
    public static void Box(MeshBuilder builder, Vector3 center, Vector3 size, Color color, float bevel = 0)
    {
        var h = size * 0.5f;
        float b = MathF.Min(bevel, MathF.Min(h.X, MathF.Min(h.Y, h.Z)) * 0.9f);
        float f = h.Z, u = h.Y;
        // the outline in (forward, up); forward is -Z, so the box's z extent maps to ±f
        var outline = b > 0
            ? new[] { new Vector2(-f + b, -u), new(f - b, -u), new(f, -u + b), new(f, u - b), new(f - b, u), new(-f + b, u), new(-f, u - b), new(-f, -u + b) }
            : new[] { new Vector2(-f, -u), new(f, -u), new(f, u), new(-f, u) };
        Extrude(builder, center, outline, h.X, new Surface(builder, color), b);
    }

    /// <summary>A ramp-shaped block: full height at the back (+Z), a sharp edge at the front (-Z).</summary>
    public static void Wedge(MeshBuilder builder, Vector3 center, Vector3 size, Color color)
    {
        var h = size * 0.5f;
        var outline = new[] { new Vector2(-h.Z, -h.Y), new(h.Z, -h.Y), new(-h.Z, h.Y) };
        Extrude(builder, center, outline, h.X, new Surface(builder, color), 0);
    }

    /// <summary>A prism along X with a regular <paramref name="segments"/>-sided section: wheels, pipes, posts on their side.</summary>
    public static void CylinderX(MeshBuilder builder, Vector3 center, float radius, float length, int segments, Color color, float bevel = 0) =>
        Extrude(builder, center, Circle(radius, segments), length * 0.5f, new Surface(builder, color), bevel);

    /// <summary>A prism along Z (a pipe pointing backwards and forwards).</summary>
    public static void CylinderZ(MeshBuilder builder, Vector3 center, float radius, float length, int segments, Color color)
    {
        var saved = builder.Transform;
        builder.Transform = Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateTranslation(center) * saved;
        CylinderX(builder, Vector3.Zero, radius, length, segments, color);
        builder.Transform = saved;
    }

    /// <summary>An upright prism (posts, pillars, a turntable disc).</summary>
    public static void CylinderY(MeshBuilder builder, Vector3 center, float radius, float height, int segments, Color color, float bevel = 0)
    {
        var saved = builder.Transform;
        builder.Transform = Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(center) * saved;
        CylinderX(builder, Vector3.Zero, radius, height, segments, color, bevel);
        builder.Transform = saved;
    }

    /// <summary>A cone from a base disc at <paramref name="baseCenter"/> to a tip along <paramref name="axis"/>, colours blending base to tip.</summary>
    public static void Cone(MeshBuilder builder, Vector3 baseCenter, Vector3 axis, float radius, int segments, Color baseColor, Color tipColor)
    {
        var dir = Vector3.Normalize(axis);
        var side = MathF.Abs(dir.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        var u = Vector3.Normalize(Vector3.Cross(dir, side));
        var v = Vector3.Cross(dir, u);
        var tip = baseCenter + axis;
        for (int i = 0; i < segments; i++)
        {
            float a0 = MathF.Tau * i / segments, a1 = MathF.Tau * (i + 1) / segments;
            var p0 = baseCenter + (u * MathF.Cos(a0) + v * MathF.Sin(a0)) * radius;
            var p1 = baseCenter + (u * MathF.Cos(a1) + v * MathF.Sin(a1)) * radius;
            var outward = (p0 + p1) * 0.5f - baseCenter;
            if (Vector3.Dot(Vector3.Cross(p1 - p0, tip - p0), outward) >= 0) builder.AddTriangle(p0, p1, tip, baseColor, baseColor, tipColor);
            else builder.AddTriangle(p1, p0, tip, baseColor, baseColor, tipColor);
            builder.AddTriangleFacing(baseCenter, p0, p1, -dir, baseColor);
        }
    }

    /// <summary>A regular polygon in (forward, up), starting at the top so flat sides sit level.</summary>
    public static Vector2[] Circle(float radius, int segments)
    {
        var pts = new Vector2[segments];
        for (int i = 0; i < segments; i++)
        {
            float a = MathF.PI / 2 + MathF.Tau * (i + 0.5f) / segments;
            pts[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        return pts;
    }

    private static void Extrude(MeshBuilder builder, Vector3 center, Vector2[] outline, float halfWidth, Surface surface, float bevel)
    {
        var saved = builder.Transform;
        builder.Transform = Matrix4x4.CreateTranslation(center) * saved;
        ProfileExtrusion.Solid(outline, halfWidth, surface, bevel).Build();
        builder.Transform = saved;
    }
}
