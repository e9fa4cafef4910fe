/*
 * Appends mountain props to mesh builders in local space, standing around the origin with y = 0 as
 * ground level. Surfaces go to the lit builder and the cabin's windows to the glow builder; the
 * pine and the rock leave glow untouched. Sizes and colours come from the caller's Random, so
 * adding, removing or reordering draws changes what a given seed produces.
 */
using System.Numerics;
using NitroDrift.Content.Meshes;
using NitroDrift.Content.Tracks.Geometry;
using NitroDrift.Engine;
using static NitroDrift.Content.Tracks.Props.PropPalette;

namespace NitroDrift.Content.Tracks.Props;

/// <summary>Mountain pieces: snow-capped pines, rocks with snow on top, log cabins.</summary>
internal static class AlpineProps
{
    private static readonly Color Snow = Hex("#F4F8FC");

    public static void Pine(MeshBuilder lit, MeshBuilder glow, Random rnd)
    {
        var needles = Vary(rnd, Pick(rnd, Hex("#1F4D3A"), Hex("#24573F"), Hex("#1B4332")), 0.08f);
        float h = Range(rnd, 7, 13);
        PropShapes.Frustum(lit, Vector3.Zero, 0.35f, 0.25f, h * 0.25f, 5, Hex("#5A3E2B"));
        // Tiers start below the trunk's top (0.18h against 0.25h), which leaves no gap between
        // them.
        float y = h * 0.18f, r = h * 0.3f;
        for (int tier = 0; tier < 3; tier++)
        {
            // Each tier is shorter and narrower, and starts 55% up the previous one so that they
            // overlap. With h = 10 the bases are at 1.8, 4.11 and about 6.04, and the last tip is
            // near 8.8, so h is a scale rather than the exact height.
            float th = h * (0.42f - tier * 0.07f);
            PropShapes.Frustum(lit, new Vector3(0, y, 0), r, 0, th, 7, needles, capBottom: true, phase: tier * 0.4f);
            // Snow sits on the upper part of each tier.
            PropShapes.Frustum(lit, new Vector3(0, y + th * 0.62f, 0), r * 0.4f, 0, th * 0.4f, 7, Snow, phase: tier * 0.4f);
            y += th * 0.55f;
            r *= 0.72f;
        }
    }

    public static void SnowRock(MeshBuilder lit, MeshBuilder glow, Random rnd)
    {
        float r = Range(rnd, 1.8f, 5f);
        PropShapes.Rock(lit, new Vector3(0, r * 0.4f, 0), new Vector3(r * 1.2f, r * 0.8f, r), rnd, Vary(rnd, Hex("#6B7280"), 0.1f));
        PropShapes.Rock(lit, new Vector3(0, r * 0.95f, 0), new Vector3(r * 0.9f, r * 0.3f, r * 0.75f), rnd, Snow);
    }

    public static void Cabin(MeshBuilder lit, MeshBuilder glow, Random rnd)
    {
        var logs = Vary(rnd, Hex("#7B4A2A"), 0.08f);
        // two storeys under the snow roof: a chalet stands about five car heights tall
        float w = Range(rnd, 7, 9), d = Range(rnd, 6, 7.5f), h = 5f;
        PropShapes.Box(lit, new Vector3(0, h / 2, 0), new Vector3(w, h, d), logs);
        var eave = new Vector3(w / 2 + 0.6f, 0, d / 2 + 0.6f);
        // The ridge is 2.4 above the walls and the eaves 0.2 below their tops. Even with the 0.6
        // overhang the slopes clear the walls: at d = 6 the roof is about 0.23 above the wall top.
        var ridgeL = new Vector3(-eave.X, h + 2.4f, 0);
        var ridgeR = new Vector3(eave.X, h + 2.4f, 0);
        lit.AddQuadFacing(new Vector3(-eave.X, h - 0.2f, eave.Z), new Vector3(eave.X, h - 0.2f, eave.Z), ridgeR, ridgeL, new Vector3(0, 1, 1), Snow);
        lit.AddQuadFacing(new Vector3(eave.X, h - 0.2f, -eave.Z), new Vector3(-eave.X, h - 0.2f, -eave.Z), ridgeL, ridgeR, new Vector3(0, 1, -1), Snow);
        // Gables close the ends between wall and roof, stopping 0.1 under the ridge so they don't
        // poke through it.
        lit.AddTriangleFacing(new Vector3(-w / 2, h, d / 2), new Vector3(-w / 2, h, -d / 2), new Vector3(-w / 2, h + 2.3f, 0), -Vector3.UnitX, logs * 0.9f);
        lit.AddTriangleFacing(new Vector3(w / 2, h, d / 2), new Vector3(w / 2, h, -d / 2), new Vector3(w / 2, h + 2.3f, 0), Vector3.UnitX, logs * 0.9f);
        // Centred 0.04 out and 0.06 thick, the panel starts 0.01 off the wall, so the two surfaces
        // don't flicker against each other.
        PropShapes.Box(glow, new Vector3(w * 0.2f, 1.7f, d / 2 + 0.04f), new Vector3(1.2f, 1f, 0.06f), Hex("#FFC870"));
        PropShapes.Box(glow, new Vector3(-w * 0.2f, 3.9f, d / 2 + 0.04f), new Vector3(1.2f, 1f, 0.06f), Hex("#FFC870"));
        PropShapes.Box(lit, new Vector3(-w * 0.2f, 1.1f, d / 2 + 0.04f), new Vector3(1.1f, 2.1f, 0.06f), logs * 0.6f);
        // Spans h + 0.4 to h + 2.8: the foot is hidden under the roof and the top clears the ridge
        // by 0.4.
        PropShapes.Box(lit, new Vector3(-w * 0.3f, h + 1.6f, -d * 0.2f), new Vector3(0.7f, 2.4f, 0.7f), Hex("#5F5F5F"));
    }
}
