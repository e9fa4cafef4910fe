/*
 * Holds the fixed table of car definitions that the car templates are made from. The table is
 * filled once, when the type is initialised, and each entry passes its colours through Hex and its
 * side views through Line, so the numbers can be typed as flat lists. CarPrefabs then reads All in
 * two ways: it walks the list in order to make the player's templates, and it picks single entries
 * by position for the opponents. The entries hold plain data only; geometry appears later, when a
 * template calls CarAssembler.Build with the chosen entry.
 */
using System.Numerics;
using NitroDrift.Engine;

namespace NitroDrift.Content.Cars;

/// <summary>
/// The 17 cars of the catalogue in id order (seven C, four B, three A, three S): small upright
/// city cars, a van and a pick-up; a fastback, a rally hatch, a muscle car and a roadster; low, wide
/// wedges, mid-engined cars and a long-tail racer. Outlines are (forward, up) pairs in metres.
/// </summary>
public static class CarModels
{
    /// <summary>
    /// The position in this array is the car's id, and no entry stores it. CarPrefabs.AI looks up
    /// CarModels.All[e.ModelId], so inserting, removing or reordering entries makes opponents past
    /// that point use another body, and a ModelId beyond the end throws. The class headings are
    /// only for the reader; what counts is the CarClass in each entry. The entries are shared
    /// instances: the record's properties are init-only, but the arrays in BodyTop, Cabin and
    /// Pillars can still be written to, and a copy made with a with expression points at the same
    /// arrays. Code that needs a changed outline must copy the array first.
    /// </summary>
    public static readonly IReadOnlyList<CarModel> All = new[]
    {
        // ---- class C ----
        new CarModel
        {
            // How the numbers work together, using this car: BodyTop runs from the bottom of the
            // nose (1.5, 0.2) to the bottom of the tail (-1.48, 0.2), and its extremes give Length
            // = 1.57 + 1.53 = 3.1 m. Height is the highest Cabin point, 1.5 m, and Track is 1.6 -
            // 0.2 * 0.55 = 1.49 m. The cabin's front corner is at 0.84, just under the body line
            // there (about 0.854), so no gap shows. Lamps reach 0.7 m from the centre line, inside
            // the half width of 0.8. Properties left out keep their defaults: no spoiler, one
            // exhaust, no pillars, no extras.
            Name = "Pipsqueak", CarClass = 0, Paint = Hex("#2ED3B0"), Rim = Hex("#F4F4F0"), Spokes = 4,
            Width = 1.6f, WheelRadius = 0.29f, WheelWidth = 0.2f, FrontAxle = 1.0f, RearAxle = -1.0f, Clearance = 0.2f,
            BodyTop = Line(1.5f, 0.2f, 1.57f, 0.45f, 1.5f, 0.68f, 1.25f, 0.8f, 0.85f, 0.88f, -1.35f, 0.92f, -1.5f, 0.78f, -1.53f, 0.45f, -1.48f, 0.2f),
            Cabin = Line(0.98f, 0.84f, 0.38f, 1.42f, -0.9f, 1.5f, -1.36f, 1.34f, -1.4f, 0.88f),
            CabinInset = 0.08f, CabinTaper = 0.18f,
            RoofColor = Hex("#F4F4F0"), HeadLamps = new(0.5f, 0.64f, 0.42f, 0.7f), TailLamps = new(0.58f, 0.74f, 0.52f, 0.7f),
        },
        new CarModel
        {
            Name = "Hatchling", CarClass = 0, Paint = Hex("#FFC928"), Rim = Hex("#3A3D44"), Spokes = 5,
            Width = 1.7f, WheelRadius = 0.31f, FrontAxle = 1.2f, RearAxle = -1.25f, Clearance = 0.2f,
            BodyTop = Line(1.85f, 0.22f, 1.91f, 0.48f, 1.82f, 0.72f, 1.45f, 0.85f, 0.8f, 0.95f, -1.55f, 0.98f, -1.8f, 0.85f, -1.86f, 0.45f, -1.8f, 0.22f),
            Cabin = Line(0.9f, 0.9f, 0.1f, 1.38f, -1.2f, 1.41f, -1.76f, 0.95f),
            HeadLamps = new(0.56f, 0.7f, 0.45f, 0.76f), TailLamps = new(0.62f, 0.8f, 0.55f, 0.78f),
        },
        new CarModel
        {
            Name = "Commuta", CarClass = 0, Paint = Hex("#3FA9F5"), Spokes = 6,
            Width = 1.72f, WheelRadius = 0.31f, FrontAxle = 1.3f, RearAxle = -1.3f, Clearance = 0.2f,
            BodyTop = Line(2.05f, 0.22f, 2.11f, 0.5f, 2.0f, 0.74f, 1.6f, 0.85f, 0.95f, 0.92f, -1.2f, 0.96f, -1.85f, 0.98f, -2.05f, 0.88f, -2.09f, 0.5f, -2.0f, 0.22f),
            Cabin = Line(1.0f, 0.9f, 0.3f, 1.36f, -0.75f, 1.38f, -1.42f, 0.96f),
            Pillars = new[] { -0.18f },
            HeadLamps = new(0.56f, 0.7f, 0.42f, 0.76f), TailLamps = new(0.68f, 0.84f, 0.5f, 0.8f),
        },
        new CarModel
        {
            Name = "Cubix", CarClass = 0, Paint = Hex("#FF7A1A"), Rim = Hex("#F4F4F0"), Spokes = 4,
            Width = 1.72f, WheelRadius = 0.3f, FrontAxle = 1.25f, RearAxle = -1.2f, Clearance = 0.22f,
            BodyTop = Line(1.82f, 0.24f, 1.88f, 0.5f, 1.86f, 0.78f, 1.7f, 0.9f, 1.5f, 0.96f, -1.76f, 1.0f, -1.83f, 0.5f, -1.78f, 0.24f),
            Cabin = Line(1.52f, 0.94f, 1.0f, 1.76f, -1.7f, 1.78f, -1.74f, 0.98f),
            CabinInset = 0.05f, CabinTaper = 0.06f, Pillars = new[] { 0.05f, -1.05f },
            RoofColor = Hex("#F4F4F0"), HeadLamps = new(0.6f, 0.76f, 0.5f, 0.78f), TailLamps = new(0.62f, 0.94f, 0.66f, 0.8f),
            Extras = CarExtras.RoofRails,
        },
        new CarModel
        {
            Name = "Dune Hopper", CarClass = 0, Paint = Hex("#8BD92B"), Rim = Hex("#2B2D31"), Spokes = 6,
            Width = 1.8f, WheelRadius = 0.38f, WheelWidth = 0.3f, FrontAxle = 1.4f, RearAxle = -1.35f, Clearance = 0.44f,
            BodyTop = Line(2.2f, 0.46f, 2.26f, 0.72f, 2.2f, 1.0f, 1.9f, 1.1f, 1.15f, 1.14f, -2.2f, 1.16f, -2.26f, 0.72f, -2.2f, 0.46f),
            Cabin = Line(1.12f, 1.1f, 0.66f, 1.72f, -0.45f, 1.74f, -0.55f, 1.12f),
            CabinInset = 0.07f, CabinTaper = 0.1f,
            HeadLamps = new(0.8f, 0.94f, 0.48f, 0.78f), TailLamps = new(0.72f, 1.02f, 0.74f, 0.86f),
            Extras = CarExtras.PickupBed | CarExtras.Bumpers | CarExtras.BullBar | CarExtras.Flares | CarExtras.MudFlaps,
        },
        new CarModel
        {
            Name = "Longtail", CarClass = 0, Paint = Hex("#B23A8C"), Spokes = 10,
            Width = 1.75f, WheelRadius = 0.32f, FrontAxle = 1.42f, RearAxle = -1.35f, Clearance = 0.19f,
            BodyTop = Line(2.2f, 0.21f, 2.26f, 0.5f, 2.15f, 0.74f, 1.7f, 0.86f, 1.05f, 0.93f, -2.0f, 0.98f, -2.2f, 0.86f, -2.23f, 0.5f, -2.15f, 0.21f),
            Cabin = Line(1.1f, 0.9f, 0.35f, 1.38f, -1.95f, 1.39f, -2.16f, 0.96f),
            Pillars = new[] { -0.3f, -1.35f },
            HeadLamps = new(0.56f, 0.7f, 0.42f, 0.78f), TailLamps = new(0.62f, 0.84f, 0.6f, 0.8f),
            Extras = CarExtras.RoofRails,
        },
        new CarModel
        {
            Name = "Stingbit", CarClass = 0, Paint = Hex("#E8202A"), Rim = Hex("#1E1F23"), Spokes = 5,
            Width = 1.76f, WheelRadius = 0.33f, WheelWidth = 0.26f, FrontAxle = 1.25f, RearAxle = -1.25f, Clearance = 0.16f,
            BodyTop = Line(1.9f, 0.17f, 1.97f, 0.42f, 1.88f, 0.66f, 1.45f, 0.8f, 0.8f, 0.9f, -1.55f, 0.93f, -1.82f, 0.82f, -1.89f, 0.42f, -1.82f, 0.17f),
            Cabin = Line(0.8f, 0.86f, 0.0f, 1.24f, -0.8f, 1.25f, -1.42f, 0.9f),
            HeadLamps = new(0.5f, 0.62f, 0.46f, 0.78f), TailLamps = new(0.56f, 0.74f, 0.56f, 0.8f),
            Spoiler = SpoilerKind.Roof, Exhausts = 2,
            Extras = CarExtras.SideSkirts | CarExtras.Flares | CarExtras.Splitter,
        },
        // ---- class B ----
        new CarModel
        {
            Name = "Streaker", CarClass = 1, Paint = Hex("#2548D8"), Spokes = 5,
            Width = 1.82f, WheelRadius = 0.34f, WheelWidth = 0.26f, FrontAxle = 1.4f, RearAxle = -1.4f, Clearance = 0.17f,
            BodyTop = Line(2.25f, 0.19f, 2.31f, 0.45f, 2.2f, 0.68f, 1.7f, 0.8f, 1.05f, 0.88f, -1.4f, 0.92f, -2.05f, 0.95f, -2.25f, 0.85f, -2.29f, 0.45f, -2.2f, 0.19f),
            Cabin = Line(1.1f, 0.86f, 0.35f, 1.3f, -0.55f, 1.31f, -2.0f, 0.95f),
            Pillars = new[] { -0.28f },
            RoofColor = Hex("#17181C"), HeadLamps = new(0.52f, 0.64f, 0.5f, 0.82f), TailLamps = new(0.66f, 0.82f, 0.45f, 0.84f),
            Spoiler = SpoilerKind.Lip, Exhausts = 4, Extras = CarExtras.SideSkirts,
        },
        new CarModel
        {
            Name = "Razorback", CarClass = 1, Paint = Hex("#13B35C"), Rim = Hex("#F4F4F0"), Spokes = 6,
            Width = 1.85f, WheelRadius = 0.34f, WheelWidth = 0.27f, FrontAxle = 1.35f, RearAxle = -1.35f, Clearance = 0.18f,
            BodyTop = Line(2.12f, 0.2f, 2.19f, 0.46f, 2.08f, 0.68f, 1.65f, 0.8f, 0.95f, 0.88f, -1.85f, 0.92f, -2.1f, 0.86f, -2.15f, 0.46f, -2.08f, 0.2f),
            Cabin = Line(0.95f, 0.86f, 0.2f, 1.36f, -1.45f, 1.38f, -2.02f, 0.94f),
            RoofColor = Hex("#F4F4F0"), HeadLamps = new(0.5f, 0.66f, 0.5f, 0.78f), TailLamps = new(0.6f, 0.8f, 0.56f, 0.86f),
            Spoiler = SpoilerKind.Roof, Exhausts = 1, Extras = CarExtras.LightPod | CarExtras.MudFlaps | CarExtras.Flares,
        },
        new CarModel
        {
            Name = "Ironhoof", CarClass = 1, Paint = Hex("#6A2BC2"), Rim = Hex("#C9CDD3"), Spokes = 10,
            Width = 1.9f, WheelRadius = 0.36f, WheelWidth = 0.3f, FrontAxle = 1.45f, RearAxle = -1.45f, Clearance = 0.18f,
            BodyTop = Line(2.35f, 0.21f, 2.41f, 0.5f, 2.36f, 0.8f, 2.1f, 0.88f, 0.55f, 0.94f, -1.5f, 0.96f, -2.3f, 0.98f, -2.38f, 0.85f, -2.41f, 0.5f, -2.32f, 0.21f),
            Cabin = Line(0.6f, 0.9f, -0.15f, 1.3f, -1.0f, 1.31f, -1.66f, 0.96f),
            HeadLamps = new(0.6f, 0.74f, 0.5f, 0.82f), TailLamps = new(0.7f, 0.86f, 0.32f, 0.88f),
            Spoiler = SpoilerKind.Lip, Exhausts = 2, Extras = CarExtras.HoodScoop | CarExtras.Flares,
        },
        new CarModel
        {
            Name = "Nightglide", CarClass = 1, Paint = Hex("#E0662A"), Spokes = 5,
            Width = 1.82f, WheelRadius = 0.34f, WheelWidth = 0.27f, FrontAxle = 1.3f, RearAxle = -1.2f, Clearance = 0.15f,
            BodyTop = Line(2.1f, 0.18f, 2.16f, 0.4f, 2.05f, 0.62f, 1.5f, 0.76f, 0.5f, 0.82f, -1.6f, 0.86f, -2.0f, 0.84f, -2.07f, 0.4f, -2.0f, 0.18f),
            Cabin = Line(0.5f, 0.8f, 0.2f, 1.08f, -0.7f, 1.1f, -1.0f, 0.84f),
            HeadLamps = new(0.46f, 0.58f, 0.52f, 0.86f), TailLamps = new(0.6f, 0.74f, 0.3f, 0.86f),
            Spoiler = SpoilerKind.Lip, Exhausts = 2, Extras = CarExtras.OpenTop | CarExtras.Flares,
        },
        // ---- class A ----
        new CarModel
        {
            Name = "Stormrazor", CarClass = 2, Paint = Hex("#D7141E"), Rim = Hex("#1E1F23"), Spokes = 5,
            Width = 1.95f, WheelRadius = 0.35f, WheelWidth = 0.28f, FrontAxle = 1.4f, RearAxle = -1.35f, Clearance = 0.13f,
            BodyTop = Line(2.2f, 0.16f, 2.31f, 0.32f, 2.15f, 0.52f, 1.4f, 0.7f, 0.55f, 0.8f, -1.6f, 0.88f, -2.15f, 0.86f, -2.23f, 0.4f, -2.15f, 0.16f),
            Cabin = Line(0.6f, 0.78f, -0.2f, 1.12f, -0.9f, 1.12f, -1.72f, 0.88f),
            HeadLamps = new(0.4f, 0.5f, 0.5f, 0.86f), TailLamps = new(0.66f, 0.8f, 0.4f, 0.9f),
            Spoiler = SpoilerKind.Wing, Exhausts = 2, Extras = CarExtras.SideSkirts | CarExtras.Splitter | CarExtras.Flares,
        },
        new CarModel
        {
            Name = "Aeroblade", CarClass = 2, Paint = Hex("#FFD60A"), Rim = Hex("#1E1F23"), Spokes = 6,
            Width = 1.98f, WheelRadius = 0.35f, WheelWidth = 0.29f, FrontAxle = 1.42f, RearAxle = -1.38f, Clearance = 0.12f,
            BodyTop = Line(2.25f, 0.15f, 2.34f, 0.28f, 2.0f, 0.5f, 1.0f, 0.7f, 0.3f, 0.78f, -1.7f, 0.86f, -2.2f, 0.84f, -2.27f, 0.38f, -2.18f, 0.15f),
            Cabin = Line(0.55f, 0.74f, -0.15f, 1.1f, -0.75f, 1.1f, -1.2f, 0.84f),
            CabinTaper = 0.28f,
            HeadLamps = new(0.34f, 0.46f, 0.48f, 0.86f), TailLamps = new(0.64f, 0.76f, 0.36f, 0.9f),
            Spoiler = SpoilerKind.Lip, Exhausts = 2, Extras = CarExtras.SideSkirts | CarExtras.Splitter | CarExtras.SideIntakes | CarExtras.Louvres,
        },
        new CarModel
        {
            Name = "Emberline", CarClass = 2, Paint = Hex("#12C7D9"), Rim = Hex("#D8DCE2"), Spokes = 10,
            Width = 1.95f, WheelRadius = 0.35f, WheelWidth = 0.28f, FrontAxle = 1.5f, RearAxle = -1.3f, Clearance = 0.14f,
            BodyTop = Line(2.3f, 0.17f, 2.38f, 0.38f, 2.25f, 0.6f, 1.4f, 0.76f, 0.0f, 0.84f, -1.75f, 0.9f, -2.22f, 0.86f, -2.28f, 0.4f, -2.2f, 0.17f),
            Cabin = Line(-0.05f, 0.82f, -0.7f, 1.16f, -1.35f, 1.16f, -2.05f, 0.88f),
            HeadLamps = new(0.44f, 0.56f, 0.5f, 0.86f), TailLamps = new(0.62f, 0.74f, 0.3f, 0.9f),
            Spoiler = SpoilerKind.None, Exhausts = 4, Extras = CarExtras.Splitter | CarExtras.SideSkirts,
        },
        // ---- class S ----
        new CarModel
        {
            Name = "Nitrowraith", CarClass = 3, Paint = Hex("#E5169B"), Rim = Hex("#1E1F23"), Spokes = 5,
            Width = 2.05f, WheelRadius = 0.36f, WheelWidth = 0.3f, FrontAxle = 1.45f, RearAxle = -1.4f, Clearance = 0.11f,
            BodyTop = Line(2.3f, 0.14f, 2.37f, 0.26f, 2.1f, 0.45f, 1.1f, 0.64f, 0.65f, 0.7f, -1.2f, 0.86f, -2.2f, 0.88f, -2.31f, 0.6f, -2.25f, 0.14f),
            Cabin = Line(0.75f, 0.66f, 0.0f, 1.08f, -0.7f, 1.08f, -1.5f, 0.86f),
            CabinTaper = 0.3f,
            HeadLamps = new(0.34f, 0.42f, 0.5f, 0.9f), TailLamps = new(0.68f, 0.8f, 0.25f, 0.94f),
            Spoiler = SpoilerKind.HighWing, Exhausts = 2, Extras = CarExtras.SideSkirts | CarExtras.Splitter | CarExtras.SideIntakes | CarExtras.Flares,
        },
        new CarModel
        {
            Name = "Quasaris", CarClass = 3, Paint = Hex("#1F2E8F"), Rim = Hex("#E3B23C"), Spokes = 10,
            Width = 2.05f, WheelRadius = 0.36f, WheelWidth = 0.3f, FrontAxle = 1.5f, RearAxle = -1.45f, Clearance = 0.11f,
            BodyTop = Line(2.35f, 0.13f, 2.41f, 0.24f, 2.15f, 0.4f, 1.3f, 0.6f, 0.7f, 0.68f, -1.0f, 0.88f, -2.5f, 0.9f, -2.66f, 0.72f, -2.62f, 0.13f),
            Cabin = Line(0.8f, 0.64f, 0.1f, 1.05f, -0.5f, 1.06f, -1.25f, 0.9f),
            CabinTaper = 0.32f,
            RoofColor = Hex("#17181C"), HeadLamps = new(0.3f, 0.38f, 0.52f, 0.92f), TailLamps = new(0.74f, 0.86f, 0.2f, 0.96f),
            Spoiler = SpoilerKind.Wing, Exhausts = 1, Extras = CarExtras.SideIntakes | CarExtras.Splitter | CarExtras.Flares | CarExtras.RoofScoop | CarExtras.Fin,
        },
        new CarModel
        {
            Name = "Singularity", CarClass = 3, Paint = Hex("#DCE1E8"), Rim = Hex("#12C7D9"), Spokes = 6,
            Width = 2.1f, WheelRadius = 0.37f, WheelWidth = 0.32f, FrontAxle = 1.55f, RearAxle = -1.45f, Clearance = 0.1f,
            BodyTop = Line(2.4f, 0.12f, 2.47f, 0.22f, 2.0f, 0.42f, 0.9f, 0.62f, 0.5f, 0.68f, -1.4f, 0.84f, -2.25f, 0.9f, -2.41f, 0.78f, -2.36f, 0.12f),
            Cabin = Line(0.7f, 0.66f, -0.1f, 1.04f, -0.9f, 1.05f, -2.1f, 0.9f),
            CabinTaper = 0.3f,
            RoofColor = Hex("#17181C"), HeadLamps = new(0.3f, 0.37f, 0.55f, 0.95f), TailLamps = new(0.7f, 0.78f, 0.15f, 0.98f),
            Spoiler = SpoilerKind.Lip, Exhausts = 4, Extras = CarExtras.SideSkirts | CarExtras.Splitter | CarExtras.SideIntakes | CarExtras.Flares,
        },
    };

