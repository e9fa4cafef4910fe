/*
 * Maps a numeric creative type to one of four layouts, or to None for unlisted numbers.
 */
namespace NitroDrift.Ads;

/// <summary>How a native ad's creative type is shown.</summary>
public enum NativePresentation
{
    None,
    BigImage,
    Video,
    SmallImage,
    ThreeImages,
}

public static class NativePresentations
{
    /// <summary>
    /// A listed code below 100 and that code plus 100 share a result: 7 and 107 both give
    /// SmallImage.
    /// </summary>
    public static NativePresentation For(int creativeType) => creativeType switch
    {
        2 or 3 or 4 or 102 or 103 or 104 => NativePresentation.BigImage,
        6 or 9 or 106 or 109 => NativePresentation.Video,
        7 or 107 => NativePresentation.SmallImage,
        8 or 108 => NativePresentation.ThreeImages,
        _ => NativePresentation.None,
    };
}
