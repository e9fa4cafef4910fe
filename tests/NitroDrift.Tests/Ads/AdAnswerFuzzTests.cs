using System.Text;
using System.Text.Json;
using System.Xml;
using System.Xml.Linq;
using CsCheck;
using NitroDrift.Ads;

namespace NitroDrift.Tests.Ads;

/// <summary>
/// Random and mutated answers of the ad service, fed through the whole answer handling with
/// pictures fetched from an in-memory web: nothing may throw, the cache becomes exactly the new
/// configuration when it holds a usable ad and stays as it was otherwise, and no file appears
/// outside the data folder.
/// </summary>
public sealed class AdAnswerFuzzTests : IDisposable
{
    private readonly AdsWorld world = new(testMode: true);
    private readonly string sandbox = Directory.CreateTempSubdirectory("nd-fuzz-").FullName;
    /// <summary>
    /// One level below the sandbox, so a path that climbs out of it shows up as a second entry
    /// beside it.
    /// </summary>
    private readonly string data;

    public AdAnswerFuzzTests()
    {
        data = Path.Combine(sandbox, "data");
        Directory.CreateDirectory(data);
        world.Web.Put("http://img.test/ok.png", FakePictures.Make(32, 32));
        world.Web.Put("http://img.test/bad.png", Encoding.ASCII.GetBytes("<html>"));
        world.Web.Put("http://img.test/empty.png", Array.Empty<byte>());
    }

    public void Dispose()
    {
        world.Dispose();
        Directory.Delete(sandbox, recursive: true);
    }

    private static readonly string[] FileNames =
    {
        "a.png", "b.png", "../escape.png", "../../.bashrc", "/etc/x", "C:\\x", "sub/dir.png", "..", ".", "",
        "name.png.tmp", "WL.wat", "x\u0000y", new string('n', 80), "ok_1-2.png",
    };

    private static readonly string[] Images =
    {
        "http://img.test/ok.png", "http://img.test/bad.png", "http://img.test/empty.png", "http://img.test/missing.png",
        "file:///etc/passwd", "httpevil://img.test/ok.png", "ftp://img.test/ok.png", "", "not a url",
    };

    /// <summary>
    /// Escapes markup characters only; a NUL, as in one of the file names, stays and makes the XML
    /// itself invalid.
    /// </summary>
    private static string X(string s) => System.Security.SecurityElement.Escape(s)!;

    private static readonly Gen<string> Ad =
        Gen.Select(Gen.Int[-1, 3], Gen.OneOf(FileNames), Gen.OneOf(Images), Gen.Int[0, 4], Gen.String[0, 8],
            (type, file, img, pkg, name) =>
                $"<ad><adtype>{type}</adtype><name>{X(name)}</name><package>p{pkg}</package>" +
                $"<img>{X(img)}</img><filename>{X(file)}</filename><showinterval>x</showinterval><MenuShow>TRUE</MenuShow></ad>");

    private static readonly Gen<string> Config =
        Gen.Select(Gen.Int, Ad.Array[0, 6], Gen.String[0, 6],
            (id, ads, pos) => $"<game><id>{id}</id><MenuShowPos>{X(pos)}</MenuShowPos><ads>{string.Concat(ads)}</ads></game>");

    // a good envelope, then cut, spliced or overwritten somewhere
    private static readonly Gen<string> Mutated =
        Gen.Select(Config, Gen.Int[-1, 2], Gen.Int[0, 400], Gen.Int[0, 3], Gen.Char,
            (xml, rc, at, how, c) =>
            {
                // rc runs from -1 to 2, so envelopes that report failure are generated as well as
                // those with rc 0.
                var text = JsonSerializer.Serialize(new { rc, msg = "m", data = xml });
                // Clamped because the position may lie past the end of a short text; Insert and
                // the range accept i equal to the length.
                int i = Math.Min(at, text.Length);
                // With at = 10, case 1 keeps the first ten characters, case 2 inserts c before the
                // eleventh and the last case overwrites the eleventh; at the very end there is
                // nothing to overwrite, so the text stays whole.
                return how switch
                {
                    0 => text,
                    1 => text[..i],
                    2 => text.Insert(i, c.ToString()),
                    _ => i < text.Length ? text.Remove(i, 1).Insert(i, c.ToString()) : text,
                };
            });

    /// <summary>
    /// Weighted 5:1:1, so about five in seven answers resemble a real envelope and get past the
    /// first parsing step more often than noise would.
    /// </summary>
    private static readonly Gen<string> Answer = Gen.Frequency(
        (5, Mutated),
        (1, Gen.String),
        (1, Gen.Char["{}[]\"<>:,rc0"].Array[0, 60].Select(a => new string(a))));

    /// <summary>The oracle's own reading of "usable": among the ads that stand (the last one per link; an ad
    /// with a file name that is not plain is dropped), one of kind 0 or 1 with a web picture address and a plain file name.</summary>
    private static bool HoldsAUsableAd(string data)
    {
        XDocument doc;
        try { doc = XDocument.Parse(data); }
        catch (XmlException) { return false; }
        if (doc.Root?.Name.LocalName != "game") return false;
        string Field(XElement ad, string name) => ad.Element(name)?.Value.Trim() ?? "";
        var standing = new Dictionary<string, XElement>();
        foreach (var ad in doc.Root.Elements("ads").Elements("ad"))
        {
            if (Field(ad, "filename").Length > 0 && !SafeFileName.IsPlain(Field(ad, "filename"))) continue;
            standing[Field(ad, "package")] = ad;
        }
        return standing.Values.Any(ad => Field(ad, "adtype") is "" or "0" or "1" &&
                                         SafeUrl.IsWebUrl(Field(ad, "img")) && SafeFileName.IsPlain(Field(ad, "filename")));
    }

    [Fact]
    public void NoAnswerThrowsLeavesAHalfWrittenCacheOrWritesOutsideTheDataFolder()
    {
        var settings = new AdsSettings { ServiceUrl = "http://ads.test", DataFolder = data };
        var cache = Path.Combine(data, AdsWL.CacheFile);
        Answer.Sample(text =>
        {
            string? before = File.Exists(cache) ? File.ReadAllText(cache) : null;
            var client = new AdsWL(settings, new AdHttp(world.Web));
            client.getAdsRet(text);
            while (client.Pending > 0 || !AdsInbox.IsEmpty)
            {
                AdsInbox.Drain();
                Thread.Yield();
            }
            client.loadTextures();

            string? after = File.Exists(cache) ? File.ReadAllText(cache) : null;
            var rmd = RMD.Parse(text);
            if (rmd.rc == 0 && HoldsAUsableAd(rmd.data)) Assert.True(after == rmd.data, "an answer with a usable ad did not become the cache");
            else Assert.True(after == before, "an answer with no usable ad replaced the cache");
            Assert.Equal(new[] { data }, Directory.GetFileSystemEntries(sandbox));
            foreach (var f in Directory.GetFiles(data, "*", SearchOption.AllDirectories))
            {
                // an atomic write's own temporary name ("<file>.<pid>-<random>.tmp"), not a picture the answer named "x.tmpy"
                Assert.DoesNotMatch(@"\.\d+-[0-9a-f]{8}\.tmp$", f);
                var dir = Path.GetDirectoryName(f)!;
                Assert.True(dir == data || dir == Path.Combine(data, AdsWL.PictureFolder), f);
            }
        }, iter: 10_000, threads: 1);
    }
}
