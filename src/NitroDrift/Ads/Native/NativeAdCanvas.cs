using NitroDrift.Engine;

namespace NitroDrift.Ads;

/// <summary>
/// A canvas that shows the host's native ad in the overlay. The host's data fills a
/// <see cref="NativeAdModel"/>; the pictures are fetched by address and drawn when they arrive.
/// </summary>
public abstract class NativeAdCanvas : Behaviour
{
    protected NativeAdCanvas(string reportPrefix) => Model = new NativeAdModel(reportPrefix);

    public NativeAdModel Model { get; }

    protected abstract bool IsIcon { get; }

    public void showNativeAD(VarnNaviteAdData data)
    {
        // what the answer holds, not the whole payload (addresses, tracking fields)
        var first = data.adList.FirstOrDefault();
        Log.Debug($"Native ad answer {data.code}: {data.adList.Count} ad(s){(first != null ? $", first '{first.adId}' ({first.title})" : "")}");
        var fetch = Model.Show(data, IsIcon);
        if (fetch == null) return;
        int generation = Model.Generation;
        foreach (var (slot, url) in fetch)
            PictureFetch.Fetch(url, picture => { if (picture != null) Model.SetPicture(generation, slot, picture); });
    }

    /// <summary>Hides the ad; <paramref name="report"/> tells the host (the close button does, a host hide does not).</summary>
    public void Close(bool report) => Model.Close(report);

    /// <summary>Where each clickable part is drawn this frame (tests click them by name).</summary>
    public abstract IReadOnlyList<(string Name, OverlayArea Area)> Areas();

    protected override void OnImmediateGui()
    {
        if (!Model.Visible) return;
        string? clicked = Draw();
        switch (clicked)
        {
            case "close": Model.Close(report: true); break;
            case "background": Model.ClickCloseBackground(); break;
            case "text": Model.ClickText(); break;
            case "download": Model.ClickDownload(); break;
            case "ad": Model.ClickAd(); break;
        }
    }

    /// <summary>Draws the ad; the name of the front-most part clicked this frame, or null.</summary>
    protected abstract string? Draw();

    protected void DrawPicture(OverlayArea a, NativeAdSlot slot, ref string? clicked)
    {
        var picture = Model.Picture(slot);
        if (picture == null)
        {
            OverlayKit.Fill(a, Content.UI.UiPalette.Secondary);
            if (OverlayKit.Hit(a)) clicked = "ad";
            return;
        }
        // the whole area is the ad; the picture sits in it at its own shape
        OverlayKit.Fill(a, Content.UI.UiPalette.Track);
        bool hit = OverlayKit.Hit(a);
        if (OverlayKit.Picture(Fit(a, picture), picture) || hit) clicked = "ad";
    }

    /// <summary>The largest rectangle of the picture's shape centred in the area.</summary>
    public static OverlayArea Fit(OverlayArea a, Texture2D picture)
    {
        float scale = MathF.Min(a.W / picture.Width, a.H / picture.Height);
        float w = picture.Width * scale, h = picture.Height * scale;
        return new OverlayArea(a.X + (a.W - w) / 2, a.Y + (a.H - h) / 2, w, h);
    }

    /// <summary>The close button: the hit area tinted green for a host's test ad, clear otherwise, with its cross.</summary>
    protected void DrawClose(OverlayArea a, ref string? clicked)
    {
        if (Model.Config?.isTest == true) OverlayKit.Fill(a, new Color(0, 1, 0, 0.5f));
        if (OverlayKit.Close(a)) clicked = "close";
    }
}
