using System.Numerics;
using NitroDrift.Content.Meshes;
using NitroDrift.Engine;

namespace NitroDrift.Content.Cars;

/// <summary>Turns a <see cref="CarModel"/> into its meshes: painted body, glasshouse, trim, lamps, wheels and effects.</summary>
public static class CarMeshBuilder
{
    private const float BodyBevel = 0.06f;
    private const float CabinBevel = 0.05f;
    /// <summary>
    /// How far each tyre is drawn outside its mount (the physics keeps the model's track): enough
    /// for the tread to show past the body's side from head-on and from behind, low wedges too.
    /// </summary>
    public const float TyreProud = 0.05f;

    public static CarMeshSet Build(CarModel model)
    {
        var ctx = new CarBuildContext(model);
        AddBody(ctx);
        AddCabin(ctx);
        AddFlares(ctx);
        CarLampBuilder.AddLampsAndFaces(ctx);
        CarSpoilerBuilder.Add(ctx);
        CarExtrasBuilder.Add(ctx);
        CarBodyDetailBuilder.Add(ctx);
        var effects = CarEffectsBuilder.Build(ctx);

        float wy = model.WheelRadius;
        float wx = model.Track * 0.5f;
        var wheels = new[]
        {
            ctx.ToCar(CarBuildContext.At(-wx, wy, model.FrontAxle)), ctx.ToCar(CarBuildContext.At(wx, wy, model.FrontAxle)),
            ctx.ToCar(CarBuildContext.At(-wx, wy, model.RearAxle)), ctx.ToCar(CarBuildContext.At(wx, wy, model.RearAxle)),
        };
        var cabin = CabinShape.Of(model);
        var body = ctx.Body.ToMesh(model.Name + " body");
        var spoiler = ctx.Spoiler.IsEmpty ? null : ctx.Spoiler.ToMesh(model.Name + " spoiler");
        var glass = ctx.Glass.ToMesh(model.Name + " glass");
        var trim = ctx.Trim.ToMesh(model.Name + " trim");
        var lamps = ctx.Lamps.ToMesh(model.Name + " lamps");
        return new CarMeshSet
        {
            Body = body,
            Spoiler = spoiler,
            Glass = glass,
            Trim = trim,
            Lamps = lamps,
            WheelLeft = WheelMesh.Build(model.Name + " wheel L", model.WheelRadius, model.WheelWidth, model.Rim, model.Spokes, rimFacesLeft: true, TyreProud),
            WheelRight = WheelMesh.Build(model.Name + " wheel R", model.WheelRadius, model.WheelWidth, model.Rim, model.Spokes, rimFacesLeft: false, TyreProud),
            Flame1 = effects.Flame1,
            Flame2 = effects.Flame2,
            Glow = effects.Glow,
            FlameOrigin = effects.FlameOrigin,
            GlowOrigin = effects.GlowOrigin,
            WheelCentres = wheels,
            HeadPoint = ctx.ToCar(CarBuildContext.At(0, model.Clearance + 0.3f, ctx.Outline.Front)),
            BonnetEye = BonnetEye(ctx, cabin, body, spoiler, glass, trim, lamps),
            ChassisSize = ctx.ChassisSize,
            ChassisCenter = ctx.ChassisCenter,
            GroundOffset = ctx.Origin.Y,
        };
    }

    /// <summary>
    /// The bonnet camera: on the centre line, ahead of the windscreen's foot so the cabin, pillars
    /// and door mirrors are all behind it, on a long bonnet no farther than
    /// <see cref="BonnetEyeToNose"/> from the nose, and as high as it takes for everything of the
    /// car ahead of it (bonnet, arches, scoops, lamps) to lie <see cref="BonnetSightDown"/> below eye
    /// level: in the bonnet view's picture the nose is then a strip along the bottom, a fifth of
    /// the height at most.
    /// </summary>
    private static Vector3 BonnetEye(CarBuildContext ctx, CabinShape cabin, params Mesh?[] parts)
    {
        float forward = MathF.Max(cabin.WindscreenBase + BonnetEyeAhead, ctx.Outline.Front - BonnetEyeToNose);
        var eye = ctx.ToCar(CarBuildContext.At(0f, ctx.Outline.TopAt(forward) + BonnetClearance, forward));
        float slope = MathF.Tan(BonnetSightDown * MathF.PI / 180f);
        float y = eye.Y;
        foreach (var mesh in parts)
            foreach (var v in mesh?.Vertices ?? Array.Empty<Vector3>())
            {
                float ahead = eye.Z - v.Z;   // forward is -Z in the car's frame
                if (ahead > 0.05f) y = MathF.Max(y, v.Y + ahead * slope);
            }
        return eye with { Y = y };
    }

