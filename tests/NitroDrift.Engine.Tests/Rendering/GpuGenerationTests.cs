using NitroDrift.Engine.Raylib.Rendering;
using RlMesh = Raylib_cs.Mesh;

namespace NitroDrift.Engine.Tests.Rendering;

/// <summary>GPU copies belong to the window they were made in; a second window makes its own.</summary>
public class GpuGenerationTests
{
    public GpuGenerationTests()
    {
        GameEngine.Initialize();
        Log.ConsoleEnabled = false;
    }

    [Fact]
    public void AMeshKeepsItsCopyUntilTheWindowClosesThenGetsANewOne()
    {
        // A mesh with nothing to draw takes the uploader's whole path without touching GL.
        var mesh = new Mesh { Name = "Empty" };
        Assert.Null(MeshUploader.Get(mesh));
        var first = Assert.IsType<GpuMesh>(mesh.BackendHandle);
        MeshUploader.Get(mesh);
        Assert.Same(first, mesh.BackendHandle);

        GpuGeneration.Advance();
        Assert.False(first.BelongsToCurrentWindow);
        MeshUploader.Get(mesh);
        var second = Assert.IsType<GpuMesh>(mesh.BackendHandle);
        Assert.NotSame(first, second);
        Assert.True(second.BelongsToCurrentWindow);
    }

    [Fact]
    public void ReleasingACopyFromAClosedWindowLeavesTheNewContextAlone()
    {
        var stale = new GpuMesh(new RlMesh { VaoId = 7, VertexCount = 3 }, 0);
        GpuGeneration.Advance();
        GpuReleaseQueue.ContextAlive = true;
        try
        {
            // Unloading here would free whatever the next window numbered 7 (and crash without GL).
            stale.Release();
            GpuReleaseQueue.Drain();
        }
        finally
        {
            GpuReleaseQueue.ContextAlive = false;
        }
    }
}
