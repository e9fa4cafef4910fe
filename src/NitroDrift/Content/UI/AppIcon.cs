using System.Numerics;
using NitroDrift.Engine;
using static NitroDrift.Content.UI.SignedDistance;

namespace NitroDrift.Content.UI;

/// <summary>
/// The program's icon (window, task bar, application menu): the title's dark panel with the
/// accent-orange drift line and the nitro trail sweeping under the nitro bolt. Drawn on a
/// 128-unit grid and painted at any size, so every size is sharp.
/// </summary>
public static class AppIcon
{
    public const string Name = "nitrodrift";

    /// <summary>The sizes the window offers; the window system picks the nearest for each place.</summary>
    public static readonly int[] WindowSizes = { 32, 64, 128 };

    /// <summary>The size of the packaged picture beside the .desktop file.</summary>
    public const int PackagedSize = 256;

    private static readonly Vector2 Mid = new(64, 64);
    private static readonly Vector2 ArcCentre = new(6, 132);
    private static readonly Vector2[] Bolt = { new(78, 18), new(40, 70), new(60, 70), new(48, 110), new(90, 54), new(70, 54), new(84, 18) };

    public static Texture2D Paint(int size)
    {
        var c = new IconCanvas(size, Name);
        float k = size / 128f;
        // shapes are measured on the grid and scaled to pixels, so the soft edge stays one pixel wide
        void Fill(Func<Vector2, float> shape, Func<Vector2, Color> colour) => c.Paint(p => shape(p / k) * k, colour);
        void Solid(Func<Vector2, float> shape, Color colour) => Fill(shape, _ => colour);
        float Body(Vector2 p) => RoundedBox(p, Mid, new Vector2(58), 22);

        Solid(p => RoundedBox(p, Mid, new Vector2(61), 25), Color.FromHex("#3A4658"));
        Fill(Body, c.Vertical(Color.FromHex("#243045"), Color.FromHex("#0B0F16")));
        Fill(p => MathF.Max(Ring(p, ArcCentre, 84, 7), Body(p)), c.Vertical(Color.FromHex("#FFC04D"), Color.FromHex("#FF6A00")));
        Solid(p => MathF.Max(Ring(p, ArcCentre, 66, 3), Body(p)), Color.FromHex("#3FE0FFD0"));
        Solid(p => Polygon(p - new Vector2(3, 4), Bolt), Color.FromHex("#00536EC0"));
        Fill(p => Polygon(p, Bolt), c.Vertical(Color.White, Color.FromHex("#BFF6FF")));
        return c.ToSprite().Texture;
    }
}
