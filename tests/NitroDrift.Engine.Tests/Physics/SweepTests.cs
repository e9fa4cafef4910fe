/*
 * Checks the SweptAgainst flag on mesh colliders from both sides, using a fast box with continuous
 * collision on. In one test the box slides over ground that is left out of the sweep and must
 * still rest on it; in the other it flies at a thin wall that keeps the default flag and must not
 * pass it.
 */
using System.Numerics;
using static NitroDrift.Engine.Tests.Physics.PhysicsScene;

namespace NitroDrift.Engine.Tests.Physics;

/// <summary>Colliders left out of continuous collision still collide; the sweep still guards the rest.</summary>
public sealed class SweepTests
{
    public SweepTests()
    {
        GameEngine.Initialize();
        Log.ConsoleEnabled = false;
    }

    [Fact]
    public void AFastBodyRestsOnASurfaceItIsNotSweptAgainst()
    {
        var ground = Ground(size: 400f, cells: 40);
        ground.GetComponent<MeshCollider>()!.SweptAgainst = false;
        var box = Box("box", new Vector3(0.3f, 1.5f, -0.2f), mass: 1200f, size: new Vector3(1.8f, 1f, 4f));
        box.ContinuousCollision = true;
        // At 30 m/s for 2 s the box covers at most 60 m, well inside the 200 m from the centre of
        // the ground to its edge.
        box.Velocity = new Vector3(30f, 0, 0);   // sliding fast over it the whole time
        Run(2f);

        Assert.InRange(box.Transform.Position.Y, 0.4f, 0.6f);
    }

    [Fact]
    public void AFastBodyIsStillSweptAgainstAThinWallBesideAnUnsweptSurface()
    {
        // Without gravity the box stays at the wall's height and flies straight at it.
        Engine.Physics.Gravity = Vector3.Zero;
        var floor = Ground();
        floor.GetComponent<MeshCollider>()!.SweptAgainst = false;
        var wall = new SceneObject("wall");
        wall.Transform.Position = new Vector3(20f, 1f, 0);
        wall.AddComponent<MeshCollider>().Mesh = MeshPrimitives.Box(new Vector3(0.1f, 2f, 40f));
        var box = Box("box", new Vector3(0, 1f, 0), mass: 1200f, size: new Vector3(1f, 1f, 1f));
        box.ContinuousCollision = true;
        box.Velocity = new Vector3(150f, 0, 0);   // 3 m a step through a 10 cm wall
        Run(0.5f);

        // Unhindered, the box would reach x = 75 in half a second, so staying below 20 means the
        // wall stopped it.
        Assert.True(box.Transform.Position.X < 20f, $"the box crossed the wall to x = {box.Transform.Position.X:0.0}");
    }
}
