/*
 * Places cars in the world, steps the engine and reads where their arrows end up on the mini map.
 * Map builds a map centred on the world point (100, 0, 50), and Car makes a tagged car whose
 * MapMarker creates its own arrow once the engine steps. A test therefore has to step before it
 * reads Arrow.
 */
using System.Numerics;
using NitroDrift.Engine;
using NitroDrift.Race;

namespace NitroDrift.Tests.UI.Race;

public sealed class MiniMapTests
{
    public MiniMapTests()
    {
        GameEngine.Initialize();
        Log.ConsoleEnabled = false;
        NitroDrift.Content.Tracks.MiniMap.MiniMapPictures.Register(Array.Empty<NitroDrift.Content.Tracks.Definition.TrackDefinition>());
    }

    /// <summary>
    /// Here f is map units per metre. An arrow belongs at ((x - 100) * f, (50 - z) * f), since -z
    /// is up the map: a car at (95, 60) with f = 2 lands on (-10, -20). The picture is 220 wide, so
    /// its edges lie 110 from the middle and the limit of 105 keeps an arrow inside.
    /// </summary>
    private static MiniMap Map(float f)
    {
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var img = new SceneObject("MiniMap", canvas.Transform).AddComponent<Image>();
        RectTransform.Of(img.SceneObject).Place(new Vector2(1, 1), new Vector2(1, 1), new Vector2(220, 220), new Vector2(-16, -16));
        var map = img.SceneObject.AddComponent<MiniMap>();
        map.Picture = img;
        map.Scale = f;
        map.Centre = new SceneObject("Centre") { Transform = { Position = new Vector3(100, 0, 50) } }.Transform;
        return map;
    }

    /// <summary>
    /// The tag decides the arrow's colour, and the yaw turns the car about the vertical axis.
    /// </summary>
    private static MapMarker Car(MiniMap map, string tag, Vector3 at, float yawDegrees)
    {
        var car = new SceneObject("car") { Tag = tag };
        car.Transform.Position = at;
        car.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        var marker = car.AddComponent<MapMarker>();
        marker.Map = map;
        return marker;
    }

    [Theory]
    [InlineData(110, 50, 0, 20, 0, 0)]      // 10 m east of the centre with f = 2: 20 units right, pointing up
    [InlineData(100, 40, 90, 0, 20, 90)]    // 10 m ahead (-z) is up the map; a car turned to face -x points left
    [InlineData(95, 60, 180, -10, -20, 180)]
    [InlineData(1000, -400, 0, 105, 105, 0)]  // far off the picture: held in its corner, the arrow wholly on the map
    public void EachCarsArrowSitsWhereItsCarIsAndPointsItsWay(float x, float z, float yaw, float mapX, float mapY, float turn)
    {
        var map = Map(2f);
        var marker = Car(map, "AI", new Vector3(x, 0.5f, z), yaw);
        GameEngine.Step(2, 0.02f);
        var rect = marker.Arrow!.RectTransform;
        Assert.Equal(mapX, rect.LocalPosition2D.X, 3);
        Assert.Equal(mapY, rect.LocalPosition2D.Y, 3);
        // Brings the angle into 0 to 360 first, so that -180 and 180 count as the same direction.
        Assert.Equal(turn, (rect.RotationZ + 360f) % 360f, 1);
    }

    [Fact]
    public void ThePlayersArrowIsRedAndFollowsTheCarEveryStep()
    {
        var map = Map(1f);
        var player = Car(map, "Player", new Vector3(100, 0, 50), 0);
        // Both cars stand on the same spot, so the tag is all that tells their arrows apart.
        var ai = Car(map, "AI", new Vector3(100, 0, 50), 0);
        GameEngine.Step(2, 0.02f);
        Assert.Equal(MapMarker.PlayerColor, player.Arrow!.Color);
        Assert.NotEqual(MapMarker.PlayerColor, ai.Arrow!.Color);

        player.Transform.Position = new Vector3(130, 0, 50);
        GameEngine.Step(1, 0.02f);
        Assert.Equal(30f, player.Arrow.RectTransform.LocalPosition2D.X, 3);
    }

    [Fact]
    public void ARemovedCarTakesItsArrowAlongAndWithoutAMapNothingIsMade()
    {
        var map = Map(1f);
        var marker = Car(map, "AI", new Vector3(100, 0, 50), 0);
        GameEngine.Step(2, 0.02f);
        // Kept before the car is destroyed, because the arrow is a separate object under the map
        // and has to be checked after its marker is gone.
        var icon = marker.Arrow!.SceneObject;
        SceneObject.Destroy(marker.SceneObject);
        GameEngine.Step(1, 0.02f);
        Assert.True(icon.IsDestroyed);
        Assert.Empty(map.Markers);

        SceneObject.Destroy(map.SceneObject);
        GameEngine.Step(1, 0.02f);
        // This marker refers to a map that is already destroyed. It must treat it like no map at
        // all and leave Arrow null.
        var lone = Car(map, "AI", Vector3.Zero, 0);
        GameEngine.Step(2, 0.02f);
        Assert.Null(lone.Arrow);
    }
}
