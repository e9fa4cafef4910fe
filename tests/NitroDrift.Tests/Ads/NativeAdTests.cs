/*
 * Covers the way of a native ad from the host's JSON answer to the screen and back to the host.
 * Answer builds the JSON, VarnNaviteAdData parses it, and Show or the canvas turns it into model
 * state, pictures to fetch and reports that RecordingHost writes down. Some tests call the model
 * directly; others take a canvas from Start and step the engine so that clicks are handled. Tests
 * that create an AdsWorld dispose it when they end.
 */
using NitroDrift.Ads;
using NitroDrift.Engine;

namespace NitroDrift.Tests.Ads;

public sealed class NativeAdTests
{
    /// <summary>
    /// Arguments are pasted in as raw JSON, so "null" becomes a JSON null and images is the inside
    /// of the imgUrlList array. The $$ prefix makes only double braces insert a value, which leaves
    /// single braces to the JSON. A given list replaces the whole adList, and creativeType and
    /// images then have no effect.
    /// </summary>
    private static string Answer(int code = 200, int creativeType = 2, string images = "\"http://ads.test/a.png\"",
        string config = """{"closeBgBtn":false,"isTest":true,"isTextBtn":true,"closeBtnWidth":40,"closeBtnHeight":40,"closePosX":280,"closePosY":190}""",
        string icon = """{"type":1,"horizontal":"right","vertical":"top","horizontal_num":10,"vertical_num":10}""",
        string? list = null) =>
        $$"""
        {"code":{{code}},"config":{{config}},"icon":{{icon}},
         "adList":{{list ?? $$"""[{"adId":"ad-7","title":"Speed Rivals","desc":"Race now","source":"Quarlin","icon":"","clickBtnTxt":"Install","creativeType":{{creativeType}},"imgUrlList":[{{images}}]}]"""}}}
        """;

    /// <summary>
    /// The caller owns the returned world and must dispose it. Calls recorded during the first step
    /// are cleared, so a test sees only what its own actions send. No icon canvas is set here.
    /// </summary>
    private static (AdsWorld World, ADCanvasInfo Canvas) Start()
    {
        var world = new AdsWorld(testMode: false);
        var canvas = new SceneObject("NativeCanvas").AddComponent<ADCanvasInfo>();
        world.Receiver.NativePanel = canvas;
        GameEngine.Step(1);
        world.Host.Calls.Clear();
        return (world, canvas);
    }

    /// <summary>
    /// Each row gets the same two pictures. Types 2 and 104 use one slot for them, while 108 yields
    /// three slots. Types 5 and 105 fetch no picture, yet the ad is visible and its show is
    /// reported.
    /// </summary>
    [Theory]
    [InlineData(2, NativePresentation.BigImage, "Big")]
    [InlineData(104, NativePresentation.BigImage, "Big")]
    [InlineData(6, NativePresentation.Video, "Video")]
    [InlineData(109, NativePresentation.Video, "Video")]
    [InlineData(7, NativePresentation.SmallImage, "Small")]
    [InlineData(108, NativePresentation.ThreeImages, "ThreeGroup,Three0,Three1")]
    [InlineData(5, NativePresentation.None, "")]
    [InlineData(105, NativePresentation.None, "")]
    public void EachCreativeTypeShowsItsPicturesAndReportsTheShow(int creativeType, NativePresentation shown, string slots)
    {
        var model = new NativeAdModel("");
        // The model is built before this world and still reports to its host, so the host is not
        // fixed when the model is constructed.
        using var world = new AdsWorld(testMode: false);
        Assert.True(VarnNaviteAdData.TryParse(Answer(creativeType: creativeType, images: "\"http://ads.test/a.png\",\"http://ads.test/b.png\""), out var data));
        var fetch = model.Show(data, isIcon: false);
        Assert.NotNull(fetch);
        Assert.True(model.Visible);
        Assert.Equal(shown, model.Presentation);
        Assert.Equal(slots, string.Join(",", fetch!.Select(f => f.Slot)));
        Assert.Equal(("Speed Rivals", "Install", "Quarlin"), (model.Title, model.ButtonText, model.Source));
        Assert.Equal(new[] { "reportAdShow(ad-7)" }, world.Host.Calls);
    }

    /// <summary>
    /// Each entry must be JSON that parses, because the test asserts TryParse before it shows the
    /// answer. Text that does not parse is tried through the receiver in another test.
    /// </summary>
    public static TheoryData<string> NothingToShow => new()
    {
        Answer(code: 500),
        Answer(list: "[]"),
        Answer(list: "null"),
        Answer(list: "[null]"),
        Answer(config: "null"),
        Answer(creativeType: 2, images: ""),
        Answer(creativeType: 9, images: "\"\""),
        """{"code":200}""",
    };

    [Theory]
    [MemberData(nameof(NothingToShow))]
    public void AnswersWithoutAWholeAdShowAndReportNothing(string json)
    {
        var (world, canvas) = Start();
        using (world)
        {
            Assert.True(VarnNaviteAdData.TryParse(json, out var data));
            canvas.showNativeAD(data);
            Assert.False(canvas.Model.Visible);
            Assert.Empty(world.Host.Calls);
        }
    }

