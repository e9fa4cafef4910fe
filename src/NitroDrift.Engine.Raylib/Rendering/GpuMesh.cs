using RlMesh = Raylib_cs.Mesh;
using RL = Raylib_cs.Raylib;

namespace NitroDrift.Engine.Raylib.Rendering;

/// <summary>An engine mesh uploaded to the GPU, kept in <see cref="Mesh.BackendHandle"/>.</summary>
public sealed class GpuMesh
{
    public RlMesh Mesh { get; }
    public int Version { get; }
    /// <summary>The window context it was uploaded in (<see cref="GpuGeneration"/>).</summary>
    public int Generation { get; }
    public bool BelongsToCurrentWindow => Generation == GpuGeneration.Current;
    public bool Drawable => Mesh.VaoId != 0 && Mesh.VertexCount > 0;
    private bool released;

    internal GpuMesh(RlMesh mesh, int version)
    {
        Mesh = mesh;
        Version = version;
        Generation = GpuGeneration.Current;
    }

    /// <summary>Frees the GPU copy now (on the render thread).</summary>
    public void Release()
    {
        if (released) return;
        released = true;
        GC.SuppressFinalize(this);
        // the ids of a closed window's context may name another window's buffers now
        if (Mesh.VaoId != 0 && GpuReleaseQueue.ContextAlive && BelongsToCurrentWindow) RL.UnloadMesh(Mesh);
    }

    ~GpuMesh()
    {
        if (released || Mesh.VaoId == 0 || !BelongsToCurrentWindow) return;
        var m = Mesh;
        int generation = Generation;
        GpuReleaseQueue.Enqueue(() => { if (generation == GpuGeneration.Current) RL.UnloadMesh(m); });
    }
}
