using Jitter2.Collision.Shapes;

namespace NitroDrift.Engine;

/// <summary>
/// The shapes that fast bodies are not swept against (<see cref="Collider.SweptAgainst"/>). The
/// broad phase asks about every road triangle near every car each step, so the answer for a
/// static collider comes from the collider its own body is tagged with; only shapes on rigid
/// bodies are looked up by id.
/// </summary>
internal sealed class UnsweptShapes
{
    private readonly HashSet<ulong> ids = new();

    public int Count => ids.Count;

    public void Add(ulong shapeId) => ids.Add(shapeId);
    public void Remove(ulong shapeId) => ids.Remove(shapeId);
    public void Clear() => ids.Clear();

    public bool Contains(RigidBodyShape shape) =>
        shape.RigidBody.Tag is Collider c ? !c.SweptAgainst : ids.Contains(shape.ShapeId);
}
