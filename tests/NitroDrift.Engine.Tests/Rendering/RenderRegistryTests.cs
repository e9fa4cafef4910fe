/*
 * Exercises the static lists and lookups through which rendering finds its work: the active mesh
 * renderers, the main camera and the main directional light. The constructor resets the engine,
 * and xUnit builds a new instance for each test, so a test starts from an empty world and can
 * compare whole lists. The tests add, disable, destroy or replace objects and read the statics
 * straight afterwards, stepping a frame only where removal is deferred.
 */
using System.Numerics;

namespace NitroDrift.Engine.Tests.Rendering;

/// <summary>The renderer reads these lists every frame instead of searching the scene.</summary>
public class RenderRegistryTests
{
    public RenderRegistryTests() => GameEngine.Initialize();

    [Fact]
    public void RenderersJoinAndLeaveWithTheirObject()
    {
        var a = new SceneObject("A").AddComponent<MeshRenderer>();
        var b = new SceneObject("B").AddComponent<MeshRenderer>();
        Assert.Equal(new[] { a, b }, MeshRenderer.Active);

        a.SceneObject.SetActive(false);
        b.Enabled = false;
        Assert.Empty(MeshRenderer.Active);

        // Reactivating brings back only `a`, because `b` is still held out by its own Enabled
        // flag. The single entry left after Destroy is therefore `a`: destruction takes effect in
        // the next step, not at the call.
        a.SceneObject.SetActive(true);
        SceneObject.Destroy(a.SceneObject);
        Assert.Single(MeshRenderer.Active);
        GameEngine.Step();
        Assert.Empty(MeshRenderer.Active);
    }

    [Fact]
    public void ChildrenOfAnInactiveParentAreNotDrawn()
    {
        var parent = new SceneObject("Car");
        var body = new SceneObject("Body", parent.Transform).AddComponent<MeshRenderer>();
        parent.SetActive(false);
        Assert.DoesNotContain(body, MeshRenderer.Active);
        parent.SetActive(true);
        Assert.Contains(body, MeshRenderer.Active);
    }

    [Fact]
    public void MainCameraIsTheEnabledOneWithTheHighestDepth()
    {
        Assert.Null(Camera.Main);
        var low = new SceneObject("Low").AddComponent<Camera>();
        var high = new SceneObject("High").AddComponent<Camera>();
        high.Depth = 5;
        Assert.Same(high, Camera.Main);

        high.Enabled = false;
        Assert.Same(low, Camera.Main);
        low.SceneObject.SetActive(false);
        Assert.Null(Camera.Main);
    }

    [Fact]
    public void ANewWorldStartsWithNothingRegistered()
    {
        new SceneObject("Cam").AddComponent<Camera>();
        new SceneObject("Sun").AddComponent<DirectionalLight>();
        new SceneObject("R").AddComponent<MeshRenderer>();

        GameEngine.Initialize();

        Assert.Null(Camera.Main);
        Assert.Null(DirectionalLight.Main);
        Assert.Empty(MeshRenderer.Active);
    }

    [Fact]
    public void SceneSwitchDropsTheOldScenesRenderers()
    {
        SceneManager.Register("RegistryA", 900, () => new SceneObject("Old").AddComponent<MeshRenderer>());
        SceneManager.Register("RegistryB", 901, () => new SceneObject("New").AddComponent<MeshRenderer>().Transform.Position = Vector3.One);
        // No frame is stepped between the two loads, so the old scene's renderer has to be out of
        // the list by the time the second call returns.
        SceneManager.LoadSceneNow("RegistryA");
        SceneManager.LoadSceneNow("RegistryB");

        Assert.Equal(new[] { "New" }, MeshRenderer.Active.Select(r => r.Name));
    }
}
