/*
 * Runs the physics world through the engine's public surface: falling and resting, ray casts,
 * triggers, collision reports, kinematic and interpolated bodies, teleports and friction. Scenes
 * are built with the PhysicsScene helpers, and ContactLog collects the callbacks. Run advances in
 * frames of exactly one fixed step, while the interpolation test picks another frame time on
 * purpose. Expected values come from simple mechanics, with tolerances for the solver's small
 * errors.
 */
using System.Numerics;
using static NitroDrift.Engine.Tests.Physics.PhysicsScene;

namespace NitroDrift.Engine.Tests.Physics;

public class PhysicsWorldTests
{
    public PhysicsWorldTests()
    {
        GameEngine.Initialize();
        Log.ConsoleEnabled = false;
    }

    [Fact]
    public void BoxFallsAndRestsUprightOnStaticMesh()
    {
        Ground();
        var box = Box("box", new Vector3(0.3f, 3f, -0.2f), mass: 1200f, size: new Vector3(1.8f, 1f, 4f));
        Run(4f);

        // The box is 1 m high, so its centre should rest near 0.5. The range leaves room for
        // slight sinking into the mesh.
        Assert.InRange(box.Transform.Position.Y, 0.45f, 0.53f);
        Assert.True(box.Velocity.Length() < 0.05f, $"still moving at {box.Velocity}");
        // Allows a tilt of about 2.6 degrees.
        Assert.True(Vector3.Dot(box.Transform.Up, Vector3.UnitY) > 0.999f);
        Assert.InRange(box.Transform.Position.X, 0.25f, 0.35f);   // fell straight, did not skid
    }

    /// <summary>
    /// The ray starts at y = 5. The box's top face is at 2.5, giving a distance of 2.5, and the
    /// ground is at 0, giving 5.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, 2.5f)]   // hits the caster's own top face
    [InlineData(true, false, true, 5f)]      // skips its own body, finds the ground below
    [InlineData(true, true, false, 0f)]      // and a filter can refuse the ground as well
    public void RayCastCanIgnoreTheCastersOwnBody(bool ignoreSelf, bool refuseGround, bool expectHit, float expectDistance)
    {
        Ground();
        var box = Box("box", new Vector3(0.3f, 2f, 0.2f));
        box.UseGravity = false;
        var trigger = new SceneObject("zone");
        trigger.Transform.Position = new Vector3(0.3f, 4f, 0.2f);
        var zone = trigger.AddComponent<BoxCollider>();
        // The trigger lies on the ray above the box, so a ray cast that reported triggers would
        // return a shorter distance than any expected here.
        zone.IsTrigger = true;
        Func<Collider, bool>? filter = refuseGround ? c => !c.CompareTag("Ground") : null;

        var origin = new Vector3(0.3f, 5f, 0.2f);   // off the grid's edges
        // The first call passes a direction of length 3 and still expects a distance of 5:
        // distances are in metres, not in multiples of the direction. No step has run, so
        // colliders must be visible to rays as soon as they are added.
        bool hit = ignoreSelf
            ? Engine.Physics.Raycast(origin, -Vector3.UnitY * 3f, 10f, out var h, box, filter)
            : Engine.Physics.Raycast(origin, -Vector3.UnitY, 10f, out h, filter);

        Assert.Equal(expectHit, hit);
        if (!expectHit) return;
        Assert.Equal(expectDistance, h.Distance, 2);
        Assert.Equal(origin.Y - expectDistance, h.Point.Y, 2);
        Assert.Equal(1f, h.Normal.Y, 2);
        Assert.Same(ignoreSelf ? SceneObject.Find("Ground") : box.SceneObject, h.SceneObject);
    }

