using System.Numerics;
using NitroDrift.Content.Meshes;
using NitroDrift.Content.Tracks.Definition;
using NitroDrift.Content.Tracks.Geometry;
using NitroDrift.Engine;

namespace NitroDrift.Content.Tracks.Building;

/// <summary>
/// The pit garages beside a start: a row of bays facing the road behind the grid, each with its
/// dark door and a lit sign, under one roof in the circuit's colours, and a race-control tower at
/// the far end. Built along the road's own frames, so a start on a bend gets a curved row.
/// </summary>
public static class PitBuilder
{
    public const int Bays = 6;
    public const float BayWidth = 7f, Depth = 9f, Height = 5f;
    /// <summary>How far behind the start line the row begins.</summary>
    public const float Behind = 8f;
    private static readonly Color Door = new(0.09f, 0.1f, 0.12f);

    /// <summary>Where the pit row stands, for keeping scenery clear of it: centres of its bays.</summary>
    public static IEnumerable<Vector3> BayCentres(TrackPath path, float start, int direction, int pitSide)
    {
        float offset = Offset(path);
        for (int k = 0; k <= Bays; k++)
            yield return path.FrameAt(start - direction * (Behind + (k + 0.5f) * BayWidth)).At(pitSide * direction * offset);
    }

    public static void Build(MeshBuilder lit, MeshBuilder glow, TrackPath path, float start, int direction, StartLook style)
    {
        int side = style.PitSide * direction;
        float offset = Offset(path);
        var saved = (lit.Transform, glow.Transform);
        for (int k = 0; k <= Bays; k++)
        {
            var f = path.FrameAt(start - direction * (Behind + (k + 0.5f) * BayWidth));
            var right = Vector3.Normalize(new Vector3(f.Right.X, 0, f.Right.Z)) * side;
            var along = Vector3.Cross(right, Vector3.UnitY);
            var at = f.At(side * offset);
            at.Y = f.Position.Y - 0.2f;
            // local +Z faces the road (-right), local X runs along it
            var m = new Matrix4x4(along.X, 0, along.Z, 0, 0, 1, 0, 0, -right.X, 0, -right.Z, 0, at.X, at.Y, at.Z, 1);
            lit.Transform = m * saved.Item1;
            glow.Transform = m * saved.Item2;
            if (k == Bays) Tower(lit, glow, style);
            else Bay(lit, glow, style, k);
        }
        (lit.Transform, glow.Transform) = saved;
    }

    private static float Offset(TrackPath path) =>
        RoadProfile.WallOffset(path.HalfWidth) + RoadProfile.WallThickness + 3f + Depth / 2;

    private static void Bay(MeshBuilder lit, MeshBuilder glow, StartLook style, int k)
    {
        var wall = k % 2 == 0 ? style.PitWall : style.PitWall * 0.93f;
        PropShapes.Box(lit, new Vector3(0, Height / 2, 0), new Vector3(BayWidth + 0.02f, Height, Depth), wall);
        float front = Depth / 2 + 0.02f;
        lit.AddQuadFacing(new Vector3(-2.7f, 0.1f, front), new Vector3(2.7f, 0.1f, front), new Vector3(2.7f, 3.7f, front), new Vector3(-2.7f, 3.7f, front), Vector3.UnitZ, Door);
        glow.AddQuadFacing(new Vector3(-2.2f, 4.05f, front), new Vector3(2.2f, 4.05f, front), new Vector3(2.2f, 4.6f, front), new Vector3(-2.2f, 4.6f, front), Vector3.UnitZ,
            k % 3 == 1 ? Color.White : style.Accent);
        // the roof runs out over the pit lane as an awning
        PropShapes.Box(lit, new Vector3(0, Height + 0.15f, 1f), new Vector3(BayWidth + 0.04f, 0.3f, Depth + 2f), style.PitRoof);
    }

    private static void Tower(MeshBuilder lit, MeshBuilder glow, StartLook style)
    {
        PropShapes.Box(lit, new Vector3(0, 6f, 0), new Vector3(5f, 12f, 5f), style.PitWall);
        glow.AddQuadFacing(new Vector3(-2.3f, 9f, 2.52f), new Vector3(2.3f, 9f, 2.52f), new Vector3(2.3f, 11f, 2.52f), new Vector3(-2.3f, 11f, 2.52f), Vector3.UnitZ, Color.FromHex("#BFE9FF"));
        PropShapes.Box(lit, new Vector3(0, 12.2f, 0.4f), new Vector3(6f, 0.4f, 6f), style.PitRoof);
    }
}
