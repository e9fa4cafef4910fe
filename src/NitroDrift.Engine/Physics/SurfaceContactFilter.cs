using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace NitroDrift.Engine;

/// <summary>
/// A body with continuous collision carries a bounding box grown by a whole step of its motion,
/// so it overlaps every road triangle within a metre or so and each of them would be collided in
/// full every step. Against surfaces it is not swept against (road, terrain) the pair is only
/// collided when the triangle comes near the body's actual box, exactly as without the sweep.
/// </summary>
internal sealed class SurfaceContactFilter : IBroadPhaseFilter
{
    /// <summary>Contacts start this close, the same slack the library gives a resting body.</summary>
    private const float Margin = 0.1f;
    private readonly UnsweptShapes unswept;
    // Each swept shape's grown box, worked out once per step: a car meets dozens of triangles a step.
    private readonly Dictionary<RigidBodyShape, JBoundingBox> stepBoxes = new();

    public SurfaceContactFilter(UnsweptShapes unsweptShapes) => unswept = unsweptShapes;

    /// <summary>Right before the library steps (no body moves until it has collided them all).</summary>
    public void BeginStep(RigidBody body)
    {
        foreach (var shape in body.Shapes) stepBoxes[shape] = GrownBox(shape);
    }

    /// <summary>Right after the step: the bodies have moved.</summary>
    public void EndStep() => stepBoxes.Clear();

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (unswept.Count == 0 || proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b) return true;
        if (a.RigidBody is { EnableCcd: true } && unswept.Contains(b)) return Near(a, b);
        if (b.RigidBody is { EnableCcd: true } && unswept.Contains(a)) return Near(b, a);
        return true;
    }

    private bool Near(RigidBodyShape moving, RigidBodyShape surface)
    {
        if (!stepBoxes.TryGetValue(moving, out var box)) box = GrownBox(moving);
        return !JBoundingBox.Disjoint(box, surface.WorldBoundingBox);
    }

    private static JBoundingBox GrownBox(RigidBodyShape shape)
    {
        var body = shape.RigidBody;
        shape.CalculateBoundingBox(body.Orientation, body.Position, out var box);
        box.Min -= new JVector(Margin);
        box.Max += new JVector(Margin);
        return box;
    }
}
