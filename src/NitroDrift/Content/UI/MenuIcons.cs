/*
 * Maps each icon name to a recipe that draws white shapes from signed distances. Register hands
 * the recipes to Resources, wrapped in PaintedArt.Once so that one painting serves later requests
 * as copies. Get asks Resources first and runs the recipe itself when that yields null. Each
 * recipe ends in Paint, which runs its distance functions over an IconCanvas; the gear and bonus
 * builders first compute their shapes from angles.
 */
using System.Numerics;
using NitroDrift.Engine;
using static NitroDrift.Content.UI.SignedDistance;

namespace NitroDrift.Content.UI;

/// <summary>
/// The white line icons of the menu buttons, painted in code at 128 px so a button can tint
/// them: back, arrows, settings, sign-in, gift, bonus, paint, upgrade, rank, achievements,
/// share, rate, video, shop, close and play. Each is loadable by its name.
/// </summary>
public static class MenuIcons
{
    /// <summary>
    /// Each value is the key in All, the name registered with Resources and the texture's name, so
    /// a recipe must pass Paint the constant it is filed under.
    /// </summary>
    public const string Back = "icon_back", Left = "icon_left", Right = "icon_right", Gear = "icon_gear",
        Calendar = "icon_calendar", Gift = "icon_gift", Bonus = "icon_bonus", Brush = "icon_brush",
        Wrench = "icon_wrench", Trophy = "icon_trophy", Medal = "icon_medal", Share = "icon_share",
        Heart = "icon_heart", Video = "icon_video", Cart = "icon_cart", Close = "icon_close", Play = "icon_play",
        Plus = "icon_plus", Check = "icon_check";

    /// <summary>
    /// Recipe coordinates are plain pixels on a 128 by 128 grid, y growing downwards; they do not
    /// scale with this value.
    /// </summary>
    private const int Size = 128;
    /// <summary>
    /// Half a stroke's width, since Segment and Ring measure from the centre line: 7 draws a band
    /// 14 pixels wide.
    /// </summary>
    private const float Line = 7f;
    private static readonly Color Ink = Color.White;

    /// <summary>
    /// The lambdas delay painting until a recipe is called. Distances combine by arithmetic:
    /// Abs(box) - w keeps a band around the box's outline, Max(a, b) keeps the overlap, Max(a, -b)
    /// cuts b out of a, and adding 100 puts a region out of the paint's reach. The trophy's cup is
    /// a circle cut off above row 24, and its left handle is a ring hidden where x exceeds 34.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Func<Sprite>> All = new Dictionary<string, Func<Sprite>>
    {
        [Back] = () => Paint(Back, p => Polyline(p, new Vector2[] { new(74, 30), new(40, 64), new(74, 98) }, Line),
            p => Segment(p, new(44, 64), new(100, 64), Line)),
        [Left] = () => Paint(Left, p => Polyline(p, new Vector2[] { new(80, 24), new(42, 64), new(80, 104) }, Line * 1.4f)),
        [Right] = () => Paint(Right, p => Polyline(p, new Vector2[] { new(48, 24), new(86, 64), new(48, 104) }, Line * 1.4f)),
        [Gear] = MakeGear,
        [Calendar] = () => Paint(Calendar,
            p => MathF.Abs(RoundedBox(p, new(64, 70), new(42, 36), 8)) - Line * 0.8f,
            p => Segment(p, new(24, 50), new(104, 50), Line * 0.8f),
            p => Segment(p, new(44, 22), new(44, 38), Line * 0.8f),
            p => Segment(p, new(84, 22), new(84, 38), Line * 0.8f),
            p => RoundedBox(p, new(52, 78), new(8, 8), 2),
            p => RoundedBox(p, new(78, 78), new(8, 8), 2)),
        [Gift] = () => Paint(Gift,
            p => MathF.Abs(RoundedBox(p, new(64, 80), new(36, 30), 5)) - Line * 0.8f,
            p => RoundedBox(p, new(64, 44), new(44, 10), 4),
            p => Segment(p, new(64, 40), new(64, 108), Line * 0.8f),
            p => Ring(p, new(50, 28), 11, Line * 0.6f),
            p => Ring(p, new(78, 28), 11, Line * 0.6f)),
        [Bonus] = MakeBonus,
        [Brush] = () => Paint(Brush,
            p => Segment(p, new(96, 22), new(60, 68), Line),
            p => Polygon(p, new Vector2[] { new(56, 64), new(70, 78), new(48, 104), new(26, 108), new(32, 86) })),
        [Wrench] = () => Paint(Wrench,
            p => Segment(p, new(40, 90), new(76, 54), Line * 1.3f),
            p => MathF.Max(Ring(p, new(84, 44), 20, Line), -Polygon(p, new Vector2[] { new(84, 44), new(120, 20), new(120, 60) })),
            p => Circle(p, new(36, 94), 12)),
        [Trophy] = () => Paint(Trophy,
            p => MathF.Max(Circle(p, new(64, 30), 36), 24 - p.Y),
            p => Segment(p, new(64, 70), new(64, 90), Line),
            p => RoundedBox(p, new(64, 100), new(24, 7), 3),
            p => Ring(p, new(30, 38), 12, Line * 0.6f) + (p.X > 34 ? 100 : 0),
            p => Ring(p, new(98, 38), 12, Line * 0.6f) + (p.X < 94 ? 100 : 0)),
        [Medal] = () => Paint(Medal,
            p => Polygon(p, new Vector2[] { new(40, 16), new(60, 16), new(70, 58), new(56, 62) }),
            p => Polygon(p, new Vector2[] { new(88, 16), new(68, 16), new(58, 58), new(72, 62) }),
            p => Ring(p, new(64, 82), 26, Line),
            p => Polygon(p, StarOutline(new(64, 84), 14, 6))),
        [Share] = () => Paint(Share,
            p => Circle(p, new(90, 32), 14), p => Circle(p, new(38, 64), 14), p => Circle(p, new(90, 96), 14),
            p => Segment(p, new(38, 64), new(90, 32), Line * 0.7f), p => Segment(p, new(38, 64), new(90, 96), Line * 0.7f)),
        [Heart] = () => Paint(Heart,
            p => Circle(p, new(46, 50), 22), p => Circle(p, new(82, 50), 22),
            p => Polygon(p, new Vector2[] { new(26, 60), new(102, 60), new(64, 104) })),
        [Video] = () => Paint(Video,
            p => MathF.Abs(RoundedBox(p, new(56, 64), new(38, 28), 8)) - Line * 0.8f,
            p => Polygon(p, new Vector2[] { new(46, 48), new(72, 64), new(46, 80) }),
            p => Polygon(p, new Vector2[] { new(96, 56), new(116, 42), new(116, 86), new(96, 72) })),
        [Cart] = () => Paint(Cart,
            p => Polyline(p, new Vector2[] { new(14, 28), new(30, 28), new(42, 82), new(100, 82), new(110, 42), new(36, 42) }, Line * 0.8f),
            p => Circle(p, new(48, 100), 9), p => Circle(p, new(94, 100), 9)),
        [Close] = () => Paint(Close,
            p => Segment(p, new(34, 34), new(94, 94), Line * 1.2f), p => Segment(p, new(94, 34), new(34, 94), Line * 1.2f)),
        [Play] = () => Paint(Play, p => Polygon(p, new Vector2[] { new(40, 24), new(104, 64), new(40, 104) }) - 4),
        [Check] = () => Paint(Check, p => Polyline(p, new Vector2[] { new(28, 66), new(54, 92), new(102, 38) }, Line * 1.4f)),
        [Plus] = () => Paint(Plus,
            p => Segment(p, new(64, 30), new(64, 98), Line * 1.3f), p => Segment(p, new(30, 64), new(98, 64), Line * 1.3f)),
    };

