using System.Numerics;
using NitroDrift.Content.Scenes;
using NitroDrift.Content.Tracks.Building;
using NitroDrift.Content.Tracks.Definition;
using NitroDrift.Content.Tracks.Geometry;

namespace NitroDrift.Tests.Tracks;

/// <summary>What every circuit's content must satisfy, checked on the definitions themselves.</summary>
public class TrackContentTests
{
    // A good driver in the first car averages roughly this on these circuits.
    private const float GoodPace = 31f;

    public static TheoryData<string> Races => new() { "0", "1", "2", "3" };
    public static TheoryData<string> Everything => new() { "0", "1", "2", "3", "Guide" };

    private static TrackDefinition Def(string scene) => RaceSceneCatalog.Find(scene)!;

    [Theory, MemberData(nameof(Races))]
    public void RaceSceneHasFourLayoutsIncludingAReverseAndAPointToPoint(string scene)
    {
        var def = Def(scene);
        Assert.Equal(4, def.Layouts.Count);
        Assert.Contains(def.Layouts, l => !l.IsForward);
        var path = def.BuildPath();
        Assert.Contains(def.Layouts, l =>
        {
            var p = LayoutPlanner.Plan(l, path.Length);
            return p.StartRank != p.EndRank && !(p.IsForward == false && p.StartRank == 0 && p.EndRank == RankSpacing.For(path.Length).Count - 1);
        });
    }

    [Theory, MemberData(nameof(Everything))]
    public void EveryLayoutEndsAtItsFinishWithTheGridOnAStraight(string scene)
    {
        var def = Def(scene);
        var path = def.BuildPath();
        foreach (var layout in def.Layouts)
        {
            var plan = LayoutPlanner.Plan(layout, path.Length);
            // Waypoint 0 always counts a lap: a finish elsewhere must be the event that ends the race.
            Assert.Equal(plan.EndRank, plan.EndingWaypoint);
            for (float back = 0; back <= plan.PlayerSlot.Back + 10; back += 2)
                Assert.True(MathF.Abs(path.CurvatureAt(plan.StartDistance - plan.Direction * back)) < 1f / 150f,
                    $"grid of {layout} in a bend {back} m behind the line");
        }
    }

    [Theory, MemberData(nameof(Races))]
    public void EveryLayoutTakesAGoodDriverEightyToOneHundredFiftySeconds(string scene)
    {
        var def = Def(scene);
        var path = def.BuildPath();
        foreach (var layout in def.Layouts)
        {
            var plan = LayoutPlanner.Plan(layout, path.Length);
            float seconds = (plan.RaceDistance + plan.PlayerSlot.Back) / GoodPace;
            Assert.InRange(seconds, 80f, 150f);
        }
    }

    [Theory, MemberData(nameof(Races))]
    public void CircuitHasAJumpAClimbAndTightAndFastSections(string scene)
    {
        var path = Def(scene).BuildPath();
        Assert.NotEmpty(path.Jumps);
        float low = float.MaxValue, high = float.MinValue, tightest = float.MaxValue, longestStraight = 0, run = 0;
        // Past the end of the lap so a straight through the start counts whole.
        for (float s = 0; s < path.Length + 500; s += 2)
        {
            float y = path.CentreAt(s).Y - path.JumpHeightAt(s);
            low = MathF.Min(low, y); high = MathF.Max(high, y);
            float radius = 1f / MathF.Max(MathF.Abs(path.CurvatureAt(s)), 1e-5f);
            tightest = MathF.Min(tightest, radius);
            run = radius > 300 ? run + 2 : 0;
            longestStraight = MathF.Max(longestStraight, run);
        }
        Assert.True(high - low >= 8f, $"climb of only {high - low:0.0} m");
        Assert.InRange(tightest, 30f, 60f);
        Assert.True(longestStraight >= 200f, $"longest straight {longestStraight} m");
    }

