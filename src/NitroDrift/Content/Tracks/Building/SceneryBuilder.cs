using System.Numerics;
using NitroDrift.Content.Meshes;
using NitroDrift.Content.Tracks.Definition;
using NitroDrift.Content.Tracks.Geometry;
using NitroDrift.Content.Tracks.Props;

namespace NitroDrift.Content.Tracks.Building;

/// <summary>
/// Strews the props of a circuit beyond its barriers and rings the horizon with its backdrop.
/// Props are merged into one lit and one glowing batch per patch of ground, small ones apart from
/// the rest so they can be left out where the fog hides them; patches are small enough to cull.
/// </summary>
public sealed class SceneryBuilder
{
    private const float PatchSize = 120f;
    private const int Attempts = 6;
    /// <summary>Props no bigger than this (metres from their centre) count as small detail.</summary>
    public const float SmallRadius = 1.5f;

    private readonly TrackPath path;
    private readonly TerrainBuilder terrain;
    private readonly Random rnd;
    private readonly Dictionary<(int, int, bool), (MeshBuilder Lit, MeshBuilder Glow)> patches = new();
    private readonly List<(Vector2 P, float R)> placed = new();
    private readonly float wallOuter;

    public int PropCount { get; private set; }

    public SceneryBuilder(TrackPath path, TerrainBuilder terrain, int seed)
    {
        this.path = path;
        this.terrain = terrain;
        rnd = new Random(seed);
        wallOuter = RoadProfile.WallOffset(path.HalfWidth) + RoadProfile.WallThickness;
    }

    public IEnumerable<(MeshBuilder Lit, MeshBuilder Glow, bool Small)> Patches =>
        patches.Select(p => (p.Value.Lit, p.Value.Glow, p.Key.Item3));

    /// <summary>Keeps a spot free (start gantry, grandstand) before scattering.</summary>
    public void Reserve(Vector3 position, float radius) => placed.Add((new Vector2(position.X, position.Z), radius));

    /// <summary>
    /// Strews a rule's props the way things grow and get built: in clumps of a few, jittered round
    /// each clump's centre, more of them near the road than far from it.
    /// </summary>
    public void Scatter(PropRule rule)
    {
        float perSide = path.Length / 100f * rule.PerHundredMetres;
        int count = (int)MathF.Round(perSide);
        foreach (int side in new[] { -1, 1 })
        {
            if (rule.Row)
            {
                for (int i = 0; i < count; i++)
                    TryPlace(rule, (i + 0.5f) * path.Length / count, side, rule.MinSetback, facingRoad: true, scale: rule.MinScale);
                continue;
            }
            int left = count;
            float radius = PropLibrary.Radius(rule.Kind);
            while (left > 0)
            {
                int members = Math.Min(left, ClumpSize(rule.Kind));
                left -= members;
                float s0 = (float)rnd.NextDouble() * path.Length;
                // density falls with distance from the road: near setbacks are drawn more often
                float u = (float)rnd.NextDouble();
                float setback0 = rule.MinSetback + (rule.MaxSetback - rule.MinSetback) * u * u;
                float spread = radius * 2.2f + 3f;
                for (int m = 0; m < members; m++)
                    for (int attempt = 0; attempt < Attempts; attempt++)
                    {
                        float s = path.Wrap(s0 + Gauss() * spread * (m == 0 ? 0.3f : 1f));
                        float setback = Math.Clamp(setback0 + Gauss() * spread * 0.6f, rule.MinSetback, rule.MaxSetback + spread);
                        float scale = PropPalette.Range(rnd, rule.MinScale, rule.MaxScale);
                        if (TryPlace(rule, s, side, setback, FacesRoad(rule.Kind), scale)) break;
                    }
            }
        }
    }

    /// <summary>How many props of a kind stand together: trees in groves, houses in hamlets, big rocks alone.</summary>
    private int ClumpSize(PropKind kind) => kind switch
    {
        PropKind.Mesa or PropKind.Grandstand or PropKind.Billboard => 1,
        PropKind.Tower or PropKind.LowBlock or PropKind.BeachHut or PropKind.Cabin => rnd.Next(1, 4),
        PropKind.Boulder or PropKind.SnowRock => rnd.Next(1, 4),
        _ => rnd.Next(2, 7),
    };

    private static bool FacesRoad(PropKind kind) =>
        kind is PropKind.Tower or PropKind.LowBlock or PropKind.BeachHut or PropKind.Cabin or PropKind.Billboard or PropKind.Grandstand;

