using System.Buffers.Binary;

namespace NitroDrift.Engine;

/// <summary>
/// A picture's format and size read from its first bytes, without decoding it. A small file can
/// claim an enormous picture (a 746 KB PNG of 16000 x 16000 decodes to 1 GB), so pictures from
/// outside are measured here and refused before the decoder allocates anything.
/// </summary>
public readonly record struct PictureHeader(string Format, int Width, int Height)
{
    public long Pixels => (long)Width * Height;

    /// <summary>Null when the bytes are not the start of a PNG, JPEG, BMP, GIF or QOI picture with a size.</summary>
    public static PictureHeader? Read(ReadOnlySpan<byte> data)
    {
        if (data.Length >= 24 && data[..8].SequenceEqual(PngSignature) && data.Slice(12, 4).SequenceEqual("IHDR"u8))
            return Sized(".png", BinaryPrimitives.ReadUInt32BigEndian(data[16..]), BinaryPrimitives.ReadUInt32BigEndian(data[20..]));
        if (data.Length >= 4 && data[0] == 0xFF && data[1] == 0xD8 && data[2] == 0xFF) return Jpeg(data);
        if (data.Length >= 26 && data[0] == 'B' && data[1] == 'M')
        {
            // bottom-up pictures store a negative height
            int h = BinaryPrimitives.ReadInt32LittleEndian(data[22..]);
            return Sized(".bmp", (uint)BinaryPrimitives.ReadInt32LittleEndian(data[18..]), h == int.MinValue ? 0 : (uint)Math.Abs(h));
        }
        if (data.Length >= 10 && data[..4].SequenceEqual("GIF8"u8))
            return Sized(".gif", BinaryPrimitives.ReadUInt16LittleEndian(data[6..]), BinaryPrimitives.ReadUInt16LittleEndian(data[8..]));
        if (data.Length >= 14 && data[..4].SequenceEqual("qoif"u8))
            return Sized(".qoi", BinaryPrimitives.ReadUInt32BigEndian(data[4..]), BinaryPrimitives.ReadUInt32BigEndian(data[8..]));
        return null;
    }

    /// <summary>Why a picture of this size is refused under the limits, or null when it fits.</summary>
    public string? Refusal(int maxSide, long maxPixels) =>
        Width > maxSide || Height > maxSide || Pixels > maxPixels
            ? string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{Width}x{Height} is larger than allowed ({maxSide} a side, {maxPixels:N0} pixels)")
            : null;

    private static ReadOnlySpan<byte> PngSignature => new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A };

    private static PictureHeader? Sized(string format, uint width, uint height) =>
        width == 0 || height == 0 || width > int.MaxValue || height > int.MaxValue ? null : new PictureHeader(format, (int)width, (int)height);

    /// <summary>The size is in the first start-of-frame segment; the segments before it are skipped by their lengths.</summary>
    private static PictureHeader? Jpeg(ReadOnlySpan<byte> data)
    {
        int i = 2;
        while (i + 4 <= data.Length)
        {
            if (data[i] != 0xFF) return null;
            byte marker = data[i + 1];
            if (marker == 0xFF) { i++; continue; }   // fill byte
            if (marker is 0xD8 or 0x01 or (>= 0xD0 and <= 0xD7)) { i += 2; continue; }   // segments without a length
            int length = BinaryPrimitives.ReadUInt16BigEndian(data[(i + 2)..]);
            if (length < 2) return null;
            // SOF0..SOF15 except the table markers DHT (C4), JPG (C8) and DAC (CC)
            if (marker is >= 0xC0 and <= 0xCF and not 0xC4 and not 0xC8 and not 0xCC)
            {
                if (i + 9 > data.Length) return null;
                return Sized(".jpg", BinaryPrimitives.ReadUInt16BigEndian(data[(i + 7)..]), BinaryPrimitives.ReadUInt16BigEndian(data[(i + 5)..]));
            }
            if (marker == 0xDA) return null;   // picture data before any size
            i += 2 + length;
        }
        return null;
    }
}