    /// <summary>
    /// Shortens the colour entries in the table and hands the string to Color.FromHex unchanged,
    /// with no check of its own. It runs while All is being filled, so an exception from one bad
    /// colour would not stay with that car: it would surface as a TypeInitializationException
    /// wherever the type is first used, and the whole catalogue would be unavailable. The same
    /// holds for anything else that throws inside an entry.
    /// </summary>
    private static Color Hex(string hex) => Color.FromHex(hex);

    /// <summary>
    /// Turns a flat list of numbers into outline points, read as forward, up, forward, up. The
    /// order of the points is kept, which matters because BodyTop is defined as running from nose
    /// over the hood to the tail. Points are not sorted, closed or checked, so a mistyped value
    /// goes straight into the shape. Each call returns a new array, so no two models share an
    /// outline. An empty list gives an empty array, which is accepted here, but CarModel.Length and
    /// Height would then throw, since Max has no value for an empty sequence.
    /// </summary>
    private static Vector2[] Line(params float[] forwardUp)
    {
        // Two numbers make one point, so the 18 numbers of Pipsqueak's BodyTop give 9 points and
        // the 10 of its Cabin give 5. The division is on integers: with an odd count the last
        // number is dropped without an error. If a number is left out in the middle, the ones
        // after it also change roles, forward values becoming heights, so count the pairs after
        // editing an outline.
        var pts = new Vector2[forwardUp.Length / 2];
        // Point i takes elements 2i and 2i + 1; for Pipsqueak's body, i = 1 reads elements 2 and 3
        // and gives (1.57, 0.45). The highest index read is twice the point count minus one, which
        // stays inside the input even when its length is odd. X must be forward and Y up, because
        // CarModel.Length measures X and CarModel.Height measures Y. This is not yet the car's own
        // frame, where forward is -Z.
        for (int i = 0; i < pts.Length; i++) pts[i] = new Vector2(forwardUp[2 * i], forwardUp[2 * i + 1]);
        return pts;
    }
}
