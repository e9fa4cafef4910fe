using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JWorld = Jitter2.World;

namespace NitroDrift.Engine;

/// <summary>
/// The engine's physics on the rigid-body library: keeps one library body per rigid body (and per
/// static collider), syncs transforms in before each fixed step and poses out after it, and raises
/// trigger and collision events once the step is over.
/// Each 0.02 s step runs four 5 ms sub-steps: a 1200 kg box resting or sliding on a triangle road is
/// quiet with any count, and at race size the step cost did not change between one and four, so the
/// extra margin for hard hits against walls and other cars is free.
/// </summary>
public sealed class PhysicsWorld : IPhysicsModule
{
    public const int DefaultSubsteps = 4;

    public int SubstepCount { get => world.SubstepCount; set => world.SubstepCount = Math.Max(1, value); }

    private readonly JWorld world = new();
    private readonly List<Rigidbody> bodies = new();
    private readonly List<Collider> statics = new();
    private readonly Dictionary<ulong, Collider> shapeOwners = new();
    private readonly HashSet<ulong> triggerShapes = new();
    private readonly UnsweptShapes unsweptShapes = new();
    private readonly ContactEvents events = new();
    private readonly StaticRayGrid rayGrid = new();
    private readonly Action<Arbiter> onBeginCollide;
    private readonly RaycastQuery query;
    private readonly SurfaceContactFilter surfaceFilter;

    public PhysicsWorld()
    {
        world.SubstepCount = DefaultSubsteps;
        world.SolverIterations = (6, 4);
        // the regular solver orders contacts differently from run to run: races must replay exactly
        world.SolveMode = Jitter2.SolveMode.Deterministic;
        // Sleeping keeps the static road out of the per-step broad phase (ten times cheaper).
        world.AllowDeactivation = true;
        world.Gravity = new JVector(0, -9.81f, 0);
        world.NarrowPhaseFilter = new ContactFilter(this, world.NarrowPhaseFilter);
        onBeginCollide = OnBeginCollide;
        world.DynamicTree.Filter = TreeFilter;
        surfaceFilter = new SurfaceContactFilter(unsweptShapes);
        world.BroadPhaseFilter = surfaceFilter;
        query = new RaycastQuery(world, shapeOwners, triggerShapes, rayGrid, bodies);
    }

    /// <summary>The module the frame loop runs; installed on first use when none is.</summary>
    internal static PhysicsWorld Instance
    {
        get
        {
            if (GameEngine.Physics is PhysicsWorld p) return p;
            var created = new PhysicsWorld();
            GameEngine.Physics = created;
            return created;
        }
    }

    public Vector3 Gravity
    {
        get => world.Gravity.ToV();
        set => world.Gravity = value.ToJ();
    }

    public int BodyCount => bodies.Count;

    /// <summary>What the broad phase walks every step: its candidate pairs and the boxes it re-fits.</summary>
    internal (int Pairs, int ActiveProxies) BroadPhaseLoad =>
        (world.DynamicTree.HashSetInfo.Count, world.DynamicTree.Proxies.ActiveCount);

    /// <summary>Slots of the broad phase's pair table, every one of them walked each step.</summary>
    internal int PairSlots => world.DynamicTree.HashSetInfo.TotalSize;
    internal RaycastQuery Query => query;
    internal int TriggerShapeCount => triggerShapes.Count;
    internal bool IsTriggerShape(RigidBodyShape s) => triggerShapes.Contains(s.ShapeId);

    internal void RecordOverlap(RigidBodyShape a, RigidBodyShape b)
    {
        if (shapeOwners.TryGetValue(a.ShapeId, out var ca) && shapeOwners.TryGetValue(b.ShapeId, out var cb) && ca != cb)
            events.AddOverlap(ca, cb);
    }

    public void Reset()
    {
        world.Clear();
        world.Gravity = new JVector(0, -9.81f, 0);
        bodies.Clear();
        statics.Clear();
        shapeOwners.Clear();
        triggerShapes.Clear();
        unsweptShapes.Clear();
        rayGrid.Clear();
        events.Clear();
    }

    /// <summary>
    /// The hooks change velocities without touching the broad phase (<see cref="BodyVelocity"/>), so
    /// each swept body's box is fitted to its final velocity once here, before the library sweeps it.
    /// </summary>
    public void Step(float dt)
    {
        if (dt <= 0f) return;
        foreach (var rb in bodies) SyncIn(rb, dt);
        foreach (var c in statics) SyncStatic(c);
        foreach (var rb in bodies)
            if (rb.Body!.EnableCcd)
            {
                foreach (var shape in rb.Body.Shapes) shape.UpdateWorldBoundingBox(dt);
                surfaceFilter.BeginStep(rb.Body);
            }
        PairTable.Trim(world.DynamicTree);
        try { world.Step(dt, false); }
        finally { surfaceFilter.EndStep(); }
        foreach (var rb in bodies) SyncOut(rb);
        rayGrid.AfterStep();
        events.Dispatch();
    }

