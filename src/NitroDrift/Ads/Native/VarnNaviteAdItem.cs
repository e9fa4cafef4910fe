namespace NitroDrift.Ads;

/// <summary>One native ad as the host describes it (JSON keys as property names).</summary>
public sealed class VarnNaviteAdItem
{
    public string adId { get; set; } = "";
    public string title { get; set; } = "";
    public string desc { get; set; } = "";
    public string source { get; set; } = "";
    public string icon { get; set; } = "";
    public List<string> imgUrlList { get; set; } = new();
    public List<string> videoUrlList { get; set; } = new();
    public List<string> videoRatio { get; set; } = new();
    public string logoUrl { get; set; } = "";
    public string clickBtnTxt { get; set; } = "";
    public int creativeType { get; set; }
    public int interactionType { get; set; }

    /// <summary>The first picture address, or empty.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public string FirstImage => imgUrlList is { Count: > 0 } ? imgUrlList[0] ?? "" : "";
}
