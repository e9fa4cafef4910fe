/*
 * Paints a bordered, striped tile pixel by pixel and encodes it as PNG, so the service needs no
 * picture files on disk.
 */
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
}
