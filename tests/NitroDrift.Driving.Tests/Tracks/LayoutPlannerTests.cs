using NitroDrift.Content.Tracks.Building;
using NitroDrift.Content.Tracks.Definition;

namespace NitroDrift.Tests.Tracks;

public class LayoutPlannerTests
{
    // 600 m lap: 40 rank waypoints 15 m apart.
    private const float Lap = 600f;

    [Theory]
    // Forward from the line at 0, two passes of the finish: one whole lap.
    [InlineData(0f, 0f, true, -1, 0, 0, 39, 600f)]
    // Backward from 0 with the finish on 0: the finish moves to 39, else the race would end one step after the first event.
    [InlineData(0f, 0f, false, -1, 0, 39, 1, 615f)]
    // Forward, lap counter 0: ends at the finish waypoint 25 before ever reaching 0.
    [InlineData(0.25f, 0.625f, true, 0, 10, 25, 9, 225f)]
    // Forward, lap counter -1, finish behind the start: through waypoint 0 and on to the finish.
    [InlineData(0.5f, 0.375f, true, -1, 20, 15, 19, 525f)]
    // Backward, lap counter -1: through waypoint 39 and on down to the finish.
    [InlineData(0.25f, 0.375f, false, -1, 10, 15, 11, 525f)]
    public void RankIndicesAndRaceDistanceFollowTheLapEvents(float start, float finish, bool forward, int lapOut,
        int startRank, int endRank, int current, float race)
    {
        var plan = LayoutPlanner.Plan(new LayoutDesign(start, finish, forward, lapOut), Lap);
        Assert.Equal(startRank, plan.StartRank);
        Assert.Equal(endRank, plan.EndRank);
        Assert.Equal(current, plan.CurrentRankWayPoint);
        Assert.Equal(race, plan.RaceDistance, 1);
    }

    [Fact]
    public void ForwardRaceWithFinishOffZeroCountsBothEventsOnALap()
    {
        // With -1 the first event is the finish at 25, the second is waypoint 0: the race ends there.
        var plan = LayoutPlanner.Plan(new LayoutDesign(0.25f, 0.625f, true, -1), Lap);
        Assert.Equal(450f, plan.RaceDistance, 1);
    }

    [Fact]
    public void GridHasSixAiSlotsAndThePlayerBehindThemAll()
    {
        var plan = LayoutPlanner.Plan(new LayoutDesign(0, 0, true, -1), Lap);
        Assert.Equal(LayoutPlanner.AiCars, plan.AiSlots.Count);
        Assert.All(plan.AiSlots, s => Assert.True(s.Back > 0 && s.Back < plan.PlayerSlot.Back));
        Assert.Equal(plan.AiSlots.Count, plan.AiSlots.Distinct().Count());
    }

    [Theory]
    [InlineData(40f, 4)]
    [InlineData(600f, 40)]
    [InlineData(2801f, 187)]
    public void RankSpacingDividesTheLapEvenlyNearFifteenMetres(float lap, int count)
    {
        var spacing = RankSpacing.For(lap);
        Assert.Equal(count, spacing.Count);
        Assert.Equal(lap, spacing.Step * spacing.Count, 2);
    }
}
