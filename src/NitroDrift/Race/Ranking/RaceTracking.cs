using System.Numerics;
using NitroDrift.Content.Tracks.Scene;
using NitroDrift.Engine;
using NitroDrift.Vehicles;

namespace NitroDrift.Race;

/// <summary>
/// A car's place on the rank path: set-up, the distance to the next rank waypoint, passing it
/// (with the lap count) and the rank against the field. Indices only move in the race direction,
/// at most one waypoint per call, and never skip: a car put back behind a waypoint waits for it.
/// </summary>
public static class RaceTracking
{
    public static void SetRankWayPoint(this AIDriver d, RankWaypointsContainer rankway, bool isForward, int startRank,
        int endRank, int aiwaypoint, int currentRankWaypoint, int lap)
    {
        d.lap = lap;
        d.nextRankWaypoint = startRank;
        d.currentRankWaypoint = currentRankWaypoint;
        d.endRankWaypoint = endRank;
        d.nextWaypoint = aiwaypoint;
        d.isForward = isForward;
        d.rankWaypoints = rankway.waypoints;
        d.nextRankWayTrans = rankway.waypoints[d.nextRankWaypoint];
        d.currentDir = rankway.waypoints[d.nextRankWaypoint].Position - rankway.waypoints[d.currentRankWaypoint].Position;
    }

    /// <summary>Signed distance from <paramref name="head"/> to the plane of a waypoint along its forward axis:
    /// positive while the point is behind the plane in the increasing-index direction.</summary>
    public static float PlaneDistance(Vector3 waypoint, Vector3 forward, Vector3 head)
    {
        var toWaypoint = waypoint - head;
        float length = toWaypoint.Length();
        if (length < 1e-6f) return 0f;
        // the angle as the engine's vector-angle function gives it, in degrees, then back to radians
        float cos = Math.Clamp(Vector3.Dot(toWaypoint, forward) / (length * forward.Length()), -1f, 1f);
        float degrees = MathF.Acos(cos) * EulerMath.Rad2Deg;
        return length * MathF.Cos(degrees * 0.017453292f);
    }

    public static void CalculateForwardDis(this AIDriver d)
    {
        d.distance = HeadDistance(d);
        if (d.distance <= 0f) PassForward(d);
    }

    public static void CalculateBackDis(this AIDriver d)
    {
        d.distance = HeadDistance(d);
        if (d.distance >= 0f) PassBack(d);
    }

    private static float HeadDistance(AIDriver d)
    {
        var w = d.nextRankWayTrans;
        var head = d.Vehicle?.CarHead ?? d.Transform;
        if (w == null) return 0f;
        return PlaneDistance(w.Position, w.Forward, head.Position);
    }

    /// <summary>The car has passed its next rank waypoint, racing towards increasing indices.</summary>
    public static void PassForward(AIDriver d)
    {
        int n = d.rankWaypoints.Count;
        if (d.nextRankWaypoint == 0)
        {
            d.currentRankWaypoint = n - 1;
            d.lap++;
        }
        else if (d.nextRankWaypoint == d.endRankWaypoint) d.lap++;
        d.nextRankWaypoint = (d.nextRankWaypoint + 1) % n;
        d.currentRankWaypoint = (d.currentRankWaypoint + 1) % n;
        Aim(d);
    }

    /// <summary>The car has passed its next rank waypoint, racing towards decreasing indices.</summary>
    public static void PassBack(AIDriver d)
    {
        int n = d.rankWaypoints.Count;
        if (d.nextRankWaypoint == n - 1)
        {
            d.currentRankWaypoint = 0;
            d.lap++;
        }
        else if (d.nextRankWaypoint == d.endRankWaypoint) d.lap++;
        d.nextRankWaypoint = d.nextRankWaypoint - 1 < 0 ? n - 1 : d.nextRankWaypoint - 1;
        d.currentRankWaypoint = d.currentRankWaypoint - 1 < 0 ? n - 1 : d.currentRankWaypoint - 1;
        Aim(d);
    }

    private static void Aim(AIDriver d)
    {
        d.nextRankWayTrans = d.rankWaypoints[d.nextRankWaypoint];
        d.currentDir = d.nextRankWayTrans.Position - d.rankWaypoints[d.currentRankWaypoint].Position;
    }

    /// <summary>Place of <paramref name="a"/> in the field; tied cars share the worse place.</summary>
    public static void CalculateRankForward(this AIDriver a, IReadOnlyList<AIDriver> cars)
    {
        a.rank = 1;
        foreach (var b in cars)
            if (b != a && AheadForward(b, a)) a.rank++;
    }

    public static void CalculateRankBack(this AIDriver a, IReadOnlyList<AIDriver> cars)
    {
        a.rank = 1;
        foreach (var b in cars)
            if (b != a && AheadBack(b, a)) a.rank++;
    }

    /// <summary>B counts ahead of A. A car heading to waypoint 0 has just come round the end of the
    /// chain, so it is never behind a car of its lap by waypoint index.</summary>
    public static bool AheadForward(AIDriver b, AIDriver a)
    {
        if (b.lap != a.lap) return b.lap > a.lap;
        if (b.nextRankWaypoint != a.nextRankWaypoint) return b.nextRankWaypoint > a.nextRankWaypoint && a.nextRankWaypoint != 0;
        return !(b.distance > a.distance);
    }

    /// <summary>The mirror of <see cref="AheadForward"/>: backwards the wrap index is the last one, and a
    /// car heading to it has just come round past waypoint 0.</summary>
    public static bool AheadBack(AIDriver b, AIDriver a)
    {
        if (b.lap != a.lap) return b.lap > a.lap;
        int last = a.rankWaypoints.Count - 1;
        if (b.nextRankWaypoint != a.nextRankWaypoint) return b.nextRankWaypoint < a.nextRankWaypoint && a.nextRankWaypoint != last;
        return !(b.distance < a.distance);
    }

    /// <summary>Puts the car back on the track at the rank waypoint it last passed, facing the race direction, at rest.</summary>
    public static void RestPos(this AIDriver d)
    {
        var car = d.Vehicle;
        if (car == null || d.rankWaypoints.Count == 0) return;
        var w = d.rankWaypoints[d.currentRankWaypoint];
        var rotation = d.isForward ? w.Rotation : w.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        car.Body.Velocity = Vector3.Zero;
        car.Body.Teleport(w.Position, rotation);
        d.crawlTimer = 0f;
    }
}
