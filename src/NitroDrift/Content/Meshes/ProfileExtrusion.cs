using System.Numerics;

namespace NitroDrift.Content.Meshes;

/// <summary>
/// A side outline drawn in the (forward, up) plane and pushed out sideways to both sides of
/// x = 0: the basic shape of a car body, a cabin, a bumper or a bevelled box. Forward maps to
/// -Z, so outlines are written with the nose at the larger forward value. Optional bevel
/// (a 45° chamfer round both side edges) and taper (the sides lean in as they rise, like a
/// cabin's tumblehome).
/// </summary>
public sealed class ProfileExtrusion
{
    public required IReadOnlyList<Vector2> Outline { get; init; }
    /// <summary>Half the width at the lowest point of the outline.</summary>
    public required float HalfWidth { get; init; }
    public float Bevel { get; init; }
    /// <summary>Which side edges get the bevel (a part that butts against another keeps a square edge there).</summary>
    public bool BevelRight { get; init; } = true;
    public bool BevelLeft { get; init; } = true;
    /// <summary>How far each side moves in per metre of height.</summary>
    public float Taper { get; init; }

    /// <summary>The flat side faces at +X and -X.</summary>
    public Surface RightSide { get; init; } = Surface.None;
    public Surface LeftSide { get; init; } = Surface.None;
    /// <summary>Chooses the surface of the band across the width, by the edge's outward normal and midpoint.</summary>
    public Func<Vector2, Vector2, Surface>? Band { get; init; }
    /// <summary>Chooses the surface of the chamfer strips; defaults to the band's choice.</summary>
    public Func<Vector2, Vector2, Surface>? BevelRing { get; init; }

    /// <summary>Shorthand: every face on one surface.</summary>
    public static ProfileExtrusion Solid(IReadOnlyList<Vector2> outline, float halfWidth, Surface surface, float bevel = 0, float taper = 0) => new()
    {
        Outline = outline, HalfWidth = halfWidth, Bevel = bevel, Taper = taper,
        RightSide = surface, LeftSide = surface, Band = (_, _) => surface,
    };

    public void Build()
    {
        var p = Polygon2.CounterClockwise(Outline);
        if (Bevel > 1e-5f) p = Polygon2.Simplify(p, Bevel * 1.2f);
        float baseY = p.Min(v => v.Y);
        float HalfAt(float y) => HalfWidth - Taper * (y - baseY);
        bool bevelled = Bevel > 1e-5f;
        var q = bevelled ? Polygon2.Inset(p, Bevel) : p;
        var band = Band ?? ((_, _) => RightSide);
        var ring = BevelRing ?? band;
        bool Bevels(int side) => bevelled && (side > 0 ? BevelRight : BevelLeft);
        float Edge(int side, float y) => side * (HalfAt(y) - (Bevels(side) ? Bevel : 0f));

        for (int i = 0; i < p.Length; i++)
        {
            int j = (i + 1) % p.Length;
            var outward2 = -Polygon2.InwardNormal(p[i], p[j]);
            var mid = (p[i] + p[j]) * 0.5f;
            var outward = new Vector3(0, outward2.Y, -outward2.X);

            var s = band(outward2, mid);
            if (!s.IsNone)
                s.Builder.AddQuadFacing(At(Edge(-1, p[i].Y), p[i]), At(Edge(1, p[i].Y), p[i]), At(Edge(1, p[j].Y), p[j]), At(Edge(-1, p[j].Y), p[j]), outward, s.Color);
            if (!bevelled) continue;
            var r = ring(outward2, mid);
            if (r.IsNone) continue;
            for (int side = -1; side <= 1; side += 2)
            {
                if (!Bevels(side)) continue;
                var a = At(Edge(side, p[i].Y), p[i]);
                var b = At(Edge(side, p[j].Y), p[j]);
                var c = At(side * HalfAt(q[j].Y), q[j]);
                var d = At(side * HalfAt(q[i].Y), q[i]);
                r.Builder.AddQuadFacing(a, b, c, d, outward + new Vector3(side, 0, 0), r.Color);
            }
        }

        foreach (var (side, surface) in new[] { (1, RightSide), (-1, LeftSide) })
        {
            if (surface.IsNone) continue;
            var cap = Bevels(side) ? q : p;
            var facing = new Vector3(side, 0, 0);
            foreach (var (a, b, c) in Polygon2.Triangulate(cap))
                surface.Builder.AddTriangleFacing(At(side * HalfAt(cap[a].Y), cap[a]), At(side * HalfAt(cap[b].Y), cap[b]),
                    At(side * HalfAt(cap[c].Y), cap[c]), facing, surface.Color);
        }
    }

    private static Vector3 At(float x, Vector2 forwardUp) => new(x, forwardUp.Y, -forwardUp.X);
}
