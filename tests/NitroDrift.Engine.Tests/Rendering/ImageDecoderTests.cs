/*
 * Runs the raylib image decoder on files written to a temporary folder and checks both the decoded
 * pixels and the refusals. SmallPng makes a valid picture in memory, which the tests save under
 * various names or cut short to break it. Refusals must return null and leave a message in the log
 * sink that the constructor registers and Dispose removes.
 */
using NitroDrift.Engine.Raylib.Textures;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace NitroDrift.Engine.Tests.Rendering;

public class ImageDecoderTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so every case gets its own folder and its own
    /// log.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("nitrodrift-images").FullName;
    private readonly RaylibImageDecoder decoder = new();
    private readonly MemoryLogSink log = new();

    public ImageDecoderTests()
    {
        RL.SetTraceLogLevel(TraceLogLevel.None);
        Log.ConsoleEnabled = false;
        Log.AddSink(log);
    }

    public void Dispose()
    {
        Log.RemoveSink(log);
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>A 3x2 PNG: red top-left, the rest half-transparent blue (raylib encodes, no window needed).</summary>
    private static unsafe byte[] SmallPng()
    {
        var image = RL.GenImageColor(3, 2, new Raylib_cs.Color(0, 0, 255, 128));
        RL.ImageDrawPixel(ref image, 0, 0, new Raylib_cs.Color(255, 0, 0, 255));
        int size = 0;
        // Raylib reads the type as a C string, so the bytes must end in a zero.
        var type = System.Text.Encoding.ASCII.GetBytes(".png\0");
        byte[] bytes;
        fixed (byte* t = type)
        {
            byte* data = RL.ExportImageToMemory(image, (sbyte*)t, &size);
            // The pixels' encoded bytes are copied into a managed array first, because the native
            // buffer is gone after MemFree.
            bytes = new ReadOnlySpan<byte>(data, size).ToArray();
            RL.MemFree(data);
        }
        RL.UnloadImage(image);
        return bytes;
    }

    [Theory]
    [InlineData("picture.png")]
    [InlineData("picture.jpg")]   // a PNG behind the wrong name still decodes
    [InlineData("no-extension")]
    public void DecodesPixelsFromTheFileContent(string name)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllBytes(path, SmallPng());

        var texture = decoder.Decode(path);

        Assert.NotNull(texture);
        Assert.Equal((3, 2), (texture!.Width, texture.Height));
        Assert.Equal(Color.FromBytes(255, 0, 0), texture.GetPixel(0, 0));
        // The opposite corner of a picture that is not square catches swapped axes, and its alpha
        // of 128 shows that transparency survives decoding.
        Assert.Equal(Color.FromBytes(0, 0, 255, 128), texture.GetPixel(2, 1));
    }

    /// <summary>
    /// Twenty bytes of a PNG cover the 8-byte signature and end inside the header chunk, so that
    /// file starts like a real picture but cannot be read.
    /// </summary>
    public static TheoryData<string, byte[]> Unreadable => new()
    {
        { "empty.png", Array.Empty<byte>() },
        { "text.png", "this is not a picture"u8.ToArray() },
        { "truncated.png", SmallPng()[..20] },
        { "garbage.bin", new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9 } },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void RefusesWhatItCannotDecodeWithAWarning(string name, byte[] content)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllBytes(path, content);

        Assert.Null(decoder.Decode(path));
        Assert.True(log.Contains("Image not decoded"));
    }

    [Fact]
    public void MissingFileGivesNull()
    {
        Assert.Null(decoder.Decode(Path.Combine(folder, "absent.png")));
        Assert.True(log.Contains("Image not found"));
    }
}
