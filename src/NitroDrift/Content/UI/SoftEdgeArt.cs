using NitroDrift.Engine;

namespace NitroDrift.Content.UI;

/// <summary>
/// A white band whose top edge fades in softly, for a dark shade laid over a picture (tint it with
/// the shade's colour): a hard-edged box reads as a separate panel cut across the picture, a fade
/// reads as the picture darkening towards the text.
/// </summary>
public static class SoftEdgeArt
{
    /// <summary>Texels from top to bottom; the band is stretched, so this only sets how smooth the fade is.</summary>
    private const int Height = 128;

    /// <summary>The band, clear at the top and opaque from <paramref name="fadeShare"/> of its height down (0..1).</summary>
    public static Sprite TopFade(float fadeShare)
    {
        float share = Math.Clamp(fadeShare, 1f / Height, 1f);
        string name = "soft_top_fade_" + (int)MathF.Round(share * Height);
        return PaintedArt.Once(name, () =>
        {
            var texture = new Texture2D(1, Height) { Name = name };
            for (int y = 0; y < Height; y++)
            {
                float t = Math.Clamp((y + 0.5f) / (share * Height), 0f, 1f);
                texture.SetPixel(0, y, Color.White.WithAlpha(t * t * (3f - 2f * t)));   // smoothstep: no visible line where the fade starts or ends
            }
            texture.Apply();
            return new Sprite(texture, name);
        });
    }
}
