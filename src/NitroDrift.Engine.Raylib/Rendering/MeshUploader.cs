/*
 * Turns an engine mesh into a GPU copy cached in its BackendHandle. Get reuses that copy while
 * version and window match; otherwise it releases it, checks the data with IsUsable and calls
 * Upload. A rejected mesh gets an empty copy, so callers receive null. Uploading makes GL calls,
 * so Get belongs on the render thread.
 */
using System.Numerics;
using RlMesh = Raylib_cs.Mesh;
using RL = Raylib_cs.Raylib;

namespace NitroDrift.Engine.Raylib.Rendering;

/// <summary>Uploads engine meshes once per version and hands back the GPU copy.</summary>
public static class MeshUploader
{
    // raylib indexes with 16-bit values; bigger meshes are drawn as plain triangle lists
    private const int MaxIndexedVertices = ushort.MaxValue + 1;

    /// <summary>The current GPU copy of the mesh, uploading it first when it is new, changed or from an earlier window.</summary>
    public static GpuMesh? Get(Mesh mesh)
    {
        if (mesh.BackendHandle is GpuMesh gpu && gpu.Version == mesh.Version && gpu.BelongsToCurrentWindow) return gpu.Drawable ? gpu : null;
        (mesh.BackendHandle as GpuMesh)?.Release();
        mesh.BackendHandle = null;
        if (!IsUsable(mesh, out var problem))
        {
            Log.Warning($"Mesh '{mesh.Name}' is not drawn: {problem}");
            // Caching an empty copy under this version keeps the check and the warning from
            // repeating each frame until the mesh changes.
            gpu = new GpuMesh(default, mesh.Version);
        }
        else
        {
            // SceneDrawer culls with these bounds right after Get returns, so they must match the
            // uploaded vertices.
            mesh.RecalculateBounds();
            gpu = new GpuMesh(Upload(mesh), mesh.Version);
        }
        mesh.BackendHandle = gpu;
        return gpu.Drawable ? gpu : null;
    }

    /// <summary>Frees the GPU copy; the next draw uploads again.</summary>
    public static void Release(Mesh mesh)
    {
        (mesh.BackendHandle as GpuMesh)?.Release();
        mesh.BackendHandle = null;
    }

    /// <summary>Whether the mesh can be drawn; <paramref name="problem"/> says why not.</summary>
    public static bool IsUsable(Mesh mesh, out string problem)
    {
        problem = "";
        int n = mesh.Vertices.Length;
        if (n == 0 || mesh.Indices.Length < 3) { problem = "no triangles"; return false; }
        if (mesh.Indices.Length % 3 != 0) { problem = "index count is not a multiple of 3"; return false; }
        // The unsigned cast catches negative indices too: -1 becomes 4294967295, which is never
        // below n.
        foreach (int i in mesh.Indices)
            if ((uint)i >= (uint)n) { problem = $"index {i} outside {n} vertices"; return false; }
        return true;
    }

    private static unsafe RlMesh Upload(Mesh source)
    {
        // 65536 vertices still fit, as their highest index is 65535; one more switches to the
        // unindexed layout.
        bool indexed = source.Vertices.Length <= MaxIndexedVertices;
        // Unindexed, each index becomes its own vertex: 70000 vertices with 300000 indices upload
        // as 300000 vertices and 100000 triangles.
        int vertexCount = indexed ? source.Vertices.Length : source.Indices.Length;
        var m = new RlMesh(vertexCount, source.Indices.Length / 3);
        m.AllocVertices();
        m.AllocNormals();
        m.AllocTexCoords();
        m.AllocColors();
        var positions = m.VerticesAs<Vector3>();
        var normals = m.NormalsAs<Vector3>();
        var uvs = m.TexCoordsAs<Vector2>();
        var colors = m.ColorsAs<byte>();
        // An attribute array counts only when it has one entry per vertex; otherwise the loop
        // fills in up normals, zero UVs or white.
        bool hasNormals = source.Normals.Length == source.Vertices.Length;
        bool hasUv = source.UV != null && source.UV.Length == source.Vertices.Length;
        bool hasColors = source.Colors != null && source.Colors.Length == source.Vertices.Length;
        for (int k = 0; k < vertexCount; k++)
        {
            int v = indexed ? k : source.Indices[k];
            positions[k] = source.Vertices[v];
            normals[k] = hasNormals ? source.Normals[v] : Vector3.UnitY;
            uvs[k] = hasUv ? source.UV![v] : Vector2.Zero;
            var (r, g, b, a) = hasColors ? source.Colors![v].ToBytes() : ((byte)255, (byte)255, (byte)255, (byte)255);
            colors[k * 4] = r; colors[k * 4 + 1] = g; colors[k * 4 + 2] = b; colors[k * 4 + 3] = a;
        }
        if (indexed)
        {
            m.AllocIndices();
            var indices = m.IndicesAs<ushort>();
            // The cast loses nothing, because IsUsable kept each index below a vertex count of at
            // most 65536.
            for (int k = 0; k < source.Indices.Length; k++) indices[k] = (ushort)source.Indices[k];
        }
        // Passed by ref because the upload writes the VAO and buffer ids into m, which GpuMesh
        // later needs for drawing and unloading.
        RL.UploadMesh(ref m, false);
        return m;
    }
}
