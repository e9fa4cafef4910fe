using NitroDrift.Engine;

namespace NitroDrift.Engine.Tests.Rendering;

public sealed class PictureHeaderTests
{
    private static byte[] Hex(string hex) => Convert.FromHexString(hex.Replace(" ", ""));

    public static TheoryData<string, string?, int, int> Headers => new()
    {
        // PNG: signature, IHDR of 16000 x 16000
        { "89504E470D0A1A0A 0000000D 49484452 00003E80 00003E80 0802", ".png", 16000, 16000 },
        // JPEG: an APP0 segment first, then SOF0 with height 480 and width 640
        { "FFD8 FFE0 0004 0000 FFC0 0011 08 01E0 0280 03", ".jpg", 640, 480 },
        // JPEG: the tables (DHT) before the frame are not a frame; SOF2 (progressive) is
        { "FFD8 FFC4 0003 00 FFC2 0011 08 0010 0020 03", ".jpg", 32, 16 },
        // BMP stored bottom-up: a negative height
        { "424D 0000000000000000 00000000 28000000 40000000 E0FFFFFF 0100", ".bmp", 64, 32 },
        { "474946383961 2003 1000", ".gif", 800, 16 },
        { "716F6966 00000100 00000080 0403", ".qoi", 256, 128 },
        { "89504E470D0A1A0A 0000000D 49484452 0000", null, 0, 0 },        // cut inside the size
        { "89504E470D0A1A0A 0000000D 49484452 00000000 00000010 0802", null, 0, 0 },   // no width
        { "FFD8 FFDA 0002", null, 0, 0 },                                   // picture data before any size
        { "FFD8 FFE0 0001", null, 0, 0 },                                   // a segment length that cannot be
        { "3C68746D6C3E", null, 0, 0 },                                     // "<html>"
    };

    [Theory]
    [MemberData(nameof(Headers))]
    public void TheSizeIsReadFromTheFirstBytesWithoutDecoding(string hex, string? format, int width, int height)
    {
        var header = PictureHeader.Read(Hex(hex));
        if (format == null) Assert.Null(header);
        else Assert.Equal(new PictureHeader(format, width, height), header);
    }

    [Theory]
    [InlineData(4096, 1024, null)]
    [InlineData(4097, 16, "4097x16 is larger than allowed (4096 a side, 4,194,304 pixels)")]
    [InlineData(4096, 1025, "4096x1025 is larger than allowed (4096 a side, 4,194,304 pixels)")]
    public void ALimitNamesTheSizeItRefuses(int w, int h, string? refusal) =>
        Assert.Equal(refusal, new PictureHeader(".png", w, h).Refusal(4096, 4096L * 1024));
}
