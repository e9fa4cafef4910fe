/*
 * Holds the settings of the canyon race in a single TrackDefinition; it has no behaviour beyond
 * building that object. RaceSceneCatalog.Races lists it second, so its scene number is 1, the same
 * as its scene name, while its build index is 2 because the race scenes start at
 * FirstRaceBuildIndex. SceneManager receives a callback that hands the definition to
 * TrackSceneBuilder.Build, which means edits to the values here are what change the built track.
 */
using NitroDrift.Content.Texts;
using System.Numerics;
using NitroDrift.Content.Tracks.Definition;
using NitroDrift.Engine;

namespace NitroDrift.Content.Scenes;

/// <summary>Scene "1": a red-rock canyon under a hot white sky, a jump over the ridge after the start and twisties up to the rim.</summary>
public static class CanyonCircuit
{
    /// <summary>
    /// Passes the text straight to Color.FromHex. The strings given to it below share one form, a #
    /// and six hex digits; keep to it when adding a colour.
    /// </summary>
    private static Color H(string hex) => Color.FromHex(hex);

    /// <summary>
    /// Created once, on the type's initialisation, and shared by all readers. An exception in any
    /// value would surface as a TypeInitializationException and also stop RaceSceneCatalog from
    /// filling its list. The 25 control points stay between heights 6 and 30. PropKind.Mesa has two
    /// scenery rules on purpose: the second uses smaller numbers throughout except for its first,
    /// so merging them would lose the near walls.
    /// </summary>
    public static TrackDefinition Definition { get; } = new()
    {
        SceneName = SceneNames.CanyonRace,
        Title = GameTexts.RedRockCanyon,
        ControlPoints = new Vector3[]
        {
            new(0, 10, -90), new(0, 10, -370), new(-20, 12, -490), new(-90, 16, -550), new(-200, 20, -540),
            new(-280, 24, -590), new(-320, 28, -670), new(-300, 30, -750), new(-230, 30, -780), new(-150, 28, -750),
            new(-80, 24, -790), new(0, 20, -830), new(120, 18, -830), new(300, 14, -810), new(380, 12, -715),
            new(400, 10, -560), new(360, 8, -460), new(380, 6, -360), new(440, 6, -280), new(460, 6, -160),
            new(420, 8, -60), new(330, 10, 20), new(220, 10, 60), new(120, 10, 70), new(40, 10, 60),
        },
        JumpsAt = new[] { 0.045f },
        Look = new TrackLook
        {
            SkyTop = H("#3C8CD8"), Horizon = H("#F3D9B1"), FogStart = 160, FogEnd = 950,
            Ambient = H("#8A6E5A"), SunColor = H("#FFF1D6"), SunIntensity = 1.15f, SunAngles = new Vector2(58, 140),
            Asphalt = H("#4A4644"), AsphaltAlt = H("#57514C"), LineColor = H("#F4F0E6"), CentreLineColor = H("#F2B233"),
            KerbA = H("#C0392B"), KerbB = H("#F5EEE0"), Shoulder = H("#C79A62"),
            WallA = H("#D6B48A"), WallB = H("#C29C6E"), WallTop = H("#E8D2B0"), WallHeight = 1.0f, WallStripe = 12f,
            GroundNear = H("#D4A46A"), GroundFar = H("#C98B52"), GroundHigh = H("#A4502E"),
            HillAmplitude = 26f, HillScale = 200f, Backdrop = H("#B0583A"),
        },
        Scenery = new[]
        {
            new PropRule(PropKind.Mesa, 0.35f, 25f, 160f, 0.8f, 1.4f),
            // Rock walls close by, so the road runs through the canyon rather than past it.
            new PropRule(PropKind.Mesa, 0.5f, 4f, 30f, 0.45f, 0.7f),
            new PropRule(PropKind.Boulder, 1.9f, 1f, 40f, 0.7f, 1.5f),
            new PropRule(PropKind.Cactus, 1.8f, 2f, 50f, 0.8f, 1.2f),
            new PropRule(PropKind.DryBush, 3f, 1f, 60f),
        },
        Start = new StartLook
        {
            Gantry = GantryKind.Timber, Frame = H("#6B4A2E"), Accent = H("#FFB347"), GridPaint = H("#FFF3D6"),
            PitWall = H("#B8A48A"), PitRoof = H("#8A4B2A"), PitSide = 1,
        },
        Landmark = new LandmarkPlacement(PropKind.RockArch, 0.08f, -1, 30f),
        Backdrop = BackdropKind.Mesas,
        Pickups = new[]
        {
            new PickupPlacement(0.12f, 3f, PickupPlacement.Small), new PickupPlacement(0.22f, -3f, PickupPlacement.Small),
            new PickupPlacement(0.41f, 0f, PickupPlacement.Large), new PickupPlacement(0.62f, 3f, PickupPlacement.Small),
            new PickupPlacement(0.77f, -3f, PickupPlacement.Small), new PickupPlacement(0.9f, 0f, PickupPlacement.Large),
        },
        Layouts = new[]
        {
            new LayoutDesign(0f, 0f, true, -1),
            new LayoutDesign(0f, 0f, false, -1),
            new LayoutDesign(0.91f, 0.84f, true, -1),
            new LayoutDesign(0.9f, 0.96f, false, -1),
        },
        SceneryRandomSeed = 2000,
    };
}
