/*
 * Appends town props to a lit and a glow mesh builder, in local space with the ground at y = 0.
 * Each public method builds one prop from boxes, frustums or rocks, and the two building types
 * share WindowBands for their panes. Variation comes from the caller's Random, so the order and
 * number of draws are part of what a seed produces.
 */
using System.Numerics;
using NitroDrift.Content.Meshes;
using NitroDrift.Content.Tracks.Geometry;
using NitroDrift.Engine;
using static NitroDrift.Content.Tracks.Props.PropPalette;

namespace NitroDrift.Content.Tracks.Props;

/// <summary>Town pieces: towers with lit window bands, low blocks with shop fronts, lamps, billboards, trees.</summary>
internal static class CityProps
{
    private static readonly Color[] Facades =
        { Hex("#2E3A59"), Hex("#3B4F6B"), Hex("#4A3B5C"), Hex("#5B4A42"), Hex("#2F4F4F"), Hex("#6B5B73") };
    private static readonly Color[] WindowsLit = { Hex("#FFD27A"), Hex("#FFE9B0"), Hex("#8FE3FF"), Hex("#FFB36B") };
    private static readonly Color WindowDark = Hex("#1A2233");

    public static void Tower(MeshBuilder lit, MeshBuilder glow, Random rnd)
    {
        float w = Range(rnd, 10, 18), d = Range(rnd, 10, 18), h = Range(rnd, 26, 72);
        var facade = Vary(rnd, Pick(rnd, Facades));
        PropShapes.Box(lit, new Vector3(0, h / 2, 0), new Vector3(w, h, d), facade * 0.8f, facade, facade);
        // Rows start at 4 and stop before h - 3; as panes are 1.5 tall, they end at least 1.5
        // below the roof. A 26 high tower gets five rows, at 4 to 20.8.
        WindowBands(glow, rnd, w, d, 4f, h - 3f, 4.2f);
        // Roof: a plant room and, on the tall ones, a mast with a warning light.
        PropShapes.Box(lit, new Vector3(Range(rnd, -w / 5, w / 5), h + 1.2f, Range(rnd, -d / 5, d / 5)), new Vector3(w * 0.4f, 2.4f, d * 0.35f), facade * 0.7f);
        // The mast stands from h to h + 12, and the light, centred at h + 12.3 and 0.9 tall,
        // overlaps its tip so that it doesn't float.
        if (h > 50)
        {
            PropShapes.Box(lit, new Vector3(0, h + 6, 0), new Vector3(0.4f, 12, 0.4f), Hex("#9AA3AD"));
            PropShapes.Box(glow, new Vector3(0, h + 12.3f, 0), new Vector3(0.9f, 0.9f, 0.9f), Hex("#FF3B3B"));
        }
    }

    public static void LowBlock(MeshBuilder lit, MeshBuilder glow, Random rnd)
    {
        float w = Range(rnd, 14, 24), d = Range(rnd, 10, 16), h = Range(rnd, 7, 14);
        var facade = Vary(rnd, Pick(rnd, Hex("#7A5C58"), Hex("#8C7B6B"), Hex("#5D6D7E"), Hex("#6C5B7B")));
        PropShapes.Box(lit, new Vector3(0, h / 2, 0), new Vector3(w, h, d), facade * 0.75f, facade, facade);
        // The slab overhangs by 0.3 on each side and reaches h + 0.8. It also hides upper panes,
        // which can rise up to 0.5 past h but stand out just 0.06.
        PropShapes.Box(lit, new Vector3(0, h + 0.4f, 0), new Vector3(w + 0.6f, 0.8f, d + 0.6f), facade * 0.6f);
        // Shop front glowing along the long side facing +Z and an awning.
        var shop = Pick(rnd, Hex("#FF7AB6"), Hex("#7AF0FF"), Hex("#FFD166"), Hex("#B388FF"));
        PropShapes.Box(glow, new Vector3(0, 1.9f, d / 2 + 0.05f), new Vector3(w * 0.8f, 2.6f, 0.1f), shop);
        PropShapes.Box(lit, new Vector3(0, 3.6f, d / 2 + 0.8f), new Vector3(w * 0.85f, 0.25f, 1.6f), Hex("#C0392B"));
        // Starting at 5.5 keeps the panes above the awning, whose top is about 3.7. A 7 high block
        // gets one row, a 14 high one three.
        WindowBands(glow, rnd, w, d, 5.5f, h - 1f, 3.2f);
    }

