/*
 * Adds one start or finish gantry to two mesh builders owned by the caller, one for lit parts and
 * one for glowing parts. Build first moves both builders into a space centred on the line, with X
 * across the road, Y straight up and Z against the frame's forward direction. It then runs the one
 * shape method that matches the style, and Banner after it. These helpers place their boxes in
 * that space, so they depend on Build having set it; Build puts the earlier transforms back at the
 * end.
 */
using System.Numerics;
using NitroDrift.Content.Meshes;
using NitroDrift.Content.Tracks.Definition;
using NitroDrift.Content.Tracks.Geometry;
using NitroDrift.Engine;

namespace NitroDrift.Content.Tracks.Building;

/// <summary>
/// The gantry over a start or finish line in the circuit's own build (<see cref="GantryKind"/>),
/// standing beyond the barriers, with the lit banner every kind carries.
/// </summary>
public static class GantryBuilder
{
    /// <summary>
    /// Base height in metres above the line from which beams, banner and tower tops are measured.
    /// The banner box is centred at 7.7 and is 1.3 tall, so its underside hangs at 7.05.
    /// </summary>
    public const float Clearance = 6.5f;
    private static readonly Color Dark = new(0.07f, 0.07f, 0.08f);

    public static void Build(MeshBuilder lit, MeshBuilder glow, TrackFrame f, float halfWidth, Color banner, StartLook style)
    {
        // Distance from the centre line to each post's centre. The extra 0.8 m keeps a 0.9 m wide
        // truss post 0.35 m clear of the barrier's outer face.
        float reach = RoadProfile.WallOffset(halfWidth) + RoadProfile.WallThickness + 0.8f;
        // Dropping the Y parts keeps the gantry upright where the road is banked or climbs. The
        // vectors must be normalised again, or the shorter horizontal parts would shrink the
        // structure.
        var flatRight = Vector3.Normalize(new Vector3(f.Right.X, 0, f.Right.Z));
        var flatForward = Vector3.Normalize(new Vector3(f.Forward.X, 0, f.Forward.Z));
        var savedLit = lit.Transform;
        var savedGlow = glow.Transform;
        // Rows are the images of local X, Y and Z, then the position, as row vectors need.
        // Multiplying by the saved transform on the right applies the gantry's placement first and
        // the caller's own transform after it.
        var basis = new Matrix4x4(flatRight.X, 0, flatRight.Z, 0, 0, 1, 0, 0, -flatForward.X, 0, -flatForward.Z, 0,
            f.Position.X, f.Position.Y, f.Position.Z, 1);
        lit.Transform = basis * savedLit;
        glow.Transform = basis * savedGlow;

        // There is no default case: a kind without an entry here gets the banner alone, with
        // nothing holding it up.
        switch (style.Gantry)
        {
            case GantryKind.Truss: Truss(lit, glow, reach, style); break;
            case GantryKind.Timber: Timber(lit, glow, reach, style); break;
            case GantryKind.Arch: Arch(lit, glow, reach, style); break;
            case GantryKind.Towers: Towers(lit, glow, reach, style); break;
        }
        Banner(glow, halfWidth, banner);
        lit.Transform = savedLit;
        glow.Transform = savedGlow;
    }

    // The banner shows from both sides: a chequer at the ends, the colour in the middle.
    private static void Banner(MeshBuilder glow, float halfWidth, Color banner)
    {
        float bw = halfWidth * 1.4f;
        PropShapes.Box(glow, new Vector3(0, Clearance + 1.2f, 0), new Vector3(bw, 1.3f, 0.3f), banner);
        // Six squares per end, in three columns (c / 2) and two rows (c % 2). Adding column to row
        // number gives the chequer: c = 0 to 5 runs white, dark, dark, white, white, dark. The
        // 0.45 offset is half a square, so the first column butts against the coloured middle.
        for (int c = 0; c < 6; c++)
            foreach (int side in new[] { -1, 1 })
            {
                float x = side * (bw / 2 + 0.45f + (c / 2) * 0.9f);
                var colour = (c + (c / 2)) % 2 == 0 ? Color.White : Dark;
                PropShapes.Box(glow, new Vector3(x, Clearance + 0.85f + (c % 2) * 0.65f, 0), new Vector3(0.9f, 0.65f, 0.32f), colour);
            }
    }

    private static void Truss(MeshBuilder lit, MeshBuilder glow, float reach, StartLook style)
    {
        foreach (int side in new[] { -1, 1 })
        {
            // Centred at 3.25 with a height of 8.5, the post starts 1 m below the line's height,
            // which hides its foot where the ground beside the road lies lower.
            PropShapes.Box(lit, new Vector3(side * reach, Clearance / 2, 0), new Vector3(0.9f, Clearance + 2f, 0.9f), style.Frame);
            PropShapes.Box(lit, new Vector3(side * reach, -0.5f, 0), new Vector3(1.6f, 1.2f, 1.6f), Color.FromHex("#8C939C"));
        }
        PropShapes.Box(lit, new Vector3(0, Clearance + 0.3f, 0), new Vector3(reach * 2 + 0.9f, 0.5f, 0.7f), style.Frame);
        PropShapes.Box(lit, new Vector3(0, Clearance + 2.1f, 0), new Vector3(reach * 2 + 0.9f, 0.5f, 0.7f), style.Frame);
        // a neon strip along the underside of the lower beam
        PropShapes.Box(glow, new Vector3(0, Clearance + 0.02f, 0), new Vector3(reach * 2 - 0.4f, 0.08f, 0.3f), style.Accent);
    }

