using System.Numerics;
using NitroDrift.Content.Tracks.Geometry;
using NitroDrift.Engine;

namespace NitroDrift.Content.Tracks.Building;

/// <summary>
/// The three camera shots before a race: a high sweep over the road ahead, a low pass along the
/// front of the grid, and a crane move that comes down behind the player's car.
/// </summary>
public static class FlyOverPlanner
{
    public const float ChaseBack = 7.5f;
    public const float ChaseHeight = 2.8f;

    public readonly record struct Pose(Vector3 Position, Quaternion Rotation);

    /// <summary>Start and end of shots 0, 1 and 2, in that order.</summary>
    public static Pose[] Plan(TrackPath path, LayoutPlan plan)
    {
        int dir = plan.Direction;
        TrackFrame F(float ahead) => path.FrameAt(plan.StartDistance + dir * ahead);
        Pose Look(Vector3 from, Vector3 at) => new(from, EulerMath.LookRotation(at - from, Vector3.UnitY));

        float player = plan.PlayerSlot.Back;
        var shots = new Pose[6];
        // Shot 0: high above the road, from behind the grid to well down the first straight.
        shots[0] = Look(F(-60).At(0, 42), F(90).Position);
        shots[1] = Look(F(140).At(0, 30), F(300).Position);
        // Shot 1: low on the shoulder, gliding past the front of the field.
        float side = RoadProfile.WallOffset(path.HalfWidth) - 1.2f;
        shots[2] = Look(F(45).At(side, 1.6f), F(-15).At(0, 0.8f));
        shots[3] = Look(F(2).At(side, 1.3f), F(-30).At(0, 0.8f));
        // Shot 2: above the grid, then down into the chase view behind the player.
        shots[4] = Look(F(-5).At(0, 16f), F(-player * 0.6f).Position);
        var chase = F(-player - ChaseBack).At(0, ChaseHeight);
        shots[5] = Look(chase, F(-player + 12f).At(0, 1.0f));
        return shots;
    }
}
