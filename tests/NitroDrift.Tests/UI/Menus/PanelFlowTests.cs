/*
 * Drives whole menus through simulated clicks, drags, key taps and elapsed time, then checks the
 * visible panels, the purse and the stored preferences. Each test starts on the title of a new
 * MenuFixture, and OpenGarage takes it on to the garage where a test needs that. The expected
 * numbers rest on the starting purse of 1000 coins, 5 diamonds (called tickets in the code) and 3
 * nitro. The clock, the back-panel state, the ad host and its test mode are static, so whatever a
 * test changes there has to be put back afterwards.
 */
using NitroDrift.Engine;
using NitroDrift.Progression;
using NitroDrift.Race;
using NitroDrift.UI.Framework;
using NitroDrift.UI.Garage;
using NitroDrift.UI.Promotion;
using NitroDrift.UI.Settings;
using static NitroDrift.Tests.UI.Menus.MenuFixture;
using BonusDraw = NitroDrift.UI.Bonus.Bonus;

using NitroDrift.Tests.Support;

namespace NitroDrift.Tests.UI.Menus;

/// <summary>The shop, settings, sign-in, bonus draw, quit and promotion panels, reached from the garage or the title.</summary>
public sealed class PanelFlowTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the sign-in test moves it a day on. The clock reads this field at each
    /// call, so a new value counts at once.
    /// </summary>
    private DateTime now = new(2026, 3, 10, 10, 0, 0, DateTimeKind.Local);
    private readonly MenuFixture menu;

    /// <summary>
    /// The clock is replaced inside the fixture's callback and not before the fixture is built,
    /// since an earlier replacement would be undone by the engine's start.
    /// </summary>
    public PanelFlowTests()
    {
        // after the engine's start, which puts the clock back to the system's
        menu = new MenuFixture(() => LocalClock.Source = () => now);
    }

    /// <summary>
    /// The menu goes first, while the test clock is still in place; then the static clock and
    /// back-panel state are reset so that they do not leak into the next test.
    /// </summary>
    public void Dispose()
    {
        menu.Dispose();
        LocalClock.UseSystemClock();
        GameMgr.bp = BackPanel.Normal;
    }

    /// <summary>
    /// Must be called from the title, where btnPlay is. The 0.6 s lets the garage come up before a
    /// test clicks anything in it.
    /// </summary>
    private static void OpenGarage()
    {
        Click("btnPlay");
        Seconds(0.6f);
    }

    [Fact]
    public void AGiftPackBoughtInTheShopUnlocksItsCarsAndTheShopReturnsToTheGarage()
    {
        OpenGarage();
        Click("btnShowSpecial");
        Assert.True(Visible("imgShopGift"));
        Assert.False(Visible("CarsRoot"));
        // A missing CarPos counts as hidden: the null from Find becomes false, so the check holds
        // whether the stand is switched off or not found.
        Assert.False(SceneObject.Find("CarPos")?.ActiveInHierarchy ?? false);

        // 5 diamonds do not pay for the pack. The refusal also switches the shop to its diamond
        // page, which is why the second try has to click btnShowGift first.
        Click("btnGift0");
        Assert.True(menu.Toasted("Not enough diamonds"));
        Assert.True(Visible("imgShopDiamond"));
        Assert.Equal(5, Purse.Tickets);

        // 5 + 94 = 99 diamonds, which the purchase brings down to exactly 0. One diamond fewer
        // would be refused again.
        Purse.AddTickets(94);
        Click("btnShowGift");
        Click("btnGift0");
        Assert.True(menu.Toasted("Reward received"));
        Assert.Equal(0, Purse.Tickets);
        Assert.False(Catalogue.All[4].Locked || Catalogue.All[6].Locked);
        // Buying does more than unlock cars 4 and 6: it also makes car 6 the current one, and the
        // garage stand must show that car once the shop is closed.
        Assert.Equal(6, Catalogue.Current!.Id);
        Assert.True(Purse.Gift0);
        // The pack can be bought once; Gift0 records the purchase and the button no longer takes
        // clicks.
        Assert.False(Clickable("btnGift0"));

        Click("btnCloseShop");
        Seconds(0.6f);
        Assert.True(Visible("CarsRoot"));
        // The model on the stand is the first child of CarPos and carries its template's name, so
        // this catches a stand that still holds the car from before the purchase.
        Assert.Equal(Catalogue.Templates[6].Name, SceneObject.Find("CarPos")!.Transform.GetChild(0).SceneObject.Name);
        Assert.Equal("0", TextOf("CarsRoot/txtPlayerTickets"));
    }

    /// <summary>
    /// Each row gives the offer, the diamonds held, the diamonds left and the coins after the
    /// click. From 1000 coins, 5 diamonds make 3500 and 10 make 6000, while 4 are one too few for
    /// the first offer and change nothing.
    /// </summary>
    [Theory]
    [InlineData("btnShopItem0", 5, 0, 3500)]
    [InlineData("btnShopItem0", 4, 4, 1000)]
    [InlineData("btnShopItem4", 10, 0, 6000)]
    public void DiamondsTurnIntoCoinsOnlyWhenThereAreEnough(string offer, int diamonds, int left, int coins)
    {
        // Adds the difference to the starting 5, so the purse holds exactly the row's amount; for
        // 4 diamonds this adds -1.
        Purse.AddTickets(diamonds - Purse.Tickets);
        OpenGarage();
        Click("CarsRoot/btnOpenShop");
        Click(offer);
        Assert.Equal((left, coins), (Purse.Tickets, Purse.Coins));
        // Unchanged diamonds mean a refused purchase, so the toast is expected in that row and
        // must be absent in the others.
        Assert.Equal(left == diamonds, menu.Toasted("Not enough diamonds"));
        Assert.Equal(coins.ToString(), TextOf("ShopRoot/txtPlayerCoins"));
    }

    [Fact]
    public void TheFreeNitroVideoOfTheShopGrantsThreeNitro()
    {
        OpenGarage();
        Click("CarsRoot/btnGetNos");
        Assert.True(Visible("imgNos"));
        Click("btnGetFreeNos");
        // The starting 3 plus the 3 granted.
        Assert.Equal(6, Purse.Nos);
        Assert.Equal("6", TextOf("ShopRoot/txtPlayerNos"));
        // The parent's name picks out this window's close button, as other windows have a btnClose
        // too.
        Click("imgNos/btnClose");
        Assert.True(Visible("CarsRoot"));
    }

    [Fact]
    public void TheSettingsTutorialButtonReplaysTheTutorialAfterItWasDriven()
    {
        // The tutorial is marked as driven before the garage opens, so the button has to lead to
        // the Guide scene in spite of that mark.
        Purse.GuideEd = true;
        OpenGarage();
        Click("btnSet");
        Click("btnTutorial");
        Seconds(0.1f);
        Assert.Equal("Guide", SceneManager.ActiveSceneName);
    }

    [Fact]
    public void SettingsWriteTogglesAtOnceAndAVolumeWhenItsSliderIsLetGo()
    {
        OpenGarage();
        Click("btnSet");
        Assert.True(Visible("imgSet"));
        Assert.Equal("On", TextOf("txtSound"));

        Click("btnSound");
        Assert.Equal("Off", TextOf("txtSound"));
        Assert.False(Visible("imgSound"));
        // The key stores mute, the reverse of the label: sound "Off" is saved as true.
        Assert.True(TypedPrefs.GetBool(Set.MuteKey, false));
        Click("btnSound");
        Assert.Equal("On", TextOf("txtSound"));
        Click("btnBlur");
        Assert.Equal("Off", TextOf("txtBlur"));
        Assert.False(MenuFixture.Settings.Blur);
        Assert.Equal("On", TextOf("txtGhost"));
        Click("btnGhost");
        Assert.Equal("Off", TextOf("txtGhost"));
        Assert.False(MenuFixture.Settings.Ghost);

        var view = InScene.The<SetView>();
        // Setting the value stands for a choice in the list. It must reach the preferences at
        // once, with the window still open.
        view.dropCamera!.Value = 1;
        Assert.Equal(1, PlatformPrefs.GetInt(Set.CameraKey, 0));

        var music = MenuFixture.Sound.musicAudioCSource!;
        var track = RectTransform.Of(view.musicSlider!.SceneObject);
        // The drag starts at the middle of the track and goes a full track width to the left, half
        // a width past its end, so the slider has to stop at 0 and not go below.
        UiTestDriver.Drag(track.CanvasCenter, track.CanvasCenter - new System.Numerics.Vector2(track.Size.X, 0));
        Assert.Equal(0f, view.musicSlider.Value);
        Assert.Equal(0f, music.Volume);
        // let go: saved, though the window stays open (a game closed now keeps it)
        Assert.Equal(0f, MenuFixture.Settings.MusicVolume);
        Assert.Equal(0f, PlatformPrefs.GetFloat(Set.MusicVolumeKey, 1f));

        Click("SetRoot/btnClose");
        Assert.False(Visible("SetRoot"));
        // Closing the window must not write an older volume over the one saved when the slider was
        // let go.
        Assert.Equal(0f, MenuFixture.Settings.MusicVolume);
    }

    [Fact]
    public void TheDailySignInIsClaimedFromTheGarageAndWaitsADayForTheNext()
    {
        OpenGarage();
        Assert.True(Visible("DailyBadge"));   // a reward waits: the Daily button says so
        Click("btnShowSign");
        Seconds(1.2f);
        Click("btnSign0");
        Assert.True(menu.Toasted("Get 1 diamond"));
        // 5 at the start plus the 1 diamond of the first day. Claiming also closes the sheet, so
        // it is opened again below.
        Assert.Equal(6, Purse.Tickets);
        Assert.Equal("6", TextOf("CarsRoot/txtPlayerTickets"));
        Assert.False(Visible("imgSign"));
        Seconds(1.2f);
        Assert.False(Visible("DailyBadge"));

        Click("btnShowSign");
        Seconds(1.2f);
        Assert.True(Visible("imgGeted0"));
        Assert.False(Visible("btnSign1"));
        // The day changes while the sheet is open and nothing is clicked. The sheet and the badge
        // must both notice it by themselves within the next 1.2 s.
        now = now.AddDays(1);
        Seconds(1.2f);
        Assert.True(Visible("btnSign1"));
        Assert.True(Visible("DailyBadge"));
        UiTestDriver.Tap(Key.Escape);
        Assert.False(Visible("imgSign"));
        Assert.True(Visible("CarsRoot"));
    }

    [Fact]
    public void TheBonusDrawCreditsItsPrizeOnceAndCannotBeLeftWhileItRuns()
    {
        OpenGarage();
        Click("btnBonus");
        Assert.True(Visible("imgBonus"));
        Assert.False(SceneObject.Find("CarPos")?.ActiveInHierarchy ?? false);
        Click("btnStart");
        // The price is taken when the draw starts, not when it ends: 1000 coins become 0 while the
        // strip is still running.
        Assert.Equal(0, Purse.Coins);
        Assert.Equal("0", TextOf("CarsRoot/txtPlayerCoins"));
        var draw = InScene.The<BonusDraw>();
        Assert.False(draw.IsOK);

        Seconds(1f);
        // Three ways out are tried during the run: the Escape key, the garage's back handler and
        // the draw's own back method. Each must leave the panel open.
        UiTestDriver.Tap(Key.Escape);
        InScene.The<CarsView>().OnBtnBackClick();
        draw.BackBonusGame();
        Assert.True(Visible("imgBonus"));

        Seconds(14f);
        Assert.True(draw.IsOK);
        Assert.Equal(BonusDrawPrize.None, PlatformPrefs.GetInt(BonusDrawPrize.OwedKey));
        // Packs the prize into one number, with a diamond counted as 1000. The price used up the
        // starting coins and 5000 stands for the starting 5 diamonds, so a prize of 2 diamonds
        // gives 0 + 7000 - 5000 = 2000.
        int won = Purse.Coins + 1000 * Purse.Tickets - 5000;
        Assert.Contains(won, BonusDrawPrize.Awards.Select(a => a.Coins + 1000 * a.Diamonds));
        Assert.Equal(Purse.Coins.ToString(), TextOf("CarsRoot/txtPlayerCoins"));

        Click("BonusPanel/btnBack");
        Assert.False(Visible("imgBonus"));
        Assert.True(SceneObject.Find("CarPos")!.ActiveInHierarchy);
        // the next draw starts again, when the prize covers it
        Click("btnBonus");
        // The test does not fix which prize falls, so the outcome of a second start is worked out
        // from the purse. It has to be read before the click, which takes the price.
        bool canPay = Purse.Coins >= BonusDrawPrize.Price;
        Click("btnStart");
        Assert.Equal(canPay, !draw.IsOK);
        Assert.Equal(!canPay, menu.Toasted("Not enough coins"));
    }

    [Fact]
    public void ADrawCutShortByClosingTheProgramStillPaysAndIsSaved()
    {
        OpenGarage();
        Click("btnBonus");
        Click("btnStart");
        Seconds(2f);
        // The engine is shut down 2 s into the draw, before the strip would stop by itself.
        // Shutdown has to settle the draw, so no step follows it.
        GameEngine.Shutdown();
        int won = Purse.Coins + 1000 * Purse.Tickets - 5000;
        Assert.Contains(won, BonusDrawPrize.Awards.Select(a => a.Coins + 1000 * a.Diamonds));
        Assert.True(InScene.The<BonusDraw>().IsOK);
    }

    /// <summary>The prize is saved as owed when the coins are taken, and the strip, at whatever frame
    /// rate, stops with exactly that tile under the marker and pays exactly it.</summary>
    [Theory]
    [InlineData(1, 1 / 60f)]
    [InlineData(2, 1 / 60f)]
    [InlineData(3, 1 / 144f)]
    [InlineData(4, 1 / 24f)]
    [InlineData(5, 0.3f)]
    public void TheTileSavedAsOwedAtTheStartIsTheOneTheStripStopsOnAndPays(int seed, float frame)
    {
        OpenGarage();
        Click("btnBonus");
        // Seeded just before the start, so that random numbers used while the garage and the panel
        // were built cannot shift the draw.
        GameRandom.Seed(seed);
        Click("btnStart");
        int owed = PlatformPrefs.GetInt(BonusDrawPrize.OwedKey, BonusDrawPrize.None);
        Assert.InRange(owed, 0, BonusDrawPrize.Awards.Length - 1);
        Assert.Equal(0, Purse.Coins);

        var draw = InScene.The<BonusDraw>();
        // The tile that was lifted onto the marker, and the tile Winner finds in that same step;
        // -1 means that no award has been seen yet.
        int shown = -1, nearest = -1;
        // Gives up after 60 s of game time whatever the frame length: 3600 steps at 1/60 s, 200
        // steps at 0.3 s. A strip that never stops then fails at the IsOK check and does not hang
        // the run.
        for (int i = 0; i < 60 / frame && !draw.IsOK; i++)
        {
            GameEngine.Step(1, frame);
            // the award lifts its tile onto the marker from where the strip stopped, keeping its place on screen
            if (shown < 0 && draw.imgBonus.Any(t => t.Transform.Parent == draw.check!.Transform))
            {
                shown = Array.FindIndex(draw.imgBonus, t => t.Transform.Parent == draw.check!.Transform);
                nearest = draw.Winner();
            }
        }
        Assert.True(draw.IsOK);
        Assert.Equal((owed, owed), (shown, nearest));
        var (coins, diamonds) = BonusDrawPrize.Awards[owed];
        // The price left 0 coins, so the coins now are the prize alone, while its diamonds come on
        // top of the starting 5.
        Assert.Equal((coins, 5 + diamonds), (Purse.Coins, Purse.Tickets));
        Assert.Equal(BonusDrawPrize.None, PlatformPrefs.GetInt(BonusDrawPrize.OwedKey));
    }

    [Fact]
    public void APrizeOwedFromTheLastRunIsPaidAndToldOnTheFirstMenu()
    {
        // A second fixture, with the debt stored by its callback so that it is there when the menu
        // first looks. Award 5 is worth 2 diamonds: 5 + 2 = 7, and the coins stay at 1000.
        using var owed = new MenuFixture(() => PlatformPrefs.SetInt(BonusDrawPrize.OwedKey, 5));
        Assert.True(Visible("PrizePaidPanel"));
        Assert.Equal("The game closed during your last bonus draw. Its prize is yours:", TextOf("PrizePaidPanel/txtPaid"));
        Assert.Equal("2 diamonds", TextOf("PrizePaidPanel/txtPrize"));
        Assert.Equal((1000, 7), (Purse.Coins, Purse.Tickets));
        Click("PrizePaidPanel/btnOk");
        Assert.False(Visible("PrizePaidPanel"));

        // told once: the menu built again after a race shows nothing
        SceneManager.LoadSceneNow(NitroDrift.Content.Scenes.SceneNames.Garage);
        // The rebuilt menu gets two steps in which it could show the panel or pay a second time.
        GameEngine.Step(2);
        Assert.False(Visible("PrizePaidPanel"));
        Assert.Equal((1000, 7), (Purse.Coins, Purse.Tickets));
    }

    [Fact]
    public void TheStripWrapsEachTileOneWidthAfterItsPredecessor()
    {
        OpenGarage();
        Click("btnBonus");
        var draw = InScene.The<BonusDraw>();
        var tiles = draw.imgBonus;
        float w = tiles[0].RectTransform.Size.X;
        // 40 moves of 57 units shift the strip by 2280 in all. Since 57 need not divide the tile
        // width, tiles also pass the wrap point part of the way through a move.
        for (int step = 0; step < 40; step++)
        {
            draw.MoveStrip(57f);
            // Sorted by place, because each wrap changes which tile is leftmost and array order no
            // longer follows the order on screen.
            var xs = tiles.Select(t => t.Transform.LocalPosition.X).OrderBy(x => x).ToArray();
            Assert.True(xs[0] > draw.WrapX);
            // Equal gaps of one width after every move show that a wrapped tile keeps its
            // overshoot; snapping it to a fixed place would open a gap or an overlap.
            for (int i = 1; i < xs.Length; i++) Assert.Equal(w, xs[i] - xs[i - 1], 2);
        }
    }

    /// <summary>
    /// The later tile is the one with the higher index, not the one further right: in the first row
    /// tile 3 wins at +20, in the other two tiles 5 and 6 win at -20.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(5, 2)]
    [InlineData(6, 1)]
    public void OfTwoTilesEquallyNearTheMarkerTheLaterOneWins(int a, int b)
    {
        OpenGarage();
        Click("btnBonus");
        var draw = InScene.The<BonusDraw>();
        // The other tiles are moved far away, so only the two placed at -20 and +20 can be
        // nearest.
        foreach (var t in draw.imgBonus) t.Transform.LocalPosition = t.Transform.LocalPosition with { X = 1000 };
        draw.imgBonus[a].Transform.LocalPosition = draw.imgBonus[a].Transform.LocalPosition with { X = -20 };
        draw.imgBonus[b].Transform.LocalPosition = draw.imgBonus[b].Transform.LocalPosition with { X = 20 };
        Assert.Equal(Math.Max(a, b), draw.Winner());
    }

    [Fact]
    public void QuitYesCommitsTheSaveAndEndsTheProgram()
    {
        UiTestDriver.Tap(Key.Escape);
        Assert.Equal("QUIT", TextOf("ShareRoot/txtTitle"));
        Purse.AddCoins(77);
        Click("btnYes");
        Assert.True(GameEngine.QuitRequested);
        // 1000 + 77. The coins were added without a commit here, so it is the Yes button that has
        // to bring them into the store.
        Assert.Equal(1077, PlatformPrefs.GetInt(Player.CoinsKey, 0));
        Assert.Equal(NitroDrift.Ads.GameStateOrvo.EXIT, NitroDrift.Ads.GameOrvo.State);
    }

    /// <summary>
    /// The numbers cross over: btnGame1 opens the page ending in 2 and btnGame2 the one ending in
    /// 1, the same way on the title and on the share panel.
    /// </summary>
    [Theory]
    [InlineData("MenuRoot/btnGame1", "com.quarlin.promo2")]
    [InlineData("MenuRoot/btnGame2", "com.quarlin.promo1")]
    [InlineData("ShareRoot/btnGame1", "com.quarlin.promo2")]
    [InlineData("ShareRoot/btnGame2", "com.quarlin.promo1")]
    public void EachSiblingGameButtonOpensItsOwnStorePage(string button, string page)
    {
        var host = new NitroDrift.Tests.Ads.RecordingHost();
        // With test mode off and a recording host installed, the request to open a store page ends
        // up in host.Calls. Both settings are static, hence the finally block.
        NitroDrift.Ads.HostServices.SetTestMode(false);
        NitroDrift.Ads.HostBridge.Install(host);
        try
        {
            // The share panel's buttons can only be clicked while it is open; those of MenuRoot
            // are already on the title.
            if (button.StartsWith("Share")) InScene.The<ShareView>().ShowPanel();
            GameEngine.Step(1);
            Click(button);
            // Comparing the whole filtered list also fails when a click opens two pages; other
            // host calls are ignored.
            Assert.Equal(new[] { $"OpenDownload({page})" }, host.Calls.Where(c => c.StartsWith("OpenDownload")));
        }
        finally
        {
            NitroDrift.Ads.HostServices.SetTestMode(true);
            NitroDrift.Ads.HostBridge.Install(null);
        }
    }

    [Fact]
    public void MoreGamesHasNoWayToQuitAndThePromotionShowsOnlyThreeTimesARun()
    {
        var share = InScene.The<ShareView>();
        share.ShowPanelAndMore();
        GameEngine.Step(1);
        Assert.Equal("MORE", TextOf("ShareRoot/txtTitle"));
        Assert.False(Visible("btnYes") || Visible("btnNo"));
        Click("ShareRoot/btnClose");
        Assert.False(Visible("ShareRoot"));

        var promo = InScene.The<PopularizeView>();
        int shown = 0;
        // Five requests against a limit of three: the last two must leave the panel hidden, and
        // those rounds are skipped without counting.
        for (int i = 0; i < 5; i++)
        {
            promo.ShowPanel();
            GameEngine.Step(1);
            if (!Visible("PopularizeRoot")) continue;
            shown++;
            Assert.Equal(NitroDrift.Content.UI.MenuTexts.PromotedGames[promo.Index], TextOf("txtTgName"));
            promo.Hide();
        }
        Assert.Equal(3, shown);
    }
}