    [Fact]
    public void RaysExactlyOnSharedTriangleEdgesStillHitTheMesh()
    {
        // Ground cells are 5 m: rows, columns and diagonals all pass through these points.
        Ground();
        GameEngine.Step(1, Step);
        var misses = new List<Vector3>();
        for (float x = -15f; x <= 15f; x += 2.5f)
            for (float z = -15f; z <= 15f; z += 2.5f)
            {
                var origin = new Vector3(x, 3, z);
                // A hit more than a millimetre off the plane counts as a miss too. Misses are
                // collected rather than asserted one by one, so a failure lists all the bad points
                // of the 169 rays.
                if (!Engine.Physics.Raycast(origin, -Vector3.UnitY, 10f, out var h) || MathF.Abs(h.Point.Y) > 1e-3f)
                    misses.Add(origin);
                else Assert.Equal(x, h.Point.X, 3);
            }
        Assert.Empty(misses);
    }

    /// <summary>
    /// The ground is exactly 5 m below the origin, so 4.9 must stop short and 5.1 must reach it,
    /// wherever in the triangle grid the ray comes down. A zero direction must simply report no
    /// hit.
    /// </summary>
    [Theory]
    [InlineData(1.3f, 2.2f)]   // inside a triangle
    [InlineData(0f, 0f)]       // through a grid vertex
    [InlineData(1.3f, 0f)]     // along an edge between cells
    [InlineData(2.5f, 2.5f)]   // along a cell's diagonal
    public void RayStopsShortOfMaxDistanceAndWithZeroDirection(float x, float z)
    {
        Ground(40f, 8);
        var origin = new Vector3(x, 5, z);
        Assert.False(Engine.Physics.Raycast(origin, -Vector3.UnitY, 4.9f, out _));
        Assert.False(Engine.Physics.Raycast(origin, Vector3.Zero, 10f, out _));
        Assert.True(Engine.Physics.Raycast(origin, -Vector3.UnitY, 5.1f, out _));
    }

    [Fact]
    public void TriggerFiresOnBothSidesOncePerEntry()
    {
        var zoneObj = new SceneObject("zone") { Tag = "NOS1" };
        zoneObj.AddComponent<BoxCollider>().IsTrigger = true;
        var zoneLog = zoneObj.AddComponent<ContactLog>();

        var mover = Box("car", new Vector3(-5f, 0, 0));
        mover.UseGravity = false;
        var carLog = mover.SceneObject.AddComponent<ContactLog>();
        carLog.Enabled = false;               // switched-off behaviours are told as well

        // Teleports the car through its transform, then steps so that the physics can notice the
        // new overlap.
        void MoveTo(float x, int steps = 5)
        {
            mover.Transform.Position = new Vector3(x, 0, 0);
            GameEngine.Step(steps, Step);
        }

        MoveTo(-5f);
        Assert.Empty(zoneLog.Triggers);
        MoveTo(0f, 20);                       // enters and stays inside
        // Still inside the zone: neither the long stay nor this small move may count as another
        // entry.
        MoveTo(0.2f);
        Assert.Single(zoneLog.Triggers);
        Assert.Same(mover.GetComponent<BoxCollider>(), zoneLog.Triggers[0]);
        Assert.Single(carLog.Triggers);
        Assert.Equal("NOS1", carLog.Triggers[0].Tag);
        Assert.Empty(carLog.Collisions);      // triggers never push or collide

        MoveTo(5f);
        MoveTo(0f);                            // a second entry
        Assert.Equal(2, zoneLog.Triggers.Count);
        Assert.Equal(2, carLog.Triggers.Count);

        // Both switches happen with no step between them, yet the zone must forget that the car
        // was already inside.
        zoneObj.SetActive(false);
        zoneObj.SetActive(true);               // a trigger that comes back sees the car enter again
        GameEngine.Step(2, Step);
        Assert.Equal(3, zoneLog.Triggers.Count);
    }

