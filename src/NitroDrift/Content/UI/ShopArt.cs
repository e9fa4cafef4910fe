using System.Numerics;
using NitroDrift.Engine;
using static NitroDrift.Content.UI.SignedDistance;

namespace NitroDrift.Content.UI;

/// <summary>
/// The shop's offer pictures, painted in code at 128 px, one for each offer so no two cards look
/// alike: a short stack of coins, a heap of them, a stack with a video badge (the free offer), and
/// the three car packs as a small green box, a bigger violet box with a star and a golden chest.
/// Each is loadable by its name through <see cref="Resources"/>.
/// </summary>
public static class ShopArt
{
    public const string CoinStack = "shop_coin_stack", CoinHeap = "shop_coin_heap", CoinVideo = "shop_coin_video",
        StarterPack = "shop_pack_starter", ProPack = "shop_pack_pro", EveryCarPack = "shop_pack_every_car";

    /// <summary>The coin offers in the order the shop shows them, then the packs in theirs.</summary>
    public static readonly string[] CoinOffers = { CoinStack, CoinHeap, CoinVideo };
    public static readonly string[] Packs = { StarterPack, ProPack, EveryCarPack };

    private const int Size = 128;
    private static readonly Color CoinRim = Color.FromHex("#B07410");
    private static readonly Color CoinLight = Color.FromHex("#FFE78A");
    private static readonly Color CoinDark = Color.FromHex("#F0A81C");
    private static readonly Color Outline = Color.FromHex("#1C1F2A");

    public static readonly IReadOnlyDictionary<string, Func<Sprite>> All = new Dictionary<string, Func<Sprite>>
    {
        [CoinStack] = () => Stack(CoinStack, new[] { new Vector2(64, 96), new(64, 80), new(64, 64), new(64, 48) }),
        [CoinHeap] = MakeHeap,
        [CoinVideo] = MakeVideo,
        [StarterPack] = () => Box(StarterPack, Color.FromHex("#2FB36A"), Color.FromHex("#1D7E47"), Color.FromHex("#F4F4F0"), new Vector2(30, 24), badge: false),
        [ProPack] = () => Box(ProPack, Color.FromHex("#7B5CFF"), Color.FromHex("#4B33C4"), Color.FromHex("#FFC83A"), new Vector2(38, 30), badge: true),
        [EveryCarPack] = MakeChest,
    };

    public static void Register()
    {
        foreach (var (name, make) in All)
            if (!Resources.Contains(name)) Resources.RegisterFactory(name, () => PaintedArt.Once(name, make));
    }

    /// <summary>A coin seen from the side and a little above: an ellipse with its edge below it.</summary>
    private static void Coin(IconCanvas c, Vector2 at, float radius = 30f)
    {
        var squash = new Vector2(1f, 0.42f);
        float Face(Vector2 p, Vector2 centre, float r) => Circle((p - centre) / squash, Vector2.Zero, r) * squash.Y;
        c.Paint(p => MathF.Min(Face(p, at + new Vector2(0, 7), radius + 2), RoundedBox(p, at + new Vector2(0, 3.5f), new Vector2(radius + 2, 3.5f), 0)), Outline);
        c.Paint(p => MathF.Min(Face(p, at + new Vector2(0, 6), radius), RoundedBox(p, at + new Vector2(0, 3), new Vector2(radius, 3), 0)), CoinRim);
        c.Paint(p => Face(p, at, radius + 1), Outline);
        c.Paint(p => Face(p, at, radius), c.Vertical(CoinLight, CoinDark));
        c.Paint(p => MathF.Abs(Face(p, at, radius * 0.68f)) - 1.3f, CoinRim.WithAlpha(0.7f));
    }

    private static Sprite Stack(string name, IEnumerable<Vector2> coins)
    {
        var c = new IconCanvas(Size, name);
        foreach (var at in coins) Coin(c, at);
        return c.ToSprite();
    }

    private static Sprite MakeHeap()
    {
        var c = new IconCanvas(Size, CoinHeap);
        // two stacks and loose coins in front: twice the money at a glance
        foreach (var at in new Vector2[] { new(40, 92), new(40, 78), new(40, 64), new(40, 50), new(40, 36) }) Coin(c, at, 24);
        foreach (var at in new Vector2[] { new(88, 92), new(88, 78), new(88, 64), new(88, 50) }) Coin(c, at, 24);
        foreach (var at in new Vector2[] { new(64, 106), new(28, 110), new(100, 110) }) Coin(c, at, 20);
        Sparkle(c, new Vector2(70, 26), 10);
        return c.ToSprite();
    }

