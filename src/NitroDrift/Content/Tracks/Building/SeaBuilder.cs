using System.Numerics;
using NitroDrift.Content.Meshes;
using NitroDrift.Content.Tracks.Definition;
using NitroDrift.Content.Tracks.Effects;
using NitroDrift.Engine;

namespace NitroDrift.Content.Tracks.Building;

/// <summary>
/// A sea that lives: the water plane breathes up and down, surf foam lies along the shore line
/// where the ground meets the water, and lines of wave crests roll in parallel to the beach.
/// </summary>
public static class SeaBuilder
{
    private const float PatchSize = 120f;
    private const float Reach = 2500f;
    private static readonly Color Foam = new(1f, 1f, 1f, 0.75f);
    private static readonly Color Crest = new(0.92f, 0.98f, 1f, 0.45f);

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
        var rnd = new Random(7);
        foreach (var (p, q) in terrain.Contour(level))
        {
            var along = q - p;
            if (along.LengthSquared() < 0.25f) continue;
            var mid = (p + q) * 0.5f;
            var n = Vector2.Normalize(new Vector2(-along.Y, along.X));
            // the normal has to point out to sea
            if (terrain.HeightAt(mid.X + n.X * 4f, mid.Y + n.Y * 4f) > level) n = -n;
            var key = ((int)MathF.Floor(mid.X / PatchSize), (int)MathF.Floor(mid.Y / PatchSize));
            Band(Batch(foam, key), p - n * 1.5f, q - n * 1.5f, n, 4.5f, Foam, level + 0.04f);
            // a crest rolling in beyond the surf
            float out_ = 14f + (float)rnd.NextDouble() * 50f;
            var centre = mid + n * out_ + along * ((float)rnd.NextDouble() - 0.5f);
            var half = Vector2.Normalize(along) * (4f + (float)rnd.NextDouble() * 6f);
            Band(Batch(crests, key), centre - half, centre + half, n, 0.9f, Crest, level + 0.03f);
        }
        var surf = new SceneObject("Surf", sea.Transform);
        foreach (var (key, b) in foam) SceneParts.MeshObject($"Foam{key.Item1}_{key.Item2}", surf.Transform, b.ToMesh("Foam"), materials.Foam);
        var rollers = new SceneObject("Crests", parent);
        foreach (var (key, b) in crests) SceneParts.MeshObject($"Crest{key.Item1}_{key.Item2}", rollers.Transform, b.ToMesh("Crests"), materials.Foam);
        // the crests drift towards the beach and back, out of step with the rise of the water
        var roll = rollers.AddComponent<SeaSwell>();
        roll.Period = 9f;
        roll.Drift = new Vector2(2.5f, 2f);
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
