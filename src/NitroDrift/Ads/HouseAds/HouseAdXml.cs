using System.Globalization;
using System.Numerics;
using System.Xml;
using System.Xml.Linq;
using NitroDrift.Engine;

namespace NitroDrift.Ads;

/// <summary>
/// Reads the house-ad configuration XML into a <see cref="GameWLManager"/>, merging its ads.
/// DTDs are refused and the document is size-capped; a malformed number or flag leaves that
/// field at its default. An ad whose file name is not a plain name is skipped with a log line.
/// </summary>
public static class HouseAdXml
{
    public const int MaxChars = 512 * 1024;
    public const int MaxAds = 64;

    private static readonly XmlReaderSettings Settings = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        MaxCharactersInDocument = MaxChars,
        IgnoreComments = true,
        IgnoreProcessingInstructions = true,
    };

    /// <summary>Throws <see cref="XmlException"/> or <see cref="FormatException"/> when the text is not a "game" document; nothing is merged then.</summary>
    public static void Merge(string xml, GameWLManager into)
    {
        XDocument doc;
        using (var reader = XmlReader.Create(new StringReader(xml), Settings)) doc = XDocument.Load(reader);
        var root = doc.Root;
        if (root == null || root.Name.LocalName != "game") throw new FormatException($"root element is '{root?.Name.LocalName}', not 'game'");

        foreach (var el in root.Elements())
        {
            switch (el.Name.LocalName)
            {
                case "id":
                    if (TryInt(el.Value, out int id)) into.id = id;
                    break;
                case "admobbannerid" or "admobfullid" or "chartboostappid" or "chartboostappsign" or "videonetworkid":
                    // ad-network ids and signatures: not used here, and never written to the log
                    Log.Debug($"House-ad configuration carries {el.Name.LocalName} (not used)");
                    break;
                case "MenuShowPos": into.menuShowPos = Position(el.Value, into.menuShowPos); break;
                case "StoreShowPos": into.storeShowPos = Position(el.Value, into.storeShowPos); break;
                case "PlayShowPos": into.playShowPos = Position(el.Value, into.playShowPos); break;
                case "ExitShowPos": into.exitShowPos = Position(el.Value, into.exitShowPos); break;
                case "ads":
                    foreach (var adEl in el.Elements("ad"))
                    {
                        if (into.gameWLS.Count >= MaxAds)
                        {
                            Log.Warning($"House-ad configuration lists more than {MaxAds} ads; the rest are ignored");
                            break;
                        }
                        var ad = Ad(adEl);
                        if (ad.filename.Length > 0 && !SafeFileName.IsPlain(ad.filename))
                        {
                            Log.Warning($"House ad '{ad.name}' skipped: its file name '{ad.filename}' is not a plain file name");
                            continue;
                        }
                        into.Add(ad);
                    }
                    break;
            }
        }
    }

    private static GameWL Ad(XElement el)
    {
        var ad = new GameWL();
        foreach (var f in el.Elements())
        {
            string v = f.Value;
            switch (f.Name.LocalName)
            {
                // a kind that is written but not a number is no kind the game knows, not a button
                case "adtype": if (TryInt(v, out int t)) ad.adtype = t; else if (v.Trim().Length > 0) ad.adtype = -1; break;
                case "name": ad.name = v; break;
                case "package": ad.package = v.Trim(); break;
                case "img": ad.img = v.Trim(); break;
                case "filename": ad.filename = v.Trim(); break;
                case "MenuShow": if (bool.TryParse(v.Trim(), out bool m)) ad.bMenuShow = m; break;
                case "StoreShow": if (bool.TryParse(v.Trim(), out bool s)) ad.bStoreShow = s; break;
                case "PlayShow": if (bool.TryParse(v.Trim(), out bool p)) ad.bPlayShow = p; break;
                case "ExitShow": if (bool.TryParse(v.Trim(), out bool e)) ad.bExitShow = e; break;
                case "showinterval": if (TryInt(v, out int i)) ad.showinterval = i; break;
                case "showcount": if (TryInt(v, out int c)) ad.showcount = c; break;
            }
        }
        return ad;
    }

    /// <summary>"x,y" with optional spaces; the coordinates not read keep their old value.</summary>
    private static Vector2 Position(string text, Vector2 old)
    {
        // Vector2 is a struct, so old is a local copy and the caller must assign the result. From
        // (0, 410), "30, 200" gives (30, 200), "30" gives (30, 410) and "a,200" gives (0, 410),
        // because y is tried only once x has been read.
        var parts = text.Split(',');
        if (parts.Length < 1 || !TryInt(parts[0], out int x)) return old;
        old.X = x;
        if (parts.Length < 2 || !TryInt(parts[1], out int y)) return old;
        old.Y = y;
        return old;
    }

    /// <summary>
    /// Fractions, thousands separators and numbers beyond the int range fail and set value to 0, so
    /// callers must test the result before using it.
    /// </summary>
    private static bool TryInt(string text, out int value) =>
        int.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}