    // ---- syncing ----

    public void BeginSteps()
    {
        foreach (var rb in bodies)
            if (rb.Interpolate && !rb.IsKinematic && rb.Transform.Version == rb.SyncedVersion)
                ShowPose(rb, rb.CurrentPosition, rb.CurrentRotation);
    }

    public void Interpolate(float alpha)
    {
        foreach (var rb in bodies)
            if (rb.Interpolate && !rb.IsKinematic && rb.Transform.Version == rb.SyncedVersion)
                ShowPose(rb, Vector3.Lerp(rb.PreviousPosition, rb.CurrentPosition, alpha),
                    Quaternion.Slerp(rb.PreviousRotation, rb.CurrentRotation, alpha));
    }

    private static void ShowPose(Rigidbody rb, Vector3 position, Quaternion rotation)
    {
        rb.Transform.SetPositionAndRotation(position, rotation);
        rb.SyncedVersion = rb.Transform.Version;
    }

    private static void ResetPoses(Rigidbody rb)
    {
        rb.PreviousPosition = rb.CurrentPosition = rb.Transform.Position;
        rb.PreviousRotation = rb.CurrentRotation = rb.Transform.Rotation;
    }

    private static void SyncIn(Rigidbody rb, float dt)
    {
        var body = rb.Body!;
        var t = rb.Transform;
        var targetRot = t.Rotation;
        var targetPos = t.Position + Vector3.Transform(rb.CenterOfMass, targetRot);
        if (rb.IsKinematic)
        {
            var pos = body.Position.ToV();
            var move = targetPos - pos;
            if (move.Length() > 100f * dt) { body.Position = targetPos.ToJ(); move = Vector3.Zero; }
            body.Velocity = (move / dt).ToJ();
            body.AngularVelocity = (AngularStep(body.Orientation.ToQ(), targetRot) / dt).ToJ();
        }
        else
        {
            if (t.Version != rb.SyncedVersion)
            {
                body.Position = targetPos.ToJ();
                body.Orientation = targetRot.ToJ();
                ResetPoses(rb);
            }
            float linear = 1f / (1f + rb.Drag * dt), angular = 1f / (1f + rb.AngularDrag * dt);
            if (linear < 1f) BodyVelocity.SetLinear(body, body.Velocity * linear);
            if (angular < 1f) BodyVelocity.SetAngular(body, body.AngularVelocity * angular);
        }
        rb.VelocityBeforeStep = body.Velocity.ToV();
        rb.AngularVelocityBeforeStep = body.AngularVelocity.ToV();
        rb.CenterBeforeStep = body.Position.ToV();
    }

    /// <summary>The rotation vector (axis times angle) that turns <paramref name="from"/> into <paramref name="to"/>.</summary>
    private static Vector3 AngularStep(Quaternion from, Quaternion to)
    {
        var d = to * Quaternion.Conjugate(from);
        if (d.W < 0) d = -d;
        var axis = new Vector3(d.X, d.Y, d.Z);
        float sin = axis.Length();
        if (sin < 1e-7f) return Vector3.Zero;
        float angle = 2f * MathF.Atan2(sin, d.W);
        return axis / sin * angle;
    }

    private static void SyncOut(Rigidbody rb)
    {
        var body = rb.Body!;
        var t = rb.Transform;
        if (rb.IsKinematic)
        {
            // Land exactly on the transform, whatever the integration rounded.
            var rot = t.Rotation;
            body.Position = (t.Position + Vector3.Transform(rb.CenterOfMass, rot)).ToJ();
            body.Orientation = rot.ToJ();
        }
        else
        {
            var rot = Quaternion.Normalize(body.Orientation.ToQ());
            var pos = body.Position.ToV() - Vector3.Transform(rb.CenterOfMass, rot);
            rb.PreviousPosition = rb.CurrentPosition;
            rb.PreviousRotation = rb.CurrentRotation;
            rb.CurrentPosition = pos;
            rb.CurrentRotation = rot;
            t.SetPositionAndRotation(pos, rot);
        }
        rb.SyncedVersion = t.Version;
        rb.RememberState();
    }

    private void SyncStatic(Collider c)
    {
        var t = c.Transform;
        if (t.Version == c.SyncedVersion || c.OwnStaticBody == null) return;
        rayGrid.Remove(c.Shapes);
        c.OwnStaticBody.Position = t.Position.ToJ();
        c.OwnStaticBody.Orientation = t.Rotation.ToJ();
        rayGrid.Add(c.Shapes);
        c.SyncedVersion = t.Version;
    }

