using System.Numerics;

namespace NitroDrift.Engine.Tests.Physics;

/// <summary>Small worlds for the physics tests: a flat triangle-mesh ground and boxes.</summary>
internal static class PhysicsScene
{
    public const float Step = 0.02f;   // one frame is exactly one fixed step

    /// <summary>A flat grid of triangles at y = 0, counter-clockwise seen from above.</summary>
    public static SceneObject Ground(float size = 40f, int cells = 8)
    {
        var ground = new SceneObject("Ground") { Tag = "Ground" };
        ground.AddComponent<MeshCollider>().Mesh = MeshPrimitives.Plane(size, size, cells);
        return ground;
    }

    public static Rigidbody Box(string name, Vector3 position, float mass = 1f, Vector3? size = null)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        var rb = o.AddComponent<Rigidbody>();
        rb.Mass = mass;
        o.AddComponent<BoxCollider>().Size = size ?? Vector3.One;
        return rb;
    }

    public static void Run(float seconds) => GameEngine.Step((int)MathF.Round(seconds / Step), Step);
}

/// <summary>Counts what the physics tells an object.</summary>
internal sealed class ContactLog : Behaviour
{
    public readonly List<Collider> Triggers = new();
    public readonly List<Collision> Collisions = new();
    protected override void OnTriggerEntered(Collider other) => Triggers.Add(other);
    protected override void OnCollision(Collision collision) => Collisions.Add(collision);
}
