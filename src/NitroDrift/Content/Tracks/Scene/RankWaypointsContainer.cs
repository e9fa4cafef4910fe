using NitroDrift.Engine;

namespace NitroDrift.Content.Tracks.Scene;

/// <summary>
/// The scene's rank path: a closed chain of waypoints along the track, each facing the
/// increasing-index direction. Indices wrap around.
/// </summary>
public sealed class RankWaypointsContainer : Component
{
    public List<Transform> waypoints = new();
    /// <summary>Kept for the content; the race does not read it.</summary>
    public Transform? target;
}
