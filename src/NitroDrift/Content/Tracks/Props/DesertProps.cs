/*
 * Builds the canyon props at ground level around a local origin, all into the lit batch.
 * PropLibrary.Build calls one method per prop, and each takes its sizes and colours from rnd, so
 * the sequence of draws decides the result. Mesa and Boulder share the Bands colours.
 */
using System.Numerics;
using NitroDrift.Content.Meshes;
using NitroDrift.Content.Tracks.Geometry;
using NitroDrift.Engine;
using static NitroDrift.Content.Tracks.Props.PropPalette;

namespace NitroDrift.Content.Tracks.Props;

/// <summary>Canyon country: banded mesas, boulders, saguaro cacti and dry scrub.</summary>
internal static class DesertProps
{
    /// <summary>
    /// Mesa indexes these by layer, so their order matters there; Boulder picks any of them.
    /// </summary>
    private static readonly Color[] Bands = { Hex("#B5552B"), Hex("#C96B36"), Hex("#A8462A"), Hex("#D98A4E"), Hex("#9C3F24") };

    public static void Mesa(MeshBuilder lit, MeshBuilder glow, Random rnd)
    {
        float r = Range(rnd, 18, 34), h = Range(rnd, 16, 34);
        int layers = 3 + rnd.Next(2);
        float y = 0, radius = r * 1.25f;
        float phase = Range(rnd, 0, 1);
        for (int i = 0; i < layers; i++)
        {
            float lh = h / layers * Range(rnd, 0.8f, 1.2f);
            // Each layer narrows to 80 to 95 % of its base, and the next may start slightly
            // narrower still, leaving a ledge: a base of 25 might end at 22.5 and continue from
            // 21.4.
            float top = radius * Range(rnd, 0.8f, 0.95f);
            // The shared phase keeps the seven sides of all layers lined up. A layer takes its own
            // band or the next one, so neighbours can match: layer 0 and layer 1 may both get band
            // 1.
            PropShapes.Frustum(lit, new Vector3(0, y, 0), radius, top, lh, 7, Vary(rnd, Bands[(i + rnd.Next(2)) % Bands.Length], 0.05f), phase: phase);
            y += lh;
            radius = top * Range(rnd, 0.92f, 1f);
        }
    }

    public static void Boulder(MeshBuilder lit, MeshBuilder glow, Random rnd)
    {
        float r = Range(rnd, 1.5f, 4f);
        PropShapes.Rock(lit, new Vector3(0, r * 0.45f, 0), new Vector3(r * 1.2f, r * 0.8f, r), rnd, Vary(rnd, Pick(rnd, Bands), 0.1f));
    }

    public static void Cactus(MeshBuilder lit, MeshBuilder glow, Random rnd)
    {
        var green = Vary(rnd, Hex("#3E7A3A"), 0.1f);
        float h = Range(rnd, 4, 7);
        PropShapes.Frustum(lit, Vector3.Zero, 0.45f, 0.38f, h, 6, green);
        foreach (int side in new[] { -1, 1 })
        {
            // Each arm is left out a quarter of the time, independently, so about one cactus in
            // sixteen has none.
            if (rnd.NextDouble() < 0.25) continue;
            float at = h * Range(rnd, 0.35f, 0.6f), up = Range(rnd, 1.4f, 2.6f);
            // The arm runs from 0.2 to 1.4 off centre: its inner end is buried in the trunk and
            // its outer end holds the base of the upright.
            PropShapes.Box(lit, new Vector3(side * 0.8f, at, 0), new Vector3(1.2f, 0.55f, 0.55f), green);
            PropShapes.Frustum(lit, new Vector3(side * 1.3f, at - 0.2f, 0), 0.32f, 0.28f, up, 6, green);
        }
    }

    public static void DryBush(MeshBuilder lit, MeshBuilder glow, Random rnd)
    {
        float r = Range(rnd, 0.7f, 1.4f);
        PropShapes.Rock(lit, new Vector3(0, r * 0.4f, 0), new Vector3(r, r * 0.6f, r), rnd, Vary(rnd, Hex("#8A8A45"), 0.12f));
    }
}
