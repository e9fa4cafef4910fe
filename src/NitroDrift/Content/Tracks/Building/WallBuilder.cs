/*
 * Turns each slice of the lap between two cuts into three quads per side, for the inner face, the
 * top and the outer face, and groups the slices into chunk meshes. Build takes the path frame and
 * the height from HeightAt at both ends of a slice. Neighbouring slices work out their shared edge
 * from the same distance, so the wall joins up even where it rises near a jump.
 */
using System.Numerics;
using NitroDrift.Content.Meshes;
using NitroDrift.Content.Tracks.Definition;
using NitroDrift.Content.Tracks.Geometry;
using NitroDrift.Engine;

namespace NitroDrift.Content.Tracks.Building;

/// <summary>
/// The barriers on both sides: a striped inner face, a top and an outer face that reaches well
/// down so no gap shows against the ground. Walls stand upright whatever the banking.
/// </summary>
public static class WallBuilder
{
    private const float FootDepth = 3.5f;
    private const float BuriedDepth = 0.4f;

    /// <summary>The barriers in chunks; <paramref name="far"/> gives the stripes their mean colour (for far cuts).</summary>
    public static List<MeshBuilder> Build(TrackPath path, TrackLook look, List<float> cuts, bool far = false)
    {
        var chunks = new List<MeshBuilder>();
        MeshBuilder? current = null;
        float chunkStart = float.NegativeInfinity;
        float offset = RoadProfile.WallOffset(path.HalfWidth);

        for (int i = 0; i < cuts.Count; i++)
        {
            float s0 = cuts[i], s1 = RoadCuts.End(cuts, i, path.Length);
            // A chunk ends at the first cut at least ChunkLength past its start, never inside a
            // slice. With a length of 100 and cuts every 30 m, chunks would start at 0, 120 and
            // 240.
            if (current == null || s0 - chunkStart >= RoadBuilder.ChunkLength)
            {
                current = new MeshBuilder();
                chunks.Add(current);
                chunkStart = s0;
            }
            var f0 = path.FrameAt(s0);
            var f1 = path.FrameAt(s1);
            float h0 = HeightAt(path, look, s0), h1 = HeightAt(path, look, s1);
            // The slice's midpoint picks the colour, which avoids rounding trouble when its ends
            // lie on a stripe boundary. With 4 m stripes, the slice from 4 to 8 gives 6 / 4 = 1.5,
            // so stripe 1 and WallB.
            int stripe = (int)MathF.Floor((s0 + s1) * 0.5f / look.WallStripe);
            var face = far ? Color.Lerp(look.WallA, look.WallB, 0.5f) : stripe % 2 == 0 ? look.WallA : look.WallB;

            foreach (int side in new[] { -1, 1 })
            {
                var inward = -f0.Right * side;
                // The lateral offset follows the banked road, but the drop is along world Y, which
                // keeps the faces vertical.
                Vector3 Base(TrackFrame f, float u, float drop) => f.At(u) - Vector3.UnitY * drop;
                float uIn = side * offset, uOut = side * (offset + RoadProfile.WallThickness);
                var in0 = Base(f0, uIn, BuriedDepth); var in1 = Base(f1, uIn, BuriedDepth);
                var top0 = f0.At(uIn) + Vector3.UnitY * h0; var top1 = f1.At(uIn) + Vector3.UnitY * h1;
                var topOut0 = f0.At(uOut) + Vector3.UnitY * h0; var topOut1 = f1.At(uOut) + Vector3.UnitY * h1;
                var foot0 = Base(f0, uOut, FootDepth); var foot1 = Base(f1, uOut, FootDepth);

                current.AddQuadFacing(in0, in1, top1, top0, inward, face);
                current.AddQuadFacing(top0, top1, topOut1, topOut0, Vector3.UnitY, look.WallTop);
                current.AddQuadFacing(topOut0, topOut1, foot1, foot0, -inward, Color.Lerp(face, look.WallTop, 0.3f) * 0.8f);
            }
        }
        return chunks;
    }

    /// <summary>Barrier height above the road edge; taller for a stretch around each jump.</summary>
    public static float HeightAt(TrackPath path, TrackLook look, float s)
    {
        const float ramp = 20f, reach = 60f;
        float extra = 0f;
        foreach (var j in path.Jumps)
        {
            // Measured forwards round the lap, so a jump close to the lap's start also raises the
            // wall just before the lap's end.
            float before = path.DistanceAlong(s, j.Distance, true);
            float after = path.DistanceAlong(j.Distance + j.Length, s, true);
            float inside = path.DistanceAlong(j.Distance, s, true);
            float d;
            if (inside <= j.Length) d = 0;
            else d = MathF.Min(before, after);
            // Full extra height up to 60 m from the jump, fading to none at 80 m: at 70 m the
            // factor is (80 - 70) / 20 = 0.5. Taking the maximum stops neighbouring jumps from
            // adding up.
            if (d < reach + ramp)
                extra = MathF.Max(extra, RoadProfile.JumpWallExtra * Math.Clamp((reach + ramp - d) / ramp, 0, 1));
        }
        return look.WallHeight + extra;
    }
}