    private const float BonnetEyeAhead = 0.12f, BonnetClearance = 0.06f, BonnetEyeToNose = 0.9f;
    /// <summary>Degrees below eye level that the car's nose stays (see <see cref="BonnetEye"/>).</summary>
    private const float BonnetSightDown = 22f;

    private static void AddBody(CarBuildContext ctx)
    {
        var paint = ctx.Paint;
        var dark = ctx.Dark;
        // the underside and the arch ceilings are dark so wheels sit in shadowed wells
        Surface Band(Vector2 n, Vector2 _) => n.Y < -0.35f ? dark : paint;
        var o = ctx.Outline;
        // An unsplit body is one extrusion across the full width, with its wheel cut-outs in the
        // outline itself.
        if (!o.SplitArches)
        {
            new ProfileExtrusion { Outline = o.Points, HalfWidth = ctx.HalfWidth, Bevel = BodyBevel, RightSide = paint, LeftSide = paint, Band = Band }.Build();
            return;
        }
        float inner = o.InnerHalfWidth;
        // The slab's sides are dark because they form the inner walls of the wheel wells. It has
        // no bevel, as the side pieces butt against it.
        new ProfileExtrusion { Outline = o.Solid, HalfWidth = inner, RightSide = dark, LeftSide = dark, Band = Band }.Build();
        // The side pieces fill the space from the slab to the body side: a half width of 0.9 with
        // inner 0.6 gives half 0.15, centred at 0.75.
        float half = (ctx.HalfWidth - inner) * 0.5f;
        foreach (var piece in o.SidePieces())
            for (int side = -1; side <= 1; side += 2)
            {
                var saved = ctx.Body.Transform;
                ctx.Body.Transform = Matrix4x4.CreateTranslation(side * (inner + half), 0, 0) * saved;
                // Trim has to move along with Body, because the band sends downward faces of the
                // same piece to Trim.
                var saveTrim = ctx.Trim.Transform;
                ctx.Trim.Transform = Matrix4x4.CreateTranslation(side * (inner + half), 0, 0) * saveTrim;
                new ProfileExtrusion
                {
                    // The bevel is put on the outward side alone; on the inward side it would open
                    // a groove against the slab.
                    Outline = piece, HalfWidth = half, Bevel = BodyBevel, BevelLeft = side < 0, BevelRight = side > 0,
                    RightSide = paint, LeftSide = paint, Band = Band,
                }.Build();
                (ctx.Body.Transform, ctx.Trim.Transform) = (saved, saveTrim);
            }
    }

    private static void AddCabin(CarBuildContext ctx)
    {
        var m = ctx.Model;
        var glass = new Surface(ctx.Glass, CarPalette.Glass);
        var paint = ctx.Paint;
        // A separate roof colour goes to Trim, so it does not take on the body's paint.
        var roof = m.RoofColor is { } rc ? new Surface(ctx.Trim, rc) : paint;
        float half = ctx.HalfWidth - m.CabinInset;
        float roofY = m.Cabin.Max(p => p.Y);
        // An open car gets mirrors and no glasshouse; CarBodyDetailBuilder adds its windscreen and
        // seats later.
        if (m.Extras.HasFlag(CarExtras.OpenTop))
        {
            Mirrors(ctx, half);
            return;
        }
        new ProfileExtrusion
        {
            // Faces pointing down get Surface.None, since the cabin floor is hidden against the
            // body.
            Outline = m.Cabin, HalfWidth = half, Bevel = CabinBevel, Taper = m.CabinTaper,
            RightSide = glass, LeftSide = glass,
            // only the top edges are roof: a raked windscreen or a fastback's rear window stays glass
            Band = (n, mid) => n.Y < -0.5f ? Surface.None : n.Y > 0.7f && mid.Y > roofY - 0.08f ? roof : glass,
            // the chamfers frame every window in paint: they read as pillars and roof rails
            BevelRing = (n, _) => n.Y < -0.5f ? Surface.None : paint,
        }.Build();

        var outline = Polygon2.CounterClockwise(m.Cabin);
        // Shrinking the outline by the bevel gives the flat part of the side window, so pillars
        // end where the painted chamfer begins.
        var inset = Polygon2.Inset(outline, CabinBevel);
        float baseY = outline.Min(p => p.Y);
        // Half width of the tapered side at a given height, plus 0.004 to lie outside the glass.
        // With half 0.75 and taper 0.15, a point 0.4 above the base is at 0.694.
        float HalfAt(float y) => half - m.CabinTaper * (y - baseY) + 0.004f;
        foreach (float f in m.Pillars)
        {
            var s0 = Polygon2.VerticalSpan(inset, f - 0.045f);
            var s1 = Polygon2.VerticalSpan(inset, f + 0.045f);
            // A pillar is left out when either of its edges has no span in the window outline.
            if (s0 == null || s1 == null) continue;
            for (int side = -1; side <= 1; side += 2)
            {
                var a = CarBuildContext.At(side * HalfAt(s0.Value.Min), s0.Value.Min, f - 0.045f);
                var b = CarBuildContext.At(side * HalfAt(s1.Value.Min), s1.Value.Min, f + 0.045f);
                var c = CarBuildContext.At(side * HalfAt(s1.Value.Max), s1.Value.Max, f + 0.045f);
                var d = CarBuildContext.At(side * HalfAt(s0.Value.Max), s0.Value.Max, f - 0.045f);
                ctx.Body.AddQuadFacing(a, b, c, d, new Vector3(side, 0, 0), Color.White);
            }
        }

        Mirrors(ctx, half);
    }

