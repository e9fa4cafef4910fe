using System.Numerics;

namespace NitroDrift.Engine;

/// <summary>What a behaviour learns when its object starts touching another.</summary>
public sealed class Collision
{
    public required SceneObject Other { get; init; }
    public Collider? OtherCollider { get; init; }
    /// <summary>Closing speed along the contact, measured before the step that made the contact (m/s).</summary>
    public float RelativeSpeed { get; init; }
    public Vector3 RelativeVelocity { get; init; }
    public Vector3 Normal { get; init; }
    public Vector3 Point { get; init; }
}
