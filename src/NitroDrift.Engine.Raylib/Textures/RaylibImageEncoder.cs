/*
 * Wraps a texture's pixels in a raylib image without copying them, has raylib write a PNG into
 * native memory, and returns a managed copy.
 */
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace NitroDrift.Engine.Raylib.Textures;

/// <summary>Engine textures to PNG bytes with raylib's writer (no window needed).</summary>
public static class RaylibImageEncoder
{
    public static unsafe byte[] EncodePng(Texture2D texture)
    {
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Raylib_cs.Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            sbyte* type = stackalloc sbyte[] { (sbyte)'.', (sbyte)'p', (sbyte)'n', (sbyte)'g', 0 };
            int size = 0;
            byte* data = RL.ExportImageToMemory(image, type, &size);
            if (data == null || size <= 0) throw new InvalidOperationException("raylib could not write the PNG");
            // The buffer is native memory the garbage collector does not know, so it is copied to
            // a managed array and freed even if that copy throws.
            try { return new ReadOnlySpan<byte>(data, size).ToArray(); }
            finally { RL.MemFree(data); }
        }
    }
}
