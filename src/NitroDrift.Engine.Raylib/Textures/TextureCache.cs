using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RlTexture = Raylib_cs.Texture2D;

namespace NitroDrift.Engine.Raylib.Textures;

/// <summary>
/// GPU copies of engine textures: uploaded on first use, updated when the texture's
/// <see cref="Texture2D.Version"/> changes. UI sprites and mesh materials both draw through it.
/// Needs an open window.
/// </summary>
public static class TextureCache
{
    public static RlTexture Get(Texture2D texture)
    {
        if (texture.BackendHandle is GpuTexture gpu)
        {
            if (gpu.Version != texture.Version) Refresh(texture, gpu);
            if (gpu.Smooth != texture.Smooth || gpu.Repeat != texture.Repeat) ApplySampling(texture, gpu);
            return gpu.Texture;
        }
        gpu = new GpuTexture(Upload(texture)) { Version = texture.Version };
        ApplySampling(texture, gpu);
        texture.BackendHandle = gpu;
        return gpu.Texture;
    }

    /// <summary>Frees the GPU copy now; a later draw uploads again.</summary>
    public static void Release(Texture2D texture)
    {
        (texture.BackendHandle as GpuTexture)?.Release();
        texture.BackendHandle = null;
    }

    private static unsafe RlTexture Upload(Texture2D texture)
    {
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Raylib_cs.Image
            {
                Data = pixels, Width = texture.Width, Height = texture.Height,
                Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
            };
            return RL.LoadTextureFromImage(image);
        }
    }

    private static unsafe void Refresh(Texture2D texture, GpuTexture gpu)
    {
        var t = gpu.Texture;
        if (t.Width == texture.Width && t.Height == texture.Height && t.Id != 0)
        {
            fixed (byte* pixels = texture.Pixels) RL.UpdateTexture(t, pixels);
        }
        else
        {
            if (t.Id != 0) RL.UnloadTexture(t);
            gpu.Texture = Upload(texture);
            ApplySampling(texture, gpu);
        }
        gpu.Version = texture.Version;
    }

    private static void ApplySampling(Texture2D texture, GpuTexture gpu)
    {
        RL.SetTextureFilter(gpu.Texture, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        // clamped edges keep sprites from bleeding in the opposite border when filtered
        RL.SetTextureWrap(gpu.Texture, texture.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        gpu.Smooth = texture.Smooth;
        gpu.Repeat = texture.Repeat;
    }
}
