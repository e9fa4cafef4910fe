/*
 * Builds a centred panel as a list of named rectangles, then paints that list and reports which
 * name was clicked. Areas picks the middle of the panel from the model's presentation and takes
 * the close button from CloseArea; Draw calls Areas afresh each time and switches on the names, so
 * a name added in one needs a case in the other. Model.Config must be set for the layout, and
 * Model.Item as well for drawing.
 */
using NitroDrift.Content.Texts;
using NitroDrift.Content.UI;
using NitroDrift.Engine;

namespace NitroDrift.Ads;

/// <summary>
/// The full native ad: a panel over a dimmed screen with the title, the picture (or three, or a
/// small one beside the text), the source, a download button and the host's close button.
/// </summary>
public sealed class ADCanvasInfo : NativeAdCanvas
{
    private const float PanelW = 640, PanelH = 450;

    public ADCanvasInfo() : base("") { }

    protected override bool IsIcon => false;

    public override IReadOnlyList<(string Name, OverlayArea Area)> Areas()
    {
        var f = CanvasFrame.Current();
        // List order is paint order: the backdrop and panel come first so that the text, pictures
        // and buttons land on top of them.
        var list = new List<(string, OverlayArea)>
        {
            ("background", f.Whole),
            ("panel", f.FromCentre(0, 0, PanelW, PanelH)),
            ("text", f.FromCentre(0, 188, PanelW - 140, 48)),
        };
        switch (Model.Presentation)
        {
            case NativePresentation.BigImage:
            case NativePresentation.Video:
                list.Add(("ad", f.FromCentre(0, 15, 590, 280)));
                break;
            case NativePresentation.SmallImage:
                // The picture spans -290 to -70 and the text -60 to 280, which leaves a gap of 10
                // between them.
                list.Add(("ad", f.FromCentre(-180, 15, 220, 220)));
                list.Add(("desc", f.FromCentre(110, 15, 340, 220)));
                break;
            case NativePresentation.ThreeImages:
                // Centres fall at -196, 0 and 196; with a width of 186 that leaves gaps of 10. The
                // three areas share one name, so Draw tells them apart by their order.
                for (int i = 0; i < 3; i++) list.Add(("ad", f.FromCentre(-196 + 196 * i, 50, 186, 150)));
                list.Add(("desc", f.FromCentre(0, -75, 590, 70)));
                break;
            // With no known picture layout there is no "ad" area, and the description takes the
            // whole middle.
            default:
                list.Add(("desc", f.FromCentre(0, 15, 590, 260)));
                break;
        }
        list.Add(("source", f.FromCentre(-150, -188, 280, 40)));
        list.Add(("download", f.FromCentre(190, -186, 210, 52)));
        list.Add(("close", CloseArea(f)));
        return list;
    }

    protected override string? Draw()
    {
        var item = Model.Item!;
        string? clicked = null;
        // Counts the "ad" areas met in this pass, so the first, second and third get their own
        // picture slots.
        int three = 0;
        foreach (var (name, a) in Areas())
        {
            switch (name)
            {
                case "background":
                    OverlayKit.Fill(a, UiPalette.Backdrop);
                    // The backdrop covers the whole canvas, so its hit is recorded first and a
                    // control handled later can replace it. The panel and source set no name of
                    // their own.
                    if (OverlayKit.Hit(a)) clicked = name;
                    break;
                case "panel":
                    OverlayKit.Panel(a);
                    OverlayKit.Text(new OverlayArea(a.X + 14, a.Y + 8, 60, 22), GameTexts.AdBadge, UiPalette.Small, UiPalette.Accent);
                    break;
                case "text":
                    OverlayKit.CentredText(a, Model.Title, UiPalette.Title, UiPalette.Text);
                    if (OverlayKit.Hit(a)) clicked = name;
                    break;
                case "desc":
                    OverlayKit.Text(a, item.desc, UiPalette.Body, UiPalette.TextMuted);
                    // Reported as "text", so a click on the description counts the same as one on
                    // the title.
                    if (OverlayKit.Hit(a)) clicked = "text";
                    break;
                case "ad":
                    var slot = Model.Presentation switch
                    {
                        NativePresentation.Video => NativeAdSlot.Video,
                        NativePresentation.SmallImage => NativeAdSlot.Small,
                        NativePresentation.ThreeImages => three++ switch { 0 => NativeAdSlot.Three0, 1 => NativeAdSlot.Three1, _ => NativeAdSlot.Three2 },
                        _ => NativeAdSlot.Big,
                    };
                    DrawPicture(a, slot, ref clicked);
                    // Drawn after the picture, or the picture would cover the badge.
                    if (Model.Presentation == NativePresentation.Video)
                        OverlayKit.Text(new OverlayArea(a.X + 10, a.Y + a.H - 34, 120, 28), GameTexts.VideoBadge, UiPalette.Small, Color.White);
                    break;
                case "source":
                    OverlayKit.Text(a, Model.Source, UiPalette.Small, UiPalette.TextMuted);
                    break;
                case "download":
                    if (OverlayKit.Button(a, UiPalette.Accent, Model.ButtonText.Length > 0 ? Model.ButtonText : GameTexts.OpenAd)) clicked = name;
                    break;
                case "close":
                    DrawClose(a, ref clicked);
                    break;
            }
        }
        return clicked;
    }

    private OverlayArea CloseArea(CanvasFrame f)
    {
        var c = Model.Config!;
        // the host's numbers, kept to a size a player can see and hit and inside the canvas
        float w = c.closeBtnWidth > 0 ? Math.Clamp(c.closeBtnWidth, 24, 200) : 48;
        float h = c.closeBtnHeight > 0 ? Math.Clamp(c.closeBtnHeight, 24, 200) : 48;
        // A width above 0 or any non-zero coordinate counts as a host position, so a width with
        // 0,0 means the canvas centre. A height alone resizes the button but leaves it in the
        // panel's corner.
        bool placed = c.closeBtnWidth > 0 || c.closePosX != 0 || c.closePosY != 0;
        // Coordinates are the button's centre, measured from the canvas centre. By default a 48 x
        // 48 button sits at 320 - 24 - 6 = 290 and 225 - 24 - 6 = 195, 6 units inside the panel's
        // edges. A host position is clamped by half the button's size: on a canvas 800 wide, x
        // stays within -376 to 376.
        float x = placed ? Math.Clamp(c.closePosX, -f.Width / 2 + w / 2, f.Width / 2 - w / 2) : PanelW / 2 - w / 2 - 6;
        float y = placed ? Math.Clamp(c.closePosY, -f.Height / 2 + h / 2, f.Height / 2 - h / 2) : PanelH / 2 - h / 2 - 6;
        return f.FromCentre(x, y, w, h);
    }
}
