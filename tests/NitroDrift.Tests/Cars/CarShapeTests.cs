using System.Numerics;
using NitroDrift.Content.Cars;
using NitroDrift.Content.Meshes;
using NitroDrift.Engine;
using NitroDrift.Tests.Vehicles;
using NitroDrift.Vehicles;

namespace NitroDrift.Tests.Cars;

/// <summary>What the eye checks on every car: it stands on its tyres, the tyres sit in their arches, and no two bodies look alike.</summary>
public class CarShapeTests
{
    public CarShapeTests() => TestTrack.Fresh();

    public static TheoryData<int> PlayerCars => new() { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16 };

    [Theory, MemberData(nameof(PlayerCars))]
    public void AtRestEveryTyreTouchesTheGroundInsideAnArchThatFitsIt(int id)
    {
        var model = CarModels.All[id];
        TestTrack.Flat(400f, 8);
        var car = CarPrefabs.Player[id].Spawn(new Vector3(0, 1.2f, 0), Quaternion.Identity);
        TestTrack.Run(2f);
        Assert.Equal(4, car.GetComponent<VehicleController>()!.GroundedWheelCount);

        var outline = new BodyOutline(model);
        var origin = new CarBuildContext(model).Origin;
        var solids = outline.SplitArches ? outline.SidePieces().ToArray() : new[] { outline.Points };
        foreach (var name in CarAssembler.WheelNames)
        {
            var wheel = car.Transform.Find(name)!;
            Assert.InRange(wheel.Position.Y - model.WheelRadius, -0.03f, 0.03f);

            // the tyre at rest in the side view the body is modelled in
            var local = wheel.LocalPosition + origin;
            // The side view has the nose at +X while the car drives towards -Z, so Z changes sign:
            // a wheel at local Z -1.3 lands at X 1.3.
            var centre = new Vector2(-local.Z, local.Y);
            for (int k = 0; k < 32; k++)
            {
                float a = MathF.Tau * k / 32;
                // The ring lies 1 cm inside the tyre's edge, so a tyre that just touches its arch
                // still passes.
                var p = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (model.WheelRadius - 0.01f);
                Assert.False(solids.Any(s => Inside(s, p)), $"{model.Name}: {name} runs into the bodywork at {p}");
            }
            if (outline.SplitArches) continue;   // a flare covers the wheel; it is built round the tyre
            float ceiling = LowestAbove(outline.Points, centre);
            float gap = ceiling - (centre.Y + model.WheelRadius);
            Assert.InRange(gap, 0f, 0.13f);
        }
    }

