using System.Numerics;
using NitroDrift.Content.UI;
using NitroDrift.Engine;

namespace NitroDrift.Ads;

/// <summary>The pictures house ads fall back on: a "more games" tile and the close cross.</summary>
public static class HouseAdArt
{
    public static Texture2D DefaultButton()
    {
        var c = new IconCanvas(96, "HouseAdDefault");
        var mid = new Vector2(48, 48);
        c.Paint(p => SignedDistance.RoundedBox(p, mid, new Vector2(46, 46), 18), c.Vertical(UiPalette.Accent, Color.FromHex("#C2410C")));
        // a small grid of four tiles: "more games"
        foreach (var (dx, dy) in new[] { (-14, -14), (14, -14), (-14, 14), (14, 14) })
            c.Paint(p => SignedDistance.RoundedBox(p, mid + new Vector2(dx, dy), new Vector2(10, 10), 4), Color.White);
        return c.ToSprite().Texture;
    }

    public static Texture2D Close()
    {
        var c = new IconCanvas(48, "HouseAdClose");
        var mid = new Vector2(24, 24);
        c.Paint(p => SignedDistance.Circle(p, mid, 22), Color.FromHex("#000000C0"));
        c.Paint(p => SignedDistance.Ring(p, mid, 21, 1.2f), Color.White);
        c.Paint(p => MathF.Min(Bar(p, mid, 1), Bar(p, mid, -1)), Color.White);
        return c.ToSprite().Texture;
    }

    // one stroke of the cross, 3 px wide and 24 px long
    private static float Bar(Vector2 p, Vector2 mid, float slope)
    {
        var d = p - mid;
        var along = new Vector2(1, slope) / MathF.Sqrt(2);
        float t = Math.Clamp(Vector2.Dot(d, along), -12, 12);
        return Vector2.Distance(d, along * t) - 2.5f;
    }
}
