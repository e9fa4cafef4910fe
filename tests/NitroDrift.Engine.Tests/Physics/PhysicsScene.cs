using System.Numerics;

namespace NitroDrift.Engine.Tests.Physics;

/// <summary>Small worlds for the physics tests: a flat triangle-mesh ground and boxes.</summary>
internal static class PhysicsScene
{
    public const float Step = 0.02f;   // one frame is exactly one fixed step

    /// <summary>A flat grid of triangles at y = 0, counter-clockwise seen from above.</summary>
    public static SceneObject Ground(float size = 40f, int cells = 8)
    {
        var verts = new List<Vector3>();
        var idx = new List<int>();
        float cell = size / cells, half = size / 2f;
        for (int z = 0; z <= cells; z++)
            for (int x = 0; x <= cells; x++)
                verts.Add(new Vector3(-half + x * cell, 0, -half + z * cell));
        for (int z = 0; z < cells; z++)
            for (int x = 0; x < cells; x++)
            {
                int a = z * (cells + 1) + x, b = a + 1, c = a + cells + 1, d = c + 1;
                idx.AddRange(new[] { a, c, b, b, c, d });
            }
        var ground = new SceneObject("Ground") { Tag = "Ground" };
        ground.AddComponent<MeshCollider>().Mesh = new Mesh { Vertices = verts.ToArray(), Indices = idx.ToArray() };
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
