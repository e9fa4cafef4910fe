/*
 * Paints an icon and a larger picture for each row of a colour table. Icon and Picture pass a name
 * and a deferred recipe to PaintedArt, which paints once per name and returns a copy. Recipes
 * yields the same pairs, so art painted ahead is found again by name. Both kinds end in Paint,
 * which draws a motif over a gradient using only the fixed table and its own canvas.
 */
using System.Numerics;
using NitroDrift.Engine;
using static NitroDrift.Content.UI.SignedDistance;

namespace NitroDrift.Content.UI;

/// <summary>
/// The art of the three promoted sibling games, painted in code: an app icon and a larger
/// promotional picture each (mountains, desert dunes, a neon track).
/// </summary>
public static class PromoArt
{
    private static readonly (Color Top, Color Bottom, Color Shape)[] Looks =
    {
        (Color.FromHex("#6FB7FF"), Color.FromHex("#1E3F8A"), Color.FromHex("#F4F6F8")),
        (Color.FromHex("#FFB35C"), Color.FromHex("#B8442A"), Color.FromHex("#FFE08A")),
        (Color.FromHex("#3A1C71"), Color.FromHex("#0B0F16"), Color.FromHex("#00D8FF")),
        // the two games of the title's and quit panel's buttons
        (Color.FromHex("#9AD8FF"), Color.FromHex("#3A6BD8"), Color.FromHex("#FFFFFF")),
        (Color.FromHex("#2BC3B0"), Color.FromHex("#0B4F6C"), Color.FromHex("#FFD21F")),
    };

    /// <summary>Art 0..2 belongs to the promoted games, 3 and 4 to the two game buttons.</summary>
    public const int PromotedCount = 3, GameButtonArt = 3;

    public static Sprite Icon(int game) => PaintedArt.Once(IconName(game), IconRecipe(game));

    public static Sprite Picture(int game) => PaintedArt.Once(PictureName(game), PictureRecipe(game));

    /// <summary>Every icon and picture by name, to be painted ahead.</summary>
    public static IEnumerable<KeyValuePair<string, Func<Sprite>>> Recipes() =>
        Enumerable.Range(0, Looks.Length).SelectMany(game => new[]
        {
            KeyValuePair.Create(IconName(game), IconRecipe(game)),
            KeyValuePair.Create(PictureName(game), PictureRecipe(game)),
        });

    /// <summary>
    /// PaintedArt caches by this name, so the icon and picture prefixes must differ or one would be
    /// returned for the other.
    /// </summary>
    private static string IconName(int game) => "promo_icon" + game;
    private static string PictureName(int game) => "promo_picture" + game;
    private static Func<Sprite> IconRecipe(int game) => () => Paint(game, 128, IconName(game), framed: true);
    private static Func<Sprite> PictureRecipe(int game) => () => Paint(game, 256, PictureName(game), framed: false);

    private static Sprite Paint(int game, int size, string name, bool framed)
    {
        var (top, bottom, shape) = Looks[game % Looks.Length];
        var c = new IconCanvas(size, name);
        // Turns 128-unit grid coordinates into pixels: 1 for the icon, 2 for the picture.
        float s = size / 128f;
        var mid = new Vector2(64, 64) * s;
        // The icon's half-extent is 60 with rounded corners; the picture's box fills the canvas.
        // Taking the Max with this distance below clips each shape to the frame.
        Func<Vector2, float> frame = framed ? p => RoundedBox(p, mid, mid - new Vector2(4 * s), 26 * s) : p => RoundedBox(p, mid, mid, 0);
        c.Paint(frame, c.Vertical(top, bottom));
        // Five looks share three motifs: game 3 gets the mountains and game 4 the dunes, each in
        // its own colours.
        switch (game % PromotedCount)
        {
            case 0:
                c.Paint(p => MathF.Max(frame(p), Polygon(p, Scale(s, new(10, 110), new(48, 40), new(70, 76), new(88, 50), new(122, 110)))), shape);
                c.Paint(p => MathF.Max(frame(p), Polygon(p, Scale(s, new(40, 55), new(48, 40), new(56, 55)))), Color.White);
                break;
            case 1:
                c.Paint(p => MathF.Max(frame(p), Circle(p, new Vector2(80, 46) * s, 18 * s)), shape);
                // The centre lies below the canvas, so only the cap from y = 150 - 70 = 80 down
                // shows, as a dune.
                c.Paint(p => MathF.Max(frame(p), Circle(p, new Vector2(30, 150) * s, 70 * s)), Color.FromHex("#D9822B"));
                c.Paint(p => MathF.Max(frame(p), Circle(p, new Vector2(110, 160) * s, 70 * s)), Color.FromHex("#C0601F"));
                break;
            default:
                c.Paint(p => MathF.Max(frame(p), Ring(p, mid + new Vector2(0, 14 * s), 34 * s, 5 * s)), shape);
                c.Paint(p => MathF.Max(frame(p), Polygon(p, Scale(s, new(70, 18), new(44, 66), new(62, 66), new(54, 104), new(84, 56), new(66, 56), new(78, 18)))),
                    Color.White);
                break;
        }
        return c.ToSprite();
    }

    private static Vector2[] Scale(float s, params Vector2[] points) => points.Select(p => p * s).ToArray();
}
