/*
 * Drives the title, garage, shop, upgrade sheet and paint sheet headless through MenuFixture's
 * clicks, then compares what is visible with the purse, the catalogue and the saved preferences.
 * xUnit builds a new instance for a test case, so the MenuFixture field gives it a fresh save with
 * 1000 coins and 5 diamonds, which the code calls Tickets. Most tests then call OpenGarage. Panels
 * and cars move over several frames, so Seconds runs the engine before a result is read or a
 * further press can count.
 */
using NitroDrift.Content.Scenes;
using NitroDrift.Engine;
using NitroDrift.Progression;
using NitroDrift.Race;
using NitroDrift.UI.Framework;
using NitroDrift.UI.Garage;
using NitroDrift.UI.Menu;
using static NitroDrift.Tests.UI.Menus.MenuFixture;

using NitroDrift.Tests.Support;

namespace NitroDrift.Tests.UI.Menus;

public sealed class GarageFlowTests : IDisposable
{
    private readonly MenuFixture menu = new();

    public void Dispose() => menu.Dispose();

    private static CarsView Garage => InScene.The<CarsView>();
    /// <summary>
    /// Reads the first child of CarPos, so it needs a car there; the tests use it once a slide has
    /// ended and one car is left.
    /// </summary>
    private static string ShownCar => SceneObject.Find("CarPos")!.Transform.GetChild(0).SceneObject.Name;

    private static void OpenGarage()
    {
        Click("btnPlay");
        Seconds(0.6f);
    }

    [Fact]
    public void PlayOnThePulsingTitleOpensTheGarageWithItsSoundAndBackReturns()
    {
        var tap = Find("txtTapToPlay").GetComponent<Text>()!;
        var sizes = new HashSet<int>();
        for (int i = 0; i < 40; i++) { GameEngine.Step(1); sizes.Add(tap.FontSize); }
        Assert.Contains(MenuView.TapTextSmall, sizes);
        Assert.Contains(MenuView.TapTextLarge, sizes);

        OpenGarage();
        Assert.Equal("menu_play", LastSound);
        Assert.False(Visible("MenuRoot"));
        Assert.True(Visible("CarsRoot"));
        Assert.Equal(Catalogue.Templates[0].Name, ShownCar);
        Assert.Equal(BackPanel.Normal, GameMgr.bp);
        Assert.Equal("1000", TextOf("CarsRoot/txtPlayerCoins"));

        var carPos = SceneObject.Find("CarPos")!;
        Click("CarsRoot/btnBack");
        Assert.True(Visible("MenuRoot"));
        Assert.Equal("click", LastSound);
        // The stand is hidden at once, but the child count is read one frame later, when the car's
        // removal has taken effect.
        Assert.False(carPos.ActiveSelf);
        GameEngine.Step(1);
        Assert.Equal(0, carPos.Transform.ChildCount);
    }

    [Theory]
    [InlineData(BackPanel.Cars, 0, false)]
    [InlineData(BackPanel.Gift, 0, false)]
    [InlineData(BackPanel.NextCar, 1, false)]
    [InlineData(BackPanel.CarUP, 0, true)]
    public void ReturningFromARaceOpensTheGarageAndBackThenShowsTheTitle(BackPanel bp, int car, bool upgradePanel)
    {
        // bp is static and is read when the scene loads, to choose the panel to open. The load
        // then sets it back to Normal, so a request is used once.
        GameMgr.bp = bp;
        Time.TimeScale = 0f;   // a race left paused
        SceneManager.LoadSceneNow(SceneNames.Garage);
        Seconds(0.5f);

        Assert.Equal(1f, Time.TimeScale);
        Assert.True(Visible("CarsRoot"));
        Assert.False(Visible("MenuRoot"));
        Assert.Equal(car, Catalogue.Current!.Id);
        Assert.Equal(upgradePanel, Visible("imgUp"));
        Assert.Equal(BackPanel.Normal, GameMgr.bp);

        // With the upgrade sheet open the first Back closes just the sheet, so the title takes two
        // presses.
        if (upgradePanel) Click("CarsRoot/btnBack");
        Click("CarsRoot/btnBack");
        Assert.True(Visible("MenuRoot"));
    }

