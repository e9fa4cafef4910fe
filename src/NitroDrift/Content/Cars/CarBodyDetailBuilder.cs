/*
 * Adds surface detail to a car body by writing thin quads and small boxes into the mesh builders
 * of a shared CarBuildContext. Add is the entry point: door and hood seams are tried for every
 * car, and the other parts follow the model's CarExtras flags. Positions are given as side, up and
 * forward in the modelling frame, with heights read from the body outline and lengthwise positions
 * from the cabin shape and axles. Nothing is returned, so Add has to run before the builders are
 * turned into meshes, as CarMeshBuilder.Build does.
 */
using System.Numerics;
using NitroDrift.Content.Meshes;
using NitroDrift.Engine;

namespace NitroDrift.Content.Cars;

/// <summary>
/// Details that give a body its character beyond the outline: door seams and handles (so a pale
/// car still shows its panels), and the open cockpit, load bed, spot lamps, mud flaps and louvres
/// of <see cref="CarExtras"/>.
/// </summary>
public static class CarBodyDetailBuilder
{
    /// <summary>
    /// Full width of a shut line; each strip reaches half of this to either side of its nominal
    /// position.
    /// </summary>
    private const float Seam = 0.018f;

    public static void Add(CarBuildContext ctx)
    {
        DoorSeams(ctx);
        HoodSeams(ctx);
        var x = ctx.Model.Extras;
        if (x.HasFlag(CarExtras.OpenTop)) OpenCockpit(ctx);
        if (x.HasFlag(CarExtras.PickupBed)) LoadBed(ctx);
        if (x.HasFlag(CarExtras.LightPod)) LightPod(ctx);
        if (x.HasFlag(CarExtras.MudFlaps)) MudFlaps(ctx);
        if (x.HasFlag(CarExtras.Louvres)) Louvres(ctx);
    }

    /// <summary>Where the doors open: from behind the front arch to the rear pillar (or the next pillar on a four-door).</summary>
    public static (float Front, float Rear) DoorSpan(CarModel m)
    {
        var cabin = CabinShape.Of(m);
        // Larger values lie nearer the nose, so Min picks the limit farther back. With the axle at
        // 1.3, a wheel radius of 0.33 and the windscreen base at 0.8, the candidates are 0.83 and
        // 0.75, and the door starts at 0.75.
        float front = MathF.Min(m.FrontAxle - m.WheelRadius - 0.14f, cabin.WindscreenBase - 0.05f);
        // The smallest pillar value is the rearmost pillar. Without pillars, Max keeps the door
        // edge ahead of both the rear arch and the rear end of the roof.
        float rear = m.Pillars.Length > 0 ? m.Pillars.Min() : MathF.Max(m.RearAxle + m.WheelRadius + 0.16f, cabin.RoofRear);
        // Caps the door at 1.3 long: with front at 0.75, a rear of -0.9 is pulled forward to
        // -0.55.
        return (front, MathF.Max(rear, front - 1.3f));
    }

