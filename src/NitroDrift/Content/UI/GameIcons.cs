/*
 * Paints the icons from signed-distance shapes and offers them as named resources. Register gives
 * Resources one factory per entry of All, and each factory runs its Make method through
 * PaintedArt.Once. Every Make method opens an IconCanvas, paints layers from back to front and
 * converts the result to a sprite, so the order of the Paint calls decides what covers what.
 * Distances are negative inside a shape and y grows downwards.
 */
using System.Numerics;
using NitroDrift.Engine;
using static NitroDrift.Content.UI.SignedDistance;

namespace NitroDrift.Content.UI;

/// <summary>
/// The menu and HUD icons, painted in code at 128 px: coin, diamond, star, nitro canister and
/// lock. Each is loadable by its name through <see cref="Resources"/>.
/// </summary>
public static class GameIcons
{
    /// <summary>
    /// These serve as resource names and as keys of All, so they must stay distinct.
    /// </summary>
    public const string Coin = "coin", Diamond = "diamond", Star = "star", Nitro = "nitro", Lock = "lock";
    /// <summary>
    /// The shapes use literal pixel positions for this size; changing it alone would not rescale
    /// them.
    /// </summary>
    private const int Size = 128;
    private static readonly Vector2 Mid = new(64, 64);

    /// <summary>
    /// Holds the methods, not sprites, so creating the table paints nothing.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Func<Sprite>> All = new Dictionary<string, Func<Sprite>>
    {
        [Coin] = MakeCoin, [Diamond] = MakeDiamond, [Star] = MakeStar, [Nitro] = MakeNitro, [Lock] = MakeLock,
    };

    /// <summary>
    /// Names already present are skipped, so calling this again is harmless and an earlier
    /// registration wins.
    /// </summary>
    public static void Register()
    {
        foreach (var (name, make) in All)
            if (!Resources.Contains(name)) Resources.RegisterFactory(name, () => PaintedArt.Once(name, make));
    }

    public static Sprite MakeCoin()
    {
        var c = new IconCanvas(Size, Coin);
        c.Paint(p => Circle(p, Mid, 60), Color.FromHex("#B07410"));
        // Radius 53 over 60 leaves a 7-pixel dark rim.
        c.Paint(p => Circle(p, Mid, 53), c.Vertical(Color.FromHex("#FFE78A"), Color.FromHex("#F0A81C")));
        c.Paint(p => Ring(p, Mid, 40, 2.5f), Color.FromHex("#C98A12B0"));
        c.Paint(p => Polygon(p, StarOutline(Mid + new Vector2(0, 2), 24, 10)), Color.FromHex("#D9931A"));
        // A translucent white spot up and left of the centre, painted last so it brightens the
        // layers below.
        c.Paint(p => Circle(p, new Vector2(44, 40), 9), new Color(1, 1, 1, 0.35f));
        return c.ToSprite();
    }

    public static Sprite MakeDiamond()
    {
        var c = new IconCanvas(Size, Diamond);
        Vector2[] crown = { new(40, 22), new(88, 22), new(108, 46), new(20, 46) };
        Vector2[] pavilion = { new(20, 46), new(108, 46), new(64, 112) };
        // The outer contour of crown and pavilion together, without their shared edge at y = 46,
        // so the dark outline surrounds the whole gem.
        Vector2[] gem = { new(40, 22), new(88, 22), new(108, 46), new(64, 112), new(20, 46) };
        // Subtracting 4 from the distance grows the shape by 4 pixels; the coloured facets then
        // cover all but that border.
        c.Paint(p => Polygon(p, gem) - 4, Color.FromHex("#2E2380"));
        c.Paint(p => Polygon(p, crown), Color.FromHex("#C9C2FF"));
        c.Paint(p => Polygon(p, pavilion), c.Vertical(Color.FromHex("#9A8EFF"), Color.FromHex("#5140D8")));
        // This facet and the next share the edge from x = 50 to 78 at y = 46, so the highlight
        // runs unbroken from top to point.
        c.Paint(p => Polygon(p, new Vector2[] { new(50, 46), new(78, 46), new(64, 112) }), new Color(1, 1, 1, 0.22f));
        c.Paint(p => Polygon(p, new Vector2[] { new(54, 22), new(74, 22), new(78, 46), new(50, 46) }), new Color(1, 1, 1, 0.45f));
        return c.ToSprite();
    }

    public static Sprite MakeStar()
    {
        var c = new IconCanvas(Size, Star);
        var outline = StarOutline(new Vector2(64, 68), 58, 25);
        // The same outline grown by 3 pixels, painted first to leave a border.
        c.Paint(p => Polygon(p, outline) - 3, Color.FromHex("#B07410"));
        c.Paint(p => Polygon(p, outline), c.Vertical(Color.FromHex("#FFF0A0"), Color.FromHex("#FFB21E")));
        c.Paint(p => Polygon(p, StarOutline(new Vector2(60, 60), 22, 9)), new Color(1, 1, 1, 0.3f));
        return c.ToSprite();
    }

    public static Sprite MakeNitro()
    {
        var c = new IconCanvas(Size, Nitro);
        c.Paint(p => RoundedBox(p, new Vector2(64, 22), new Vector2(12, 10), 4), Color.FromHex("#C8D3DC"));
        // Box sizes are half extents: this one spans y from 30 to 118, overlapping the valve's
        // lower end at 32 so the two join.
        c.Paint(p => RoundedBox(p, new Vector2(64, 74), new Vector2(30, 44), 14), Color.FromHex("#00536E"));
        // Each half extent is 5 smaller, which leaves an even rim.
        c.Paint(p => RoundedBox(p, new Vector2(64, 74), new Vector2(25, 39), 11), c.Vertical(Color.FromHex("#8AF5FF"), Color.FromHex("#00A6D6")));
        Vector2[] bolt = { new(72, 42), new(48, 80), new(63, 80), new(55, 108), new(82, 68), new(67, 68), new(77, 42) };
        c.Paint(p => Polygon(p, bolt), Color.White);
        return c.ToSprite();
    }

    public static Sprite MakeLock()
    {
        var c = new IconCanvas(Size, Lock);
        // The shackle is the upper half of a ring; the body covers its feet.
        c.Paint(p => MathF.Max(Ring(p, new Vector2(64, 52), 26, 8), p.Y - 60), Color.FromHex("#5A6270"));
        // The body's top edge is at 86 - 34 = 52, above the shackle's cut at y = 60, so it hides
        // the cut ends only if painted after the shackle.
        c.Paint(p => RoundedBox(p, new Vector2(64, 86), new Vector2(44, 34), 12), Color.FromHex("#3A4050"));
        c.Paint(p => RoundedBox(p, new Vector2(64, 86), new Vector2(39, 29), 9), c.Vertical(Color.FromHex("#D6DCE4"), Color.FromHex("#7A8290")));
        // Min unites the two shapes into one keyhole: the circle reaches down to y = 88 and the
        // slot starts at 84.
        c.Paint(p => MathF.Min(Circle(p, new Vector2(64, 80), 8), RoundedBox(p, new Vector2(64, 94), new Vector2(4, 10), 2)), Color.FromHex("#2A2F3A"));
        return c.ToSprite();
    }
}