    [Fact]
    public void DroppedBoxReportsItsImpactSpeedToBothSides()
    {
        var ground = Ground();
        var groundLog = ground.AddComponent<ContactLog>();
        var box = Box("box", new Vector3(0, 5.5f, 0), mass: 50f);
        var log = box.SceneObject.AddComponent<ContactLog>();
        // The fall takes about one second. The other second lies at rest, where the lasting
        // contact must not add further reports.
        Run(2f);

        // The box is 1 m high, so its underside falls 5 m from a centre at 5.5. That gives about
        // 9.9 m/s.
        float expected = MathF.Sqrt(2f * 9.81f * 5f);
        var c = Assert.Single(log.Collisions);
        Assert.InRange(c.RelativeSpeed, expected * 0.85f, expected * 1.15f);
        Assert.Same(ground, c.Other);
        Assert.True(c.Normal.Y > 0.9f, $"normal {c.Normal} should point from the ground to the box");
        Assert.InRange(c.Point.Y, -0.1f, 0.1f);

        // The ground receives the same impact mirrored: equal speed, opposite normal. A normal
        // points from the other object towards the one being told.
        var g = Assert.Single(groundLog.Collisions);
        Assert.Same(box.SceneObject, g.Other);
        Assert.Equal(c.RelativeSpeed, g.RelativeSpeed, 3);
        Assert.True(g.Normal.Y < -0.9f);
    }

    /// <summary>
    /// Each box does 14 m/s towards the other, so the closing speed is 28. They start 2 m apart
    /// face to face and meet after about 0.07 seconds, and the report must hold with continuous
    /// collision on or off.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void HeadOnCollisionReportsClosingSpeed(bool continuous)
    {
        Engine.Physics.Gravity = Vector3.Zero;
        var a = Box("a", new Vector3(-3f, 0, 0), mass: 1200f, size: new Vector3(4, 1.4f, 1.8f));
        var b = Box("b", new Vector3(3f, 0, 0), mass: 1200f, size: new Vector3(4, 1.4f, 1.8f));
        a.ContinuousCollision = b.ContinuousCollision = continuous;
        var logA = a.SceneObject.AddComponent<ContactLog>();
        var logB = b.SceneObject.AddComponent<ContactLog>();
        a.Velocity = new Vector3(14f, 0, 0);
        b.Velocity = new Vector3(-14f, 0, 0);
        Run(0.5f);

        var ca = Assert.Single(logA.Collisions);
        Assert.Single(logB.Collisions);
        Assert.InRange(ca.RelativeSpeed, 25f, 31f);
        Assert.True(ca.Normal.X < -0.9f);
        // The boxes are 4 m long, so touching centres are 4 m apart. Up to half a metre of overlap
        // is tolerated.
        Assert.True(a.Transform.Position.X < b.Transform.Position.X - 3.5f, "the boxes passed into each other");
    }

    [Fact]
    public void KinematicBodyFollowsItsTransformAndPushesDynamicBodies()
    {
        Ground();
        var pusher = Box("pusher", new Vector3(-4f, 0.6f, 0), size: new Vector3(1, 1.2f, 3));
        pusher.IsKinematic = true;
        var crate = Box("crate", new Vector3(0, 0.5f, 0), mass: 5f);
        Run(0.2f);

        for (int i = 0; i < 100; i++)
        {
            pusher.Transform.Position += new Vector3(0.06f, 0, 0);   // 3 m/s
            pusher.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.001f * i);
            GameEngine.Step(1, Step);
            // The body must be at the transform's new place within the same frame, not one step
            // behind.
            Assert.Equal(pusher.Transform.Position.X, pusher.WorldCenterOfMass.X, 3);
        }