    private static void DoorSeams(CarBuildContext ctx)
    {
        var m = ctx.Model;
        var o = ctx.Outline;
        var (front, rear) = DoorSpan(m);
        var seams = new List<float> { front, rear };
        // A car with pillars gets a third seam for the rear door's trailing edge, 0.95 behind the
        // rearmost pillar unless that would run into the rear arch.
        if (m.Pillars.Length > 0) seams.Add(MathF.Max(m.RearAxle + m.WheelRadius + 0.12f, m.Pillars.Min() - 0.95f));
        float sill = m.Clearance + 0.1f;
        for (int side = -1; side <= 1; side += 2)
        {
            // The small offset holds the strips just outside the body side, so the two surfaces
            // don't share a plane and flicker.
            float sx = side * (ctx.HalfWidth + 0.004f);
            foreach (float f in seams)
            {
                float top = o.TopAt(f) - 0.1f;
                // Drops a seam with under 0.15 of height left. A clearance of 0.15 puts the sill
                // at 0.25, so a body top of 0.45 leaves only 0.10 and the seam is skipped.
                if (top - sill < 0.15f) continue;
                ctx.Trim.AddQuadFacing(CarBuildContext.At(sx, sill, f - Seam / 2), CarBuildContext.At(sx, sill, f + Seam / 2),
                    CarBuildContext.At(sx, top, f + Seam / 2), CarBuildContext.At(sx, top, f - Seam / 2), new Vector3(side, 0, 0), CarPalette.Underbody);
            }
            // handle just ahead of the rear seam, below the belt
            float hf = rear + 0.16f;
            float hy = o.TopAt(hf) - 0.16f;
            // The handle is sunk 0.002 into the side and stands 0.018 proud; it is left out where
            // the body is too shallow, by the same limit as the seams.
            if (hy - sill > 0.15f)
                Shapes.Box(ctx.Trim, CarBuildContext.At(side * (ctx.HalfWidth + 0.008f), hy, hf), new Vector3(0.02f, 0.035f, 0.16f), CarPalette.Trim);
        }
    }

    /// <summary>The bonnet's shut lines: along both sides of the hood and across it at the windscreen.</summary>
    private static void HoodSeams(CarBuildContext ctx)
    {
        var m = ctx.Model;
        var o = ctx.Outline;
        var cabin = CabinShape.Of(m);
        float back = cabin.WindscreenBase - 0.06f, front = o.Front - 0.16f;
        // A very short hood gets no seams at all, neither the side lines nor the one across.
        if (front - back < 0.4f) return;
        // on a body split round its wheels the hood is the centre slab
        float lx = o.SplitArches ? o.InnerHalfWidth - 0.12f : ctx.HalfWidth - 0.24f;
        const int steps = 5;
        for (int k = 0; k < steps; k++)
        {
            // Neighbouring pieces share their end positions and heights, so the line follows a
            // curved hood without gaps; a single long quad would cut through it or float above it.
            float f0 = back + (front - back) * k / steps, f1 = back + (front - back) * (k + 1) / steps;
            float y0 = o.TopAt(f0) + 0.006f, y1 = o.TopAt(f1) + 0.006f;
            for (int side = -1; side <= 1; side += 2)
            {
                float x = side * lx;
                ctx.Trim.AddQuadFacing(CarBuildContext.At(x - Seam / 2, y0, f0), CarBuildContext.At(x + Seam / 2, y0, f0),
                    CarBuildContext.At(x + Seam / 2, y1, f1), CarBuildContext.At(x - Seam / 2, y1, f1), Vector3.UnitY, CarPalette.Underbody);
            }
        }
        float yb = o.TopAt(back) + 0.006f;
        ctx.Trim.AddQuadFacing(CarBuildContext.At(-lx, yb, back - Seam / 2), CarBuildContext.At(lx, yb, back - Seam / 2),
            CarBuildContext.At(lx, yb, back + Seam / 2), CarBuildContext.At(-lx, yb, back + Seam / 2), Vector3.UnitY, CarPalette.Underbody);
    }

