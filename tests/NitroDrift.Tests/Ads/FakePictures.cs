using System.Text;
using NitroDrift.Engine;

namespace NitroDrift.Tests.Ads;

/// <summary>
/// A picture decoder for tests without the window backend: "PIC w h" followed by anything is a
/// w x h picture, everything else is refused, as the real decoder refuses what it cannot read.
/// </summary>
internal sealed class FakePictures : IImageDecoder
{
    public static void Install() => GameEngine.ImageDecoder = new FakePictures();

    public static byte[] Make(int w, int h, string tail = "") => Encoding.ASCII.GetBytes($"PIC {w} {h} {tail}");

    public Texture2D? Decode(string path) => File.Exists(path) ? DecodeBytes(File.ReadAllBytes(path)) : null;

    public Texture2D? DecodeBytes(byte[] data)
    {
        if (ReadHeader(data) is not { } header || header.Width > 8192 || header.Height > 8192) return null;
        return new Texture2D(header.Width, header.Height);
    }

    public PictureHeader? ReadHeader(ReadOnlySpan<byte> data)
    {
        var parts = Encoding.ASCII.GetString(data[..Math.Min(data.Length, 32)]).Split(' ');
        if (parts.Length < 3 || parts[0] != "PIC") return null;
        if (!int.TryParse(parts[1], out int w) || !int.TryParse(parts[2], out int h) || w <= 0 || h <= 0) return null;
        return new PictureHeader(".pic", w, h);
    }
}