    [Fact]
    public void BrowsingSlidesTheNextCarInAndIgnoresAPressDuringTheSlide()
    {
        OpenGarage();
        Click("btnNextCar");
        Click("btnNextCar");   // three frames into a 0.3 s slide
        // The second press must be lost: the id is 1, where a counted press would give 2.
        Assert.Equal(1, Catalogue.Current!.Id);
        Assert.Equal("TapLightly", LastSound);
        Assert.Equal(Catalogue.All[1].Name, TextOf("txtCarName"));
        Seconds(0.4f);
        Assert.Equal(Catalogue.Templates[1].Name, ShownCar);
        Assert.Equal(1, SceneObject.Find("CarPos")!.Transform.ChildCount);

        // From car 1 the first press gives car 0 and the second wraps round to the last car. The
        // 0.4 s waits outlast the 0.3 s slide, so both presses count.
        Click("btnPreCar");
        Seconds(0.4f);
        Click("btnPreCar");
        Seconds(0.4f);
        Assert.Equal(Catalogue.All.Count - 1, Catalogue.Current!.Id);
        Assert.Equal(Catalogue.Templates[^1].Name, ShownCar);
    }

    [Fact]
    public void ALockedCarShowsItsPriceAndCannotRaceUntilBoughtAndARefusalOpensTheShop()
    {
        OpenGarage();
        Click("btnNextCar");
        Seconds(0.4f);
        var car = Catalogue.Current!;
        Assert.True(car.Locked);
        Assert.Equal(car.Price.ToString(), TextOf("txtCarCoin"));
        Assert.True(Visible("objLock"));
        Assert.False(Clickable("btnNext"));

        // This car costs more than the starting 1000 coins, so the press is refused and leads to
        // the shop with the purse untouched.
        Click("btnBuyCar");
        Assert.True(menu.Toasted("Not enough coins"));
        Assert.True(Visible("ShopRoot"));
        Assert.False(Visible("CarsRoot"));
        Assert.Equal(1000, Purse.Coins);

        Click("ShopRoot/btnBack");
        Assert.True(Visible("CarsRoot"));
        // Tops the 1000 coins up to exactly the price, so the purchase must leave 0 and a wrong
        // charge would show in the balance.
        Purse.AddCoins(car.Price - 1000);
        Seconds(0.4f);
        Click("btnBuyCar");
        Assert.True(menu.Toasted("Car unlocked"));
        Assert.Equal("CarUnlock", LastSound);
        Assert.False(car.Locked);
        Assert.Equal(0, Purse.Coins);
        Assert.Equal("0", TextOf("CarsRoot/txtPlayerCoins"));
        Assert.True(Visible("objUnLocked"));
        Assert.True(Clickable("btnNext"));
        // The fallback is true, so false can only come from a value that was stored.
        Assert.False(TypedPrefs.GetBool(Car.LockedKey + car.Id, true));
    }

    [Fact]
    public void ACarSoldForDiamondsShowsDiamondsAndIsRefusedInDiamonds()
    {
        OpenGarage();
        // Picks the car directly instead of browsing to it, so ShowCar is called by hand to bring
        // the view in line with Catalogue.Current.
        Catalogue.Current = Catalogue.All.First(c => !c.PaidInCoins);
        Garage.ShowCar(Catalogue.Current.Id, Catalogue.Current);
        Seconds(0.4f);
        Assert.All(Garage.CurrencyIcons, img => Assert.Same(Garage.dia, img.Sprite));
        Click("btnBuyCar");
        Assert.True(menu.Toasted("Not enough diamonds"));
        Assert.Equal(5, Purse.Tickets);
    }

