using NitroDrift.Content.Scenes;
using NitroDrift.Content.Tracks.Building;
using NitroDrift.Content.Tracks.Geometry;

namespace NitroDrift.Tests.Tracks;

/// <summary>Every circuit dresses its own start, and its pit garages stand off the road on every layout.</summary>
public class CircuitStartTests
{
    [Fact]
    public void NoTwoRaceCircuitsShareAStartStyle()
    {
        var starts = RaceSceneCatalog.Races.Select(d => (d.Start.Gantry, d.Start.GridPaint, d.Start.PitRoof)).ToList();
        Assert.Equal(starts.Count, starts.Select(s => s.Gantry).Distinct().Count());
        Assert.Equal(starts.Count, starts.Select(s => s.GridPaint).Distinct().Count());
        Assert.Equal(starts.Count, starts.Select(s => s.PitRoof).Distinct().Count());
    }

    [Fact]
    public void PitGaragesStandBeyondTheBarriersOfTheWholeLapOnEveryLayout()
    {
        foreach (var def in RaceSceneCatalog.All)
        {
            var path = def.BuildPath();
            float wallOuter = RoadProfile.WallOffset(path.HalfWidth) + RoadProfile.WallThickness;
            foreach (var design in def.Layouts)
            {
                var plan = LayoutPlanner.Plan(design, path.Length);
                foreach (var bay in PitBuilder.BayCentres(path, plan.StartDistance, plan.Direction, def.Start.PitSide))
                {
                    path.Nearest(bay, out _, out float dist);
                    // the garage's front wall is half its depth nearer the road than its centre
                    Assert.True(dist - PitBuilder.Depth / 2 > wallOuter + 1f, $"{def.Title}: a pit bay at {bay} stands {dist:0.0} m from the road");
                }
            }
        }
    }
}
