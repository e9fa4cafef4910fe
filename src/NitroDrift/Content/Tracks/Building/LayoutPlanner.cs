using NitroDrift.Content.Tracks.Definition;

namespace NitroDrift.Content.Tracks.Building;

/// <summary>
/// Turns a layout's start, finish and direction into rank-path indices and a grid, and works
/// out how far the race runs: from the start line to the lap event that ends a one-lap map.
/// </summary>
public static class LayoutPlanner
{
    public const int AiCars = 6;
    public const float FirstRowBack = 9f;
    public const float RowGap = 9f;
    public const float Stagger = 3f;
    public const float ColumnOffset = 3.2f;

    public static LayoutPlan Plan(LayoutDesign design, float lapLength)
    {
        var spacing = RankSpacing.For(lapLength);
        int n = spacing.Count;
        int startRank = Nearest(design.StartAt, n);
        int endRank = Nearest(design.FinishAt, n);
        // Backwards the lap event comes at N-1: a finish on 0 would count two events one step apart.
        if (!design.IsForward && endRank == 0) endRank = n - 1;
        int current = design.IsForward ? (startRank - 1 + n) % n : (startRank + 1) % n;
        float line = spacing.DistanceOf(startRank);

        var ai = new List<GridSlot>();
        for (int j = 0; j < AiCars; j++)
        {
            int row = j / 2, column = j % 2;
            ai.Add(new GridSlot(FirstRowBack + row * RowGap + column * Stagger, column == 0 ? -ColumnOffset : ColumnOffset));
        }
        var player = new GridSlot(FirstRowBack + (AiCars / 2) * RowGap + Stagger, 0f);

        float race = RaceDistance(design.IsForward, design.LapOutStart, startRank, endRank, line, spacing, lapLength, out int ending);
        return new LayoutPlan(design.IsForward, design.LapOutStart, startRank, endRank, current,
            line, spacing.DistanceOf(endRank), ai, player, race, ending);
    }

    /// <summary>
    /// Metres from the start line to the waypoint whose passing ends the race, counting lap
    /// events the way the race does (waypoint 0, or N-1 backwards, and the finish waypoint);
    /// infinity when the race would never end. <paramref name="endingWaypoint"/> is that waypoint.
    /// </summary>
    public static float RaceDistance(bool forward, int lapOutStart, int startRank, int endRank, float line,
        RankSpacing spacing, float lapLength, out int endingWaypoint)
    {
        endingWaypoint = -1;
        int n = spacing.Count;
        int next = startRank, lap = lapOutStart;
        float distance = forward
            ? Wrap(spacing.DistanceOf(next) - line, lapLength)
            : Wrap(line - spacing.DistanceOf(next), lapLength);
        if (distance > lapLength - 0.05f) distance = 0f;   // the line sits on the waypoint
        for (int passed = 0; passed < 4 * n; passed++)
        {
            int wrapIndex = forward ? 0 : n - 1;
            if (next == wrapIndex || next == endRank) lap++;
            if (lap >= 1) { endingWaypoint = next; return distance; }
            next = forward ? (next + 1) % n : (next - 1 + n) % n;
            distance += spacing.Step;
        }
        return float.PositiveInfinity;
    }

    private static int Nearest(float fraction, int count)
    {
        float f = fraction - MathF.Floor(fraction);
        return (int)MathF.Round(f * count) % count;
    }

    private static float Wrap(float s, float length)
    {
        s %= length;
        return s < 0 ? s + length : s;
    }
}
