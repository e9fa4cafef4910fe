/*
 * Checks that a Template runs its builder anew on every spawn, and that name, parent and pose are
 * settled before components wake. The shared Crate template builds a root with a deliberately
 * unusual local pose, a lid child and a PoseAtWake probe. Tests spawn it with or without a pose
 * and compare the finished transform with what the probe saw.
 */
using System.Numerics;
using NitroDrift.Engine;

namespace NitroDrift.Engine.Tests.Core;

public class TemplateTests
{
    public TemplateTests()
    {
        GameEngine.Initialize();
        Log.ConsoleEnabled = false;
    }

    /// <summary>
    /// Copies position and name during OnWake. Reading them after the spawn could not tell whether
    /// they were set before or after waking.
    /// </summary>
    private sealed class PoseAtWake : Behaviour
    {
        public Vector3 WokenAt;
        public string WokenName = "";
        protected override void OnWake() { WokenAt = Transform.Position; WokenName = Name; }
    }

    private static readonly Template Crate = new("Crate", () =>
    {
        // Spawning replaces this name with the template's, so finding "built" in a test would mean
        // the renaming was lost or came too late.
        var root = new SceneObject("built");
        root.Transform.LocalPosition = new Vector3(0, 1, 0);
        root.Transform.LocalScale = new Vector3(2, 2, 2);
        root.AddComponent<PoseAtWake>();
        new SceneObject("Lid", root.Transform).Transform.LocalPosition = new Vector3(0, 0.5f, 0);
        return root;
    });

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void EachSpawnBuildsAFreshTreeNamedAfterTheTemplate()
    {
        var a = Crate.Spawn();
        var b = Crate.Spawn();
        Assert.NotSame(a, b);
        Assert.Equal(("Crate", "Crate"), (a.Name, a.GetComponent<PoseAtWake>()!.WokenName));
        Assert.NotNull(b.Transform.Find("Lid"));
        Assert.Equal(2, SceneObject.FindObjectsOfType<PoseAtWake>().Count);
    }

    [Fact]
    public void SpawnWithPositionAndRotationPlacesTheRootInTheWorldBeforeItWakes()
    {
        var parent = new SceneObject("Parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        // The turned and scaled parent exposes a world position stored as a local one: (1, 2, 3)
        // would then end up at (22, 8, -4).
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(4, 4, 4);
        var rot = EulerMath.FromEuler(0, 30, 0);

        var o = SceneObject.Spawn(Crate, new Vector3(1, 2, 3), rot, parent.Transform);

        Assert.Same(parent.Transform, o.Transform.Parent);
        AssertNear(new Vector3(1, 2, 3), o.Transform.Position);
        AssertNear(new Vector3(1, 2, 3), o.GetComponent<PoseAtWake>()!.WokenAt);
        // A quaternion and its negative are the same rotation, hence the absolute value.
        Assert.True(MathF.Abs(Quaternion.Dot(rot, o.Transform.Rotation)) > 0.9999f);
        AssertNear(new Vector3(2, 2, 2), o.Transform.LocalScale);   // the template's own scale
    }

    [Fact]
    public void SpawnUnderAParentWithoutAPoseKeepsTheTemplatesLocalPose()
    {
        var parent = new SceneObject("Parent");
        parent.Transform.Position = new Vector3(10, 0, 0);

        var o = Crate.Spawn(parent.Transform);

        AssertNear(new Vector3(0, 1, 0), o.Transform.LocalPosition);
        // Parent (10, 0, 0) plus the template's own (0, 1, 0), already in force at wake.
        AssertNear(new Vector3(10, 1, 0), o.GetComponent<PoseAtWake>()!.WokenAt);
    }
}
