using System.Numerics;
using NitroDrift.Engine;
using static NitroDrift.Content.UI.SignedDistance;

namespace NitroDrift.Content.UI;

/// <summary>The tutorial's pointing hand, painted in code; loadable by name through <see cref="Resources"/>.</summary>
public static class GuideIcons
{
    public const string Hand = "guide_hand";
    private const int Size = 128;

    public static Sprite? Get()
    {
        if (!Resources.Contains(Hand)) Resources.RegisterFactory(Hand, () => PaintedArt.Once(Hand, MakeHand));
        return Resources.Load<Sprite>(Hand);
    }

    /// <summary>A gloved hand pointing down with its index finger, outlined so it reads on any background.</summary>
    public static Sprite MakeHand()
    {
        var c = new IconCanvas(Size, Hand);
        float Shape(Vector2 p) => MathF.Min(MathF.Min(
                RoundedBox(p, new Vector2(58, 88), new Vector2(11, 30), 11),      // the index finger, down
                RoundedBox(p, new Vector2(66, 42), new Vector2(30, 28), 14)),     // the fist
            MathF.Min(
                Segment(p, new Vector2(36, 50), new Vector2(24, 68), 9),          // the thumb
                RoundedBox(p, new Vector2(66, 10), new Vector2(22, 8), 4)));     // the cuff
        c.Paint(p => Shape(p) - 5f, new Color(0.08f, 0.1f, 0.14f, 1f));
        c.Paint(Shape, c.Vertical(Color.FromHex("#DCE3EE"), Color.White));
        c.Paint(p => Segment(p, new Vector2(56, 54), new Vector2(84, 54), 1.5f), Color.FromHex("#9AA6B8"));
        c.Paint(p => Segment(p, new Vector2(56, 36), new Vector2(86, 36), 1.5f), Color.FromHex("#9AA6B8"));
        c.Paint(p => RoundedBox(p, new Vector2(66, 10), new Vector2(22, 8), 4), Color.FromHex("#FF8A00"));
        return c.ToSprite();
    }
}
