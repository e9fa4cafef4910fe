using System.Numerics;
using NitroDrift.Content.Meshes;
using NitroDrift.Engine;

namespace NitroDrift.Content.Cars;

/// <summary>The nose and the tail: lamps in dark bezels, grille, number plate, diffuser and exhaust pipes.</summary>
public static class CarLampBuilder
{
    public static void AddLampsAndFaces(CarBuildContext ctx)
    {
        var m = ctx.Model;
        foreach (var (lamp, front, color) in new[] { (m.HeadLamps, true, CarPalette.HeadLamp), (m.TailLamps, false, CarPalette.TailLamp) })
        {
            for (int side = -1; side <= 1; side += 2)
            {
                float x0 = side * lamp.Inner, x1 = side * lamp.Outer;
                float grow = 0.025f * side;
                FacePatch(ctx, ctx.Trim, front, lamp.Bottom - 0.025f, lamp.Top + 0.025f, x0 - grow, x1 + grow, 0.006f, CarPalette.LampBezel);
                FacePatch(ctx, ctx.Lamps, front, lamp.Bottom, lamp.Top, x0, x1, 0.013f, color);
            }
        }

        // grille between the headlamps, low enough to stay clear of a sloping hood
        float gy1 = m.HeadLamps.Bottom - 0.02f;
        float gy0 = MathF.Min(m.Clearance + 0.08f, gy1 - 0.07f);
        float gw = MathF.Max(m.HeadLamps.Inner - 0.05f, 0.2f);
        FacePatch(ctx, ctx.Trim, true, gy0, gy1, -gw, gw, 0.008f, CarPalette.Trim);

        // number plate under the tail lamps, diffuser strip at the bottom
        float py1 = MathF.Min(m.TailLamps.Bottom - 0.04f, m.Clearance + 0.32f);
        FacePatch(ctx, ctx.Trim, false, py1 - 0.12f, py1, -0.26f, 0.26f, 0.01f, CarPalette.Plate);
        // a split body's tail corners stand clear of the tyres; the strip stays on the centre
        float dw = ctx.Outline.SplitArches ? ctx.Outline.InnerHalfWidth - 0.02f : ctx.HalfWidth - 0.14f;
        FacePatch(ctx, ctx.Trim, false, m.Clearance + 0.02f, MathF.Min(m.Clearance + 0.12f, py1 - 0.14f), -dw, dw, 0.008f, CarPalette.Underbody);

        foreach (var tip in ExhaustTips(ctx))
        {
            var centre = tip + new Vector3(0, 0, -0.12f);
            Shapes.CylinderZ(ctx.Trim, centre, 0.05f, 0.24f, 6, CarPalette.Chrome);
            var bore = Shapes.Circle(0.034f, 6);
            for (int i = 0; i < bore.Length; i++)
            {
                var a = bore[i]; var b = bore[(i + 1) % bore.Length];
                var back = tip + new Vector3(0, 0, 0.002f);
                ctx.Trim.AddTriangleFacing(back, back + new Vector3(a.X, a.Y, 0), back + new Vector3(b.X, b.Y, 0), Vector3.UnitZ, CarPalette.Underbody);
            }
        }
    }

    /// <summary>The open ends of the exhaust pipes in the modelling frame.</summary>
    public static IEnumerable<Vector3> ExhaustTips(CarBuildContext ctx)
    {
        var m = ctx.Model;
        float y = m.Clearance + 0.09f;
        float f = ctx.Outline.FaceAt(y, front: false) - 0.06f;
        float w = m.Width;
        float[] xs = m.Exhausts switch
        {
            <= 1 => new[] { w * 0.28f },
            2 => new[] { -w * 0.3f, w * 0.3f },
            _ => new[] { -w * 0.34f, -w * 0.25f, w * 0.25f, w * 0.34f },
        };
        return xs.Select(x => CarBuildContext.At(x, y, f));
    }

    /// <summary>
    /// A flat panel lying on the nose or tail between two heights, pushed out far enough to clear
    /// any bulge of the outline in between.
    /// </summary>
    public static void FacePatch(CarBuildContext ctx, MeshBuilder target, bool front, float y0, float y1, float x0, float x1, float offset, Color color)
    {
        if (y1 - y0 < 0.01f) return;
        var outline = ctx.Outline;
        var a = new Vector2(outline.FaceAt(y0, front), y0);
        var b = new Vector2(outline.FaceAt(y1, front), y1);
        var d = b - a;
        var n = Vector2.Normalize(new Vector2(d.Y, -d.X));
        if ((n.X > 0) != front) n = -n;
        float bulge = 0;
        for (int i = 1; i < 6; i++)
        {
            float y = y0 + (y1 - y0) * i / 6f;
            var p = new Vector2(outline.FaceAt(y, front), y);
            bulge = MathF.Max(bulge, Vector2.Dot(p - a, n));
        }
        var push = n * (bulge + offset);
        a += push; b += push;
        var outward = new Vector3(0, n.Y, -n.X);
        target.AddQuadFacing(CarBuildContext.At(x0, a.Y, a.X), CarBuildContext.At(x1, a.Y, a.X),
            CarBuildContext.At(x1, b.Y, b.X), CarBuildContext.At(x0, b.Y, b.X), outward, color);
    }
}
