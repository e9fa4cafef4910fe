namespace NitroDrift.Content.Tracks.Building;

/// <summary>
/// A layout worked out on the rank path: the indices the race reads, the grid, and how far the
/// race runs to the waypoint whose lap event ends it.
/// </summary>
public sealed record LayoutPlan(
    bool IsForward,
    int LapOutStart,
    int StartRank,
    int EndRank,
    int CurrentRankWayPoint,
    float StartDistance,
    float FinishDistance,
    IReadOnlyList<GridSlot> AiSlots,
    GridSlot PlayerSlot,
    float RaceDistance,
    int EndingWaypoint)
{
    /// <summary>+1 when the race runs towards increasing distance, -1 against it.</summary>
    public int Direction => IsForward ? 1 : -1;
}
