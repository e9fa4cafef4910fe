/*
 * Checks the geometry that TrackPath builds from control points: a closed centre line, a frame at
 * each distance, curvature, banking, nearest-point lookup and jumps. Most tests build the same
 * rounded square, whose size is simple enough to work expected values out by hand. Distances run
 * along the lap in metres, and positive sideways values lie to the right of travel. JumpDesign is
 * also tested alone, so its height profile is checked apart from the road it is laid on.
 */
using System.Numerics;
using NitroDrift.Content.Tracks.Geometry;

namespace NitroDrift.Tests.Tracks;

public class TrackPathTests
{
    // A rounded 200 m square driven clockwise seen from above (x right, z down the screen):
    // north from (0, -20), every bend a right-hander.
    private static readonly Vector3[] Square =
    {
        new(0, 0, -20), new(0, 0, -180), new(20, 0, -200), new(180, 0, -200),
        new(200, 0, -180), new(200, 0, -20), new(180, 0, 0), new(20, 0, 0),
    };

    [Fact]
    public void CircuitClosesSmoothlyAndFramesAreOrthonormal()
    {
        var path = new TrackPath(Square, 12f);
        // Four 160 m straights and four quarter circles of 20 m radius come to about 766 m.
        // Cutting the corners straight would still give about 753 m.
        Assert.InRange(path.Length, 700f, 800f);
        Assert.True(Vector3.Distance(path.CentreAt(0), path.CentreAt(path.Length)) < 1e-3f);
        // The two samples lie 1 m apart along the lap, one on each side of the seam, so a gap or
        // kink there would push them beyond 1.2 m.
        Assert.True(Vector3.Distance(path.CentreAt(path.Length - 0.5f), path.CentreAt(0.5f)) < 1.2f);
        for (float s = 0; s < path.Length; s += 7.3f)
        {
            var f = path.FrameAt(s);
            Assert.True(MathF.Abs(Vector3.Dot(f.Forward, f.Right)) < 1e-3f);
            Assert.True(MathF.Abs(Vector3.Dot(f.Forward, f.Up)) < 1e-3f);
            Assert.True(MathF.Abs(Vector3.Dot(f.Right, f.Up)) < 1e-3f);
            Assert.True(f.Up.Y > 0.9f, "the road surface faces up");
        }
    }

    [Fact]
    public void RightHandBendsHavePositiveCurvatureAndBankTowardsTheirCentre()
    {
        var clockwise = new TrackPath(Square, 12f);
        // The same points in reverse order keep the shape but swap the direction of travel, so the
        // same corner becomes a left-hander and its curvature must change sign.
        var anticlockwise = new TrackPath(Square.Reverse().ToArray(), 12f);
        // This point lies about halfway round the first corner: the arc's centre is (20, -180),
        // and (6, -194) is 19.8 m from it.
        float bend = clockwise.Nearest(new Vector3(6, 0, -194), out _, out _);
        Assert.True(clockwise.CurvatureAt(bend) > 0);
        Assert.True(clockwise.BankAt(bend) > 0);
        // Banked into a right-hand bend: the inside (right) edge lies lower than the outside.
        var f = clockwise.FrameAt(bend);
        Assert.True(f.At(5f).Y < f.At(-5f).Y);
        float other = anticlockwise.Nearest(new Vector3(6, 0, -194), out _, out _);
        Assert.True(anticlockwise.CurvatureAt(other) < 0);
    }

    [Theory]
    [InlineData(100f, 4f)]
    [InlineData(100f, -6f)]
    [InlineData(400f, 9f)]
    [InlineData(5f, -3f)]
    public void NearestPointReportsDistanceAlongAndSideOfTheRoad(float along, float side)
    {
        var path = new TrackPath(Square, 12f);
        var f = path.FrameAt(along);
        // A banked frame tilts Right, so its height is removed to step sideways by a true
        // horizontal distance. The point is then lifted 3 m, and the expected distance is still
        // only the sideways offset, so height must not count.
        var flatRight = Vector3.Normalize(new Vector3(f.Right.X, 0, f.Right.Z));
        float s = path.Nearest(f.Position + flatRight * side + Vector3.UnitY * 3, out float lateral, out float dist);
        Assert.InRange(s, along - 0.5f, along + 0.5f);
        Assert.Equal(side, lateral, 1);
        Assert.Equal(MathF.Abs(side), dist, 1);
    }

    // A crest 100 m each side: slope 0.1 reached after easing in over 20 m, summit 9 m up.
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(10f, 0.25f)]
    [InlineData(20f, 1f)]
    [InlineData(60f, 5f)]
    [InlineData(100f, 9f)]
    [InlineData(140f, 5f)]
    [InlineData(190f, 0.25f)]
    [InlineData(201f, 0f)]
    public void JumpIsAnEvenClimbToASummitAndTheSameDescent(float along, float height)
    {
        // Easing in over 20 m averages half the slope and gains 1 m, then 80 m at 0.1 gains 8 m,
        // which makes 9 m. Inside the blend the height grows with the square of the distance: 10 m
        // in gives 0.1 * 100 / 40 = 0.25 m.
        var jump = new JumpDesign(0f, HalfLength: 100f, Slope: 0.1f, Blend: 20f);
        Assert.Equal(9f, jump.Height, 3);
        Assert.Equal(height, jump.HeightAt(along), 3);
        // No step anywhere: the slopes rise out of the road.
        Assert.True(MathF.Abs(jump.HeightAt(along + 0.01f) - jump.HeightAt(along)) < 0.002f);
    }

    [Fact]
    public void JumpsRaiseTheRoadWhereTheyArePlaced()
    {
        // Jump positions are given as a fraction of the lap, and the jump starts there; its summit
        // is half a length further on.
        var path = new TrackPath(Square, 12f, new[] { 0.1f });
        var jump = Assert.Single(path.Jumps);
        Assert.Equal(0.1f * path.Length, jump.Distance, 2);
        float top = jump.Distance + jump.HalfLength;
        // The control points are all at height 0, so the road 5 m before the jump serves as ground
        // level.
        Assert.Equal(jump.Height, path.CentreAt(top).Y - path.CentreAt(jump.Distance - 5).Y, 2);
        Assert.True(path.IsOnJump(top));
        Assert.False(path.IsOnJump(jump.Distance + jump.Length + 5));
    }

    [Theory]
    [InlineData(0.8f)]
    [InlineData(-0.1f)]
    public void JumpThatDoesNotFitOnTheLapIsRefused(float at)
    {
        // Starting at 0.8 leaves only about 150 m before the lap ends, and a negative fraction
        // starts before the lap does.
        Assert.Throws<ArgumentException>(() => new TrackPath(Square, 12f, new[] { at }));
    }

    [Fact]
    public void CoincidingControlPointsAreRefused()
    {
        Assert.Throws<ArgumentException>(() => new TrackPath(new[] { Square[0], Square[0], Square[1], Square[2] }, 12f));
        // These two points are distinct, so here it is their number that must be refused.
        Assert.Throws<ArgumentException>(() => new TrackPath(Square.Take(2).ToArray(), 12f));
    }
}