    public static void Register()
    {
        // A name Resources already holds is left as it is. The loop variables are new in each
        // pass, so each factory keeps its own name and recipe.
        foreach (var (name, make) in All)
            if (!Resources.Contains(name)) Resources.RegisterFactory(name, () => PaintedArt.Once(name, make));
    }

    /// <summary>
    /// The fallback paints a new sprite on each call, past the PaintedArt store; a name missing
    /// from both places ends in a KeyNotFoundException.
    /// </summary>
    public static Sprite Get(string name) => Resources.Load<Sprite>(name) ?? All[name]();

    private static Sprite Paint(string name, params Func<Vector2, float>[] shapes)
    {
        var c = new IconCanvas(Size, name);
        // White blended over white stays white, so overlapping shapes merge into a union and their
        // order does not matter.
        foreach (var shape in shapes) c.Paint(shape, Ink);
        return c.ToSprite();
    }

    private static Sprite MakeGear()
    {
        var mid = new Vector2(64, 64);
        return Paint(Gear, p =>
        {
            var d = p - mid;
            float angle = MathF.Atan2(d.Y, d.X);
            // eight teeth: the outline swells where the cosine of eight times the angle is high
            float tooth = MathF.Cos(angle * 8f) > 0.3f ? 50f : 38f;
            // Max keeps what is inside the rim and outside the hole of radius 18. At angle 0 the
            // cosine is 1 and the rim lies at 50, so a pixel 45 from the centre gets max(-5, -27)
            // = -5 and is painted; at 22.5 degrees the rim drops to 38 and the same radius gives
            // 7, a gap.
            return MathF.Max(d.Length() - tooth, 18f - d.Length());
        });
    }

    private static Sprite MakeBonus()
    {
        var mid = new Vector2(64, 64);
        var shapes = new List<Func<Vector2, float>> { p => Ring(p, mid, 46, Line * 0.8f), p => Circle(p, mid, 10) };
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3f;
            // Spokes end at radius 44, inside the ring's band of 40.4 to 51.6, so they join it;
            // for i = 1 the end is about (86, 102.1). Declared inside the loop, rim is separate
            // for each lambda, which runs only later in Paint.
            var rim = mid + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 44f;
            shapes.Add(p => Segment(p, mid, rim, Line * 0.5f));
        }
        // The tip at y = 22 reaches into the top of the ring, which spans 12.4 to 23.6, so the two
        // merge.
        shapes.Add(p => Polygon(p, new Vector2[] { new(52, 4), new(76, 4), new(64, 22) }));
        return Paint(Bonus, shapes.ToArray());
    }
}
