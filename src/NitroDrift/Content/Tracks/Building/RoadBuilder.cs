using NitroDrift.Content.Meshes;
using NitroDrift.Content.Tracks.Definition;
using NitroDrift.Content.Tracks.Geometry;
using NitroDrift.Engine;

namespace NitroDrift.Content.Tracks.Building;

/// <summary>
/// The road ribbon between the barriers: asphalt with edge lines and dashed lane lines, kerbs in
/// the bends and a shoulder. It is cut into stretches so each can be culled and collided alone.
/// </summary>
public static class RoadBuilder
{
    public const float ChunkLength = 160f;

    /// <summary>
    /// The road in chunks; <paramref name="far"/> builds the far version on <see cref="RoadCuts.Far"/>
    /// cuts, with kerbs and dashed lines in their mean colour (what they blend to at a distance).
    /// </summary>
    public static List<MeshBuilder> Build(TrackPath path, TrackLook look, int lanes, List<float> cuts, bool far = false)
    {
        var chunks = new List<MeshBuilder>();
        MeshBuilder? current = null;
        float chunkStart = float.NegativeInfinity;
        float hw = path.HalfWidth;
        float wall = RoadProfile.WallOffset(hw);
        float kerbInner = hw, kerbOuter = hw + RoadProfile.Kerb;

        var laneLines = new List<float>();
        for (int k = 1; k < Math.Max(1, lanes); k++) laneLines.Add(-hw + 2 * hw * k / lanes);

        for (int i = 0; i < cuts.Count; i++)
        {
            float s0 = cuts[i], s1 = RoadCuts.End(cuts, i, path.Length);
            if (current == null || s0 - chunkStart >= ChunkLength)
            {
                current = new MeshBuilder();
                chunks.Add(current);
                chunkStart = s0;
            }
            var f0 = path.FrameAt(s0);
            var f1 = path.FrameAt(s1);
            float mid = (s0 + s1) * 0.5f;
            int pattern = (int)MathF.Floor(mid / RoadCuts.PatternStep);
            bool dashOn = far || pattern % 2 == 0;
            bool kerbs = MathF.Abs(path.CurvatureAt(mid)) > 1f / RoadProfile.KerbRadius;
            var kerbColor = far ? Color.Lerp(look.KerbA, look.KerbB, 0.5f) : pattern % 2 == 0 ? look.KerbA : look.KerbB;
            var asphalt = Color.Lerp(look.Asphalt, look.AsphaltAlt, Patchiness(mid));
            // dashes are painted half the time
            var dashColor = far ? Color.Lerp(asphalt, look.CentreLineColor, 0.5f) : look.CentreLineColor;

            void Strip(float u0, float u1, Color c, float h0 = 0, float h1 = 0)
            {
                var a = f0.At(u0, h0); var b = f0.At(u1, h1);
                var cc = f1.At(u1, h1); var d = f1.At(u0, h0);
                // Counter-clockwise seen from above: left edge start, right edge start, right end, left end.
                current!.AddQuad(a, b, cc, d, c);
            }

            foreach (int side in new[] { -1, 1 })
            {
                // Each side's strips run from the centre outwards; the left side is mirrored.
                void Side(float uIn, float uOut, Color c, float hIn = 0, float hOut = 0)
                {
                    if (side > 0) Strip(uIn, uOut, c, hIn, hOut);
                    else Strip(-uOut, -uIn, c, hOut, hIn);
                }
                Side(kerbInner - RoadProfile.EdgeLine, kerbInner, look.LineColor);
                if (kerbs)
                {
                    Side(kerbInner, kerbOuter, kerbColor, 0, RoadProfile.KerbRise);
                    Side(kerbOuter, wall, look.Shoulder, RoadProfile.KerbRise, 0);
                }
                else Side(kerbInner, wall, look.Shoulder);
            }

            // Asphalt between the edge lines, split around the dashes where a dash is painted.
            float left = -hw + RoadProfile.EdgeLine, right = hw - RoadProfile.EdgeLine;
            if (!dashOn || laneLines.Count == 0) Strip(left, right, asphalt);
            else
            {
                float u = left;
                foreach (var line in laneLines)
                {
                    float d0 = line - RoadProfile.Dash * 0.5f, d1 = line + RoadProfile.Dash * 0.5f;
                    Strip(u, d0, asphalt);
                    Strip(d0, d1, dashColor);
                    u = d1;
                }
                Strip(u, right, asphalt);
            }
        }
        return chunks;
    }

    /// <summary>Slow light and dark patches along the road, so speed reads on long straights.</summary>
    private static float Patchiness(float s) =>
        0.5f + 0.5f * MathF.Sin(s * 0.045f) * MathF.Sin(s * 0.013f + 1.3f);
}
