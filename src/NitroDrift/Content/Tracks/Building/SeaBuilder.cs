using System.Numerics;
using NitroDrift.Content.Meshes;
using NitroDrift.Content.Tracks.Definition;
using NitroDrift.Content.Tracks.Effects;
using NitroDrift.Content.Tracks.Geometry;
using NitroDrift.Engine;

namespace NitroDrift.Content.Tracks.Building;

/// <summary>
/// A sea that lives: the water plane breathes up and down, surf foam lies along the shore line
/// where the ground meets the water over a band of light shallows, rocks stand in the surf, and
/// lines of wave crests roll in parallel to the beach.
/// </summary>
public static class SeaBuilder
{
    private const float PatchSize = 120f;
    private const float Reach = 2500f;
    private static readonly Color Foam = new(1f, 1f, 1f, 0.75f);
    private static readonly Color Crest = new(0.92f, 0.98f, 1f, 0.45f);
    /// <summary>Width of the light water over the sand, out from the shore line (metres).</summary>
    private const float ShallowsWidth = 28f;

    public static void Build(Transform parent, TerrainBuilder terrain, float level, TrackLook look, TrackMaterials materials)
    {
        var (min, max) = terrain.Bounds();
        var sea = new SceneObject("Sea", parent);
        var plane = new MeshBuilder();
        var a = new Vector3(min.X - Reach, level, max.Y + Reach);
        var c = new Vector3(max.X + Reach, level, min.Y - Reach);
        plane.AddQuad(a, new Vector3(c.X, level, a.Z), c, new Vector3(a.X, level, c.Z), look.Water);
        SceneParts.MeshObject("Water", sea.Transform, plane.ToMesh("Sea"), materials.Water);
        sea.AddComponent<SeaSwell>();

        var foam = new Dictionary<(int, int), MeshBuilder>();
        var crests = new Dictionary<(int, int), MeshBuilder>();
        var shallows = new Dictionary<(int, int), MeshBuilder>();
        var rocks = new MeshBuilder();
        var rnd = new Random(7);
        var rockRnd = new Random(11);
        foreach (var (p, q) in terrain.Contour(level))
        {
            var along = q - p;
            if (along.LengthSquared() < 0.25f) continue;
            var mid = (p + q) * 0.5f;
            var n = Vector2.Normalize(new Vector2(-along.Y, along.X));
            // the normal has to point out to sea
            if (terrain.HeightAt(mid.X + n.X * 4f, mid.Y + n.Y * 4f) > level) n = -n;
            var key = ((int)MathF.Floor(mid.X / PatchSize), (int)MathF.Floor(mid.Y / PatchSize));
            Band(Batch(shallows, key), p, q, n, ShallowsWidth, look.Shallows, level + 0.02f);
            Band(Batch(foam, key), p - n * 1.5f, q - n * 1.5f, n, 4.5f, Foam, level + 0.04f);
            if (rockRnd.NextDouble() < look.ShoreRocks * along.Length() / 100f) ShoreRocks(rocks, mid, n, level, look.ShoreRock, rockRnd);
            // a crest rolling in beyond the surf
            float out_ = 14f + (float)rnd.NextDouble() * 50f;
            var centre = mid + n * out_ + along * ((float)rnd.NextDouble() - 0.5f);
            var half = Vector2.Normalize(along) * (4f + (float)rnd.NextDouble() * 6f);
            Band(Batch(crests, key), centre - half, centre + half, n, 0.9f, Crest, level + 0.03f);
        }
        var light = new SceneObject("Shallows", sea.Transform);
        foreach (var (key, b) in shallows) SceneParts.MeshObject($"Shallows{key.Item1}_{key.Item2}", light.Transform, b.ToMesh("Shallows"), materials.Foam);
        if (!rocks.IsEmpty) SceneParts.MeshObject("ShoreRocks", parent, rocks.ToMesh("Shore rocks"), materials.Props);
        var surf = new SceneObject("Surf", sea.Transform);
        foreach (var (key, b) in foam) SceneParts.MeshObject($"Foam{key.Item1}_{key.Item2}", surf.Transform, b.ToMesh("Foam"), materials.Foam);
        var rollers = new SceneObject("Crests", parent);
        foreach (var (key, b) in crests) SceneParts.MeshObject($"Crest{key.Item1}_{key.Item2}", rollers.Transform, b.ToMesh("Crests"), materials.Foam);
        // the crests drift towards the beach and back, out of step with the rise of the water
        var roll = rollers.AddComponent<SeaSwell>();
        roll.Period = 9f;
        roll.Drift = new Vector2(2.5f, 2f);
    }

    /// <summary>A cluster of one to three rocks standing half in the water at a point of the shore.</summary>
    private static void ShoreRocks(MeshBuilder b, Vector2 at, Vector2 seaward, float level, Color colour, Random rnd)
    {
        int count = rnd.Next(1, 4);
        for (int i = 0; i < count; i++)
        {
            float r = 1.2f + (float)rnd.NextDouble() * 2.6f;
            var p = at + seaward * ((float)rnd.NextDouble() * 8f - 2f) + new Vector2(seaward.Y, -seaward.X) * ((float)rnd.NextDouble() * 10f - 5f);
            var shade = colour * (0.85f + 0.3f * (float)rnd.NextDouble());
            PropShapes.Rock(b, new Vector3(p.X, level + r * 0.2f, p.Y), new Vector3(r * 1.2f, r * 0.75f, r), rnd, shade.WithAlpha(1f));
        }
    }

    private static MeshBuilder Batch(Dictionary<(int, int), MeshBuilder> batches, (int, int) key)
    {
        if (!batches.TryGetValue(key, out var b)) batches[key] = b = new MeshBuilder();
        return b;
    }

    /// <summary>A flat strip from the line p-q out along n, opaque at the line and fading to nothing at its far edge.</summary>
    private static void Band(MeshBuilder b, Vector2 p, Vector2 q, Vector2 n, float width, Color colour, float y)
    {
        var clear = colour.WithAlpha(0f);
        Vector3 V(Vector2 v) => new(v.X, y, v.Y);
        var p1 = p + n * width; var q1 = q + n * width;
        b.AddTriangleFacing(V(p), V(q), V(q1), Vector3.UnitY, colour, colour, clear);
        b.AddTriangleFacing(V(p), V(q1), V(p1), Vector3.UnitY, colour, clear, clear);
    }
}
