using System.Numerics;

namespace NitroDrift.Engine;

/// <summary>
/// A named factory that builds a fresh object tree; spawning runs it. The tree is built
/// outside every live scene and woken only once it is complete and placed.
/// </summary>
public sealed class Template
{
    private readonly Func<SceneObject> build;

    public string Name { get; }

    public Template(string name, Func<SceneObject> build)
    {
        Name = name;
        this.build = build;
    }

    public SceneObject Spawn(Transform? parent = null) => Spawn(null, null, parent);

    public SceneObject Spawn(Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Spawn((Vector3?)position, rotation, parent);

    private SceneObject Spawn(Vector3? position, Quaternion? rotation, Transform? parent)
    {
        var world = World.Current;
        SceneObject root;
        world.PushCreationScene(world.Limbo);
        try { root = build(); }
        finally { world.PopCreationScene(); }
        root.Name = Name;
        // the pose is settled while the tree is still outside the scene, so its wake sees it;
        // a given pose is in world space, otherwise the template's own local pose is kept
        var t = root.Transform;
        if (parent != null)
        {
            if (position.HasValue) t.LocalPosition = parent.InverseTransformPoint(position.Value);
            if (rotation.HasValue) t.LocalRotation = Quaternion.Inverse(parent.Rotation) * rotation.Value;
            t.SetParent(parent, keepWorld: false);
        }
        else
        {
            if (position.HasValue) t.Position = position.Value;
            if (rotation.HasValue) t.Rotation = rotation.Value;
            world.MoveRootTo(root, world.CreationScene);
        }
        return root;
    }

    public override string ToString() => $"Template {Name}";
}
