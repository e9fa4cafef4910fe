using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace NitroDrift.Engine;

/// <summary>
/// Sits in the narrow phase: overlaps that involve a trigger are recorded and never become
/// contacts; every other contact goes through the library's triangle-edge smoothing.
/// </summary>
internal sealed class ContactFilter : INarrowPhaseFilter
{
    private readonly INarrowPhaseFilter? inner;
    private readonly PhysicsWorld owner;

    public ContactFilter(PhysicsWorld owner, INarrowPhaseFilter? inner)
    {
        this.owner = owner;
        this.inner = inner;
    }

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB,
        ref JVector normal, ref float penetration)
    {
        if (owner.TriggerShapeCount > 0 && (owner.IsTriggerShape(shapeA) || owner.IsTriggerShape(shapeB)))
        {
            if (penetration >= 0f) owner.RecordOverlap(shapeA, shapeB);
            return false;
        }
        return inner?.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration) ?? true;
    }
}
