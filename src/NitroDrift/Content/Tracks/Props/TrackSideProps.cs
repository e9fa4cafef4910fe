/*
 * Builds the objects beside the road from stacked boxes and frustums, standing on y = 0 in the lit
 * batch. PropLibrary.Build calls one method per prop. Cone has fixed sizes and colours, while
 * TyreStack and Grandstand vary with the draws they take from rnd.
 */
using System.Numerics;
using NitroDrift.Content.Meshes;
using NitroDrift.Content.Tracks.Geometry;
using NitroDrift.Engine;
using static NitroDrift.Content.Tracks.Props.PropPalette;

namespace NitroDrift.Content.Tracks.Props;

/// <summary>Race-ground pieces: traffic cones, tyre stacks, a grandstand with a crowd.</summary>
internal static class TrackSideProps
{
    public static void Cone(MeshBuilder lit, MeshBuilder glow, Random rnd)
    {
        PropShapes.Box(lit, new Vector3(0, 0.03f, 0), new Vector3(0.7f, 0.06f, 0.7f), Hex("#FF6D00"));
        // the bands stack without caps between them: those faces are never seen
        PropShapes.Frustum(lit, new Vector3(0, 0.06f, 0), 0.28f, 0.18f, 0.3f, 8, Hex("#FF6D00"), capTop: false);
        // Each band starts at the height and radius where the one below ends: 0.06 + 0.3 = 0.36,
        // then 0.36 + 0.16 = 0.52. Change one and the next must follow.
        PropShapes.Frustum(lit, new Vector3(0, 0.36f, 0), 0.18f, 0.12f, 0.16f, 8, Hex("#FFFFFF"), capTop: false);
        PropShapes.Frustum(lit, new Vector3(0, 0.52f, 0), 0.12f, 0.02f, 0.26f, 8, Hex("#FF6D00"), capTop: false);
    }

    public static void TyreStack(MeshBuilder lit, MeshBuilder glow, Random rnd)
    {
        // Gives 3 to 5 tyres.
        int count = 3 + rnd.Next(3);
        for (int i = 0; i < count; i++)
        {
            // Even layers are dark and take no draw; odd ones are red or white with equal chance.
            var c = i % 2 == 0 ? Hex("#1F1F1F") : (rnd.NextDouble() < 0.5 ? Hex("#E53935") : Hex("#FAFAFA"));
            // All tyres are equally wide, so only the topmost one shows its upper face and needs a
            // cap.
            PropShapes.Frustum(lit, new Vector3(0, i * 0.3f, 0), 0.55f, 0.55f, 0.3f, 8, c, capTop: i == count - 1);
        }
    }

    public static void Grandstand(MeshBuilder lit, MeshBuilder glow, Random rnd)
    {
        float w = 36f;
        var concrete = Hex("#B0BEC5");
        var crowd = new[] { Hex("#E53935"), Hex("#FDD835"), Hex("#1E88E5"), Hex("#FFFFFF"), Hex("#43A047"), Hex("#FB8C00") };
        for (int step = 0; step < 6; step++)
        {
            // Each step is one box higher and one box depth further back, so the rows climb away
            // from the front at z = 0.65.
            float y = step * 1.1f, z = -step * 1.3f;
            PropShapes.Box(lit, new Vector3(0, y + 0.55f, z), new Vector3(w, 1.1f, 1.3f), concrete * (step % 2 == 0 ? 1f : 0.9f));
            // The crowd: a row of little coloured blocks on each step.
            for (float x = -w / 2 + 0.8f; x < w / 2 - 0.5f; x += 1.1f)
                if (rnd.NextDouble() < 0.8)
                    PropShapes.Box(lit, new Vector3(x, y + 1.45f, z + 0.1f), new Vector3(0.6f, 0.7f, 0.45f), Pick(rnd, crowd));
        }
        PropShapes.Box(lit, new Vector3(-w / 2, 5.5f, -4), new Vector3(0.4f, 11, 0.4f), Hex("#607D8B"));
        PropShapes.Box(lit, new Vector3(w / 2, 5.5f, -4), new Vector3(0.4f, 11, 0.4f), Hex("#607D8B"));
        // The roof's underside is at 10.95, just below the post tops at 11, so they join without a
        // gap. It spans z from -8 to 1, covering all six steps.
        PropShapes.Box(lit, new Vector3(0, 11.2f, -3.5f), new Vector3(w + 2, 0.5f, 9), Hex("#E53935"));
    }
}
