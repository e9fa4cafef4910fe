using System.Numerics;
using Jitter2.Dynamics;

namespace NitroDrift.Engine;

/// <summary>
/// A moving body. Its colliders (on this object and its children) give it shape; the body writes
/// its pose back to the transform after every fixed step. A kinematic body follows its transform
/// instead and pushes dynamic bodies out of the way. Setting the transform of a dynamic body
/// moves the body there (keeping its velocity).
/// </summary>
public sealed class Rigidbody : Component
{
    private float mass = 1f;
    private Vector3 centerOfMass;
    private Vector3 velocity, angularVelocity;
    private bool isKinematic, useGravity = true, continuousCollision;
    private float friction = 0.4f;

    internal RigidBody? Body;
    internal int SyncedVersion = -1;
    internal Vector3 VelocityBeforeStep, AngularVelocityBeforeStep, CenterBeforeStep;
    internal readonly List<Collider> Colliders = new();
    // The last two simulated poses of the transform, for drawing in between.
    internal Vector3 PreviousPosition, CurrentPosition;
    internal Quaternion PreviousRotation = Quaternion.Identity, CurrentRotation = Quaternion.Identity;

    public bool IsRegistered => Body != null;

    public float Mass
    {
        get => mass;
        set { mass = MathF.Max(1e-4f, value); PhysicsWorld.Instance.UpdateMass(this); }
    }

    /// <summary>In the object's local frame (unscaled).</summary>
    public Vector3 CenterOfMass
    {
        get => centerOfMass;
        set { centerOfMass = value; PhysicsWorld.Instance.Rebuild(this); }
    }

    public Vector3 WorldCenterOfMass
    {
        get
        {
            FollowMovedTransform();
            return Body?.Position.ToV() ?? Transform.Position + Vector3.Transform(centerOfMass, Transform.Rotation);
        }
    }

    public Vector3 Velocity
    {
        get => Body?.Velocity.ToV() ?? velocity;
        set { velocity = value; if (Body != null && !isKinematic) BodyVelocity.SetLinear(Body, value.ToJ()); }
    }

    /// <summary>World frame, radians per second.</summary>
    public Vector3 AngularVelocity
    {
        get => Body?.AngularVelocity.ToV() ?? angularVelocity;
        set { angularVelocity = value; if (Body != null && !isKinematic) BodyVelocity.SetAngular(Body, value.ToJ()); }
    }

    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            if (Body == null) return;
            Body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            Body.Velocity = Jitter2.LinearMath.JVector.Zero;
            Body.AngularVelocity = Jitter2.LinearMath.JVector.Zero;
        }
    }

    public bool UseGravity
    {
        get => useGravity;
        set { useGravity = value; if (Body != null) Body.AffectedByGravity = value; }
    }

    /// <summary>Sweeps fast bodies so they do not tunnel into each other or through walls.</summary>
    public bool ContinuousCollision
    {
        get => continuousCollision;
        set { continuousCollision = value; if (Body != null) Body.EnableCcd = value; }
    }

    public float Friction
    {
        get => friction;
        set { friction = value; if (Body != null) Body.Friction = value; }
    }

    /// <summary>
    /// Friction of this body's contacts with static colliders, whatever theirs is; null takes the
    /// larger of the two as for any other pair. Lets bodywork skim a grippy road.
    /// </summary>
    public float? StaticContactFriction { get; set; }

    /// <summary>
    /// Draws the body between its last two fixed steps, so it moves smoothly at any frame rate; its
    /// transform then lags the simulation by up to one step outside the physics hooks.
    /// </summary>
    public bool Interpolate { get; set; }

    /// <summary>Share of linear velocity lost per second.</summary>
    public float Drag { get; set; }
    public float AngularDrag { get; set; } = 0.05f;

    public Vector3 GetPointVelocity(Vector3 worldPoint) =>
        Velocity + Vector3.Cross(AngularVelocity, worldPoint - WorldCenterOfMass);

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force) =>
        AddForceAtPosition(force, WorldCenterOfMass, mode);

    public void AddRelativeForce(Vector3 localForce, ForceMode mode = ForceMode.Force) =>
        AddForce(Vector3.Transform(localForce, Transform.Rotation), mode);

    /// <summary>Acts at once (as an impulse over the fixed step), so a push in a physics hook counts in that step.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 worldPoint, ForceMode mode = ForceMode.Force)
    {
        if (Body == null || isKinematic) return;
        FollowMovedTransform();
        var impulse = ToImpulse(force, mode);
        BodyVelocity.ApplyImpulse(Body, impulse.ToJ(), worldPoint.ToJ());
    }

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (Body == null || isKinematic) return;
        var dw = mode switch
        {
            ForceMode.Force => ApplyInverseInertia(torque) * Time.FixedDeltaTime,
            ForceMode.Impulse => ApplyInverseInertia(torque),
            ForceMode.Acceleration => torque * Time.FixedDeltaTime,
            _ => torque,
        };
        BodyVelocity.SetAngular(Body, (Body.AngularVelocity.ToV() + dw).ToJ());
    }

    private Vector3 ApplyInverseInertia(Vector3 worldTorque)
    {
        var q = Body!.Orientation.ToQ();
        var local = Vector3.Transform(worldTorque, Quaternion.Inverse(q));
        var scaled = Jitter2.LinearMath.JVector.Transform(local.ToJ(), Body.InverseInertia).ToV();
        return Vector3.Transform(scaled, q);
    }

    private Vector3 ToImpulse(Vector3 force, ForceMode mode) => mode switch
    {
        ForceMode.Force => force * Time.FixedDeltaTime,
        ForceMode.Acceleration => force * Time.FixedDeltaTime * mass,
        ForceMode.Impulse => force,
        _ => force * mass,
    };

    /// <summary>Moves the body and its transform at once, keeping the velocity.</summary>
    public void Teleport(Vector3 position, Quaternion rotation)
    {
        Transform.SetPositionAndRotation(position, rotation);
        PhysicsWorld.Instance.PullPose(this);
    }

    /// <summary>A transform moved since the last step takes the body along before anything pushes it.</summary>
    private void FollowMovedTransform()
    {
        if (Body != null && !isKinematic && Transform.Version != SyncedVersion) PhysicsWorld.Instance.PullPose(this);
    }

    internal override void OnEffectiveActiveChanged(bool active)
    {
        if (active && !IsDestroyed) PhysicsWorld.Instance.Register(this);
        else PhysicsWorld.Instance.Unregister(this);
    }

    internal override void InvokeDestroyed() => PhysicsWorld.Instance.Unregister(this);

    internal void RememberState()
    {
        if (Body == null) return;
        velocity = Body.Velocity.ToV();
        angularVelocity = Body.AngularVelocity.ToV();
    }
}