    /// <summary>Moves a body to its transform at once (teleports between steps).</summary>
    internal void PullPose(Rigidbody rb)
    {
        if (rb.Body == null) return;
        var rot = rb.Transform.Rotation;
        rb.Body.Position = (rb.Transform.Position + Vector3.Transform(rb.CenterOfMass, rot)).ToJ();
        rb.Body.Orientation = rot.ToJ();
        rb.SyncedVersion = rb.Transform.Version;
        ResetPoses(rb);
    }

    // ---- registration ----

    internal void Register(Rigidbody rb)
    {
        if (rb.Body != null) return;
        var body = world.CreateRigidBody();
        body.Tag = rb;
        body.Damping = (0f, 0f);   // drag is ours, per second rather than per step
        body.Friction = rb.Friction;
        body.AffectedByGravity = rb.UseGravity;
        body.EnableCcd = rb.ContinuousCollision;
        body.BeginCollide += onBeginCollide;
        rb.Body = body;
        bodies.Add(rb);
        PullPose(rb);

        foreach (var c in rb.SceneObject.GetComponentsInChildren<Collider>())
        {
            if (c is MeshCollider || c.IsDestroyed || c.GetComponentInParent<Rigidbody>() != rb) continue;
            Unregister(c);
            Attach(c, rb);
        }
        UpdateMass(rb);
        body.MotionType = rb.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.SetActivationState(true);
        if (!rb.IsKinematic)
        {
            body.Velocity = rb.Velocity.ToJ();
            body.AngularVelocity = rb.AngularVelocity.ToJ();
        }
    }

    internal void Unregister(Rigidbody rb)
    {
        var body = rb.Body;
        if (body == null) return;
        rb.RememberState();
        var colliders = rb.Colliders.ToArray();
        foreach (var c in colliders) Detach(c);
        body.BeginCollide -= onBeginCollide;
        world.Remove(body);
        rb.Body = null;
        bodies.Remove(rb);
        // Colliders left behind on a live object (the body component alone went) stay as statics.
        foreach (var c in colliders)
            if (!c.IsDestroyed && c.SceneObject.ActiveInHierarchy) Register(c);
    }

    internal void Rebuild(Rigidbody rb)
    {
        if (rb.Body == null) return;
        Unregister(rb);
        Register(rb);
    }

    internal void UpdateMass(Rigidbody rb)
    {
        if (rb.Body == null) return;
        rb.Body.SetMassInertia(rb.Mass);
    }

    internal void Register(Collider c)
    {
        if (c.Body != null) return;
        var rb = c is MeshCollider ? null : c.GetComponentInParent<Rigidbody>();
        if (rb?.Body != null)
        {
            Attach(c, rb);
            UpdateMass(rb);
            return;
        }
        var t = c.Transform;
        var shapes = c.BuildShapes(Vector3.Zero, Quaternion.Identity, t.LossyScale).ToList();
        var body = world.CreateRigidBody();
        body.Tag = c;
        body.MotionType = MotionType.Static;
        body.Friction = c.Friction;
        body.Position = t.Position.ToJ();
        body.Orientation = t.Rotation.ToJ();
        if (shapes.Count > 0) body.AddShapes(shapes, MassInertiaUpdateMode.Preserve);
        // Setting the pose woke the body and restarted its sleep timer; asleep from the next step,
        // a track's triangles stay out of the per-step box updates from the start.
        body.SetActivationState(false);
        c.OwnStaticBody = body;
        c.Body = body;
        c.SyncedVersion = t.Version;
        AddShapes(c, shapes);
        rayGrid.Add(shapes);
        statics.Add(c);
    }

    internal void Unregister(Collider c)
    {
        if (c.Body == null) return;
        events.Forget(c);
        if (c.OwnStaticBody != null)
        {
            rayGrid.Remove(c.Shapes);
            RemoveShapeRecords(c);
            world.Remove(c.OwnStaticBody);
            c.OwnStaticBody = null;
            c.Body = null;
            statics.Remove(c);
            return;
        }
        var rb = c.AttachedRigidbody;
        Detach(c);
        if (rb != null) UpdateMass(rb);
    }

