/*
 * Turns a radius and a local center into one Jitter sphere, scaled and placed by the arguments of
 * BuildShapes; setting either property calls Rebuild.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace NitroDrift.Engine;

/// <summary>A sphere; the largest axis of the object's scale scales its radius.</summary>
public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;
    private Vector3 center;

    public float Radius { get => radius; set { radius = value; Rebuild(); } }
    public Vector3 Center { get => center; set { center = value; Rebuild(); } }

    internal override IEnumerable<RigidBodyShape> BuildShapes(Vector3 offset, Quaternion rotation, Vector3 scale)
    {
        // Radius 0.5 under scale (1, -3, 2) gives 1.5; the floor keeps a zero scale or negative
        // radius from giving a non-positive size.
        float r = MathF.Max(1e-3f, radius * MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z))));
        var sphere = new SphereShape(r);
        var translation = offset + Vector3.Transform(center * scale, rotation);
        // Squared length: a shift under 1e-6 units skips the TransformedShape wrapper.
        if (translation.LengthSquared() < 1e-12f) return new[] { sphere };
        return new RigidBodyShape[] { new TransformedShape(sphere, translation.ToJ(), Jitter2.LinearMath.JMatrix.Identity) };
    }
}