    [Theory, MemberData(nameof(Everything))]
    public void JumpsSitOnStraightsWithRoomToLandAndStayClearOfGridsAndCanisters(string scene)
    {
        var def = Def(scene);
        var path = def.BuildPath();
        foreach (var j in path.Jumps)
            // The whole hill, and a little either side, lies on a straight: cars land on its far slope.
            for (float d = -30; d < j.Length + 30; d += 2)
                Assert.True(MathF.Abs(path.CurvatureAt(j.Distance + d)) < 1f / 150f, $"bend near the jump at {j.Distance:0} m (+{d} m)");
        foreach (var layout in def.Layouts)
        {
            var plan = LayoutPlanner.Plan(layout, path.Length);
            for (float back = -10; back < plan.PlayerSlot.Back + 10; back += 1)
                Assert.False(path.IsOnJump(plan.StartDistance - plan.Direction * back), "grid on a jump");
        }
        foreach (var p in def.Pickups)
        {
            Assert.False(path.IsOnJump(p.At * path.Length, 6f), $"canister at {p.At} on a jump");
            Assert.InRange(p.Lateral, -path.HalfWidth + 1.5f, path.HalfWidth - 1.5f);
            Assert.Contains(p.Tag, new[] { PickupPlacement.Small, PickupPlacement.Large });
        }
    }

    [Theory, MemberData(nameof(Everything))]
    public void CircuitNeverComesNearItself(string scene)
    {
        var path = Def(scene).BuildPath();
        // Two points far apart along the lap must be far apart on the ground too, or the barriers would overlap.
        float clearance = 2 * (RoadProfile.WallOffset(path.HalfWidth) + RoadProfile.WallThickness) + 4;
        var points = Enumerable.Range(0, (int)(path.Length / 5)).Select(i => (S: i * 5f, P: path.CentreAt(i * 5f))).ToList();
        foreach (var a in points)
            foreach (var b in points)
            {
                if (path.DistanceAlong(a.S, b.S, true) < 80 || path.DistanceAlong(b.S, a.S, true) < 80) continue;
                float d = Vector2.Distance(new Vector2(a.P.X, a.P.Z), new Vector2(b.P.X, b.P.Z));
                Assert.True(d > clearance, $"{a.S:0} m and {b.S:0} m are only {d:0.0} m apart");
            }
    }

    [Fact]
    public void TutorialLessonsComeInTrackOrder()
    {
        var def = RaceSceneCatalog.Guide;
        var path = def.BuildPath();
        Assert.Single(def.Layouts);
        var brake = def.Zones.Single(z => z.Name == ZonePlacement.Brake);
        var drift = def.Zones.Single(z => z.Name == ZonePlacement.Drift);
        float brakeEnd = brake.At * path.Length + brake.Length;
        float driftEnd = drift.At * path.Length + drift.Length;

        // The brake zone leads into the slowest corner, within 150 m.
        float hairpin = Enumerable.Range(0, (int)path.Length).OrderBy(s => 1f / MathF.Abs(path.CurvatureAt(s))).First();
        Assert.InRange(hairpin - brakeEnd, 20f, 150f);
        // Enough nitro to fill the first car's tank is picked up between the brake lesson and the drift lesson.
        Assert.All(def.Pickups, p => Assert.InRange(p.At * path.Length, brakeEnd, drift.At * path.Length));
        int fill = def.Pickups.Sum(p => p.Tag == PickupPlacement.Large ? 8 : 4);
        Assert.True(fill >= 8);
        // After the canisters, a straight; then the drift zone, then a long bend.
        float lastPickup = def.Pickups.Max(p => p.At) * path.Length;
        for (float s = lastPickup; s < lastPickup + 150; s += 5) Assert.True(MathF.Abs(path.CurvatureAt(s)) < 1f / 300f);
        float bend = 0;
        for (float s = driftEnd; s < driftEnd + 300; s += 1) if (MathF.Abs(path.CurvatureAt(s)) > 1f / 100f) bend += 1;
        Assert.True(bend > 120, $"only {bend} m of bend after the drift zone");
    }
}
