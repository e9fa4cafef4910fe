namespace NitroDrift.Ads;

/// <summary>How the host wants the native ad's close button and click areas (canvas units).</summary>
public sealed class VarnADConfig
{
    public bool closeBgBtn { get; set; }
    public bool isTest { get; set; }
    public bool isTextBtn { get; set; }
    public int closeBtnWidth { get; set; }
    public int closeBtnHeight { get; set; }
    public int closePosX { get; set; }
    public int closePosY { get; set; }
}
