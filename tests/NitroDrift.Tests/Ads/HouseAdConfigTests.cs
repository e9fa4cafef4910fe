/*
 * Checks the three inputs behind the house ads: the XML that HouseAdXml.Merge reads into a
 * GameWLManager, the envelope text that RMD.Parse reads, and the mapping from game state to show
 * flag and row position. Parse merges into a fresh manager, so whatever a test does not set in its
 * XML still holds the constructor's default. The tests separate two kinds of bad input: a bad
 * value or ad is dropped on its own, while a bad document throws.
 */
using System.Xml;
using NitroDrift.Ads;

namespace NitroDrift.Tests.Ads;

public sealed class HouseAdConfigTests
{
    private static GameWLManager Parse(string xml)
    {
        var m = new GameWLManager();
        HouseAdXml.Merge(xml, m);
        return m;
    }

    [Fact]
    public void EveryElementIsReadAndMalformedValuesKeepTheirDefaults()
    {
        var m = Parse("""
            <game><id>7</id><admobbannerid>x</admobbannerid>
              <MenuShowPos> 30 , 40 </MenuShowPos><PlayShowPos>12,oops</PlayShowPos><ExitShowPos>bad,5</ExitShowPos>
              <unknown>ignored</unknown>
              <ads>
                <ad><adtype>1</adtype><name>Rivals</name><package>https://quarlin.example/rivals</package>
                    <img>http://img.example/r.png</img><filename>r.png</filename>
                    <MenuShow>FALSE</MenuShow><StoreShow>True</StoreShow><PlayShow>no</PlayShow><ExitShow>true</ExitShow>
                    <showinterval>60</showinterval><showcount>x3</showcount></ad>
              </ads></game>
            """);
        Assert.Equal(7, m.id);
        Assert.Equal(new System.Numerics.Vector2(30, 40), m.menuShowPos);
        // The two numbers are read in order: "12,oops" keeps 12 and leaves the default 410 for Y.
        Assert.Equal(new System.Numerics.Vector2(12, 410), m.playShowPos);
        // A bad first number leaves the whole position at its default, so the readable 5 in
        // "bad,5" is not taken.
        Assert.Equal(new System.Numerics.Vector2(0, 410), m.exitShowPos);
        var ad = Assert.Single(m.gameWLS);
        Assert.Equal((1, "Rivals", "https://quarlin.example/rivals", "http://img.example/r.png", "r.png"),
            (ad.adtype, ad.name, ad.package, ad.img, ad.filename));
        // "FALSE" and "True" show that case does not matter. PlayShow is "no", which is not a
        // boolean, so it stays at its default of true instead of turning false.
        Assert.Equal((false, true, true, true), (ad.bMenuShow, ad.bStoreShow, ad.bPlayShow, ad.bExitShow));
        Assert.Equal((60, 2), (ad.showinterval, ad.showcount));
    }

    [Fact]
    public void AnAdWithAListedPackageReplacesItAtTheEnd()
    {
        var m = Parse("<game><ads><ad><name>a</name><package>p1</package></ad><ad><name>b</name><package>p2</package></ad></ads></game>");
        HouseAdXml.Merge("<game><ads><ad><name>a2</name><package>p1</package></ad></ads></game>", m);
        // The package is the key across merges into the same manager. The second p1 removes the
        // first and is appended, so the order goes from a, b to b, a2.
        Assert.Equal(new[] { "b", "a2" }, m.gameWLS.Select(g => g.name));
    }

    [Theory]
    [InlineData("../../.bashrc")]
    [InlineData("/etc/x")]
    [InlineData("C:\\x")]
    [InlineData("a/b.png")]
    [InlineData("..")]
    [InlineData(".hidden")]
    [InlineData("pic.png.tmp")]
    [InlineData("name with space.png")]
    [InlineData("aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa.png")]
    public void AnAdWhoseFileNameIsNotPlainIsSkipped(string filename)
    {
        // Escaping keeps the document well formed for each name, so it is the file name that gets
        // the ad dropped. The good ad comes second to prove that reading goes on after a skipped
        // one.
        var m = Parse($"<game><ads><ad><name>bad</name><filename>{System.Security.SecurityElement.Escape(filename)}</filename></ad><ad><name>good</name><package>g</package><filename>ok-1_2.png</filename></ad></ads></game>");
        Assert.Equal(new[] { "good" }, m.gameWLS.Select(g => g.name));
    }

