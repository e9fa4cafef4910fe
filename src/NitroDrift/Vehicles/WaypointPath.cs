using System.Numerics;
using NitroDrift.Engine;

namespace NitroDrift.Vehicles;

/// <summary>
/// One driving line: the child transforms of this object, in sibling order, are its waypoints.
/// The race numbers them like the rank path, so index i here is near rank waypoint i.
/// </summary>
public sealed class WaypointPath : Component
{
    private readonly List<Transform> waypoints = new();

    public IReadOnlyList<Transform> Waypoints
    {
        get
        {
            if (waypoints.Count != Transform.ChildCount) Refresh();
            return waypoints;
        }
    }

    public int Count => Waypoints.Count;

    public Transform this[int index] => Waypoints[Wrap(index)];

    public Vector3 GetPosition(int index) => this[index].Position;

    /// <summary>Index taken round the loop, so -1 is the last waypoint.</summary>
    public int Wrap(int index)
    {
        int n = Waypoints.Count;
        if (n == 0) return 0;
        index %= n;
        return index < 0 ? index + n : index;
    }

    /// <summary>Re-reads the children (after waypoints were added, removed or reordered).</summary>
    public void Refresh()
    {
        waypoints.Clear();
        for (int i = 0; i < Transform.ChildCount; i++) waypoints.Add(Transform.GetChild(i));
    }

    /// <summary>The waypoint nearest to a point (where a car placed on the track should aim first).</summary>
    public int NearestIndex(Vector3 point)
    {
        int best = 0;
        float bestDistance = float.MaxValue;
        var list = Waypoints;
        for (int i = 0; i < list.Count; i++)
        {
            float d = Vector3.DistanceSquared(list[i].Position, point);
            if (d < bestDistance) { bestDistance = d; best = i; }
        }
        return best;
    }

    /// <summary>Builds a path object with one waypoint per point, each facing the next.</summary>
    public static WaypointPath Create(string name, IReadOnlyList<Vector3> points, Transform? parent = null)
    {
        var root = new SceneObject(name, parent);
        for (int i = 0; i < points.Count; i++)
        {
            var w = new SceneObject("Waypoint" + i, root.Transform);
            w.Transform.Position = points[i];
            var next = points[(i + 1) % points.Count];
            if (Vector3.DistanceSquared(next, points[i]) > 1e-6f) w.Transform.LookAt(next);
        }
        return root.AddComponent<WaypointPath>();
    }
}
