/*
 * Drives the bridge between the game and its host in both directions. ClientIdeSystem sends
 * requests, which the recording host keeps as text in call order, and the tests play the host's
 * answers by calling methods on the ClientIdeMessage receiver. A request that expects an answer
 * registers its callback first, and one answer uses that callback up. Each test builds its own
 * AdsWorld, which resets the engine, starts the receiver and clears the recorded calls, so
 * Host.Calls holds just what the test caused.
 */
using NitroDrift.Ads;
using NitroDrift.Engine;

namespace NitroDrift.Tests.Ads;

public sealed class ChannelBridgeTests
{
    [Fact]
    public void TheReceiverAnnouncesItselfOnceAndASecondOneRemovesItself()
    {
        using var world = new AdsWorld(testMode: false);
        // AdsWorld has already created the first receiver and then cleared Host.Calls, so its
        // onReady call can be seen only in the log.
        Assert.True(world.Log.Contains("Channel receiver ready"));
        Assert.True(world.Log.Contains("Host call onReady()"));
        var first = ClientIdeMessage.Instance;
        new SceneObject("Second").AddComponent<ClientIdeMessage>();
        // The step gives the second receiver a frame in which to find the first and remove itself.
        GameEngine.Step(1);
        Assert.Same(first, ClientIdeMessage.Instance);
        Assert.True(world.Log.Contains("Channel receiver: one is already kept"));
    }

    [Fact]
    public void CallsAreLoggedAndTheTestFlagPrefixesTheName()
    {
        using var world = new AdsWorld(testMode: false);
        ClientIdeSystem.Control(ClientIde.Native, "108");
        ClientIdeSystem.Control(ClientIde.Interstitial, true);
        ClientIdeSystem.Control(ClientIde.Alert, "hello", true);
        // A trailing true adds the Test prefix and is not listed among the arguments; a call
        // without other arguments is recorded without parentheses.
        Assert.Equal(new[] { "ADShowNative(108)", "TestADInterstitial", "TestADShowAlert(hello)" }, world.Host.Calls);
        Assert.Contains(world.Log.Lines, l => l.Level == LogLevel.Debug && l.Message == "Host call ADShowNative(108)");
    }

    [Fact]
    public void InTestModeNativeAdsAreNotRequested()
    {
        using var world = new AdsWorld(testMode: true);
        ClientIdeSystem.Native(ClientIde.PlacementCommon);
        ClientIdeSystem.Control(ClientIde.ChannelInfo, (ChannelObj _) => { });
        // The channel request still gets through, which shows that the host was recording and the
        // native request was held back. Test mode itself adds no Test prefix.
        Assert.Equal(new[] { "onChannelInfo" }, world.Host.Calls);
    }

    /// <summary>
    /// The rows also fix how flags are read: the string "true" counts as true, while the number 1
    /// counts as false. Only showExit is false in the second row, so the closing false belongs to
    /// it.
    /// </summary>
    public static TheoryData<string, ChannelObj> ChannelAnswers => new()
    {
        { "{}", new ChannelObj(Channel.Null, Platform.Null, "", false, false, false, false, false, false) },
        {
            """{"channelName":"oppo","mail":"help@quarlin.example","moreGames":true,"ysclBtn":"true","showMail":true,"showAdIcon":true,"showExit":false,"showLogout":true,"platform":"Pc"}""",
            new ChannelObj(Channel.oppo, Platform.Pc, "help@quarlin.example", true, true, true, true, true, false)
        },
        { """{"moreGames":1,"platform":"Android"}""", new ChannelObj(Channel.Null, Platform.Android, "", false, false, false, false, false, false) },
    };

    [Theory]
    [MemberData(nameof(ChannelAnswers))]
    public void ChannelAnswersFillEveryFieldWithDefaultsForAbsentKeys(string info, ChannelObj expected)
    {
        using var world = new AdsWorld(testMode: false);
        var got = new List<ChannelObj>();
        ClientIdeSystem.Control(ClientIde.ChannelInfo, got.Add);
        world.Receiver.callChannel(info);
        // The same answer is sent twice to show that the callback runs for the first one only.
        world.Receiver.callChannel(info);
        Assert.Equal(new[] { expected }, got);
        Assert.Equal(expected, world.Receiver.Snapshot());
    }