    [Fact]
    public void UpgradesPayTheTablePriceAndStopAtTheTopLevel()
    {
        OpenGarage();
        var car = Catalogue.Current!;
        Click("btnUp");
        Seconds(0.4f);
        Assert.True(Visible("imgUp"));
        Assert.False(Visible("btnNextCar"));
        Assert.Equal("Lv.1", TextOf("txtLevelSpeed"));

        // Adding the difference, which may be negative, sets the purse to exactly one speed
        // upgrade. That leaves 0 coins, which also makes the brake upgrade below unaffordable.
        int price = car.NextSpeedCoins;
        Purse.AddCoins(price - Purse.Coins);
        Click("btnUpSpeed");
        Assert.True(menu.Toasted("Upgrade done"));
        Assert.Equal("UpSucced", LastSound);
        // Levels are stored from 0 and shown from 1, so SpeedLevel 1 reads Lv.2.
        Assert.Equal((1, 0), (car.SpeedLevel, Purse.Coins));
        Assert.Equal("Lv.2", TextOf("txtLevelSpeed"));
        Assert.Equal(1, PlatformPrefs.GetInt(Car.SpeedLevelKey + 0, 0));

        Click("btnUpBrake");
        Assert.True(menu.Toasted("Not enough coins"));
        Assert.Equal(0, car.BrakeLevel);
        Assert.True(Visible("ShopRoot"));
        Click("ShopRoot/btnBack");
        Seconds(0.4f);
        Assert.True(Visible("btnNextCar"));

        // Writing the level directly skips the purchase, so the texts are refreshed by hand before
        // the sheet is opened.
        car.AccLevel = CarsView.TopLevel;
        Garage.UpdateTextCarInfo(car);
        Purse.AddCoins(100000);
        // Taken after the coins are added: the refusal below is then down to the level and not the
        // price, and an unwanted charge would show.
        int coins = Purse.Coins;
        Click("btnUp");

        Seconds(0.4f);
        Assert.True(Visible("imgUp"), "upgrade panel");
        Assert.Equal(new[] { "Max", "Max", "Max" }, new[] { TextOf("txtCurrentAcc"), TextOf("txtNextAcc"), TextOf("txtAccUpCoins") });
        Click("btnUpAcc");
        Assert.True(menu.Toasted("Already at the highest level"));
        Assert.Equal(coins, Purse.Coins);

        Click("CarsRoot/btnBack");
        Assert.False(Visible("imgUp"));
        Assert.True(Visible("btnNextCar"));
    }

    [Fact]
    public void PaintingPreviewsASwatchRestoresOnBackAndChargesFiveHundredOnApply()
    {
        OpenGarage();
        var car = Catalogue.Current!;
        var saved = car.Paint;
        var body = SceneObject.Find("CarPos")!.Transform.GetChild(0).SceneObject.GetComponent<NitroDrift.Vehicles.PlayShare>()!.BodyMaterial!;

        Click("btnColor");
        Assert.True(Visible("imgColor"));
        Assert.False(Clickable("btnApplyColor"));
        Click("btnColor3");
        Assert.Equal(NitroDrift.Content.UI.PaintSwatches.Paints[3], body.GetColor(Material.DiffuseColorProperty));
        Click("CarsRoot/btnBack");
        Assert.Equal(saved, body.GetColor(Material.DiffuseColorProperty));
        Assert.False(Visible("imgColor"));
        Assert.True(Visible("imgCarInfo"));

        // Spends half of the 1000 coins so that 500 are left, the price of one paint job. Applying
        // it leaves 0, and the next one is refused.
        Purse.TrySpendCoins(500);
        Click("btnColor");
        Click("btnColor5");
        Click("btnApplyColor");
        Assert.True(menu.Toasted("New paint applied"));
        Assert.Equal("Painting", LastSound);
        Assert.Equal(0, Purse.Coins);
        Assert.Equal(NitroDrift.Content.UI.PaintSwatches.Paints[5], car.Paint);
        Assert.Equal(NitroDrift.Content.UI.PaintSwatches.Paints[5], TypedPrefs.GetColor(Car.ColorKey + car.Id, Color.White));
        Assert.False(Visible("imgColor"));

        Click("btnColor");
        Click("btnColor1");
        Click("btnApplyColor");
        Assert.True(menu.Toasted("Not enough coins"));
        Assert.Equal(NitroDrift.Content.UI.PaintSwatches.Paints[5], car.Paint);
    }

    [Fact]
    public void KeysAloneReachTheGarageAndBackGoesOneLevelAtATimeThenAsksToQuitOnTheTitle()
    {
        UiTestDriver.Tap(Key.Enter);
        Seconds(0.5f);
        Assert.True(Visible("CarsRoot"));
        Click("btnUp");
        Assert.True(Visible("imgUp"));
        UiTestDriver.Tap(GamepadButton.East);
        Assert.False(Visible("imgUp"));
        Assert.True(Visible("CarsRoot"), "B closes the upgrade sheet, not the garage");
        UiTestDriver.Tap(Key.Escape);
        Assert.True(Visible("MenuRoot"));
        Assert.False(Visible("PopularizeRoot"), "Esc goes back to the title and nothing else");
        // The title has no level left to leave, so here the same key asks whether to quit.
        UiTestDriver.Tap(Key.Escape);
        Assert.True(Visible("ShareRoot"));
        Assert.Equal("QUIT", TextOf("ShareRoot/txtTitle"));
        UiTestDriver.Tap(GamepadButton.East);
        Assert.False(Visible("ShareRoot"));
    }
}
