/*
 * Tests the house ad client AdsWL from request to loaded textures, using a fake web and a
 * temporary data folder. An answer is a JSON envelope around an XML configuration; when accepted
 * it replaces the cache file and its pictures are downloaded, and loadTextures later decodes them.
 * Much of the work finishes away from the test's thread, so tests call Settle before they assert.
 * The failure tests put a known configuration or picture on disk first and check that it survives
 * unchanged.
 */
using System.Net;
using System.Text;
using System.Text.Json;
using NitroDrift.Ads;
using NitroDrift.Engine;

namespace NitroDrift.Tests.Ads;

public sealed class HouseAdClientTests : IDisposable
{
    private const string Service = "http://ads.test";
    private readonly AdsWorld world = new(testMode: true);
    /// <summary>
    /// xUnit builds a new instance for each test case, so no case sees another's cache or pictures.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("nd-houseads-").FullName;

    public void Dispose()
    {
        // One test points the preferences at the temporary folder, so they go back to memory
        // before that folder is deleted.
        PlatformPrefs.InitializeInMemory();
        world.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Clients made in one test share the folder and the fake web but no memory, so a second client
    /// behaves like a restart of the game.
    /// </summary>
    private AdsWL Client(string service = Service) =>
        new(new AdsSettings { ServiceUrl = service, DataFolder = folder }, new AdHttp(world.Web));

    /// <summary>
    /// Builds the service's answer; rc 0 marks data as a configuration to use, and the tests treat
    /// any other code as a refusal.
    /// </summary>
    private static string Envelope(int rc, string xml) => JsonSerializer.Serialize(new { rc, msg = "m", data = xml });

    private static string Config(int id, params (string Name, string Package, string File)[] ads) =>
        $"<game><id>{id}</id><ads>" +
        string.Concat(ads.Select(a => $"<ad><name>{a.Name}</name><package>{a.Package}</package><img>http://img.test/{a.File}</img><filename>{a.File}</filename></ad>")) +
        "</ads></game>";

    /// <summary>
    /// Both conditions are needed: Pending covers requests still running, and the inbox holds
    /// results that a frame has yet to process. The test fails if they are not both met within the
    /// ten seconds StepUntil allows by default.
    /// </summary>
    private static void Settle(AdsWL client) => Assert.True(Frames.StepUntil(() => client.Pending == 0 && AdsInbox.IsEmpty));

    private string Cache => Path.Combine(folder, AdsWL.CacheFile);
    private string Picture(string name) => Path.Combine(folder, AdsWL.PictureFolder, name);

    [Fact]
    public void TheStartRemovesOnlyTheWritersLeftoversOfTheCacheAndThePicturesInTheFolderItHolds()
    {
        var pictures = Path.Combine(folder, AdsWL.PictureFolder);
        Directory.CreateDirectory(pictures);
        // A leftover is the target's name followed by a process id, a dash, eight hexadecimal
        // digits and .tmp.
        string[] leftovers = { Cache + ".4242-0badf00d.tmp", Picture("car.png") + ".4242-12345678.tmp" };
        // Each name misses the pattern in one way: a file that is not the cache, no process id, a
        // name starting with dots, seven digits instead of eight, and the id of the running
        // process, whose write could still be in progress.
        string[] kept =
        {
            Path.Combine(folder, "holiday.jpg.4242-12345678.tmp"),   // beside the cache, not the cache's
            Picture("my.png.tmp"), Picture("..hidden.4242-12345678.tmp"), Picture("car.png.4242-1234567.tmp"),
            Picture("car.png") + $".{Environment.ProcessId}-12345678.tmp",   // a write of this run
        };
        foreach (var f in leftovers.Concat(kept)) File.WriteAllText(f, "x");

        // not the folder this game holds: nothing is touched
        Client().LoadCache();
        Assert.All(leftovers.Concat(kept), f => Assert.True(File.Exists(f), f));

        // Initialising the preferences here makes this the folder the game holds, and the same
        // LoadCache call now deletes the leftovers.
        PlatformPrefs.Initialize(folder);
        Client().LoadCache();
        Assert.All(leftovers, f => Assert.False(File.Exists(f), f));
        Assert.All(kept, f => Assert.True(File.Exists(f), f));
    }

    [Fact]
    public void TheRequestCarriesTheGameAndTheConfigurationVersion()
    {
        var client = Client();
        // The version sent is the id of the loaded configuration, written as a string: 4 becomes
        // "4".
        client.gameWLManager.id = 4;
        var body = JsonDocument.Parse(client.RequestBody()).RootElement;
        Assert.Equal("com.quarlin.game", body.GetProperty("PackageName").GetString());
        Assert.Equal("4", body.GetProperty("AdsWLVersion").GetString());
        Assert.Equal("False", body.GetProperty("Test").GetString());
        Assert.Equal(JsonValueKind.Number, body.GetProperty("Language").ValueKind);
        Assert.Equal("landscape", body.GetProperty("orientation").GetString());
        Assert.Equal("Android", body.GetProperty("Platform").GetString());
    }

    [Fact]
    public void WithNoServiceAddressNothingIsRequestedAndOneLineSaysSo()
    {
        var client = Client(service: "");
        Assert.False(client.getAds());
        GameEngine.Step(5);
        Assert.Empty(world.Web.Requests);
        Assert.Single(world.Log.Messages, m => m.Contains("No ad service address is set"));
    }

    [Fact]
    public void AGoodAnswerReplacesTheCacheAndFetchesEachPicture()
    {
        var xml = Config(3, ("A", "https://a.test", "a.png"), ("B", "https://b.test", "b.png"));
        world.Web.Put(Service + AdsSettings.ServicePath, Encoding.UTF8.GetBytes(Envelope(0, xml)));
        world.Web.Put("http://img.test/a.png", FakePictures.Make(100, 50));
        world.Web.Put("http://img.test/b.png", FakePictures.Make(40, 40));
        var client = Client();
        client.getAds();
        Settle(client);

        Assert.Equal(xml, File.ReadAllText(Cache));
        Assert.Equal(3, client.gameWLManager.id);
        Assert.True(File.Exists(Picture("a.png")) && File.Exists(Picture("b.png")));
        // The flag tells the game that new pictures are on disk; the textures themselves are
        // loaded by the loadTextures call below.
        Assert.True(client.bUpdateImageToBtn);
        client.loadTextures();
        Settle(client);
        // Widths follow the order of the ads in the configuration, 100 for A and 40 for B,
        // whichever download finished first.
        Assert.Equal(new[] { 100, 40 }, client.gameWLManager.gameWLS.Select(g => g.texture!.Width));

        // the next start reads the same configuration from the cache
        var restarted = Client();
        restarted.LoadCache();
        Settle(restarted);
        Assert.Equal(new[] { "A", "B" }, restarted.gameWLManager.gameWLS.Select(g => g.name));
        Assert.NotNull(restarted.gameWLManager.gameWLS[0].texture);
    }

    /// <summary>
    /// In order: an error status with an otherwise good body, a refusal code, XML with an unclosed
    /// game element, text that is not JSON, and an empty body. Where an id can be read it is 9, so
    /// a wrongly accepted answer would show against the cached 2.
    /// </summary>
    [Theory]
    [InlineData(HttpStatusCode.InternalServerError, "{\"rc\":0,\"data\":\"<game><id>9</id></game>\"}")]
    [InlineData(HttpStatusCode.OK, "{\"rc\":1,\"msg\":\"nothing new\",\"data\":\"<game><id>9</id></game>\"}")]
    [InlineData(HttpStatusCode.OK, "{\"rc\":0,\"data\":\"<game><id>9</id>\"}")]
    [InlineData(HttpStatusCode.OK, "garbage")]
    [InlineData(HttpStatusCode.OK, "")]
    public void AFailedOrRefusedAnswerChangesNothingNotEvenTheCache(HttpStatusCode status, string answer)
    {
        var old = Config(2, ("A", "https://a.test", "a.png"));
        // The old configuration is put on disk and loaded, so the test can check both the file and
        // the copy in memory.
        File.WriteAllText(Cache, old);
        world.Web.Put(Service + AdsSettings.ServicePath, Encoding.UTF8.GetBytes(answer), status);
        var client = Client();
        client.LoadCache();
        client.getAds();
        Settle(client);
        Assert.Equal(old, File.ReadAllText(Cache));
        Assert.Equal(2, client.gameWLManager.id);
        Assert.Equal("A", client.gameWLManager.gameWLS.Single().name);
    }

    /// <summary>
    /// These answers are well formed but leave no ad to use: an empty list, no list, file names
    /// that contain a path, an unknown adtype, and an ad with a file: picture beside one with no
    /// file name.
    /// </summary>
    [Theory]
    [InlineData("<game><id>9</id><ads></ads></game>")]
    [InlineData("<game><id>9</id></game>")]
    [InlineData("<game><ads><ad><img>http://img.test/a.png</img><filename>../a.png</filename></ad><ad><img>http://img.test/b.png</img><filename>/etc/b</filename></ad></ads></game>")]
    [InlineData("<game><ads><ad><adtype>7</adtype><img>http://img.test/a.png</img><filename>a.png</filename></ad></ads></game>")]
    [InlineData("<game><ads><ad><img>file:///etc/passwd</img><filename>a.png</filename></ad><ad><img>http://img.test/b.png</img></ad></ads></game>")]
    public void AnAnswerWithNoUsableAdKeepsTheCachedConfiguration(string xml)
    {
        var old = Config(2, ("A", "https://a.test", "a.png"));
        File.WriteAllText(Cache, old);
        var client = Client();
        client.LoadCache();
        // The answer is handed over directly, so an empty request list afterwards proves that no
        // picture was fetched either.
        client.getAdsRet(Envelope(0, xml));
        Settle(client);
        Assert.Equal(old, File.ReadAllText(Cache));
        Assert.Equal((2, "A"), (client.gameWLManager.id, client.gameWLManager.gameWLS.Single().name));
        Assert.Single(world.Log.Messages, m => m.Contains("lists no usable ad"));
        Assert.Empty(world.Web.Requests);
    }

    [Fact]
    public void AHugePictureIsRefusedFromItsHeaderWithOneLineAndNeverDecoded()
    {
        var decoder = new CountingPictures();
        // The counter goes up before the inner decoder applies its own size limit, so a count of 0
        // means decoding was not even attempted.
        GameEngine.ImageDecoder = decoder;
        Directory.CreateDirectory(Path.Combine(folder, AdsWL.PictureFolder));
        File.WriteAllBytes(Picture("a.png"), FakePictures.Make(64, 64, "old"));
        world.Web.Put("http://img.test/a.png", FakePictures.Make(16000, 16000));
        var client = Client();
        client.getAdsRet(Envelope(0, Config(5, ("A", "https://a.test", "a.png"))));
        Settle(client);

        Assert.Equal(0, decoder.Decoded);
        Assert.Single(world.Log.Messages, m => m.Contains("16000x16000 is larger than allowed"));
        Assert.Equal(FakePictures.Make(64, 64, "old"), File.ReadAllBytes(Picture("a.png")));
        // The refused download left the old 64x64 picture in place, and that is what loads now.
        client.loadTextures();
        Settle(client);
        Assert.Equal(64, client.gameWLManager.gameWLS.Single().texture!.Width);
    }

    /// <summary>The test decoder, counting what it really decodes.</summary>
    private sealed class CountingPictures : IImageDecoder
    {
        private readonly FakePictures inner = new();
        /// <summary>
        /// Raised with Interlocked because decoding may happen on several threads at once.
        /// </summary>
        public int Decoded;
        public Texture2D? Decode(string path) { Interlocked.Increment(ref Decoded); return inner.Decode(path); }
        public Texture2D? DecodeBytes(byte[] data) { Interlocked.Increment(ref Decoded); return inner.DecodeBytes(data); }
        public PictureHeader? ReadHeader(ReadOnlySpan<byte> data) => inner.ReadHeader(data);
    }

    /// <summary>
    /// In order: an error status with a readable picture, an empty body, a page instead of a
    /// picture, and a picture 9000 wide, over the size limit.
    /// </summary>
    [Theory]
    [InlineData(HttpStatusCode.NotFound, "PIC 10 10")]
    [InlineData(HttpStatusCode.OK, "")]
    [InlineData(HttpStatusCode.OK, "<html>error</html>")]
    [InlineData(HttpStatusCode.OK, "PIC 9000 10")]
    public void APictureThatDoesNotArriveWholeKeepsTheOneOnDisk(HttpStatusCode status, string body)
    {
        Directory.CreateDirectory(Path.Combine(folder, AdsWL.PictureFolder));
        File.WriteAllBytes(Picture("a.png"), FakePictures.Make(64, 64, "old"));
        world.Web.Put(Service + AdsSettings.ServicePath, Encoding.UTF8.GetBytes(Envelope(0, Config(5, ("A", "https://a.test", "a.png")))));
        world.Web.Put("http://img.test/a.png", Encoding.ASCII.GetBytes(body), status);
        var client = Client();
        client.getAds();
        Settle(client);
        Assert.Equal(FakePictures.Make(64, 64, "old"), File.ReadAllBytes(Picture("a.png")));
        Assert.False(client.bUpdateImageToBtn);
        // A failed download must not leave its temporary file behind either.
        Assert.Empty(Directory.GetFiles(folder, "*.tmp", SearchOption.AllDirectories));
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("httpevil://img.test/a.png")]
    [InlineData("ftp://img.test/a.png")]
    public void PicturesAreFetchedOnlyFromWebAddresses(string img)
    {
        var xml = $"<game><ads><ad><name>A</name><img>{img}</img><filename>a.png</filename></ad></ads></game>";
        world.Web.Put(Service + AdsSettings.ServicePath, Encoding.UTF8.GetBytes(Envelope(0, xml)));
        var client = Client();
        client.getAds();
        Settle(client);
        // The POST to the service is the whole traffic, so the picture address was turned down
        // before any request was made.
        Assert.Equal(new[] { $"POST {Service}{AdsSettings.ServicePath}" }, world.Web.Requests);
        Assert.False(File.Exists(Picture("a.png")));
    }
}
