using System.Numerics;
using NitroDrift.Content.Meshes;
using NitroDrift.Content.Tracks.Geometry;
using NitroDrift.Engine;

namespace NitroDrift.Content.Tracks.Building;

/// <summary>Small helpers for putting built geometry into the scene.</summary>
public static class SceneParts
{
    public static SceneObject MeshObject(string name, Transform? parent, Mesh mesh, Material material, string? tag = null)
    {
        var o = new SceneObject(name, parent);
        if (tag != null) o.Tag = tag;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        return o;
    }

    public static SceneObject Pose(string name, Transform parent, Vector3 position, Quaternion rotation)
    {
        var o = new SceneObject(name, parent);
        o.Transform.SetPositionAndRotation(position, rotation);
        return o;
    }

    /// <summary>One object per non-empty mesh, numbered.</summary>
    public static List<SceneObject> Chunks(string prefix, Transform parent, IEnumerable<Mesh> meshes, Material material, string? tag = null)
    {
        var list = new List<SceneObject>();
        foreach (var m in meshes.Where(m => m.TriangleCount > 0))
        {
            m.Name = $"{prefix}{list.Count:00}";
            list.Add(MeshObject(m.Name, parent, m, material, tag));
        }
        return list;
    }

    /// <summary>
    /// Gives each chunk its far version (the same stretch built coarser) from <paramref name="from"/>
    /// metres on; <paramref name="far"/> must hold one non-empty batch per chunk, in order.
    /// </summary>
    public static void FarVersions(List<SceneObject> chunks, IEnumerable<MeshBuilder> far, float from)
    {
        var meshes = far.Where(b => !b.IsEmpty).ToList();
        if (meshes.Count != chunks.Count)
            throw new InvalidOperationException($"{meshes.Count} far chunks for {chunks.Count} near ones");
        for (int i = 0; i < chunks.Count; i++)
        {
            var r = chunks[i].GetComponent<MeshRenderer>()!;
            r.FarLevels = new[] { new DetailLevel(from, meshes[i].ToMesh(chunks[i].Name + " far")) };
        }
    }

    /// <summary>One object per non-empty batch, numbered.</summary>
    public static List<SceneObject> Chunks(string prefix, Transform parent, IEnumerable<MeshBuilder> batches, Material material, string? tag = null)
    {
        var list = new List<SceneObject>();
        int i = 0;
        foreach (var b in batches)
        {
            if (b.IsEmpty) continue;
            list.Add(MeshObject($"{prefix}{i:00}", parent, b.ToMesh($"{prefix}{i:00}"), material, tag));
            i++;
        }
        return list;
    }
}
