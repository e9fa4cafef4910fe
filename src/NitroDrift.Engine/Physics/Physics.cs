using System.Numerics;

namespace NitroDrift.Engine;

/// <summary>Queries of the physics world. Rays never hit triggers.</summary>
public static class Physics
{
    public static Vector3 Gravity
    {
        get => PhysicsWorld.Instance.Gravity;
        set => PhysicsWorld.Instance.Gravity = value;
    }

    /// <summary>The nearest collider along the ray within <paramref name="maxDistance"/> that the filter accepts.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit,
        Func<Collider, bool>? filter = null) =>
        PhysicsWorld.Instance.Query.Cast(origin, direction, maxDistance, out hit, null, filter);

    /// <summary>As above, skipping every shape of <paramref name="ignore"/> (a car's own chassis).</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit,
        Rigidbody ignore, Func<Collider, bool>? filter = null) =>
        PhysicsWorld.Instance.Query.Cast(origin, direction, maxDistance, out hit, ignore, filter);
}
