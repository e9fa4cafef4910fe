using System.Numerics;

namespace NitroDrift.Engine.Raylib.Rendering;

/// <summary>The six planes of a view-projection (engine convention, clip depth 0..1), for culling by bounds.</summary>
public struct Frustum
{
    private Vector4 left, right, bottom, top, near, far;

    public static Frustum FromViewProjection(in Matrix4x4 m)
    {
        // Row-vector clip = v * M: each clip coordinate is a dot with a column of M.
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new Frustum
        {
            left = c4 + c1, right = c4 - c1, bottom = c4 + c2, top = c4 - c2,
            near = c3, far = c4 - c3,
        };
    }

    /// <summary>False only when the box lies wholly outside one plane.</summary>
    public readonly bool Intersects(Vector3 center, Vector3 extents) =>
        Inside(left, center, extents) && Inside(right, center, extents) && Inside(bottom, center, extents) &&
        Inside(top, center, extents) && Inside(near, center, extents) && Inside(far, center, extents);

    private static bool Inside(Vector4 p, Vector3 c, Vector3 e)
    {
        float distance = p.X * c.X + p.Y * c.Y + p.Z * c.Z + p.W;
        float radius = MathF.Abs(p.X) * e.X + MathF.Abs(p.Y) * e.Y + MathF.Abs(p.Z) * e.Z;
        return distance + radius >= 0;
    }

    /// <summary>World-space box around a local box moved by a (row-vector) world matrix.</summary>
    public static (Vector3 Center, Vector3 Extents) WorldBounds(Vector3 localMin, Vector3 localMax, in Matrix4x4 world)
    {
        var c = (localMin + localMax) * 0.5f;
        var e = (localMax - localMin) * 0.5f;
        var center = Vector3.Transform(c, world);
        var extents = new Vector3(
            MathF.Abs(world.M11) * e.X + MathF.Abs(world.M21) * e.Y + MathF.Abs(world.M31) * e.Z,
            MathF.Abs(world.M12) * e.X + MathF.Abs(world.M22) * e.Y + MathF.Abs(world.M32) * e.Z,
            MathF.Abs(world.M13) * e.X + MathF.Abs(world.M23) * e.Y + MathF.Abs(world.M33) * e.Z);
        return (center, extents);
    }

    /// <summary>How far a point is from the nearest point of a box (0 inside it).</summary>
    public static float DistanceToBox(Vector3 point, Vector3 center, Vector3 extents) =>
        Vector3.Max(Vector3.Abs(point - center) - extents, Vector3.Zero).Length();
}
