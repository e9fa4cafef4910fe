using System.Runtime.InteropServices;

namespace NitroDrift.Engine.Raylib.Rendering;

/// <summary>
/// Waits until the GPU (with software GL, the rasteriser threads) has finished the frame so far.
/// With vertical sync the buffer swap also waits for the display's refresh; finishing first lets
/// a frame's work be timed apart from that wait. Binds to the same GL library raylib draws through.
/// </summary>
internal static class GpuFinish
{
    [DllImport("libGL.so.1", EntryPoint = "glFinish")]
    private static extern void glFinish();

    private static bool unavailable;

    public static void Now()
    {
        if (unavailable) return;
        try { glFinish(); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { unavailable = true; }
    }
}
