using System.Numerics;
using NitroDrift.Engine;

namespace NitroDrift.Content.UI;

/// <summary>A square picture painted shape by shape, each with a one-pixel soft edge, over what is already there.</summary>
public sealed class IconCanvas
{
    private readonly Texture2D texture;

    public int Size { get; }

    public IconCanvas(int size, string name)
    {
        Size = size;
        texture = new Texture2D(size, size) { Name = name };
    }

    /// <summary>Paints where the distance is negative; the colour may vary with the position (gradients).</summary>
    public void Paint(Func<Vector2, float> distance, Func<Vector2, Color> color)
    {
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float cover = Math.Clamp(0.5f - distance(p), 0f, 1f);
                if (cover <= 0f) continue;
                var src = color(p);
                Blend(x, y, src.WithAlpha(src.A * cover));
            }
    }

    public void Paint(Func<Vector2, float> distance, Color color) => Paint(distance, _ => color);

    /// <summary>A vertical gradient from the top colour to the bottom one across the picture.</summary>
    public Func<Vector2, Color> Vertical(Color top, Color bottom) => p => Color.Lerp(top, bottom, p.Y / Size);

    public Sprite ToSprite()
    {
        texture.Apply();
        return new Sprite(texture, texture.Name);
    }

    private void Blend(int x, int y, Color src)
    {
        var dst = texture.GetPixel(x, y);
        float a = src.A + dst.A * (1f - src.A);
        if (a <= 0f) return;
        var c = new Color(
            (src.R * src.A + dst.R * dst.A * (1f - src.A)) / a,
            (src.G * src.A + dst.G * dst.A * (1f - src.A)) / a,
            (src.B * src.A + dst.B * dst.A * (1f - src.A)) / a,
            a);
        texture.SetPixel(x, y, c);
    }
}
