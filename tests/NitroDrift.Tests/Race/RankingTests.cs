using System.Numerics;
using NitroDrift.Engine;
using NitroDrift.Race;
using NitroDrift.Vehicles;

namespace NitroDrift.Tests.Race;

public sealed class RankingTests
{
    private readonly List<Transform> path = new();

    public RankingTests()
    {
        GameEngine.Initialize();
        Log.ConsoleEnabled = false;
        // ten waypoints along -Z, each facing the next
        for (int i = 0; i < 10; i++)
        {
            var w = new SceneObject($"W{i}");
            w.Transform.Position = new Vector3(0, 0, -10f * i);
            path.Add(w.Transform);
        }
    }

    private RaceCar Car(int lap, int next, float distance, bool forward = true) =>
        new(new SceneObject("Car").AddComponent<AIDriver>())
        {
            RankWaypoints = path, IsForward = forward, Lap = lap, NextRankWaypoint = next, Distance = distance,
        };

    [Theory]
    // lap, next waypoint, distance of A then B; is B counted ahead of A
    [InlineData(true, 0, 3, 5f, 1, 2, 9f, true)]     // more laps
    [InlineData(true, 0, 3, 5f, 0, 4, 9f, true)]     // further along
    [InlineData(true, 0, 3, 5f, 0, 3, 4f, true)]     // same waypoint, nearer
    [InlineData(true, 0, 3, 5f, 0, 3, 5f, true)]     // exact tie counts both behind
    [InlineData(true, 0, 3, 5f, 0, 3, 6f, false)]
    [InlineData(true, 0, 0, 5f, 0, 9, 1f, false)]    // A came round to 0: not behind by index
    [InlineData(false, 0, 5, -5f, 0, 4, -9f, true)]  // backwards: lower index is further along
    [InlineData(false, 0, 5, -5f, 0, 5, -4f, true)]  // nearer the plane
    [InlineData(false, 0, 5, -5f, 0, 5, -6f, false)]
    [InlineData(false, 0, 9, -5f, 0, 1, -1f, false)] // A just passed 0 heading to 9: the mirrored wrap rule
    public void WhoCountsAhead(bool forward, int lapA, int nextA, float distA, int lapB, int nextB, float distB, bool ahead)
    {
        var a = Car(lapA, nextA, distA, forward);
        var b = Car(lapB, nextB, distB, forward);
        Assert.Equal(ahead, b.IsAhead(a));
    }

    [Fact]
    public void TiedCarsShareTheWorsePlace()
    {
        var leader = Car(0, 4, 1f);
        var x = Car(0, 3, 5f);
        var y = Car(0, 3, 5f);
        var cars = new List<RaceCar> { leader, x, y };
        foreach (var c in cars) c.RankAmong(cars);
        Assert.Equal(new[] { 1, 3, 3 }, cars.Select(c => c.Rank));
    }

    [Fact]
    public void PassingCountsLapsAtTheFinishAndAtTheWrapInBothDirections()
    {
        var back = Car(0, 9, 0f, forward: false);
        back.CurrentRankWaypoint = 0;
        back.Pass();
        Assert.Equal((1, 8, 9), (back.Lap, back.NextRankWaypoint, back.CurrentRankWaypoint));

        var forward = Car(0, 5, 0f);
        forward.EndRankWaypoint = 5;
        forward.CurrentRankWaypoint = 4;
        forward.Pass();
        Assert.Equal((1, 6, 5), (forward.Lap, forward.NextRankWaypoint, forward.CurrentRankWaypoint));
        for (int i = 0; i < 4; i++) forward.Pass();   // 6, 7, 8, 9
        Assert.Equal((1, 0), (forward.Lap, forward.NextRankWaypoint));
        forward.Pass();
        Assert.Equal((2, 1, 0), (forward.Lap, forward.NextRankWaypoint, forward.CurrentRankWaypoint));
    }

    [Theory]
    [InlineData(0f, 0f, 5f, 5f)]     // 5 m behind the plane
    [InlineData(0f, 0f, -3f, -3f)]   // 3 m past it
    [InlineData(4f, 0f, 5f, 5f)]     // off to the side: only the distance along the axis counts
    public void DistanceIsMeasuredToTheWaypointsPlane(float x, float y, float z, float expected)
    {
        // waypoint at the origin facing -Z; the head point at (x, y, z)
        float d = RaceCar.PlaneDistance(Vector3.Zero, -Vector3.UnitZ, new Vector3(x, y, z));
        Assert.Equal(expected, d, 3);
    }
}