    /// <summary>Door mirrors just behind the windscreen base: a housing on a stalk that grows out of the door top.</summary>
    private static void Mirrors(CarBuildContext ctx, float cabinHalf)
    {
        var outline = Polygon2.CounterClockwise(ctx.Model.Cabin);
        // X in the cabin profile is the forward position, so this is 0.28 behind the cabin's
        // foremost point.
        float mf = outline.MaxBy(p => p.X).X - 0.28f;
        float top = ctx.Outline.TopAt(mf);
        // The limit keeps the stalk's root over the body when the cabin is nearly as wide as the
        // car.
        float side0 = MathF.Min(cabinHalf, ctx.HalfWidth - 0.06f);
        for (int side = -1; side <= 1; side += 2)
        {
            Shapes.Box(ctx.Trim, CarBuildContext.At(side * (side0 + 0.07f), top + 0.035f, mf), new Vector3(0.16f, 0.07f, 0.06f), CarPalette.Trim);
            Shapes.Box(ctx.Body, CarBuildContext.At(side * (side0 + 0.17f), top + 0.1f, mf - 0.02f), new Vector3(0.15f, 0.11f, 0.1f), Color.White);
            // The mirror glass starts exactly at the housing's rear face, 0.07 behind mf, and
            // faces the driver.
            Shapes.Box(ctx.Trim, CarBuildContext.At(side * (side0 + 0.17f), top + 0.1f, mf - 0.075f), new Vector3(0.11f, 0.08f, 0.01f), CarPalette.Chrome);
        }
    }

    private static void AddFlares(CarBuildContext ctx)
    {
        var m = ctx.Model;
        var o = ctx.Outline;
        if (!o.SplitArches && !m.Extras.HasFlag(CarExtras.Flares)) return;
        // a split body has nothing over the wheel: the flare spans from the centre slab to past the side
        float x0 = o.SplitArches ? o.InnerHalfWidth : m.Track * 0.5f - m.WheelWidth * 0.5f - 0.05f;
        float x1 = m.Track * 0.5f + m.WheelWidth * 0.5f + TyreProud + 0.03f;
        float inner = m.WheelRadius + 0.05f, outer = m.WheelRadius + (o.SplitArches ? 0.15f : 0.14f);
        foreach (float axle in new[] { m.FrontAxle, m.RearAxle })
        {
            var centre = new Vector2(axle, m.WheelRadius);
            var ring = new List<Vector2>();
            const int steps = 7;
            for (int i = 0; i <= steps; i++) ring.Add(centre + Arc(i, steps) * outer);
            for (int i = steps; i >= 0; i--) ring.Add(centre + Arc(i, steps) * inner);
            var paint = ctx.Paint;
            var dark = ctx.Dark;
            for (int side = -1; side <= 1; side += 2)
            {
                var (savedBody, savedTrim) = (ctx.Body.Transform, ctx.Trim.Transform);
                var shift = Matrix4x4.CreateTranslation(side * (x0 + x1) * 0.5f, 0, 0);
                ctx.Body.Transform = shift * savedBody;
                ctx.Trim.Transform = shift * savedTrim;
                new ProfileExtrusion
                {
                    Outline = ring, HalfWidth = (x1 - x0) * 0.5f,
                    RightSide = paint, LeftSide = paint,
                    Band = (n, mid) => Vector2.Dot(n, mid - centre) < 0 ? dark : paint,
                }.Build();
                (ctx.Body.Transform, ctx.Trim.Transform) = (savedBody, savedTrim);
            }
        }
    }

    // the flare runs a little past horizontal at both ends so it tucks into the body
    private static Vector2 Arc(int i, int steps)
    {
        // Runs from -0.15 to pi + 0.15 radians, so both ends dip below the axle's height.
        float a = -0.15f + (MathF.PI + 0.3f) * i / steps;
        return new Vector2(MathF.Cos(a), MathF.Sin(a));
    }
}
