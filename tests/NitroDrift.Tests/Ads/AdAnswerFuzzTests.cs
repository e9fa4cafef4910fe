/*
 * Builds random ad-service answers with CsCheck and drives each through getAdsRet, the inbox drain
 * and loadTextures, then compares the cache file and the folder tree with what that answer
 * permits. The generators stack up: Ad makes one XML entry, Config wraps up to six, Mutated puts
 * the result in a JSON envelope and may damage it, and Answer mixes that with plain noise. The
 * data folder outlives a sample, so each one starts from the cache and pictures its predecessors
 * left.
 */
using System.Text;
using System.Text.Json;
using CsCheck;
using NitroDrift.Ads;

namespace NitroDrift.Tests.Ads;

/// <summary>
/// Random and mutated answers of the ad service, fed through the whole answer handling with
/// pictures fetched from an in-memory web: nothing may throw, the cache holds either the old
/// text or exactly the new configuration, and no file appears outside the data folder.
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

    [Fact]
    public void NoAnswerThrowsLeavesAHalfWrittenCacheOrWritesOutsideTheDataFolder()
    {
        var settings = new AdsSettings { ServiceUrl = "http://ads.test", DataFolder = data };
        var cache = Path.Combine(data, AdsWL.CacheFile);
        Answer.Sample(text =>
        {
            // Read anew for each sample, since an earlier accepted answer may have changed the
            // cache; null means no cache exists yet.
            string? before = File.Exists(cache) ? File.ReadAllText(cache) : null;
            var client = new AdsWL(settings, new AdHttp(world.Web));
            client.getAdsRet(text);
            // Both conditions matter: a finished fetch may still have work queued in the inbox,
            // which is run here on the test's own thread.
            while (client.Pending > 0 || !AdsInbox.IsEmpty)
            {
                AdsInbox.Drain();
                Thread.Yield();
            }
            client.loadTextures();

            string? after = File.Exists(cache) ? File.ReadAllText(cache) : null;
            var rmd = RMD.Parse(text);
            // An answer with rc 0 may still leave the old text, for instance when its XML is
            // broken; any other rc must leave the cache as it was.
            Assert.True(after == before || (rmd.rc == 0 && after == rmd.data), "the cache holds neither the old nor the new text");
            Assert.Equal(new[] { data }, Directory.GetFileSystemEntries(sandbox));
            foreach (var f in Directory.GetFiles(data, "*", SearchOption.AllDirectories))
            {
                Assert.DoesNotContain(".tmp", f);
                var dir = Path.GetDirectoryName(f)!;
                // Files may lie directly in the data folder or in its picture folder, and no
                // deeper.
                Assert.True(dir == data || dir == Path.Combine(data, AdsWL.PictureFolder), f);
            }
        }, iter: 10_000, threads: 1);
    }
}
