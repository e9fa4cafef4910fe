using RlMesh = Raylib_cs.Mesh;
using RL = Raylib_cs.Raylib;

namespace NitroDrift.Engine.Raylib.Rendering;

/// <summary>An engine mesh uploaded to the GPU, kept in <see cref="Mesh.BackendHandle"/>.</summary>
public sealed class GpuMesh
{
    public RlMesh Mesh { get; }
    public int Version { get; }
    public bool Drawable => Mesh.VaoId != 0 && Mesh.VertexCount > 0;
    private bool released;

    internal GpuMesh(RlMesh mesh, int version)
    {
        Mesh = mesh;
        Version = version;
    }

    /// <summary>Frees the GPU copy now (on the render thread).</summary>
    public void Release()
    {
        if (released) return;
        released = true;
        GC.SuppressFinalize(this);
        if (Mesh.VaoId != 0 && GpuReleaseQueue.ContextAlive) RL.UnloadMesh(Mesh);
    }

    ~GpuMesh()
    {
        if (released || Mesh.VaoId == 0) return;
        var m = Mesh;
        GpuReleaseQueue.Enqueue(() => RL.UnloadMesh(m));
    }
}
