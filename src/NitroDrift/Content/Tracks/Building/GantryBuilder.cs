using System.Numerics;
using NitroDrift.Content.Meshes;
using NitroDrift.Content.Tracks.Geometry;
using NitroDrift.Engine;

namespace NitroDrift.Content.Tracks.Building;

/// <summary>A truss over the road on two pillars beyond the barriers, with a lit banner.</summary>
public static class GantryBuilder
{
    public const float Clearance = 6.5f;

    public static void Build(MeshBuilder lit, MeshBuilder glow, TrackFrame f, float halfWidth, Color banner)
    {
        float reach = RoadProfile.WallOffset(halfWidth) + RoadProfile.WallThickness + 0.8f;
        var flatRight = Vector3.Normalize(new Vector3(f.Right.X, 0, f.Right.Z));
        var flatForward = Vector3.Normalize(new Vector3(f.Forward.X, 0, f.Forward.Z));
        var savedLit = lit.Transform;
        var savedGlow = glow.Transform;
        var basis = new Matrix4x4(flatRight.X, 0, flatRight.Z, 0, 0, 1, 0, 0, -flatForward.X, 0, -flatForward.Z, 0,
            f.Position.X, f.Position.Y, f.Position.Z, 1);
        lit.Transform = basis * savedLit;
        glow.Transform = basis * savedGlow;

        var steel = Color.FromHex("#39404A");
        foreach (int side in new[] { -1, 1 })
        {
            PropShapes.Box(lit, new Vector3(side * reach, Clearance / 2, 0), new Vector3(0.9f, Clearance + 2f, 0.9f), steel);
            PropShapes.Box(lit, new Vector3(side * reach, -0.5f, 0), new Vector3(1.6f, 1.2f, 1.6f), Color.FromHex("#8C939C"));
        }
        PropShapes.Box(lit, new Vector3(0, Clearance + 0.3f, 0), new Vector3(reach * 2 + 0.9f, 0.5f, 0.7f), steel);
        PropShapes.Box(lit, new Vector3(0, Clearance + 2.1f, 0), new Vector3(reach * 2 + 0.9f, 0.5f, 0.7f), steel);
        // The banner shows from both sides: a chequer at the ends, the colour in the middle.
        float bw = halfWidth * 1.4f;
        PropShapes.Box(glow, new Vector3(0, Clearance + 1.2f, 0), new Vector3(bw, 1.3f, 0.3f), banner);
        for (int c = 0; c < 6; c++)
            foreach (int side in new[] { -1, 1 })
            {
                float x = side * (bw / 2 + 0.45f + (c / 2) * 0.9f);
                var colour = (c + (c / 2)) % 2 == 0 ? Color.White : new Color(0.07f, 0.07f, 0.08f);
                PropShapes.Box(glow, new Vector3(x, Clearance + 0.85f + (c % 2) * 0.65f, 0), new Vector3(0.9f, 0.65f, 0.32f), colour);
            }
        lit.Transform = savedLit;
        glow.Transform = savedGlow;
    }
}