    /// <summary>
    /// CarMeshBuilder.AddCabin builds no glasshouse for an open car, only mirrors, so the
    /// windscreen has to come from here.
    /// </summary>
    private static void OpenCockpit(CarBuildContext ctx)
    {
        var m = ctx.Model;
        var o = ctx.Outline;
        var cabin = CabinShape.Of(m);
        // The tub ends 0.35 behind the midpoint between its front edge and the roof's rear end:
        // 0.6 and -0.8 give -0.45. Seats and hoops are placed forward from that end.
        float f0 = cabin.WindscreenBase - 0.05f, f1 = (f0 + cabin.RoofRear) * 0.5f - 0.35f;
        float belt = o.TopAt((f0 + f1) * 0.5f);
        float inner = ctx.HalfWidth - 0.12f;
        // the tub: a dark floor just above the body top, so the cockpit reads as an opening
        ctx.Trim.AddQuadFacing(CarBuildContext.At(-inner, belt + 0.006f, f1), CarBuildContext.At(inner, belt + 0.006f, f1),
            CarBuildContext.At(inner, belt + 0.006f, f0), CarBuildContext.At(-inner, belt + 0.006f, f0), Vector3.UnitY, CarPalette.Underbody);
        for (int side = -1; side <= 1; side += 2)
        {
            // Seats sit halfway between the centre line and the tub's edge.
            float sx = side * inner * 0.5f;
            Shapes.Box(ctx.Trim, CarBuildContext.At(sx, belt + 0.12f, f1 + 0.28f), new Vector3(0.42f, 0.26f, 0.12f), CarPalette.Seat);
            Shapes.Box(ctx.Trim, CarBuildContext.At(sx, belt + 0.3f, f1 + 0.25f), new Vector3(0.24f, 0.16f, 0.1f), CarPalette.Seat);
            // roll hoop: two posts and a bar behind the seat
            Shapes.Box(ctx.Trim, CarBuildContext.At(sx - 0.18f, belt + 0.2f, f1 + 0.1f), new Vector3(0.04f, 0.42f, 0.04f), CarPalette.Chrome);
            Shapes.Box(ctx.Trim, CarBuildContext.At(sx + 0.18f, belt + 0.2f, f1 + 0.1f), new Vector3(0.04f, 0.42f, 0.04f), CarPalette.Chrome);
            Shapes.Box(ctx.Trim, CarBuildContext.At(sx, belt + 0.41f, f1 + 0.1f), new Vector3(0.4f, 0.04f, 0.04f), CarPalette.Chrome);
        }
        // a low raked windscreen in a painted frame
        float wy0 = o.TopAt(cabin.WindscreenBase) - 0.01f, wy1 = wy0 + 0.3f;
        float wf0 = cabin.WindscreenBase, wf1 = wf0 - 0.28f;
        // The same four corners are added twice with opposite facings, so the glass shows from
        // inside the cockpit as well as from the front.
        for (int face = -1; face <= 1; face += 2)
            ctx.Glass.AddQuadFacing(CarBuildContext.At(-inner, wy0, wf0), CarBuildContext.At(inner, wy0, wf0),
                CarBuildContext.At(inner, wy1, wf1), CarBuildContext.At(-inner, wy1, wf1), new Vector3(0, 0.7f, -0.7f) * face, CarPalette.Glass);
        Shapes.Box(ctx.Body, CarBuildContext.At(0, wy1, wf1), new Vector3(inner * 2 + 0.06f, 0.04f, 0.05f), Color.White);
        for (int side = -1; side <= 1; side += 2)
            Shapes.Box(ctx.Body, CarBuildContext.At(side * (inner + 0.02f), (wy0 + wy1) * 0.5f, (wf0 + wf1) * 0.5f), new Vector3(0.04f, 0.32f, 0.05f), Color.White);
    }

    private static void LoadBed(CarBuildContext ctx)
    {
        var m = ctx.Model;
        var o = ctx.Outline;
        var cabin = CabinShape.Of(m);
        float f0 = cabin.RoofRear - 0.1f, f1 = o.Rear + 0.03f;
        // One height, sampled at the middle of the bed, serves floor, walls and tailgate, so the
        // bed is level even where the outline slopes.
        float deck = o.TopAt((f0 + f1) * 0.5f);
        const float wall = 0.3f, thick = 0.07f;
        float inner = ctx.HalfWidth - thick;
        ctx.Trim.AddQuadFacing(CarBuildContext.At(-inner, deck + 0.005f, f1), CarBuildContext.At(inner, deck + 0.005f, f1),
            CarBuildContext.At(inner, deck + 0.005f, f0), CarBuildContext.At(-inner, deck + 0.005f, f0), Vector3.UnitY, CarPalette.Underbody);
        // Moving the centre in by half the thickness keeps the outer face flush with the body
        // side.
        for (int side = -1; side <= 1; side += 2)
            Shapes.Box(ctx.Body, CarBuildContext.At(side * (ctx.HalfWidth - thick / 2), deck + wall / 2, (f0 + f1) * 0.5f), new Vector3(thick, wall, f0 - f1), Color.White);
        Shapes.Box(ctx.Body, CarBuildContext.At(0, deck + wall / 2, f1 + thick / 2), new Vector3(m.Width, wall, thick), Color.White);
        // ribs on the bed floor
        for (int k = 1; k <= 3; k++)
            Shapes.Box(ctx.Trim, CarBuildContext.At(0, deck + 0.02f, f1 + (f0 - f1) * k / 4f), new Vector3(inner * 2, 0.03f, 0.05f), CarPalette.Trim);
    }

