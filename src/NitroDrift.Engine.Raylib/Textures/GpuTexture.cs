/*
 * Holds an uploaded texture and frees it once, by either of two paths. Release unloads at once and
 * needs the render thread; the finalizer, on its own thread, queues the unload for
 * GpuReleaseQueue.Drain.
 */
using NitroDrift.Engine.Raylib.Rendering;
using RL = Raylib_cs.Raylib;
using RlTexture = Raylib_cs.Texture2D;

namespace NitroDrift.Engine.Raylib.Textures;

/// <summary>An engine texture uploaded to the GPU, kept in <see cref="Texture2D.BackendHandle"/>.</summary>
public sealed class GpuTexture
{
    public RlTexture Texture { get; internal set; }
    public int Version { get; internal set; }
    internal bool Smooth;
    internal bool Repeat;
    private bool released;

    internal GpuTexture(RlTexture texture) => Texture = texture;

    public void Release()
    {
        if (released) return;
        released = true;
        GC.SuppressFinalize(this);
        if (Texture.Id != 0 && GpuReleaseQueue.ContextAlive) RL.UnloadTexture(Texture);
    }

    ~GpuTexture()
    {
        if (released || Texture.Id == 0) return;
        // The lambda captures this copy rather than the object, which would otherwise stay
        // reachable from the queue after its finalizer ran.
        var t = Texture;
        GpuReleaseQueue.Enqueue(() => RL.UnloadTexture(t));
    }
}
