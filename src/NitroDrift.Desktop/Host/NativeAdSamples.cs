using NitroDrift.Ads;

namespace NitroDrift.Desktop.Host;

/// <summary>
/// The desktop host's native ads, in the host's JSON: one sample per kind of creative, taken in
/// turn. Picture addresses point at the host's own picture server.
/// </summary>
public static class NativeAdSamples
{
    public static readonly (int CreativeType, string Title, string Desc, string Button, string[] Pictures)[] Creatives =
    {
        (2, "Speed Rivals", "Street races every night. Tune your car, beat the crew.", "Install", new[] { "wide-orange" }),
        (6, "Drift Kings", "Watch the trailer: forty cars, one mountain pass.", "Watch", new[] { "wide-cyan" }),
        (7, "Garage Tycoon", "Build the workshop of your dreams, one car at a time.", "Get", new[] { "square-violet" }),
        (8, "Rally Cup", "Three seasons, three continents, one champion.", "Install", new[] { "tile-green", "tile-red", "tile-gold" }),
        (5, "Quarlin Games", "More free racing games from the makers of NitroDrift: fly the canyons in Turbo Skies, race the docks at "
            + "night in Harbour Rush, or take a rally car over the mountains. Free to play, no account needed.", "See all", Array.Empty<string>()),
    };

    public static VarnNaviteAdData Make(int index, Func<string, string> pictureUrl, bool icon)
    {
        var c = Creatives[((index % Creatives.Length) + Creatives.Length) % Creatives.Length];
        var item = new VarnNaviteAdItem
        {
            adId = $"desktop-{c.CreativeType}-{index}",
            title = c.Title,
            desc = c.Desc,
            source = "Sample ad from the desktop host",
            clickBtnTxt = c.Button,
            creativeType = c.CreativeType,
            imgUrlList = c.Pictures.Select(pictureUrl).ToList(),
        };
        return new VarnNaviteAdData
        {
            code = VarnNaviteAdData.Available,
            adList = new List<VarnNaviteAdItem> { item },
            config = new VarnADConfig { isTextBtn = true, closeBtnWidth = 48, closeBtnHeight = 48, closePosX = 290, closePosY = 195 },
            // right of the title's play button, below its logo and clear of the buttons in the corners
            icon = icon ? new VarnIconAd { type = 1, horizontal = "right", vertical = "center", horizontal_num = 20, vertical_num = -40 } : null,
        };
    }

    /// <summary>The host's "no ad to show" answer.</summary>
    public static VarnNaviteAdData NoFill() => new() { code = 204 };
}
