/*
 * Builds one large horizon piece around the local origin, choosing the shape by kind. Dimensions
 * and colour shifts are drawn from the caller's Random, and the number of draws differs between
 * kinds, so changing one piece can alter later ones that share the generator. Skyline is the one
 * case that writes to glow, and a kind without a case adds nothing.
 */
using System.Numerics;
using NitroDrift.Content.Meshes;
using NitroDrift.Content.Tracks.Definition;
using NitroDrift.Content.Tracks.Geometry;
using NitroDrift.Engine;
using static NitroDrift.Content.Tracks.Props.PropPalette;

namespace NitroDrift.Content.Tracks.Props;

/// <summary>Horizon pieces, large and simple: the fog washes them towards the sky colour.</summary>
public static class BackdropShapes
{
    public static void Build(BackdropKind kind, MeshBuilder lit, MeshBuilder glow, Random rnd, Color tint)
    {
        switch (kind)
        {
            case BackdropKind.Mountains:
            {
                float r = Range(rnd, 90, 170), h = Range(rnd, 110, 230);
                PropShapes.Frustum(lit, Vector3.Zero, r, r * 0.08f, h, 7, Vary(rnd, tint, 0.06f), phase: Range(rnd, 0, 1));
                // The white cap runs from 0.6h to 1.02h, ending just above the mountain so that it
                // covers the flat top.
                PropShapes.Frustum(lit, new Vector3(0, h * 0.6f, 0), r * 0.42f, r * 0.03f, h * 0.42f, 7, Hex("#F2F6FA"), phase: Range(rnd, 0, 1));
                break;
            }
            case BackdropKind.Mesas:
            {
                float r = Range(rnd, 60, 120), h = Range(rnd, 50, 110);
                PropShapes.Frustum(lit, Vector3.Zero, r * 1.15f, r, h * 0.55f, 8, Vary(rnd, tint, 0.06f), phase: Range(rnd, 0, 1));
                // Starts where the lower slope ends, at the same height and radius r, and the two
                // heights add up to h. Its sides are steeper, like a cliff above scree.
                PropShapes.Frustum(lit, new Vector3(0, h * 0.55f, 0), r, r * 0.92f, h * 0.45f, 8, Vary(rnd, tint * 1.12f, 0.05f), phase: Range(rnd, 0, 1));
                break;
            }
            case BackdropKind.Skyline:
            {
                float w = Range(rnd, 25, 45), h = Range(rnd, 90, 220);
                PropShapes.Box(lit, new Vector3(0, h / 2, 0), new Vector3(w, h, w * Range(rnd, 0.7f, 1.2f)), tint * 0.8f, tint, tint);
                // Rows sit 14 apart and each is lit with a 60% chance; h = 90 allows six, from 12
                // to 82. A strip is 0.2 wider than the tower but shallower than it, so it shows on
                // the two X faces.
                for (float y = 12; y < h - 6; y += 14)
                    if (rnd.NextDouble() < 0.6)
                        PropShapes.Box(glow, new Vector3(0, y, 0), new Vector3(w + 0.2f, 2.2f, w * 0.5f), Pick(rnd, Hex("#FFD27A"), Hex("#8FE3FF"), Hex("#FF9F6B")));
                break;
            }
            case BackdropKind.Hills:
            {
                float r = Range(rnd, 80, 150);
                PropShapes.Rock(lit, new Vector3(0, -r * 0.15f, 0), new Vector3(r * 1.6f, r * 0.55f, r), rnd, Vary(rnd, tint, 0.06f));
                break;
            }
        }
    }
}
