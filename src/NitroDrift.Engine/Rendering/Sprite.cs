using System.Numerics;

namespace NitroDrift.Engine;

/// <summary>A region of a texture drawn by UI images.</summary>
public sealed class Sprite
{
    public string Name { get; set; }
    public Texture2D Texture { get; }
    /// <summary>Pixel rectangle inside the texture: x, y (from the top), width, height.</summary>
    public (int X, int Y, int Width, int Height) Region { get; }
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Sprite(Texture2D texture, string? name = null)
        : this(texture, (0, 0, texture.Width, texture.Height), name) { }

    public Sprite(Texture2D texture, (int X, int Y, int Width, int Height) region, string? name = null)
    {
        Texture = texture;
        Region = region;
        Name = name ?? texture.Name;
    }

    public override string ToString() => $"Sprite {Name}";
}
