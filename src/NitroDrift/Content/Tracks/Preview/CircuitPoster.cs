using NitroDrift.Content.Tracks.Definition;
using NitroDrift.Content.UI;
using NitroDrift.Content.Tracks.Geometry;
using NitroDrift.Engine;

namespace NitroDrift.Content.Tracks.Preview;

/// <summary>
/// A wide painted picture of a circuit's world for the loading screen: its sky fading into the
/// horizon haze, its silhouette on the skyline (peaks, mesas, towers or hills), its ground and a
/// road running off towards the horizon, all in the circuit's own palette.
/// </summary>
public static class CircuitPoster
{
    public const int Width = 480, Height = 270;
    public const string Prefix = "poster";
    /// <summary>Where the ground meets the sky, as a fraction of the height from the top.</summary>
    private const float HorizonAt = 0.56f;

    /// <summary>The resource name of a race scene's poster (index = scene number), or the tutorial's.</summary>
    public static string NameOf(string sceneName) => Prefix + sceneName;

    /// <summary>Makes every circuit's poster loadable by its name; each is painted the first time it is asked for.</summary>
    public static void Register(IEnumerable<TrackDefinition> circuits)
    {
        foreach (var def in circuits)
        {
            string name = NameOf(def.SceneName);
            if (!Resources.Contains(name)) Resources.RegisterFactory(name, () => PaintedArt.Once(name, () => Paint(def, name)));
        }
    }

    public static Sprite Paint(TrackDefinition def, string name)
    {
        var look = def.Look;
        var tex = new Texture2D(Width, Height) { Name = name };
        int horizon = (int)(Height * HorizonAt);
        int seed = def.SceneryRandomSeed;
        // texture rows run from the top, as y does here
        for (int x = 0; x < Width; x++)
        {
            float skyline = horizon - Silhouette(def.Backdrop, x / (float)Width, seed) * Height;
            for (int y = 0; y < Height; y++)
            {
                Color c;
                if (y >= horizon) c = Ground(look, x, y, horizon);
                else if (y >= skyline) c = Backdrop(def, look, x, y, skyline, horizon, seed);
                else
                {
                    float up = 1f - y / (float)horizon;
                    c = Color.Lerp(look.Horizon, look.SkyTop, MathF.Pow(up, 0.8f));
                }
                tex.SetPixel(x, y, c.WithAlpha(1f));
            }
        }
        tex.Apply();
        return new Sprite(tex, name);
    }

    /// <summary>Height of the skyline above the horizon at a point across the picture (fraction of the height).</summary>
    public static float Silhouette(BackdropKind kind, float u, int seed)
    {
        float n = ValueNoise.Fractal(u * 6f, 0.5f, seed, 3);
        switch (kind)
        {
            case BackdropKind.Mountains:
            {
                // saw-tooth ridges of two sizes
                float big = 1f - MathF.Abs((u * 3.2f + 0.3f) % 1f * 2f - 1f);
                float small = 1f - MathF.Abs((u * 7.7f + 0.1f) % 1f * 2f - 1f);
                return 0.06f + 0.22f * big * (0.7f + 0.3f * n) + 0.06f * small;
            }
            case BackdropKind.Mesas:
            {
                // flat tops with steep sides
                float s = ValueNoise.Single(MathF.Floor(u * 9f), 1.5f, seed);
                float edge = MathF.Min((u * 9f) % 1f, 1f - (u * 9f) % 1f);
                return s > 0.1f ? 0.05f + 0.14f * s * MathF.Min(1f, edge * 6f) : 0.03f;
            }
            case BackdropKind.Skyline:
            {
                float block = MathF.Floor(u * 26f);
                float h = 0.5f + 0.5f * ValueNoise.Single(block, 2.5f, seed);
                return 0.05f + 0.3f * h * h;
            }
            case BackdropKind.Hills:
                return 0.04f + 0.07f * (0.5f + 0.5f * MathF.Sin(u * 9f + n * 2f)) + 0.03f * n;
            default:
                return 0.02f;
        }
    }

    private static Color Backdrop(TrackDefinition def, TrackLook look, int x, int y, float skyline, int horizon, int seed)
    {
        // the haze lightens the silhouette towards the horizon
        float depth = (y - skyline) / MathF.Max(1f, horizon - skyline);
        var c = Color.Lerp(look.Backdrop, look.Horizon, 0.25f + 0.25f * (1f - depth));
        if (def.Backdrop == BackdropKind.Mountains && y < skyline + 10) c = Color.Lerp(c, Color.White, 0.75f);
        if (def.Backdrop == BackdropKind.Skyline && y % 9 < 3 && (x / 4 + y / 9) % 3 == 0
            && ValueNoise.Hash(x / 4, y / 9, seed) > 0.1f)
            c = Color.FromHex("#FFD27A");
        return c;
    }

    private static Color Ground(TrackLook look, int x, int y, int horizon)
    {
        float near = (y - horizon) / (float)(Height - horizon);
        var ground = Color.Lerp(Color.Lerp(look.GroundFar, look.Horizon, 0.35f), look.GroundNear, near);
        // a road that narrows to a point on the horizon, with its centre line
        float half = 6f + near * Width * 0.32f;
        float dx = MathF.Abs(x - Width * 0.5f);
        if (dx < half)
        {
            var road = Color.Lerp(Color.Lerp(look.Asphalt, look.Horizon, 0.3f), look.Asphalt, near);
            if (dx > half * 0.9f) road = look.KerbA;
            else if (dx < 0.5f + near * 3f && (int)(MathF.Sqrt(near) * 14f) % 2 == 0) road = look.CentreLineColor;
            return road;
        }
        return ground;
    }
}
