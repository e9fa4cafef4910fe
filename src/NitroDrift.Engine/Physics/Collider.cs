using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace NitroDrift.Engine;

/// <summary>
/// Base of every collision shape. On an object with a <see cref="Rigidbody"/> (itself or a parent)
/// its shapes move with that body; otherwise it is static and follows its own transform.
/// A trigger reports entries instead of colliding.
/// </summary>
public abstract class Collider : Component
{
    private static int nextId;
    private bool isTrigger;
    private float friction = 0.4f;
    private bool sweptAgainst = true;

    internal readonly int Id = Interlocked.Increment(ref nextId);
    internal readonly List<RigidBodyShape> Shapes = new();
    /// <summary>The body the shapes sit on: the rigid body's, or one of our own when static.</summary>
    internal RigidBody? Body;
    internal RigidBody? OwnStaticBody;
    internal int SyncedVersion = -1;

    public bool IsTrigger
    {
        get => isTrigger;
        set { isTrigger = value; if (IsRegistered) PhysicsWorld.Instance.RefreshTrigger(this); }
    }

    /// <summary>Contact friction of this shape's body (static colliders only; rigid bodies carry their own).</summary>
    public float Friction
    {
        get => friction;
        set { friction = MathF.Max(0f, value); if (OwnStaticBody != null) OwnStaticBody.Friction = friction; }
    }

    /// <summary>
    /// Whether bodies with continuous collision sweep their motion against this collider. Barriers
    /// need it (a fast car would otherwise cross a thin one in a step); surfaces that bodies ride
    /// on, such as roads and terrain, can do without: nothing crosses them sideways, and sweeping
    /// a car against every road triangle under it is most of what continuous collision costs.
    /// </summary>
    public bool SweptAgainst
    {
        get => sweptAgainst;
        set { sweptAgainst = value; if (IsRegistered) PhysicsWorld.Instance.RefreshSweep(this); }
    }

    public Rigidbody? AttachedRigidbody { get; internal set; }
    public bool IsRegistered => Body != null;

    /// <summary>The shapes in the frame of a body whose origin sits at <paramref name="origin"/>.</summary>
    internal abstract IEnumerable<RigidBodyShape> BuildShapes(Vector3 offset, Quaternion rotation, Vector3 scale);

    /// <summary>Changed dimensions take effect by re-registering the collider.</summary>
    protected void Rebuild()
    {
        if (!IsRegistered) return;
        PhysicsWorld.Instance.Unregister(this);
        PhysicsWorld.Instance.Register(this);
    }

    internal override void OnEffectiveActiveChanged(bool active)
    {
        if (active && !IsDestroyed) PhysicsWorld.Instance.Register(this);
        else PhysicsWorld.Instance.Unregister(this);
    }

    internal override void InvokeDestroyed() => PhysicsWorld.Instance.Unregister(this);
}
