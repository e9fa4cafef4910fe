/*
 * Exercises the path from the garage through the map groups and a group's map list to a loading
 * race, including the locks, prices and car classes that can stop it. The constructor leaves the
 * garage open after MenuFixture has loaded a fresh save, and OpenMapSelection takes the next step.
 * Tests set Purse, Career or Catalogue when a case needs a certain profile, then click and read
 * the view, the saved preferences or the active scene. Purse.GuideEd and Purse.IsPlayedGame decide
 * where Play leads: to the tutorial, the nitro offer or straight to the race.
 */
using NitroDrift.Engine;
using NitroDrift.Progression;
using NitroDrift.Race;
using NitroDrift.Shell;
using NitroDrift.UI.Framework;
using NitroDrift.UI.Maps;
using static NitroDrift.Tests.UI.Menus.MenuFixture;

using NitroDrift.Tests.Support;

namespace NitroDrift.Tests.UI.Menus;

public sealed class MapFlowTests : IDisposable
{
    private readonly MenuFixture menu = new();

    public MapFlowTests()
    {
        Click("btnPlay");
        Seconds(0.6f);
    }

    public void Dispose() => menu.Dispose();

    private static MapView Maps => InScene.The<MapView>();

    private static void OpenMapSelection()
    {
        Click("btnNext");
        Seconds(0.5f);
    }

    [Fact]
    public void AGroupIsBoughtWithItsDiamondsAndARefusalOpensTheShop()
    {
        OpenMapSelection();
        Assert.Equal("TapOK", LastSound);
        Assert.True(Visible("imgSelectGameLevel"));
        Assert.Equal("0/30", TextOf("txtstarAmateur"));
        Assert.Equal("21", TextOf("txtUnLockedUrban"));
        Assert.False(Visible("btnUnLockedAmateur"));

        Click("btnUnLockedUrban");
        Assert.True(menu.Toasted("Not enough diamonds"));
        Assert.True(Visible("ShopRoot"));
        Assert.True(Career.Amateur.Count > 0 && Purse.UrbanLocked);

        Click("ShopRoot/btnBack");   // the shop always returns to the garage
        Assert.True(Visible("CarsRoot"));
        // The 5 starting diamonds plus 45 make 50, exactly the group's price, so the balance must
        // end at 0.
        Purse.AddTickets(45);
        Seconds(0.4f);
        OpenMapSelection();
        Click("btnUnLockedUrban");
        Assert.True(menu.Toasted("Unlocked"));
        Assert.Equal(0, Purse.Tickets);
        Assert.False(Purse.UrbanLocked);
        Assert.False(TypedPrefs.GetBool(Player.UrbanLockedKey, true));
        Assert.True(Visible("imgSelectGameMap"));
        Assert.Equal(Career.Urban.Count, Maps.Entries.Count);
        Assert.False(Visible("btnUnLockedUrban"));
    }

    [Fact]
    public void ATracksPictureIsLoadedWhenTheMapListFirstShowsItNotWhileTheMenuIsBuilt()
    {
        string PictureOf(int scene) => global::NitroDrift.Content.Tracks.MiniMap.MiniMapPictures.PicturePrefix + scene;
        Assert.All(Enumerable.Range(0, 4), scene => Assert.Equal(0, Resources.LoadCount(PictureOf(scene))));

        OpenMapSelection();
        Click("btnAmateur");
        Seconds(0.5f);
        // Leaving and opening the group a second time would raise the count above 1 if the list
        // loaded its pictures again.
        Click("btnBack");
        Seconds(0.5f);
        Click("btnAmateur");
        Seconds(0.5f);

        Assert.All(Maps.Entries, e => Assert.NotNull(e.mapSprite!.Sprite));
        var shown = Maps.Entries.Select(e => Career.All[e.Id].SceneId).Distinct().ToArray();
        Assert.All(shown, scene => Assert.Equal(1, Resources.LoadCount(PictureOf(scene))));
    }

    [Fact]
    public void AGroupsMapsLieInColumnsOfTwoAndAClickSelectsOnlyOpenMaps()
    {
        OpenMapSelection();
        Click("btnAmateur");
        Seconds(0.5f);
        Assert.Equal("TapList", LastSound);
        Assert.Equal(10, Maps.Entries.Count);
        // Both widths fit 295 units a column: 10 maps fill 5 columns (5 x 295 = 1475), and 29 need
        // 15, the last one half full (15 x 295 = 4425).
        Assert.Equal(1475f, Maps.ListWidth);
        Assert.Equal(4425f, MapView.ContainerWidth(29));
        Assert.Same(Career.Amateur[0], Career.Current);
        Assert.Equal("--:--.--", TextOf("txtBestTime"));
        Assert.True(Clickable("MapView/btnPlay"));

        var locked = Maps.Entries[1];
        Assert.True(Career.All[locked.Id].Locked);
        UiTestDriver.Click(locked.SceneObject);
        Assert.Same(Career.Amateur[0], Career.Current);

        // Unlocks the map in the career data, then leaves and reopens the group. The entry is read
        // from Maps.Entries again, as the old one need not be in the reopened list.
        Career.All[locked.Id].Locked = false;
        Click("btnBack");
        Seconds(0.5f);
        Assert.True(Visible("imgSelectGameLevel"));
        Click("btnAmateur");
        Seconds(0.5f);
        UiTestDriver.Click(Maps.Entries[1].SceneObject);
        Assert.Same(Career.Amateur[1], Career.Current);
        Assert.Equal(1, Career.RememberedPosition((int)MapGroup.Amateur));
    }

