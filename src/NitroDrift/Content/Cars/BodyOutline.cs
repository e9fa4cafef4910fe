using System.Numerics;
using NitroDrift.Content.Meshes;

namespace NitroDrift.Content.Cars;

/// <summary>
/// The closed side outline of a car body: its top line, then the underside from tail to nose
/// with a wheel arch cut round each axle. Also answers where the body surface is.
/// </summary>
public sealed class BodyOutline
{
    private const int ArchSteps = 8;
    private const float ArchGap = 0.06f;

    public CarModel Model { get; }
    public Vector2[] Points { get; }
    /// <summary>The outline without arches, for heights along the top.</summary>
    public Vector2[] Solid { get; }
    /// <summary>
    /// When the hood is lower than the tyres, arches cannot be cut into the outline: the body is
    /// then a centre slab between the wheels plus side pieces that stop short of each wheel,
    /// with a flared fender over it.
    /// </summary>
    public bool SplitArches { get; }

    public BodyOutline(CarModel model)
    {
        Model = model;
        Solid = Polygon2.CounterClockwise(model.BodyTop);
        SplitArches = NeedsFlare(model.FrontAxle) || NeedsFlare(model.RearAxle);
        var pts = new List<Vector2>(model.BodyTop);
        pts.AddRange(Arch(model.RearAxle));
        pts.AddRange(Arch(model.FrontAxle));
        Points = Polygon2.CounterClockwise(pts);
    }

    public float Front => Model.BodyTop.Max(p => p.X);
    public float Rear => Model.BodyTop.Min(p => p.X);

    /// <summary>Height of the body's top at a forward position.</summary>
    public float TopAt(float forward) => Polygon2.VerticalSpan(Solid, Math.Clamp(forward, Rear + 0.01f, Front - 0.01f))?.Max ?? Model.Clearance;

    /// <summary>Forward position of the nose (or the tail) at a height.</summary>
    public float FaceAt(float up, bool front)
    {
        var span = Polygon2.HorizontalSpan(Solid, up);
        if (span == null) return front ? Front : Rear;
        return front ? span.Value.Max : span.Value.Min;
    }

    /// <summary>Top of the arch over an axle: clear of the tyre, but never through the hood.</summary>
    public float ArchTop(float axle) => MathF.Min(Model.WheelRadius * 2 + ArchGap, TopAt(axle) - 0.14f);

    /// <summary>Half-width of the centre slab of a split body: just inside the tyres.</summary>
    public float InnerHalfWidth => Model.Track * 0.5f - Model.WheelWidth * 0.5f - 0.03f;

    /// <summary>
    /// The side pieces of a split body: nose, doors and tail, each stopping short of a wheel. The
    /// nose and tail corners stand on a cheek above the lower part of the tyre, so a low wedge still
    /// shows its wheels when seen head-on or from behind.
    /// </summary>
    public IEnumerable<Vector2[]> SidePieces()
    {
        float gap = Model.WheelRadius + ArchGap;
        yield return Polygon2.ClipY(Polygon2.ClipX(Solid, Model.FrontAxle + gap, float.MaxValue), CheekBottom(Model.HeadLamps), float.MaxValue);
        yield return Polygon2.ClipX(Solid, Model.RearAxle + gap, Model.FrontAxle - gap);
        yield return Polygon2.ClipY(Polygon2.ClipX(Solid, float.MinValue, Model.RearAxle - gap), CheekBottom(Model.TailLamps), float.MaxValue);
    }

    /// <summary>Underside of a nose or tail corner of a split body: up to the axle, but always under the lamps.</summary>
    public float CheekBottom(LampSet lamps) => MathF.Max(Model.Clearance, MathF.Min(lamps.Bottom - 0.04f, Model.WheelRadius));

    /// <summary>True where the tyre stands above the arch and needs a flared fender over it.</summary>
    public bool NeedsFlare(float axle) => ArchTop(axle) < Model.WheelRadius * 2 + ArchGap * 0.5f;

    private IEnumerable<Vector2> Arch(float axle)
    {
        float r = Model.WheelRadius, radius = r + ArchGap;
        float lift = MathF.Max(ArchTop(axle) - r, radius * 0.4f) / radius;
        float floor = Model.Clearance;
        // where the arch meets the underside: below the axle for normal cars, above it on a lifted one
        float start = MathF.PI, end = 0f;
        if (floor > r - 0.01f)
        {
            float s = Math.Clamp((floor + 0.01f - r) / (radius * lift), 0f, 0.95f);
            start = MathF.PI - MathF.Asin(s);
            end = MathF.Asin(s);
        }
        else yield return new Vector2(axle - radius, floor);
        for (int i = 0; i <= ArchSteps; i++)
        {
            float a = start + (end - start) * i / ArchSteps;
            yield return new Vector2(axle + radius * MathF.Cos(a), MathF.Max(floor, r + radius * lift * MathF.Sin(a)));
        }
        if (floor <= r - 0.01f) yield return new Vector2(axle + radius, floor);
    }
}
