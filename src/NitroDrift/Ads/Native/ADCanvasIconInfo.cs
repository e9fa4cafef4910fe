/*
 * Turns the model's placement into named rectangles, draws them and reports a click as one of
 * their names. Draw walks the list that Areas returns, so painting and hit testing share one
 * geometry, and an empty list draws nothing. Both read the inherited Model: its Placement must be
 * set before either runs, and its Config too while the mini picture is shown.
 */
using NitroDrift.Content.Texts;
using NitroDrift.Content.UI;
using NitroDrift.Engine;

namespace NitroDrift.Ads;

/// <summary>
/// The icon ad: a small card (or, for placement type 2, just a picture) pinned where the host's
/// placement says, reporting under the "icon_" names.
/// </summary>
public sealed class ADCanvasIconInfo : NativeAdCanvas
{
    private const float CardW = 300, CardH = 200;
    private bool nativeShown = true;

    public ADCanvasIconInfo() : base(ClientIde.IconPrefix) { }

    protected override bool IsIcon => true;

    /// <summary>Shows or hides the card (the mini picture stays as it is).</summary>
    public void setIconShow(bool show) => nativeShown = show;

    public override IReadOnlyList<(string Name, OverlayArea Area)> Areas()
    {
        var f = CanvasFrame.Current();
        var placement = Model.Placement!;
        if (Model.ShowsMini)
        {
            // The mini picture takes its size from the host's close-button numbers: 0 or less
            // gives 96, 20 is raised to 32 and 500 is cut to 300.
            var c = Model.Config!;
            float w = c.closeBtnWidth > 0 ? Math.Clamp(c.closeBtnWidth, 32, 300) : 96;
            float h = c.closeBtnHeight > 0 ? Math.Clamp(c.closeBtnHeight, 32, 300) : 96;
            return new[] { ("ad", Place(f, placement, w, h)) };
        }
        if (!nativeShown) return Array.Empty<(string, OverlayArea)>();
        var card = Place(f, placement, CardW, CardH);
        // Offsets inside the card are multiplied by the scale because the card's own corner is
        // already in overlay units. At scale 1 the picture spans 10 to 120 across, the text 130 to
        // 260 and the close button 260 to 296, so they stay apart.
        float k = f.Scale;
        return new[]
        {
            ("panel", card),
            ("ad", new OverlayArea(card.X + 10 * k, card.Y + 10 * k, 110 * k, 110 * k)),
            ("text", new OverlayArea(card.X + 130 * k, card.Y + 10 * k, 130 * k, 110 * k)),
            ("download", new OverlayArea(card.X + 10 * k, card.Y + card.H - 60 * k, card.W - 20 * k, 50 * k)),
            ("close", new OverlayArea(card.X + card.W - 40 * k, card.Y + 4 * k, 36 * k, 36 * k)),
        };
    }

    /// <summary>
    /// Returns null when nothing was clicked; a later area in the list can replace the name an
    /// earlier one set.
    /// </summary>
    protected override string? Draw()
    {
        string? clicked = null;
        foreach (var (name, a) in Areas())
        {
            switch (name)
            {
                case "panel":
                    OverlayKit.Panel(a);
                    break;
                case "ad":
                    DrawPicture(a, Model.ShowsMini ? NativeAdSlot.Mini : IconSlot(), ref clicked);
                    break;
                case "text":
                    OverlayKit.Text(a, Model.Title, UiPalette.Small, UiPalette.Text);
                    if (OverlayKit.Hit(a)) clicked = name;
                    break;
                case "download":
                    if (OverlayKit.Button(a, UiPalette.Accent, Model.ButtonText.Length > 0 ? Model.ButtonText : GameTexts.OpenAd, UiPalette.Small)) clicked = name;
                    break;
                case "close":
                    DrawClose(a, ref clicked);
                    break;
            }
        }
        return clicked;
    }

    /// <summary>
    /// The card has a single picture area, so a three-image ad shows just its first picture, and a
    /// presentation not listed here uses the big slot.
    /// </summary>
    private NativeAdSlot IconSlot() => Model.Presentation switch
    {
        NativePresentation.Video => NativeAdSlot.Video,
        NativePresentation.SmallImage => NativeAdSlot.Small,
        NativePresentation.ThreeImages => NativeAdSlot.Three0,
        _ => NativeAdSlot.Big,
    };

    private static OverlayArea Place(CanvasFrame f, VarnIconAd placement, float w, float h)
    {
        // The spot depends on the size as well as the canvas, and its centre is measured from the
        // bottom left.
        var p = IconPlacement.For(placement, w, h, f.Width, f.Height);
        var (x, y) = p.Centre(f.Width, f.Height);
        return f.FromBottomLeft(x, y, w, h);
    }
}
