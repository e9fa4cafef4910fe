using System.Runtime.InteropServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace NitroDrift.Engine.Raylib.Textures;

/// <summary>
/// Image files to engine textures with raylib's loader (no window needed, any thread). Anything
/// it cannot decode (missing, empty, truncated, not a picture) gives null and one warning, never
/// a crash. The size a picture claims is read from its header first, so a huge one is refused
/// before raylib allocates for it.
/// </summary>
public sealed class RaylibImageDecoder : IImageDecoder
{
    // pictures bigger than this are refused rather than decoded into a huge allocation
    public const int MaxSide = 8192;
    public const long MaxPixels = 4096L * 4096;

    public Texture2D? Decode(string path)
    {
        byte[] data;
        try
        {
            if (!File.Exists(path)) { Log.Warning($"Image not found: {path}"); return null; }
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Image not readable: {path} ({e.Message})");
            return null;
        }
        var texture = Decode(data, Path.GetExtension(path));
        if (texture != null) texture.Name = Path.GetFileNameWithoutExtension(path);
        return texture;
    }

    public Texture2D? DecodeBytes(byte[] data) => Decode(data, null);

    /// <summary>Decodes bytes; the file type comes from the content, else from <paramref name="extension"/>.</summary>
    public unsafe Texture2D? Decode(byte[] data, string? extension = null)
    {
        var sniffed = SniffType(data);
        var type = sniffed ?? NormaliseExtension(extension);
        if (type == null) { Log.Warning("Image not decoded: unknown picture format"); return null; }
        // a known format whose size cannot be read is refused too: raylib would find out only by decoding it
        var header = PictureHeader.Read(data);
        var refusal = header != null ? header.Value.Refusal(MaxSide, MaxPixels) : sniffed != null ? $"no {type} header with a size" : null;
        if (refusal != null) { Log.Warning($"Image not decoded: {refusal}"); return null; }
        Raylib_cs.Image image = RL.LoadImageFromMemory(type, data);
        try
        {
            if (!RL.IsImageValid(image) || image.Width <= 0 || image.Height <= 0)
            {
                Log.Warning($"Image not decoded: not a readable {type} picture");
                return null;
            }
            if (image.Width > MaxSide || image.Height > MaxSide)
            {
                Log.Warning($"Image not decoded: {image.Width}x{image.Height} is too large");
                return null;
            }
            RL.ImageFormat(&image, PixelFormat.UncompressedR8G8B8A8);
            var pixels = new byte[image.Width * image.Height * 4];
            Marshal.Copy((IntPtr)image.Data, pixels, 0, pixels.Length);
            return new Texture2D(image.Width, image.Height, pixels);
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }

    /// <summary>The type of a picture from its first bytes (".png", ".jpg", ".bmp", ".gif", ".qoi"), or null.</summary>
    public static string? SniffType(ReadOnlySpan<byte> data)
    {
        if (data.Length >= 8 && data[0] == 0x89 && data[1] == (byte)'P' && data[2] == (byte)'N' && data[3] == (byte)'G') return ".png";
        if (data.Length >= 3 && data[0] == 0xFF && data[1] == 0xD8 && data[2] == 0xFF) return ".jpg";
        if (data.Length >= 2 && data[0] == (byte)'B' && data[1] == (byte)'M') return ".bmp";
        if (data.Length >= 4 && data[0] == (byte)'G' && data[1] == (byte)'I' && data[2] == (byte)'F' && data[3] == (byte)'8') return ".gif";
        if (data.Length >= 4 && data[0] == (byte)'q' && data[1] == (byte)'o' && data[2] == (byte)'i' && data[3] == (byte)'f') return ".qoi";
        return null;
    }

    private static string? NormaliseExtension(string? extension)
    {
        if (string.IsNullOrEmpty(extension)) return null;
        var e = extension.StartsWith('.') ? extension : "." + extension;
        return e.ToLowerInvariant();
    }
}
