using System.Numerics;
using NitroDrift.Engine;

namespace NitroDrift.Vehicles;

// The race's part of the AI driver: where the car stands on the rank path. It only holds the
// figures and forwards the trigger entries; the ranking itself is plain code in the race
// (RaceTracking), which the vehicle package must not depend on.
public partial class AIDriver
{
    /// <summary>The rank path's waypoints (the scene's rank path), each facing the increasing-index direction.</summary>
    public IReadOnlyList<Transform> rankWaypoints = Array.Empty<Transform>();
    /// <summary>The rank waypoint the car drives towards.</summary>
    public Transform? nextRankWayTrans;
    /// <summary>Race direction: true = increasing index.</summary>
    public bool isForward = true;
    public int nextRankWaypoint = 1;
    /// <summary>The rank waypoint last passed.</summary>
    public int currentRankWaypoint;
    public int endRankWaypoint;
    /// <summary>Signed distance from the car's head point to the next rank waypoint's plane.</summary>
    public float distance;
    public int lap;
    /// <summary>Place in the field, 1 = first.</summary>
    public int rank;
    /// <summary>Track direction at the car: next rank waypoint minus the one last passed.</summary>
    public Vector3 currentDir;
    /// <summary>Seconds the car has been crawling (the race puts a stuck car back on the track).</summary>
    public float crawlTimer;

    /// <summary>Every trigger the car enters, also while the driver is switched off (nitro pick-ups).</summary>
    public event Action<AIDriver, Collider>? TriggerEntered;

    protected override void OnTriggerEntered(Collider other) => TriggerEntered?.Invoke(this, other);

    partial void UpdateNextWaypoint()
    {
        // outside a race (no rank path set up) the driver keeps its own way round
        if (rankWaypoints.Count == 0 || waypointPath == null || waypointPath.Count == 0) return;
        nextWaypoint = waypointPath.Wrap(nextWaypoint + (isForward ? 1 : -1));
    }
}
