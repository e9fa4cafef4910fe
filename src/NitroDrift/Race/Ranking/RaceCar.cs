using System.Numerics;
using NitroDrift.Content.Tracks.Scene;
using NitroDrift.Engine;
using NitroDrift.Vehicles;

namespace NitroDrift.Race;

/// <summary>
/// A car in the race: its driver and where it stands on the rank path (the rank waypoint it heads
/// for, the one it last passed, its lap and its place). Indices only move in the race direction,
/// at most one waypoint per measure, and never skip: a car put back behind a waypoint waits for it.
/// </summary>
public sealed class RaceCar
{
    public RaceCar(AIDriver driver) => Driver = driver;

    public AIDriver Driver { get; }
    public VehicleController? Vehicle => Driver.Vehicle;
    public SceneObject SceneObject => Driver.SceneObject;
    public bool IsDestroyed => Driver.IsDestroyed;
    public bool IsPlayer => SceneObject.Tag == MapMarker.PlayerTag;

    /// <summary>The rank path's waypoints, each facing the increasing-index direction.</summary>
    public IReadOnlyList<Transform> RankWaypoints { get; internal set; } = Array.Empty<Transform>();
    /// <summary>Race direction: true = increasing index.</summary>
    public bool IsForward { get; internal set; } = true;
    /// <summary>The rank waypoint the car heads for.</summary>
    public int NextRankWaypoint { get; internal set; } = 1;
    /// <summary>The rank waypoint last passed.</summary>
    public int CurrentRankWaypoint { get; internal set; }
    /// <summary>The finish: passing it counts a lap.</summary>
    public int EndRankWaypoint { get; internal set; }
    /// <summary>Signed distance from the car's head point to the next rank waypoint's plane.</summary>
    public float Distance { get; internal set; }
    public int Lap { get; internal set; }
    /// <summary>Place in the field, 1 = first.</summary>
    public int Rank { get; internal set; }
    /// <summary>Track direction at the car: next rank waypoint minus the one last passed.</summary>
    public Vector3 TrackDirection { get; private set; }
    /// <summary>Seconds the car has been crawling (the race puts a stuck car back on the track).</summary>
    public float CrawlSeconds { get; internal set; }

    /// <summary>On the grid: the laps it starts with, the waypoints it heads for and last passed, and
    /// the first index of its AI line. The driver then follows its line in the race direction.</summary>
    public void StartOn(RankWaypointsContainer rankWay, bool isForward, int startRank, int endRank, int aiWaypoint,
        int currentRankWaypoint, int lap)
    {
        Lap = lap;
        NextRankWaypoint = startRank;
        CurrentRankWaypoint = currentRankWaypoint;
        EndRankWaypoint = endRank;
        Driver.NextWaypoint = aiWaypoint;
        IsForward = isForward;
        Driver.RaceDirection = isForward ? 1 : -1;
        RankWaypoints = rankWay.waypoints;
        Aim();
    }

    /// <summary>The distance to the next rank waypoint, passing it when the car has crossed its plane.</summary>
    public void Measure()
    {
        Distance = HeadDistance();
        if (IsForward ? Distance <= 0f : Distance >= 0f) Pass();
    }

    /// <summary>The car has passed its next rank waypoint: the lap counts at the finish and at the wrap of the chain.</summary>
    public void Pass()
    {
        int n = RankWaypoints.Count;
        int wrap = IsForward ? 0 : n - 1;
        if (NextRankWaypoint == wrap)
        {
            CurrentRankWaypoint = n - 1 - wrap;
            Lap++;
        }
        else if (NextRankWaypoint == EndRankWaypoint) Lap++;
        NextRankWaypoint = Step(NextRankWaypoint, n);
        CurrentRankWaypoint = Step(CurrentRankWaypoint, n);
        Aim();
    }

    private int Step(int index, int n) => IsForward ? (index + 1) % n : index - 1 < 0 ? n - 1 : index - 1;

    private void Aim() =>
        TrackDirection = RankWaypoints[NextRankWaypoint].Position - RankWaypoints[CurrentRankWaypoint].Position;

    private float HeadDistance()
    {
        var w = RankWaypoints.Count > 0 ? RankWaypoints[NextRankWaypoint] : null;
        var head = Vehicle?.CarHead ?? Driver.Transform;
        if (w == null) return 0f;
        return PlaneDistance(w.Position, w.Forward, head.Position);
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

    /// <summary>Place among <paramref name="field"/> (this car included); tied cars share the worse place.</summary>
    public void RankAmong(IReadOnlyList<RaceCar> field)
    {
        Rank = 1;
        foreach (var other in field)
            if (other != this && other.IsAhead(this)) Rank++;
    }

    /// <summary>This car counts ahead of <paramref name="a"/>. A car heading for the wrap index has just come
    /// round the end of the chain, so it is never behind a car of its lap by waypoint index.</summary>
    public bool IsAhead(RaceCar a)
    {
        if (Lap != a.Lap) return Lap > a.Lap;
        if (NextRankWaypoint != a.NextRankWaypoint)
        {
            // both ways round: the car heading for the wrap is ahead, the other one behind, so two
            // cars never both count as the other's better (which put two cars in first place)
            int wrap = IsForward ? 0 : a.RankWaypoints.Count - 1;
            if (NextRankWaypoint == wrap) return true;
            if (a.NextRankWaypoint == wrap) return false;
            return IsForward ? NextRankWaypoint > a.NextRankWaypoint : NextRankWaypoint < a.NextRankWaypoint;
        }
        return IsForward ? !(Distance > a.Distance) : !(Distance < a.Distance);
    }

    /// <summary>Back on the track at the rank waypoint it last passed, facing the race direction, at rest.</summary>
    public void PutBackOnTrack()
    {
        var car = Vehicle;
        if (car == null || RankWaypoints.Count == 0) return;
        var w = RankWaypoints[CurrentRankWaypoint];
        var rotation = IsForward ? w.Rotation : w.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        car.Body.Velocity = Vector3.Zero;
        car.Body.Teleport(w.Position, rotation);
        CrawlSeconds = 0f;
    }
}
