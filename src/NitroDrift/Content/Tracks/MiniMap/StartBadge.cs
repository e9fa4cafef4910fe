using System.Numerics;
using NitroDrift.Content.UI;
using NitroDrift.Engine;

namespace NitroDrift.Content.Tracks.MiniMap;

/// <summary>
/// The start of a circuit on a map sheet: an orange disc with a dark rim, a chequered band across
/// the road and a white arrow pointing the way the field sets off.
/// </summary>
public static class StartBadge
{
    public const int Size = 40;
    private static readonly Color Accent = Color.FromHex("#FF8A00");
    private static readonly Color Rim = Color.FromHex("#141A24");

    /// <param name="direction">Driving direction in picture space (x right, y down).</param>
    public static Sprite Create(Vector2 direction, string name)
    {
        var canvas = new IconCanvas(Size, name);
        var c = new Vector2(Size / 2f);
        var along = direction.LengthSquared() > 1e-6f ? Vector2.Normalize(direction) : -Vector2.UnitY;
        var across = new Vector2(-along.Y, along.X);
        canvas.Paint(p => SignedDistance.Circle(p, c, Size / 2f - 1f), Rim);
        canvas.Paint(p => SignedDistance.Circle(p, c, Size / 2f - 3.5f), Accent);
        // two rows of squares across the road, behind the arrow
        const float cell = 3f, bandAt = -11f, bandHalf = 10.5f;
        canvas.Paint(p =>
        {
            var q = p - c;
            return MathF.Max(MathF.Abs(Vector2.Dot(q, across)) - bandHalf, MathF.Abs(Vector2.Dot(q, along) - bandAt) - cell);
        }, p =>
        {
            var q = p - c;
            int i = (int)MathF.Floor((Vector2.Dot(q, across) + bandHalf) / cell);
            int k = (int)MathF.Floor((Vector2.Dot(q, along) - bandAt + cell) / cell);
            return ((i + k) & 1) == 0 ? Color.White : Rim;
        });
        var arrow = new[] { c + along * 14f, c - along * 5f + across * 9f, c - along * 0.5f, c - along * 5f - across * 9f };
        canvas.Paint(p => SignedDistance.Polygon(p, arrow) - 1.5f, Rim);
        canvas.Paint(p => SignedDistance.Polygon(p, arrow), Color.White);
        return canvas.ToSprite();
    }
}