    /// <summary>
    /// The "5" row requires a number in quotes to be refused as a channel name, although .NET's
    /// enum parsing would accept it. "[1,2]" is valid JSON but not an object.
    /// </summary>
    [Theory]
    [InlineData("""{"channelName":"vivo","platform":"Pc","mail":"x","channelName2":1}""", Channel.vivo)]
    [InlineData("""{"mail":"kept","channelName":"5"}""", Channel.Null)]
    [InlineData("""{"channelName":"nokia"}""", Channel.Null)]
    [InlineData("not json", Channel.Null)]
    [InlineData("[1,2]", Channel.Null)]
    public void AnUnknownNameOrBadTextRunsNoCallback(string info, Channel channelAfter)
    {
        using var world = new AdsWorld(testMode: false);
        var got = new List<ChannelObj>();
        ClientIdeSystem.Control(ClientIde.ChannelInfo, got.Add);
        // Only the first row contains this platform text, so it alone gets the unknown name Phone.
        // Its channel still becomes vivo: a name read before the bad value stays set although no
        // callback runs.
        world.Receiver.callChannel(info.Replace("\"platform\":\"Pc\"", "\"platform\":\"Phone\""));
        Assert.Empty(got);
        Assert.Equal(channelAfter, world.Receiver.initChannel);
    }

    [Fact]
    public void AnEmptyChannelAnswerKeepsTheFieldsAndStillAnswers()
    {
        using var world = new AdsWorld(testMode: false);
        var got = new List<ChannelObj>();
        world.Receiver.callChannel("""{"channelName":"huawei","moreGames":true}""");
        // Registered after the huawei answer, the callback can be run only by the empty one, so
        // the values it receives were kept from before.
        ClientIdeSystem.Control(ClientIde.ChannelInfo, got.Add);
        world.Receiver.callChannel("");
        Assert.True(world.Log.Contains("Host sent no channel info; using the defaults"));
        Assert.Equal(Channel.huawei, got.Single().initChannel);
        Assert.True(got.Single().moreGames);
    }

    [Fact]
    public void TheChannelButtonsFollowTheChannel()
    {
        using var world = new AdsWorld(testMode: false);
        var menu = new SceneObject("ChannelButtons");
        // The menu stays inactive until its children and ADEvent are in place, so activation finds
        // the complete tree. The host then shows a single channel request.
        menu.SetActive(false);
        foreach (var child in new[] { "Email", "MoreGame", "YsclBtn" })
        {
            var c = new SceneObject(child, menu.Transform);
            if (child == "Email") new SceneObject("Label", c.Transform).AddComponent<Text>();
        }
        var events = menu.AddComponent<ADEvent>();
        menu.SetActive(true);
        Assert.Equal("onChannelInfo", world.Host.Calls.Single());

        // moreGames is absent and so reads as false, which is why the MoreGame button ends up
        // hidden.
        world.Receiver.callChannel("""{"showMail":true,"mail":"help@quarlin.example","ysclBtn":true}""");
        Assert.True(menu.Transform.Find("Email")!.SceneObject.ActiveSelf);
        Assert.False(menu.Transform.Find("MoreGame")!.SceneObject.ActiveSelf);
        Assert.True(menu.Transform.Find("YsclBtn")!.SceneObject.ActiveSelf);
        Assert.Equal("Support: help@quarlin.example", menu.GetComponentInChildren<Text>(includeInactive: true)!.Value);

        events.More();
        events.yinsi();
        Assert.Equal(new[] { "onChannelInfo", "ADShowMoreExciting", "YinSiZhengCe" }, world.Host.Calls);
    }

    [Fact]
    public void PackagePathsReachTheirCallbackOnce()
    {
        using var world = new AdsWorld(testMode: false);
        var got = new List<List<string>>();
        ClientIdeSystem.Control(ClientIde.ABPath, got.Add);
        world.Receiver.callAbPath(new List<string> { "a", "b" });
        world.Receiver.callAbPath(new List<string> { "c" });
        // Single fails if the second list was delivered too; by then no callback is waiting for
        // it.
        Assert.Equal(new[] { "a", "b" }, got.Single());
    }
}
