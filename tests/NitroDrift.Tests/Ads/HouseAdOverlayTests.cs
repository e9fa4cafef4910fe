/*
 * Drives the house ads drawn over the game: small picture buttons in a row and full-screen
 * pictures with a close corner. The constructor adds OrvoAds to the shared world, and tests then
 * put ads straight into its manager, set a game state and step frames. Clicks are aimed by
 * repeating the overlay's layout sums, so a change to its margins or scaling must be made here
 * too. Time is counted in frames, 60 to the second.
 */
using NitroDrift.Ads;
using NitroDrift.Engine;

namespace NitroDrift.Tests.Ads;

public sealed class HouseAdOverlayTests : IDisposable
{
    private readonly AdsWorld world = new(testMode: true);
    private readonly OrvoAds orvo;
    private HeadlessImmediateGui Gui => (HeadlessImmediateGui)ImmediateGui.Current;

    public HouseAdOverlayTests()
    {
        orvo = world.Carrier.AddComponent<OrvoAds>();
        GameEngine.Step(1);
        // The frame above lets the component start, and clearing afterwards leaves only calls made
        // by the test itself.
        world.Host.Calls.Clear();
    }

    public void Dispose() => world.Dispose();

    private GameWL Add(GameWL ad)
    {
        orvo.adsWL.gameWLManager.Add(ad);
        return ad;
    }

    /// <summary>
    /// Every read makes a new 200 by 120 texture, so ads do not share one.
    /// </summary>
    private static Texture2D Picture => new(200, 120);

    /// <summary>
    /// The two ads set different bPlayShow and bStoreShow flags, so a count of 1 means the state
    /// accepts one set of flags and not the other, while EXIT accepts neither.
    /// </summary>
    [Theory]
    [InlineData(GameStateOrvo.MENU, 2)]
    [InlineData(GameStateOrvo.GAMEPLAY, 1)]
    [InlineData(GameStateOrvo.PAUSE, 1)]
    [InlineData(GameStateOrvo.EXIT, 0)]
    [InlineData(GameStateOrvo.NONE, 1)]
    public void ButtonsShowOnlyInTheStatesTheirFlagsAllow(GameStateOrvo state, int buttons)
    {
        Add(new GameWL { name = "defaults", package = "p1" });
        Add(new GameWL { name = "menu and store", package = "p2", bPlayShow = false, bStoreShow = true });
        HostServices.SetGameState(state);
        GameEngine.Step(1);
        Assert.Equal(buttons, Gui.PictureButtons);
    }

    [Fact]
    public void TheButtonsFormARowFromTheStatesStartAndOnlyWebLinksOpen()
    {
        var web = Add(new GameWL { name = "web", package = "https://quarlin.example/rivals" });
        Add(new GameWL { name = "store id", package = "com.quarlin.promo1" });
        Add(new GameWL { name = "evil", package = "httpevil:x" });
        HostServices.SetGameState(GameStateOrvo.MENU);
        // Buttons are square, 60 wide with gaps of 5, starting 25 from the left. At a scale of 1
        // they begin at 25, 90 and 155, so the clicks land at 55, 120 and 185.
        float x = 25 * orvo.xScale, y = 25 * UiScale.CanvasSize.Y / OrvoAds.ReferenceHeight, w = 60 * orvo.xScale, gap = 5 * orvo.xScale;
        for (int i = 0; i < 3; i++)
        {
            Gui.ClickAt = new System.Numerics.Vector2(x + i * (w + gap) + w / 2, y + w / 2);
            GameEngine.Step(1);
        }
        Gui.ClickAt = null;
        Assert.Equal(new[] { "OpenURL(https://quarlin.example/rivals)" }, world.Host.Calls);
    }

    [Fact]
    public void FullScreenAdsArePacedOneAtATimeNeverInARaceAndEachCountsItsOwnShowings()
    {
        var a = Add(new GameWL { adtype = GameWL.FullScreen, name = "a", package = "pa", showinterval = 10, showcount = 2, texture = Picture });
        var b = Add(new GameWL { adtype = GameWL.FullScreen, name = "b", package = "pb", showinterval = 10, showcount = 1, texture = Picture });
        Add(new GameWL { adtype = GameWL.FullScreen, name = "no picture", package = "pc" });

        // A full second in gameplay with two ads ready must show nothing.
        HostServices.SetGameState(GameStateOrvo.GAMEPLAY);
        GameEngine.Step(60);
        Assert.False(orvo.bShowFullAds);

        var shown = new List<string>();
        HostServices.SetGameState(GameStateOrvo.MENU);
        for (int second = 0; second < 120; second++)
        {
            GameEngine.Step(60);
            if (orvo.bShowFullAds)
            {
                // The name is read before closing, while showing still refers to the ad on screen.
                shown.Add(orvo.showing!.name);
                CloseFullScreen();
            }
        }
        // list order decides when both may show; each stops at its own count
        Assert.Equal(new[] { "a", "a", "b" }, shown);
        Assert.Equal((2, 1), (a.hasShowCount, b.hasShowCount));
    }

    [Fact]
    public void TheIntervalCountsFromTheClose()
    {
        Add(new GameWL { adtype = GameWL.FullScreen, name = "a", package = "pa", showinterval = 10, showcount = 5, texture = Picture });
        HostServices.SetGameState(GameStateOrvo.MENU);
        GameEngine.Step(2);
        Assert.True(orvo.bShowFullAds);
        // The ad stays open for 30 seconds, three times its interval. Counted from the opening,
        // the next showing would be due at once; counted from the close, it is absent after 9
        // seconds and present after 11.
        GameEngine.Step(60 * 30);
        CloseFullScreen();
        GameEngine.Step(60 * 9);
        Assert.False(orvo.bShowFullAds);
        GameEngine.Step(60 * 2);
        Assert.True(orvo.bShowFullAds);
    }

    /// <summary>
    /// Clicks the top right corner of the centred picture, 10 in from both edges, and checks that
    /// the ad closed. An ad with a texture must be showing, or the lookups fail.
    /// </summary>
    private void CloseFullScreen()
    {
        var canvas = UiScale.CanvasSize;
        var picture = orvo.showing!.texture!;
        float w = picture.Width * orvo.xScale, h = picture.Height * orvo.yScale;
        float right = (canvas.X - w) / 2 + w, top = (canvas.Y - h) / 2;
        Gui.ClickAt = new System.Numerics.Vector2(right - 10, top + 10);
        GameEngine.Step(1);
        Gui.ClickAt = null;
        Assert.False(orvo.bShowFullAds);
    }
}