    /// <summary>
    /// Takes rnd like its neighbours but draws nothing from it, so lamps are identical and don't
    /// shift the random sequence.
    /// </summary>
    public static void StreetLamp(MeshBuilder lit, MeshBuilder glow, Random rnd)
    {
        var metal = Hex("#4B5563");
        PropShapes.Box(lit, new Vector3(0, 4.5f, 0), new Vector3(0.28f, 9f, 0.28f), metal);
        // The arm reaches towards the road, which lies along local -X.
        PropShapes.Box(lit, new Vector3(-1.4f, 8.9f, 0), new Vector3(2.8f, 0.2f, 0.22f), metal);
        // The head covers x from -3.2 to -2, passing the arm's end at -2.8, and hangs below the
        // arm so its glow can be seen from underneath.
        PropShapes.Box(glow, new Vector3(-2.6f, 8.7f, 0), new Vector3(1.2f, 0.25f, 0.5f), Hex("#FFE7A8"));
    }

    public static void Billboard(MeshBuilder lit, MeshBuilder glow, Random rnd)
    {
        var metal = Hex("#3D4450");
        PropShapes.Box(lit, new Vector3(-3.5f, 4, 0), new Vector3(0.4f, 8, 0.4f), metal);
        PropShapes.Box(lit, new Vector3(3.5f, 4, 0), new Vector3(0.4f, 8, 0.4f), metal);
        // The board's lower edge is at 7.3, so the posts, 8 tall, run 0.7 up into it.
        PropShapes.Box(lit, new Vector3(0, 9.5f, 0), new Vector3(11, 4.4f, 0.4f), Hex("#222831"));
        // Both colours are picked before the loop so that the two faces match.
        var a = Pick(rnd, Hex("#FF8A00"), Hex("#00D1FF"), Hex("#FF3D7F"), Hex("#7CFF6B"));
        var b = Pick(rnd, Hex("#FFFFFF"), Hex("#FFE066"), Hex("#1B1B3A"));
        // Two panels facing both ways, a stripe across each.
        foreach (float z in new[] { 0.22f, -0.22f })
        {
            PropShapes.Box(glow, new Vector3(0, 9.5f, z), new Vector3(10.4f, 3.8f, 0.05f), a);
            // Scaling z by 1.2 moves the stripe outwards on either face: its outer side is at
            // 0.289 against the panel's 0.245, so the panel doesn't cover it.
            PropShapes.Box(glow, new Vector3(-1.5f, 9.9f, z * 1.2f), new Vector3(5.5f, 0.9f, 0.05f), b);
        }
    }

    public static void RoundTree(MeshBuilder lit, MeshBuilder glow, Random rnd)
    {
        PropShapes.Frustum(lit, Vector3.Zero, 0.35f, 0.25f, 2.6f, 5, Hex("#5B4636"));
        float r = Range(rnd, 1.8f, 2.8f);
        // The crown's centre rises with its radius, from 3.84 to 4.64, so a bigger crown sits
        // higher on the fixed 2.6 trunk.
        PropShapes.Rock(lit, new Vector3(0, 2.4f + r * 0.8f, 0), new Vector3(r, r * 1.1f, r), rnd,
            Vary(rnd, Pick(rnd, Hex("#2E7D32"), Hex("#388E3C"), Hex("#43A047")), 0.1f));
    }

    /// <summary>Horizontal bands of lit and dark windows round all four faces of a w x d block.</summary>
    private static void WindowBands(MeshBuilder glow, Random rnd, float w, float d, float from, float to, float floor)
    {
        // The floor argument is the spacing between rows and must be above zero, or the loop
        // wouldn't end. No row is made when from is not below to.
        for (float y = from; y < to; y += floor)
        {
            // Each entry pairs a face's outward direction with its distance from the centre and
            // its width, which is why w and d swap roles between the Z and X faces.
            foreach (var (axis, half, span) in new[] { (Vector3.UnitZ, d / 2, w), (-Vector3.UnitZ, d / 2, w), (Vector3.UnitX, w / 2, d), (-Vector3.UnitX, w / 2, d) })
            {
                int pieces = 2;
                for (int k = 0; k < pieces; k++)
                {
                    // Each half of the face keeps a 10% margin at both ends. For a span of 10 the
                    // panes run from -4.5 to -0.5 and from 0.5 to 4.5.
                    float a = -span / 2 + span * (k + 0.1f) / pieces, b = -span / 2 + span * (k + 0.9f) / pieces;
                    var c = rnd.NextDouble() < 0.62 ? Pick(rnd, WindowsLit) : WindowDark;
                    var side = new Vector3(axis.Z, 0, -axis.X);   // along the face
                    // Standing 0.06 off the wall keeps the panes from flickering against it.
                    var o = axis * (half + 0.06f);
                    var p0 = o + side * a + Vector3.UnitY * y;
                    var p1 = o + side * b + Vector3.UnitY * y;
                    glow.AddQuadFacing(p0, p1, p1 + Vector3.UnitY * 1.5f, p0 + Vector3.UnitY * 1.5f, axis, c);
                }
            }
        }
    }
}
