/*
 * Builds props from seeded random numbers and compares the top of their meshes with the height of
 * the cars or with a fixed minimum. The last test instead asks a SceneryBuilder to place each race
 * circuit's landmark on its real path and terrain.
 */
using NitroDrift.Content.Cars;
using NitroDrift.Content.Meshes;
using NitroDrift.Content.Tracks.Definition;
using NitroDrift.Content.Scenes;
using NitroDrift.Content.Tracks.Building;
using NitroDrift.Content.Tracks.Props;

namespace NitroDrift.Tests.Tracks;

/// <summary>Scenery at the scale of the cars that race past it.</summary>
public class SceneryScaleTests
{
    [Theory]
    [InlineData(PropKind.BeachHut)]
    [InlineData(PropKind.Cabin)]
    [InlineData(PropKind.LowBlock)]
    [InlineData(PropKind.Tower)]
    public void EveryHouseStandsAtLeastThreeCarsTall(PropKind kind)
    {
        // The tallest car model sets the yardstick: at 1.5 m, every house would need to reach 4.5
        // m.
        float car = CarModels.All.Max(m => m.Height);
        // A prop's shape may depend on its random numbers, so twelve seeds are tried; a fixed seed
        // makes a failure repeatable.
        for (int seed = 0; seed < 12; seed++)
        {
            var (lit, glow) = (new MeshBuilder(), new MeshBuilder());
            PropLibrary.Build(kind, lit, glow, new Random(seed));
            // Only the lit mesh is measured, and from y = 0, so glowing parts add nothing to the
            // height.
            float top = lit.ToMesh("prop").BoundsMax.Y;
            Assert.True(top >= 3f * car, $"{kind} (seed {seed}) is {top:0.0} m tall, under three times a {car:0.00} m car");
        }
    }

    [Theory]
    [InlineData(PropKind.TvTower, 60f)]
    [InlineData(PropKind.RockArch, 40f)]
    [InlineData(PropKind.Lighthouse, 25f)]
    [InlineData(PropKind.Observatory, 20f)]
    public void LandmarksRiseOverTheScenery(PropKind kind, float atLeast)
    {
        var (lit, glow) = (new MeshBuilder(), new MeshBuilder());
        PropLibrary.Build(kind, lit, glow, new Random(1));
        Assert.True(lit.ToMesh("landmark").BoundsMax.Y >= atLeast);
    }

    [Fact]
    public void EveryRaceCircuitHasRoomForItsLandmark()
    {
        foreach (var def in RaceSceneCatalog.Races)
        {
            var path = def.BuildPath();
            var scenery = new SceneryBuilder(path, new TerrainBuilder(path, def.Look, def.SceneryRandomSeed), def.SceneryRandomSeed);
            var mark = def.Landmark!;
            // AtLap is a fraction of the lap, so 0.25 on a 2000 m circuit means 500 m from its
            // start.
            Assert.True(scenery.PlaceLandmark(mark.Kind, mark.AtLap * path.Length, mark.Side, mark.Setback), $"{def.Title}: no room for its {mark.Kind}");
        }
    }
}
