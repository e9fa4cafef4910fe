/*
 * Casts identical random rays through RaycastQuery twice, with the grid switched on and then off,
 * and demands the same result from both. The scene mixes ground, walls, a trigger, an oversized
 * slab and a dynamic car. The comparison runs once the grid is ready, and again after statics are
 * removed, moved and added, so stale cells would show as a mismatch.
 */
using System.Numerics;
using static NitroDrift.Engine.Tests.Physics.PhysicsScene;

namespace NitroDrift.Engine.Tests.Physics;

/// <summary>Short rays answered from the static grid give exactly what the library's tree gives.</summary>
public sealed class RayGridTests
{
    public RayGridTests()
    {
        GameEngine.Initialize();
        Log.ConsoleEnabled = false;
    }

    private static RaycastQuery Query => ((PhysicsWorld)GameEngine.Physics!).Query;

    private static SceneObject StaticBox(string name, Vector3 position, Vector3 size, bool trigger = false)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        o.AddComponent<MeshCollider>().Mesh = MeshPrimitives.Box(size);
        if (trigger) o.GetComponent<MeshCollider>()!.IsTrigger = true;
        return o;
    }

    /// <summary>The same random rays through both paths; returns how many hit.</summary>
    private static int AssertSameAnswers(int seed, Rigidbody? ignore)
    {
        // A fixed seed repeats the same rays on every run, so a ray number in a failure message
        // can be reproduced.
        var random = new Random(seed);
        int hits = 0;
        for (int i = 0; i < 3000; i++)
        {
            // Origins cover the 60 by 60 ground, from y = -1 to 5, so some rays start below the
            // surface.
            var origin = new Vector3(random.NextSingle() * 60f - 30f, random.NextSingle() * 6f - 1f, random.NextSingle() * 60f - 30f);
            // The Y part runs from -0.8 to 0.2 before normalizing, so most rays point down and
            // enough of them hit something.
            var dir = Vector3.Normalize(new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.8f, random.NextSingle() - 0.5f));
            // Every tenth ray is 20 long; the others are between 0.2 and 8.
            float length = i % 10 == 0 ? 20f : 0.2f + random.NextSingle() * 7.8f;   // some too long for the grid
            Query.UseGrid = true;
            bool gridHit = Query.Cast(origin, dir, length, out var a, ignore, null);
            Query.UseGrid = false;
            bool treeHit = Query.Cast(origin, dir, length, out var b, ignore, null);
            // The grid is switched back on before the asserts, so a failure does not leave the
            // query on the tree path.
            Query.UseGrid = true;
            Assert.True(gridHit == treeHit, $"ray {i} from {origin} along {dir}: grid {gridHit}, tree {treeHit}");
            if (!gridHit) continue;
            hits++;
            // Distances are compared without tolerance: both paths must compute the very same
            // number.
            Assert.Equal(b.Distance, a.Distance);
            Assert.Equal(b.Normal, a.Normal);
            Assert.Same(b.Collider, a.Collider);
        }
        return hits;
    }

    [Fact]
    public void ShortRaysHitWhatTheTreeHitsAsStaticsComeGoAndMove()
    {
        Ground(size: 60f, cells: 24);
        var wall = StaticBox("wall", new Vector3(5f, 1f, 0), new Vector3(0.5f, 2f, 20f));
        var moving = StaticBox("gate", new Vector3(-8f, 1f, 4f), new Vector3(3f, 2f, 0.3f));
        StaticBox("trigger", new Vector3(0, 1f, -6f), new Vector3(4f, 2f, 4f), trigger: true);
        StaticBox("big slab", new Vector3(0, -0.5f, 0), new Vector3(120f, 0.2f, 120f));   // wider than the grid takes per shape
        var car = Box("car", new Vector3(-3f, 0.6f, -2f), mass: 1200f, size: new Vector3(1.8f, 1f, 4f));
        Run(0.06f);
        // Only three steps of 0.02 have run, so rays cast now would not exercise the grid at all.
        Assert.False(Query.GridReady);   // built on a worker, in use a fixed number of steps later
        Run(StaticRayGrid.StepsToBuild * 0.02f);
        Assert.True(Query.GridReady);

        // At least 500 of the 3000 rays must hit; otherwise two paths that both miss everything
        // would pass.
        Assert.InRange(AssertSameAnswers(1, ignore: null), 500, 3000);
        AssertSameAnswers(2, ignore: car);

        // Built cells stay right: a static leaves, one moves, one arrives.
        SceneObject.DestroyImmediate(wall);
        moving.Transform.Position = new Vector3(-8f, 1f, 9f);
        StaticBox("new block", new Vector3(12f, 0.5f, -12f), new Vector3(2f, 1f, 2f));
        Run(0.02f);
        // The grid must still be in use right after the changes; if it had dropped out, the next
        // comparison would test the tree against itself.
        Assert.True(Query.GridReady);
        Assert.InRange(AssertSameAnswers(3, ignore: null), 500, 3000);
    }
}
