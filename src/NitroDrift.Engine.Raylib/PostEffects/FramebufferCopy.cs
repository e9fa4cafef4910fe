using System.Runtime.InteropServices;
using Raylib_cs;

namespace NitroDrift.Engine.Raylib.PostEffects;

/// <summary>
/// Copies the window's colour buffer into a render texture on the GPU side, scaling as it goes.
/// The binding of raylib's blit in Raylib-cs lacks its parameters, so the native call is declared here.
/// </summary>
internal static class FramebufferCopy
{
    private const uint ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, Framebuffer = 0x8D40;
    private const int ColorBufferBit = 0x4000;

    [DllImport("raylib", EntryPoint = "rlBlitFramebuffer", CallingConvention = CallingConvention.Cdecl)]
    private static extern void BlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight,
        int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);

    /// <summary>The window's current image, scaled into <paramref name="target"/> (nearest pixel).</summary>
    public static void FromWindow(int width, int height, RenderTexture2D target)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
        Rlgl.BindFramebuffer(DrawFramebuffer, target.Id);
        BlitFramebuffer(0, 0, width, height, 0, 0, target.Texture.Width, target.Texture.Height, ColorBufferBit);
        Rlgl.BindFramebuffer(Framebuffer, 0);
    }
}