    private static Sprite MakeVideo()
    {
        var c = new IconCanvas(Size, CoinVideo);
        foreach (var at in new Vector2[] { new(52, 98), new(52, 82), new(52, 66) }) Coin(c, at);
        // the badge that says "watch a video for these"
        var mid = new Vector2(92, 42);
        c.Paint(p => Circle(p, mid, 28), Outline);
        c.Paint(p => Circle(p, mid, 25), c.Vertical(Color.FromHex("#FF6A5A"), Color.FromHex("#D62828")));
        c.Paint(p => Polygon(p, new Vector2[] { mid + new Vector2(-8, -13), mid + new Vector2(14, 0), mid + new Vector2(-8, 13) }), Color.White);
        return c.ToSprite();
    }

    /// <summary>A wrapped present: body and lid in two shades, a ribbon cross and a bow; a bigger one carries a star.</summary>
    private static Sprite Box(string name, Color body, Color shade, Color ribbon, Vector2 half, bool badge)
    {
        var c = new IconCanvas(Size, name);
        var centre = new Vector2(64, 118 - half.Y);
        var lid = new Vector2(64, centre.Y - half.Y + 2);
        c.Paint(p => RoundedBox(p, centre, half + new Vector2(3, 3), 7), Outline);
        c.Paint(p => RoundedBox(p, centre, half, 5), c.Vertical(body, shade));
        c.Paint(p => RoundedBox(p, lid, new Vector2(half.X + 7, 9), 4), Outline);
        c.Paint(p => RoundedBox(p, lid, new Vector2(half.X + 5, 7), 3), body);
        c.Paint(p => RoundedBox(p, new Vector2(64, centre.Y), new Vector2(6, half.Y), 0), ribbon);
        c.Paint(p => RoundedBox(p, lid, new Vector2(6, 7), 0), ribbon);
        // the bow: two loops over the lid
        c.Paint(p => MathF.Min(Ring(p, lid + new Vector2(-12, -14), 9, 3.5f), Ring(p, lid + new Vector2(12, -14), 9, 3.5f)), ribbon);
        if (badge)
        {
            var star = StarOutline(new Vector2(96, 34), 20, 9);
            c.Paint(p => Polygon(p, star) - 2.5f, Outline);
            c.Paint(p => Polygon(p, star), c.Vertical(Color.FromHex("#FFF0A0"), Color.FromHex("#FFB21E")));
        }
        return c.ToSprite();
    }

    /// <summary>Every car: a golden chest with its lid up and coins of light spilling over the rim.</summary>
    private static Sprite MakeChest()
    {
        var c = new IconCanvas(Size, EveryCarPack);
        var gold = c.Vertical(Color.FromHex("#FFD75A"), Color.FromHex("#C07A10"));
        // the open lid behind, tipped back
        c.Paint(p => Polygon(p, new Vector2[] { new(18, 50), new(110, 50), new(100, 24), new(28, 24) }) - 2.5f, Outline);
        c.Paint(p => Polygon(p, new Vector2[] { new(18, 50), new(110, 50), new(100, 24), new(28, 24) }), Color.FromHex("#B56A2C"));
        c.Paint(p => Polygon(p, new Vector2[] { new(22, 50), new(106, 50), new(104, 44), new(24, 44) }), gold);
        c.Paint(p => RoundedBox(p, new Vector2(64, 88), new Vector2(48, 28), 7), Outline);
        c.Paint(p => RoundedBox(p, new Vector2(64, 88), new Vector2(45, 25), 5), Color.FromHex("#8A4E1E"));
        // the treasure showing over the front
        foreach (var at in new Vector2[] { new(40, 62), new(64, 58), new(88, 62) }) Coin(c, at, 16);
        c.Paint(p => RoundedBox(p, new Vector2(64, 94), new Vector2(45, 19), 4), Color.FromHex("#A8622A"));
        c.Paint(p => MathF.Min(RoundedBox(p, new Vector2(30, 90), new Vector2(5, 24), 1), RoundedBox(p, new Vector2(98, 90), new Vector2(5, 24), 1)), gold);
        c.Paint(p => RoundedBox(p, new Vector2(64, 76), new Vector2(45, 4), 1), gold);
        c.Paint(p => RoundedBox(p, new Vector2(64, 88), new Vector2(9, 11), 3), Outline);
        c.Paint(p => RoundedBox(p, new Vector2(64, 88), new Vector2(7, 9), 2), gold);
        Sparkle(c, new Vector2(108, 16), 9);
        Sparkle(c, new Vector2(20, 14), 6);
        return c.ToSprite();
    }

    private static void Sparkle(IconCanvas c, Vector2 at, float size) =>
        c.Paint(p => Polygon(p, StarOutline(at, size, size * 0.25f, 4)), Color.White);
}
