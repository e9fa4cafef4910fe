namespace NitroDrift.Ads;

/// <summary>Where the icon ad sits: "left"/"right"/"top"/"bottom" or centre, with offsets.</summary>
public sealed class VarnIconAd
{
    public int type { get; set; }
    public string horizontal { get; set; } = "";
    public string vertical { get; set; } = "";
    public int horizontal_num { get; set; }
    public int vertical_num { get; set; }
}
