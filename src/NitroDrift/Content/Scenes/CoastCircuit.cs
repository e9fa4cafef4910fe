/*
 * Defines the seaside race as a TrackDefinition, and is the one circuit that fills in the water
 * and beach values of TrackLook. RaceSceneCatalog.Races holds it at index 2, which matches its
 * scene name "2" and leads to build index 3. From there it goes through the callback registered
 * with SceneManager into TrackSceneBuilder.Build. The route and the sea settings depend on each
 * other, so moving control points calls for a look at the water values too.
 */
using NitroDrift.Content.Texts;
using System.Numerics;
using NitroDrift.Content.Tracks.Definition;
using NitroDrift.Engine;

namespace NitroDrift.Content.Scenes;

/// <summary>Scene "2": a seaside road of palms and beach huts, up over the headland and back down to the bay.</summary>
public static class CoastCircuit
{
    /// <summary>
    /// Turns a hex string into a Color through Color.FromHex. The result can be refined in place,
    /// as Shallows does by chaining WithAlpha to get an opacity of 0.62.
    /// </summary>
    private static Color H(string hex) => Color.FromHex(hex);

    /// <summary>
    /// Built once and then shared. SeaDirection is (1, 0), towards positive x, and none of the 23
    /// control points has an x above 0, so the route lies on the other side from the sea. The
    /// lowest points are at height 4, above the WaterLevel of 0. A new point with a positive x or a
    /// height below 0 would break one of these two relations.
    /// </summary>
    public static TrackDefinition Definition { get; } = new()
    {
        SceneName = SceneNames.CoastRace,
        Title = GameTexts.PalmBayCoast,
        ControlPoints = new Vector3[]
        {
            new(0, 4, 0), new(0, 4, -282), new(-11, 5, -565), new(-45, 6, -701), new(-124, 9, -768),
            new(-249, 14, -768), new(-339, 18, -723), new(-384, 22, -633), new(-373, 25, -497), new(-429, 26, -407),
            new(-530, 26, -370), new(-585, 26, -305), new(-545, 25, -240), new(-460, 22, -190), new(-384, 20, -102), new(-316, 18, -45),
            new(-294, 16, 68), new(-339, 14, 181), new(-316, 12, 294), new(-226, 9, 362), new(-113, 6, 362),
            new(-34, 5, 305), new(-6, 4, 169),
        },
        JumpsAt = new[] { 0.11f },
        Look = new TrackLook
        {
            SkyTop = H("#2F7FD6"), Horizon = H("#BFE6F2"), FogStart = 180, FogEnd = 1000,
            Ambient = H("#6C8FA0"), SunColor = H("#FFF4DC"), SunIntensity = 1.1f, SunAngles = new Vector2(42, 210),
            Asphalt = H("#3B3F45"), AsphaltAlt = H("#454A51"), LineColor = H("#FFFFFF"), CentreLineColor = H("#FFFFFF"),
            KerbA = H("#1E88E5"), KerbB = H("#FFFFFF"), Shoulder = H("#E9D7A8"),
            WallA = H("#FFFFFF"), WallB = H("#E53935"), WallTop = H("#ECEFF1"), WallHeight = 1.0f, WallStripe = 3f,
            GroundNear = H("#8BC34A"), GroundFar = H("#5DA03A"), GroundHigh = H("#8D8F6A"),
            HillAmplitude = 18f, HillScale = 240f,
            WaterLevel = 0f, Water = H("#1A6FB0"), SeaDirection = new Vector2(1, 0), CoastOffset = 200f,
            Beach = H("#EAD9A6"), BeachHeight = 6f, Shallows = H("#3FD6CF").WithAlpha(0.62f), ShoreRocks = 2.5f, ShoreRock = H("#7D7468"),
            Backdrop = H("#6E9E6A"),
        },
        Scenery = new[]
        {
            new PropRule(PropKind.Palm, 3.2f, 1f, 30f, 0.9f, 1.3f),
            new PropRule(PropKind.BeachHut, 0.45f, 6f, 35f),
            new PropRule(PropKind.Bush, 2.2f, 1f, 60f),
            new PropRule(PropKind.Boulder, 0.6f, 2f, 60f, 0.8f, 1.6f),
        },
        Start = new StartLook
        {
            Gantry = GantryKind.Arch, Frame = H("#F4F4F0"), Accent = H("#1E88E5"), GridPaint = H("#FFD54A"),
            PitWall = H("#FFFFFF"), PitRoof = H("#1E88E5"), PitSide = -1,
        },
        Landmark = new LandmarkPlacement(PropKind.Lighthouse, 0.1f, 1, 24f),
        Backdrop = BackdropKind.Hills,
        Pickups = new[]
        {
            new PickupPlacement(0.06f, -3f, PickupPlacement.Small), new PickupPlacement(0.25f, 3f, PickupPlacement.Small),
            new PickupPlacement(0.4f, 0f, PickupPlacement.Large), new PickupPlacement(0.6f, -3f, PickupPlacement.Small),
            new PickupPlacement(0.74f, 3f, PickupPlacement.Small), new PickupPlacement(0.88f, 0f, PickupPlacement.Large),
        },
        Layouts = new[]
        {
            new LayoutDesign(0f, 0f, true, -1),
            new LayoutDesign(0f, 0f, false, -1),
            new LayoutDesign(0.62f, 0.55f, true, -1),
            new LayoutDesign(0.08f, 0.16f, false, -1),
        },
        SceneryRandomSeed = 3000,
    };
}
