/*
 * Checks how PoolManager hands out, hides and recycles the objects of its named pools. The
 * constructor registers an ObjectPoolList with the pools Sparks (maximum 3) and Smoke (maximum 2);
 * each test then builds its own PoolManager, which finds its pools through that registration, so
 * the registration has to come first. Results are read from the returned objects, from the
 * PrefabList of the shared sparks pool and from the spawned counter.
 */
using NitroDrift.Engine;
using NitroDrift.Shell;

namespace NitroDrift.Tests.Shell;

public sealed class PoolTests : IDisposable
{
    private readonly MemoryLogSink log = new();
    /// <summary>
    /// Raised by the Sparks factory alone, so it tells a reused object from a new one; Smoke
    /// objects do not count.
    /// </summary>
    private int spawned;
    private readonly ObjectPool sparks;

    public PoolTests()
    {
        GameEngine.Initialize();
        Log.ConsoleEnabled = false;
        Log.AddSink(log);
        sparks = new ObjectPool("Sparks", new Template("Spark", () => { spawned++; return new SceneObject(); }), maxCount: 3);
        var list = new ObjectPoolList();
        list.PoolList.Add(sparks);
        list.PoolList.Add(new ObjectPool("Smoke", new Template("Puff", () => new SceneObject()), 2));
        Resources.Register(ObjectPoolList.ResourceName, list);
    }

    public void Dispose() => Log.RemoveSink(log);

    [Fact]
    public void AHiddenObjectIsHandedOutAgainBeforeAnythingIsSpawned()
    {
        var pm = new PoolManager();
        var a = pm.GetObject("Sparks")!;
        var b = pm.GetObject("Sparks")!;
        pm.HideObjet(b);
        Assert.False(b.ActiveSelf);

        // With a active and b hidden, the third request must show b again instead of using the
        // free third place.
        Assert.Same(b, pm.GetObject("Sparks"));
        Assert.True(b.ActiveSelf);
        Assert.Equal(2, spawned);
        Assert.Equal(new[] { a, b }, sparks.PrefabList);
    }

    [Fact]
    public void AFullPoolDestroysItsOldestObjectBeforeSpawning()
    {
        var pm = new PoolManager();
        var first = pm.GetObject("Sparks")!;
        pm.GetObject("Sparks");
        pm.GetObject("Sparks");

        // Three active objects fill the pool, so this request pushes out first and appends the new
        // object at the end.
        var fourth = pm.GetObject("Sparks")!;

        Assert.Equal(3, sparks.PrefabList.Count);
        Assert.DoesNotContain(first, sparks.PrefabList);
        Assert.Same(fourth, sparks.PrefabList[^1]);
        // A frame passes before the check, so the test does not demand that the object is
        // destroyed within GetObject.
        GameEngine.Step(1);
        Assert.True(first.IsDestroyed);
    }

    [Fact]
    public void AfterInitAllPoolObjectsHandedOutEarlierAreForgotten()
    {
        var pm = new PoolManager();
        var old = pm.GetObject("Sparks")!;
        pm.HideAllObject("Sparks");
        // The hidden old object would be the next one reused, so a second spawn proves that the
        // pool has let go of it.
        pm.InitAllPool();

        var fresh = pm.GetObject("Sparks")!;

        Assert.NotSame(old, fresh);
        Assert.Equal(new[] { fresh }, sparks.PrefabList);
        Assert.Equal(2, spawned);
    }

    [Fact]
    public void HideAllObjectHidesOnlyThatPool()
    {
        var pm = new PoolManager();
        var spark = pm.GetObject("Sparks")!;
        var puff = pm.GetObject("Smoke")!;
        pm.HideAllObject("Sparks");
        Assert.False(spark.ActiveSelf);
        Assert.True(puff.ActiveSelf);
    }

    [Fact]
    public void ObjectsDestroyedByASceneChangeAreNeverHandedOut()
    {
        var pm = new PoolManager();
        var gone = pm.GetObject("Sparks")!;
        pm.HideObjet(gone);
        // Destroyed behind the manager's back: the pool still lists a hidden object that is dead
        // and must drop it on the next request.
        SceneObject.DestroyImmediate(gone);

        var next = pm.GetObject("Sparks")!;
        Assert.False(next.IsDestroyed);
        Assert.Equal(new[] { next }, sparks.PrefabList);
    }

    [Fact]
    public void AnUnknownPoolNameIsLoggedAndCreatesNothing()
    {
        var pm = new PoolManager();
        Assert.Null(pm.GetObject("Fire"));
        pm.HideAllObject("Fire");
        // One message comes from GetObject and one from HideAllObject.
        Assert.Equal(new[] { "No object pool named 'Fire'", "No object pool named 'Fire'" }, log.Messages);
        Assert.Equal(0, spawned);
        Assert.Equal(2, pm.poolDict.Count);
    }

    [Fact]
    public void WithoutThePoolResourceTheManagerHasNoPools()
    {
        // Starting the engine again drops the list registered by the constructor.
        GameEngine.Initialize();
        Assert.Empty(new PoolManager().poolDict);
    }
}
