using System.Numerics;
using NitroDrift.Engine;

namespace NitroDrift.Content.Meshes;

/// <summary>Mirror images of meshes, for reflections faked with a second copy of an object.</summary>
public static class MeshMirror
{
    /// <summary>The mesh flipped upside down about its own y = 0 plane, faces still wound outward.</summary>
    public static Mesh UpsideDown(Mesh source)
    {
        var flip = new Vector3(1, -1, 1);
        var indices = (int[])source.Indices.Clone();
        for (int i = 0; i + 2 < indices.Length; i += 3) (indices[i + 1], indices[i + 2]) = (indices[i + 2], indices[i + 1]);
        var mesh = new Mesh
        {
            Name = source.Name + " mirrored",
            Vertices = source.Vertices.Select(v => v * flip).ToArray(),
            Normals = source.Normals.Select(n => n * flip).ToArray(),
            Colors = source.Colors?.ToArray(),
            UV = source.UV?.ToArray(),
            Indices = indices,
        };
        mesh.MarkChanged();
        return mesh;
    }
}
