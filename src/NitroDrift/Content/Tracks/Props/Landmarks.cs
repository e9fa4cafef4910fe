using System.Numerics;
using NitroDrift.Content.Meshes;
using NitroDrift.Content.Tracks.Geometry;
using NitroDrift.Engine;
using static NitroDrift.Content.Tracks.Props.PropPalette;

namespace NitroDrift.Content.Tracks.Props;

/// <summary>
/// The one big thing each circuit is remembered by, tall enough to be seen over the scenery from
/// most of the lap: a city television tower, a desert rock arch, a striped lighthouse on the bay
/// and a domed observatory on an alpine knoll. Few faces each, so they cost little at any distance.
/// </summary>
internal static class Landmarks
{
    public static void TvTower(MeshBuilder lit, MeshBuilder glow, Random rnd)
    {
        var concrete = Hex("#8E96A3");
        PropShapes.Frustum(lit, Vector3.Zero, 7f, 5f, 6f, 8, concrete * 0.8f);
        PropShapes.Frustum(lit, new Vector3(0, 6, 0), 3.2f, 2.2f, 104f, 8, concrete);
        // the pod: a wide drum with a lit band of windows, a restaurant deck above it
        PropShapes.Frustum(lit, new Vector3(0, 104, 0), 5f, 11f, 6f, 10, Hex("#4A5260"));
        PropShapes.Frustum(glow, new Vector3(0, 110, 0), 11.05f, 11.05f, 3f, 10, Hex("#FFD37A"));
        PropShapes.Frustum(lit, new Vector3(0, 113, 0), 11f, 6f, 4f, 10, Hex("#4A5260"));
        PropShapes.Frustum(lit, new Vector3(0, 117, 0), 1.6f, 0.6f, 34f, 6, Hex("#C9CED6"));
        PropShapes.Frustum(glow, new Vector3(0, 151, 0), 0.8f, 0f, 2f, 4, Hex("#FF3B3B"));
    }

    private static readonly Vector3 Along = Vector3.Normalize(new Vector3(0.75f, 0, 0.66f));

    public static void RockArch(MeshBuilder lit, MeshBuilder glow, Random rnd)
    {
        var rock = Vary(rnd, Hex("#B5532E"), 0.06f);
        var band = Vary(rnd, Hex("#D9804B"), 0.06f);
        // two leaning legs and a span, turned across the road at an angle so the opening shows from the lap; strata of alternating colour read as layered sandstone
        foreach (int side in new[] { -1, 1 })
            for (int k = 0; k < 4; k++)
            {
                float y = 6 + k * 11f;
                var at = Along * (side * (22f - k * 1.6f)) + new Vector3(0, y, 0);
                PropShapes.Rock(lit, at, new Vector3(11f - k * 0.8f, 8.5f, 10.5f - k * 0.8f), rnd, k % 2 == 0 ? rock : band);
            }
        for (int k = -2; k <= 2; k++)
            PropShapes.Rock(lit, Along * (k * 8.5f) + new Vector3(0, 50f - MathF.Abs(k) * 3f, 0), new Vector3(9.5f, 7f, 9.5f), rnd, k % 2 == 0 ? band : rock);
    }

    public static void Lighthouse(MeshBuilder lit, MeshBuilder glow, Random rnd)
    {
        // a rocky islet, tall enough to stand on the sea floor where the beach has dropped away
        PropShapes.Rock(lit, new Vector3(0, -4f, 0), new Vector3(10f, 8f, 10f), rnd, Hex("#7D7A70"));
        PropShapes.Frustum(lit, new Vector3(0, 1.5f, 0), 6f, 6f, 2f, 10, Hex("#E8E4DA"));
        const int bands = 6;
        float h = 30f;
        for (int k = 0; k < bands; k++)
        {
            float r0 = 3.6f - 1.2f * k / bands, r1 = 3.6f - 1.2f * (k + 1) / bands;
            PropShapes.Frustum(lit, new Vector3(0, 3.5f + h * k / bands, 0), r0, r1, h / bands, 10, k % 2 == 0 ? Hex("#F4F4F0") : Hex("#D7262E"));
        }
        float top = 3.5f + h;
        PropShapes.Frustum(lit, new Vector3(0, top, 0), 3.6f, 3.6f, 0.5f, 10, Hex("#2B2F36"));
        PropShapes.Frustum(glow, new Vector3(0, top + 0.5f, 0), 1.9f, 1.9f, 2.6f, 8, Hex("#FFF1B8"));
        PropShapes.Frustum(lit, new Vector3(0, top + 3.1f, 0), 2.4f, 0f, 2.2f, 8, Hex("#D7262E"));
    }

    public static void Observatory(MeshBuilder lit, MeshBuilder glow, Random rnd)
    {
        PropShapes.Rock(lit, new Vector3(0, 2f, 0), new Vector3(16f, 9f, 16f), rnd, Hex("#8A93A3"));
        PropShapes.Rock(lit, new Vector3(0, 8.5f, 0), new Vector3(11f, 3f, 11f), rnd, Hex("#F4F8FC"));
        var wall = Hex("#D9DEE6");
        PropShapes.Frustum(lit, new Vector3(0, 10f, 0), 6.5f, 6.5f, 7f, 12, wall);
        // a dome of stacked rings, its slit glowing
        float r = 6.8f, y = 17f;
        const int rings = 4;
        for (int k = 0; k < rings; k++)
        {
            float a0 = MathF.PI / 2 * k / rings, a1 = MathF.PI / 2 * (k + 1) / rings;
            PropShapes.Frustum(lit, new Vector3(0, y + r * MathF.Sin(a0), 0), r * MathF.Cos(a0), r * MathF.Cos(a1), r * (MathF.Sin(a1) - MathF.Sin(a0)), 12, Hex("#B8C2CF"));
        }
        PropShapes.Box(glow, new Vector3(0, y + 3.2f, r * 0.62f), new Vector3(1.2f, 5.5f, 2.5f), Hex("#FFC870"));
        PropShapes.Frustum(lit, new Vector3(9.5f, 10f, 0), 0.3f, 0.15f, 16f, 4, Hex("#5F6670"));
        PropShapes.Frustum(glow, new Vector3(9.5f, 26f, 0), 0.5f, 0f, 1f, 4, Hex("#FF3B3B"));
    }
}