    [Theory]
    [InlineData(CarLevel.A, CarLevel.B, false)]
    [InlineData(CarLevel.A, CarLevel.A, true)]
    [InlineData(CarLevel.A, CarLevel.AnyCar, true)]
    public void PlayNeedsACarOfTheAdmittedClass(CarLevel car, CarLevel admitted, bool playable)
    {
        var map = Career.All.First(m => m.AdmittedClass == admitted);
        // Unlocked so that the car's class alone decides whether Play can be pressed.
        map.Locked = false;
        Catalogue.Current = Catalogue.All.First(c => c.Class == car);
        OpenMapSelection();
        // The map may lie outside the Amateur group, so the view is called directly. ShowSelectMap
        // takes the map's id and also its position inside the group, which IndexOf supplies.
        Maps.ShowSelectGameMaps(MapManager.GroupOf(map.Id));
        Maps.ShowSelectMap(map.Id, Career.GroupList(MapManager.GroupOf(map.Id)).IndexOf(map), false);
        Seconds(0.4f);
        Assert.Equal(playable, Clickable("MapView/btnPlay"));
    }

    [Fact]
    public void TheFirstPlayLoadsTheRaceBehindABarThatClimbsOnePercentAFrameBehindTheBuild()
    {
        // With the tutorial marked as done and IsPlayedGame still false, Play goes straight to the
        // race, without the tutorial or the nitro offer.
        Purse.GuideEd = true;
        OpenMapSelection();
        Click("btnAmateur");
        Seconds(0.5f);
        var map = Career.Current;
        Click("MapView/btnPlay");
        Assert.True(Purse.IsPlayedGame);
        Assert.True(Visible("Load"));
        Assert.True(Visible("imgMask"));

        var load = Maps.Load!.GetComponent<LoadImg>()!;
        int last = 0, frames = 0;
        // Runs one frame at a time until the garage is replaced. The limit of 1200 frames, 20
        // seconds at 60 a second, makes a stuck load fail the asserts below instead of hanging.
        while (SceneManager.ActiveSceneName == "Garage" && frames++ < 1200)
        {
            GameEngine.Step(1);
            // The bar can go away during the step, so this is checked before its progress is read;
            // last then keeps the final value seen, which must be 100.
            if (load.IsDestroyed) break;
            Assert.InRange(load.Progress - last, 0, 1);
            if (load.Operation is { } op) Assert.True(load.Progress <= LoadImg.LoadedPercent(op.Progress), "the bar ran ahead of the build");
            last = load.Progress;
        }
        Assert.Equal(map.SceneId.ToString(), SceneManager.ActiveSceneName);
        Assert.Equal(100, last);
    }

