using NitroDrift.Engine;

namespace NitroDrift.Ads;

/// <summary>
/// What a native ad canvas shows and reports, apart from how it is drawn: filled from the
/// host's data, pictures by slot, and the click rules with their reports to the host.
/// </summary>
public sealed class NativeAdModel
{
    private readonly string reportPrefix;
    private readonly Dictionary<NativeAdSlot, Texture2D> pictures = new();
    // pictures asked for an earlier ad must not land in this one
    private int generation;

    public NativeAdModel(string reportPrefix) => this.reportPrefix = reportPrefix;

    public bool Visible { get; private set; }
    public VarnNaviteAdItem? Item { get; private set; }
    public VarnADConfig? Config { get; private set; }
    public VarnIconAd? Placement { get; private set; }
    public NativePresentation Presentation { get; private set; }
    public bool ShowsMini { get; private set; }
    public string Source { get; private set; } = "";
    public string ButtonText { get; private set; } = "";
    public string Title { get; private set; } = "";
    public int Generation => generation;

    public Texture2D? Picture(NativeAdSlot slot) => pictures.GetValueOrDefault(slot);

    public void Reset()
    {
        generation++;
        Visible = false;
        Item = null;
        Config = null;
        Placement = null;
        Presentation = NativePresentation.None;
        ShowsMini = false;
        Source = ButtonText = Title = "";
        pictures.Clear();
    }

    /// <summary>
    /// Takes the host's data. Nothing is shown or reported unless it holds a whole ad; returns
    /// the pictures to fetch (slot and address) when it is shown.
    /// </summary>
    public List<(NativeAdSlot Slot, string Url)>? Show(VarnNaviteAdData data, bool isIcon)
    {
        Reset();
        var item = data.Showable(needsIcon: isIcon);
        if (item == null) return null;
        var config = data.config!;
        var fetch = new List<(NativeAdSlot, string)>();
        var presentation = NativePresentations.For(item.creativeType);
        string first = item.FirstImage;
        bool mini = isIcon && data.icon!.type == 2;
        if (mini)
        {
            string miniUrl = item.icon.Length > 0 ? item.icon : first;
            if (miniUrl.Length > 0) fetch.Add((NativeAdSlot.Mini, miniUrl));
        }
        else
        {
            switch (presentation)
            {
                case NativePresentation.BigImage:
                case NativePresentation.Video:
                    // these show nothing without their picture
                    if (first.Length == 0) return null;
                    fetch.Add((presentation == NativePresentation.Video ? NativeAdSlot.Video : NativeAdSlot.Big, first));
                    break;
                case NativePresentation.SmallImage:
                    if (first.Length > 0) fetch.Add((NativeAdSlot.Small, first));
                    break;
                case NativePresentation.ThreeImages:
                    if (item.imgUrlList.Count > 1)
                    {
                        fetch.Add((NativeAdSlot.ThreeGroup, first));
                        var slots = new[] { NativeAdSlot.Three0, NativeAdSlot.Three1, NativeAdSlot.Three2 };
                        for (int i = 0; i < slots.Length && i < item.imgUrlList.Count; i++)
                            if (!string.IsNullOrEmpty(item.imgUrlList[i])) fetch.Add((slots[i], item.imgUrlList[i]));
                    }
                    break;
            }
        }
        Item = item;
        Config = config;
        Placement = data.icon;
        Presentation = presentation;
        ShowsMini = mini;
        Source = item.source;
        ButtonText = item.clickBtnTxt;
        Title = item.title;
        Visible = true;
        Report(ClientIde.ReportAdShow);
        return fetch;
    }

    /// <summary>Places a fetched picture unless the ad it was asked for has gone.</summary>
    public void SetPicture(int askedIn, NativeAdSlot slot, Texture2D picture)
    {
        if (askedIn != generation || !Visible) return;
        pictures[slot] = picture;
    }

    public void ClickAd()
    {
        Log.Debug("Native ad: clicked");
        Report(ClientIde.ReportAdClick);
    }

    public void ClickCloseBackground()
    {
        Log.Debug("Native ad: background clicked");
        if (Config?.closeBgBtn == true) Report(ClientIde.ReportAdClick);
    }

    public void ClickText()
    {
        Log.Debug("Native ad: text clicked");
        if (Config?.isTextBtn == true) Report(ClientIde.ReportAdClick);
    }

    public void ClickDownload()
    {
        Log.Debug("Native ad: download clicked");
        Report(ClientIde.StartDownload);
    }

    /// <summary>The close button: hides, resets and tells the host (a host-side hide does not report).</summary>
    public void Close(bool report)
    {
        if (report) Log.Debug("Native ad: closed");
        var id = Item?.adId ?? "";
        Reset();
        if (report && id.Length > 0) ClientIdeSystem.Control(reportPrefix + ClientIde.ReportAdClose, id);
    }

    private void Report(string name)
    {
        var id = Item?.adId ?? "";
        if (id.Length == 0) return;
        ClientIdeSystem.Control(reportPrefix + name, id);
    }
}
