using System.Runtime.CompilerServices;

namespace NitroDrift.Engine;

/// <summary>
/// Far versions of meshes, coarsened just enough that the change stays under about a pixel and
/// a half where each one takes over (720 lines, 60 degree view), so switching does not show.
/// Built once per mesh and shared by every renderer drawing it.
/// </summary>
public static class FarDetail
{
    /// <summary>Size of one screen pixel per metre of distance at 720 lines and a 60 degree view.</summary>
    public const float PixelPerMetre = 1.1547f / 720f;
    /// <summary>How far a vertex may move where a level takes over, in pixels.</summary>
    public const float PixelError = 1.5f;
    /// <summary>A level that keeps more of its triangles than this is not worth a switch.</summary>
    private const float MinSaving = 0.75f;

    [KeepAcrossResets("far copies of meshes, rebuilt from the mesh whenever it changes")]
    private static readonly ConditionalWeakTable<Mesh, Cached> Built = new();

    private sealed class Cached(int version, float[] froms, DetailLevel[] levels)
    {
        public readonly int Version = version;
        public readonly float[] Froms = froms;
        public readonly DetailLevel[] Levels = levels;
    }

    /// <summary>
    /// Levels for <paramref name="mesh"/> taking over at the given distances (nearest first);
    /// a level that would not drop a quarter of the triangles of the one before is left out.
    /// </summary>
    public static DetailLevel[] For(Mesh mesh, params float[] froms)
    {
        lock (Built)
        {
            if (Built.TryGetValue(mesh, out var c) && c.Version == mesh.Version && c.Froms.SequenceEqual(froms)) return c.Levels;
            var levels = new List<DetailLevel>();
            var previous = mesh;
            foreach (float from in froms.Order())
            {
                var far = MeshSimplifier.Cluster(mesh, from * PixelPerMetre * PixelError);
                if (far.TriangleCount > previous.TriangleCount * MinSaving) continue;
                levels.Add(new DetailLevel(from, far));
                previous = far;
            }
            var built = levels.ToArray();
            Built.AddOrUpdate(mesh, new Cached(mesh.Version, froms.ToArray(), built));
            return built;
        }
    }

    /// <summary>Gives every renderer under <paramref name="root"/> far levels at these distances.</summary>
    public static void Apply(SceneObject root, params float[] froms)
    {
        foreach (var r in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            if (r.Mesh != null) r.FarLevels = For(r.Mesh, froms);
    }
}
