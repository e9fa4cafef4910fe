/*
 * Checks the mini-map pictures against the track geometry they are drawn from, and the arrow
 * sprite by sampling its pixels. World positions go through a picture's scale and centre into
 * texture pixels, where the road colour must be found. Other tests compare the painter's quick
 * mode with its full one, and the pictures with the scales computed for all races together. The
 * constructor initializes the engine before each test case, as xUnit creates a new instance for
 * each.
 */
using System.Numerics;
using NitroDrift.Content.Scenes;
using NitroDrift.Content.Tracks.Building;
using NitroDrift.Content.Tracks.MiniMap;
using NitroDrift.Engine;

namespace NitroDrift.Tests.Tracks;

public class MiniMapPictureTests
{
    public MiniMapPictureTests() => GameEngine.Initialize();

    public static TheoryData<int> SceneNumbers => new() { 0, 1, 2, 3 };

    [Theory, MemberData(nameof(SceneNumbers))]
    public void EveryRankWaypointPlacedWithScaleAndCentreLandsOnTheDrawnRoad(int scene)
    {
        var def = RaceSceneCatalog.Races[scene];
        var picture = MiniMapPictures.Make(def, "test");
        var tex = picture.Sprite.Texture;
        Assert.Equal(0, tex.GetPixel(0, 0).A);
        Assert.Equal(0, tex.GetPixel(tex.Width - 1, tex.Height - 1).A);
        var path = def.BuildPath();
        // Two scales are chained: picture.Scale takes world units to map units, and this takes map
        // units to texture pixels. At a scale of 0.2, a waypoint 100 units from the centre lies 20
        // map units out.
        float pixelsPerUnit = tex.Width / MiniMapPictures.DisplaySize;
        foreach (var (position, _) in WaypointPlanner.RankPath(path))
        {
            // The marker's place on the map, as the mini-map computes it, then into the picture's pixels.
            var local = new Vector2(picture.Scale * (position.X - picture.Centre.X), picture.Scale * (position.Z - picture.Centre.Z));
            // The picture's centre is the map's origin, hence the added half size. World Z runs
            // along the picture's y with no flip, so a painter that mirrored it would fail here.
            int x = (int)(tex.Width / 2f + local.X * pixelsPerUnit), y = (int)(tex.Height / 2f + local.Y * pixelsPerUnit);
            var c = tex.GetPixel(x, y);
            Assert.True(c.A > 0.8f && c.R > 0.8f, $"waypoint at ({x}, {y}) is off the drawn road");
        }
    }

    [Theory, MemberData(nameof(SceneNumbers))]
    public void LookingForTheRoadOnlyNearItPaintsTheSamePicture(int scene)
    {
        var path = RaceSceneCatalog.Races[scene].BuildPath();
        var quick = MiniMapPainter.Paint(path, "quick");
        // The everyPixel run is the reference: a search radius too small in the quick mode would
        // leave road pixels unpainted and differ from it.
        var full = MiniMapPainter.Paint(path, "full", everyPixel: true);
        int painted = 0;
        for (int y = 0; y < MiniMapPainter.Size; y++)
            for (int x = 0; x < MiniMapPainter.Size; x++)
            {
                Assert.Equal(full.GetPixel(x, y), quick.GetPixel(x, y));
                if (full.GetPixel(x, y).A > 0) painted++;
            }
        Assert.InRange(painted, 2000, 30000);   // a road outline, neither empty nor a filled square
    }

    [Fact]
    public void ScalesFitEachCircuitIntoThePicture()
    {
        var scales = MiniMapPictures.Scales(RaceSceneCatalog.Races);
        Assert.Equal(4, scales.Length);
        for (int i = 0; i < 4; i++)
            Assert.Equal(MiniMapPictures.Make(RaceSceneCatalog.Races[i], "test").Scale, scales[i], 4);
        // A lap of a kilometre or so across fits a couple of hundred units.
        Assert.All(scales, s => Assert.InRange(s, 0.1f, 0.5f));
    }

    [Fact]
    public void EachLoadIsItsOwnCopyOfWhatThePainterDraws()
    {
        var def = RaceSceneCatalog.Races[2];
        var first = MiniMapPictures.Make(def, "first").Sprite.Texture;
        // The black pixel is a marker. If a later Make handed out this same texture, or a cached
        // pixel array shared with it, the mark would show up in the comparison with a fresh
        // painting below.
        first.SetPixel(128, 128, Color.Black);
        GameEngine.Initialize();
        var again = MiniMapPictures.Make(def, "again").Sprite.Texture;

        Assert.Equal("again", again.Name);
        Assert.Equal(MiniMapPainter.Paint(def.BuildPath(), "painted").Pixels, again.Pixels);
    }

    [Fact]
    public void ArrowPointsUpAndIsWhiteForTinting()
    {
        var tex = ArrowSprite.Create().Texture;
        // Rows count downwards: the upper corners are empty, the barbs reach down to row 24 and
        // the notch opens below them. All three colour channels are checked because a tint
        // multiplies them, and only white takes on the tint's exact colour.
        var tip = tex.GetPixel(16, 14);
        Assert.True(tip.A > 0.9f && tip.R > 0.9f && tip.G > 0.9f && tip.B > 0.9f);
        Assert.Equal(0, tex.GetPixel(3, 3).A);
        Assert.Equal(0, tex.GetPixel(28, 3).A);
        Assert.True(tex.GetPixel(10, 24).A > 0.9f);
        Assert.Equal(0, tex.GetPixel(16, 28).A);   // the notch between the barbs
    }

    [Fact]
    public void PicturesAndArrowLoadByName()
    {
        // Registration has to come before the loads. Each picture's resource name is the prefix
        // followed by the race's index, 0 to 3.
        MiniMapPictures.Register(RaceSceneCatalog.Races);
        Assert.NotNull(Resources.Load<Sprite>(ArrowSprite.ResourceName));
        for (int i = 0; i < 4; i++) Assert.NotNull(Resources.Load<Sprite>(MiniMapPictures.PicturePrefix + i));
    }
}