    private static void Timber(MeshBuilder lit, MeshBuilder glow, float reach, StartLook style)
    {
        var plank = style.Frame * 1.15f;
        foreach (int side in new[] { -1, 1 })
        {
            // Runs from -1 to 8.7, so its top ends 0.1 m inside the beam, whose underside is at
            // 8.6.
            PropShapes.Box(lit, new Vector3(side * reach, Clearance / 2 + 0.6f, 0), new Vector3(1.2f, Clearance + 3.2f, 1.2f), style.Frame);
            // a diagonal brace from the post to the beam
            PropShapes.Box(lit, new Vector3(side * (reach - 1.3f), Clearance + 1.5f, 0), new Vector3(2.4f, 0.35f, 0.4f), plank);
            PropShapes.Box(glow, new Vector3(side * (reach - 2.8f), Clearance - 0.5f, 0.45f), new Vector3(0.35f, 0.5f, 0.35f), style.Accent);
        }
        PropShapes.Box(lit, new Vector3(0, Clearance + 2.4f, 0), new Vector3(reach * 2 + 2f, 0.6f, 0.8f), plank);
        // a rusty tin roof over the beam
        PropShapes.Box(lit, new Vector3(0, Clearance + 3.0f, 0), new Vector3(reach * 2 + 3f, 0.15f, 1.8f), Color.FromHex("#8A4B2A"));
    }

    private static void Arch(MeshBuilder lit, MeshBuilder glow, float reach, StartLook style)
    {
        // An odd count puts one piece level across the top, and the accent plates on pieces 1, 3,
        // 5 and 7 then fall symmetrically about it.
        const int pieces = 9;
        float rise = Clearance + 3.2f;
        // Half an ellipse: t = 0 is the foot at +reach, t = 0.5 the crown at height rise, t = 1
        // the foot at -reach.
        Vector3 At(float t) => new(reach * MathF.Cos(MathF.PI * t), rise * MathF.Sin(MathF.PI * t), 0);
        var saved = lit.Transform;
        for (int k = 0; k < pieces; k++)
        {
            var a = At(k / (float)pieces); var b = At((k + 1) / (float)pieces);
            var mid = (a + b) * 0.5f;
            float angle = MathF.Atan2(b.Y - a.Y, b.X - a.X);
            // The order matters: turn the box about its own centre, move it to the chord's middle,
            // then apply the gantry space. The added 0.5 m of length makes neighbouring pieces
            // overlap, closing the wedge gaps at the joints.
            lit.Transform = Matrix4x4.CreateRotationZ(angle) * Matrix4x4.CreateTranslation(mid) * saved;
            PropShapes.Box(lit, Vector3.Zero, new Vector3(Vector3.Distance(a, b) + 0.5f, 1f, 1f), style.Frame);
            // Restored for each piece because the footings and cables below are given in gantry
            // space. The glow builder is not turned, so the plates stay upright.
            lit.Transform = saved;
            if (k % 2 == 1)
                PropShapes.Box(glow, mid + new Vector3(0, -1.1f, 0.1f), new Vector3(0.05f, 1.2f, 0.8f), style.Accent);
        }
        foreach (int side in new[] { -1, 1 })
            PropShapes.Box(lit, new Vector3(side * reach, -0.5f, 0), new Vector3(1.8f, 1.4f, 1.8f), style.Frame * 0.85f);
        // the banner hangs from the arch on two cables
        foreach (int side in new[] { -1, 1 })
            PropShapes.Box(lit, new Vector3(side * 4f, Clearance + 2.2f, 0), new Vector3(0.06f, 1.4f, 0.06f), Dark);
    }

    private static void Towers(MeshBuilder lit, MeshBuilder glow, float reach, StartLook style)
    {
        float h = Clearance + 3f;
        foreach (int side in new[] { -1, 1 })
        {
            var c = new Vector3(side * (reach + 0.4f), 0, 0);
            PropShapes.Box(lit, c + new Vector3(0, h / 2 - 0.5f, 0), new Vector3(2f, h + 1f, 2f), style.Frame);
            // Four sides narrowing to a zero radius make a pyramid roof; the eighth of a turn
            // lines its sides up with the square walls.
            PropShapes.Frustum(lit, c + new Vector3(0, h, 0), 1.9f, 0f, 1.8f, 4, Color.FromHex("#F4F8FC"), phase: MathF.PI / 4);
            // -side points back to the road. At 1.02 the thin plate stands just proud of the wall
            // face at 1.0, so the two surfaces don't flicker.
            PropShapes.Box(glow, c + new Vector3(-side * 1.02f, h - 1.6f, 0), new Vector3(0.05f, 0.8f, 1f), style.Accent);
            // a pennant on a pole above each roof
            PropShapes.Box(lit, c + new Vector3(0, h + 2.6f, 0), new Vector3(0.08f, 1.8f, 0.08f), Dark);
            PropShapes.Box(glow, c + new Vector3(-side * 0.5f, h + 3.1f, 0), new Vector3(1f, 0.6f, 0.05f), style.Accent);
        }
        PropShapes.Box(lit, new Vector3(0, Clearance + 2.1f, 0), new Vector3(reach * 2, 0.25f, 0.25f), style.Frame * 0.8f);
    }
}
