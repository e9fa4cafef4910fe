using System.Numerics;
using NitroDrift.Engine;
using static NitroDrift.Content.UI.SignedDistance;

namespace NitroDrift.Content.UI;

/// <summary>
/// The race HUD's pictures, painted in code: the steering wheel, the steering arrow, the brake
/// pedal, the camera and the pause sign. Loadable by name through <see cref="Resources"/>.
/// </summary>
public static class HudIcons
{
    public const string Wheel = "hud_wheel", Arrow = "hud_arrow", Brake = "hud_brake", Camera = "hud_camera", Pause = "hud_pause";
    private const int Size = 128;
    private static readonly Vector2 Mid = new(64, 64);

    public static readonly IReadOnlyDictionary<string, Func<Sprite>> All = new Dictionary<string, Func<Sprite>>
    {
        [Wheel] = MakeWheel, [Arrow] = MakeArrow, [Brake] = MakeBrake, [Camera] = MakeCamera, [Pause] = MakePause,
    };

    /// <summary>The named picture, registered on first use.</summary>
    public static Sprite? Get(string name)
    {
        if (!Resources.Contains(name) && All.TryGetValue(name, out var make)) Resources.RegisterFactory(name, () => PaintedArt.Once(name, make));
        return Resources.Load<Sprite>(name);
    }

    /// <summary>A three-spoke wheel rim with a hub and a top marker, so its turn reads at a glance.</summary>
    public static Sprite MakeWheel()
    {
        var c = new IconCanvas(Size, Wheel);
        var dark = Color.FromHex("#1A1F29");
        c.Paint(p => Ring(p, Mid, 54, 9), dark);
        c.Paint(p => Ring(p, Mid, 54, 6.5f), c.Vertical(Color.FromHex("#5B6678"), Color.FromHex("#2C3442")));
        foreach (float deg in new[] { 90f, 210f, 330f })
        {
            float a = deg * MathF.PI / 180f;
            var tip = Mid + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 50f;
            c.Paint(p => Segment(p, Mid, tip) - 6f, dark);
            c.Paint(p => Segment(p, Mid, tip) - 4f, Color.FromHex("#4A5466"));
        }
        c.Paint(p => Circle(p, Mid, 17), dark);
        c.Paint(p => Circle(p, Mid, 14), Color.FromHex("#FF8A00"));
        c.Paint(p => RoundedBox(p, new Vector2(64, 10), new Vector2(5, 7), 2), Color.FromHex("#FF8A00"));
        return c.ToSprite();
    }

    /// <summary>A bold arrowhead pointing right.</summary>
    public static Sprite MakeArrow()
    {
        var c = new IconCanvas(Size, Arrow);
        Vector2[] head = { new(34, 18), new(104, 64), new(34, 110), new(50, 64) };
        c.Paint(p => Polygon(p, head) - 3, new Color(0, 0, 0, 0.45f));
        c.Paint(p => Polygon(p, head), Color.White);
        return c.ToSprite();
    }

    /// <summary>A brake disc with its cooling holes and the red calliper gripping it.</summary>
    public static Sprite MakeBrake()
    {
        var c = new IconCanvas(Size, Brake);
        c.Paint(p => Circle(p, Mid, 50) - 3, new Color(0, 0, 0, 0.45f));
        c.Paint(p => Circle(p, Mid, 50), Color.White);
        c.Paint(p => Circle(p, Mid, 22), Color.FromHex("#9AA4B2"));
        c.Paint(p => Circle(p, Mid, 10), Color.FromHex("#141A24"));
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            var at = Mid + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 36f;
            c.Paint(p => Circle(p, at, 4.5f), Color.FromHex("#9AA4B2"));
        }
        // The calliper sits over the disc's upper right rim.
        c.Paint(p => MathF.Max(Ring(p, Mid, 44, 13), MathF.Max(-(p.X - 64), p.Y - 64)), Color.FromHex("#141A24"));
        c.Paint(p => MathF.Max(Ring(p, Mid, 44, 10), MathF.Max(-(p.X - 68), p.Y - 60)), Color.FromHex("#FF4D4D"));
        return c.ToSprite();
    }

    /// <summary>A camera body with its lens.</summary>
    public static Sprite MakeCamera()
    {
        var c = new IconCanvas(Size, Camera);
        c.Paint(p => RoundedBox(p, new Vector2(64, 70), new Vector2(46, 32), 10), Color.White);
        c.Paint(p => RoundedBox(p, new Vector2(50, 34), new Vector2(16, 8), 4), Color.White);
        c.Paint(p => Circle(p, new Vector2(64, 70), 21), Color.FromHex("#141A24"));
        c.Paint(p => Circle(p, new Vector2(64, 70), 13), Color.FromHex("#00D8FF"));
        return c.ToSprite();
    }

    /// <summary>Two upright bars.</summary>
    public static Sprite MakePause()
    {
        var c = new IconCanvas(Size, Pause);
        c.Paint(p => RoundedBox(p, new Vector2(46, 64), new Vector2(12, 40), 5), Color.White);
        c.Paint(p => RoundedBox(p, new Vector2(82, 64), new Vector2(12, 40), 5), Color.White);
        return c.ToSprite();
    }

    private static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}