    [Fact]
    public void PracticeDrivesTheMapsCircuitAloneEvenBeforeTheTutorialAndWatchBestWaitsForAKeptRun()
    {
        Purse.GuideEd = false;
        OpenMapSelection();
        Click("btnAmateur");
        Seconds(0.5f);
        var map = Career.Current;
        // this save keeps no replays, so there is no best run to watch
        Assert.False(Clickable("btnWatchBest"));
        Assert.True(Clickable("btnPractice"));

        Click("btnPractice");
        Assert.True(Visible("Load"));
        for (int frames = 0; SceneManager.ActiveSceneName == "Garage" && frames < 1200; frames++) GameEngine.Step(1);
        Assert.Equal(map.SceneId.ToString(), SceneManager.ActiveSceneName);
        // Two frames let the new scene start before its race is looked up.
        GameEngine.Step(2);
        var race = Assert.IsType<GC_TestDrive>(GameContext.Current!.Services.Race.CurrentRace);
        Assert.Single(race.Ranking.Cars);
        Assert.False(race.Plan.PaysCareer);
        // Practice goes round the tutorial without marking it as done.
        Assert.False(Purse.GuideEd);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AProfileThatHasNotDrivenTheTutorialDrivesItBeforeItsFirstMap(bool tutorialDone)
    {
        Purse.GuideEd = tutorialDone;
        OpenMapSelection();
        Click("btnAmateur");
        Seconds(0.5f);
        Click("MapView/btnPlay");
        string scene = tutorialDone ? Career.Current.SceneId.ToString() : "Guide";
        for (int frames = 0; SceneManager.ActiveSceneName == "Garage" && frames < 1200; frames++) GameEngine.Step(1);
        Assert.Equal(scene, SceneManager.ActiveSceneName);
    }

    /// <summary>
    /// The profile starts with 3 charges: btnOk adds 3 and gives 6, while the two refusals leave 3.
    /// </summary>
    [Theory]
    [InlineData("btnOk", 6)]
    [InlineData("btnCancel", 3)]
    [InlineData("btnClose", 3)]
    public void LaterPlaysOfferNitroForAVideoAndEveryAnswerLoadsTheRace(string answer, int nitro)
    {
        Purse.IsPlayedGame = true;
        OpenMapSelection();
        Click("btnAmateur");
        Seconds(0.5f);
        Click("MapView/btnPlay");
        Assert.True(Visible("imgShowAdGetNos"));
        Assert.False(Visible("Load"));

        Click("imgShowAdGetNos/" + answer);
        Assert.Equal(nitro, Purse.Nos);
        Assert.Equal(answer == "btnOk", menu.Toasted("You got 3 nitro charges"));
        Assert.True(Visible("Load"));
    }

    [Fact]
    public void AGroupOpensOnItsFirstMapWithTheListStartingAtTheLeftEdgeNotInTheMiddle()
    {
        OpenMapSelection();
        Click("btnAmateur");
        Seconds(0.5f);
        var view = RectTransform.Of(Find("MapList"));
        var first = RectTransform.Of(Maps.Entries[0].SceneObject);
        // Positions are centres, so half the width is taken off both the card and the list before
        // their left edges are compared.
        float leftEdge = first.CanvasCenter.X - first.Size.X / 2;
        Assert.InRange(leftEdge - (view.CanvasCenter.X - view.Size.X / 2), MapView.ListMargin - 1f, MapView.ListMargin + 1f);
    }

    [Fact]
    public void OnlyOneRingShowsWhenTheFocusSitsOnAnotherCardThanTheChosenOne()
    {
        Career.All[1].Locked = false;
        OpenMapSelection();
        Click("btnAmateur");
        Seconds(0.5f);
        // Fetched once while it shows, because Find throws for a hidden object and the ring is
        // hidden further down.
        var ring = Find("imgCurrentMap").GetComponent<Image>()!;
        UiNavigation.Focus(Maps.Entries[0].button!);
        GameEngine.Step(1);
        Assert.True(ring.IsActiveAndEnabled);
        // The focus moves to card 1 while card 0 stays the chosen map, so the ring must go.
        UiNavigation.Focus(Maps.Entries[1].button!);
        GameEngine.Step(1);
        Assert.False(ring.IsActiveAndEnabled);
        UiNavigation.Focus(Maps.Entries[0].button!);
        GameEngine.Step(1);
        Assert.True(ring.IsActiveAndEnabled);
    }

    [Fact]
    public void ADraggedListComesToRestWithAColumnOfCardsInTheMiddle()
    {
        Purse.AmateurLocked = false;
        Purse.ClassicLocked = false;
        OpenMapSelection();
        Click("btnClassic");
        Seconds(0.5f);
        var view = RectTransform.Of(Find("MapList"));
        var middle = view.CanvasCenter;
        // Drags the list 500 units to the left; the 1.5 seconds that follow give it time to come
        // to rest.
        UiTestDriver.Drag(middle, middle - new System.Numerics.Vector2(500, 0));
        Seconds(1.5f);
        float nearest = Maps.Entries.Min(e => MathF.Abs(RectTransform.Of(e.SceneObject).CanvasCenter.X - middle.X));
        Assert.True(nearest < 1f, $"the nearest card is {nearest} units off the middle");
        // Without this the test could pass on a list that never moved and happened to have a card
        // in the middle.
        Assert.True(RectTransform.Of(Maps.Entries[0].SceneObject).CanvasCenter.X < middle.X - 200, "the drag moved the list");
    }

    /// <summary>
    /// 0.125 is 12.5 percent and goes to the even neighbour 12, not 13. At 0.9 the build counts as
    /// done, so the result jumps from 89 to 100, and the bar climbs the rest by at most one a
    /// frame.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 50)]
    [InlineData(0.895f, 89)]
    [InlineData(0.9f, 100)]
    [InlineData(0.125f, 12)]
    public void TheLoadedShareRoundsHalvesToEvenAndReachesAHundredOnlyWithTheBuildDone(float progress, int percent) =>
        Assert.Equal(percent, LoadImg.LoadedPercent(progress));

    [Fact]
    public void BackLeavesTheMapPageForTheGroupsAndThenForTheGarage()
    {
        OpenMapSelection();
        Click("btnAmateur");
        Seconds(0.5f);
        UiTestDriver.Tap(Key.Escape);
        Seconds(0.5f);
        Assert.True(Visible("imgSelectGameLevel"));
        Assert.Equal("TapLightly", LastSound);
        UiTestDriver.Tap(Key.Escape);
        Seconds(0.5f);
        Assert.True(Visible("CarsRoot"));
        // The visible root alone would not show that the car's stand is active again, so it is
        // checked too.
        Assert.True(SceneObject.Find("CarPos")!.ActiveInHierarchy);
    }
}
