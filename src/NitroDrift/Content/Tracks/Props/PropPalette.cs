using NitroDrift.Engine;

namespace NitroDrift.Content.Tracks.Props;

/// <summary>Helpers for picking and varying prop colours.</summary>
internal static class PropPalette
{
    public static Color Hex(string hex) => Color.FromHex(hex);

    public static Color Pick(Random rnd, params Color[] choices) => choices[rnd.Next(choices.Length)];

    /// <summary>The colour a little lighter or darker, so a row of copies does not look stamped.</summary>
    public static Color Vary(Random rnd, Color c, float amount = 0.08f) =>
        c * (1f - amount + 2f * amount * (float)rnd.NextDouble());

    public static float Range(Random rnd, float min, float max) => min + (float)rnd.NextDouble() * (max - min);
}
