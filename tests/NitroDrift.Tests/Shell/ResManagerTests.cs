/*
 * Checks that ResManager caches prefabs by name, forgets them on unloading and rejects unusable
 * requests. The constructor registers two asset factories with Resources before creating the
 * manager; the tests then compare returned instances, the loadedPrefabDict cache and the number of
 * factory runs.
 */
using NitroDrift.Engine;
using NitroDrift.Shell;

namespace NitroDrift.Tests.Shell;

public sealed class ResManagerTests
{
    /// <summary>
    /// Runs of the Cars/Car0 factory; a load answered from the cache leaves it unchanged.
    /// </summary>
    private int made;
    private readonly ResManager res;

    public ResManagerTests()
    {
        GameEngine.Initialize();
        Resources.RegisterFactory("Sounds/Coin", () => new AudioClip("Coin", new float[4]));
        Resources.RegisterFactory("Cars/Car0", () => { made++; return new Template("Car0", () => new SceneObject()); });
        res = new ResManager();
    }

    [Fact]
    public void TheSameNameLoadsFromTheResourcesOnce()
    {
        var a = res.LoadPrefab("Cars/Car0");
        var b = res.LoadPrefab("Cars/Car0");
        Assert.NotNull(a);
        Assert.Same(a, b);
        Assert.Equal(1, Resources.LoadCount("Cars/Car0"));
        Assert.Equal("Cars/Car0", res.loadedPrefabDict["Cars/Car0"].PrefabName);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("Missing/Asset")]
    public void EmptyOrMissingNamesGiveNothingAndCacheNothing(string? name)
    {
        Assert.Null(res.LoadPrefab(name));
        // A failed load must not leave an entry behind, not even one holding null.
        Assert.Empty(res.loadedPrefabDict);
    }

    [Fact]
    public void UnloadingMakesTheNextLoadFresh()
    {
        var first = res.LoadPrefab("Cars/Car0");
        res.UnLoadPrefab("Cars/Car0");
        var second = res.LoadPrefab("Cars/Car0");
        Assert.NotSame(first, second);

        res.LoadPrefab<AudioClip>("Sounds/Coin");
        res.UnLoadAll();
        Assert.Empty(res.loadedPrefabDict);
        Assert.NotSame(second, res.LoadPrefab("Cars/Car0"));
        // One run each for the first load, the load after UnLoadPrefab and the load after
        // UnLoadAll.
        Assert.Equal(3, made);
    }

    [Fact]
    public void TheTypedLoadGivesNullForAnAssetOfAnotherKind()
    {
        // The name exists but yields a Template, so the typed load returns null instead of
        // throwing.
        Assert.Null(res.LoadPrefab<AudioClip>("Cars/Car0"));
        Assert.NotNull(res.LoadPrefab<AudioClip>("Sounds/Coin"));
    }
}
