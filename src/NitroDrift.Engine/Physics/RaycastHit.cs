/*
 * Carries the result of RaycastQuery.Cast, left at default with a null Collider when nothing was
 * hit.
 */
using System.Numerics;

namespace NitroDrift.Engine;

/// <summary>Where a ray met a collider.</summary>
public struct RaycastHit
{
    public float Distance;
    public Vector3 Point;
    public Vector3 Normal;
    public Collider Collider;
    public Rigidbody? Rigidbody => Collider?.AttachedRigidbody;
    /// <summary>
    /// Needs a hit, unlike Rigidbody, which gives null without one.
    /// </summary>
    public SceneObject SceneObject => Collider.SceneObject;
    public Transform Transform => Collider.Transform;
}
