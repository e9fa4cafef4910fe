using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JWorld = Jitter2.World;

namespace NitroDrift.Engine;

/// <summary>
/// Ray casts: short ones against the static grid and each moving body, the rest through the
/// library's tree; one filter delegate reused for every call.
/// </summary>
internal sealed class RaycastQuery
{
    private readonly JWorld world;
    private readonly Dictionary<ulong, Collider> owners;
    private readonly HashSet<ulong> triggers;
    private readonly StaticRayGrid grid;
    private readonly List<Rigidbody> bodies;
    private readonly DynamicTree.RayCastFilterPre pre;
    private readonly Func<IDynamicTreeProxy, bool> accepts;
    private RigidBody? ignored;
    private Func<Collider, bool>? accept;

    public RaycastQuery(JWorld world, Dictionary<ulong, Collider> owners, HashSet<ulong> triggers,
        StaticRayGrid grid, List<Rigidbody> bodies)
    {
        this.world = world;
        this.owners = owners;
        this.triggers = triggers;
        this.grid = grid;
        this.bodies = bodies;
        pre = Accept;
        accepts = Accept;
    }

    /// <summary>Short rays skip the tree; set false to compare with it.</summary>
    internal bool UseGrid { get; set; } = true;

    /// <summary>Whether short rays are being answered from the grid right now.</summary>
    internal bool GridReady => grid.Ready;

    private bool Accept(IDynamicTreeProxy proxy)
    {
        if (proxy is not RigidBodyShape s) return false;
        if (ignored != null && s.RigidBody == ignored) return false;
        if (triggers.Contains(s.ShapeId)) return false;
        if (accept == null) return true;
        return owners.TryGetValue(s.ShapeId, out var c) && accept(c);
    }

    public bool Cast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit,
        Rigidbody? ignore, Func<Collider, bool>? filter)
    {
        hit = default;
        float len = direction.Length();
        if (len < 1e-9f || !(maxDistance > 0f)) return false;
        var dir = direction / len;
        // The library's ray-triangle test can let a ray through an edge shared by two triangles.
        // Content puts edges on exact lines (road centres, grid rows), so move the ray a hair off
        // any such line; 1.5 mm is far below anything a wheel or a query could notice.
        origin += EdgeNudge(dir);
        ignored = ignore?.Body;
        accept = filter;
        try
        {
            if (!Nearest(origin.ToJ(), dir.ToJ(), maxDistance, out var proxy, out var normal, out var lambda)) return false;
            if (proxy is not RigidBodyShape s || !owners.TryGetValue(s.ShapeId, out var collider)) return false;
            var n = normal.ToV();
            if (n.LengthSquared() > 1e-12f) n = Vector3.Normalize(n);
            hit = new RaycastHit { Distance = lambda, Point = origin + dir * lambda - EdgeNudge(dir), Normal = n, Collider = collider };
            return true;
        }
        finally
        {
            ignored = null;
            accept = null;
        }
    }

    private bool Nearest(JVector origin, JVector dir, float maxDistance, out IDynamicTreeProxy? proxy, out JVector normal, out float lambda)
    {
        if (!UseGrid || !grid.Ready || !(maxDistance <= StaticRayGrid.MaxRayLength))
            return world.DynamicTree.RayCast(origin, dir, maxDistance, pre, null, out proxy, out normal, out lambda);
        float best = maxDistance;
        RigidBodyShape? hit = null;
        normal = default;
        grid.Cast(origin, dir, ref best, accepts, ref hit, ref normal);
        foreach (var rb in bodies)
        {
            var shapes = rb.Body!.Shapes;
            for (int i = 0; i < shapes.Count; i++) StaticRayGrid.TestMoving(shapes[i], origin, dir, ref best, accepts, ref hit, ref normal);
        }
        proxy = hit;
        lambda = hit != null ? best : 0f;
        return hit != null;
    }

    private static Vector3 EdgeNudge(Vector3 dir)
    {
        var side = Vector3.Cross(dir, MathF.Abs(dir.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX);
        var other = Vector3.Cross(dir, side);
        return Vector3.Normalize(side * 0.83f + other * 0.56f) * 0.0015f;
    }
}
