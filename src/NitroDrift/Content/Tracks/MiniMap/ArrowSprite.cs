/*
 * Draws the marker by measuring each pixel centre's signed distance to a four-point outline and
 * turning that distance into colour and opacity. Create owns the loop and the texture;
 * SignedDistance supplies the measure, and its sign decides between body and surroundings.
 */
using System.Numerics;
using NitroDrift.Engine;

namespace NitroDrift.Content.Tracks.MiniMap;

/// <summary>The mini-map's car marker: a white arrowhead pointing up with a dark rim, tinted per car.</summary>
public static class ArrowSprite
{
    public const string ResourceName = "arrow";
    private const int Size = 32;

    public static Sprite Create()
    {
        var tex = new Texture2D(Size, Size) { Name = ResourceName };
        // Arrowhead: tip at the top, notch at the bottom centre.
        var tip = new Vector2(16, 2); var left = new Vector2(4, 29); var notch = new Vector2(16, 22); var right = new Vector2(28, 29);
        // The points must follow the outline in order, since SignedDistance joins each to the one
        // before it and the last to the first.
        var outline = new[] { tip, right, notch, left };
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float edge = SignedDistance(p, outline);
                // White starts further in than the shape's edge: at edge -1.6 fill is 0.5, and
                // from -2.1 inwards it is 1. The band between stays dark as the rim.
                float fill = Math.Clamp(0.5f - (edge + 1.6f), 0, 1);
                float rim = Math.Clamp(0.5f - edge, 0, 1);
                if (rim <= 0) continue;
                var c = Color.Lerp(new Color(0.08f, 0.08f, 0.1f), Color.White, fill);
                tex.SetPixel(x, y, c.WithAlpha(rim));
            }
        tex.Apply();
        return new Sprite(tex, ResourceName);
    }

    /// <summary>Negative inside the polygon, positive outside, in pixels.</summary>
    private static float SignedDistance(Vector2 p, Vector2[] poly)
    {
        float best = float.MaxValue;
        bool inside = false;
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
        {
            var a = poly[j]; var b = poly[i];
            var ab = b - a;
            // Clamping t keeps the closest point on the segment, not on its endless line.
            // Neighbouring points must differ, or the squared length is zero.
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
            best = MathF.Min(best, Vector2.Distance(p, a + ab * t));
            // Even-odd test: each edge crossed by a ray towards +X flips the answer, which also
            // suits the concave notch. The first condition rules out level edges, so the division
            // by b.Y - a.Y can't be by zero.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + (p.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X)) inside = !inside;
        }
        return inside ? -best : best;
    }
}