        // 100 moves of 0.06 m from -4 end at 2. The front face is then at 2.5, so a crate that was
        // pushed has its centre around 3 or beyond, while one left alone would still be near 0.
        Assert.Equal(2f, pusher.Transform.Position.X, 2);
        Assert.Equal(0.6f, pusher.Transform.Position.Y, 3);          // gravity does not move it
        Assert.True(crate.Transform.Position.X > 2.3f, $"crate at {crate.Transform.Position} was not pushed");
    }

    [Fact]
    public void BodiesLeaveWhenDeactivatedOrDestroyedAndComeBack()
    {
        var box = Box("box", new Vector3(0, 0, 0));
        box.UseGravity = false;
        // Casts down through the box's place, so the answer tells whether the world currently
        // holds its collider.
        bool Hit() => Engine.Physics.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, 10f, out _);

        Assert.True(Hit());
        box.SceneObject.SetActive(false);
        // Checked without a step: switching an object off or on must take effect for ray casts at
        // once.
        Assert.False(Hit());
        box.SceneObject.SetActive(true);
        Assert.True(Hit());

        SceneObject.Destroy(box);                 // the body goes, its collider stays as a static
        GameEngine.Step(1, Step);
        Assert.True(Hit());
        // The destroyed Rigidbody still gives access to its SceneObject, which lives on, and the
        // collider must no longer point to the body.
        Assert.Null(box.SceneObject.GetComponent<BoxCollider>()!.AttachedRigidbody);

        SceneObject.Destroy(box.SceneObject);
        GameEngine.Step(1, Step);
        Assert.False(Hit());
        // Nothing may be left behind, including the static that the collider had become.
        Assert.Equal(0, ((PhysicsWorld)GameEngine.Physics!).BodyCount);
    }

    [Fact]
    public void SettingTheTransformOfADynamicBodyTeleportsIt()
    {
        Ground();
        var box = Box("box", new Vector3(0, 0.5f, 0));
        Run(0.5f);
        // The body must take over the assigned pose instead of carrying the box on from its
        // simulated place near the origin.
        box.Transform.Position = new Vector3(10f, 0.5f, 10f);
        Run(0.5f);
        Assert.Equal(10f, box.Transform.Position.X, 2);
        Assert.Equal(0.5f, box.Transform.Position.Y, 1);
    }

    [Fact]
    public void ForcesAfterMovingTheTransformActAtTheNewPlace()
    {
        var box = Box("box", Vector3.Zero);
        box.UseGravity = false;
        box.Transform.Position = new Vector3(0, 0, -40f);   // moved before any step
        // The impulse goes through the box's centre, so it must not spin. Had the body still been
        // at the origin, the 40 m lever would have set it turning. With mass 1, an impulse of 50
        // gives 50 m/s upwards.
        box.AddForceAtPosition(new Vector3(0, 50f, 0), box.Transform.Position, ForceMode.Impulse);
        GameEngine.Step(1, Step);
        Assert.True(box.AngularVelocity.Length() < 1e-3f, $"spun at {box.AngularVelocity}");
        Assert.Equal(-40f, box.Transform.Position.Z, 3);
        Assert.Equal(50f, box.Velocity.Y, 1);
    }

    [Theory]
    [InlineData(0.2f, 0.1f, float.NaN, 0.2f)]
    [InlineData(0.9f, 0.1f, float.NaN, 0.9f)]
    [InlineData(0.05f, 0.6f, float.NaN, 0.6f)]   // a contact takes the larger of the two
    [InlineData(0.9f, 0.1f, 0.1f, 0.1f)]          // unless the body sets its own against static colliders
    [InlineData(0.05f, 0.6f, 0.3f, 0.3f)]
    public void SlidingFrictionFollowsTheCollidersSetAfterRegistration(float groundFriction, float bodyFriction,
        float staticContactFriction, float expectedMu)
    {
        // Set after the collider was added, so the contact must use the current value, not the one
        // at registration.
        Ground().GetComponent<MeshCollider>()!.Friction = groundFriction;
        var box = Box("box", new Vector3(0.3f, 0.5f, 0.2f));
        box.Friction = bodyFriction;
        // NaN in the test data means no override and becomes null, which leaves the
        // larger-of-the-two rule in force.
        box.StaticContactFriction = float.IsNaN(staticContactFriction) ? null : staticContactFriction;
        Run(0.2f);
        box.Velocity = new Vector3(10f, 0, 0);
        Run(0.5f);
        // Sliding loses mu times g times t of speed. With mu 0.2 over half a second that is 0.98
        // m/s, so 9.02 remains and the formula gives 0.2 back. Even at 0.9 the box keeps about 5.6
        // m/s, so it never stops within the measurement.
        float mu = (10f - box.Velocity.X) / 0.5f / 9.81f;
        Assert.Equal(expectedMu, mu, 1);
    }

    private sealed class PoseProbe : Behaviour
    {
        public Rigidbody Body = null!;
        public float WorstGap;
        /// <summary>
        /// The box has its centre of mass at its origin, so the two points coincide when the hook
        /// sees the simulated pose. A drawn, in-between pose would show up as a gap.
        /// </summary>
        protected override void OnPhysicsStep() =>
            WorstGap = MathF.Max(WorstGap, Vector3.Distance(Body.Transform.Position, Body.WorldCenterOfMass));
    }

    [Fact]
    public void InterpolatedBodyIsDrawnBetweenStepsWhileHooksSeeTheSimulatedPose()
    {
        var box = Box("box", Vector3.Zero);
        box.UseGravity = false;
        box.Interpolate = true;
        var probe = box.SceneObject.AddComponent<PoseProbe>();
        probe.Body = box;
        box.Velocity = new Vector3(6f, 0, 0);   // 0.12 m per step, 0.1 m per 60 Hz frame

        var drawn = new List<float>();
        for (int i = 0; i < 60; i++)
        {
            GameEngine.Step(1, 1f / 60f);
            drawn.Add(box.Transform.Position.X);
        }
        // Differences between neighbouring frames, leaving out the first two while interpolation
        // gets going. Without interpolation a frame would move either 0 or 0.12 m, and both fall
        // outside the range checked next.
        var moves = drawn.Zip(drawn.Skip(1), (a, b) => b - a).Skip(2).ToList();
        Assert.All(moves, m => Assert.InRange(m, 0.085f, 0.115f));   // even, though 50 steps span 60 frames
        Assert.True(probe.WorstGap < 1e-3f, $"a physics hook saw the drawn pose {probe.WorstGap} m off");

        box.Transform.Position = new Vector3(0, 5f, 0);   // moving it still teleports
        GameEngine.Step(3, 1f / 60f);
        // The jump must be complete, not blended from the old height. X may grow by about 0.3 m,
        // which is three frames at 6 m/s.
        Assert.InRange(box.Transform.Position.Y, 4.99f, 5.01f);
        Assert.InRange(box.Transform.Position.X, 0f, 0.4f);
    }

    [Fact]
    public void ChildColliderAndCentreOfMassShapeTheBody()
    {
        Ground();
        var root = new SceneObject("car");
        root.Transform.Position = new Vector3(0, 2f, 0);
        var rb = root.AddComponent<Rigidbody>();
        rb.Mass = 1000f;
        // Set before any collider exists. The box added below is centred at 0.5 and must not pull
        // the centre of mass up to it.
        rb.CenterOfMass = new Vector3(0, 0.3f, 0);
        var shell = new SceneObject("shell", root.Transform);
        shell.Transform.LocalPosition = new Vector3(0, 0.5f, 0);
        shell.AddComponent<BoxCollider>().Size = new Vector3(2, 1, 4);
        Run(3f);

        Assert.Same(rb, shell.GetComponent<BoxCollider>()!.AttachedRigidbody);
        // The shell's centre is 0.5 above the root and it is 1 m high, so its underside is level
        // with the root, which comes to rest at 0.
        Assert.Equal(0f, root.Transform.Position.Y, 1);               // the child box rests on the ground
        Assert.Equal(0.3f, rb.WorldCenterOfMass.Y, 1);
    }
}
