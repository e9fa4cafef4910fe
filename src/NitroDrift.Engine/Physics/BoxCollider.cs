/*
 * Turns a size and centre into one library box; changing either on a registered collider
 * re-registers it, so BuildShapes runs again.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace NitroDrift.Engine;

/// <summary>An oriented box, <see cref="Size"/> being its full extents before the object's scale.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;
    private Vector3 center;

    public Vector3 Size { get => size; set { size = value; Rebuild(); } }
    public Vector3 Center { get => center; set { center = value; Rebuild(); } }

    internal override IEnumerable<RigidBodyShape> BuildShapes(Vector3 offset, Quaternion rotation, Vector3 scale)
    {
        var s = Vector3.Abs(size * scale);
        // A mirrored scale still gives positive extents, and a flat side such as 0 becomes 0.001.
        var box = new BoxShape(MathF.Max(s.X, 1e-3f), MathF.Max(s.Y, 1e-3f), MathF.Max(s.Z, 1e-3f));
        var translation = offset + Vector3.Transform(center * scale, rotation);
        // An unturned box at the body's origin, such as a static collider with zero center, needs
        // no wrapper.
        if (translation.LengthSquared() < 1e-12f && rotation.IsIdentity) return new[] { box };
        return new RigidBodyShape[] { new TransformedShape(box, translation.ToJ(), JitterMath.ToJMatrix(rotation, Vector3.One)) };
    }
}