    [Fact]
    public void TheIconCanvasNeedsItsPlacementAndTypeTwoShowsTheMiniPicture()
    {
        using var world = new AdsWorld(testMode: false);
        var icon = new NativeAdModel(ClientIde.IconPrefix);
        VarnNaviteAdData.TryParse(Answer(icon: "null"), out var noPlacement);
        Assert.Null(icon.Show(noPlacement, isIcon: true));

        VarnNaviteAdData.TryParse(Answer(icon: """{"type":2,"horizontal":"left","vertical":"bottom"}"""), out var mini);
        var fetch = icon.Show(mini, isIcon: true);
        Assert.True(icon.ShowsMini);
        Assert.Equal(new[] { (NativeAdSlot.Mini, "http://ads.test/a.png") }, fetch);
        // One entry in the whole list also proves that the ad without a placement, refused with
        // null above, reported nothing. The "icon_" in front of the name goes with the prefix the
        // model was built with.
        Assert.Equal(new[] { "icon_reportAdShow(ad-7)" }, world.Host.Calls);
    }

    /// <summary>
    /// Both rows make the same five clicks. With the flags off one reportAdClick is expected; with
    /// them on, the background and the text add one each, which makes three.
    /// </summary>
    [Theory]
    [InlineData(false, false, "reportAdClick(ad-7),startDownload(ad-7),reportAdclose(ad-7)")]
    [InlineData(true, true, "reportAdClick(ad-7),reportAdClick(ad-7),reportAdClick(ad-7),startDownload(ad-7),reportAdclose(ad-7)")]
    public void ClicksOnTheBackgroundAndTextCountOnlyWhenTheHostSaysSo(bool closeBg, bool textBtn, string reports)
    {
        var (world, canvas) = Start();
        using (world)
        {
            var config = $$"""{"closeBgBtn":{{(closeBg ? "true" : "false")}},"isTextBtn":{{(textBtn ? "true" : "false")}}}""";
            VarnNaviteAdData.TryParse(Answer(config: config), out var data);
            canvas.showNativeAD(data);
            // Showing the ad has already sent a report, which would otherwise stand at the head of
            // the compared list.
            world.Host.Calls.Clear();
            // The order matters: "close" hides the ad, so it comes last, and the loop checks that
            // the ad is still visible after each part before it.
            foreach (var part in new[] { "ad", "background", "text", "download", "close" })
            {
                ClickOn(canvas, part);
                Assert.True(part == "close" ? !canvas.Model.Visible : canvas.Model.Visible);
            }
            Assert.Equal(reports, string.Join(",", world.Host.Calls));
            Assert.True(world.Log.Contains("Native ad: closed"));
        }
    }

    [Fact]
    public void AHostHideClosesWithoutAReportAndAMissingCanvasIsLogged()
    {
        var (world, canvas) = Start();
        using (world)
        {
            world.Receiver.callNaviteData(Answer());
            Assert.True(canvas.Model.Visible);
            world.Host.Calls.Clear();
            // Unlike a click on "close", which sends reportAdclose, a hide asked for by the host
            // sends nothing back.
            world.Receiver.hideNavite();
            Assert.False(canvas.Model.Visible);
            Assert.Empty(world.Host.Calls);

            world.Receiver.callNaviteData("{broken");
            Assert.True(world.Log.Contains("Host: native ad data not understood"));
            world.Receiver.callIconNaviteData(Answer());
            Assert.True(world.Log.Contains("No icon-ad panel"));
        }
    }

    /// <summary>
    /// For a 100 x 100 icon, "left" with 10 gives 50 + 10 = 60 from anchor 0, and "top" with 20
    /// gives -(50 + 20) = -70 from anchor 1. In the middle the numbers are used as they are. The
    /// offsets expected for 5000 stop at the canvas side less half the icon: 1024 - 50 = 974 and
    /// 576 - 50 = 526.
    /// </summary>
    [Theory]
    [InlineData("left", "top", 10, 20, 0f, 1f, 60f, -70f)]
    [InlineData("right", "bottom", 10, 20, 1f, 0f, -60f, 70f)]
    [InlineData("middle", "", 15, -25, 0.5f, 0.5f, 15f, -25f)]
    [InlineData("left", "top", 5000, 5000, 0f, 1f, 974f, -526f)]
    [InlineData("", "", -5000, 5000, 0.5f, 0.5f, -974f, 526f)]
    public void IconPlacementPinsToTheNamedSideWithinTheCanvas(string h, string v, int hn, int vn,
        float ax, float ay, float ox, float oy)
    {
        var icon = new VarnIconAd { horizontal = h, vertical = v, horizontal_num = hn, vertical_num = vn };
        var p = IconPlacement.For(icon, 100, 100, 1024, 576);
        Assert.Equal(new IconPlacement(ax, ay, ox, oy), p);
    }

    /// <summary>
    /// Clicks a named part by setting the pointer of the headless GUI for exactly one frame. Last
    /// throws if the canvas has no part of that name, so a missing part fails the test here.
    /// </summary>
    private static void ClickOn(NativeAdCanvas canvas, string part)
    {
        var area = canvas.Areas().Last(a => a.Name == part).Area;
        var gui = (HeadlessImmediateGui)ImmediateGui.Current;
        // a point in the part that no later-drawn part covers
        gui.ClickAt = part == "background" ? new System.Numerics.Vector2(area.X + 5, area.Y + 5) : area.Centre;
        GameEngine.Step(1);
        // Left in place, the point would click again on the next step.
        gui.ClickAt = null;
    }
}