    private static void LightPod(CarBuildContext ctx)
    {
        var cabin = CabinShape.Of(ctx.Model);
        float f = cabin.RoofFront - 0.12f, y = cabin.RoofY + 0.09f;
        // The bar stays inside the roof edges and is at most 1.24 wide in total.
        float half = MathF.Min(cabin.RoofHalfWidth - 0.06f, 0.62f);
        Shapes.Box(ctx.Trim, CarBuildContext.At(0, y - 0.05f, f), new Vector3(half * 2, 0.04f, 0.08f), CarPalette.Trim);
        for (int k = 0; k < 4; k++)
        {
            // Centres fall at -0.75, -0.25, 0.25 and 0.75 of the half width. For 0.6 that is 0.3
            // apart, leaving gaps of 0.1 between housings 0.2 wide.
            float x = -half * 0.75f + half * 0.5f * k;
            Shapes.Box(ctx.Trim, CarBuildContext.At(x, y, f), new Vector3(0.2f, 0.16f, 0.1f), CarPalette.Trim);
            // The lens lies 0.002 ahead of the housing's front face and faces -Z, which is
            // forward; it goes into the lamp mesh rather than the trim.
            ctx.Lamps.AddQuadFacing(CarBuildContext.At(x - 0.075f, y - 0.06f, f + 0.052f), CarBuildContext.At(x + 0.075f, y - 0.06f, f + 0.052f),
                CarBuildContext.At(x + 0.075f, y + 0.06f, f + 0.052f), CarBuildContext.At(x - 0.075f, y + 0.06f, f + 0.052f), -Vector3.UnitZ, CarPalette.HeadLamp);
        }
    }

    private static void MudFlaps(CarBuildContext ctx)
    {
        var m = ctx.Model;
        // Adds the same outward shift the tyres are drawn with, so each flap lines up with the
        // visible tyre.
        float x = m.Track * 0.5f + CarMeshBuilder.TyreProud;
        // Each flap hangs from 0.11 above the body's clearance down to 0.05 above the ground: a
        // clearance of 0.2 gives a span from 0.05 to 0.31.
        foreach (float axle in new[] { m.FrontAxle, m.RearAxle })
            for (int side = -1; side <= 1; side += 2)
                Shapes.Box(ctx.Trim, CarBuildContext.At(side * x, (m.Clearance + 0.06f) * 0.5f + 0.05f, axle - m.WheelRadius - 0.07f),
                    new Vector3(m.WheelWidth * 0.55f, m.Clearance + 0.06f, 0.02f), CarPalette.Underbody);
    }

    private static void Louvres(CarBuildContext ctx)
    {
        var m = ctx.Model;
        var o = ctx.Outline;
        var cabin = CabinShape.Of(m);
        float f0 = cabin.RoofRear - 0.15f, f1 = o.Rear + 0.45f;
        for (int k = 0; k < 6; k++)
        {
            // Dividing by 5 puts the first of the six slats exactly at f0 and the last at f1; each
            // takes its own height from the outline.
            float f = f0 + (f1 - f0) * k / 5f;
            Shapes.Box(ctx.Trim, CarBuildContext.At(0, o.TopAt(f) + 0.012f, f), new Vector3(m.Width * 0.55f, 0.025f, 0.07f), CarPalette.Trim);
        }
    }
}
