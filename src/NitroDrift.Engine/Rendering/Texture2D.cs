namespace NitroDrift.Engine;

/// <summary>An RGBA8 picture; pixels run row by row from the top-left corner.</summary>
public sealed class Texture2D
{
    public string Name { get; set; } = "Texture";
    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }
    public bool Smooth { get; set; } = true;
    /// <summary>Tiles when UVs run past 0..1 (ground textures); otherwise edges are clamped.</summary>
    public bool Repeat { get; set; }
    public int Version { get; private set; }
    public object? BackendHandle { get; set; }

    public Texture2D(int width, int height, byte[]? rgba = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width));
        Width = width;
        Height = height;
        Pixels = rgba ?? new byte[width * height * 4];
        if (Pixels.Length != width * height * 4) throw new ArgumentException("pixel buffer size");
    }

    public void SetPixel(int x, int y, Color c)
    {
        if ((uint)x >= Width || (uint)y >= Height) return;
        var (r, g, b, a) = c.ToBytes();
        int i = (y * Width + x) * 4;
        Pixels[i] = r; Pixels[i + 1] = g; Pixels[i + 2] = b; Pixels[i + 3] = a;
    }

    public Color GetPixel(int x, int y)
    {
        int i = (Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1)) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    /// <summary>Call after editing <see cref="Pixels"/> so the backend uploads again.</summary>
    public void Apply() => Version++;

    /// <summary>Decodes an image file through the backend's decoder; null when it cannot.</summary>
    public static Texture2D? LoadFromFile(string path) => GameEngine.ImageDecoder?.Decode(path);

    /// <summary>Decodes picture bytes through the backend's decoder; null when it cannot or there is none.</summary>
    public static Texture2D? LoadFromBytes(byte[] data) => GameEngine.ImageDecoder?.DecodeBytes(data);
}
