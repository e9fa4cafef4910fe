/*
 * Describes the mountain race as plain data: one TrackDefinition with its route, colours, scenery,
 * start area, pickups and layouts. RaceSceneCatalog keeps it at index 3 of Races, and RegisterAll
 * passes it with that number to TrackSceneBuilder.Build inside a callback given to SceneManager.
 * The scene name is "3" as well, so the position in the catalogue and the constant in SceneNames
 * have to change together; otherwise a map would load one scene under another scene's number.
 */
using NitroDrift.Content.Texts;
using System.Numerics;
using NitroDrift.Content.Tracks.Definition;
using NitroDrift.Engine;

namespace NitroDrift.Content.Scenes;

/// <summary>Scene "3": a snowy mountain pass through pine forest, hairpins up to the col and a jump on the way down.</summary>
public static class AlpineCircuit
{
    /// <summary>
    /// Shortens the colour entries below. It adds no check to Color.FromHex, so a bad string is met
    /// while Definition is being built, not when a colour is first used.
    /// </summary>
    private static Color H(string hex) => Color.FromHex(hex);

    /// <summary>
    /// The initialiser runs once and later reads return the same object. The 23 control points rise
    /// from height 10 to 52 at the twelfth and come back down to 10. The list stops about 114 units
    /// from its first point and does not repeat it. The first two layouts differ only in their
    /// third argument.
    /// </summary>
    public static TrackDefinition Definition { get; } = new()
    {
        SceneName = SceneNames.AlpineRace,
        Title = GameTexts.GlacierPass,
        ControlPoints = new Vector3[]
        {
            new(0, 10, 113), new(0, 14, -113), new(-23, 20, -282), new(-90, 26, -373), new(-169, 30, -429),
            new(-181, 34, -520), new(-102, 38, -576), new(-11, 42, -542), new(68, 46, -588), new(102, 48, -678),
            new(192, 50, -723), new(316, 52, -701), new(429, 50, -633), new(508, 46, -531), new(531, 40, -395),
            new(531, 32, -226), new(520, 26, -68), new(475, 20, 68), new(373, 16, 158), new(249, 14, 181),
            new(169, 12, 260), new(68, 10, 282), new(11, 10, 226),
        },
        JumpsAt = new[] { 0.64f },
        Look = new TrackLook
        {
            SkyTop = H("#5B8FD6"), Horizon = H("#DCE8F4"), FogStart = 90, FogEnd = 700,
            // blue shade on snow, a dark wet road and timber fences capped with snow: white never meets white
            Ambient = H("#5F77A8"), SunColor = H("#FFF6E8"), SunIntensity = 0.95f, SunAngles = new Vector2(30, 320),
            Asphalt = H("#2A2E35"), AsphaltAlt = H("#33383F"), LineColor = H("#F5F7FA"), CentreLineColor = H("#F5C542"),
            KerbA = H("#E53935"), KerbB = H("#F5F7FA"), Shoulder = H("#7F8894"),
            WallA = H("#8A5634"), WallB = H("#9C6640"), WallTop = H("#F5F8FC"), WallHeight = 1.3f, WallStripe = 3f,
            GroundNear = H("#EEF3FA"), GroundFar = H("#CFDCEC"), GroundHigh = H("#7E8795"),
            HillAmplitude = 40f, HillScale = 220f, Backdrop = H("#7D8CA3"),
        },
        Scenery = new[]
        {
            new PropRule(PropKind.Pine, 3.8f, 1f, 70f, 0.8f, 1.4f),
            new PropRule(PropKind.SnowRock, 1.2f, 1f, 50f, 0.7f, 1.6f),
            new PropRule(PropKind.Cabin, 0.25f, 8f, 40f),
        },
        Start = new StartLook
        {
            Gantry = GantryKind.Towers, Frame = H("#6E4A30"), Accent = H("#E53935"), GridPaint = H("#E53935"),
            PitWall = H("#8C6A4E"), PitRoof = H("#EEF3F8"), PitSide = 1,
        },
        Landmark = new LandmarkPlacement(PropKind.Observatory, 0.1f, -1, 60f),
        Backdrop = BackdropKind.Mountains,
        Pickups = new[]
        {
            new PickupPlacement(0.09f, 3f, PickupPlacement.Small), new PickupPlacement(0.24f, -3f, PickupPlacement.Small),
            new PickupPlacement(0.45f, 0f, PickupPlacement.Large), new PickupPlacement(0.6f, 3f, PickupPlacement.Small),
            new PickupPlacement(0.8f, -3f, PickupPlacement.Small), new PickupPlacement(0.92f, 0f, PickupPlacement.Large),
        },
        Layouts = new[]
        {
            new LayoutDesign(0f, 0f, true, -1),
            new LayoutDesign(0f, 0f, false, -1),
            new LayoutDesign(0.74f, 0.62f, true, -1),
            new LayoutDesign(0.04f, 0.11f, false, -1),
        },
        SceneryRandomSeed = 4000,
    };
}
