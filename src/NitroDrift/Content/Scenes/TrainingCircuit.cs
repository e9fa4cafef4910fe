/*
 * Describes the tutorial track in one TrackDefinition. It is not in RaceSceneCatalog.Races and has
 * no map number: the catalogue exposes it as Guide and appends it last in All. RegisterAll gives
 * it build index 5 and calls TrackSceneBuilder.Build with picture number 0 and guideScene set to
 * true.
 */
using NitroDrift.Content.Texts;
using System.Numerics;
using NitroDrift.Content.Tracks.Definition;
using NitroDrift.Engine;

namespace NitroDrift.Content.Scenes;

/// <summary>
/// Scene "Guide": a small sunny training ground. In track order: a brake zone before the hairpin,
/// canisters that fill the tank before the long straight, a drift zone before the long bend.
/// </summary>
public static class TrainingCircuit
{
    /// <summary>
    /// Wraps Color.FromHex for the colour list and does no checking of its own.
    /// </summary>
    private static Color H(string hex) => Color.FromHex(hex);

    /// <summary>
    /// Made once at type initialisation. It leaves JumpsAt, Start and Landmark at their defaults
    /// and offers a single layout, where the race circuits have four. Position values must keep the
    /// order of the lessons: the brake zone at 0.15, the canisters from 0.355 to 0.395, the drift
    /// zone at 0.66. Moving control points shifts what lies at those positions, so check them again
    /// afterwards.
    /// </summary>
    public static TrackDefinition Definition { get; } = new()
    {
        SceneName = SceneNames.Guide,
        Title = GameTexts.TrainingGround,
        ControlPoints = new Vector3[]
        {
            new(0, 0, 0), new(0, 0, -200), new(5, 0, -280), new(35, 0, -325), new(75, 0, -330),
            new(100, 0, -300), new(105, 0, -240), new(105, 1, -60), new(105, 1, 120), new(90, 1, 200),
            new(40, 0, 250), new(-30, 0, 245), new(-70, 0, 195), new(-60, 0, 120), new(-25, 0, 70),
        },
        Look = new TrackLook
        {
            SkyTop = H("#3E8EDE"), Horizon = H("#CFE8F7"), FogStart = 200, FogEnd = 1000,
            Ambient = H("#7D93A6"), SunColor = H("#FFF6E0"), SunIntensity = 1.05f, SunAngles = new Vector2(48, 120),
            Asphalt = H("#3C4047"), AsphaltAlt = H("#464B53"), LineColor = H("#FFFFFF"), CentreLineColor = H("#FFFFFF"),
            KerbA = H("#E53935"), KerbB = H("#FFFFFF"), Shoulder = H("#9CCC65"),
            WallA = H("#E53935"), WallB = H("#FFFFFF"), WallTop = H("#37474F"), WallHeight = 0.9f, WallStripe = 2f,
            GroundNear = H("#7CB342"), GroundFar = H("#689F38"), GroundHigh = H("#8D9B5A"),
            HillAmplitude = 8f, HillScale = 260f, Backdrop = H("#7FA36B"),
        },
        Scenery = new[]
        {
            new PropRule(PropKind.TyreStack, 3f, 0.5f, 4f),
            new PropRule(PropKind.Cone, 2f, 0.3f, 3f),
            new PropRule(PropKind.RoundTree, 2.5f, 6f, 60f, 0.9f, 1.4f),
            new PropRule(PropKind.Bush, 1.5f, 4f, 60f),
        },
        Backdrop = BackdropKind.Hills,
        Pickups = new[]
        {
            new PickupPlacement(0.355f, 0f, PickupPlacement.Large), new PickupPlacement(0.375f, -3f, PickupPlacement.Small),
            new PickupPlacement(0.395f, 3f, PickupPlacement.Small),
        },
        Zones = new[]
        {
            new ZonePlacement(ZonePlacement.Brake, 0.15f, 40f),
            new ZonePlacement(ZonePlacement.Drift, 0.66f, 30f),
        },
        Layouts = new[] { new LayoutDesign(0f, 0f, true, -1) },
        SceneryRandomSeed = 5000,
    };
}