    private void Attach(Collider c, Rigidbody rb)
    {
        var body = rb.Body!;
        var rbT = rb.Transform;
        var inv = Quaternion.Inverse(rbT.Rotation);
        var relRot = Quaternion.Normalize(inv * c.Transform.Rotation);
        var relPos = Vector3.Transform(c.Transform.Position - rbT.Position, inv) - rb.CenterOfMass;
        var shapes = c.BuildShapes(relPos, relRot, c.Transform.LossyScale).ToList();
        if (shapes.Count > 0) body.AddShapes(shapes, MassInertiaUpdateMode.Preserve);
        c.Body = body;
        c.AttachedRigidbody = rb;
        rb.Colliders.Add(c);
        AddShapes(c, shapes);
    }

    private void Detach(Collider c)
    {
        var rb = c.AttachedRigidbody;
        if (c.Body != null && c.Shapes.Count > 0) c.Body.RemoveShapes(c.Shapes, MassInertiaUpdateMode.Preserve);
        RemoveShapeRecords(c);
        rb?.Colliders.Remove(c);
        c.AttachedRigidbody = null;
        c.Body = null;
    }

    private void AddShapes(Collider c, List<RigidBodyShape> shapes)
    {
        c.Shapes.AddRange(shapes);
        foreach (var s in shapes)
        {
            shapeOwners[s.ShapeId] = c;
            if (c.IsTrigger) triggerShapes.Add(s.ShapeId);
            if (!c.SweptAgainst) unsweptShapes.Add(s.ShapeId);
        }
    }

    private void RemoveShapeRecords(Collider c)
    {
        foreach (var s in c.Shapes)
        {
            shapeOwners.Remove(s.ShapeId);
            triggerShapes.Remove(s.ShapeId);
            unsweptShapes.Remove(s.ShapeId);
        }
        c.Shapes.Clear();
    }

    /// <summary>Re-reads whether a registered collider is a trigger.</summary>
    internal void RefreshTrigger(Collider c)
    {
        foreach (var s in c.Shapes)
            if (c.IsTrigger) triggerShapes.Add(s.ShapeId); else triggerShapes.Remove(s.ShapeId);
    }

    /// <summary>Re-reads whether a registered collider is swept against.</summary>
    internal void RefreshSweep(Collider c)
    {
        foreach (var s in c.Shapes)
            if (c.SweptAgainst) unsweptShapes.Remove(s.ShapeId); else unsweptShapes.Add(s.ShapeId);
    }

    /// <summary>
    /// The broad phase's pair test. The library asks the same test when it looks for pairs, when it
    /// collides them and when it sweeps fast bodies, so colliders that opt out of sweeping are
    /// left out only while it sweeps: they still collide normally. Two static colliders never
    /// collide, so their pairs are never kept: a track's touching triangles made tens of thousands
    /// of them, walked through every step.
    /// </summary>
    private bool TreeFilter(Jitter2.Collision.IDynamicTreeProxy a, Jitter2.Collision.IDynamicTreeProxy b)
    {
        var sa = a as RigidBodyShape;
        var sb = b as RigidBodyShape;
        if (sa != null && sb != null)
        {
            var bodyA = sa.RigidBody;
            var bodyB = sb.RigidBody;
            if (bodyA == bodyB || (bodyA.MotionType == MotionType.Static && bodyB.MotionType == MotionType.Static)) return false;
        }
        if (unsweptShapes.Count == 0 || SweepPhase.Running == null || !SweepPhase.Running(world)) return true;
        return !(sa != null && unsweptShapes.Contains(sa)) && !(sb != null && unsweptShapes.Contains(sb));
    }

    // ---- contacts ----

    private void OnBeginCollide(Arbiter arbiter)
    {
        ref var cd = ref arbiter.Handle.Data;
        if (!shapeOwners.TryGetValue(cd.Key.Key1, out var a) || !shapeOwners.TryGetValue(cd.Key.Key2, out var b)) return;
        if (a.Body != arbiter.Body1) (a, b) = (b, a);
        OverrideStaticFriction(ref cd, a, b);
        var p1 = arbiter.Body1.Position.ToV();
        var p2 = arbiter.Body2.Position.ToV();
        Vector3 normal, point;
        if ((cd.UsageMask & ContactData.MaskContact0) != 0)
        {
            normal = cd.Contact0.Normal.ToV();
            point = p1 + cd.Contact0.RelativePosition1.ToV();
        }
        else
        {
            normal = Vector3.Normalize(p2 - p1 + new Vector3(0, 1e-6f, 0));
            point = (p1 + p2) * 0.5f;
        }
        events.AddContact(a, b, normal, point);
    }

    private static void OverrideStaticFriction(ref ContactData cd, Collider a, Collider b)
    {
        if (a.AttachedRigidbody?.StaticContactFriction is float fa && b.AttachedRigidbody == null) cd.Friction = fa;
        else if (b.AttachedRigidbody?.StaticContactFriction is float fb && a.AttachedRigidbody == null) cd.Friction = fb;
    }
}
