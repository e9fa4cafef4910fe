/*
 * Copies vectors and quaternions component by component between the two libraries, with no change
 * of axes or units.
 */
using System.Numerics;
using Jitter2.LinearMath;

namespace NitroDrift.Engine;

/// <summary>Conversions at the boundary between System.Numerics and the physics library.</summary>
internal static class JitterMath
{
    public static JVector ToJ(this Vector3 v) => new(v.X, v.Y, v.Z);
    public static Vector3 ToV(this JVector v) => new(v.X, v.Y, v.Z);
    public static JQuaternion ToJ(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);
    public static Quaternion ToQ(this JQuaternion q) => new(q.X, q.Y, q.Z, q.W);

    /// <summary>
    /// Scale applies before rotation; with a scale of one, as BoxCollider passes, only the rotation
    /// remains.
    /// </summary>
    public static JMatrix ToJMatrix(Quaternion rotation, Vector3 scale) =>
        JMatrix.CreateFromQuaternion(rotation.ToJ()) * JMatrix.CreateScale(scale.X, scale.Y, scale.Z);
}