    [Theory, MemberData(nameof(PlayerCars))]
    public void HeadOnAndFromBehindEveryTyreShowsPastTheBodywork(int id)
    {
        // Seen straight along the car, a good part of each tyre's face must stay uncovered by the
        // bodywork in front of it (behind it for a rear tyre), or a low wedge looks wheel-less.
        var model = CarModels.All[id];
        var set = CarAssembler.MeshesOf(model);
        var parts = new[] { set.Body, set.Trim, set.Lamps }.Concat(set.Spoiler != null ? new[] { set.Spoiler } : Array.Empty<Mesh>()).ToArray();
        const int Cells = 24;
        for (int i = 0; i < 4; i++)
        {
            var c = set.WheelCentres[i];
            bool front = i < 2;
            float side = MathF.Sign(c.X), r = model.WheelRadius;
            float x0 = MathF.Abs(c.X) + CarMeshBuilder.TyreProud - model.WheelWidth * 0.5f, x1 = x0 + model.WheelWidth;
            var covered = new bool[Cells, Cells];
            foreach (var mesh in parts)
                for (int t = 0; t < mesh.Indices.Length; t += 3)
                {
                    var (a, b, d) = (mesh.Vertices[mesh.Indices[t]], mesh.Vertices[mesh.Indices[t + 1]], mesh.Vertices[mesh.Indices[t + 2]]);
                    float z = (a.Z + b.Z + d.Z) / 3f;
                    // forward is -Z in the car's frame
                    if (front ? z > c.Z - r * 0.3f : z < c.Z + r * 0.3f) continue;
                    var (pa, pb, pd) = (new Vector2(a.X * side, a.Y), new Vector2(b.X * side, b.Y), new Vector2(d.X * side, d.Y));
                    for (int u = 0; u < Cells; u++)
                        for (int v = 0; v < Cells; v++)
                            if (!covered[u, v] && InTriangle(new Vector2(x0 + (x1 - x0) * (u + 0.5f) / Cells, c.Y - r + 2 * r * (v + 0.5f) / Cells), pa, pb, pd))
                                covered[u, v] = true;
                }
            float shown = 1f - covered.Cast<bool>().Count(x => x) / (float)(Cells * Cells);
            // a mud flap hangs behind a rear tyre on purpose and hides some more of it
            float needed = !front && model.Extras.HasFlag(CarExtras.MudFlaps) ? 0.2f : 0.3f;
            Assert.True(shown >= needed, $"{model.Name}: only {shown:P0} of the {(front ? "front" : "rear")} tyre at x {c.X:0.00} shows {(front ? "head-on" : "from behind")}");
        }
    }

    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        float d1 = Cross(a, b, p), d2 = Cross(b, c, p), d3 = Cross(c, a, p);
        return !((d1 < 0 || d2 < 0 || d3 < 0) && (d1 > 0 || d2 > 0 || d3 > 0));
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    [Fact]
    public void NoTwoCarsShareABodyOutline()
    {
        // the side silhouette (body and glasshouse) every 10 cm from tail to nose
        float[] Profile(CarModel m)
        {
            var body = Polygon2.CounterClockwise(m.BodyTop);
            var cabin = Polygon2.CounterClockwise(m.Cabin);
            // Samples run from x = -3.0 to 2.9. Beyond a polygon's ends the span is null and
            // counts as height 0, so a difference in length shows up as a difference in height.
            return Enumerable.Range(0, 60).Select(i => -3f + i * 0.1f).Select(x =>
                MathF.Max(Polygon2.VerticalSpan(body, x)?.Max ?? 0f, Polygon2.VerticalSpan(cabin, x)?.Max ?? 0f)).ToArray();
        }
        var models = CarModels.All;
        var profiles = models.Select(Profile).ToArray();
        for (int i = 0; i < models.Count; i++)
            for (int j = i + 1; j < models.Count; j++)
            {
                float apart = profiles[i].Zip(profiles[j], (a, b) => MathF.Abs(a - b)).Max();
                Assert.True(apart >= 0.15f, $"{models[i].Name} and {models[j].Name} have nearly the same outline (at most {apart:0.00} m apart)");
            }
    }

    private static bool Inside(IReadOnlyList<Vector2> poly, Vector2 p)
    {
        bool inside = false;
        for (int i = 0, j = poly.Count - 1; i < poly.Count; j = i++)
        {
            var a = poly[j];
            var b = poly[i];
            // Even-odd rule: an edge crossing p's height to the right of p flips the answer. The
            // first test also drops level edges, so the division never sees a zero.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + (p.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X)) inside = !inside;
        }
        return inside;
    }

    /// <summary>The lowest edge of the polygon straight above a point.</summary>
    private static float LowestAbove(IReadOnlyList<Vector2> poly, Vector2 p)
    {
        float best = float.MaxValue;
        for (int i = 0, j = poly.Count - 1; i < poly.Count; j = i++)
        {
            var a = poly[j];
            var b = poly[i];
            // Edges that do not straddle p.X are skipped, upright ones included, which keeps the
            // division below from dividing by zero.
            if ((a.X > p.X) == (b.X > p.X)) continue;
            float y = a.Y + (p.X - a.X) / (b.X - a.X) * (b.Y - a.Y);
            if (y > p.Y) best = MathF.Min(best, y);
        }
        return best;
    }
}
