/*
 * Builds the exhaust flames and headlamp glow in mesh builders of their own, not those of the
 * CarBuildContext. Vertices are placed relative to an origin at the exhausts or the nose, and that
 * origin is returned in the car's frame, so a child object placed there puts the mesh where it
 * belongs. Build takes the pipe positions from CarLampBuilder.ExhaustTips, which keeps flames and
 * pipes together.
 */
using System.Numerics;
using NitroDrift.Content.Meshes;
using NitroDrift.Engine;

namespace NitroDrift.Content.Cars;

/// <summary>Exhaust flames and the headlamp glow: see-through, unlit meshes on their own child objects.</summary>
public static class CarEffectsBuilder
{
    public readonly record struct Effects(Mesh Flame1, Mesh Flame2, Vector3 FlameOrigin, Mesh Glow, Vector3 GlowOrigin);

    public static Effects Build(CarBuildContext ctx)
    {
        var m = ctx.Model;
        var tips = CarLampBuilder.ExhaustTips(ctx).ToArray();
        // The mean of the tips. ExhaustTips yields at least one, so the division holds; a single
        // off-centre pipe becomes the origin itself, and a pair is centred between its tips.
        var flameOrigin = tips.Aggregate(Vector3.Zero, (a, b) => a + b) / tips.Length;
        var hot = new MeshBuilder();
        var warm = new MeshBuilder();
        foreach (var tip in tips)
        {
            var local = tip - flameOrigin;
            // an outer sheath and a bright core; the race shows one flame set per boost level
            Shapes.Cone(hot, local, new Vector3(0, 0, 1.0f), 0.1f, 8, CarPalette.FlameHotTip with { A = 0.75f }, CarPalette.FlameHotTip);
            Shapes.Cone(hot, local + new Vector3(0, 0, 0.02f), new Vector3(0, 0, 0.55f), 0.055f, 8, CarPalette.FlameHotCore, CarPalette.FlameHotCore with { A = 0.4f });
            Shapes.Cone(warm, local, new Vector3(0, 0, 0.6f), 0.08f, 8, CarPalette.FlameTip with { A = 0.8f }, CarPalette.FlameTip);
            Shapes.Cone(warm, local + new Vector3(0, 0, 0.02f), new Vector3(0, 0, 0.32f), 0.045f, 8, CarPalette.FlameCore, CarPalette.FlameCore with { A = 0.4f });
        }

        var lamps = m.HeadLamps;
        float ly = (lamps.Bottom + lamps.Top) * 0.5f;
        // 0.04 ahead of the nose, to clear the lamp panels that CarLampBuilder pushes out from the
        // same face.
        float lf = ctx.Outline.FaceAt(ly, front: true) + 0.04f;
        var glowOrigin = CarBuildContext.At(0, ly, lf);
        var glow = new MeshBuilder();
        // Sized from the lamp's longer side: a lamp 0.3 wide and 0.1 high gives a radius of 0.305,
        // which the 0.6 factor below flattens to 0.183 in height.
        float radius = MathF.Max(lamps.Outer - lamps.Inner, lamps.Top - lamps.Bottom) * 0.85f + 0.05f;
        var edge = CarPalette.Glow with { A = 0 };
        var centre = CarPalette.Glow with { A = 0.6f };
        for (int side = -1; side <= 1; side += 2)
        {
            var c = new Vector3(side * (lamps.Inner + lamps.Outer) * 0.5f, 0, 0);
            const int n = 12;
            for (int i = 0; i < n; i++)
            {
                float a0 = MathF.Tau * i / n, a1 = MathF.Tau * (i + 1) / n;
                var p0 = c + new Vector3(MathF.Cos(a0) * radius, MathF.Sin(a0) * radius * 0.6f, 0);
                var p1 = c + new Vector3(MathF.Cos(a1) * radius, MathF.Sin(a1) * radius * 0.6f, 0);
                // A fan from the lamp's centre to the rim; blending alpha from 0.6 to 0 across the
                // triangle gives the soft edge.
                glow.AddTriangleFacing(c, p0, p1, -Vector3.UnitZ, centre, edge, edge);
            }
        }
        return new Effects(hot.ToMesh(m.Name + " flame 1"), warm.ToMesh(m.Name + " flame 2"), ctx.ToCar(flameOrigin), glow.ToMesh(m.Name + " glow"), ctx.ToCar(glowOrigin));
    }
}
