using System.Numerics;
using static NitroDrift.Engine.Tests.Physics.PhysicsScene;

namespace NitroDrift.Engine.Tests.Physics;

/// <summary>A track's static triangles cost the broad phase nothing until something moves near them.</summary>
public sealed class BroadPhaseLoadTests
{
    public BroadPhaseLoadTests()
    {
        GameEngine.Initialize();
        Log.ConsoleEnabled = false;
    }

    // The library forgets the pairs of a cleared world only gradually, so an earlier test's bodies
    // can leave a few behind; they only ever go down from here.
    private static int LeftOverPairs => ((PhysicsWorld)GameEngine.Physics!).BroadPhaseLoad.Pairs;

    [Fact]
    public void StaticTrianglesKeepNoPairsAndSleepFromTheFirstStep()
    {
        int leftOver = LeftOverPairs;
        Ground(size: 200f, cells: 40);   // 3,200 triangles, each touching its neighbours
        var wall = new SceneObject("wall");
        wall.Transform.Position = new Vector3(0, 1f, 0);
        wall.AddComponent<MeshCollider>().Mesh = MeshPrimitives.Box(new Vector3(0.5f, 2f, 40f));
        Run(0.04f);

        var (pairs, active) = ((PhysicsWorld)GameEngine.Physics!).BroadPhaseLoad;
        Assert.Equal(0, active);
        Assert.True(pairs <= leftOver, $"{pairs} pairs after the first steps, {leftOver} before the track");
    }

    [Fact]
    public void ABodyMovingAmongSleepingTrianglesPairsOnlyWithThoseNearIt()
    {
        int leftOver = LeftOverPairs;
        Ground(size: 200f, cells: 40);
        var box = Box("box", new Vector3(0, 0.5f, 0), mass: 1200f, size: new Vector3(1.8f, 1f, 4f));
        box.Velocity = new Vector3(10f, 0, 0);
        Run(1f);

        var (pairs, active) = ((PhysicsWorld)GameEngine.Physics!).BroadPhaseLoad;
        Assert.Equal(1, active);
        Assert.InRange(pairs, 1, leftOver + 40);
        Assert.InRange(box.Transform.Position.Y, 0.45f, 0.55f);   // and it still rides on them
    }

    [Fact]
    public void ThePairTableShrinksToTheFewPairsThere()
    {
        Assert.True(PairTable.Bound, "the physics library's pair table can no longer be resized");
        Ground(size: 200f, cells: 40);
        var box = Box("box", new Vector3(0, 0.5f, 0), mass: 1200f, size: new Vector3(1.8f, 1f, 4f));
        box.Velocity = new Vector3(10f, 0, 0);
        Run(0.5f);

        var physics = (PhysicsWorld)GameEngine.Physics!;
        Assert.InRange(physics.PairSlots, PairTable.MinimumSlots, Math.Max(PairTable.MinimumSlots, physics.BroadPhaseLoad.Pairs * 8));
        Assert.InRange(box.Transform.Position.Y, 0.45f, 0.55f);
    }
}
