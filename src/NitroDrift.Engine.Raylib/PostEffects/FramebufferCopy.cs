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

    private static readonly ScreenTarget resolved = new();

    /// <summary>The window's current image, scaled into <paramref name="target"/> (nearest pixel).</summary>
    public static void FromWindow(int width, int height, RenderTexture2D target)
    {
        Rlgl.DrawRenderBatchActive();
        int tw = target.Texture.Width, th = target.Texture.Height;
        if (Window.DesktopWindow.IsMultisampled && (tw != width || th != height))
        {
            // GL copies a multisampled buffer only at its own size: resolve it first, then scale the copy
            var full = resolved.Ensure(width, height);
            Blit(0, full.Id, width, height, width, height);
            Blit(full.Id, target.Id, width, height, tw, th);
        }
        else Blit(0, target.Id, width, height, tw, th);
        Rlgl.BindFramebuffer(Framebuffer, 0);
    }

    private static void Blit(uint from, uint to, int width, int height, int toWidth, int toHeight)
    {
        Rlgl.BindFramebuffer(ReadFramebuffer, from);
        Rlgl.BindFramebuffer(DrawFramebuffer, to);
        BlitFramebuffer(0, 0, width, height, 0, 0, toWidth, toHeight, ColorBufferBit);
    }
}
