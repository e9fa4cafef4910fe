/*
 * Writes solids into a MeshBatch as separate flat-shaded faces. Box, Frustum and Rock work out
 * corner points and an outward direction, then pass each face to QuadFacing or TriangleFacing,
 * which put the corners in counter-clockwise order before calling the batch's AddQuad or
 * AddTriangle. The batch applies its Transform as vertices are added, so it must be set before the
 * call. Nothing is kept here between calls.
 */
using System.Numerics;
using NitroDrift.Engine;

namespace NitroDrift.Content.Tracks.Geometry;

/// <summary>Flat-shaded low-poly primitives written into a batch, in the batch's current transform.</summary>
public static class Shapes
{
    /// <summary>A quad turned so that its front faces <paramref name="outward"/>.</summary>
    public static void QuadFacing(MeshBatch b, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 outward, Color color)
    {
        // The cross product of the diagonals gives the same normal AddQuad will compute, and it
        // survives when one edge shrinks to a point. Only the sign of the dot product counts, so
        // outward need not be unit length, but it must be in the same untransformed space as the
        // corners.
        if (Vector3.Dot(Vector3.Cross(p2 - p0, p3 - p1), outward) >= 0) b.AddQuad(p0, p1, p2, p3, color);
        else b.AddQuad(p3, p2, p1, p0, color);
    }

    public static void TriangleFacing(MeshBatch b, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 outward, Color color)
    {
        // A zero-area triangle gives a dot product of 0 and keeps its order; the batch then falls
        // back to an upward normal.
        if (Vector3.Dot(Vector3.Cross(p1 - p0, p2 - p0), outward) >= 0) b.AddTriangle(p0, p1, p2, color);
        else b.AddTriangle(p2, p1, p0, color);
    }

    public static void Box(MeshBatch b, Vector3 center, Vector3 size, Color color) =>
        Box(b, center, size, color, color, color);

    /// <summary>An axis-aligned box with its own colours for top, sides and bottom.</summary>
    public static void Box(MeshBatch b, Vector3 center, Vector3 size, Color top, Color sides, Color bottom)
    {
        var h = size * 0.5f;
        Vector3 P(float sx, float sy, float sz) => center + new Vector3(sx * h.X, sy * h.Y, sz * h.Z);
        QuadFacing(b, P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1), P(-1, 1, -1), Vector3.UnitY, top);
        QuadFacing(b, P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), P(-1, -1, 1), -Vector3.UnitY, bottom);
        QuadFacing(b, P(-1, -1, 1), P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), Vector3.UnitZ, sides);
        QuadFacing(b, P(1, -1, -1), P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1), -Vector3.UnitZ, sides);
        QuadFacing(b, P(1, -1, 1), P(1, -1, -1), P(1, 1, -1), P(1, 1, 1), Vector3.UnitX, sides);
        QuadFacing(b, P(-1, -1, -1), P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1), -Vector3.UnitX, sides);
    }

    /// <summary>
    /// A frustum standing on <paramref name="baseCenter"/>: a cylinder when both radii match,
    /// a cone when the top radius is 0.
    /// </summary>
    public static void Frustum(MeshBatch b, Vector3 baseCenter, float bottomRadius, float topRadius, float height,
        int sides, Color color, bool capBottom = false, float phase = 0f)
    {
        var top = baseCenter + new Vector3(0, height, 0);
        for (int i = 0; i < sides; i++)
        {
            // The last side ends a full turn after phase, closing the ring. With 6 sides each
            // spans 60 degrees, and phase turns the whole solid about its vertical axis.
            float a0 = phase + MathF.Tau * i / sides, a1 = phase + MathF.Tau * (i + 1) / sides;
            var d0 = new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0));
            var d1 = new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1));
            // With height 0 and radii 0.5 and 0.2 the vertical part becomes 0.3 / 0.001 = 300, so
            // the flat ring faces up.
            var outward = (d0 + d1) * 0.5f + new Vector3(0, (bottomRadius - topRadius) / MathF.Max(height, 1e-3f), 0);
            var b0 = baseCenter + d0 * bottomRadius;
            var b1 = baseCenter + d1 * bottomRadius;
            if (topRadius <= 1e-4f)
                TriangleFacing(b, b0, b1, top, outward, color);
            else
            {
                // These corners run clockwise seen from outside, so QuadFacing reverses them; the
                // outward vector is what keeps the wall from turning inside out.
                QuadFacing(b, b0, b1, top + d1 * topRadius, top + d0 * topRadius, outward, color);
                TriangleFacing(b, top, top + d0 * topRadius, top + d1 * topRadius, Vector3.UnitY, color);
            }
            if (capBottom) TriangleFacing(b, baseCenter, b1, b0, -Vector3.UnitY, color);
        }
    }

    /// <summary>A lumpy boulder: an octahedron split once, its corners pushed in and out.</summary>
    public static void Rock(MeshBatch b, Vector3 center, Vector3 radii, Random rnd, Color color)
    {
        Vector3[] dirs =
        {
            Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ,
        };
        // Entries index dirs, and no face holds two opposite directions such as 0 and 1, whose sum
        // of zero could not be normalised in Mid.
        int[,] faces = { { 2, 4, 0 }, { 2, 0, 5 }, { 2, 5, 1 }, { 2, 1, 4 }, { 3, 0, 4 }, { 3, 5, 0 }, { 3, 1, 5 }, { 3, 4, 1 } };
        var cache = new Dictionary<(int, int), Vector3>();
        var corner = new Vector3[6];
        for (int i = 0; i < 6; i++) corner[i] = dirs[i] * (0.8f + 0.4f * (float)rnd.NextDouble());
        Vector3 Mid(int i, int j)
        {
            var key = i < j ? (i, j) : (j, i);
            if (!cache.TryGetValue(key, out var m))
            {
                // The midpoint follows the unpushed directions, at a length from 0.75 to 1.2. It
                // is drawn on first use, so reordering the faces changes the rock a given seed
                // produces: 6 corner draws, then 12 for the edges.
                m = Vector3.Normalize(dirs[i] + dirs[j]) * (0.75f + 0.45f * (float)rnd.NextDouble());
                cache[key] = m;
            }
            return m;
        }
        Vector3 W(Vector3 unit) => center + unit * radii;
        for (int f = 0; f < 8; f++)
        {
            int i = faces[f, 0], j = faces[f, 1], k = faces[f, 2];
            Vector3 a = corner[i], c = corner[j], e = corner[k];
            Vector3 ab = Mid(i, j), bc = Mid(j, k), ca = Mid(k, i);
            void T(Vector3 p, Vector3 q, Vector3 r) => TriangleFacing(b, W(p), W(q), W(r), (p + q + r) * radii, color);
            // Three corner triangles and a middle one replace each face, giving 8 * 4 = 32
            // triangles and, with no shared vertices, 96 vertices per rock.
            T(a, ab, ca); T(ab, c, bc); T(ca, bc, e); T(ab, bc, ca);
        }
    }
}
