/*
 * Adds the tail geometry that a model's SpoilerKind asks for to the mesh builders held by the
 * build context. Add takes its heights from the body outline, or from the cabin roof for Roof, and
 * either places one wedge or passes a deck point to Wing. Wing puts struts into the trim builder
 * and the blade into the spoiler builder, whose transform it changes for a moment.
 */
using System.Numerics;
using NitroDrift.Content.Meshes;
using NitroDrift.Engine;

namespace NitroDrift.Content.Cars;

/// <summary>Lips and wings on the tail, painted with the spoiler material; struts are trim.</summary>
public static class CarSpoilerBuilder
{
    public static void Add(CarBuildContext ctx)
    {
        var m = ctx.Model;
        var outline = ctx.Outline;
        float deckF = outline.Rear + 0.3f;
        float deckY = outline.TopAt(deckF);
        // None has no case, so such a car gets no spoiler geometry.
        switch (m.Spoiler)
        {
            case SpoilerKind.Lip:
            {
                float f = outline.Rear + 0.2f;
                Shapes.Wedge(ctx.Spoiler, CarBuildContext.At(0, outline.TopAt(f) + 0.035f, f), new Vector3(m.Width - 0.3f, 0.08f, 0.34f), Color.White);
                break;
            }
            case SpoilerKind.Roof:
            {
                var cabin = CabinShape.Of(m);
                Shapes.Wedge(ctx.Spoiler, CarBuildContext.At(0, cabin.RoofY - 0.005f, cabin.RoofRear - 0.06f),
                    new Vector3(cabin.RoofHalfWidth * 2, 0.07f, 0.34f), Color.White);
                break;
            }
            case SpoilerKind.Wing:
                Wing(ctx, deckF, deckY, strut: 0.2f, endPlates: false);
                break;
            case SpoilerKind.HighWing:
                Wing(ctx, deckF, deckY, strut: 0.36f, endPlates: true);
                break;
        }
    }

    private static void Wing(CarBuildContext ctx, float f, float deckY, float strut, bool endPlates)
    {
        var m = ctx.Model;
        float span = m.Width - 0.12f;
        float y = deckY + strut;
        // The struts are 4 cm longer than the gap and sit 2 cm low, so their feet sink 4 cm into
        // the deck while their tops end at y.
        for (int side = -1; side <= 1; side += 2)
            Shapes.Box(ctx.Trim, CarBuildContext.At(side * m.Width * 0.3f, deckY + strut * 0.5f - 0.02f, f), new Vector3(0.05f, strut + 0.04f, 0.16f), CarPalette.Trim);

        // a few degrees of angle of attack: the trailing edge sits higher
        var saved = ctx.Spoiler.Transform;
        var centre = CarBuildContext.At(0, y + 0.02f, f - 0.02f);
        ctx.Spoiler.Transform = Matrix4x4.CreateRotationX(0.14f) * Matrix4x4.CreateTranslation(centre) * saved;
        Shapes.Box(ctx.Spoiler, Vector3.Zero, new Vector3(span, 0.05f, 0.36f), Color.White, 0.018f);
        if (endPlates)
            for (int side = -1; side <= 1; side += 2)
                Shapes.Box(ctx.Spoiler, new Vector3(side * span * 0.5f, -0.03f, 0), new Vector3(0.03f, 0.18f, 0.44f), Color.White);
        // The builder belongs to the context, so without this later spoiler geometry would inherit
        // the wing's tilt and position.
        ctx.Spoiler.Transform = saved;
    }
}
