using System.Numerics;

namespace NitroDrift.Engine;

/// <summary>What a behaviour learns when its object starts touching another.</summary>
public sealed class Collision
{
    /// <summary>The object of the collider that was hit.</summary>
    public required SceneObject Other { get; init; }
    public Collider? OtherCollider { get; init; }
    public Rigidbody? OtherRigidbody { get; init; }
    /// <summary>Closing speed along the contact, measured before the step that made the contact (m/s).</summary>
    public float RelativeSpeed { get; init; }
    /// <summary>This object's velocity relative to the other's at the contact point, before the step.</summary>
    public Vector3 RelativeVelocity { get; init; }
    /// <summary>Points from the other object towards this one.</summary>
    public Vector3 Normal { get; init; }
    public Vector3 Point { get; init; }
}
