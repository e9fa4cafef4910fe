/*
 * Builds each solid by computing its corner points and handing every face to the caller's
 * MeshBuilder with a rough outward direction. Box, Frustum and Rock are independent static calls
 * and keep no state between them, so a caller can stack several solids in one builder before
 * making the mesh, as EffectMeshes does for its canisters. Rock also draws from the caller's
 * Random, so its shape depends on that generator's state and on the order of calls sharing it.
 */
using System.Numerics;
using NitroDrift.Content.Meshes;
using NitroDrift.Engine;

namespace NitroDrift.Content.Tracks.Geometry;

/// <summary>
/// The scenery's own low-poly solids, flat-shaded into a builder at its transform: boxes with a
/// separate roof colour, frustums from cylinders to cones, and lumpy rocks.
/// </summary>
public static class PropShapes
{
    public static void Box(MeshBuilder b, Vector3 center, Vector3 size, Color color) =>
        Shapes.Box(b, center, size, color);

    /// <summary>An axis-aligned box with its own colours for top, sides and bottom.</summary>
    public static void Box(MeshBuilder b, Vector3 center, Vector3 size, Color top, Color sides, Color bottom)
    {
        var h = size * 0.5f;
        // Each sign picks one side of the box: size (2, 4, 6) halves to (1, 2, 3), so P(-1, 1, 1)
        // is center + (-1, 2, 3).
        Vector3 P(float sx, float sy, float sz) => center + new Vector3(sx * h.X, sy * h.Y, sz * h.Z);
        b.AddQuadFacing(P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1), P(-1, 1, -1), Vector3.UnitY, top);
        b.AddQuadFacing(P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), P(-1, -1, 1), -Vector3.UnitY, bottom);
        b.AddQuadFacing(P(-1, -1, 1), P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), Vector3.UnitZ, sides);
        b.AddQuadFacing(P(1, -1, -1), P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1), -Vector3.UnitZ, sides);
        b.AddQuadFacing(P(1, -1, 1), P(1, -1, -1), P(1, 1, -1), P(1, 1, 1), Vector3.UnitX, sides);
        b.AddQuadFacing(P(-1, -1, -1), P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1), -Vector3.UnitX, sides);
    }

    /// <summary>
    /// A frustum standing on <paramref name="baseCenter"/>: a cylinder when both radii match,
    /// a cone when the top radius is 0.
    /// </summary>
    public static void Frustum(MeshBuilder b, Vector3 baseCenter, float bottomRadius, float topRadius, float height,
        int sides, Color color, bool capBottom = false, float phase = 0f, bool capTop = true)
    {
        var top = baseCenter + new Vector3(0, height, 0);
        for (int i = 0; i < sides; i++)
        {
            float a0 = phase + MathF.Tau * i / sides, a1 = phase + MathF.Tau * (i + 1) / sides;
            var d0 = new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0));
            var d1 = new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1));
            // The radial mean of the two rim directions is tilted by the wall's slope: radii 0.5
            // to 0.35 over height 0.4 add 0.375 upwards. The floor on height avoids dividing by
            // zero.
            var outward = (d0 + d1) * 0.5f + new Vector3(0, (bottomRadius - topRadius) / MathF.Max(height, 1e-3f), 0);
            var b0 = baseCenter + d0 * bottomRadius;
            var b1 = baseCenter + d1 * bottomRadius;
            // A top this narrow collapses to one apex, so each side is a single triangle and
            // capTop has no effect; capBottom still applies.
            if (topRadius <= 1e-4f)
                b.AddTriangleFacing(b0, b1, top, outward, color);
            else
            {
                b.AddQuadFacing(b0, b1, top + d1 * topRadius, top + d0 * topRadius, outward, color);
                if (capTop) b.AddTriangleFacing(top, top + d0 * topRadius, top + d1 * topRadius, Vector3.UnitY, color);
            }
            if (capBottom) b.AddTriangleFacing(baseCenter, b1, b0, -Vector3.UnitY, color);
        }
    }

    /// <summary>A lumpy boulder: an octahedron split once, its corners pushed in and out.</summary>
    public static void Rock(MeshBuilder b, Vector3 center, Vector3 radii, Random rnd, Color color)
    {
        Vector3[] dirs =
        {
            Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ,
        };
        int[,] faces = { { 2, 4, 0 }, { 2, 0, 5 }, { 2, 5, 1 }, { 2, 1, 4 }, { 3, 0, 4 }, { 3, 5, 0 }, { 3, 1, 5 }, { 3, 4, 1 } };
        var cache = new Dictionary<(int, int), Vector3>();
        var corner = new Vector3[6];
        // Corner lengths fall between 0.8 and 1.2, and these six draws come before those for the
        // edge midpoints.
        for (int i = 0; i < 6; i++) corner[i] = dirs[i] * (0.8f + 0.4f * (float)rnd.NextDouble());
        Vector3 Mid(int i, int j)
        {
            // Sorting the pair gives both faces on an edge the same key, so they share one random
            // midpoint and no crack opens between them.
            var key = i < j ? (i, j) : (j, i);
            if (!cache.TryGetValue(key, out var m))
            {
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
            // The sum of three points, stretched by the radii, points away from the rock's centre
            // and serves as the outward direction.
            void T(Vector3 p, Vector3 q, Vector3 r) => b.AddTriangleFacing(W(p), W(q), W(r), (p + q + r) * radii, color);
            T(a, ab, ca); T(ab, c, bc); T(ca, bc, e); T(ab, bc, ca);
        }
    }
}
