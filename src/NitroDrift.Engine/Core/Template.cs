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
        if (position.HasValue) root.Transform.Position = position.Value;
        if (rotation.HasValue) root.Transform.Rotation = rotation.Value;
        if (parent != null) root.Transform.SetParent(parent, keepWorld: true);
        else world.MoveRootTo(root, world.CreationScene);
        return root;
    }

    public override string ToString() => $"Template {Name}";
}
