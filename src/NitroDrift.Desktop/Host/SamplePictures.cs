/*
 * Paints small car-at-sunset scenes pixel by pixel and encodes them as PNG. Png finds a row of All
 * by name and gives its size and two colours to Paint. Nothing is cached here, so each call paints
 * the picture again.
 */
using System.Numerics;
using NitroDrift.Content.UI;
using NitroDrift.Engine;
using NitroDrift.Engine.Raylib.Textures;

namespace NitroDrift.Desktop.Host;

/// <summary>The desktop host's sample ad pictures: a car at sunset in a few colourways, as PNG files.</summary>
public static class SamplePictures
{
    /// <summary>
    /// Names must stay unique: Png takes the first match, and the picture server uses them as keys.
    /// </summary>
    public static readonly (string Name, int W, int H, Color Sky, Color Car)[] All =
    {
        ("wide-orange", 600, 300, Color.FromHex("#FF7A45"), Color.FromHex("#1E90FF")),
        ("wide-cyan", 600, 300, Color.FromHex("#2CC7E8"), Color.FromHex("#FF8A00")),
        ("square-violet", 256, 256, Color.FromHex("#8A7CFF"), Color.FromHex("#FFC83A")),
        ("tile-green", 240, 180, Color.FromHex("#3DDC84"), Color.FromHex("#141A24")),
        ("tile-red", 240, 180, Color.FromHex("#FF4D4D"), Color.FromHex("#F5F5F5")),
        ("tile-gold", 240, 180, Color.FromHex("#FFC83A"), Color.FromHex("#2B3547")),
        ("button-orange", 64, 64, Color.FromHex("#FF8A00"), Color.FromHex("#141A24")),
        ("button-cyan", 64, 64, Color.FromHex("#00D8FF"), Color.FromHex("#FF8A00")),
        ("button-violet", 64, 64, Color.FromHex("#8A7CFF"), Color.FromHex("#FFC83A")),
    };

    public static byte[] Png(string name)
    {
        // An unknown name makes First throw InvalidOperationException.
        var picture = All.First(p => p.Name == name);
        return RaylibImageEncoder.EncodePng(Paint(picture.W, picture.H, picture.Sky, picture.Car));
    }

    private static Texture2D Paint(int w, int h, Color sky, Color car)
    {
        var t = new Texture2D(w, h);
        // Shape sizes are written for a height of 180 and scaled from there: at 300 high s is
        // about 1.67, so the sun's radius of 34 becomes about 57 pixels.
        float s = h / 180f;
        var sun = new Vector2(w * 0.72f, h * 0.38f);
        var body = new Vector2(w * 0.42f, h * 0.66f);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float v = y / (float)h;
                // The sky darkens by at most 0.6 towards the horizon at v = 0.7; halfway there, at
                // 0.35, the blend is 0.3.
                var c = v < 0.7f ? Color.Lerp(sky, Color.FromHex("#141A24"), v / 0.7f * 0.6f) : Color.FromHex("#22262E");
                if (SignedDistance.Circle(p, sun, 34 * s) < 0 && v < 0.7f) c = Color.Lerp(c, UiPalette.Coin, 0.85f);
                // At 240 x 180 this whitens rows 145 to 149 where x is 0-39, 80-119 and so on.
                if (v > 0.8f && v < 0.83f && (x / (int)(40 * s)) % 2 == 0) c = Color.White;
                // Later shapes overwrite earlier ones, so the order is body, cabin, then wheels on
                // top.
                if (SignedDistance.RoundedBox(p, body, new Vector2(70, 16) * s, 8 * s) < 0) c = car;
                if (SignedDistance.RoundedBox(p, body + new Vector2(-6, -22) * s, new Vector2(36, 12) * s, 8 * s) < 0) c = Color.Lerp(car, UiPalette.Nitro, 0.6f);
                foreach (float dx in new[] { -44f, 44f })
                    if (SignedDistance.Circle(p, body + new Vector2(dx, 16) * s, 13 * s) < 0) c = Color.FromHex("#0B0F16");
                t.SetPixel(x, y, c);
            }
        return t;
    }
}