    [Theory]
    [InlineData("<!DOCTYPE game [<!ENTITY e SYSTEM \"file:///etc/passwd\">]><game><id>&e;</id></game>")]
    [InlineData("<!DOCTYPE game [<!ENTITY a \"aaaa\"><!ENTITY b \"&a;&a;&a;&a;\">]><game><id>&b;</id></game>")]
    [InlineData("<game><id>1</id>")]
    [InlineData("")]
    public void DocumentTypesAndBrokenXmlAreRefusedWholesale(string xml)
    {
        var m = new GameWLManager();
        Assert.Throws<XmlException>(() => HouseAdXml.Merge(xml, m));
        // The unclosed document holds a readable id of 1 before its error. An id still at -1
        // proves that nothing is written to the manager until the whole text has parsed.
        Assert.Equal(-1, m.id);
    }

    /// <summary>
    /// The XML here is well formed, so the refusal is a FormatException and not the XmlException of
    /// a broken document.
    /// </summary>
    [Fact]
    public void ARootOtherThanGameIsRefused() =>
        Assert.Throws<FormatException>(() => HouseAdXml.Merge("<ads><id>3</id></ads>", new GameWLManager()));

    [Theory]
    [InlineData("""{"rc":0,"msg":"ok","data":"<game/>"}""", 0, "ok", "<game/>")]
    [InlineData("""{"rc":"1","msg":"no change"}""", 1, "no change", "")]
    [InlineData("""{"rc":"one","msg":"x","data":5}""", -1, "x", "")]
    [InlineData("""{"rc":2.5}""", -1, "", "")]
    [InlineData("""[0]""", -1, "", "")]
    [InlineData("""{"rc":0,""", -1, "", "")]
    [InlineData("", -1, "", "")]
    public void TheEnvelopeReadsWhatItCan(string text, int rc, string msg, string data)
    {
        // Parse does not throw on broken, empty or non-object text; it falls back to -1 and empty
        // strings. Fields fail separately: "one" gives rc -1 but msg "x" survives. The string "1"
        // counts as a number, 2.5 does not, and a data value that is not a string reads as empty.
        var r = RMD.Parse(text);
        Assert.Equal((rc, msg, data), (r.rc, r.msg, r.data));
    }

    [Theory]
    [InlineData(GameStateOrvo.MENU, "menu")]
    [InlineData(GameStateOrvo.EXIT, "exit")]
    [InlineData(GameStateOrvo.PAUSE, "play")]
    [InlineData(GameStateOrvo.GAMEPLAY, "play")]
    [InlineData(GameStateOrvo.GAMEOVER, "play")]
    [InlineData(GameStateOrvo.NONE, "store")]
    [InlineData(GameStateOrvo.MORE, "store")]
    public void EachStateHasItsFlagAndItsRowStart(GameStateOrvo state, string which)
    {
        var flags = new[] { "menu", "store", "play", "exit" };
        foreach (var flag in flags)
        {
            // One flag is on at a time, so the assertion catches a state that ignores its own flag
            // as well as one that listens to another.
            var ad = new GameWL { bMenuShow = flag == "menu", bStoreShow = flag == "store", bPlayShow = flag == "play", bExitShow = flag == "exit" };
            Assert.Equal(flag == which, ad.ShownIn(state));
        }
        var m = new GameWLManager { menuShowPos = new(1, 1), storeShowPos = new(2, 2), playShowPos = new(3, 3), exitShowPos = new(4, 4) };
        // Each start position holds its flag's place in the array plus one. For GAMEPLAY, "play"
        // has index 2, so X must be 3, which is playShowPos.
        Assert.Equal(Array.IndexOf(flags, which) + 1, m.RowStart(state).X);
    }
}
