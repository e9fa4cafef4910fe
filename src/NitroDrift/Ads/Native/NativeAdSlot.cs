namespace NitroDrift.Ads;

/// <summary>The picture places of a native ad canvas.</summary>
public enum NativeAdSlot
{
    Big,
    Small,
    Video,
    ThreeGroup,
    Three0,
    Three1,
    Three2,
    Mini,
}
