/*
 * Builds the bolt-on parts chosen by a model's CarExtras flags, as boxes, quads, one extruded fin
 * and a spare wheel written into the shared CarBuildContext. Each flag is handled by its own
 * independent block in Add, so parts combine freely. Flares are built by CarMeshBuilder, and the
 * cockpit, load bed, light pod, mud flaps and louvres by CarBodyDetailBuilder; a flag handled in
 * none of them has no effect. Painted parts go to Body in white, dark ones to Trim.
 */
using System.Numerics;
using NitroDrift.Content.Meshes;
using NitroDrift.Engine;

namespace NitroDrift.Content.Cars;

/// <summary>The optional details of <see cref="CarExtras"/>.</summary>
public static class CarExtrasBuilder
{
    public static void Add(CarBuildContext ctx)
    {
        var m = ctx.Model;
        var o = ctx.Outline;
        var x = m.Extras;
        float r = m.WheelRadius;

        if (x.HasFlag(CarExtras.RoofRails))
        {
            var cabin = CabinShape.Of(m);
            // The rail stops 0.05 short of the roof at each end.
            float len = cabin.RoofFront - cabin.RoofRear - 0.1f;
            float mid = (cabin.RoofFront + cabin.RoofRear) * 0.5f;
            for (int side = -1; side <= 1; side += 2)
            {
                float rx = side * (cabin.RoofHalfWidth - 0.08f);
                Shapes.Box(ctx.Trim, CarBuildContext.At(rx, cabin.RoofY + 0.07f, mid), new Vector3(0.05f, 0.04f, len), CarPalette.Trim);
                // The feet reach from just under the roof surface to just inside the rail, so no
                // gap shows at either end.
                foreach (float f in new[] { cabin.RoofFront - 0.12f, cabin.RoofRear + 0.12f })
                    Shapes.Box(ctx.Trim, CarBuildContext.At(rx, cabin.RoofY + 0.03f, f), new Vector3(0.05f, 0.07f, 0.06f), CarPalette.Trim);
            }
        }

        if (x.HasFlag(CarExtras.HoodScoop))
        {
            var cabin = CabinShape.Of(m);
            float f = (cabin.WindscreenBase + o.Front) * 0.5f;
            float y = o.TopAt(f);
            // The box is sunk 0.03 into the hood, which hides its lower edge where the hood slopes
            // along its length.
            Shapes.Box(ctx.Body, CarBuildContext.At(0, y + 0.03f, f), new Vector3(0.56f, 0.12f, 0.7f), Color.White, 0.03f);
            // Half of the box's 0.7 length puts this dark mouth on its front face, standing 0.01
            // proud.
            Shapes.Box(ctx.Trim, CarBuildContext.At(0, y + 0.05f, f + 0.35f), new Vector3(0.44f, 0.06f, 0.02f), CarPalette.Underbody);
        }

        if (x.HasFlag(CarExtras.SideSkirts))
        {
            // Runs between the tyres with a gap of 0.1 at each: axles at 1.3 and -1.3 with a
            // radius of 0.33 give -0.87 to 0.87.
            float f0 = m.RearAxle + r + 0.1f, f1 = m.FrontAxle - r - 0.1f;
            for (int side = -1; side <= 1; side += 2)
                Shapes.Box(ctx.Trim, CarBuildContext.At(side * (ctx.HalfWidth - 0.01f), m.Clearance + 0.04f, (f0 + f1) * 0.5f),
                    new Vector3(0.07f, 0.11f, f1 - f0), CarPalette.Trim, 0.02f);
        }

        if (x.HasFlag(CarExtras.SideIntakes))
        {
            float f0 = m.RearAxle + r + 0.16f, f1 = f0 + 0.6f;
            // Keeps the intake below the body top on low cars and no higher than 0.62 on tall
            // ones.
            float top = MathF.Min(0.62f, o.TopAt(f0) - 0.1f);
            for (int side = -1; side <= 1; side += 2)
            {
                float sx = side * (ctx.HalfWidth + 0.003f);
                // The opening is tallest at the rear and 0.12 shorter at its front edge.
                ctx.Trim.AddQuadFacing(CarBuildContext.At(sx, m.Clearance + 0.16f, f0), CarBuildContext.At(sx, m.Clearance + 0.24f, f1),
                    CarBuildContext.At(sx, top - 0.04f, f1), CarBuildContext.At(sx, top, f0), new Vector3(side, 0, 0), CarPalette.Underbody);
            }
        }

        if (x.HasFlag(CarExtras.Splitter))
        {
            float y = m.Clearance + 0.01f;
            // on a split body the nose corners stand clear of the tyres, and so does the blade
            float width = o.SplitArches ? o.InnerHalfWidth * 2f : m.Width - 0.08f;
            // The nose is measured slightly above the blade, whose front edge then reaches 0.07
            // beyond that point.
            Shapes.Box(ctx.Trim, CarBuildContext.At(0, y, o.FaceAt(y + 0.04f, true) - 0.08f), new Vector3(width, 0.035f, 0.3f), CarPalette.Trim);
        }

        if (x.HasFlag(CarExtras.Bumpers))
        {
            float y = m.Clearance + 0.1f;
            // FaceAt takes true for the nose and false for the tail, so the offset changes sign;
            // both bumpers stand 0.07 out from the body.
            Shapes.Box(ctx.Trim, CarBuildContext.At(0, y, o.FaceAt(y, true) - 0.06f), new Vector3(m.Width + 0.04f, 0.2f, 0.26f), CarPalette.Trim, 0.04f);
            Shapes.Box(ctx.Trim, CarBuildContext.At(0, y, o.FaceAt(y, false) + 0.06f), new Vector3(m.Width + 0.04f, 0.2f, 0.26f), CarPalette.Trim, 0.04f);
        }

        if (x.HasFlag(CarExtras.BullBar))
        {
            float y = m.Clearance + 0.1f;
            // The bar's rear face clears the nose by 0.085 at this height, enough to pass in front
            // of a bumper if the model has both.
            float f = o.FaceAt(y, true) + 0.12f;
            for (int side = -1; side <= 1; side += 2)
                Shapes.Box(ctx.Trim, CarBuildContext.At(side * 0.42f, y + 0.22f, f), new Vector3(0.07f, 0.5f, 0.07f), CarPalette.Trim);
            Shapes.Box(ctx.Trim, CarBuildContext.At(0, y + 0.45f, f), new Vector3(0.92f, 0.07f, 0.07f), CarPalette.Trim);
        }

        if (x.HasFlag(CarExtras.Fin))
        {
            var cabin = CabinShape.Of(m);
            float f0 = cabin.RoofRear + 0.1f, f1 = o.Rear + 0.35f;
            // Points are (forward, up), like the body outline. The two lower corners sit 0.02
            // under the body top so the fin meets it without a gap.
            var fin = new[] { new Vector2(f0, cabin.RoofY - 0.04f), new Vector2(f1, o.TopAt(f1) + 0.32f), new Vector2(f1 - 0.1f, o.TopAt(f1) - 0.02f), new Vector2(f0 + 0.3f, o.TopAt(f0 + 0.3f) - 0.02f) };
            ProfileExtrusion.Solid(fin, 0.025f, ctx.Paint).Build();
        }

        if (x.HasFlag(CarExtras.RoofScoop))
        {
            var cabin = CabinShape.Of(m);
            float f = cabin.RoofRear + 0.25f;
            Shapes.Box(ctx.Body, CarBuildContext.At(0, cabin.RoofY + 0.07f, f), new Vector3(0.34f, 0.16f, 0.6f), Color.White, 0.04f);
            Shapes.Box(ctx.Trim, CarBuildContext.At(0, cabin.RoofY + 0.08f, f + 0.3f), new Vector3(0.26f, 0.1f, 0.02f), CarPalette.Underbody);
        }

        if (x.HasFlag(CarExtras.SpareWheel))
        {
            float y = (m.TailLamps.Bottom + m.TailLamps.Top) * 0.5f + 0.02f;
            // Places the wheel's centre half a tyre width plus 0.02 behind the tail, so the
            // slightly narrower spare does not cut into the body.
            float f = o.FaceAt(y, false) - m.WheelWidth * 0.5f - 0.02f;
            var saved = ctx.Trim.Transform;
            // Transforms apply left to right: turn the axle from sideways to lengthwise, move to
            // the tail, then shift into the car's frame. Another order would swing the wheel away
            // from its place.
            ctx.Trim.Transform = Matrix4x4.CreateRotationY(-MathF.PI / 2) * Matrix4x4.CreateTranslation(CarBuildContext.At(0, y, f)) * saved;
            WheelMesh.AddTo(ctx.Trim, m.WheelRadius * 0.92f, m.WheelWidth * 0.85f, m.Rim, m.Spokes);
            // Must be restored, because CarBodyDetailBuilder draws into the same Trim builder
            // afterwards.
            ctx.Trim.Transform = saved;
        }
    }
}