    /// <summary>A standard normal draw (Box-Muller).</summary>
    private float Gauss()
    {
        double u1 = 1.0 - rnd.NextDouble(), u2 = rnd.NextDouble();
        return (float)(Math.Sqrt(-2.0 * Math.Log(u1)) * Math.Cos(2.0 * Math.PI * u2));
    }

    /// <summary>One prop at a given spot, turned to face the road (used for single landmarks).</summary>
    public bool PlaceLandmark(PropKind kind, float s, int side, float setback, float scale = 1f) =>
        TryPlace(new PropRule(kind, 0, setback, setback, scale, scale), s, side, setback, true, scale);

    public void Backdrop(BackdropKind kind, Engine.Color tint, int count)
    {
        if (kind == BackdropKind.None) return;
        var (min, max) = terrain.Bounds();
        var centre = (min + max) * 0.5f;
        var half = (max - min) * 0.5f;
        for (int i = 0; i < count; i++)
        {
            float a = MathF.Tau * (i + PropPalette.Range(rnd, -0.3f, 0.3f)) / count;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // The ring sits just inside the edge of the ground, wherever that edge is in this direction.
            float reach = MathF.Min(half.X / MathF.Max(MathF.Abs(dir.X), 1e-3f), half.Y / MathF.Max(MathF.Abs(dir.Y), 1e-3f));
            var p = centre + dir * (reach - PropPalette.Range(rnd, 40, 110));
            var pos = new Vector3(p.X, terrain.HeightAt(p.X, p.Y) - 2f, p.Y);
            var (lit, glow) = PatchAt(pos, small: false);
            var m = Matrix4x4.CreateRotationY(PropPalette.Range(rnd, 0, MathF.Tau)) * Matrix4x4.CreateTranslation(pos);
            lit.Transform = m; glow.Transform = m;
            BackdropShapes.Build(kind, lit, glow, rnd, tint);
            PropCount++;
        }
    }

    private bool TryPlace(PropRule rule, float s, int side, float setback, bool facingRoad, float scale)
    {
        var f = path.FrameAt(s);
        var flatRight = Vector3.Normalize(new Vector3(f.Right.X, 0, f.Right.Z));
        float radius = PropLibrary.Radius(rule.Kind) * scale;
        float offset = wallOuter + setback + (rule.Row ? 0 : radius);
        var pos = f.Position + flatRight * side * offset;
        // Bends bring other parts of the circuit close: keep clear of the whole road, not only this bit.
        path.Nearest(pos, out _, out float dist);
        if (dist < wallOuter + setback * 0.8f + (rule.Row ? 0 : radius)) return false;
        var p2 = new Vector2(pos.X, pos.Z);
        foreach (var (q, r) in placed)
            if (Vector2.DistanceSquared(q, p2) < (r + radius) * (r + radius)) return false;
        placed.Add((p2, radius));

        pos.Y = terrain.HeightAt(pos.X, pos.Z) - 0.15f;
        Matrix4x4 rotation;
        if (facingRoad)
        {
            // Local -X points at the road, local +Z along it.
            var x = flatRight * side;
            var z = Vector3.Cross(x, Vector3.UnitY);
            rotation = new Matrix4x4(x.X, x.Y, x.Z, 0, 0, 1, 0, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);
            if (rule.Kind is PropKind.Tower or PropKind.LowBlock or PropKind.BeachHut or PropKind.Cabin or PropKind.Grandstand)
                rotation = Matrix4x4.CreateRotationY(-MathF.PI / 2) * rotation;   // their fronts (+Z) towards the road
        }
        else rotation = Matrix4x4.CreateRotationY(PropPalette.Range(rnd, 0, MathF.Tau));
        var m = Matrix4x4.CreateScale(scale) * rotation * Matrix4x4.CreateTranslation(pos);
        var (lit, glow) = PatchAt(pos, radius <= SmallRadius);
        lit.Transform = m; glow.Transform = m;
        PropLibrary.Build(rule.Kind, lit, glow, rnd);
        PropCount++;
        return true;
    }

    private (MeshBuilder Lit, MeshBuilder Glow) PatchAt(Vector3 p, bool small)
    {
        var key = ((int)MathF.Floor(p.X / PatchSize), (int)MathF.Floor(p.Z / PatchSize), small);
        if (!patches.TryGetValue(key, out var batch)) patches[key] = batch = (new MeshBuilder(), new MeshBuilder());
        return batch;
    }
}
