using NitroDrift.Engine;
using NitroDrift.Engine.Raylib.Textures;

namespace NitroDrift.AdService;

/// <summary>The service's pictures: PNG tiles with a diagonal band, one colour each.</summary>
public static class DevPictures
{
    public static byte[] Tile(int w, int h, Color colour)
    {
        var t = new Texture2D(w, h);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                // Sums x + y of 0 to 11 are band, 12 to 47 plain, and 48 starts the next band.
                bool band = ((x + y) / 12) % 4 == 0;
                bool edge = x < 3 || y < 3 || x >= w - 3 || y >= h - 3;
                t.SetPixel(x, y, edge ? Color.White : band ? Color.Lerp(colour, Color.White, 0.35f) : colour);
            }
        return RaylibImageEncoder.EncodePng(t);
    }

    /// <summary>A valid PNG that claims <paramref name="side"/> x <paramref name="side"/> black pixels: 16000
    /// gives about 750 KB that would decode to 1 GB, the picture a hostile service would send.</summary>
    public static byte[] HugeBlackPng(int side)
    {
        using var png = new MemoryStream();
        png.Write(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A });
        var header = new byte[13];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(header, side);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), side);
        header[8] = 8;   // bits per channel; colour type 2 (RGB) follows
        header[9] = 2;
        Chunk(png, "IHDR", header);
        using var pixels = new MemoryStream();
        using (var z = new System.IO.Compression.ZLibStream(pixels, System.IO.Compression.CompressionLevel.SmallestSize, leaveOpen: true))
        {
            var row = new byte[1 + side * 3];   // filter byte 0, then black
            for (int y = 0; y < side; y++) z.Write(row);
        }
        Chunk(png, "IDAT", pixels.ToArray());
        Chunk(png, "IEND", Array.Empty<byte>());
        return png.ToArray();
    }

    private static void Chunk(Stream png, string type, byte[] data)
    {
        var length = new byte[4];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        png.Write(length);
        var typed = System.Text.Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        png.Write(typed);
        var crc = new byte[4];
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(crc, Crc32(typed));
        png.Write(crc);
    }

    // the PNG chunk checksum (the zlib polynomial), bit by bit: three small chunks, speed does not matter
    private static uint Crc32(byte[] data)
    {
        uint crc = 0xFFFFFFFF;
        foreach (byte b in data)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
        }
        return ~crc;
    }
}
