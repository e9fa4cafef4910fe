/*
 * Adds flat coloured quads to a mesh builder supplied by the caller, following the road through
 * the track frames at each end of a quad. ChequeredLine fills the width between the edge lines,
 * and GridBox outlines one starting place from four bars. Both emit corners in the order that
 * faces upwards when distance increases.
 */
using System.Numerics;
using NitroDrift.Content.Meshes;
using NitroDrift.Content.Tracks.Geometry;
using NitroDrift.Engine;

namespace NitroDrift.Content.Tracks.Building;

/// <summary>Paint laid just above the road for one layout: the chequered line and the grid boxes.</summary>
public static class MarkingsBuilder
{
    /// <summary>
    /// Height in metres above the road surface; at zero the paint and asphalt would share a plane
    /// and flicker.
    /// </summary>
    private const float Lift = 0.03f;
    private static readonly Color Paint = new(0.95f, 0.95f, 0.95f);
    private static readonly Color Dark = new(0.08f, 0.08f, 0.09f);

    /// <summary>A two-row chequer across the road at distance s.</summary>
    public static void ChequeredLine(MeshBuilder b, TrackPath path, float s, float depth = 1.6f)
    {
        float hw = path.HalfWidth - RoadProfile.EdgeLine;
        // Rounds to whole columns near 0.8 m, then stretches them to fill the width: 13 m gives 16
        // columns of 0.8125 m.
        int columns = (int)MathF.Round(hw * 2 / 0.8f);
        float w = hw * 2 / columns;
        for (int row = 0; row < 2; row++)
        {
            // The rows meet at s. With s at 0 the first begins at -0.8, so FrameAt has to accept
            // distances outside the lap.
            var f0 = path.FrameAt(s - depth / 2 + row * depth / 2);
            var f1 = path.FrameAt(s - depth / 2 + (row + 1) * depth / 2);
            for (int c = 0; c < columns; c++)
            {
                float u0 = -hw + c * w, u1 = u0 + w;
                var colour = (row + c) % 2 == 0 ? Paint : Dark;
                b.AddQuad(f0.At(u0, Lift), f0.At(u1, Lift), f1.At(u1, Lift), f1.At(u0, Lift), colour);
            }
        }
    }

    /// <summary>An open box round one starting place, its open end towards the race direction.</summary>
    public static void GridBox(MeshBuilder b, TrackPath path, float s, int direction, float lateral, Color paint)
    {
        const float length = 5f, width = 2.8f, line = 0.2f;
        float front = s, back = s - direction * length;
        void Bar(float sa, float sb, float u0, float u1)
        {
            // Sorted because a backwards race passes its ends in falling order, which would turn
            // the quad face down.
            float lo = MathF.Min(sa, sb), hi = MathF.Max(sa, sb);
            var f0 = path.FrameAt(lo); var f1 = path.FrameAt(hi);
            b.AddQuad(f0.At(u0, Lift), f0.At(u1, Lift), f1.At(u1, Lift), f1.At(u0, Lift), paint);
        }
        Bar(front, back, lateral - width / 2, lateral - width / 2 + line);
        Bar(front, back, lateral + width / 2 - line, lateral + width / 2);
        Bar(back, back + direction * line, lateral - width / 2, lateral + width / 2);
        // Only a 0.9 m tick marks the front, leaving 1.9 m of the 2.8 m width open.
        Bar(front - direction * line, front, lateral - width / 2, lateral - width / 2 + 0.9f);
    }
}
