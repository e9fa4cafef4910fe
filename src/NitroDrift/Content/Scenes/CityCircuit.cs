/*
 * Supplies the downtown race as one ready-made TrackDefinition. It is the first entry of
 * RaceSceneCatalog.Races, which gives it scene number 0 and build index 1, since index 0 belongs
 * to the garage scene. RegisterAll captures the definition in a callback for SceneManager, and
 * TrackSceneBuilder.Build gets it when that callback runs. RaceSceneCatalog.Find can also reach it
 * by its scene name, "0".
 */
using NitroDrift.Content.Texts;
using System.Numerics;
using NitroDrift.Content.Tracks.Definition;
using NitroDrift.Engine;

namespace NitroDrift.Content.Scenes;

/// <summary>Scene "0": a downtown street circuit at dusk, towers lit up, a climb over the rail yards and a jump.</summary>
public static class CityCircuit
{
    /// <summary>
    /// Keeps the colour table readable by hiding the call to Color.FromHex. Its uses are all in the
    /// Definition initialiser, so the strings are parsed once.
    /// </summary>
    private static Color H(string hex) => Color.FromHex(hex);

    /// <summary>
    /// A getter with an initialiser, not an expression body: the object is made once, where "=&gt;"
    /// would build a new one on each read. The 25 control points climb from height 0 to 14 and
    /// return to 0. WallStripe is not set here, so TrackLook's own default applies. The street lamp
    /// rule is the one with Row switched on, and its third and fourth arguments are equal.
    /// </summary>
    public static TrackDefinition Definition { get; } = new()
    {
        SceneName = SceneNames.CityRace,
        Title = GameTexts.NeonDowntown,
        ControlPoints = new Vector3[]
        {
            new(0, 0, 122), new(0, 0, -183), new(0, 1, -427), new(30, 2, -488), new(98, 3, -506),
            new(317, 8, -506), new(403, 12, -488), new(488, 14, -525), new(586, 14, -543), new(647, 13, -512),
            new(665, 12, -451), new(665, 9, -244), new(665, 5, -73), new(647, 3, -12), new(586, 2, 6),
            new(488, 1, -12), new(403, 0, -73), new(329, 0, -85), new(268, 0, -49), new(244, 0, 24),
            new(256, 0, 146), new(232, 0, 220), new(159, 0, 244), new(49, 0, 244), new(6, 0, 207),
        },
        JumpsAt = new[] { 0.5f },
        Look = new TrackLook
        {
            SkyTop = H("#241B4D"), Horizon = H("#F08A6C"), FogStart = 140, FogEnd = 820,
            Ambient = H("#5B4E78"), SunColor = H("#FFB27A"), SunIntensity = 0.85f, SunAngles = new Vector2(14, 250),
            Asphalt = H("#2C2F36"), AsphaltAlt = H("#363A43"), LineColor = H("#EDEDED"), CentreLineColor = H("#F5C542"),
            KerbA = H("#D62828"), KerbB = H("#F1F1F1"), Shoulder = H("#6A6E78"),
            WallA = H("#D9DDE3"), WallB = H("#E03A3A"), WallTop = H("#F4F4F4"), WallHeight = 1.1f,
            GroundNear = H("#565C69"), GroundFar = H("#3F4B3F"), GroundHigh = H("#5E5248"),
            HillAmplitude = 3f, HillScale = 300f, Backdrop = H("#3A3560"),
        },
        Scenery = new[]
        {
            new PropRule(PropKind.StreetLamp, 2.5f, 0.8f, 0.8f) { Row = true },
            new PropRule(PropKind.Tower, 1.1f, 6f, 70f, 0.9f, 1.2f),
            new PropRule(PropKind.LowBlock, 1.2f, 5f, 40f),
            new PropRule(PropKind.Billboard, 0.2f, 3f, 10f),
            new PropRule(PropKind.RoundTree, 1.4f, 2f, 25f),
        },
        Start = new StartLook
        {
            Gantry = GantryKind.Truss, Frame = H("#2A2F3A"), Accent = H("#FF3DA5"), GridPaint = H("#35D7FF"),
            PitWall = H("#3A4256"), PitRoof = H("#1C2030"), PitSide = -1,
        },
        Landmark = new LandmarkPlacement(PropKind.TvTower, 0.1f, 1, 60f),
        Backdrop = BackdropKind.Skyline,
        Pickups = new[]
        {
            new PickupPlacement(0.12f, -3f, PickupPlacement.Small), new PickupPlacement(0.27f, 3f, PickupPlacement.Small),
            new PickupPlacement(0.38f, 0f, PickupPlacement.Large), new PickupPlacement(0.58f, -3f, PickupPlacement.Small),
            new PickupPlacement(0.71f, 3f, PickupPlacement.Small), new PickupPlacement(0.86f, 0f, PickupPlacement.Large),
        },
        Layouts = new[]
        {
            new LayoutDesign(0f, 0f, true, -1),
            new LayoutDesign(0f, 0f, false, -1),
            new LayoutDesign(0.6f, 0.49f, true, -1),
            new LayoutDesign(0.25f, 0.33f, false, -1),
        },
        SceneryRandomSeed = 1000,
    };
}
